namespace Trevost.Game;

/// <summary>Writes what a soldier did in a mission into his lasting record.</summary>
static class ServiceRecord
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

    /// <summary>The stat gain of a promotion. It is given once a mission, however many ranks he rose.</summary>
    public static void Promote(SquadderInfo record)
    {
        var gain = DataManager.instance.GetCharacterCreateDataByID(record.mosID);
        if (gain == null) return;

        record.hp += gain.level_hp;
        record.speed += gain.level_speed;
        record.aim += gain.level_aim;
        record.reload += gain.level_reload;
        record.agility += gain.level_agility;
        record.stamina += gain.level_stamina;
        record.silence += gain.level_silence;
    }
}
