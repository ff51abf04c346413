namespace Trevost.Game;

// Motion data, which the scene sets rather than a table.
public sealed partial class DataManager
{
    /// <summary>Presets for arc motion: 0 a slide, 1 a death toss, 3 a dropped pickup.</summary>
    public MoveAerialData[] moveAerialData = [];

    /// <summary>The path of the reference throw. Other throws are scaled by where it ends.</summary>
    public List<Vec3> listTrajectory1 = [];

    public List<Vec3> listEnemyDie = [];

    public MoveAerialData? GetMoveAerialData(int id) => moveAerialData.ElementAtOrDefault(id);

    /// <summary>How far the reference throw flies. There is only one, whatever the index.</summary>
    public float GetPosDistanceData(int index) => listTrajectory1[^1].X;

    public float GetEnemyDieDistance() => listEnemyDie[^1].X;

    /// <summary>Arcs are simulated rather than replayed, so no path has an offset to give.</summary>
    public Vec3 GetPosData(int index, float srcRate) => Vec3.Zero;
}
