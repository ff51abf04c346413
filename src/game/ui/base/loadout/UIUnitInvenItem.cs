namespace Trevost.Game;

/// <summary>One soldier's card in the roster view.</summary>
public sealed class UIUnitInvenItem : GameWidget
{
    public Image imgBack = null!, imgCharacter = null!, imgRank = null!;
    public Label textName = null!, textMos = null!;
    public Label? textHP;

    /// <summary>Shown when he wears anything of that grade.</summary>
    public Node imgRare = null!, imgUnique = null!;
    public Node? noticeNew;

    /// <summary>His place in the profile's roster.</summary>
    [RunTime] public int index;
    [RunTime] public SquadderInfo info = null!;

    public void SetData(int rosterIndex, SquadderInfo soldier)
    {
        (index, info) = (rosterIndex, soldier);
        imgBack.Color = info.HasSkill() ? Ui.panelGear.colorUnitInvenSkill : Ui.panelGear.colorUnitInvenNormal;
        imgCharacter.Sprite = Art.GetSpritePlayerBase(info.mosID);
        imgRank.Sprite = Art.GetSpriteRank(info.rank);
        textName.Text = info.NameText();
        textMos.Text = info.SpecialtyText();
        if (textHP != null) textHP.Text = $"{info.hp}";
        noticeNew.SetActiveIfAny(info.isNew);
        UpdateItemGrade();
    }

    public void UpdateItemGrade()
    {
        var grades = new SoldierKit(info).Worn().Select(gear => gear.grade).ToList();
        imgRare.SetActive(grades.Contains(GearItemGrade.Rare));
        imgUnique.SetActive(grades.Contains(GearItemGrade.Unique));
    }

    /// <summary>He has been looked at, and is no longer new.</summary>
    public void CloseNotice()
    {
        noticeNew.SetActiveIfAny(false);
        if (!info.isNew) return;

        info.isNew = false;
        Ui.panelGear.UpdateNoticeUnitInven();
    }

    /// <summary>Brings the badge in front of the markers that hang on the card.</summary>
    public void NoticeTop()
    {
        if (noticeNew != null) noticeNew.MoveToLast();
    }
}
