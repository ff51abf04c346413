namespace Trevost.Game;

public sealed partial class PanelMap
{
    /// <summary>With this many enemies left, or fewer, the map gives them away.</summary>
    const int LastEnemies = 4;

    /// <summary>A mark this close to the top of the field is lowered by as much, so that it stays in view.</summary>
    const float TopMargin = 0.3f;

    /// <summary>Holds the marks and slides against the map's centre.</summary>
    public UiRect parentMapMark = null!;
    public Node srcMark = null!;

    /// <summary>Where the middle of the map view lies, as the anchored position of <see cref="parentMapMark"/>.</summary>
    public Vec2 mapBasePos;

    /// <summary>The pool of marks, and how many of them are in use.</summary>
    readonly List<UIMapMark> listMapMark = [];
    int listMapMarkIndex;

    protected override void OnDisable() => parentMapMark.AnchoredPosition = mapBasePos;

    public void UpdatePosition() => parentMapMark.AnchoredPosition = mapBasePos - ToMapPixels(Centre);

    public void OnMapScanInit()
    {
        foreach (var mark in listMapMark) mark.SetActive(false);
        listMapMarkIndex = 0;
    }

    /// <summary>A unit's mark is named for its kind, in Korean when the screens speak Korean.</summary>
    public void SetMapMark(Vec3 position, Sprite? sprite, Character unit) =>
        SetMapMark(position, sprite, Label.Korean && unit.Data?.nameLocal is { Length: > 0 } local ? local : unit.GetName());

    /// <summary>Puts the next mark of the pool over a point of the field.</summary>
    public void SetMapMark(Vec3 position, Sprite? sprite, string? name = null)
    {
        if (position.Y > Field.mapLimitSizeEnd.Y - TopMargin) position.Y -= TopMargin;
        if (listMapMarkIndex == listMapMark.Count) listMapMark.Add(srcMark.Copy(parentMapMark.Node).Require<UIMapMark>());

        var mark = listMapMark[listMapMarkIndex++];
        mark.Node.LocalPosition = ToMapPixels(position);
        mark.SetData(sprite, name);
        mark.SetActive(true);
    }

    Vec2 ToMapPixels(Vec2 fieldPoint) => fieldPoint * (PixelsPerUnit / mapScale);

    void PlaceMarks()
    {
        srcMark.SetActive(false);
        if (Options.IsESkillOption(ESkillOptionG.AllUnitMarking) || Options.isMapScan) Field.OnMapScan();
        else OnMapScanInit();

        foreach (var objective in Field.stageObjectives)
        {
            if (objective != null && objective.isOn && objective.ActiveSelf && !objective.isClear) MarkObjective(objective);
        }
        Game.OnMapScanPlayer();
        if (Field.enemyCount <= LastEnemies) MarkLastEnemies();
        UpdatePosition();
    }

    void MarkObjective(StageObjective objective)
    {
        switch (objective.objectiveType)
        {
            case StageObjective.ObjectiveType.Destroy or StageObjective.ObjectiveType.KillEnemy:
                MarkOpenTargets(objective, Art.spTargetPoint);
                break;
            case StageObjective.ObjectiveType.Goal:
                MarkExits(objective);
                break;
            case StageObjective.ObjectiveType.Escort:
                MarkExits(objective);
                MarkOpenTargets(objective, Art.spRescuePoint);
                break;
            case StageObjective.ObjectiveType.Rescue or StageObjective.ObjectiveType.RescuePrison:
                MarkOpenTargets(objective, Art.spRescuePoint);
                break;
        }
    }

    void MarkOpenTargets(StageObjective objective, Sprite sprite)
    {
        for (int i = 0; i < objective.GetObjectListCount(); i++)
        {
            var target = objective.objects[i];
            if (target != null && target.ActiveSelf && !objective.IsClearObjects(i)) SetMapMark(target.Position, sprite);
        }
    }

    void MarkExits(StageObjective objective)
    {
        if (!objective.IsOption(StageObjective.Option.CheckOne))
        {
            SetMapMark(objective.Position, Art.spEacapePoint);
            return;
        }
        foreach (var exit in objective.Node.GetAll<Collider>()) SetMapMark(objective.Position + exit.Offset, Art.spEacapePoint);
    }

    void MarkLastEnemies()
    {
        foreach (var enemy in Field.listEnemy.Concat<Character>(Field.listChildEnemy).Concat(Field.listEnemyVehicle))
        {
            if (enemy != null && !enemy.IsDie()) SetMapMark(enemy.Position, Art.spTargetPoint);
        }
    }
}
