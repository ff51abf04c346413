namespace Trevost.Game;

/// <summary>The rounds in a magazine as a row of pips.</summary>
public sealed class UIMagazine : Component
{
    public Node[] magazine = [];

    public void UpdateBulletCount(int count) => magazine.ShowFirst(count);
}
