namespace Trevost.Game;

/// <summary>The card of one squad slot on the loadout screen.</summary>
public sealed class UIUnitItem : GameWidget
{
    /// <summary>World units between the end of the bar and its number.</summary>
    const float HpTextGap = 0.02f;

    /// <summary>The slot's number, from 0.</summary>
    public int index;
    public Image imgCharacter = null!;
    public Image imgClass = null!;
    public Label textName = null!, textMos = null!, textSkill = null!, textHP = null!;
    public Slider sliderHP = null!, sliderHPMin = null!;
    public Node imgLock = null!;

    /// <summary>On when the soldier is to go on the mission.</summary>
    public Toggle toggleReady = null!;

    /// <summary>The soldier; none in a locked slot.</summary>
    [RunTime] public SquadderInfo? info;

    StatBar HpBar => new(sliderHP, sliderHPMin);

    public void SetData(Player player)
    {
        info = player.unitInfo;
        imgLock.SetActive(false);
        toggleReady.SetActive(true);
        toggleReady.IsOn = true;
        imgCharacter.Sprite = Art.GetSpritePlayerBase(info.mosID);
        imgClass.Sprite = Art.GetSpriteRank(info.rank);
        textName.Text = info.NameText();
        textMos.Text = info.SpecialtyText();
        textSkill.Text = $"Skill - {info.SkillText()}";
        textSkill.SetActive(info.HasSkill());
        HpBar.SetRange(KTDefine.Max_CharacterStat_HP);
        UpdateHP(player, null);
    }

    /// <summary>Shows the soldier's hit points, or how they would change if he were <paramref name="next"/>.</summary>
    public void UpdateHP(Player cur, Player? next)
    {
        var shown = next != null ? next.hpMax : cur.hpMax;
        HpBar.Compare(cur.hpMax, shown);
        textHP.Text = shown.Text();

        var bar = sliderHP.Node.Rect.WorldRect;
        textHP.Position = textHP.Position with { X = bar.XMin + bar.Width * sliderHP.Value / sliderHP.Max + HpTextGap };
    }

    public void Lock()
    {
        info = null;
        toggleReady.SetActive(false);
        imgLock.SetActive(true);
    }

    public bool IsLock() => info == null;
}
