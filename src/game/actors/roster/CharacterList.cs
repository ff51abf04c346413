namespace Trevost.Game;

/// <summary>The unit templates that share one data id.</summary>
public sealed class CharacterList
{
    public readonly List<Character> list = [];
}
