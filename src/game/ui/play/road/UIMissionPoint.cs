namespace Trevost.Game;

/// <summary>One point of the campaign map, which may carry a mission.</summary>
public sealed class UIMissionPoint : GameWidget
{
    /// <summary>Blue is the player's side and red the enemy's; the Go states are the moment of changing hands.</summary>
    public enum State { Blue_Normal, Go_Blue, Red_Normal, Go_Red, Hide }

    const int MaxStars = 3;
    const float ClearMarkDrop = 0.05f;

    public Animator? animator;
    public Button button = null!;

    /// <summary>The badge with the mission's number.</summary>
    public Node? objMissionID;

    /// <summary>The star row, and its stars, which are grandchildren of the point.</summary>
    public Animator? animatorStar;
    public Node[] objStar = [];

    [RunTime] public int ID = -1;
    [RunTime] public MissionPointData data = null!;
    [RunTime] public Node? effClear;
    [RunTime] public State state;

    protected override void OnCreate() => objMissionID.SetActiveIfAny(false);

    public void SetData(int id)
    {
        ID = id;
        data = Tables.GetMissionPointData(id) ?? new MissionPointData();
        ShowHolder(data.defaultLegion);
        button.Enabled = false;
    }

    public void ShowHolder(LegionType holder) => GoState((data.showType, holder) switch
    {
        (true, LegionType.Player) => State.Blue_Normal,
        (true, LegionType.Enemy) => State.Red_Normal,
        _ => State.Hide,
    });

    public void GoState(State next)
    {
        (state, string trigger) = next switch
        {
            State.Blue_Normal => (next, "blue_normal"),
            State.Red_Normal => (next, "red_normal"),
            State.Go_Blue => (State.Blue_Normal, "go_blue"),
            State.Go_Red => (State.Red_Normal, "go_red"),
            _ => (next, "hide"),
        };
        if (animator == null) return;

        animator.ResetTrigger("blue_normal");
        animator.ResetTrigger("red_normal");
        animator.SetTrigger(trigger);
    }

    /// <summary>Shows the stored state again; hiding the map resets its animators.</summary>
    public void SetDefault() => GoState(state);

    public void SetDefaultState(int lastMissionIndex)
    {
        if (LastTakenBy(lastMissionIndex) is { } side) GoState(side == LegionType.Player ? State.Blue_Normal : State.Red_Normal);
    }

    /// <summary>The side that took this point last in the missions up to the given one; null if none touches it.</summary>
    public LegionType? LastTakenBy(int lastMissionID)
    {
        for (int id = lastMissionID; id >= 1; id--)
        {
            if (Tables.GetMissionData(id) is not { } mission) continue;
            if (mission.listToPlayerPoint.Contains(ID)) return LegionType.Player;
            if (mission.listToEnemyPoint.Contains(ID)) return LegionType.Enemy;
        }
        return null;
    }

    /// <summary>The point's mission has been reached: it gets its number and can be tapped.</summary>
    public void OnMissionID()
    {
        objMissionID.SetActiveIfAny(true);
        button.Enabled = true;
    }

    public void SetStar(int star)
    {
        if (objStar.Length < MaxStars) return;

        objStar.ShowFirst(star);
        if (objStar.Any(icon => icon.Parent!.Parent != Node)) Log.Error("잘못 연결 된거 확인 : " + Name);
    }

    public void UpdateStar()
    {
        if (data.missionData is not { } mission || Game.GetMissionUserInfoAtIndex(mission.ID - 1) is not { } record) return;

        SetStar(Options.GetSelectDifficultyStar(record));
        if (animatorStar != null) animatorStar.SetTrigger("OnStar");
    }

    /// <summary>Plants the clear mark, unless the point has one.</summary>
    public void SetPointClear(Node parent, Node template, bool isAnimation)
    {
        if (effClear == null)
        {
            effClear = template.Copy(parent);
            effClear.Name = $"{template.Name} {Name}";
            effClear.Position = Position + Vec2.Down * ClearMarkDrop;
            effClear.SetActive(true);
            if (isAnimation) effClear.TriggerAnimator("clear");
        }
        UpdateStar();
    }
}
