/*
 * Picks targets by walking unit lists in a fixed order of kinds. SearchTarget branches on the
 * searcher's legion, and each branch opens a list only if the searcher's own selectTargetType
 * allows that kind; vehicles also need their bit in the mask passed in. The searcher's CheckTarget
 * has the last word, while the cursor search relies on the aim box and weapon range instead. The
 * remaining methods handle units that go: one drops references to a unit, the other sends enemies
 * to their death. A stage must be set before a search runs, since most lists come from
 * currentStage.
 */
namespace Trevost.Game;

// Whom a unit may attack. Searches take the first unit that passes, in list order; none ranks by distance.
public sealed partial class GameManager
{
    public ObjectBase? SearchTarget(Character character, EMosType eMosType)
    {
        if (character.IsLegionType(LegionType.Enemy)) return SearchForEnemySide(character, eMosType);
        if (character.IsLegionType(LegionType.Player)) return SearchForPlayerSide(character, eMosType);
        // Any other legion gets null, and so does an animal whose selectTargetType lacks the
        // Character bit.
        if (!character.IsLegionType(LegionType.Animal) || !Hunts(character, ETargetType.Character)) return null;

        return TryFindSoldierOrAlly(character, eMosType, out var prey)
            ? prey
            : FindUnit(currentStage.listEnemy, character, eMosType);
    }

    /// <summary>
    /// Aircraft come first, then ground vehicles, then people, then animals. With kinds holding
    /// only Tank and selectTargetType holding Vehicle and Character, the aircraft block is skipped,
    /// ground vehicles are tried, and after them only units whose eMosType shares the Tank bit.
    /// </summary>
    Character? SearchForEnemySide(Character searcher, EMosType kinds)
    {
        var stage = currentStage;
        Character? found;
        if (HuntsAircraft(searcher, kinds))
        {
            // Aircraft in the player's vehicle list count even when parked; those in the waiting
            // list must be out of the parked states.
            if (TryFindVehicle(stage.listPlayerVehicle, searcher, airborne: true, out found, evenParked: true)) return found;
            if (TryFindVehicle(stage.listWaitVehicle, searcher, airborne: true, out found)) return found;
        }
        if (HuntsGroundVehicles(searcher, kinds))
        {
            if (TryFindVehicle(stage.listPlayerVehicle, searcher, airborne: false, out found)) return found;
            if (TryFindVehicle(stage.listWaitVehicle, searcher, airborne: false, out found)) return found;
        }
        if (!Hunts(searcher, ETargetType.Character)) return null;

        return TryFindSoldierOrAlly(searcher, kinds, out found) ? found : FindUnit(stage.listAnimals, searcher, kinds);
    }

    Character? SearchForPlayerSide(Character searcher, EMosType kinds)
    {
        var vehicles = currentStage.listEnemyVehicle;
        Character? found;
        // The same list is walked twice, so kind outranks list order: with a tank at index 0 and
        // an airborne vehicle at index 1, the airborne one is tested first.
        if (HuntsAircraft(searcher, kinds) && TryFindVehicle(vehicles, searcher, airborne: true, out found)) return found;
        if (HuntsGroundVehicles(searcher, kinds) && TryFindVehicle(vehicles, searcher, airborne: false, out found)) return found;
        if (!Hunts(searcher, ETargetType.Character)) return null;

        found = FindUnit(currentStage.listEnemy, searcher, kinds);
        return found != null ? found : FindUnit(currentStage.listAnimals, searcher, kinds);
    }

    static bool Hunts(Character searcher, ETargetType type) => (searcher.selectTargetType & type) != 0;

    static bool HuntsAircraft(Character searcher, EMosType kinds) =>
        (kinds & EMosType.Helicopter) != 0 && Hunts(searcher, ETargetType.VehicleAir);

    static bool HuntsGroundVehicles(Character searcher, EMosType kinds) =>
        (kinds & EMosType.Tank) != 0 && Hunts(searcher, ETargetType.Vehicle);

    /// <summary>
    /// A vehicle that the searcher cannot see may still be heard by its engine, though not by a player's soldier.
    /// </summary>
    static bool TryFindVehicle(
        List<Vehicle> vehicles, Character searcher, bool airborne, out Character? found, bool evenParked = false)
    {
        // Count is read anew on each pass, so a call in the body may change the list without the
        // exception that foreach would throw.
        for (var i = 0; i < vehicles.Count; i++)
        {
            var vehicle = vehicles[i];
            if (vehicle == null || vehicle.IsFieldType(FieldType.Air) != airborne) continue;
            if (!evenParked && IsParked(vehicle)) continue;

            if (searcher.CheckTarget(vehicle, false))
            {
                found = vehicle;
                return true;
            }
            // A search has this side effect on each vehicle that fails CheckTarget before a hit;
            // vehicles of the other field type, and those skipped as parked, are not told.
            if (!searcher.IsPlayer()) vehicle.TargetingByIdleSound(searcher);
        }
        found = null;
        return false;
    }

    static bool IsParked(Vehicle vehicle) =>
        vehicle.IsState(ObjectBase.State.LandIdle, ObjectBase.State.InActive, ObjectBase.State.InActiveAir);

    bool TryFindSoldierOrAlly(Character searcher, EMosType kinds, out Character? found)
    {
        foreach (var soldier in listPlayer)
        {
            found = soldier;
            // IsFairGame goes first because it holds the null check that the later calls on the
            // soldier rely on.
            if (IsFairGame(soldier, kinds) && !soldier.IsESkillOption(Character.AnyGhost) && searcher.CheckTarget(soldier, false))
                return true;
        }
        foreach (var ally in currentStage.listAlly)
        {
            found = ally;
            if (IsFairGame(ally, kinds) && !ally.IsOption(ObjectBase.Option.NoDamage) && searcher.CheckTarget(ally, false))
                return true;
        }
        found = null;
        return false;
    }

    static Enemy? FindUnit(List<Enemy> units, Character searcher, EMosType kinds)
    {
        foreach (var unit in units)
        {
            if (unit == null) Log.Error($"{Time.Frame} : List Enemy Null");
            else if (IsFairGame(unit, kinds) && searcher.CheckTarget(unit, false)) return unit;
        }
        return null;
    }

    static bool IsFairGame(Character unit, EMosType kinds) =>
        unit != null && unit.ActiveSelf && !unit.IsDie() && !unit.IsState(ObjectBase.State.InActive)
        && (unit.eMosType & kinds) != 0;

    /// <summary>The first vehicle of the other side that the unit can attack.</summary>
    public Character? GetNearStrongPlayer(Character enemy, bool isCheckCharacter)
    {
        var isHostile = enemy.IsLegionType(LegionType.Enemy);
        if (!isHostile && !enemy.IsLegionType(LegionType.Player)) return null;

        // Unlike SearchTarget, this applies no mask, no parked test and no engine sound;
        // CheckTarget alone decides.
        foreach (var vehicle in isHostile ? currentStage.listPlayerVehicle : currentStage.listEnemyVehicle)
            if (vehicle != null && enemy.CheckTarget(vehicle, false)) return vehicle;
        return null;
    }

    /// <summary>The first hostile target that lies in the cursor's search box and within the owner's weapon range.</summary>
    public ObjectBase? GetTargetEnemyByCusor(ETargetType targetType, Character owner)
    {
        var stage = currentStage;
        var from = owner.GetCenter();
        var reach = owner.GetResultWeaponRange();

        ObjectBase? found = null;
        if ((targetType & ETargetType.VehicleAir) != 0) found = FirstVehicle(airborne: true);
        // Each later step runs only while nothing is found, so with the Vehicle and Character bits
        // set, a tank in the box beats an enemy unit closer to the cursor.
        if (found == null && (targetType & ETargetType.Vehicle) != 0) found = FirstVehicle(airborne: false);
        if (found == null && (targetType & ETargetType.MapObject) != 0) found = FirstMapObject();
        if (found == null && (targetType & ETargetType.Character) != 0) found = FirstUnit(stage.listEnemy);
        if (found == null && (targetType & ETargetType.Character) != 0) found = FirstUnit(stage.listAnimals);
        return found;

        // Squares are compared to spare a root, and the limit itself is out: with a reach of 3, an
        // offset of (2, 2) gives 8 < 9 and passes, while (3, 0) gives 9 and fails.
        bool IsAimedAt(Vec2 point) => CheckInAimTarget(point) && (point - from).LengthSquared < reach * reach;

        Vehicle? FirstVehicle(bool airborne)
        {
            foreach (var vehicle in stage.listEnemyVehicle)
            {
                if (vehicle.IsFieldType(FieldType.Air) != airborne) continue;
                if (!vehicle.IsDie() && IsAimedAt(vehicle.GetCenter())) return vehicle;
            }
            return null;
        }

        MapObject? FirstMapObject()
        {
            foreach (var mapObject in stage.listTargetingObject)
                if (mapObject.ActiveInScene && !mapObject.IsDie() && IsAimedAt(mapObject.Position)) return mapObject;
            return null;
        }

        Enemy? FirstUnit(List<Enemy> units)
        {
            foreach (var unit in units)
                if (unit.ActiveSelf && !unit.IsDie() && IsAimedAt(unit.GetCenter())) return unit;
            return null;
        }
    }

    /// <summary>Makes everyone on the player's side forget a unit that has died or left.</summary>
    public void CleartTargetInPlayer(Character obj)
    {
        // Shooting is turned off only when the search point answers for this unit, so aim at
        // another target is left alone.
        if (searchPoint.CheckTargetClear(obj))
        {
            searchPoint.SetTarget(null);
            gameOption.OnShoot(false);
        }
        ObjectManager.instance.targetLock.ClearTarget(obj);
        foreach (var vehicle in currentStage.listPlayerVehicle) vehicle.ClearTarget(obj);
        foreach (var soldier in listPlayer) soldier.ClearTarget(obj);
    }

    /// <summary>Kills every enemy, the crews of sites included, and every enemy vehicle, on a script's command.</summary>
    public void DieAllEnemies()
    {
        // Death is checked for each entry at its turn, so a unit that died earlier in the loop is
        // not sent to Die twice.
        foreach (var enemy in SnapshotEnemies())
            if (enemy != null && !enemy.IsDie()) enemy.GoState(ObjectBase.State.Die);
    }

    /// <summary>A copy, as a dying unit leaves its stage's list at once.</summary>
    Character[] SnapshotEnemies() =>
        [.. currentStage.listEnemy, .. currentStage.listChildEnemy, .. currentStage.listEnemyVehicle];
}
