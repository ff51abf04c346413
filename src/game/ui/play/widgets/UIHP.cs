namespace Trevost.Game;

/// <summary>Hit points as a row of pips.</summary>
public sealed class UIHP : Component
{
    public Node[] objHp = [];

    public void SetHP(int hp) => objHp.ShowFirst(hp);
}
