namespace Trevost.Game;

/// <summary>
/// A short scripted scene, played by the animation on its node: a cut-scene behind a fade, or a scene on the field. The
/// animation calls <see cref="RunEvent"/>, <see cref="RunDialogue"/> and <see cref="End"/>.
/// </summary>
public sealed class SceneEvent : Component
{
    [Flags]
    public enum Option
    {
        /// <summary>Plays on the field, without a cut.</summary>
        Play = 1,
        /// <summary>Takes control away from the player meanwhile.</summary>
        PlayEvent = 2,
        /// <summary>Runs as soon as it starts.</summary>
        StartRun = 4,
    }

    public Option option;
    /// <summary>The events that the animation runs by index.</summary>
    public List<PlayEvent> playEvents = [];
    public PlayEvent? endEvent;
    /// <summary>Where the squad stands afterwards, by member. A cut-scene needs at least one.</summary>
    public List<Node> outPosition = [];
    public Vec3 outDirection = Vec3.Down;

    [RunTime] public bool isRun;

    bool holdsCamera;

    static GameManager Game => GameManager.instance;

    public bool IsOption(Option bits) => (option & bits) == bits;

    protected override void OnStart()
    {
        if (isRun) return;

        SetActive(false);
        if (IsOption(Option.StartRun)) Run();
    }

    // The camera outlives the stage, and a mission can end in the middle of a cut-scene.
    protected override void OnDestroy()
    {
        if (holdsCamera && Game != null && Game.gameCamera != null) Game.gameCamera.Enabled = true;
    }

    public void Run()
    {
        if (isRun) return;

        Log.Info("---------------------------- Run Scene : " + Name);
        isRun = true;
        if (IsOption(Option.PlayEvent)) Game.SetStateUnlessEnded(GameState.PlayEvent);

        if (IsOption(Option.Play)) SetActive(true);
        else CutAway();
        Game.ResetControl();
    }

    void CutAway()
    {
        if (GameOption.instance.IsControlMode(ControlMode.Vehicle)) Game.OnVehicleGetOff();
        Game.currentStage.StopWeather();
        Game.gameCamera.Enabled = false;
        holdsCamera = true;
        Game.SetStateUnlessEnded(GameState.SceneEvent);

        foreach (Character member in SquadMembers())
        {
            if (member.IsDie()) member.DieEnd();
            else member.GoState(ObjectBase.State.SceneEvent);
        }
        UIManager.instance.fadeControl.FadeOutIn(OnResultRun, null);
    }

    /// <summary>The dark point of the fade into the scene.</summary>
    public void OnResultRun()
    {
        Game.gameCamera.InitZoom();
        SetActive(true);
        PointCameraAt(Position);
        UIManager.instance.canvasPlay.SetActive(false);
        Game.LightNormal();
    }

    public void RunEvent(int index)
    {
        PlayEvent? step = playEvents.ElementAtOrDefault(index);
        if (step != null && step.ActiveSelf) step.Run();
    }

    public void RunDialogue(int id)
    {
        if (id > 0) UIManager.instance.panelDialogue.Open(id, false, null);
    }

    public void End()
    {
        if (IsOption(Option.PlayEvent)) Game.SetStateUnlessEnded(GameState.Play);
        if (!IsOption(Option.Play))
        {
            UIManager.instance.fadeControl.FadeOutIn(OnResultEnd, OnResultFadeEnd);
            return;
        }

        if (endEvent != null) endEvent.Run();
        PlayerOut();
        SetActive(false);
    }

    /// <summary>The dark point of the fade back to the field.</summary>
    public void OnResultEnd()
    {
        if (Game.IsMissionEnded) return;

        Game.SetState(GameState.Play);
        UIManager.instance.canvasPlay.SetActive(true);
        Game.UpdateLight(Game.currentPlayer, false);
        PlayerOut();
        SoundManager.instance.PlaySE();
        Game.currentStage.RunWeather();
    }

    /// <summary>The field is back in view.</summary>
    public void OnResultFadeEnd()
    {
        if (endEvent != null) endEvent.Run();
        SetActive(false);
    }

    /// <summary>Puts the squad on the exit points and gives the camera back.</summary>
    public void PlayerOut()
    {
        if (outPosition.Count == 0) return;

        PointCameraAt(outPosition[0].Position);
        Game.gameCamera.Enabled = true;
        holdsCamera = false;

        foreach ((int index, Character member) in SquadMembers().Index())
        {
            if (!member.IsDie())
            {
                member.NavAgentOn(false);
                member.MoveStop();
                member.GoState(ObjectBase.State.Idle);
            }
            member.Node.Position = outPosition[index < outPosition.Count ? index : 0].Position;
            member.SetDefaultDirection(outDirection);
        }

        if (Game.currentPlayer != null) Game.currentPlayer.UpdateLookLeader();
    }

    static Character[] SquadMembers() =>
        Game.currentPlayer != null && Game.currentPlayer.GetSquad() is Squad squad ? squad.members.Present() : [];

    static void PointCameraAt(Vec3 point) => Game.gameCamera.Node.Position = point with { Z = Game.gameCamera.Position.Z };

    protected override void OnDrawOutline(Outline draw)
    {
        draw.Color = Color.Blue;
        draw.DrawRect(Position, KTGizmo.ViewSize);
    }
}
