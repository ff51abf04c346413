namespace Trevost.Game;

// Orders to the controlled squad: get down, use an item, join another squad.
public sealed partial class GameManager
{
    const float MinDiveDirectionSqr = 0.0001f;

    /// <summary>The crawl button: a squad that lies stands up, one that stands lies down, and one that runs dives.</summary>
    public void OnSlidingPlayer()
    {
        if (currentPlayer == null) return;

        var squad = currentSquad;
        if (squad.members.Any(member => !member.IsFieldType(FieldType.Land))) return;

        if (currentPlayer.IsState(ObjectBase.State.Crawl)) TakeStance(squad, ObjectBase.State.Idle);
        else if (!currentPlayer.IsState(ObjectBase.State.Idle)) return;
        else if (!currentPlayer.IsMove) TakeStance(squad, ObjectBase.State.Crawl);
        else if (squad.IsSlidingReadyControl()) Dive(squad, currentPlayer.MoveResult.Normalized);

        currentPlayer.UpdateCrawlUI();
    }

    static void TakeStance(Squad squad, ObjectBase.State stance)
    {
        foreach (var member in squad.members)
            if (!member.IsState(ObjectBase.State.Die)) member.GoState(stance);
    }

    static void Dive(Squad squad, Vec2 direction)
    {
        if (direction.LengthSquared > MinDiveDirectionSqr) squad.RunSlidingCurrentSquad(direction);
    }

    /// <summary>Uses the consumable in a slot. The slot is only emptied in the lobby, so a retry gives the item back.</summary>
    public bool UseItem(int index, ConsumableItemData data)
    {
        if (!SkillManager.instance.UseItem(data)) return false;

        userInfo.listConsumableItemUse.Add(index);
        isUserSave = true;
        return true;
    }

    /// <summary>Marks a squad on foot that has a member both under the cursor and next to the leader.</summary>
    public bool CheckSquadMerge(Vec2 pt)
    {
        if (GetNumSquad() < 2) return false;

        mergeTargetSquadIndex = Array.FindLastIndex(
            listSquad, squad => !IsCurrentSquad(squad) && squad.vehicle == null && squad.members.Exists(IsWithinMergeReach));
        if (mergeTargetSquadIndex < 0) return false;

        searchPoint.SetOn(false);
        uiManager.ShowSquadMerge(currentPlayer);
        return true;
    }

    bool IsWithinMergeReach(Player soldier) =>
        (soldier.Position.XY - GetSearchPos()).LengthSquared < gameOption.checkSqrSizeDefault
        && (soldier.Position - currentPlayer.Position).LengthSquared < gameOption.checkSqrSizeDefault;

    /// <summary>Joins the controlled squad and the marked one, in the lower of their two slots.</summary>
    public void SquadMerge()
    {
        var own = currentPlayer.GetSquadIndex();
        var marked = mergeTargetSquadIndex;
        if (GetSquad(marked) != null && marked != own) Merge(Math.Min(own, marked), listSquad[Math.Max(own, marked)]);
        uiManager.UpdateSquadUIPosition();
    }

    void Merge(int keptIndex, Squad absorbed)
    {
        var kept = listSquad[keptIndex];
        kept.grenadeCount += absorbed.grenadeCount;
        kept.missileCount += absorbed.missileCount;
        foreach (var soldier in absorbed.members.ToArray())
        {
            DeleteSquadder(soldier);
            soldier.SetSquadIndex(keptIndex);
            AddSquadder(soldier);
        }
        Disband(absorbed);
        kept.Init();

        // Both squads had a leader; the one under control keeps the post.
        SetCurrentPlayer(currentPlayer);
    }

    public void ClearSquadMerge()
    {
        searchPoint.SetActive(true);
        uiManager.ClearSquadMerge();
    }
}
