namespace Trevost.Game.Tests.Stages;

public sealed class SkyhookMissionTests : StageTest
{
    readonly List<string> heard = [];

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

    /// <summary>Lets the game run, hearing out every dialogue that opens meanwhile.</summary>
    void Listen(float seconds)
    {
        for (int frame = 0; frame < seconds * Time.FrameRate; frame++) StepAndHear();
    }

    void ListenUntil(Func<bool> condition, float seconds,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (int frame = 0; frame < seconds * Time.FrameRate && !condition(); frame++) StepAndHear();
        Assert.True(condition(), what);
    }

    void StepAndHear()
    {
        Game.Step();
        var panel = Game.Screens.panelDialogue;
        while (panel.ActiveInScene)
        {
            panel.Next();   // the line in full
            heard.Add(panel.GetAllInChildren<UIDialogueItem>()[^1].textMessage.Text);
            panel.Next();
        }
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
