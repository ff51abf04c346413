namespace Trevost.Game;

// Putting the soldiers on the field and taking them off it.
public sealed partial class GameManager
{
    /// <summary>The half-axes of the ellipse that the squad starts on.</summary>
    static readonly Vec2 StartRing = new(0.2f, 0.1f);

    /// <summary>Creates the chosen soldiers at the stage's start point, all in the first squad.</summary>
    public void InitSquad()
    {
        Tween.Cancel(gameCamera.Node);
        InitCursor();

        var start = currentStage.startPoint.Position;
        foreach (var (slot, info, template) in ReadySoldiers()) Deploy(template, info, slot, start);

        var squad = listSquad[0];
        if (squad.members.Count == 0) throw new InvalidOperationException("A mission needs at least one soldier.");
        SetCurrentPlayer(squad.members[0]);
        squad.Init();

        for (var i = 0; i < squad.members.Count; i++)
        {
            var around = Vec2.FromAngle(90f + 360f * i / squad.members.Count);
            squad.members[i].Position = new Vec2(start.X + StartRing.X * around.X, start.Y - StartRing.Y * around.Y);
        }
    }

    IEnumerable<(int Slot, SquadderInfo Info, Player Template)> ReadySoldiers()
    {
        for (var slot = 0; slot < Math.Min(userInfo.selectUnit.Count, isReadyUnit.Length); slot++)
        {
            var info = isReadyUnit[slot] ? CharacterManager.instance.GetSquadderInfo(userInfo.selectUnit[slot]) : null;
            if (info == null) continue;

            var template = ResourceManager.instance.GetPrefabPlayer(info.mosID);
            if (template != null) yield return (slot, info, template);
        }
    }

    void Deploy(Player template, SquadderInfo info, int slot, Vec3 position)
    {
        var soldier = template.Copy(position);
        AddPlayer(soldier);
        soldier.SetData(info, true);
        soldier.SetSquadIndex(0);
        soldier.Init();
        soldier.SetActive(true);
        AddSquadder(soldier);
        soldier.Node.Name = $"Player_{slot}_{soldier.GetName()}";
    }

    /// <summary>The soldiers of the mission by rank, highest first. Past the last one, it is the first again.</summary>
    public SquadderInfo? GetReadySquadderInfo(int index)
    {
        var ranked = ReadySoldiers().Select(ready => ready.Info).OrderByDescending(info => info.rank).ToList();
        return ranked.ElementAtOrDefault(index) ?? ranked.FirstOrDefault();
    }

    /// <summary>
    /// Moves every living soldier to a loose chain at a point, on a script's command. The wounded are left to die.
    /// </summary>
    public void InitSquadStartPosition(Vec3 pos, Vec3 dir)
    {
        Tween.Cancel(gameCamera.Node);
        touchPadSearch.ClearReleaseDelay();
        touchPadShoot.ClearReleaseDelay();

        foreach (var soldier in listPlayer.ToArray())
        {
            if (soldier == null) continue;
            if (soldier.IsDie())
            {
                soldier.DieEnd();
                continue;
            }

            pos += new Vec2(Rng.Range(-StartRing.X, StartRing.X), Rng.Range(-StartRing.Y, StartRing.Y));
            soldier.NavAgentOn(false);
            soldier.Node.SetParent(currentStage.stageContainer.playerContainer);
            soldier.Position = pos;
            soldier.MoveStop();
            soldier.SetLookDir(dir);
            soldier.UpdateLook();
        }
        gameCamera.SetPositionObject(0, currentPlayer.Node);
    }

    public void AddPlayer(Player player)
    {
        player.Node.SetParent(currentStage.stageContainer.playerContainer);
        listPlayer.Add(player);
    }

    public void DelPlayer(Player player)
    {
        if (!isDestroy) listPlayer.Remove(player);
    }

    /// <summary>Destroys every soldier and empties every squad, when the stage is torn down.</summary>
    public void ClearSquad()
    {
        foreach (var soldier in listPlayer.Union(listStageDie).ToArray())
            if (soldier != null) soldier.Node.Destroy();
        listPlayer.Clear();
        listStageDie.Clear();
        foreach (var squad in listSquad) Disband(squad);
        uiManager.ClearSquad();
    }

    static void Disband(Squad squad)
    {
        squad.Clear();
        squad.leader = null;
    }

    /// <summary>Whether the mission allows one more unit of this kind on the field.</summary>
    public bool IsSpawnTypeCount(ObjectType type) => type switch
    {
        ObjectType.Player => true,
        ObjectType.Enemy => currentStage.listEnemy.Count < currentStage.missionData.enemySoldierCount,
        ObjectType.Vehicle => currentStage.listEnemyVehicle.Count < currentStage.missionData.enemyTrevostCount,
        ObjectType.Ally => currentStage.listAlly.Count < currentStage.missionData.playerAICount,
        _ => false,
    };
}
