namespace Trevost.Lab;

// At the loadout: picking the squad, shopping for it and fitting it out.
public sealed partial class Commander
{
    /// <summary>No one purchase takes more than this share of the purse, so that everybody gets something.</summary>
    const float LargestShare = 0.6f;

    IEnumerable<UIUnitItem> Slots => Screens.panelGear.listUnitItem.Where(slot => slot.info != null);

    /// <summary>Picks the squad, hands out what is in store, and buys what would be better.</summary>
    public void FitOut()
    {
        Click("autoSquad");
        EquipAll();
        Click("panelGear/shop");
        var needs = Slots.SelectMany(slot => NeedsOf(new SoldierKit(slot.info!))).OrderBy(need => need.Worn);
        foreach (var (worn, choice) in needs.ToList())
        {
            if (choice.Where(item => item.grade > worn && CanBuy(item)).MaxBy(item => item.ID) is { } best) Buy(best);
        }
        Click("panelShop/back");
        EquipAll();
    }

    void EquipAll()
    {
        foreach (var slot in Slots)
        {
            Click(slot.Node);
            Click("autoEquip");
        }
    }

    /// <summary>A gun of the kind that the automatic fitting prefers for him, and each piece that adds to his health.</summary>
    static IEnumerable<(GearItemGrade Worn, IEnumerable<GearItemBaseData> Choice)> NeedsOf(SoldierKit kit)
    {
        var gunType = AutoEquip.PreferredGuns((MosType)kit.Soldier.mosID)[0];
        yield return (kit.Gun!.grade, Tables.dicWeaponData.Values.Where(gun => gun.type == gunType && kit.MayUse(gun)));
        foreach (var type in new[] { EquipType.Armor, EquipType.Head, EquipType.Suit })
        {
            var worn = kit.OwnEquip((int)type)?.grade ?? GearItemGrade.Base;
            yield return (worn, Tables.listEquipData.Where(piece => piece.type == type && kit.MayUse(piece)));
        }
    }

    bool CanBuy(GearItemBaseData item) =>
        item.price <= Spendable(item.moneyType) * LargestShare
        && Has(item.requireAcademy, item.requireAcademyLevel)
        && Rules.GetItemRemainCount(item.ID) != 0;

    void Buy(GearItemBaseData item)
    {
        Click(item is WeaponData ? "ToggleWeapon" : "ToggleEquip");
        Click($"panelShop/{item.name}");
        Click("panelShop/btnBuy");
    }
}
