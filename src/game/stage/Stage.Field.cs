namespace Trevost.Game;

// Questions and orders that concern the whole field.
public sealed partial class Stage
{
    /// <summary>Whether any regular enemy is alive; guerrillas do not count.</summary>
    public bool IsEnemyLive() => HasLiveEnemy(listEnemy) || HasLiveEnemy(listEnemyVehicle) || HasLiveEnemy(listChildEnemy);

    /// <summary>Makes every enemy (crews of sites too), enemy vehicle and animal drop the object as its target.</summary>
    public void ClearTargetInEnemy(ObjectBase obj)
    {
        ClearTargetIn(listEnemy, obj);
        ClearTargetIn(listChildEnemy, obj);
        ClearTargetIn(listEnemyVehicle, obj);
        ClearTargetIn(listAnimals, obj);
    }

    /// <summary>Whether the unit stands in smoke laid by its own side.</summary>
    public bool InFog(ObjectBase unit)
    {
        foreach (FieldFog fog in listFog)
        {
            if (fog == null || fog.LegionType is not (LegionType.Player or LegionType.Enemy)) continue;
            if (unit.IsLegionType(fog.LegionType) && fog.InFog(unit)) return true;
        }
        return false;
    }

    public void CheckInFogs(ObjectBase unit)
    {
        if (InFog(unit)) ClearTargetInEnemy(unit);
    }

    /// <summary>Marks enemies, free vehicles and supplies on the tactical map.</summary>
    public void OnMapScan()
    {
        PanelMap map = UIManager.instance.panelMap;
        ResourceManager marks = ResourceManager.instance;
        map.OnMapScanInit();

        foreach (Enemy unit in listEnemy.Present()) map.SetMapMark(unit.Position, marks.spMarkEnemyDefault, unit);
        foreach (Enemy unit in listChildEnemy.Present()) map.SetMapMark(unit.Position, marks.spMarkEnemyDefault, unit);
        foreach (Vehicle v in listEnemyVehicle.Present()) map.SetMapMark(v.Position, marks.spMarkVehicleEnemy, v);
        foreach (Vehicle v in listWaitVehicle.Present()) map.SetMapMark(v.Position, marks.spMarkVehicleWait, v);

        foreach (FieldItem item in listItem.Present().Where(item => item.ActiveSelf))
        {
            if (item.ItemType == FieldItem.Type.HP)
                map.SetMapMark(item.Position, marks.spMarkItemHP, "");
            else if (item.ItemType is FieldItem.Type.GrenadeBullet or FieldItem.Type.RocketBullet)
                map.SetMapMark(item.Position, marks.spMarkItemBullet, "");
        }
    }

    /// <summary>Holds or releases all that acts by itself: units, vehicles, spawners and projectiles.</summary>
    public void FreezeCharacter(bool isFreeze)
    {
        Character[] units =
        [
            .. listAlly, .. listChildAlly, .. listEnemy, .. listChildEnemy,
            .. listWaitVehicle, .. listEnemyVehicle, .. listPlayerVehicle,
        ];
        foreach (Character unit in units.Present()) unit.Freeze(isFreeze);
        foreach (SpawnObject spawn in listEnemySpawn.Concat(listAllySpawn).Present()) spawn.Freeze(isFreeze);
        foreach (Enemy animal in listAnimals.Present()) animal.Freeze(isFreeze);
        foreach (Bullet bullet in BulletsInFlight()) bullet.Freeze(isFreeze);
    }

    /// <summary>Lets enemies who could have seen a silent kill find the body.</summary>
    public void DieDetectColleague(Character dieCharacter)
    {
        if (!dieCharacter.IsLegionType(LegionType.Enemy) || !GameOption.instance.IsPlayType(PlayType.Story)) return;
        if (!dieCharacter.IsDieType(DieType.Knife) && !dieCharacter.IsDieType(DieType.Silencer)) return;

        DetectColleagueIn(listEnemy, dieCharacter);
        DetectColleagueIn(listChildEnemy, dieCharacter);
    }

    static void DetectColleagueIn(List<Enemy> units, Character dieCharacter)
    {
        foreach (Enemy enemy in units.Present())
        {
            if (enemy.IsSearchTarget() && enemy.IsInSearchDistance(dieCharacter)) enemy.DetectColleague(dieCharacter);
        }
    }

    // Goes by each projectile's own flag, because the stage is already hidden when it gives them back.
    Bullet[] BulletsInFlight() =>
        stageContainer.bulletContainerEnemy.Children.Concat(stageContainer.bulletContainerPlayer.Children)
            .Where(node => node != null && node.ActiveSelf)
            .Carrying<Bullet>();

    static bool HasLiveEnemy<T>(List<T> units) where T : Character
    {
        foreach (T unit in units)
        {
            if (unit == null || unit.IsDie() || unit.IsOption(ObjectBase.Option.Guerrilla)) continue;
            if (unit.IsLegionType(LegionType.Enemy)) return true;
        }
        return false;
    }

    static void ClearTargetIn<T>(List<T> units, ObjectBase obj) where T : Character
    {
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i] != null) units[i].ClearTarget(obj);
        }
    }
}
