namespace Trevost.Game;

/// <summary>The biography and service record that living and fallen soldiers share. Indexes point into the word pools.</summary>
public class UnitBase
{
    public int rank;
    public int mosID;
    public short age;
    public short nameIndex;

    /// <summary>From 1000 up, the home and the siblings come from the second pair of pools.</summary>
    public short homeIndex;

    public short brotherIndex;
    public short lifeIndex;
    public short enlistIndex;
    public int killSoldierCount;
    public int killTankCount;
    public int killHelicopterCount;
    public int killJeepCount;
    public int destroyBunkerCount;
    public int destroyArtilleryCount;
    public int destroyRadarCount;
    public int destroySamCount;
    public int medalPoint;
    public short ribbonScrambleLevel;
    public short ribbonTrevostLevel;
    public short ribbonNightLevel;
    public short ribbonRescueLevel;
    public bool ribbonAll;
    public bool ribbonMedalAll;

    /// <summary>Takes over everything but the two all-ribbon awards.</summary>
    public void CopyRecord(UnitBase src)
    {
        rank = src.rank;
        mosID = src.mosID;
        age = src.age;
        nameIndex = src.nameIndex;
        homeIndex = src.homeIndex;
        brotherIndex = src.brotherIndex;
        lifeIndex = src.lifeIndex;
        enlistIndex = src.enlistIndex;
        killSoldierCount = src.killSoldierCount;
        killTankCount = src.killTankCount;
        killHelicopterCount = src.killHelicopterCount;
        killJeepCount = src.killJeepCount;
        destroyBunkerCount = src.destroyBunkerCount;
        destroyArtilleryCount = src.destroyArtilleryCount;
        destroyRadarCount = src.destroyRadarCount;
        destroySamCount = src.destroySamCount;
        medalPoint = src.medalPoint;
        ribbonScrambleLevel = src.ribbonScrambleLevel;
        ribbonTrevostLevel = src.ribbonTrevostLevel;
        ribbonNightLevel = src.ribbonNightLevel;
        ribbonRescueLevel = src.ribbonRescueLevel;
    }
}
