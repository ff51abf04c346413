/*
 * Fills the sheet from a memorial entry or a living soldier's profile, and explains a decoration
 * when it is pressed. Both SetData overloads end in Show, which copies the name and rank from the
 * caller's own widgets, so these must be filled first. SetMedalRibbon turns points and levels into
 * visible slots. The button handlers look up a decoration's texts and pass them to ShowBubble,
 * which places the one shared bubble and times its hiding.
 */
namespace Trevost.Game;

/// <summary>The service record of a living or a fallen soldier: his story, kills, medals and ribbons.</summary>
public sealed class PanelUnitRecord : GameWidget
{
    const float BubbleSeconds = 5f;

    public Label textName = null!, textLife = null!, textKill = null!;
    public Image imgSelectRank = null!;
    /// <summary>A slot for each row of the medal table.</summary>
    public Node[] medals = [];
    /// <summary>A slot for each level of the ribbon.</summary>
    public Node[] ribbonScramble = [], ribbonTrevost = [], ribbonNight = [], ribbonRescue = [];
    /// <summary>For having every ribbon, and for having every medal as well.</summary>
    public Node objAllRibbon = null!, objAllRibbonMedal = null!;
    /// <summary>The bubble that names a decoration.</summary>
    public TextBackground objMedalInfo = null!;
    /// <summary>From a decoration to its bubble, in world units.</summary>
    public float posYMedal = -0.1f, posYRibbon = -0.1f;

    protected override void OnCreate() => HideMedalInfo();

    public void SetData(UIHeroItem? item)
    {
        // Null leaves the sheet as it was.
        if (item != null) Show(item.infoDie, item.textName, item.imgRank, Game.GetLifeString(item.infoDie));
    }

    /// <summary>A living soldier's record tells the story his sheet tells, so in English it tells none.</summary>
    public void SetData(PanelUnitProfile profile) =>
        Show(profile.player.unitInfo, profile.textName, profile.imgRank, profile.textProfile.Text);

    public void SetMedalRibbon(UnitBase info)
    {
        textKill.Text = KillLine(info);

        // Points that match no row of the table count as level 0.
        int medalLevel = Tables.GetMedalLevelDataByPoint(info.medalPoint)?.level ?? 0;
        medals.ShowFirst(medalLevel);

        (Node[] slots, int level)[] ribbons =
        [
            (ribbonScramble, info.ribbonScrambleLevel), (ribbonTrevost, info.ribbonTrevostLevel),
            (ribbonNight, info.ribbonNightLevel), (ribbonRescue, info.ribbonRescueLevel),
        ];
        foreach ((Node[] slots, int level) in ribbons) slots.ShowFirst(level);

        // Complete means that each level reaches the number of its slots: with three slots, level
        // 3 counts and level 2 does not. The length of the slot arrays thus sets the goal.
        bool hasAllRibbons = ribbons.All(kind => kind.level >= kind.slots.Length);
        objAllRibbon.SetActive(hasAllRibbons);
        objAllRibbonMedal.SetActive(hasAllRibbons && medalLevel >= medals.Length);
    }

    public void OnBtnMedal(Node slot)
    {
        // A node outside the medals gives -1 and is ignored, as is an index without table data.
        int index = Array.IndexOf(medals, slot);
        if (index >= 0 && Tables.GetMedalLevelDataByIndex(index) is MedalLevelData medal)
            ShowBubble(slot, posYMedal, medal.name, medal.nameLocal);
    }

    public void OnBtnRibbonScramble(int level) => UpdateRibbonInfo(RibbonType.Scramble, level, ribbonScramble);
    public void OnBtnRibbonTrevost(int level) => UpdateRibbonInfo(RibbonType.Trevost, level, ribbonTrevost);
    public void OnBtnRibbonNight(int level) => UpdateRibbonInfo(RibbonType.Night, level, ribbonNight);
    public void OnBtnRibbonRescue(int level) => UpdateRibbonInfo(RibbonType.Rescue, level, ribbonRescue);
    /// <summary>
    /// Level 1 with an array of one makes UpdateRibbonInfo pick slot 0.
    /// </summary>
    public void OnBtnAllRibbon() => UpdateRibbonInfo(RibbonType.AllRibbon, 1, [objAllRibbon]);
    public void OnBtnAllRibbonMedal() => UpdateRibbonInfo(RibbonType.AllRibbonMedal, 1, [objAllRibbonMedal]);

    public void HideMedalInfo() => objMedalInfo.SetActive(false);

    void Show(UnitBase soldier, Label name, Image rank, string story)
    {
        textName.Text = $"{name.Text} <color=#00ffff>AGE {soldier.age}</color>";
        imgSelectRank.Sprite = rank.Sprite;
        textLife.Text = story;
        // A bubble left open would name a decoration of the soldier shown before.
        HideMedalInfo();
        SetMedalRibbon(soldier);
    }

    /// <summary>
    /// Levels count from 1 and slots from 0, so level 3 points at slots[2]. A level without table
    /// data shows nothing.
    /// </summary>
    void UpdateRibbonInfo(RibbonType kind, int level, Node[] slots)
    {
        if (Tables.GetRibbonData(kind, level) is RibbonData ribbon)
            ShowBubble(slots[level - 1], posYRibbon, ribbon.name, ribbon.nameLocal);
    }

    void ShowBubble(Node decoration, float offsetY, string name, string[] localName)
    {
        objMedalInfo.SetTextLine(0, name);
        objMedalInfo.SetTextLine(1, localName.Localized());
        // The background is updated after both texts are set and before its width is read for the
        // clamp.
        objMedalInfo.UpdateBackground();

        // The sheet may stand at the edge of the screen, so the bubble stays within it.
        Rect sheet = Node.Rect.WorldRect;
        // Half the room left beside the bubble: a sheet 4 wide and a bubble 1 wide give 1.5, so
        // the bubble's X stays within 1.5 of the sheet's centre. A bubble wider than the sheet
        // gives 0 and is centred; without the Max, the lower limit would exceed the upper.
        float reach = MathF.Max(sheet.Width - objMedalInfo.Node.Rect.WorldRect.Width, 0f) / 2f;
        Vec3 place = decoration.Position + Vec3.Up * offsetY;
        objMedalInfo.Node.Position = place with { X = Maths.Clamp(place.X, sheet.Center.X - reach, sheet.Center.X + reach) };
        objMedalInfo.SetActive(true);
        RestartCall(HideMedalInfo, BubbleSeconds);
    }

    static string KillLine(UnitBase info)
    {
        (string label, int count)[] tallies =
        [
            ("Enemy Troops", info.killSoldierCount), (" Jeep", info.killJeepCount), (" Tank", info.killTankCount),
            (" Helicopter", info.killHelicopterCount), (" Bunker", info.destroyBunkerCount),
            (" Artillery", info.destroyArtilleryCount), (" Radar", info.destroyRadarCount), (" SAM", info.destroySamCount),
        ];
        // Zero counts are left out. The separator is a bare comma, since the later labels bring
        // their own space: 3 troops and 1 tank give "Enemy Troops (3), Tank (1)".
        return string.Join(',', tallies.Where(tally => tally.count > 0).Select(tally => $"{tally.label} ({tally.count})"));
    }
}
