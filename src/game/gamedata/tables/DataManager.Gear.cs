/*
 * Loads the gear tables into memory and answers lookups and random drops from them. The Read
 * methods turn each row into a record and store it under its ID; guns, equipment and accessories
 * share ReadModifiers and ReadOffer and also go into one pool per grade, from which DrawByGrade
 * picks. Until the tables are read, those pools are empty and a draw gives null. Skill entries are
 * resolved against dicSkillDefineData while a row is read, so the skill definitions have to be
 * loaded first. Gun icons come from WeaponManager and the others from resourceManager, so both
 * must be ready by then too.
 */
namespace Trevost.Game;

// Guns, equipment, gun accessories and consumables.
public sealed partial class DataManager
{
    /// <summary>
    /// An ordered dictionary keeps the rows in the order they were added, so guns can be walked in
    /// table order without the separate list that the other kinds keep beside their dictionary.
    /// </summary>
    public readonly OrderedDictionary<int, WeaponData> dicWeaponData = [];
    public readonly List<EquipData> listEquipData = [];
    public readonly Dictionary<int, EquipData> dicEquipData = [];
    public readonly List<GunAccData> listGunAccData = [];
    public readonly Dictionary<int, GunAccData> dicGunAccData = [];
    public readonly List<ConsumableItemData> listConsumableItemData = [];
    public readonly Dictionary<int, ConsumableItemData> dicConsumableItemData = [];

    // The gear that can drop, by grade.
    readonly List<WeaponData> listItemWeaponNormal = [], listItemWeaponRare = [], listItemWeaponUnique = [];
    /// <summary>
    /// These pools hold the same objects as dicEquipData, not copies, so a change to a drawn item
    /// shows up in every later lookup of it.
    /// </summary>
    readonly List<EquipData> listItemEquipNormal = [], listItemEquipRare = [], listItemEquipUnique = [];
    readonly List<GunAccData> listItemGunAccNormal = [], listItemGunAccRare = [], listItemGunAccUnique = [];

    /// <summary>
    /// A miss is logged under the given text, while the lookups by ID for equipment, accessories
    /// and consumables return null without a word.
    /// </summary>
    public WeaponData? GetWeaponDataByID(int id) => Find(dicWeaponData, id, Log.Info, "Not Found Weapon Data : ");

    public int GetEquipNum() => listEquipData.Count;

    /// <summary>
    /// The index is a position in table order, from 0 to GetEquipNum() - 1, not an item ID.
    /// Anything outside that range throws.
    /// </summary>
    public EquipData GetEquipData(int index) => listEquipData[index];

    public EquipData? GetEquipDataByID(int id) => dicEquipData.GetValueOrDefault(id);

    public int GetGunAccNum() => listGunAccData.Count;

    public GunAccData GetGunAccData(int index) => listGunAccData[index];

    public GunAccData? GetGunAccDataByID(int id) => dicGunAccData.GetValueOrDefault(id);

    public int GetConsumableItemNum() => listConsumableItemData.Count;

    public ConsumableItemData GetConsumableItemData(int index) => listConsumableItemData[index];

    public ConsumableItemData? GetConsumableItemDataByID(int id) => dicConsumableItemData.GetValueOrDefault(id);

    /// <summary>A random gun. The rates are running percent thresholds for Normal and Rare; the rest is Unique.</summary>
    public WeaponData? GetRandomItemWeapon(int rate1, int rate2, int rate3) =>
        DrawByGrade(rate1, rate2, listItemWeaponNormal, listItemWeaponRare, listItemWeaponUnique);

    /// <summary>A random piece of equipment, drawn like <see cref="GetRandomItemWeapon"/>.</summary>
    public EquipData? GetRandomItemEquip(int rate1, int rate2, int rate3) =>
        DrawByGrade(rate1, rate2, listItemEquipNormal, listItemEquipRare, listItemEquipUnique);

    /// <summary>A random gun accessory, drawn like <see cref="GetRandomItemWeapon"/>.</summary>
    public GunAccData? GetRandomItemGunAcc(int rate1, int rate2, int rate3) =>
        DrawByGrade(rate1, rate2, listItemGunAccNormal, listItemGunAccRare, listItemGunAccUnique);

    /// <summary>
    /// One roll from 0 to 99 picks the grade and a second picks an item in it, each with equal
    /// chance. With thresholds 70 and 90, rolls 0 to 69 are Normal, 70 to 89 Rare and 90 to 99
    /// Unique.
    /// </summary>
    static T? DrawByGrade<T>(int normalBelow, int rareBelow, List<T> normal, List<T> rare, List<T> unique) where T : class
    {
        int draw = Rng.Range(0, 100);
        // The second threshold has to include the first: with 70 and 20 no roll could reach Rare,
        // because everything below 20 is already Normal.
        var pool = draw < normalBelow ? normal : draw < rareBelow ? rare : unique;
        // An empty pool gives null instead of falling back to another grade, so callers must be
        // ready to get nothing.
        return pool.Count == 0 ? null : pool[Rng.Range(0, pool.Count)];
    }

    /// <summary>
    /// Gear of a grade outside these three enters no pool. It can still be found by its ID but is
    /// never drawn as a random drop.
    /// </summary>
    static void FileByGrade<T>(T gear, List<T> normal, List<T> rare, List<T> unique) where T : GearItemBaseData
    {
        if (gear.grade == GearItemGrade.Normal) normal.Add(gear);
        else if (gear.grade == GearItemGrade.Rare) rare.Add(gear);
        else if (gear.grade == GearItemGrade.Unique) unique.Add(gear);
    }

    void ReadWeaponData()
    {
        foreach (var row in KeyedRows("data/weapon_data"))
        {
            // ReadSkillInfo stores the matching skill definition in the record right here, so
            // definitions loaded later would not reach it.
            var data = new WeaponData
            {
                ID = row.Int(0),
                name = row[2],
                type = KTGlobal.GetWeaponType(row[3]),
                grade = KTGlobal.GetItemGrade(row[4]),
                damage = row.Int(5),
                magazine = row.Int(6),
                shootCount = row.Int(7),
                fireRange = row.Float(8),
                fireRangeMin = row.Float(9),
                bulletSpeed = row.Float(12),
                shootInterval = row.Float(13),
                bulletLife = row.Float(14),
                soundDistance = row.Float(15),
                armorLevel = row.Int(16),
                slot = row.Int(23),
                skillInfo = ReadSkillInfo(row[24]),
                skillRandomID = row.Int(25),
                targetType = (ETargetType)row.Int(31),
                equipEnableType = (EMosType)row.Int(33),
            };
            // The stat block fills columns 17 to 22, just before the slot in 23, and the offer
            // block fills 26 to 30, just before the target type in 31. A column inserted in the
            // table shifts both starting numbers.
            ReadModifiers(row, 17, data);
            ReadOffer(row, 26, data);
            // Guns numbered below NORMAL_WEAPON_BEGIN_ID get no icon here, so baseImage can be
            // unset. From that ID on a gun template is required, and a missing one stops the load
            // with an error.
            if (data.ID >= KTDefine.NORMAL_WEAPON_BEGIN_ID) data.baseImage = GunIcon(row, data.ID);

            row.AddTo(dicWeaponData, data.ID, data);
            FileByGrade(data, listItemWeaponNormal, listItemWeaponRare, listItemWeaponUnique);
        }
    }

    void ReadEquipData()
    {
        foreach (var row in KeyedRows("data/gear_equip_data"))
        {
            var data = new EquipData
            {
                ID = row.Int(0),
                name = row[1],
                type = KTGlobal.GetEquipType(row[2]),
                grade = KTGlobal.GetItemGrade(row[3]),
                hp = row.Int(4),
                fireRange = row.Float(11),
                skillInfo = ReadSkillInfo(row[12]),
                equipEnableType = (EMosType)row.Int(18),
                baseImage = IconOfLine(row, resourceManager.spEquip),
            };
            // Columns 5 to 10 are the stats and 13 to 17 the offer.
            ReadModifiers(row, 5, data);
            ReadOffer(row, 13, data);

            row.AddTo(dicEquipData, data.ID, data);
            // The list and the dictionary must be filled together, since the lookups by index read
            // one and those by ID the other.
            listEquipData.Add(data);
            FileByGrade(data, listItemEquipNormal, listItemEquipRare, listItemEquipUnique);
        }
    }

    void ReadWeaponAccData()
    {
        foreach (var row in KeyedRows("data/gear_gunacc_data"))
        {
            // An empty column 21 leaves listUniqueEquip null, not an empty list, so code that
            // reads it has to tell the two apart.
            var data = new GunAccData
            {
                ID = row.Int(0),
                name = row[1],
                type = KTGlobal.GetGunAccType(row[2]),
                grade = KTGlobal.GetItemGrade(row[3]),
                magazine = row.Int(4),
                hp = row.Int(5),
                fireRange = row.Float(12),
                skillInfo = ReadSkillInfo(row[13]),
                weaponEnableType = (EWeaponType)row.Int(19),
                listUniqueEquip = row.IsEmpty(21) ? null : row.Ints(21, '/'),
                baseImage = IconOfLine(row, resourceManager.spGunAcc),
            };
            // Columns 6 to 11 are the stats and 14 to 18 the offer, one further along than for
            // equipment because accessories also have a magazine column.
            ReadModifiers(row, 6, data);
            ReadOffer(row, 14, data);

            row.AddTo(dicGunAccData, data.ID, data);
            listGunAccData.Add(data);
            FileByGrade(data, listItemGunAccNormal, listItemGunAccRare, listItemGunAccUnique);
        }
    }

    void ReadConsumableItemData()
    {
        // A negative number in column 0 switches a row off, while 0 is a valid ID.
        foreach (var row in RowsFilledAt("data/consumableitem_data", 0).Where(row => row.Int(0) >= 0))
        {
            var type = KTGlobal.GetConsumableItemType(row[3]);
            // Rows of an unknown type are dropped before their other columns are parsed, so they
            // appear neither in the list nor in the dictionary.
            if (type == ConsumableItemType.Unknown) continue;

            var data = new ConsumableItemData
            {
                ID = row.Int(0),
                nameID = row[1],
                type = type,
                name = row.Pair(english: 5, korean: 6),
                runType = KTGlobal.GetItemRunType(row[7]),
                moneyType = KTGlobal.GetMoneyType(row[8]),
                price = row.Int(9),
                num = row.Int(11),
                delay = row.Float(12),
                equipCount = row.Int(13),
                desc = row.QuotedPair(english: 15, korean: 16),
            };
            // A consumable can carry several effects, parted by "/" in column 14. Each call
            // appends one to the item, unlike gear, which holds a single skill.
            foreach (string entry in row.Items(14, '/')) ReadSkillInfo(entry, data);

            row.AddTo(dicConsumableItemData, data.ID, data);
            listConsumableItemData.Add(data);
        }
    }

    /// <summary>The six stat columns, which stand in the same order in all three gear tables.</summary>
    static void ReadModifiers(TableRow row, int first, GearItemBaseData gear)
    {
        // The numbers are offsets from the first column: with first = 17, movespeed is read from
        // 17 and silence from 22.
        gear.movespeed = row.Float(first);
        gear.aim = row.Float(first + 1);
        gear.reload = row.Float(first + 2);
        gear.agility = row.Int(first + 3);
        gear.stamina = row.Int(first + 4);
        gear.silence = row.Int(first + 5);
    }

    /// <summary>The property, the academy level that unlocks the item and its price, likewise the same in all three.</summary>
    static void ReadOffer(TableRow row, int first, GearItemBaseData gear)
    {
        gear.property = row[first];
        gear.requireAcademy = KTGlobal.GetAcademyTypeS(row[first + 1]);
        // Without an academy in the column before, the level is 0 whatever its own column holds,
        // so the item asks for no level.
        gear.requireAcademyLevel = row.IsEmpty(first + 1) ? 0 : row.Int(first + 2);
        gear.moneyType = KTGlobal.GetMoneyType(row[first + 3]);
        gear.price = row.Int(first + 4);
    }

    static Sprite? GunIcon(TableRow row, int id)
    {
        // The template is looked up in the scene's WeaponManager, so its instance must exist
        // before the weapon table is read.
        var gun = WeaponManager.instance.GetWeaponByID(id);
        return gun != null ? gun.GetBaseImage() : throw row.Error($"weapon {id} has no gun template");
    }

    static Sprite IconOfLine(TableRow row, Sprite[] icons) =>
        row.Line <= icons.Length ? icons[row.Line - 1] : throw row.Error($"only {icons.Length} rows have an icon");
}
