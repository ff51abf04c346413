/*
 * Grants evasion while a missile is aimed: RunBuff adds what the academy skills allow and keeps
 * the handles, and EndBuff uses them to take the buffs back.
 */
namespace Trevost.Game;

/// <summary>Carries guided missiles, and is hard to hit while he aims one.</summary>
public sealed class Rocketman : MosBase
{
    public Character owner = null!;

    /// <summary>Missiles left in this mission.</summary>
    public int bulletCount = KTDefine.MAX_SKILL_MISSILE;

    BuffRun? buffBulletEvade;
    BuffRun? buffInvicible;

    public int BulletCount => bulletCount;

    public override void UnSelect() => EndBuff();
    public override void Clear() => EndBuff();

    public void RunBuff()
    {
        // Releases the buffs of an earlier aim first, because their handles are about to be
        // overwritten.
        EndBuff();
        if (bulletCount <= 0) return;

        float evade = Options.GetAcademySkillValue(AcademySkillName.RocketAimDodge);
        if (evade > 0f) buffBulletEvade = owner.AddBuff(BuffType.ALLDAMAGE_EVADE, evade, 0f);

        float invincibleSeconds = Options.GetAcademySkillValue(AcademySkillName.RocketAimInvincible);
        // This one carries its own duration, while the buff above is passed 0 seconds and is held
        // until EndBuff.
        if (invincibleSeconds > 0f) buffInvicible = owner.AddBuff(BuffType.ALLDAMAGE_EVADE, 1f, invincibleSeconds);
    }

    public void EndBuff()
    {
        Release(owner, ref buffBulletEvade);
        Release(owner, ref buffInvicible);
    }
}
