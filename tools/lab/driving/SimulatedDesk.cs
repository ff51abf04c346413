namespace Trevost.Lab;

/// <summary>Reports input straight to the engine, and runs the frames itself.</summary>
sealed class SimulatedDesk : IDesk
{
    public void Step() => World.Step();
    public void SetKey(Key key, bool isDown) => Devices.SetKey(key, isDown);
    public void MovePointer(Vec2 point) => Devices.MovePointer(point);
    public Vec2 Landing(Vec2 point) => point;
}
