namespace Trevost.Game;

/// <summary>Gives a wall a floor: units standing higher see and shoot over it.</summary>
public sealed class FloorWall : Component
{
    /// <summary>Left at 0, it is taken from the ground that the wall stands on.</summary>
    public int floor;

    public int GetFloor() => floor;

    protected override void OnStart()
    {
        if (floor != 0) return;

        StateField? ground = StateField.At(Position);
        if (ground != null) floor = ground.GetFloor();
    }
}
