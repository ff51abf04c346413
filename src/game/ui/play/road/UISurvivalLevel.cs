/*
 * Ties one toggle in the survival list to the start level it stands for; PanelLobbySurvival fills
 * it through Init and reads Level back once the toggle is on.
 */
namespace Trevost.Game;

/// <summary>One start level in the survival lobby's list.</summary>
public sealed class UISurvivalLevel : Component
{
    public Toggle toggle = null!;
    public Label textLevel = null!;
    public Node imgClear = null!;

    public int Level { get; private set; }

    public void Init(int level, bool isClear)
    {
        Level = level;
        textLevel.Text = $"-  Level  {level}  -";
        imgClear.SetActive(isClear);
    }

    public void Select(bool isSelect) => toggle.IsOn = isSelect;

    public void Clear() => imgClear.SetActive(true);
}
