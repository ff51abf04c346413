namespace Trevost.Game;

/// <summary>
/// The player's profile. Field names and their order are the stored format. Times are local ticks, 0 when unset.
/// </summary>
public sealed class UserInfo
{
    /// <summary>The version of the build that last wrote the profile.</summary>
    public string version = "";

    /// <summary>0 until the lobby is first entered, then one more at every load.</summary>
    public int runCount;

    public int gold;
    public int gem;
    public int tp;
    public int rcoupon;
    public int friendship;
    public int selectMission;
    public int unitDischargeCount;
    public FlagTutorial flagTutorial;
    public FlagSetting flagSetting;

    /// <summary>Decimal digits: hundreds the camera's return delay, tens the aim sensitivity less 1, ones the aim type.</summary>
    public int controlSetting;

    /// <summary>The size of the touch controls, in percent.</summary>
    public short uiSize;

    public Language language;

    /// <summary>0, 1 or 2 for 30, 60 or 120 frames a second.</summary>
    public short frameType;

    /// <summary>The newest mission while its new soldiers are still to be handed out, then -1.</summary>
    public short firstMissionID;

    public List<MissionUserInfo> listMission = [];

    /// <summary>The next soldier id to hand out.</summary>
    public uint unitID;

    /// <summary>One bit for each stored <see cref="NoticeLobbyType"/>.</summary>
    public int noticeInfo;

    public ulong bestSurvivalScore;
    public int nextSurvivalLevel;
    public int levelSurvivalHP;
    public int levelSurvivalDamage;
    public int levelSurvivalSpeed;
    public ulong killPoint;
    public int killSoldier;
    public int killArtillery;
    public int killRadar;
    public int killSAM;
    public int killBunker;
    public int killJeep;
    public int killTank;
    public int killHelicoper;
    public int retry;
    public int kia;
    public int revive;
    public long firstRunTime;
    public long itemRefreshTime;

    /// <summary>The soldiers chosen for the next mission, in slot order.</summary>
    public List<uint> selectUnit = [];

    public List<SquadderInfo> listSquadderInfo = [];
    public List<SquadderHospital> listHospitalUnit = [];
    public List<SquadderDieInfo> listSquadderDieInfo = [];

    /// <summary>Who fell in the mission under way. Settled on the return to the lobby.</summary>
    public List<SquadderStageDie> listStageDie = [];

    public List<HaveItem> listHaveGun = [];
    public List<HaveItem> listHaveEquip = [];
    public List<HaveItem> listHaveGunAcc = [];
    public List<HaveConsumableItem> listHaveConsumableItem = [];

    /// <summary>The consumable id in each unlocked slot, or -1.</summary>
    public List<int> listCosumableItemSlot = [];

    /// <summary>The slots used in the mission under way.</summary>
    public List<int> listConsumableItemUse = [];

    public List<ShopItemCount> listShopItemCount = [];

    /// <summary>The rifleman support in each of the three slots, or -1.</summary>
    public short[] support = [];

    /// <summary>Indexed by <see cref="AcademyType"/>.</summary>
    public AcademyInfo[] academyInfo = [];

    public List<int> listNewWeapon = [];
    public List<int> listNewEquip = [];
    public List<int> listNewGunAcc = [];
    public int countVolunteer;
}
