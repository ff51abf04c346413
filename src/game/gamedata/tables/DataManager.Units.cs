/*
 * Loads and serves the figures for map objects, characters, recruits, ranks and difficulty.
 * LoadData calls each reader here; a reader turns table rows into records and puts them in this
 * class's collections, and the getters look them up there. Map objects, characters and recruits
 * are found by id, ranks by their position in a list, and difficulty values by a pair of indexes.
 * The readers add to the collections without clearing them, so they are meant to run once per
 * instance, before any getter is used.
 */
namespace Trevost.Game;

// Units, map objects, recruits, ranks and the difficulty's effect on computer-driven units.
public sealed partial class DataManager
{
    /// <summary>
    /// With UnitKindCount this fixes the array's shape and the number of rows taken from the
    /// difficulty table: 3 x 4 = 12.
    /// </summary>
    const int DifficultyCount = 3;

    /// <summary>Enemy soldier, enemy vehicle, own soldier, own vehicle.</summary>
    const int UnitKindCount = 4;

    public readonly Dictionary<int, MapObjectData> dicMapObjectData = [];
    public readonly Dictionary<int, CharacterData> dicCharacterData = [];
    public readonly Dictionary<int, CharacterPlayerData> dicCharacterCreate = [];
    /// <summary>
    /// The index is the rank, so the order of the table's lines is the order of the ladder.
    /// </summary>
    public readonly List<CharacterLevelData> listCharacterLevelData = [];
    public readonly CharacterCreateProfile characterCreateProfile = new();
    /// <summary>
    /// First index difficulty, second unit kind. Cells are null until ReadDifficultyAIData has run,
    /// which fills them all.
    /// </summary>
    readonly DifficultyAIValue?[,] difficultyAIValue = new DifficultyAIValue?[DifficultyCount, UnitKindCount];

    /// <summary>
    /// An unknown id is logged and gives null, so callers must handle null; the two lookups below
    /// behave alike.
    /// </summary>
    public MapObjectData? GetMapObjectDataByID(int id) => Find(dicMapObjectData, id, Log.Info, "Not Found MapObject Data ID : ");

    public CharacterData? GetCharacterDataByID(int id) => Find(dicCharacterData, id, Log.Info, "Not Found Character ID : ");

    public CharacterPlayerData? GetCharacterCreateDataByID(int id) =>
        Find(dicCharacterCreate, id, Log.Info, "Not Found Character Crete Data : ");

    public CharacterCreateProfile GetCharacterCreateProfile() => characterCreateProfile;

    /// <summary>The rank that an experience total has reached.</summary>
    public int GetCharacterLevel(int exp)
    {
        // Starts at 1 because rank 0 has no threshold to pass. The first threshold above exp ends
        // the search, so levelExp must ascend. With 0, 100, 300, an exp of 100 is not below 100
        // but is below 300, which gives rank 1.
        for (int rank = 1; rank < listCharacterLevelData.Count; rank++)
        {
            if (exp < listCharacterLevelData[rank].levelExp) return rank - 1;
        }

        // No threshold lies above exp, so this is the top rank; an empty ladder gives -1.
        return listCharacterLevelData.Count - 1;
    }

    /// <summary>The experience at which a rank begins; 0 past the top of the ladder.</summary>
    public int GetCharacterEXP(int level) => GetCharacterLevelData(level)?.levelExp ?? 0;

    /// <summary>
    /// A negative rank or one past the top gives null, which GetCharacterEXP turns into 0.
    /// </summary>
    public CharacterLevelData? GetCharacterLevelData(int level) => listCharacterLevelData.ElementAtOrDefault(level);

    /// <summary>
    /// The casts to uint turn negative numbers into huge ones, so one comparison checks both ends
    /// of each range. Anything outside gives null instead of an index exception.
    /// </summary>
    public DifficultyAIValue? GetDifficultyAIData(DifficultyLevel difficulty, int unitType) =>
        (uint)difficulty < DifficultyCount && (uint)unitType < UnitKindCount
            ? difficultyAIValue[(int)difficulty, unitType]
            : null;

    /// <summary>Survival has its own ladder, so it always counts as Normal here.</summary>
    public DifficultyAIValue? GetDifficultyAIData(DifficultyLevel difficulty, Character character) => GetDifficultyAIData(
        GameOption.instance.IsPlayType(PlayType.Survival) ? DifficultyLevel.Normal : difficulty, UnitKindOf(character));

    /// <summary>The values for the selected difficulty, in any mode.</summary>
    public DifficultyAIValue? GetDifficultyAIData(Character character) =>
        GetDifficultyAIData(GameOption.instance.difficultyLevel, UnitKindOf(character));

    /// <summary>
    /// Gives the second index of difficultyAIValue. A unit of any other legion gets UnitKindCount,
    /// one past the last column, which the range check in GetDifficultyAIData answers with null.
    /// </summary>
    static int UnitKindOf(Character character) => character.GetLegionType() switch
    {
        LegionType.Enemy => character.IsVehicle() ? 1 : 0,
        LegionType.Player => character.IsVehicle() ? 3 : 2,
        _ => UnitKindCount,
    };

    void ReadMapObjectData()
    {
        foreach (var row in KeyedRows("data/mapobject_data"))
        {
            var data = new MapObjectData
            {
                ID = row.Int(0),
                mapObjectType = KTGlobal.GetMapObjectType(row[1]),
                name = row[2],
                nameLocal = row[3],
                hp = row.Int(4),
                armorLevel = row.Int(5),
                passRate = row.Int(6),
                killPoint = row.Int(7),
                medalPoint = row.Int(8),
                targeting = row.Flag(9),
            };
            // A repeated id ends the load with an error that names the table and line.
            row.AddTo(dicMapObjectData, data.ID, data);
        }
    }

    void ReadCharacterData()
    {
        const int MedalColumn = 14;
        foreach (var row in KeyedRows("data/character_data"))
        {
            // The log adds the character's id, but does not let the row through: reading the
            // missing column below throws.
            if (row.Count <= MedalColumn) Log.Info("Madel Point Load Error : " + row.Int(0));

            var data = new CharacterData
            {
                ID = row.Int(0),
                name = row[1],
                nameLocal = row[2],
                hp = row.Int(3),
                armorLevel = row.Int(4),
                moveSpeed = row.Float(5),
                searchDistance = row.Float(6),
                searchAngle = row.Float(7),
                searchDistanceNear = row.Float(8),
                searchAngleNear = row.Float(9),
                minRange = row.Float(10),
                stateType = (EStateType)row.Int(11),
                killPoint = row.Int(13),
                medalPoint = row.Int(MedalColumn),
            };
            row.AddTo(dicCharacterData, data.ID, data);
        }
    }

    void ReadCharacterCreateData()
    {
        foreach (var row in KeyedRows("data/character_createdata"))
        {
            // Each Range takes its column and the next as minimum and maximum, so hp uses 2 and 3,
            // and silence 14 and 15.
            var data = new CharacterPlayerData
            {
                ID = row.Int(0),
                hp = row.Range(2),
                speed = row.Range(4),
                aim = row.Range(6),
                reload = row.Range(8),
                agility = row.Range(10),
                stamina = row.Range(12),
                silence = row.Range(14),
                defaultGunID = row.Int(16),
                defaultEquip = row.IsEmpty(17) ? null : ReadEquipSlots(row.Slots(17, '/')),
                weaponEnableType = (EWeaponType)row.Int(18),
            };
            // Column 20 must exist even when empty. If it is filled, columns 21 to 26 must exist
            // too; if not, the gains keep their defaults.
            if (!row.IsEmpty(20)) ReadRankGains(row, data);
            row.AddTo(dicCharacterCreate, data.ID, data);
        }
    }

    static int[] ReadEquipSlots(string[] pieces)
    {
        // Empty pieces become 0 instead of being dropped, so later items keep their slot: "5//7"
        // gives 5, 0, 7.
        int[] slots = Array.ConvertAll(pieces, TableRow.ParseInt);
        // Brings the array to a fixed length, padding with 0 or cutting off the surplus.
        Array.Resize(ref slots, KTDefine.MAX_EQUIPSLOT);
        return slots;
    }

    static void ReadRankGains(TableRow row, CharacterPlayerData data)
    {
        data.level_hp = row.Int(20);
        data.level_speed = row.Int(21);
        data.level_aim = row.Int(22);
        data.level_reload = row.Int(23);
        data.level_agility = row.Int(24);
        data.level_stamina = row.Int(25);
        data.level_silence = row.Int(26);
    }

    void ReadCharacterCreateProfile()
    {
        const string File = "data/character_createprofile";
        // Pools builds a new array on each call, but its elements are the profile's own lists, so
        // adding to them fills the profile.
        var pools = characterCreateProfile.Pools;
        var rows = Rows(File).ToList();
        // Zip stops at the shorter side, so without this check a short table would silently leave
        // the last pools empty. Surplus rows are ignored.
        if (rows.Count < pools.Length) throw new InvalidDataException($"{File}: {pools.Length} pools are needed, one a line");

        // Column 1 holds the whole pool as a quoted list. Empty pieces are dropped before
        // positions are given: "A,B,,C" puts C at position 2.
        foreach (var (pool, row) in pools.Zip(rows)) pool.AddRange(row.Items(1, ','));
    }

    void ReadCharacterLevel()
    {
        foreach (var row in Rows("data/characterlevel_exp"))
        {
            // Lets a line end early: a missing column counts as 0, where row.Int alone would
            // throw.
            int Optional(int column) => column < row.Count ? row.Int(column) : 0;
            listCharacterLevelData.Add(new() { levelExp = Optional(2), revivePrice = Optional(3), revivePriceH = Optional(4) });
        }
    }

    void ReadDifficultyAIData()
    {
        var rows = Rows("data/difficulty_ai_data").ToList();
        for (int cell = 0; cell < difficultyAIValue.Length; cell++)
        {
            // Rows run through the unit kinds of one difficulty before the next: row 6 goes to [1,
            // 2], own soldier on the second difficulty. Missing rows get default values, and
            // surplus ones are ignored.
            difficultyAIValue[cell / UnitKindCount, cell % UnitKindCount] =
                cell < rows.Count ? ReadDifficultyAIValue(rows[cell]) : new DifficultyAIValue();
        }
    }

    static DifficultyAIValue ReadDifficultyAIValue(TableRow row) => new()
    {
        hp = row.Float(2),
        speed = row.Float(3),
        damage = row.Float(4),
        accuracy = row.Float(5),
        bulletspeed = row.Float(6),
        normalevade = row.Float(7),
    };
}
