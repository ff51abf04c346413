namespace Trevost.Lab;

/// <summary>
/// The whole game with no window, from its title screen on. The short cuts here call into the rules to set a scene for a
/// test or a picture; whoever has to play as a player does uses only the input of <see cref="Driver"/>.
/// </summary>
public sealed class Session : Driver
{
    public Session(int seed = 1, string dataFolder = "", Settings? settings = null)
        : base(new HostOptions { Seed = seed, DataFolder = dataFolder, Settings = settings ?? Settings.Load() })
    {
        Load("main");
        WaitForFade();
    }

    public Session(IDesk runningAt) : base(runningAt) { }

    public GameManager Game => GameManager.instance;
    public UIManager Screens => UIManager.instance;
    public UserInfo Profile => Game.userInfo;
    public Stage Stage => Game.currentStage;
    public Player Leader => Game.currentPlayer;
    public SimulatedClock Calendar => (SimulatedClock)Options.Clock;

    /// <summary>A first-run profile in the lobby, with no tutorial in the way.</summary>
    public static Session InLobby(int seed = 1) => new Session(seed).EnterLobby();

    /// <summary>The lobby of a player who has cleared some missions.</summary>
    public static Session MidCampaign(int cleared = 14, int seed = 1)
    {
        var session = new Session(seed);
        Veteran.Become(cleared);
        return session.EnterLobby();
    }

    public Session EnterLobby()
    {
        Profile.flagTutorial = Enum.GetValues<FlagTutorial>().Aggregate((all, flag) => all | flag);
        Game.GoState(GameState.Lobby);
        Step();
        return Dismiss();
    }

    public Session Speak(Language language)
    {
        Game.gameOption.SetLanguage(Profile.language = language);
        return this;
    }

    /// <summary>Drops a squad of fresh recruits, or else the first six of the roster, straight into a story mission.</summary>
    public Session StartMission(int number, params MosType[] squad)
    {
        Game.SetSelectStageIndex(number - 1);
        Screens.panelMissionMap.selectMissionID = number;
        return Deploy(squad);
    }

    /// <summary>Plays any stage of content/stages, such as "trials/range", in place of the mission that has its id.</summary>
    public Session StartStage(string name, params MosType[] squad)
    {
        var stage = new OnDemand<Stage>($"stages/{name}");
        Game.stageSources[stage.Value.ID - 1] = stage;
        return StartMission(stage.Value.ID, squad);
    }

    /// <summary>Closes the dialogues and message boxes that are up.</summary>
    public Session Dismiss()
    {
        const int MostBoxes = 200;
        for (int i = 0; i < MostBoxes; i++)
        {
            if (Screens.canvasMessage.TopPanel != null) Screens.canvasMessage.CloseTopPanel();
            else if (Screens.panelDialogue.ActiveInScene) Screens.panelDialogue.Close();
            else break;
        }
        return this;
    }

    /// <summary>Leaves the game in the background while the clock runs on.</summary>
    public void LeaveAlone(TimeSpan span)
    {
        Host.SetFocus(false);
        Calendar.Skip(span);
        Host.SetFocus(true);
        Step();
    }

    public void WaitForFade()
    {
        Step(2);
        WaitUntil(() => !Screens.fadeControl.ActiveInScene, "the fade to end");
    }

    /// <summary>Puts a copy of a template on the field, at an offset from the leader.</summary>
    public T Spawn<T>(string template, Vec2 offset) where T : class
    {
        var source = Assets.Template(template) ?? throw new DriverException($"There is no template {template}.");
        var copy = source.Copy(Leader.Position + offset, 0, Stage.Node);
        copy.SetActive(true);
        Step();
        return copy.Require<T>();
    }

    Session Deploy(MosType[] squad)
    {
        var soldiers = squad.Length > 0 ? [.. squad.Select(Veteran.Enlist)] : Profile.listSquadderInfo;
        Profile.selectUnit = [.. soldiers.Take(Game.isReadyUnit.Length).Select(soldier => soldier.uniqueID)];
        Game.GoState(GameState.Play);
        Step(2);
        return this;
    }
}
