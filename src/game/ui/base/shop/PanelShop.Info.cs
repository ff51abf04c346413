/*
 * Turns a gear item into the texts of the shop's description area. ShowInfo fills the labels for
 * one item, taking name, price and requirement from UpdateDefaultInfo and the rest from the static
 * text builders. The random box reveal also calls UpdateDefaultInfo, which sends it on to its own
 * card, and it reuses the same builders. Builders that list users add their lines to a ref
 * counter, from which ShowInfo picks the label's alignment.
 */
namespace Trevost.Game;

// Describing an item, here and for the other screens that show gear.
public sealed partial class PanelShop
{
    public enum TextInfoType { Shop, RandomBox }

    /// <summary>A longer list of users starts at the top of its box.</summary>
    const int MaxCenteredLines = 3;
    /// <summary>Ranges are shown in hundredths of a unit.</summary>
    const float RangeScale = 100f;
    const string ForAll = "ALL";

    /// <summary>
    /// The order here is the order of the lines in the text.
    /// </summary>
    static readonly (EWeaponType bit, string name)[] GunKinds =
    [
        (EWeaponType.Rifle, "Rifle"), (EWeaponType.MG, "MachineGun"), (EWeaponType.SR, "SniperRifle"), (EWeaponType.SMG, "SMG"),
    ];

    /// <summary>
    /// Sets the order of the lines; its length is also the measure for "ALL" in
    /// GetAvailableMosText.
    /// </summary>
    static readonly MosType[] Specialties =
        [MosType.RIFLEMAN, MosType.ROCKETMAN, MosType.SNIPER, MosType.MEDIC, MosType.SPECIALIST, MosType.SAPPER];

    public Label textName = null!, textRequire = null!, textSkill = null!;
    /// <summary>Who can use the item.</summary>
    public Label textAvailable = null!;
    public Label textStatHP = null!, textStatWeapon1 = null!, textStatWeapon2 = null!;
    /// <summary>Speed, reload and agility; aim, stamina and silence.</summary>
    public Label textStatLeft = null!, textStatRight = null!;

    /// <summary>
    /// Set by ShowInfo and kept until the next item is shown; ClearInfo leaves it alone.
    /// </summary>
    SkillInfo? skillInfo;

    public void OnSkillDesc()
    {
        // The stored skill can outlast the text, so the label has to be active as well.
        if (skillInfo != null && textSkill.ActiveSelf) UIManager.Message.OnMessage("", Tables.GetSkillInfoStringK(skillInfo));
    }

    public static string GetStringStatInfoLeft(float speed, float reload, int agility) => StatColumn(speed, reload, agility);

    public static string GetStringStatInfoRight(float aim, int stamina, int silence) => StatColumn(aim, stamina, silence);

    public static string GetWeaponText1(GearItemBaseData data)
    {
        // Adding a half before the cast rounds a positive range to the nearest whole: 0.126 gives
        // 12.6, then 13.1, then 13.
        int range = (int)(data.fireRange * RangeScale + 0.5f);
        // The weapon arm comes first, so a weapon shows its damage whatever its range. For other
        // gear the sign of the range decides, and zero leaves the line empty.
        return data switch
        {
            WeaponData weapon => $"DMG : {weapon.damage}, RANGE : {range}",
            { fireRange: > 0f } => $"RANGE : {range}",
            { fireRange: < 0f } => $"RANGE : <color=#ff0000ff>{range}</color>",
            _ => "",
        };
    }

    /// <summary>
    /// Null matches neither type and ends in the empty text, as does an accessory that adds no
    /// magazine.
    /// </summary>
    public static string GetWeaponText2(GearItemBaseData? data) => data switch
    {
        WeaponData weapon => $"FIRE : {weapon.shootInterval:0.#}<size=8>SEC</size> , MAGAZINE : {weapon.magazine} ",
        GunAccData { magazine: > 0 } accessory => $"MAGAZINE : {accessory.magazine} ",
        _ => "",
    };

    /// <summary>The specialties, or for an accessory the guns, that can use an item; the count grows by the lines.</summary>
    public static string GetAvailableText(GearItemBaseData data, ref int cnt) =>
        data is GunAccData accessory
            ? GetAvailableGunText(accessory, ref cnt)
            : GetAvailableMosText(data.GetEquipEnableType(), ref cnt);

    public static string GetAvailableGunText(GunAccData data, ref int cnt)
    {
        // A list of particular guns outranks the weapon kinds. IDs that yield no weapon data are
        // dropped, so they add no line.
        if (data.listUniqueEquip is { Count: > 0 } guns)
            return Lines(guns.Select(Tables.GetWeaponDataByID).OfType<WeaponData>().Select(gun => gun.name), ref cnt);

        // HasFlag asks for all the bits of PlayerAll, not just one. This return leaves the counter
        // as it was.
        if (data.weaponEnableType.HasFlag(EWeaponType.PlayerAll)) return ForAll;
        return Lines(GunKinds.Where(kind => data.weaponEnableType.Has(kind.bit)).Select(kind => kind.name), ref cnt);
    }

    public static string GetAvailableMosText(EMosType eMosType, ref int cnt)
    {
        // With all six specialties the text is "ALL" and the counter stays put; with two, it is
        // two names and the counter grows by 2.
        MosType[] users = [.. Specialties.Where(mos => eMosType.Has(KTGlobal.GetMosToEMos(mos)))];
        return users.Length == Specialties.Length ? ForAll : Lines(users.Select(mos => mos.MemberName()), ref cnt);
    }

    void ClearInfo()
    {
        Label[] lines =
        [
            textName, textRequire, textSkill, textAvailable, textStatHP, textStatWeapon1, textStatWeapon2, textStatLeft,
            textStatRight, textConsumableName, textConsumableDesc, textConsumableRunType,
        ];
        foreach (Label line in lines) line.ShowText("");
        // Besides the zero, this brings the price label back if a random box had replaced it.
        ShowPrice(0, null);
    }

    void ShowInfo(GearItemBaseData item)
    {
        UpdateDefaultInfo(TextInfoType.Shop, item);
        textStatLeft.ShowText(GetStringStatInfoLeft(item.movespeed, item.reload, item.agility));
        textStatRight.ShowText(GetStringStatInfoRight(item.aim, item.stamina, item.silence));
        textStatWeapon1.ShowText(GetWeaponText1(item));
        textStatWeapon2.ShowText(GetWeaponText2(item));
        skillInfo = item.skillInfo;
        textSkill.ShowText(GetSkillText(item));

        // Starts at zero because the builders only add to it. "ALL" keeps it at 0 and three names
        // make it 3, both centered; four names go to the top.
        int lines = 0;
        textAvailable.ShowText(GetAvailableText(item, ref lines));
        textAvailable.Align = lines <= MaxCenteredLines ? Align.Center : Align.Top;
    }

    void UpdateDefaultInfo(TextInfoType where, GearItemBaseData item)
    {
        // The reveal has labels of its own, so the shop's name, price and requirement stay
        // untouched.
        if (where == TextInfoType.RandomBox)
        {
            ShowPrizeCard(item);
            return;
        }

        textName.ShowItemName(item);
        textStatHP.ShowHpBonus(item.hp);
        // Only logged: the price is still shown, with whatever icon the lookup gives for None.
        if (item.moneyType == MoneyType.None) Log.Info("MoneyType Is None : " + item.name);
        ShowPrice(item.price, Art.GetSpriteMoneyType(item.moneyType));

        bool isFree = item.requireAcademy == AcademyType.Unknown;
        textRequire.ShowText(isFree ? "" : $"{KTGlobal.GetAcademyTypeNameL(item.requireAcademy)} LV {item.requireAcademyLevel}");
    }

    void ShowPrice(int price, Sprite? icon)
    {
        // Undoes the swap made for a random box, so a caller that wants textFree must show it
        // after this call.
        textFree.SetActive(false);
        textMoney.SetActive(true);
        textMoney.SetText(price.ToString(), icon);
    }

    public static string GetSkillText(GearItemBaseData item) =>
        item.skillInfo != null ? Tables.GetSkillInfoString(item.skillInfo) : "";

    /// <summary>
    /// One line per value, in argument order, with whole numbers widened to float. Negatives are
    /// red, positives are green with an added plus, and zero is a plain white 0.
    /// </summary>
    static string StatColumn(params float[] values) => string.Join('\n', values.Select(value => value switch
    {
        < 0f => $"<color=#ff0000ff>{value.Text()}</color>",
        > 0f => $"<color=#00ff00ff>+{value.Text()}</color>",
        _ => "<color=#ffffffff>0</color>",
    }));

    static string Lines(IEnumerable<string> names, ref int count)
    {
        // Copied to an array so that the query runs once for both the count and the text. No names
        // give an empty text and add 0.
        string[] lines = [.. names];
        count += lines.Length;
        return string.Join('\n', lines);
    }
}
