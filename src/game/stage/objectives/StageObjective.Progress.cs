namespace Trevost.Game;

// Counting targets done and lost.
public sealed partial class StageObjective
{
    /// <summary>One done-mark for each target; empty when every report counts.</summary>
    bool[] isCheckObject = [];

    bool IsRescue => objectiveType is ObjectiveType.Rescue or ObjectiveType.RescuePrison;

    static int LivingSoldiers => Game.listPlayer.Count - Game.listStageDie.Count;

    public bool IsClearObjects(int index) => index >= 0 && index < isCheckObject.Length && isCheckObject[index];

    void InitCounts()
    {
        if (objects.Count == 0 || IsOption(Option.RepeatCheckObject))
        {
            if (objectiveType == ObjectiveType.SurviveEndPlayer) checkObjectCount = LivingSoldiers;
            return;
        }

        isCheckObject = new bool[objects.Count];
        if (checkCountMax == 0) checkCountMax = objects.Count;
        if (objectiveType == ObjectiveType.SurviveEndAlly) checkObjectCount = objects.Count;
    }

    /// <summary>Catches up with what was done before the objective started.</summary>
    public void CheckCurrent()
    {
        if (objectiveType == ObjectiveType.KillAllEnemies && Game.CheckKillAllEnemies()) Game.ClearObjective(this);
        if (objectiveType is not (ObjectiveType.Destroy or ObjectiveType.KillEnemy)) return;

        for (int i = 0; i < objects.Count; i++)
        {
            ObjectBase? target = objects[i] != null ? objects[i].Get<ObjectBase>() : null;
            if (target == null || target.IsDie()) ClearObjective(i);
        }
    }

    /// <summary>Counts the target at the index as done, once.</summary>
    public void ClearObjective(int index)
    {
        if (IsClearObjects(index)) return;
        if (index >= 0 && index < isCheckObject.Length) isCheckObject[index] = true;

        checkObjectCount++;
        Panel.UpdateObjective(this);
        if (IsCountReached()) Game.ClearObjective(this);
        if (clearObjectEvent == null || index < 0 || index >= objects.Count) return;

        clearObjectEvent.TargetObject = objects[index];
        clearObjectEvent.Run();
    }

    bool IsCountReached()
    {
        if (objectiveType == ObjectiveType.Escort)
            return checkObjectCount >= checkCountMax && checkObjectCount + dieCount == objects.Count;
        if (IsRescue && IsOption(Option.CountOneClear)) return checkObjectCount + dieCount >= checkCountMax;
        return checkObjectCount == checkCountMax;
    }

    /// <summary>Marks the given target done, if this is a running objective of that kind.</summary>
    public bool CheckObjectiveIndexClear(ObjectiveType type, Node? obj)
    {
        int index = IsRunning && obj != null && type == objectiveType ? objects.IndexOf(obj) : NoTarget;
        if (index >= 0) ClearObjective(index);
        return index >= 0;
    }

    /// <summary>A unit or map object that reports to this objective has died.</summary>
    public void Check(ObjectBase unit)
    {
        int index = objects.IndexOf(unit.Node);
        if (index < 0 || !IsRunning || !Game.IsFieldLive) return;

        switch (objectiveType)
        {
            case ObjectiveType.Destroy or ObjectiveType.KillEnemy: ClearObjective(index); break;
            case ObjectiveType.SurviveEndAlly when unit.IsDie(): LoseAlly(); break;
            case ObjectiveType.Escort when unit.IsDie(): LoseEscorted(); break;
        }
    }

    void LoseAlly()
    {
        dieCount++;
        checkObjectCount--;
        Panel.UpdateObjective(this);
        if (!IsOption(Option.ClearCheckCount) && checkObjectCount < checkCountMax) Fail();
    }

    void LoseEscorted()
    {
        // One who already arrived stays counted: the escort was won when enough had come in.
        dieCount++;
        Panel.UpdateObjective(this);
        Log.Info("Die Count Check : " + dieCount);
        if (objects.Count - dieCount < checkCountMax) Fail();
        else if (dieCount + checkObjectCount == objects.Count) Game.ClearObjective(this);
    }

    /// <summary>A unit that was to be rescued has died.</summary>
    public void CheckCancel(ObjectBase unit)
    {
        if (!isOn || IsClosed || !IsRescue || !unit.IsDie() || !objects.Contains(unit.Node)) return;

        if (!IsOption(Option.CountOneClear))
        {
            SetClear(false);
            return;
        }

        // One who was counted as rescued is now counted as lost instead, not as both: otherwise the dead would fill the count
        // and clear the objective while the living still wait.
        int index = objects.IndexOf(unit.Node);
        if (IsClearObjects(index))
        {
            isCheckObject[index] = false;
            checkObjectCount--;
        }

        dieCount++;
        Panel.UpdateObjective(this);
        if (IsCountReached()) Game.ClearObjective(this);
    }

    /// <summary>
    /// A man who was picked up has been left behind by the squad's aircraft. Counted as rescued, he would never be picked
    /// up again and the objective would stay one short for good, so he is counted out, and it opens again if it was clear.
    /// </summary>
    public void CheckLeftBehind(Character unit)
    {
        int index = objects.IndexOf(unit.Node);
        if (!isOn || IsClosed || objectiveType != ObjectiveType.Rescue || !IsClearObjects(index) || !Game.IsFieldLive) return;

        isCheckObject[index] = false;
        checkObjectCount--;
        Panel.UpdateObjective(this);
        if (!isClear) return;

        SetClear(false);
        SetActive(true);
    }

    /// <summary>Recounts the living soldiers; false when they have become too few for this objective.</summary>
    public bool CheckCount()
    {
        if (objectiveType != ObjectiveType.SurviveEndPlayer) return true;

        checkObjectCount = LivingSoldiers;
        Panel.UpdateObjective(this);
        return checkObjectCount >= checkCountMax;
    }
}
