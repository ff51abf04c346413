namespace Trevost.Game;

public sealed partial class Player
{
    const float FastRunBonus = 0.5f;

    // What each level bought in the survival shop adds, as a share.
    const float SurvivalHPPerLevel = 0.05f, SurvivalDamagePerLevel = 0.05f, SurvivalSpeedPerLevel = 0.02f;

    /// <summary>Sums the raw stats of the soldier's record, gun, accessories and equipment, and applies their skills.</summary>
    public void InitStat()
    {
        var data = DataManager.instance;
        hpMax = speed = weaponRange = silence = aim = reload = 0f;
        magazine = agility = stamina = 0;
        if (nowWeapon != null) nowWeapon.InitPlayOption();

        SetStatItem(data.GetWeaponDataByID(GunIDOf(unitInfo)));
        if (IsHaveSkill(SkillName.Stronger)) speed = 0f; // he does not feel the gun's weight
        foreach (int id in unitInfo.gunAcc) SetStatItem(data.GetGunAccDataByID(id));
        foreach (int id in WornEquipment()) SetStatItem(data.GetEquipDataByID(id));

        if (IsInMission && unitInfo.skillName != SkillName.Unknown)
        {
            var definition = data.GetSkillDefineData(unitInfo.skillName);
            listSkillInfo.Add(new SkillInfo { data = definition, skillName = unitInfo.skillName });
        }
        UpdateSkill();
        SetStatUnit(unitInfo);
    }

    public void SetStatItem(GearItemBaseData? gear)
    {
        if (gear == null) return;

        hpMax += gear.hp;
        speed += gear.movespeed;
        aim += gear.aim;
        reload += gear.reload;
        agility += gear.agility;
        stamina += gear.stamina;
        silence += gear.silence;
        if (gear is not WeaponData) weaponRange += gear.fireRange;
        if (gear is GunAccData accessory) FitAccessory(accessory);
        if (IsInMission && gear.skillInfo != null) listSkillInfo.Add(gear.skillInfo);
    }

    public void SetStatUnit(SquadderInfo info)
    {
        hpMax += info.hp;
        speed += info.speed;
        aim += info.aim;
        reload += info.reload;
        agility += info.agility;
        stamina += info.stamina;
        silence += info.silence;
    }

    /// <summary>Turns raw stats into play units: pace, degrees of spread, reload seconds and how far shots carry.</summary>
    public void InitStatMissionPlay()
    {
        hpMax = KTDefine.SetMinMaxI((int)hpMax, KTDefine.rangeStatHP);
        speed = KTDefine.SetMinMaxF(speed * 0.01f, KTDefine.rangeStatSpeed);
        aim = KTDefine.SetMinMaxF(100f - aim, KTDefine.rangeStatAim);
        reload = KTDefine.SetMinMaxF(10f - reload * 0.1f, KTDefine.rangeStatReload);
        stamina = KTDefine.SetMinMaxI(stamina, KTDefine.rangeStatStamina);
        silence = 10f - KTDefine.SetMinMaxF(silence * 0.1f, KTDefine.rangeStatSilence);
    }

    /// <summary>The raw stats as the base screens show them.</summary>
    public void InitStatUIResult()
    {
        InitStat();
        speed *= GetSpeedRate();
        InitGun();
    }

    /// <summary>His own speed as a multiple, with buffs and skills but no terrain.</summary>
    public float GetSpeedRate() =>
        1f + GetBuff(BuffType.MOVE_SPEED) + (IsESkillOption(ESkillOptionC.FastRun) ? FastRunBonus : 0f);

    static bool IsInMission => Controller.currentStage != null;

    static int GunIDOf(SquadderInfo info) =>
        info.gunID > 0 ? info.gunID : DataManager.instance.GetCharacterCreateDataByID(info.mosID)?.defaultGunID ?? 0;

    /// <summary>The id in each equipment slot; an empty slot wears the specialty's standard issue.</summary>
    IEnumerable<int> WornEquipment()
    {
        var issued = DataManager.instance.GetCharacterCreateDataByID(unitInfo.mosID)?.defaultEquip;
        for (int slot = 0; slot < KTDefine.MAX_EQUIPSLOT; slot++)
        {
            int id = unitInfo.equip.ElementAtOrDefault(slot);
            if (id <= 0 && issued != null) id = issued.ElementAtOrDefault(slot);
            if (id > 0) yield return id;
        }
    }

    void FitAccessory(GunAccData accessory)
    {
        magazine += accessory.magazine;
        if (accessory.type != GunAccType.Silencer) return;

        AddPlayOption(PlayOption.Silencer);
        if (nowWeapon != null) nowWeapon.AddPlayOption(GunPlayOption.Silencer);
    }

    void ApplySurvivalUpgrades()
    {
        var profile = Controller.userInfo;
        InitHP(hpMax * (1f + SurvivalHPPerLevel * profile.levelSurvivalHP));
        AddBuff(BuffType.DAMAGE, SurvivalDamagePerLevel * profile.levelSurvivalDamage, 0f);
        AddBuff(BuffType.MOVE_SPEED, SurvivalSpeedPerLevel * profile.levelSurvivalSpeed, 0f);
    }
}
