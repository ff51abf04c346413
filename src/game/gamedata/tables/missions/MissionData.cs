namespace Trevost.Game;

/// <summary>One mission. Each enemy rate is applied as the factor 1 + value.</summary>
public sealed class MissionData
{
    public int ID;
    public string name = "";
    public string nameLocal = "";
    public MissionType missionType1;
    public MissionType missionType2;
    public MapType mapType;
    public TimeType timeType;
    public WeatherType weatherType;
    public int loadingID;
    public int pointID;
    public string[] summary = ["", ""];
    public string[] debriefing_success = ["", ""];
    public string[] debriefing_fail = ["", ""];

    /// <summary>The map points that pass to the player's side once the mission is cleared.</summary>
    public List<int> listToPlayerPoint = [];

    /// <summary>The map points that fall to the enemy once the mission is cleared.</summary>
    public List<int> listToEnemyPoint = [];

    public List<int> listBattleEffect = [];
    public MissionPointData? pointData;
    public int unitCount;

    /// <summary>How many soldiers of each specialty the mission demands.</summary>
    public int[]? unitMosCount;

    public MosType[]? squadDefault;
    public int defaultGrenade;
    public int defaultRocket;
    public int playerAICount;
    public int enemySoldierCount;
    public int enemyTrevostCount;
    public int enemyGrenadeCount;
    public float enemyHpRate;
    public float enemyDamageRate;
    public float enemySpeedRate;
    public float enemyBulletSpeed;
    public float enemyAccuracy;
    public float enemyActionDelay;
    public float enemyNormalEvade;
    public bool useScout;
    public bool useArtillery;
    public bool useVehicle;
    public int medalPoint;

    /// <summary>Running percent thresholds for what an item box holds: weapon, equipment, gun accessory.</summary>
    public short[]? rateItem;

    public string se_nature = "";
    public int retryGem;
}
