/*
 * Turns the rates of the current survival level or story mission into changed stats and buffs for
 * one unit. ApplyStageRates picks the source by play type; in other modes, or when the level or
 * mission data is missing, the unit stays as it is. Nothing here checks who drives the unit, so
 * that choice is the caller's.
 */
namespace Trevost.Game;

/// <summary>Makes computer-driven units and vehicles as strong as the mission or the survival level asks.</summary>
static class Toughening
{
    const float SmallestRate = 0.0001f;

    /// <summary>Raises hit points and speed by a share of what they are.</summary>
    public static void ScaleStats(this Character unit, float hpRate, float speedRate)
    {
        // Rates are added to one, so 0.5 turns 200 hit points into 300. Speed is multiplied in
        // place, so a second call compounds: 4 at a rate of 0.25 gives 5, then 6.25.
        unit.InitHP(unit.hpMax * (1 + hpRate));
        unit.speed *= 1 + speedRate;
    }

    public static void ApplyStageRates(this Character unit)
    {
        if (GameOption.instance.IsPlayType(PlayType.Survival)) unit.ApplySurvivalRates();
        else if (GameOption.instance.IsPlayType(PlayType.Story)) unit.ApplyMissionRates();
    }

    static void ApplySurvivalRates(this Character unit)
    {
        var waves = GameManager.instance.survivalMode;
        if (waves == null || DataManager.instance.GetSurvivalLevelData(waves.currentLevel) is not { } level) return;

        unit.ScaleStats(level.hp, level.speed);
        unit.AddRateBuff(BuffType.DAMAGE, level.damage);
        unit.AddRateBuff(BuffType.BULLET_SPEED, level.bulletSpeed);
        unit.AddRateBuff(BuffType.ACCURACY, level.aim);
        unit.AddRateBuff(BuffType.ACTION_DELAY, level.actionDelay);
        unit.AddRateBuff(BuffType.NORMAL_EVADE, level.normalEvade);
    }

    static void ApplyMissionRates(this Character unit)
    {
        if (GameManager.instance.currentStage.missionData is not { } mission) return;

        unit.ScaleStats(mission.enemyHpRate, mission.enemySpeedRate);
        unit.AddRateBuff(BuffType.DAMAGE, mission.enemyDamageRate);
        unit.AddRateBuff(BuffType.BULLET_SPEED, mission.enemyBulletSpeed);
        unit.AddRateBuff(BuffType.ACCURACY, mission.enemyAccuracy);
        unit.AddRateBuff(BuffType.ACTION_DELAY, mission.enemyActionDelay);
        unit.AddRateBuff(BuffType.NORMAL_EVADE, mission.enemyNormalEvade);
    }

    static void AddRateBuff(this Character unit, BuffType type, float rate)
    {
        // The absolute value lets negative rates through as well: -0.2 is added, 0.00005 is not.
        if (MathF.Abs(rate) > SmallestRate) unit.AddBuff(type, rate, 0);
    }
}
