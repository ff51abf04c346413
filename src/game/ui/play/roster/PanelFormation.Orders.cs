namespace Trevost.Game;

public sealed partial class PanelFormation
{
    public enum SelectType { Join, Divide }

    /// <summary>The squads' names, by squad index.</summary>
    static readonly string[] SquadNames = ["RED", "BLUE", "GREEN", "PURPLE"];

    public Button btnJoin = null!, btnDivide = null!;

    /// <summary>The quick split, offered in test mode only.</summary>
    public Button btnSquadSeparate = null!;

    /// <summary>The buttons of the possible target squads, and their labels.</summary>
    public Node[] btnSquad = [];
    public Label[] textBtnSquad = [];

    /// <summary>Markers on the chosen order and on the chosen squad.</summary>
    public Node imgSelectOrder = null!, imgSelectSquad = null!;

    /// <summary>The box that shares out grenades and missiles when dividing.</summary>
    public Node panelSquadItem = null!;
    public Label textNowGrenade = null!, textNowMissile = null!, textNewGrenade = null!, textNewMissile = null!;

    /// <summary>The squad that the selected soldiers leave.</summary>
    Squad selectSquad = null!;
    int selectSquadIndex, nextSquadIndex;
    int newGrenadeCount, newMissileCount;
    SelectType selectType;

    public void Init(UISquadder squadder, bool onJoin, bool onDivide)
    {
        selectSquad = squadder.player.GetSquad()!;
        selectSquadIndex = squadder.player.squadIndex;
        btnSquad.SetAllActive(false);
        panelSquadItem.SetActive(false);
        imgSelectOrder.SetActive(false);
        imgSelectSquad.SetActive(false);
        btnJoin.Interactable = onJoin;
        btnDivide.Interactable = onDivide;
    }

    public void OnSelectJoin()
    {
        Log.Info($"{Time.Frame} : On Select Join");
        OfferSquads(SelectType.Join, btnJoin,
            index => index != selectSquadIndex && Ui.GetSquad(index) != null && !Game.IsVehicle(index));
    }

    public void OnSelectDivide()
    {
        Log.Info($"{Time.Frame} : On Select Divide");
        OfferSquads(SelectType.Divide, btnDivide, index => Ui.GetSquad(index) == null);
    }

    void OfferSquads(SelectType order, Button orderButton, Func<int, bool> isCandidate)
    {
        int offered = 0;
        for (int index = 0; index < KTDefine.MAX_SQUAD && offered < btnSquad.Length; index++)
        {
            if (isCandidate(index)) textBtnSquad[offered++].Text = SquadNames[index];
        }
        btnSquad.ShowFirst(offered);

        selectType = order;
        imgSelectOrder.ShowOn(orderButton.Node);
        imgSelectSquad.SetActive(false);
        panelSquadItem.SetActive(false);
    }

    /// <summary>A squad button was pressed; it passes its own label.</summary>
    public void SelectSquad(Label textSquad)
    {
        imgSelectSquad.ShowOn(textSquad.Node.Parent!);
        nextSquadIndex = Array.IndexOf(SquadNames, textSquad.Text);
        if (selectType == SelectType.Join)
        {
            OnFormation();
            return;
        }

        panelSquadItem.SetActive(true);
        ShareOut(0, 0);
    }

    public void OnGrenadeAdd() => ShareOut(newGrenadeCount + 1, newMissileCount);

    public void OnGrenadeSub() => ShareOut(newGrenadeCount - 1, newMissileCount);

    public void OnMissileAdd() => ShareOut(newGrenadeCount, newMissileCount + 1);

    public void OnMissileSub() => ShareOut(newGrenadeCount, newMissileCount - 1);

    /// <summary>Sets the new squad's share, within what the old squad holds at this moment.</summary>
    void ShareOut(int grenades, int missiles)
    {
        newGrenadeCount = Math.Clamp(grenades, 0, selectSquad.grenadeCount);
        newMissileCount = Math.Clamp(missiles, 0, selectSquad.missileCount);
        textNowGrenade.Text = $"{selectSquad.grenadeCount - newGrenadeCount}";
        textNowMissile.Text = $"{selectSquad.missileCount - newMissileCount}";
        textNewGrenade.Text = $"{newGrenadeCount}";
        textNewMissile.Text = $"{newMissileCount}";
    }

    /// <summary>Carries out the chosen order.</summary>
    public void OnFormation()
    {
        Log.Info($"{Time.Frame} : OnFormation");
        listSelectSquadder.RemoveAll(IsGone);
        if (listSelectSquadder.Count > 0)
        {
            var target = MoveSelectionTo(nextSquadIndex);
            HandOverSupplies(target);
            SettleSquads(selectSquad, target);
            Ui.UpdateSquadBullet(selectSquadIndex, nextSquadIndex);
            if (Game.currentPlayer != null) Game.SetCurrentPlayer(Game.currentPlayer);
            if (selectType == SelectType.Join) GatherOnLeader(target);
        }
        ClearSelectSquad();
    }

    /// <summary>
    /// Splits the selection off into a squad of its own, without supplies. The new squad takes the first free slot: after a
    /// squad was lost, the slot numbered by the count of squads may be taken, and the selection would join that squad.
    /// </summary>
    public void OnSquadSeparate()
    {
        Log.Warning("이거 사용하는지 확인 필요 1");
        listSelectSquadder.RemoveAll(IsGone);
        int free = FirstFreeSquadIndex();
        if (listSelectSquadder.Count == 0 || free < 0) return;

        // The selection is all of one squad: the one of the row held last.
        var left = listSelectSquadder[0].player.GetSquad()!;
        SettleSquads(left, MoveSelectionTo(free));
        listSelectSquadder.Clear();
    }

    static int FirstFreeSquadIndex()
    {
        for (int index = 0; index < KTDefine.MAX_SQUAD; index++)
        {
            if (Ui.GetSquad(index) == null) return index;
        }
        return -1;
    }

    Squad MoveSelectionTo(int squadIndex)
    {
        foreach (var row in listSelectSquadder)
        {
            Game.DeleteSquadder(row.player);
            row.player.SetSquadIndex(squadIndex);
            Game.AddSquadder(row.player);
        }
        return Game.GetSquad(squadIndex)!;
    }

    void HandOverSupplies(Squad target)
    {
        if (selectType == SelectType.Divide)
        {
            ShareOut(newGrenadeCount, newMissileCount);
            target.grenadeCount = newGrenadeCount;
            target.missileCount = newMissileCount;
            selectSquad.grenadeCount -= newGrenadeCount;
            selectSquad.missileCount -= newMissileCount;
        }
        else if (selectSquad.GetMemberCount() == 0)
        {
            target.grenadeCount += selectSquad.grenadeCount;
            target.missileCount += selectSquad.missileCount;
        }
    }

    static void SettleSquads(Squad left, Squad joined)
    {
        left.Init();
        if (joined != left) joined.Init();
        Ui.UpdateSquadUIPosition();
    }

    static void GatherOnLeader(Squad squad)
    {
        var leader = squad.leader;
        if (leader == null) return;

        foreach (var soldier in squad.members)
        {
            if (soldier == leader) continue;

            soldier.SetLookDir((leader.GetCenter() - soldier.GetCenter()).Normalized);
            soldier.GoState(ObjectBase.State.SquadJoin);
        }
    }
}
