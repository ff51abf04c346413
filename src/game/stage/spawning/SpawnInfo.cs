namespace Trevost.Game;

/// <summary>One kind of unit that a spawner can bring.</summary>
[Shorthand(nameof(srcEnemy))]
public sealed class SpawnInfo
{
    /// <summary>Weight in percent.</summary>
    public int rate = 100;
    /// <summary>A template, or a placed unit when the spawner has <see cref="SpawnObject.Option.CreatedSrc"/>.</summary>
    public Character? srcEnemy;
}
