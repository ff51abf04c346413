namespace Trevost.Game;

// The lobby's notice marks and messages, and the gear that is new in the shop.
public sealed partial class GameManager
{
    const int TextRosterEmpty = 2009;

    public void SetNoticeLobby(NoticeLobbyType type, bool isActive)
    {
        if (isActive) userInfo.noticeInfo |= NoticeBit(type);
        else userInfo.noticeInfo &= ~NoticeBit(type);

        isUserSave = true;
        uiManager.SetNoticeLobby(type, isActive);
    }

    /// <summary>Works a notice out afresh. Only that of the fallen can be.</summary>
    public void UpdateNoticeLobby(NoticeLobbyType type)
    {
        if (type == NoticeLobbyType.Hero) SetNoticeLobby(type, userInfo.listSquadderDieInfo.Exists(fallen => fallen.isNewDie));
    }

    public void UpdateNoticeShop() => SetNoticeLobby(
        NoticeLobbyType.Shop, userInfo.listNewEquip.Count + userInfo.listNewGunAcc.Count + userInfo.listNewWeapon.Count > 0);

    /// <summary>Whether the gear became buyable and has not been seen in the shop yet.</summary>
    public bool IsNewOpenEquip(GearItemBaseData? baseData) => NewItemsOf(baseData)?.Contains(baseData!.ID) ?? false;

    public bool RemoveNewOpenItem(GearItemBaseData? baseData) => NewItemsOf(baseData)?.Remove(baseData!.ID) ?? false;

    /// <summary>Announces the gear that an academy level puts on sale.</summary>
    public void CheckNoticeShop(AcademyType type, int level)
    {
        var tables = DataManager.instance;
        List<GearItemBaseData> unlocked = [.. tables.listEquipData, .. tables.listGunAccData, .. tables.dicWeaponData.Values];
        unlocked.RemoveAll(gear => gear.grade == GearItemGrade.Base || gear.moneyType == MoneyType.None
            || gear.requireAcademy != type || gear.requireAcademyLevel != level);

        foreach (var gear in unlocked) NewItemsOf(gear)?.Add(gear.ID);
        if (unlocked.Count > 0) SetNoticeLobby(NoticeLobbyType.Shop, true);
    }

    /// <summary>Announces the recruits and the supports that an academy level opens.</summary>
    public void CheckNoticeUnitOpen(AcademyLevelData levelData)
    {
        var granted = levelData.listSkillValue?.ConvertAll(skill => skill.skillData!.nameID) ?? [];
        if (granted.Exists(OpensRecruits)) SetNoticeLobby(NoticeLobbyType.Recruit, true);
        if (granted.Exists(OpensSupport)) SetNoticeLobby(NoticeLobbyType.RifleSupport, true);
    }

    public void OnRecruitMessage()
    {
        if (userInfo.listSquadderInfo.Count == 0) ShowText(TextRosterEmpty, null);
    }

    static int NoticeBit(NoticeLobbyType type) => type <= NoticeLobbyType.Hero ? 1 << (int)type : 0;

    static bool OpensRecruits(AcademySkillName skill) => skill
        is AcademySkillName.BeginStaffSergeant or AcademySkillName.BeginSecondLieuntenant
        or (>= AcademySkillName.UseRocketman and <= AcademySkillName.UseSapper);

    static bool OpensSupport(AcademySkillName skill) =>
        skill is AcademySkillName.CallIFVAFV or AcademySkillName.UseCallAllHelicopter;

    List<int>? NewItemsOf(GearItemBaseData? gear) => gear switch
    {
        EquipData => userInfo.listNewEquip,
        GunAccData => userInfo.listNewGunAcc,
        WeaponData => userInfo.listNewWeapon,
        _ => null,
    };
}
