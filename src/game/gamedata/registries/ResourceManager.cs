namespace Trevost.Game;

/// <summary>
/// The sprites and templates that many screens and field objects share. A lookup past the end of an array gives nothing.
/// </summary>
public sealed class ResourceManager : Component
{
    public static ResourceManager instance = null!;

    /// <summary>One soldier template for each specialty, and at the same position his portrait.</summary>
    public Player[] pfPlayers = [];
    public Sprite[] spPlayerBase = [];

    /// <summary>The bubbles of each kind of radio request.</summary>
    public SkillMessageData[] skillMsgData = [];

    // Marks of the tactical map. Squads have one each, by index.
    public Sprite[] spMarkPlayer = [];
    public Sprite spMarkVehiclePlayer = null!;
    public Sprite spMarkEnemyDefault = null!;
    public Sprite spMarkVehicleEnemy = null!;
    public Sprite spMarkVehicleWait = null!;
    public Sprite spMarkItemHP = null!;
    public Sprite spMarkItemBullet = null!;
    public Sprite spEacapePoint = null!;
    public Sprite spTargetPoint = null!;
    public Sprite spRescuePoint = null!;

    public Node pfFieldMark = null!;
    public Node pfTransportPosEffect = null!;
    public Node pfSpeechBubble = null!;

    /// <summary>Neutral, player, enemy.</summary>
    public Sprite[] spVehicleLamp = [];

    public Sprite[] spMosFaceBig = [];
    public Sprite[] spRiflemanSkill = [];
    public Sprite[] spSkillFireButton = [];
    public Sprite[] spSkillButton = [];
    public Sprite[] spRank = [];
    public Sprite[] spMos = [];
    public Sprite[] spCrawl = [];
    public Sprite[] spPadShoot = [];

    // The icons of the two gear tables, in the order of their lines.
    public Sprite[] spEquip = [];
    public Sprite[] spGunAcc = [];

    /// <summary>By <see cref="MoneyType"/>, whose value 3 is unused.</summary>
    public Sprite?[] spMoneyType = [];

    /// <summary>By consumable id.</summary>
    public Sprite[] spItems = [];

    public Sprite spItemNone = null!;

    /// <summary>Five tombs, from the plainest up.</summary>
    public Sprite[] spTomb = [];

    public Sprite[] spTombEffect = [];
    public Sprite[] spMissionResult = [];
    public Sprite[] spMedal = [];

    public static ResourceManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    public Player? GetPrefabPlayer(int id) => pfPlayers.ElementAtOrDefault(PositionOfPlayer(id));

    public Sprite? GetSpritePlayerBase(int id) => spPlayerBase.ElementAtOrDefault(PositionOfPlayer(id));

    public SkillMessageData GetSkillMsgData(int type) => skillMsgData[type];

    public Sprite? GetSpriteRank(int rank) => spRank.ElementAtOrDefault(rank);

    public Sprite? GetSpriteCrawl(int id) => spCrawl.ElementAtOrDefault(id);

    public Sprite? GetSpritePadShoot(int id) => spPadShoot.ElementAtOrDefault(id);

    public Sprite? GetSpriteMoneyType(MoneyType type) => spMoneyType.ElementAtOrDefault((int)type);

    public Sprite? GetSpriteConsumableItem(int index) => spItems.ElementAtOrDefault(index);

    public Sprite? GetSpriteMedal(int index) => spMedal.ElementAtOrDefault(index);

    public Sprite? GetSpriteMosType(MosType mosType) => spMos.ElementAtOrDefault(mosType - MosType.RIFLEMAN);

    public Sprite? GetSpriteMosFaceLarge(MosType mosType) => spMosFaceBig.ElementAtOrDefault(mosType - MosType.RIFLEMAN);

    public Sprite GetSpriteVehicleLamp(int index) => spVehicleLamp[index];

    public Sprite GetSpriteTomb(int rank) => spTomb[rank switch { <= 3 => 0, <= 7 => 1, <= 10 => 2, <= 13 => 3, _ => 4 }];

    public Sprite GetSpriteTombEffect() => spTombEffect[Rng.Range(0, spTombEffect.Length)];

    int PositionOfPlayer(int id) => Array.FindIndex(pfPlayers, template => template.dataID == id);
}
