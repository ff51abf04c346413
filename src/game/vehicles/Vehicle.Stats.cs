namespace Trevost.Game;

public abstract partial class Vehicle
{
    /// <summary>This helicopter flies unarmed until the air force has learned to mount its guns.</summary>
    const int UtilityHelicopterID = 1004;

    const float LeastReloadFactor = 0.01f;

    bool hasAcademyBonuses;

    /// <summary>Sets hit points, speed and buffs: academy bonuses if the player may drive it, else enemy rates.</summary>
    public void InitStat()
    {
        if (characterData == null) return;

        InitHP(characterData.hp);
        speed = characterData.moveSpeed;
        if (IsOption(Option.ControlUnit)) ApplyAcademyBonuses();
        else ApplyEnemyRates();
    }

    void ApplyAcademyBonuses()
    {
        if (hasAcademyBonuses) return; // they scale the guns in place, and a respawn keeps its guns

        hasAcademyBonuses = true;
        if (IsMosType(MosType.HELICOPTER))
        {
            SpeedUpReload(AcademySkillName.AirReload);
            if (dataID != UtilityHelicopterID || Options.IsOnAcademySkill(AcademySkillName.UseUHMG)) return;

            weapons = [];
            nowWeapon = null;
        }
        else if (IsMosType(MosType.TANK))
        {
            float factor = SpeedUpReload(AcademySkillName.TurretRotateReloadCool);
            if (baseWeapon == null) return;

            baseWeapon.rotationSpeed /= factor;
            baseWeapon.dirDistanceSpeed /= factor;
        }
    }

    /// <summary>Returns the factor by which the reload times have shrunk.</summary>
    float SpeedUpReload(AcademySkillName skill)
    {
        float factor = MathF.Max(1f - Options.GetAcademySkillValue(skill), LeastReloadFactor);
        foreach (var gun in SlotGuns)
        {
            gun.InitData(); // or its row would be loaded later, over the bonus
            gun.reloadInterval *= factor;
        }
        return factor;
    }

    void ApplyEnemyRates()
    {
        if (DataManager.instance.GetDifficultyAIData(this) is { } difficulty)
        {
            InitHP(hpMax * (1f + difficulty.hp));
            if (difficulty.damage > 0f) AddBuff(BuffType.DAMAGE, difficulty.damage, 0f);
        }

        Toughening.ApplyStageRates(this);
    }
}
