using Trevost.Lab;

namespace Trevost.Game.Tests.Vehicles;

/// <summary>Six soldiers on open ground. A logged error fails the test.</summary>
public abstract class FieldTest : IDisposable
{
    protected Session Game { get; } = Session.MidCampaign(cleared: 27);

    protected GameManager Rules => Game.Game;

    public void Dispose()
    {
        Game.Dispose();
        Assert.Empty(Game.Errors);
    }

    protected void Deploy() =>
        Game.StartStage("trials/range", [.. Enumerable.Repeat(MosType.RIFLEMAN, 5), MosType.ROCKETMAN]).Dismiss();

    /// <summary>An enemy that stands still and never fires.</summary>
    protected T Dummy<T>(string template, Vec2 offset) where T : Character
    {
        var dummy = Game.Spawn<T>(template, offset);
        dummy.RemoveOption(ObjectBase.Option.Attack | ObjectBase.Option.SearchSound);
        dummy.ClearTarget(null);
        return dummy;
    }

    /// <summary>Keeps the pointer on a spot while the camera settles or the battle goes on.</summary>
    protected void PointFor(Vec2 spot, float seconds)
    {
        for (float waited = 0; waited < seconds; waited += Time.Delta)
        {
            Game.PointAt(spot);
            Game.Step();
        }
    }
}
