namespace Trevost.Game;

// Hit points, speed and buffs, scaled by the difficulty and by the mission or survival level.
public partial class Enemy
{
    public void InitStat()
    {
        if (characterData == null) return;

        InitHP(characterData.hp);
        speed = characterData.moveSpeed * Rng.Range(90, 110) * 0.01f;

        if (DataManager.instance.GetDifficultyAIData(Options.difficultyLevel, this) is { } difficulty)
        {
            Toughening.ScaleStats(this, difficulty.hp, difficulty.speed);
            if (difficulty.damage > 0) AddBuff(BuffType.DAMAGE, difficulty.damage, 0);
            if (difficulty.bulletspeed > 0) AddBuff(BuffType.BULLET_SPEED, difficulty.bulletspeed, 0);
            if (difficulty.normalevade > 0) AddBuff(BuffType.NORMAL_EVADE, difficulty.normalevade, 0);
        }

        Toughening.ApplyStageRates(this);
    }
}
