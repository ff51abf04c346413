/*
 * Turns rolls on the random table into pickups on the field. DropItem(int) draws once, picks gold,
 * gems or gear, and hands the result to the five-argument DropItem, which takes an item from the
 * pool, adds it to the stage and drops it. Gold and gem amounts are drawn in a second step by
 * bands, and gear by grade chances that depend on the difficulty.
 */
namespace Trevost.Game;

public abstract partial class ObjectBase
{
    /// <summary>Drop tables: what enemy soldiers, wrecks and animals leave behind.</summary>
    public const int SoldierLoot = 0, WreckLoot = 1, AnimalLoot = 2;

    // Positions in the random table.
    const int GoldBandsRow = 3, GoldBoundsRow = 4, GemBandsRow = 5, GemAmountsRow = 6, FirstGearRow = 8;

    /// <summary>
    /// Exclusive upper bound: draws run from 0 to 98.
    /// </summary>
    const int LootDraws = 99;
    const int GoldPerCoin = 10;
    const int AnimalGems = 3;
    const float ThrownDropScale = 3f;

    /// <summary>Rolls a drop table and leaves what comes up on the field.</summary>
    public virtual void DropItem(int id)
    {
        if (!ObjectManager.instance.IsDropAble() || IsOption(Option.SceneEvent)) return;
        if (GameManager.instance.IsState(GameState.SceneEvent)) return;

        // Animals give a fixed amount without a roll. The next line then returns for them, as it
        // does for an id that has no table.
        if (id == AnimalLoot) DropMoney(FieldItem.Type.Gem, MoneyType.Gem, AnimalGems, isThrown: false);
        if (id is not (SoldierLoot or WreckLoot)) return;

        // A drop table's id is also the position of its chances in the random table.
        int draw = Rng.Range(0, LootDraws);
        bool isThrown = id == WreckLoot;
        // The chances are running totals tested against a single draw. With 40, 60 and 70, a
        // soldier's draw of 35 gives gold, 55 gems, 65 gear and 80 nothing; a wreck has no gear
        // step, so 65 gives nothing there.
        if (draw < RandomValue(id, 0)) DropMoney(FieldItem.Type.Gold, MoneyType.Gold, DrawGold(), isThrown);
        else if (draw < RandomValue(id, 1)) DropMoney(FieldItem.Type.Gem, MoneyType.Gem, DrawGems(), isThrown);
        else if (id == SoldierLoot && draw < RandomValue(id, 2)) DropRandomGear();
    }

    /// <summary>Leaves one pickup, where the object stands or thrown clear towards the viewer.</summary>
    public void DropItem(FieldItem.Type type, int itemID, Sprite? sprite, int itemCount, bool bFrontDir)
    {
        if (type == FieldItem.Type.None) return;

        // When the pool has no item to give, the drop is lost without a retry.
        var item = ObjectManager.instance.GetFieldItemInPool();
        if (item == null) return;

        GameManager.instance.currentStage.AddItem(item, true);
        item.SetActive(true);
        item.SetData(type, itemID, sprite, itemCount);
        // The sideways part runs from -1.0 to 0.9 in steps of 0.1, while the y part is fixed at
        // -1.
        if (bFrontDir) item.Drop(Position, new Vec3(Rng.Range(-10, 10) * 0.1f, -1f, 0f), ThrownDropScale);
        else item.Drop(Position);
    }

    protected void DropGear(FieldItem.Type type, GearItemBaseData? gear)
    {
        if (gear != null) DropItem(type, gear.ID, gear.baseImage, 1, false);
    }

    /// <summary>Draws a weapon, accessory or piece of equipment by the grade chances of a random-table row.</summary>
    protected static GearItemBaseData? DrawGear(FieldItem.Type type, int gradeRow)
    {
        var data = DataManager.instance;
        var (normal, rare, unique) = (RandomValue(gradeRow, 0), RandomValue(gradeRow, 1), RandomValue(gradeRow, 2));
        // Any type other than Weapon and GunAcc draws from the equipment.
        return type switch
        {
            FieldItem.Type.Weapon => data.GetRandomItemWeapon(normal, rare, unique),
            FieldItem.Type.GunAcc => data.GetRandomItemGunAcc(normal, rare, unique),
            _ => data.GetRandomItemEquip(normal, rare, unique),
        };
    }

    void DropRandomGear()
    {
        var type = Rng.Range(0, 3) switch { 0 => FieldItem.Type.Weapon, 1 => FieldItem.Type.GunAcc, _ => FieldItem.Type.Equip };
        // The difficulty's number is added to row 8, so the rows from there on must follow the
        // order of that enum.
        DropGear(type, DrawGear(type, FirstGearRow + (int)GameOption.instance.difficultyLevel));
    }

    void DropMoney(FieldItem.Type type, MoneyType money, int amount, bool isThrown) =>
        DropItem(type, 0, ResourceManager.instance.GetSpriteMoneyType(money), amount, isThrown);

    /// <summary>
    /// Each band starts one above the bound of the band before, so the bounds must rise. With
    /// bounds 5, 10 and 20, band 1 draws 6 to 10 coins, which is 60 to 100 gold.
    /// </summary>
    static int DrawGold()
    {
        int band = DrawBand(GoldBandsRow);
        int least = band == 0 ? 1 : RandomValue(GoldBoundsRow, band - 1) + 1;
        return Rng.Range(least, RandomValue(GoldBoundsRow, band) + 1) * GoldPerCoin;
    }

    static int DrawGems() => RandomValue(GemAmountsRow, DrawBand(GemBandsRow));

    /// <summary>
    /// Two running totals split 0 to 99 into three bands. With 70 and 95, draws 0 to 69 give band
    /// 0, 70 to 94 band 1, and the rest band 2.
    /// </summary>
    static int DrawBand(int row)
    {
        int draw = Rng.Range(0, 100);
        return draw < RandomValue(row, 0) ? 0 : draw < RandomValue(row, 1) ? 1 : 2;
    }

    static int RandomValue(int row, int index) => DataManager.instance.GetRandomValue(row, index);
}
