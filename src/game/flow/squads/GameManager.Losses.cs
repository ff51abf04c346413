namespace Trevost.Game;

// Soldiers who fall, die or get up again.
public sealed partial class GameManager
{
    /// <summary>A soldier has fallen. He leaves his squad but stays on the field, where a medic may still reach him.</summary>
    public void DestroySquadder(Player player)
    {
        var squad = listSquad[player.GetSquadIndex()];
        Dismiss(squad, player);
        UpdateSquadOrder(0, squad);

        if (squad.members.Count > 0) squad.Init();
        else Disband(squad);

        var heir = squad.members.Count > 0 ? squad : GetNextSquad(squad);
        if (heir == null) GoState(GameState.Over);
        else if (player == currentPlayer) PassControlTo(heir);

        if (gameState != GameState.Over && !currentStage.IsOption(Stage.Option.SurvivalMode))
            foreach (var objective in currentStage.stageObjectives) objective.CheckClearTypeGoalPlayer();

        uiManager.DelSuadder(player);
        uiManager.UpdateSquadUIPosition();
    }

    void PassControlTo(Squad squad)
    {
        var leader = squad.leader;
        if (leader == null)
        {
            Log.Error("Error Next Squad NULL");
            return;
        }

        currentPlayer.SetLeader(false, false);
        SetCurrentPlayer(leader);
        PutCursorBelow(leader.Position);
    }

    /// <summary>
    /// A soldier is dead for good: it goes on the profile, his gear drops, and objectives that needed him fail.
    /// </summary>
    public void SetPlayerDie(Player player)
    {
        player.SetState(ObjectBase.State.Die);
        player.SetHP(0f);
        if (listStageDie.Contains(player)) return;

        userInfo.listStageDie.Add(new SquadderStageDie(player.unitInfo.uniqueID, player.dieType));
        listStageDie.Add(player);
        isUserSave = true;
        player.DropPlayerEquipItem();
        if (currentStage == null) return;

        foreach (var objective in currentStage.stageObjectives)
            if (objective != null && objective.IsRunning && IsLostByDeath(objective)) objective.Fail();
    }

    static bool IsLostByDeath(StageObjective objective) =>
        objective.IsObjectiveType(StageObjective.ObjectiveType.SurviveEndPlayerAll)
        || (objective.IsObjectiveType(StageObjective.ObjectiveType.SurviveEndPlayer) && !objective.CheckCount());

    /// <summary>This soldier's vehicle has been destroyed, and his whole squad dies with it.</summary>
    public void DieSquad(Player player)
    {
        var squad = GetSquad(player.GetSquadIndex());
        if (squad == null) return;

        var wreck = squad.vehicle;
        squad.vehicle = null;
        var next = GetNextSquad(squad);
        if (next != null && IsCurrentSquad(squad)) SetCurrentPlayer(next.members[0]);

        foreach (var member in squad.members.ToArray())
        {
            if (member == null) continue;

            member.SetActive(false);
            if (wreck != null)
            {
                member.Node.SetParent(currentStage.stageContainer.playerContainer);
                member.dieType = DeathAboard(wreck);
            }
            SetPlayerDie(member);
        }
        Disband(squad);
        uiManager.DelSquad(squad);

        if (next != null) uiManager.UpdateSquadUIPosition();
        else GoState(GameState.Over);
    }

    static DieType DeathAboard(Vehicle vehicle) => vehicle.mosType switch
    {
        MosType.TANK => DieType.InTank,
        MosType.HELICOPTER => DieType.InHelicopter,
        _ => DieType.Explosion,
    };

    /// <summary>Strikes a revived soldier off the lists of the dead.</summary>
    public void RevivePlayer(Player player)
    {
        listStageDie.Remove(player);
        var entry = userInfo.listStageDie.FindIndex(fallen => fallen.uniqueID == player.unitInfo.uniqueID);
        if (entry >= 0)
        {
            userInfo.listStageDie.RemoveAt(entry);
            Log.Info($"Revive : {player.GetName()}");
        }
        userInfo.revive++;
        isUserSave = true;
    }
}
