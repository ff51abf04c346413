/*
 * Shows one fallen soldier and keeps the record it was given, which is the profile's own object,
 * so changes made here reach the profile's list. The scrolling list fills it through ShowItem with
 * a place counted from the newest, while the paged view calls SetData directly. OnSelect draws the
 * story once, while isNewDie is still set; MarkSeen clears that flag and hides the notice.
 */
namespace Trevost.Game;

/// <summary>One fallen soldier on the memorial.</summary>
public sealed class UIHeroItem : GameWidget, IListRow
{
    public Label textName = null!, textMedal = null!;
    public Image imgRank = null!, imgMedal = null!;
    public Node? noticeNew;

    [RunTime] public int index;
    [RunTime] public SquadderDieInfo infoDie = null!;

    /// <summary>
    /// With three fallen, idx 0 reads the last of the list (^1) and idx 2 the first (^3).
    /// </summary>
    void IListRow.ShowItem(int idx) => ScrollCellIndex(idx);

    /// <summary>Shows the entry at a place in the list, which begins with the newest.</summary>
    public void ScrollCellIndex(int idx) => SetData(idx, Profile.listSquadderDieInfo[^(idx + 1)]);

    public void SetData(int position, SquadderDieInfo info)
    {
        index = position;
        infoDie = info;
        imgRank.Sprite = Art.GetSpriteRank(info.rank);
        textName.Text = Tables.GetCharacterCreateProfile().GetName(info.nameIndex);
        noticeNew.SetActiveIfAny(info.isNewDie);

        MedalLevelData? medal = Tables.GetMedalLevelDataByPoint(info.medalPoint);
        textMedal.ShowText(medal?.name ?? "");
        imgMedal.SetActive(medal != null);
        // Medal levels count from 1, so level 1 asks for sprite 0.
        if (medal != null) imgMedal.Sprite = Art.GetSpriteMedal(medal.level - 1);
    }

    /// <summary>The first look at a fallen soldier settles the story of his death for good.</summary>
    public void OnSelect()
    {
        // A record already seen returns here, since a second draw would change a story already
        // told.
        if (!infoDie.isNewDie) return;

        CharacterCreateProfile stories = Tables.GetCharacterCreateProfile();
        infoDie.currentIndex = (short)Rng.Range(0, stories.GetCurrentCount());
        infoDie.assessmentDieIndex = (short)Rng.Range(0, stories.GetAssessmentDieCount());
        // For a cause that CountDeathStories doesn't list the count is null, and dieIndex stays as
        // it was.
        if (CountDeathStories(stories, infoDie.dieType) is int count) infoDie.dieIndex = (short)Rng.Range(0, count);

        MarkSeen();
        Game.UpdateNoticeLobby(NoticeLobbyType.Hero);
    }

    /// <summary>
    /// SetData must have run before, because infoDie is null until then.
    /// </summary>
    public void MarkSeen()
    {
        infoDie.isNewDie = false;
        noticeNew.SetActiveIfAny(false);
    }

    static int? CountDeathStories(CharacterCreateProfile stories, DieType cause) => cause switch
    {
        DieType.Rifle or DieType.MG or DieType.SMG or DieType.SR => stories.GetDieBulletCount(),
        DieType.Grenade => stories.GetDieGrenadeCount(),
        DieType.Rocket => stories.GetDieRocketCount(),
        DieType.Swamp => stories.GetDieSwampCount(),
        DieType.Explosion => stories.GetDieExplosionCount(),
        DieType.InTank => stories.GetDieOnTankCount(),
        DieType.InHelicopter => stories.GetDieOnHelicopterCount(),
        DieType.Mine => stories.GetDieMineCount(),
        DieType.Missile => stories.GetDieMissileCount(),
        DieType.All => stories.GetDieAllCount(),
        _ => null,
    };
}
