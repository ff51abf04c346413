/*
 * Holds the object pools and runs the field effects that stages share. OnCreate publishes the
 * instance, fills the pools and turns the rain off, so it has to run before other code reaches for
 * the instance. Effects are copied from templates, and ShowOnStage registers each copy with the
 * current stage before showing it, so a stage must exist by then. Navigation priorities come from
 * two running counters, which Init leaves untouched when it tidies the indicators and cursor
 * marks.
 */
namespace Trevost.Game;

/// <summary>Keeps what outlives a stage: the pools of reusable field objects, shared effects and the lock-on reticle.</summary>
public sealed partial class ObjectManager : Component
{
    [Flags]
    public enum Option { OnDropItemPool = 1, OnBulletPool = 2 }

    const float RepairEffectSeconds = 2f;
    const int PriorityStep = 3;
    const int UnitPriorityWrapAbove = 50;
    const int VehiclePriorityWrapAt = 100;
    const int VehiclePriorityRestart = 80;

    public static ObjectManager instance = null!;

    /// <summary>
    /// Without OnBulletPool, GetBulletInPool yields null, so guns make their own projectiles, and
    /// AddBulletPool destroys returned ones instead of shelving them.
    /// </summary>
    public Option poolOption = Option.OnDropItemPool | Option.OnBulletPool;
    public StageContainer srcStageContainer = null!;
    public Node objWeatherRain = null!;

    public Node pfGetItemEffect_Quest = null!;
    public Node pfGetItemEffect_Grenade = null!;
    public Node pfGetItemEffect_HP = null!;
    public Node pfGetItemEffect_Rare = null!;
    public Node pfGetItemEffect_Rocket = null!;
    public Node pfVehivleRepair = null!;
    public Node pfJamming = null!;

    /// <summary>The player's one lock-on reticle.</summary>
    public TargetLock targetLock = null!;
    /// <summary>The template of the reticle that computer-driven attackers show.</summary>
    public TargetLock targetLockSimple = null!;

    /// <summary>
    /// Holds the last priority handed out: 3, 6 and so on up to 51, after which the next is 0.
    /// </summary>
    int indexNavAgentPriority;
    int indexNavAgentPriorityVehicle;

    public static ObjectManager Instance() => instance;

    public bool IsOption(Option type) => (poolOption & type) == type;
    public void AddOption(Option type) => poolOption |= type;
    public void RemoveOption(Option type) => poolOption &= ~type;

    protected override void OnCreate()
    {
        instance = this;
        FillPools();
        StopWeather();
    }

    /// <summary>Tidies up after a stage.</summary>
    public void Init()
    {
        stackDirUI.SetAllActive(false);
        GameCursor cursor = GameManager.instance.searchPoint;
        cursor.MarkTouchMoveClear();
        cursor.MarkTouchAttackClear();
    }

    /// <summary>
    /// Cloudy leaves the rain as it was, whether falling or not; Rain starts it and other values
    /// stop it.
    /// </summary>
    public void RunWeather(WeatherType type)
    {
        if (type != WeatherType.Cloudy) objWeatherRain.SetActive(type == WeatherType.Rain);
    }

    public void StopWeather() => objWeatherRain.SetActive(false);

    public void EffectGetItem(FieldItem.Type type, Vec3 pos)
    {
        Node? template = type switch
        {
            FieldItem.Type.Normal => pfGetItemEffect_Rare,
            FieldItem.Type.HP => pfGetItemEffect_HP,
            FieldItem.Type.GrenadeBullet => pfGetItemEffect_Grenade,
            FieldItem.Type.RocketBullet => pfGetItemEffect_Rocket,
            FieldItem.Type.Quest => pfGetItemEffect_Quest,
            _ => null,
        };
        if (template != null) ShowOnStage(template.Copy(pos));
    }

    public void EffectGetItemDelay(FieldItem.Type type, Vec3 pos, float delay) => StartRoutine(CrtGetItem(type, pos, delay));

    public void EffectVehicleRepair(Vec3 pos) => ShowOnStage(pfVehivleRepair.Copy(pos)).Destroy(RepairEffectSeconds);

    public void EffectJamming(float delay)
    {
        if (GameManager.instance.currentPlayer != null) ShowOnStage(pfJamming.Copy()).Destroy(delay);
    }

    /// <summary>Hands out avoidance priorities in turn, so that units in a crowd give way to one another.</summary>
    public int GetNavAgentPriority() =>
        indexNavAgentPriority = indexNavAgentPriority <= UnitPriorityWrapAbove ? indexNavAgentPriority + PriorityStep : 0;

    /// <summary>
    /// The first round climbs from 3; once the last value is 100 or more the next is 80, so later
    /// rounds stay between 80 and 101.
    /// </summary>
    public int GetNavAgentPriorityVehicle() =>
        indexNavAgentPriorityVehicle = indexNavAgentPriorityVehicle < VehiclePriorityWrapAt
            ? indexNavAgentPriorityVehicle + PriorityStep
            : VehiclePriorityRestart;

    IEnumerator<Wait> CrtGetItem(FieldItem.Type type, Vec3 pos, float delay)
    {
        yield return Wait.Seconds(delay);
        // The stage can end during the wait, and ShowOnStage would then have nowhere to put the
        // effect.
        if (GameManager.instance.currentStage != null) EffectGetItem(type, pos);
    }

    /// <summary>
    /// Returns the effect so that callers can chain a timed Destroy onto it.
    /// </summary>
    static Node ShowOnStage(Node effect)
    {
        GameManager.instance.currentStage.AddObject(effect);
        effect.SetActive(true);
        return effect;
    }
}
