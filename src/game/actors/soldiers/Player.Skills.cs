namespace Trevost.Game;

public sealed partial class Player
{
    const float RocketEffectStagger = 0.5f;

    /// <summary>The skill effects of his gear and his own skill; collected only in a mission.</summary>
    public readonly List<SkillInfo> listSkillInfo = [];

    /// <summary>The skill components attached to him.</summary>
    public readonly List<SkillBase> listSkill = [];

    /// <summary>The field is built before the controller stores its state, hence the second test.</summary>
    bool CanUseComandoGhost =>
        IsESkillOption(ESkillOptionC.Comando) && (Controller.IsState(GameState.Play) || Controller.isPlayInit);

    /// <summary>Keeps the strongest entry of each skill (the earliest on a tie) and applies those.</summary>
    public void UpdateSkill()
    {
        var strongest = listSkillInfo.Index()
            .GroupBy(entry => entry.Item.skillName)
            .Select(same => same.MaxBy(entry => entry.Item.value))
            .OrderBy(entry => entry.Index)
            .Select(entry => entry.Item)
            .ToList();
        listSkillInfo.Clear();
        listSkillInfo.AddRange(strongest);
        listSkillInfo.ForEach(SetSkill);
    }

    public void SetSkill(SkillInfo? skill)
    {
        if (skill?.data == null || skill.skillName == SkillName.Unknown) return;

        switch (skill.data.skillType)
        {
            case SkillType.Stat when IsStealthInForce(skill.skillName):
                silence += (int)skill.value;
                break;
            case SkillType.Buff:
                AddBuff(KTGlobal.GetSkillNameToBuffType(skill.skillName), skill.value, 0f);
                break;
            case SkillType.OptionC:
                SetESkillOption(KTGlobal.GetSkillNameToESkillOptionC(skill.skillName), 0f);
                break;
            case SkillType.OptionG:
                Options.SetESkillOption(KTGlobal.GetSkillNameToESkillOptionG(skill.skillName), 0f);
                if (skill.skillName is SkillName.EagleEye or SkillName.AllUnitMarking) Controller.currentStage.OnMapScan();
                if (skill.skillName == SkillName.RadioJamming) Attach(SkillManager.instance.srcSkillRadioJammming).SetOwner(this);
                break;
            case SkillType.Run when skill.skillName == SkillName.TrapDetect:
                Attach(SkillManager.instance.srcSkillTrapDetect).SetOwner(this);
                break;
            case SkillType.Run when skill.skillName == SkillName.KickGrenade:
                Attach(SkillManager.instance.srcKickGrenade).SetData(this);
                break;
        }
    }

    /// <summary>Whether he or the gear he was given has a skill. Standard issue does not count.</summary>
    public bool IsHaveSkill(SkillName name)
    {
        var data = DataManager.instance;
        return unitInfo.skillName == name
            || (unitInfo.gunID > 0 && Grants(data.GetWeaponDataByID(unitInfo.gunID)))
            || unitInfo.equip.Any(id => Grants(data.GetEquipDataByID(id)))
            || unitInfo.gunAcc.Any(id => Grants(data.GetGunAccDataByID(id)));

        bool Grants(GearItemBaseData? gear) => gear?.skillInfo?.skillName == name;
    }

    /// <summary>Hands the squad the rockets that his skills bring, once the opening dialogue is over.</summary>
    public void RunEffectSkill()
    {
        if (squad == null) return;

        var vehicle = Controller.currentStage.defaultVehicle;
        var effectAt = vehicle != null ? vehicle.GetHeadTop() : GetHeadTop();
        foreach (var (index, skill) in listSkillInfo.Index())
        {
            if (skill.skillName is not (SkillName.Rocket or SkillName.Comando)) continue;

            squad.missileCount += skill.skillName == SkillName.Comando ? KTDefine.COMANDO_ROCKET_COUNT : (int)skill.value;
            UIManager.instance.UpdateSquadBullet(squadIndex);
            ObjectManager.instance.EffectGetItemDelay(FieldItem.Type.RocketBullet, effectAt, index * RocketEffectStagger);
        }
    }

    public void RunComandoGhost()
    {
        if (IsPlayOption(PlayOption.ReadyComandoGhost)) PutOnCloak(ESkillOptionC.ComandoGhost);
    }

    public void RunCamoflageGhost() => PutOnCloak(ESkillOptionC.CamouflageGhost);
    public void EndComandoGhost() => RemoveESkillOption(ESkillOptionC.ComandoGhost);
    public void EndCamoflageGhost() => RemoveESkillOption(ESkillOptionC.CamouflageGhost);

    void PutOnCloak(ESkillOptionC cloak)
    {
        if (!IsESkillOption(cloak)) SetESkillOption(cloak, 0f);
    }

    void EndCloaks()
    {
        EndComandoGhost();
        EndCamoflageGhost();
    }

    /// <summary>The stat skills all make a soldier quieter, most of them only at one time or place.</summary>
    static bool IsStealthInForce(SkillName name)
    {
        var stage = Controller.currentStage;
        return name switch
        {
            SkillName.Silence => true,
            SkillName.NightSilence => stage.IsTimeType(TimeType.Night),
            SkillName.ForestSilence or SkillName.ForestAgility => stage.IsMapType(MapType.Forest),
            SkillName.WastelandAgility => stage.IsMapType(MapType.Wasteland),
            SkillName.CityAgility => stage.IsMapType(MapType.City),
            _ => false,
        };
    }

    /// <summary>Gives him a skill component; a revived soldier keeps the one he has.</summary>
    T Attach<T>(T template) where T : SkillBase
    {
        var skill = listSkill.OfType<T>().FirstOrDefault();
        if (skill != null) return skill;

        skill = template.Copy(Node);
        skill.Node.LocalPosition = Vec3.Zero;
        skill.SetActive(true);
        listSkill.Add(skill);
        return skill;
    }
}
