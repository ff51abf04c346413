namespace Trevost.Game.Tests.Stages;

public sealed class SkyhookMissionTests : StageTest
{
    public SkyhookMissionTests()
    {
        Game.StartMission(20, MosType.RIFLEMAN, MosType.RIFLEMAN);
        NoteNames();
        Listen(5);
    }

    Helicopter Skyhook => Part<Helicopter>("skyhook");

    [Fact]
    public void ThePilotGreetsThePassengersAtTheFirstPickUpOnly()
    {
        var survivor = Part<Character>("survivor-0");
        Assert.Equal(Skyhook, Rules.currentVehicle);
        LiftOff();
        TouchDown(Part("landing-0").Position.XY);
        ListenUntil(() => survivor.IsState(ObjectBase.State.FollowPlayer), 2);
        LiftOff();   // before he is aboard
        Listen(3);
        Assert.DoesNotContain(survivor, Skyhook.listPassenger);

        TouchDown(Part("landing-0").Position.XY);
        Listen(8);
        Assert.Contains(survivor, Skyhook.listPassenger);
        Assert.Single(heard, line => line.StartsWith("Passengers!"));
        Assert.Single(heard, line => line.StartsWith("Is there an Emil"));
    }

    void LiftOff()
    {
        Game.Hold(Key.W);
        Listen(0.2f);
        Game.Release(Key.W);
        ListenUntil(() => Skyhook.height == Skyhook.maxHeight, 5);
    }

    /// <summary>Carried over a spot, then set down on it.</summary>
    void TouchDown(Vec2 spot)
    {
        Skyhook.Position = spot + Vec2.Up * Skyhook.height;
        Game.Press(Key.E);
        ListenUntil(() => Skyhook.IsState(ObjectBase.State.LandIdle), 5);
    }
}
