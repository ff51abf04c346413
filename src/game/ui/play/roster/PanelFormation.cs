namespace Trevost.Game;

/// <summary>Handles presses on the roster: a tap steers that soldier, a hold selects him for joining or dividing.</summary>
public sealed partial class PanelFormation : GameWidget
{
    /// <summary>Seconds that a row must be held to be selected.</summary>
    public float squadderSelectDelay = 1f;

    /// <summary>The selected rows, all of one squad.</summary>
    readonly List<UISquadder> listSelectSquadder = [];

    /// <summary>The row under the current press.</summary>
    UISquadder? tempSelectSquadder;

    /// <summary>The first half of a double tap on the tactical map.</summary>
    UISquadder? oneClickSquadder;
    double firstTapTime;

    /// <summary>The current press has lasted long enough to be a hold.</summary>
    bool isSelectSquadderDelay;

    static bool IsMapOpen => Ui.panelMap.ActiveSelf;
    static bool IsScripted => Skills.IsRunType(SkillManager.RunType.PlayEvent);

    public void OnSquadderDown(UISquadder squadder)
    {
        if (IsMapOpen)
        {
            SelectClickSquadder(squadder);
            return;
        }

        var soldier = squadder.player;
        if (IsScripted || soldier.IsState(ObjectBase.State.InVehicle) || Game.IsVehicle(soldier.squadIndex)) return;

        isSelectSquadderDelay = false;
        RestartCall(OnSquadderFormation, squadderSelectDelay);
        tempSelectSquadder = squadder;
    }

    public void OnSquadderUp(UISquadder squadder)
    {
        if (IsMapOpen) isSelectSquadderDelay = false;
        if (IsScripted) return;

        CancelCall(OnSquadderFormation);
        if (IsGone(squadder)) return;

        var soldier = squadder.player;
        if (Game.IsVehicle(soldier.squadIndex))
        {
            Game.SetCurrentPlayer(soldier);
            return;
        }

        Game.searchPoint.SetOn(true);
        Game.ClearSquadMerge();
        if (isSelectSquadderDelay) isSelectSquadderDelay = false;
        else Steer(soldier);
    }

    void Steer(Player soldier)
    {
        ClearSelectSquad();
        Game.SetCurrentPlayer(soldier);
        Game.SetSearchPos(soldier.GetCenter() + soldier.GetLookDirection(), true);
        if (IsMapOpen) Ui.panelMap.SetToPosition(soldier.Position);
    }

    /// <summary>The hold time has passed: selects the pressed row and offers the orders that are possible.</summary>
    public void OnSquadderFormation()
    {
        isSelectSquadderDelay = true;
        var row = tempSelectSquadder;
        if (row == null || IsGone(row)) return;

        Log.Info($"{Time.Frame} : On Squadder Formation {row.Name}");
        listSelectSquadder.RemoveAll(IsGone);
        if (listSelectSquadder.Count > 0 && listSelectSquadder[0].player.squadIndex != row.player.squadIndex)
        {
            ClearSelectSquad();
            tempSelectSquadder = row;
        }

        if (!listSelectSquadder.Contains(row)) listSelectSquadder.Add(row);
        row.SetSelect(true);
        btnSquadSeparate.SetActive(IsTestMode);
        SetActive(true);

        int squads = Ui.listSquad.Count;
        bool isWholeSquad = listSelectSquadder.Count == row.player.GetSquad()?.GetMemberCount();
        Init(row, onJoin: squads > 1, onDivide: !isWholeSquad && squads < KTDefine.MAX_SQUAD);
    }

    public void ClearSelectSquad()
    {
        foreach (var row in listSelectSquadder)
        {
            if (row != null) row.SetSelect(false);
        }
        listSelectSquadder.Clear();
        tempSelectSquadder = null;
        btnJoin.Interactable = btnDivide.Interactable = false;
        SetActive(false);
    }

    /// <summary>On the tactical map a double tap opens the soldier's sheet.</summary>
    public void SelectClickSquadder(UISquadder squadder)
    {
        // The map freezes game time, so the gap between the taps is measured in real time.
        if (oneClickSquadder == squadder && Time.UnscaledNow - firstTapTime <= Options.checkSelectPlayerDelay)
        {
            if (IsMapOpen) Ui.panelMap.SelectPlayer(squadder.player);
            ClearOneClickSquadder();
            return;
        }

        if (IsMapOpen) Ui.panelMap.panelUnitProfile.SetActive(false);
        oneClickSquadder = squadder;
        firstTapTime = Time.UnscaledNow;
    }

    public void ClearOneClickSquadder() => oneClickSquadder = null;

    /// <summary>Play goes on while the panel is open, so a selected soldier may have fallen since.</summary>
    static bool IsGone(UISquadder row) => row == null || row.player == null || row.player.uiUnit != row;
}
