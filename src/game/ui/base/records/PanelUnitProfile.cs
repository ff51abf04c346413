namespace Trevost.Game;

/// <summary>The sheet of a living soldier, which the loadout and the tactical map borrow: story, skills and numbers.</summary>
public sealed class PanelUnitProfile : GameWidget
{
    public enum OpenType { Gear, Play }

    /// <summary>Ranges are shown in hundredths of a unit.</summary>
    const float RangeScale = 100f;

    /// <summary>A soldier who never takes the field; he works out the shown soldier's numbers.</summary>
    public Player player = null!;
    public PanelUnitRecord panelUnitRecord = null!;
    /// <summary>Blocks the screen behind the sheet.</summary>
    public Image imgBack = null!;
    public Image imgRank = null!;
    public Label textName = null!, textProfile = null!, textSkillLeft = null!, textSkillRight = null!;
    public Label textWeapon = null!, textAptitude = null!, textAbility = null!, textAttack = null!;
    /// <summary>A line for each piece of gear that can carry a skill.</summary>
    public Label[] textSkillName = [], textSkillDesc = [];
    /// <summary>Marks a line whose skill a stronger one of the same name overrides.</summary>
    public Node[] skillOverlap = [];

    [RunTime] public OpenType openType;
    public readonly List<SkillInfo> listSkillInfo = [];

    public void LockBackground(bool isLock) => imgBack.Enabled = isLock;

    public void Open(SquadderInfo info, OpenType type)
    {
        openType = type;
        SetActive(true);
        panelUnitRecord.SetActive(false);

        // During a mission the stand-in collects skills as a real soldier does, and would keep everyone's.
        player.listSkillInfo.Clear();
        player.ResetBuff();
        player.ResetSkillOption();
        player.SetData(info, false);
        player.InitStatUIResult();

        imgRank.Sprite = Art.GetSpriteRank(info.rank);
        textName.Text = $"{player.GetName()}  (HP {player.hpMax.Text()})";
        textAptitude.Text = ((MosType)info.mosID).MemberName();
        ShowLifeStory(info);
        ShowOwnSkill(info.skillName);

        var kit = new SoldierKit(info);
        WeaponData weapon = kit.Gun!;
        textWeapon.Text = "WEAPON : " + weapon.name;
        ShowGearSkills(kit.Worn());
        ShowNumbers(weapon);
    }

    public void OpenUnitRecord()
    {
        panelUnitRecord.LendTo(Node);
        panelUnitRecord.Node.LocalPosition = Vec3.Zero;
        panelUnitRecord.SetActive(true);
        panelUnitRecord.SetData(this);
    }

    /// <summary>What he is doing now is drawn afresh at every look. The story is told in Korean only.</summary>
    void ShowLifeStory(SquadderInfo info)
    {
        CharacterCreateProfile stories = Tables.GetCharacterCreateProfile();
        bool isOnDuty = info.squadIndex != -1;
        info.currentDutyIndex = (short)Rng.Range(0, isOnDuty ? stories.GetCurrentCount() : stories.GetWaitCount());
        if (isOnDuty) info.assessmentIndex = (short)Rng.Range(0, stories.GetAssessmentCount());

        textProfile.ShowText(Options.SelectLanguage == Language.Korean ? Game.GetLifeString(info) : "");
    }

    void ShowOwnSkill(SkillName skill)
    {
        bool hasSkill = skill != SkillName.Unknown;
        textSkillLeft.Text = "SKILL : " + (hasSkill ? KTGlobal.GetSkillNameString(skill).ToUpperInvariant() : "-");
        textSkillRight.Text = hasSkill ? Tables.GetSkillDefineData(skill)?.desc.Localized() ?? "" : "";
    }

    void ShowGearSkills(IEnumerable<GearItemBaseData> gear)
    {
        listSkillInfo.Clear();
        listSkillInfo.AddRange(gear.Select(item => item.skillInfo).OfType<SkillInfo>().Take(textSkillName.Length));

        for (int line = 0; line < textSkillName.Length; line++)
        {
            SkillInfo? skill = listSkillInfo.ElementAtOrDefault(line);
            textSkillName[line].Text = skill != null ? Tables.GetSkillInfoString(skill) : "";
            textSkillDesc[line].Text = skill != null ? Tables.GetSkillInfoStringK(skill) : "";
        }

        skillOverlap.SetAllActive(false);
        for (int line = 0; line < listSkillInfo.Count; line++) MarkOverlap(line);
    }

    /// <summary>Of two equal skills the weaker is marked, and on a tie the later.</summary>
    void MarkOverlap(int line)
    {
        SkillInfo skill = listSkillInfo[line];
        if (skill.skillName == SkillName.Unknown) return;

        for (int later = line + 1; later < listSkillInfo.Count; later++)
        {
            if (listSkillInfo[later].skillName != skill.skillName) continue;

            bool isWeaker = skill.value < listSkillInfo[later].value;
            skillOverlap[isWeaker ? line : later].SetActive(true);
            if (!isWeaker) return;
        }
    }

    void ShowNumbers(WeaponData weapon)
    {
        textAbility.Text = $"ABILITY : SPEED {player.speed:F0}, AIM {player.aim.Text()}, RELOAD {player.reload:F0}, "
            + $"AGILITY {player.agility}, STAMINA {player.stamina}, SILENCE {player.silence.Text()}";

        Gun gun = player.NowWeapon()!;
        float damage = weapon.damage * (1f + player.GetBuff(BuffType.DAMAGE) + player.GetBuff(BuffType.BULLET_DAMAGE));
        float range = gun.AttackRange() * RangeScale * (1f + player.GetBuff(BuffType.RANGE)) + player.GetBuff(BuffType.GUN_RANGE);
        textAttack.Text = $"ATTACK : DMG {damage:F0}, RANGE {range:F0}, "
            + $"FIRE {weapon.shootInterval:F1}sec, MAG {gun.magazineCountMax}";
    }
}
