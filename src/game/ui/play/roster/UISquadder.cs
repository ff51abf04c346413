/*
 * Binds one roster row to one soldier and shows his state. SetPlayer stores the link on both sides
 * and fills the widgets; after that, the single setters refresh one part each. PanelFormation
 * reads the link to find the soldier behind a pressed row.
 */
namespace Trevost.Game;

/// <summary>One soldier's row in the battle roster.</summary>
public sealed class UISquadder : GameWidget
{
    /// <summary>Below this share of his hit points a soldier's bar changes colour.</summary>
    const float BadlyHurt = 0.35f;

    public Slider sliderHP = null!;
    public Color colorFit = Color.Green, colorHurt = Color.Red;
    public Image imgSquadMark = null!, imgRank = null!, imgMosType = null!;
    public Label textName = null!, textKill = null!;

    /// <summary>Marks for: steered by the player, chosen for a formation change, carrying a silencer.</summary>
    public Node imgControl = null!, imgSelect = null!, objMute = null!;

    [RunTime] public Player player = null!;

    /// <summary>
    /// The back link matters as much as the forward one: PanelFormation counts a row as gone once
    /// its soldier's uiUnit is another row.
    /// </summary>
    public void SetPlayer(Player soldier)
    {
        player = soldier;
        soldier.uiUnit = this;
        Node.Name = soldier.Name;
        imgSquadMark.Color = Options.GetTeamColor(soldier.squadIndex);
        // The bar runs from a share of hit points, so its maximum is 1, not the soldier's hit
        // points.
        sliderHP.Max = 1f;
        SetHP(soldier.GetHPRate());
        SetName(soldier.GetName());
        SetKill(soldier.killSoldierCount);
        SetRank(soldier.GetRank());
        SetMosType(soldier.mosType);
        objMute.SetActive(soldier.IsPlayOption(ObjectBase.PlayOption.Silencer));
    }

    public void SetName(string name) => textName.Text = name;

    /// <summary>
    /// A share above 1 is capped for the bar. The colour switches strictly below the limit: 0.35
    /// still shows colorFit, 0.34 shows colorHurt.
    /// </summary>
    public void SetHP(float now)
    {
        sliderHP.Value = MathF.Min(now, 1f);
        if (sliderHP.Fill != null) sliderHP.Fill.Color = now < BadlyHurt ? colorHurt : colorFit;
    }

    public void SetKill(int kill) => textKill.Text = $"{kill}";

    public void SetControl(bool isControl) => imgControl.SetActive(isControl);

    public void SetRank(int rank) => imgRank.Sprite = Art.GetSpriteRank(rank);

    public void SetMosType(MosType mosType) => imgMosType.Sprite = Art.GetSpriteMosType(mosType);

    public void SetSelect(bool isSelect) => imgSelect.SetActive(isSelect);
}
