namespace Trevost.Game;

/// <summary>The game's global limits and fixed tuning values.</summary>
public static class KTDefine
{
    /// <summary>A range of integers. The bounds may stand in either order.</summary>
    public record struct MinMaxI
    {
        public int min;
        public int max;

        public MinMaxI(int min, int max) => (this.min, this.max) = (min, max);
    }

    /// <summary>A range of decimals. The bounds may stand in either order.</summary>
    public record struct MinMaxF
    {
        public float min;
        public float max;

        public MinMaxF(float min, float max) => (this.min, this.max) = (min, max);
    }

    /// <summary>One switch for each axis.</summary>
    public struct Bool3(bool x, bool y, bool z)
    {
        public bool x = x;
        public bool y = y;
        public bool z = z;
    }

    public const int MAX_SQUAD = 4;
    public const int MAX_MISSION = 28;
    public const int MAX_SQUADMEMBER = 6;
    public const int MAX_EQUIPSLOT = 5;
    public const int MAX_GUNACCSLOT = 4;
    public const int MAX_VOLUNTEARS = 500;
    public const int MAX_RECRUIT_SLOT = 6;
    public const int MAX_CONSUMABLEITEM_SLOT = 5;
    public const int MAX_SKILL_MISSILE = 3;
    public const int MAX_FRIENDSHIP = 1000;
    public const int MAX_LANGUAGE_TYPE = 2;
    public const int MAX_SURVIVAL = 100;

    /// <summary>Weapons from this id up have a gun template and an icon; those below belong to computer-driven units.</summary>
    public const int NORMAL_WEAPON_BEGIN_ID = 1001;

    /// <summary>Volunteers who join the queue when a story mission is cleared.</summary>
    public const int MISSIONCLEAR_VOLUNTEERCOUNT = 8;

    /// <summary>Seconds for a squad's stamina to refill from empty.</summary>
    public const float spdStaminaRecover = 10f;

    /// <summary>Seconds for a squad's stamina to refill while it is locked.</summary>
    public const float spdStaminaRecoverUndermined = 15f;

    /// <summary>Percent chance that a bullet misses a crawling unit.</summary>
    public const int dodgeCrawlSliding = 35;

    /// <summary>Friendship lost at the end of every story mission.</summary>
    public const int friendShipEndMission = 10;

    /// <summary>Friendship gained by one donation.</summary>
    public const int friendShipByDotation = 5;

    /// <summary>Damage a jeep takes when it runs into a unit.</summary>
    public const int JEEP_BUMPDAMAGE = 20;

    public const int COMANDO_ROCKET_COUNT = 30;

    /// <summary>Below this gem price the end screen offers a retry differently.</summary>
    public const int Retry_Gem_Min = 5;

    // Copies of one item that the shop sells in a day.
    public const int UNIQUE_ITEM_MAX = 5;
    public const int RARE_ITEM_MAX = 10;

    // The words on the message panel's buttons.
    public const string strOK = "OK";
    public const string strCancel = "CANCEL";
    public const string strUnknown = "UNKNOWN";

    // The full scale of each stat bar.
    public const int Max_CharacterStat_Speed = 200;
    public const int Max_CharacterStat_Aim = 100;
    public const int Max_CharacterStat_Reload = 100;
    public const int Max_CharacterStat_Agility = 100;
    public const int Max_CharacterStat_Stamina = 100;
    public const int Max_CharacterStat_Silence = 100;
    public const int Max_CharacterStat_HP = 1200;

    // What a soldier's stats may come to in play, with all gear and buffs.
    public static readonly MinMaxF rangeStatSpeed = new(0.1f, 2f);
    public static readonly MinMaxF rangeStatAim = new(0f, 100f);
    public static readonly MinMaxF rangeStatReload = new(0.5f, 10f);
    public static readonly MinMaxF rangeStatSilence = new(1f, 10f);
    public static readonly MinMaxI rangeStatStamina = new(0, 100);
    public static readonly MinMaxI rangeStatHP = new(0, 1200);

    // The layer numbers belong to the content, so they are looked up by name.
    public static int layerBulletPlayer => Layers.Id("BulletPlayer");
    public static int layerBulletEnemy => Layers.Id("BulletEnemy");
    public static int layerPlayer => Layers.Id("Player");
    public static int layerEnemy => Layers.Id("Enemy");
    public static int layerVehiclePlayer => Layers.Id("VehiclePlayer");
    public static int layerVehicleEnemy => Layers.Id("VehicleEnemy");
    public static int layerMapObject => Layers.Id("MapObject");
    public static int layerNPC => Layers.Id("NPC");
    public static int layerStateField => Layers.Id("StateField");

    /// <summary>Clamps a value between the bounds of a range.</summary>
    public static float SetMinMaxF(float src, MinMaxF limit) =>
        Math.Clamp(src, Math.Min(limit.min, limit.max), Math.Max(limit.min, limit.max));

    /// <summary>Clamps a value between the bounds of a range.</summary>
    public static int SetMinMaxI(int src, MinMaxI limit) =>
        Math.Clamp(src, Math.Min(limit.min, limit.max), Math.Max(limit.min, limit.max));
}
