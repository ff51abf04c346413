namespace Trevost.Game;

/// <summary>The ways a kind of unit can move.</summary>
[Flags]
public enum EStateType
{
    None = 0,
    Walk = 1 << 0,
    Crawl = 1 << 1,
    SwimShallow = 1 << 2,
    SwimDeep = 1 << 3,
}
