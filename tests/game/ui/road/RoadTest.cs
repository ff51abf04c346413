using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>The whole game in its lobby, with the steps that lead into a mission and out of it.</summary>
public abstract class RoadTest : IDisposable
{
    protected const int Cleared = 14;
    const int GoldRateRow = 15;

    protected readonly Session session = Session.MidCampaign(Cleared);

    protected GameManager Game => session.Game;
    protected UIManager Screens => session.Screens;
    protected UserInfo Profile => session.Profile;

    /// <summary>What the gold of <see cref="Spoils"/> is worth on Normal.</summary>
    protected static int SpoilsGold => (int)(Spoils.Gold * DataManager.instance.GetRandomValue(GoldRateRow, 0));

    public void Dispose()
    {
        session.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(session.Errors);
    }

    protected void ClickAndFade(string widget)
    {
        session.Click(widget);
        session.WaitForFade();
    }

    /// <summary>Starts a mission whose objectives and story play no part.</summary>
    protected void Deploy(int mission)
    {
        Game.GetStageAt(mission - 1)!.startDialogID = 0;
        session.StartMission(mission).Dismiss();
        (session.Stage.stageObjectives, session.Stage.endDialugeID, session.Stage.clearAnimationIndex) = ([], 0, -1);
    }

    protected void Lose(int soldiers)
    {
        foreach (var soldier in Game.listPlayer.TakeLast(soldiers).ToList()) Game.SetPlayerDie(soldier);
    }

    /// <summary>Ends the attempt and waits for the banner's buttons.</summary>
    protected void End(GameState ending)
    {
        Game.GoState(ending);
        session.WaitUntil(() => session.IsShown("panelPlayEnd/textCount"), "the countdown");
    }

    protected void Debrief(GameState ending)
    {
        End(ending);
        ClickAndFade("panelPlayEnd/btnNext");
    }
}
