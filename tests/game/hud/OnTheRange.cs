/*
 * Opens a lobby session, puts a squad on the range stage and gives the derived tests short ways to
 * supply, split and kill soldiers. Deploy or DeployRiflemen comes first, because the other helpers
 * work on the current squad and its leader. Dispose closes the session and then turns a logged
 * error into a test failure.
 */
namespace Trevost.Game.Tests;

/// <summary>A squad on open ground, played through input. A test fails if anything logs an error.</summary>
public abstract class OnTheRange : IDisposable
{
    protected readonly Session game = Session.InLobby();

    protected GameManager Game => game.Game;
    protected UIManager Screens => game.Screens;
    protected Squad Squad => Game.currentSquad;
    protected Vec2 Cursor => Game.GetSearchPos();

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(game.Errors);
    }

    protected void Deploy(params MosType[] squad)
    {
        game.StartStage("trials/range", squad);
        game.Wait(1);
        game.Dismiss();
        game.PointAt(game.Leader.Position + Vec2.Right);
    }

    protected void DeployRiflemen(int count) => Deploy([.. Enumerable.Repeat(MosType.RIFLEMAN, count)]);

    protected void Supply(int grenades, int rockets)
    {
        (Squad.grenadeCount, Squad.missileCount) = (grenades, rockets);
        // The counts were written straight into the squad's fields, so the display is refreshed by
        // hand.
        Screens.UpdateSquadBullet(game.Leader.squadIndex);
        game.Step();
    }

    /// <summary>Sends soldiers off as a new squad, in the first free slot.</summary>
    protected void Divide(params Player[] soldiers)
    {
        foreach (var soldier in soldiers) game.HoldRow(soldier);
        game.Click("btnDivide");
        game.Click("btnSquad-0");
        game.Click("btnFormation");
    }

    protected void Kill(Player soldier)
    {
        soldier.Damage(null, 100_000, soldier.Position);
        // The damage call returning is not enough: the death counts as done once the soldier has
        // lost his roster row.
        game.WaitUntil(() => soldier.uiUnit == null, "the soldier to leave the roster", 5);
    }

    protected static void AssertNear(Vec2 expected, Vec2 actual, float within) =>
        Assert.True(Vec2.Distance(expected, actual) <= within, $"{actual} is not within {within} of {expected}");
}
