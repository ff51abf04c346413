namespace Trevost.Game;

// Noise, and who hears it.
public sealed partial class GameManager
{
    /// <summary>A unit's noise must carry farther than this to set off detection events.</summary>
    const float QuietNoiseRange = 2f;

    /// <summary>Offers a noise to everyone within its range, in a fixed order, since each hearer draws a reaction time.</summary>
    public void SearchTargetBySound(
        Character? owner, Gun? gun, Vec3 posSound, float rangeSound, bool isExplosion, bool isSilencer)
    {
        if (currentStage == null || !IsInMap(posSound, 0f)) return;
        if (!isExplosion && owner != null && IsSilent(owner)) return;
        if (gun != null && gun.IsWeaponType(WeaponType.Knife)) return;

        if (!isSilencer) RunSiren(posSound);
        if (owner == null) CheckEvent(PlayEvent.RunType.Detect, null, posSound, true);
        else if (rangeSound > QuietNoiseRange) CheckEvent(PlayEvent.RunType.Detect, owner.Node, posSound, true);

        var stage = currentStage;
        AlertUnits(stage.listEnemy);
        AlertUnits(stage.listChildEnemy);
        AlertUnits(stage.listEnemyVehicle);
        AlertUnits(stage.listAnimals);
        AlertSpawners(stage.listEnemySpawn);
        if (owner != null && owner.IsLegionType(LegionType.Player)) return;

        AlertSpawners(stage.listAllySpawn);
        AlertUnits(stage.listAlly);
        AlertUnits(listPlayer);
        foreach (var vehicle in stage.listPlayerVehicle)
            if (vehicle != null && vehicle.driver == null) Alert(vehicle);

        void Alert(Character unit)
        {
            Workload.Add(Work.HearingChecks);
            // The same test each hearer makes, done first, as most of a large field is out of earshot.
            if (unit == null || (posSound - unit.Position).Length > rangeSound) return;
            if (unit != owner && unit.ActiveInScene) unit.SetSoundSearchTargetDelay(owner, gun, posSound, rangeSound);
        }

        void AlertUnits(IReadOnlyList<Character> units)
        {
            for (var i = 0; i < units.Count; i++) Alert(units[i]);
        }

        void AlertSpawners(List<SpawnObject> spawners)
        {
            for (var i = 0; i < spawners.Count; i++)
                if (IsListening(spawners[i])) spawners[i].SetSoundSearchTargetDelay(posSound, rangeSound);
        }
    }

    static bool IsSilent(Character unit) =>
        unit.IsESkillOption(ESkillOptionC.Mute) || unit.IsPlayOption(ObjectBase.PlayOption.Silencer);

    static bool IsListening(SpawnObject spawner) =>
        spawner != null && spawner.IsRunning && !spawner.isOn && !spawner.isEnd
        && spawner.IsOption(SpawnObject.Option.CheckSound);
}
