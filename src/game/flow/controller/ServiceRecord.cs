namespace Trevost.Game;

/// <summary>Writes what a soldier did in a mission into his lasting record.</summary>
public static class ServiceRecord
{
    /// <summary>Adds his experience, kills and medal points, and gives him the rank that they earn.</summary>
    public static void Credit(SquadderInfo record, Player soldier)
    {
        record.exp += soldier.GetExp();
        record.rank = DataManager.instance.GetCharacterLevel(record.exp);
        record.killSoldierCount += soldier.killSoldierCount;
        record.killTankCount += soldier.killTankCount;
        record.killHelicopterCount += soldier.killHelicopterCount;
        record.killJeepCount += soldier.killJeepCount;
        record.destroyBunkerCount += soldier.destroyBunkerCount;
        record.destroyArtilleryCount += soldier.destroyArtilleryCount;
        record.destroyRadarCount += soldier.destroyRadarCount;
        record.destroySamCount += soldier.destroySamCount;
        record.medalPoint += soldier.medalPoint;
    }

    public static void AwardRibbon(SquadderInfo record, MissionType type)
    {
        switch (type)
        {
            case MissionType.Trevost: record.ribbonTrevostLevel++; break;
            case MissionType.Scramble: record.ribbonScrambleLevel++; break;
            case MissionType.Night: record.ribbonNightLevel++; break;
            case MissionType.Rescue: record.ribbonRescueLevel++; break;
        }
    }

    /// <summary>Adds what his specialty gains with each of a number of ranks.</summary>
    public static void AddRankGains(SquadderInfo record, int ranks)
    {
        var gains = DataManager.instance.GetCharacterCreateDataByID(record.mosID);
        if (gains == null) return;

        record.hp += ranks * gains.level_hp;
        record.speed += ranks * gains.level_speed;
        record.aim += ranks * gains.level_aim;
        record.reload += ranks * gains.level_reload;
        record.agility += ranks * gains.level_agility;
        record.stamina += ranks * gains.level_stamina;
        record.silence += ranks * gains.level_silence;
    }
}
