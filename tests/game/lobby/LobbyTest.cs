using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>A test that begins in the lobby, and fails if the game logs an error on the way.</summary>
public abstract class LobbyTest(Session game) : IDisposable
{
    protected Session Game { get; } = game;
    protected UserInfo Profile => Game.Profile;
    protected UIManager Screens => Game.Screens;
    protected PanelLobby Yard => Screens.panelLobby;

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
        Assert.True(Game.Errors.Count == 0, string.Join('\n', Game.Errors));
    }

    protected static string Text(int id, params object[] values) => string.Format(DataManager.instance.GetTextUI(id), values);

    /// <summary>Clicks a button that has to bring up a message, closes that with OK and gives its text.</summary>
    protected string AnswerTo(string button)
    {
        Game.Click(button);
        Game.Wait(0.2f);
        Assert.NotNull(Screens.canvasMessage.TopPanel);
        string message = Screens.canvasMessage.TopPanel.Require<PanelMessage>().textMsg!.Text;
        Game.Click("canvasMessage/ok");
        return message;
    }

    protected void Follow(string button)
    {
        Game.Click(button);
        Game.WaitForFade();
    }

    protected void LeaveFreePlaces(int places)
    {
        while (PanelLobby.FreePlaces > places) Veteran.Enlist(MosType.RIFLEMAN);
    }

    protected SquadderHospital Wound(int rank = 0)
    {
        var soldier = Veteran.Enlist(MosType.RIFLEMAN);
        CharacterManager.instance.SetCharacterDefaultLevel(soldier, rank);
        Game.Game.SetPlayerHospital(soldier, DieType.Rifle);
        return Profile.listHospitalUnit[^1];
    }

    protected SquadderDieInfo Bury()
    {
        Game.Game.SetPlayerDieFinal(Wound());
        return Profile.listSquadderDieInfo[^1];
    }
}
