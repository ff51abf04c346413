namespace Trevost.Game;

// Hit points, speed and buffs, scaled by the difficulty and by the mission or survival level.
public partial class Enemy
{
    const float SmallestRate = 0.0001f;

    public void InitStat()
    {
        if (characterData == null) return;

        InitHP(characterData.hp);
        speed = characterData.moveSpeed * Rng.Range(90, 110) * 0.01f;

        if (DataManager.instance.GetDifficultyAIData(Options.difficultyLevel, this) is { } difficulty)
        {
            ScaleStats(difficulty.hp, difficulty.speed);
            if (difficulty.damage > 0) AddBuff(BuffType.DAMAGE, difficulty.damage, 0);
            if (difficulty.bulletspeed > 0) AddBuff(BuffType.BULLET_SPEED, difficulty.bulletspeed, 0);
            if (difficulty.normalevade > 0) AddBuff(BuffType.NORMAL_EVADE, difficulty.normalevade, 0);
        }

        if (Options.IsPlayType(PlayType.Survival)) ApplySurvivalRates();
        else if (IsStory) ApplyMissionRates();
    }

    void ApplySurvivalRates()
    {
        var waves = Manager.survivalMode;
        if (waves == null || DataManager.instance.GetSurvivalLevelData(waves.currentLevel) is not { } level) return;

        ScaleStats(level.hp, level.speed);
        AddRateBuff(BuffType.DAMAGE, level.damage);
        AddRateBuff(BuffType.BULLET_SPEED, level.bulletSpeed);
        AddRateBuff(BuffType.ACCURACY, level.aim);
        AddRateBuff(BuffType.ACTION_DELAY, level.actionDelay);
        AddRateBuff(BuffType.NORMAL_EVADE, level.normalEvade);
    }

    void ApplyMissionRates()
    {
        if (Manager.currentStage.missionData is not { } mission) return;

        ScaleStats(mission.enemyHpRate, mission.enemySpeedRate);
        AddRateBuff(BuffType.DAMAGE, mission.enemyDamageRate);
        AddRateBuff(BuffType.BULLET_SPEED, mission.enemyBulletSpeed);
        AddRateBuff(BuffType.ACCURACY, mission.enemyAccuracy);
        AddRateBuff(BuffType.ACTION_DELAY, mission.enemyActionDelay);
        AddRateBuff(BuffType.NORMAL_EVADE, mission.enemyNormalEvade);
    }

    void ScaleStats(float hpRate, float speedRate)
    {
        InitHP(hpMax * (1 + hpRate));
        speed *= 1 + speedRate;
    }

    void AddRateBuff(BuffType type, float rate)
    {
        if (MathF.Abs(rate) > SmallestRate) AddBuff(type, rate, 0);
    }
}
