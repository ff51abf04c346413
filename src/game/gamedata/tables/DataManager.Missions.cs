/*
 * Loads the campaign and survival tables and answers lookups in them. Mission points must be read
 * before missions, because ReadMapPoints looks up each mission's point and links the two in both
 * directions; the lookups that cross from one to the other follow those links. Points, survival
 * levels and shop entries are found by their position in a list, so the order of their rows
 * matters, while missions and objectives are found by ID. A failed lookup gives null and is either
 * logged or, for survival data, shown on screen.
 */
namespace Trevost.Game;

// The campaign map, its missions and objectives, and the survival ladder.
public sealed partial class DataManager
{
    /// <summary>Enemies always keep a twentieth of their reaction time.</summary>
    const int MaxActionDelayPercent = 95;

    /// <summary>
    /// Sets both the length of the array that ReadItemRates returns and the greatest number of
    /// rates a cell may hold.
    /// </summary>
    const int ItemKindCount = 3;

    public readonly List<MissionPointData> listMissionPoints = [];
    public readonly Dictionary<int, MissionData> dicMissionData = [];
    public readonly Dictionary<int, MissionObjectiveData> dicMissionObjectiveData = [];
    public readonly List<SurvivalData> listSurvivalData = [];
    public readonly List<SurvivalShopData> listSurvivalShopData = [];

    public MissionPointData? GetMissionPointData(int id)
    {
        // Points are found by position: ID 1 reads entry 0. The table must therefore list its
        // points in order from 1 without gaps, as the pointID stored in the entry is not compared.
        // ID 0 or one past the end gives null.
        var point = listMissionPoints.ElementAtOrDefault(id - 1);
        if (point == null) Log.Info($"Not Found Mission Point Data(ID:{id})");
        return point;
    }

    public MissionData? GetMissionData(int id)
    {
        if (!dicMissionData.TryGetValue(id, out var mission)) Log.Info($"Not Found Mission Data(ID:{id})");
        return mission;
    }

    public MissionPointData? GetMissionPointDataByMissionID(int missionID) => GetMissionData(missionID)?.pointData;

    /// <summary>
    /// Null can mean that the point does not exist or that no mission has claimed it; only the
    /// first case is logged as a missing point.
    /// </summary>
    public MissionData? GetMissionDataByPointID(int pointID) => GetMissionPointData(pointID)?.missionData;

    public MissionObjectiveData? GetMissionObjectiveData(int id) =>
        Find(dicMissionObjectiveData, id, Log.Error, "Not Found Mission Objective ID : ");

    /// <summary>A survival level, counted from 1.</summary>
    public SurvivalData? GetSurvivalLevelData(int level)
    {
        var data = listSurvivalData.ElementAtOrDefault(level - 1);
        if (data == null) ShowMiss("Not Found Survival Level Data : " + level);
        return data;
    }

    /// <summary>
    /// Counted from 0, unlike survival levels, which start at 1.
    /// </summary>
    public SurvivalShopData? GetSurvivalShopData(int index)
    {
        var data = listSurvivalShopData.ElementAtOrDefault(index);
        if (data == null) ShowMiss("Not Found Survival Shop Data : " + index);
        return data;
    }

    /// <summary>
    /// The miss goes to the message canvas and not to the log, so UIManager must be up before
    /// survival data is asked for.
    /// </summary>
    static void ShowMiss(string text) => UIManager.instance.canvasMessage.OnMessage("", text, null);

    void ReadMissionPointData()
    {
        foreach (var row in KeyedRows("data/missionpoint_data"))
        {
            // Row order decides which ID finds this point, since GetMissionPointData goes by
            // position.
            listMissionPoints.Add(new MissionPointData
            {
                pointID = row.Int(0),
                defaultLegion = KTGlobal.GetLegionType(row[1]),
                showType = row.Flag(2),
            });
        }
    }

    void ReadMissionData()
    {
        foreach (var row in KeyedRows("data/mission_data"))
        {
            // An empty column 33 leaves rateItem null, which keeps a mission without rates apart
            // from one whose rates are all 0.
            var data = new MissionData
            {
                ID = row.Int(0),
                name = row[1],
                nameLocal = row[2],
                missionType1 = KTGlobal.GetMissionType(row[3]),
                missionType2 = KTGlobal.GetMissionType(row[4]),
                mapType = KTGlobal.GetMapType(row[5]),
                timeType = KTGlobal.GetTimeType(row[6]),
                weatherType = KTGlobal.GetWeatherType(row[7]),
                loadingID = row.Int(8),
                useScout = row.Flag(29),
                useArtillery = row.Flag(30),
                useVehicle = row.Flag(31),
                medalPoint = row.Int(32),
                rateItem = row.IsEmpty(33) ? null : ReadItemRates(row, 33),
                se_nature = row[34],
                retryGem = row.Int(35),
                summary = row.QuotedPair(english: 39, korean: 36),
                debriefing_success = row.QuotedPair(english: 40, korean: 37),
                debriefing_fail = row.QuotedPair(english: 41, korean: 38),
            };
            ReadMapPoints(row, data);
            ReadOwnForces(row, data);
            ReadEnemyForces(row, data);
            row.AddTo(dicMissionData, data.ID, data);
        }
    }

    void ReadMapPoints(TableRow row, MissionData data)
    {
        data.pointID = row.Int(9);
        // An unknown point is logged and leaves pointData null; the mission is still loaded.
        data.pointData = GetMissionPointData(data.pointID);
        // This is the link back that GetMissionDataByPointID follows. A point holds one mission,
        // so if several rows name the same point, the last one read keeps it.
        data.pointData?.missionData = data;
        data.listToPlayerPoint = row.Ints(10, ',');
        data.listToEnemyPoint = row.Ints(11, ',');
        data.listBattleEffect = row.Ints(12, ',');
    }

    static void ReadOwnForces(TableRow row, MissionData data)
    {
        data.unitCount = row.Int(13);
        if (!row.IsEmpty(14))
        {
            // Column 14 is a list of numbers joined by "-", such as "2-1-1". When it is filled,
            // unitCount is also held to MAX_SQUADMEMBER.
            data.unitMosCount = Array.ConvertAll(row.Slots(14, '-'), TableRow.ParseInt);
            data.unitCount = Math.Min(data.unitCount, KTDefine.MAX_SQUADMEMBER);
        }

        // An empty cell leaves squadDefault at the value the MissionData started with.
        if (!row.IsEmpty(15)) data.squadDefault = Array.ConvertAll(row.Slots(15, '-'), KTGlobal.GetMosTypeShort);
        data.defaultGrenade = row.Int(16);
        data.defaultRocket = row.Int(17);
        data.playerAICount = row.Int(18);
    }

    static void ReadEnemyForces(TableRow row, MissionData data)
    {
        data.enemySoldierCount = row.Int(19);
        data.enemyTrevostCount = row.Int(20);
        data.enemyGrenadeCount = row.Int(21);
        data.enemyHpRate = row.Percent(22);
        data.enemyDamageRate = row.Percent(23);
        data.enemySpeedRate = row.Percent(24);
        data.enemyAccuracy = row.Percent(25);
        // The one enemy rate given a limit of its own, shared with the survival levels.
        data.enemyActionDelay = row.Percent(26, MaxActionDelayPercent);
        data.enemyNormalEvade = row.Percent(27);
        data.enemyBulletSpeed = row.Percent(28);
    }

    /// <summary>
    /// Turns separate rates into running thresholds: "50-30-20" becomes 50, 80, 100. With fewer
    /// rates the last places stay 0, so "50-30" gives 50, 80, 0.
    /// </summary>
    static short[] ReadItemRates(TableRow row, int column)
    {
        string[] pieces = row.Slots(column, '-');
        // Checked before the loop, so that a cell with too many rates names its column in the
        // error instead of overrunning the array.
        if (pieces.Length > ItemKindCount) throw row.Error($"column {column} holds more than {ItemKindCount} rates");

        var thresholds = new short[ItemKindCount];
        short sum = 0;
        for (int i = 0; i < pieces.Length; i++)
        {
            sum += TableRow.ParseShort(pieces[i]);
            thresholds[i] = sum;
        }

        return thresholds;
    }

    void ReadMissionObjectiveData()
    {
        foreach (var row in RowsFilledAt("data/mission_objective", 1))
        {
            // The key is column 1, which is why rows without it are left out.
            row.AddTo(dicMissionObjectiveData, row.Int(1), new MissionObjectiveData
            {
                objectiveType = KTGlobal.GetMissionObjectiveType(row[2]),
                title = row.Pair(english: 4, korean: 3),
            });
        }
    }

    void ReadSurvivalData()
    {
        foreach (var row in LongRows("data/survival_data"))
        {
            var data = new SurvivalData
            {
                bgm = row[1],
                hp = row.Percent(2),
                damage = row.Percent(3),
                speed = row.Percent(4),
                aim = row.Percent(5),
                actionDelay = row.Percent(6, MaxActionDelayPercent),
                normalEvade = row.Percent(7),
                bulletSpeed = row.Percent(8),
            };
            // Each column from 9 on may hold one group of units, so a level can have as many as
            // its row is long. "12-3" adds unit 12 with a count of 3; a cell with fewer than two
            // pieces is skipped, and pieces after the second are ignored.
            for (int column = 9; column < row.Count; column++)
            {
                if (row.Slots(column, '-') is [var id, var count, ..])
                    data.listUnits.Add(new SurvivalUnitData { id = TableRow.ParseInt(id), count = TableRow.ParseInt(count) });
            }

            // The place in the list is the level number less 1, so the rows must stand in order of
            // level.
            listSurvivalData.Add(data);
        }
    }

    void ReadSurvivalShopData()
    {
        foreach (var row in LongRows("data/survival_shop_data"))
            listSurvivalShopData.Add(new() { name = row[1], value = row.Int(2), price = row.Int(3), increment = row.Int(4) });
    }
}
