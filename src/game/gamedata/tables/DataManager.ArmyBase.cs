/*
 * Loads the army base tables into lists and dictionaries and answers lookups from them. The Read
 * methods fill the collections row by row, and the getters only search what is there. Several
 * lookups go by position or by the last threshold reached, so the order of rows in the tables is
 * part of their meaning. The list readers append without clearing, so running one twice would
 * double its rows.
 */
namespace Trevost.Game;

// Academies, the allied faction, supports, medals and ribbons.
public sealed partial class DataManager
{
    public readonly Dictionary<AcademySkillName, AcademySkillData> dicAcademySkillData = [];
    /// <summary>
    /// Indexed by AcademyType. A slot stays null until ReadAcademy meets that academy in the table.
    /// </summary>
    public readonly AcademyData?[] academyDatas = new AcademyData?[(int)AcademyType.Max];
    public readonly List<MacaData> listMacaData = [];
    public readonly List<RiflemanSupportData> listRiflemanSupportData = [];
    /// <summary>
    /// Rows must ascend by point, because the lookup by point takes the last row whose threshold is
    /// met. With thresholds 10, 50 and 100, 60 points give the second row.
    /// </summary>
    public readonly List<MedalLevelData> listMedalLevel = [];
    public readonly Dictionary<RibbonType, List<RibbonData>> dicRibbonData = [];

    public AcademySkillData? GetAcademySkillData(AcademySkillName nameID) =>
        Find(dicAcademySkillData, nameID, Log.Info, "Not Found Academy Skill Data : ");

    public AcademyData? GetAcademyData(AcademyType type)
    {
        // The cast turns a negative value into a huge one, so a single comparison rejects both
        // ends. A valid type whose slot was not filled gives null without a log line.
        if ((uint)type < academyDatas.Length) return academyDatas[(int)type];

        Log.Info("Not Found Academy Data : " + (int)type);
        return null;
    }

    /// <summary>The level that a friendship has reached. The lowest level has no threshold.</summary>
    public MacaData GetMacaDataByFriendship(int friendship)
    {
        // Counts positions from 0, not the level column. The loop stops at the first unmet
        // threshold, so rows must ascend: with 0, 100 and 300, a friendship of 250 stops at
        // position 1. An empty table makes the final index throw.
        int level = 0;
        while (level + 1 < listMacaData.Count && friendship >= listMacaData[level + 1].freindship) level++;
        return listMacaData[level];
    }

    /// <summary>
    /// Answers Normal for an empty table, where the row lookup would throw.
    /// </summary>
    public FriendShip GetFriendShipType(int friendship) =>
        listMacaData.Count == 0 ? FriendShip.Normal : GetMacaDataByFriendship(friendship).friendshiptype;

    public RiflemanSupportData? GetRiflemanSupportData(int index)
    {
        // The index is the row's position, not its id column. An index of -1, which a profile
        // keeps for an empty support slot, is logged and gives null.
        var data = listRiflemanSupportData.ElementAtOrDefault(index);
        if (data == null) Log.Info("Not Found Rifleman Support Data : " + index);
        return data;
    }

    /// <summary>The highest medal that the points have earned, if any.</summary>
    public MedalLevelData? GetMedalLevelDataByPoint(int point) => listMedalLevel.FindLast(medal => medal.point <= point);

    /// <summary>
    /// Goes by position from 0, not by the level column.
    /// </summary>
    public MedalLevelData? GetMedalLevelDataByIndex(int index) => listMedalLevel.ElementAtOrDefault(index);

    /// <summary>One level of a ribbon, counted from 1.</summary>
    public RibbonData? GetRibbonData(RibbonType ribbonType, int level) =>
        dicRibbonData.GetValueOrDefault(ribbonType)?.ElementAtOrDefault(level - 1);

    void ReadAcademyData()
    {
        // Must run first, because each academy level looks up its granted skills in the dictionary
        // filled here.
        ReadAcademySkills();

        AcademyData? academy = null;
        foreach (var row in RowsFilledAt("data/armybase_data", 1))
        {
            // A level 1 row opens a new academy and the rows after it belong to that one. Levels
            // 1, 2, 3, 1 thus make one academy with three levels and start another. The name in
            // later rows is not compared.
            if (row.Int(1) == 1) academy = ReadAcademy(row);
            if (academy == null) throw row.Error("an academy must begin with its level 1");
            academy.listLevelData.Add(ReadAcademyLevel(row));
        }

        Log.Info("End Read Level Data");
    }

    void ReadAcademySkills()
    {
        foreach (var row in RowsFilledAt("data/armybase_skilldata", 0))
        {
            var nameID = KTGlobal.GetAcademySkillName(row[1]);
            if (nameID == AcademySkillName.Unknown)
            {
                // The word is skipped, not fatal. Academy levels that grant it will log an error
                // and drop that entry.
                Log.Info("Unknown Academy Skill : " + row[1]);
                continue;
            }

            row.AddTo(dicAcademySkillData, nameID, new AcademySkillData
            {
                nameID = nameID,
                type = KTGlobal.GetAcademySkillType(row[2]),
                valueType = KTGlobal.GetValueType(row[3]),
                desc = row.QuotedPair(english: 5, korean: 4),
            });
        }
    }

    AcademyData ReadAcademy(TableRow row)
    {
        var type = KTGlobal.GetAcademyTypeL(row[0]);
        // Max is the length of academyDatas, so a type at or above it has no slot, and loading
        // stops here.
        if (type >= AcademyType.Max) throw row.Error($"'{row[0]}' is not one of the eight academies");

        // The stored object is also the one returned, so levels that the caller adds show up in
        // academyDatas. A second level 1 row for the same type replaces the earlier academy.
        return academyDatas[(int)type] = new AcademyData
        {
            name = row[0],
            type = type,
            msgConstructionID = row.Int(9),
            desc = row.Pair(english: 11, korean: 10),
        };
    }

    AcademyLevelData ReadAcademyLevel(TableRow row)
    {
        var level = new AcademyLevelData
        {
            requireAcademy = KTGlobal.GetAcademyTypeS(row[2]),
            requireAcademyLevel = row.Int(3),
            requireMission = row.Int(4),
            moneyType = KTGlobal.GetMoneyType(row[5]),
            cost = row.Int(6),
            buildMinute = row.Int(7),
        };
        foreach (string entry in row.Items(8, '/'))
        {
            var granted = ReadAcademySkillValue(entry);
            // The list is created only when an entry is accepted, so a level that grants nothing
            // can leave it null.
            if (granted != null) (level.listSkillValue ??= []).Add(granted);
        }

        return level;
    }

    /// <summary>
    /// Reads a skill word with "@" and its value, or alone for the value 1. A faulty entry is logged and dropped.
    /// </summary>
    AcademySkillValue? ReadAcademySkillValue(string entry)
    {
        string[] pieces = entry.Split('@');
        // One "@" gives two pieces. An entry such as "a@1@2" gives three and is dropped.
        if (pieces.Length > 2)
        {
            Log.Error("Invalid Academy Skill String :" + entry);
            return null;
        }

        var nameID = KTGlobal.GetAcademySkillName(pieces[0]);
        if (nameID == AcademySkillName.Unknown) Log.Error("Check Skill Data : " + pieces[0]);

        // ReadAcademySkills stores nothing under Unknown, so an unknown word finds no skill here
        // and the entry becomes null.
        var skill = GetAcademySkillData(nameID);
        return skill == null
            ? null
            : new() { skillData = skill, value = pieces.Length > 1 ? TableRow.ParseFloat(pieces[1]) : 1f };
    }

    void ReadMacaData()
    {
        foreach (var row in RowsFilledAt("data/armybase_maca", 1))
        {
            // Column 0 counts levels from 1 but the enum value is one less, so level 1 becomes
            // value 0. The friendship lookup relies on these rows being added in ascending order.
            listMacaData.Add(new MacaData
            {
                level = row.Short(0),
                friendshiptype = (FriendShip)(row.Short(0) - 1),
                relation = row.Pair(english: 2, korean: 1),
                freindship = row.Short(3),
                clearGold = row.Short(4),
                clearGem = row.Short(5),
                legionType = KTGlobal.GetLegionType(row[6]),
                rateGuerrilla = row.Short(7),
                numGuerrilla = row.Short(8),
                rateVehicle = row.Short(9),
                desc = row.Pair(english: 12, korean: 10),
                skill = row.Pair(english: 13, korean: 11),
            });
        }
    }

    void ReadRiflemanSupport()
    {
        foreach (var row in RowsFilledAt("data/rifleman_support", 1))
            listRiflemanSupportData.Add(new RiflemanSupportData { id = row.Int(0), name = row[1], price = row.Int(2) });
    }

    void ReadMedalLevelData()
    {
        foreach (var row in LongRows("data/medal_level_data"))
        {
            listMedalLevel.Add(new MedalLevelData
            {
                level = row.Short(0),
                name = row[1],
                point = row.Int(2),
                nameLocal = row.Pair(english: 4, korean: 3),
            });
        }
    }

    void ReadRibbonData()
    {
        foreach (var row in LongRows("data/medal_ribbon_data"))
        {
            var type = KTGlobal.GetRibbonType(row[2]);
            if (!dicRibbonData.TryGetValue(type, out var levels)) dicRibbonData[type] = levels = [];
            // GetRibbonData finds a level by its position in this list, not by the level column,
            // so the rows of each ribbon must run from level 1 upward without gaps. Rows of
            // different ribbons may be mixed.
            levels.Add(new RibbonData { name = row[1], level = row.Short(3), nameLocal = row.Pair(english: 5, korean: 4) });
        }
    }
}
