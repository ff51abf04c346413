/*
 * Keeps a chosen index and shows its wording in the caption. A click builds a temporary list under
 * the control, with a large button that folds it and a row for each option. Picking a row sets
 * Value, which goes through Set to be clamped, shown and announced. Nothing here watches Options,
 * so Refresh must follow a change to them.
 */
namespace Trevost.Engine;

/// <summary>Shows one of several options; a click unfolds the list of them over everything else.</summary>
public sealed class Dropdown : Control
{
    const int ListOrder = 30000;
    const float RowsInEms = 1.8f;

    public Signal<int> onChanged = new();
    public List<string> Options = [];

    /// <summary>The same options in Korean, where they differ.</summary>
    public List<string> Ko = [];
    public Color ListColor = Color.FromBytes(44, 52, 34);
    public Color ChosenColor = Color.FromBytes(255, 208, 90);

    int value;
    Node? list;

    /// <summary>Shows the chosen option; the first label on or under the node unless another is named.</summary>
    [Authored]
    public Label? Caption { get => field != null ? field : GetInChildren<Label>(); set; }

    [Authored] public int Value { get => value; set => Set(value); }

    /// <summary>Brings the caption up to date after the options have changed.</summary>
    public void Refresh()
    {
        if (Caption != null && Options.Count > 0) Caption.Text = Wording(Math.Clamp(value, 0, Options.Count - 1));
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    protected override void OnClicked()
    {
        Fold();
        list = new Node("options", Node);
        list.Add<Canvas>().SortingOrder = ListOrder;

        var outside = new Node("outside", list).Add<Button>();
        outside.Rect.SizeDelta = Canvas.Reference.Size * 4;
        outside.Keys = [Key.Escape];
        outside.onClick.Add(Fold);

        var (area, size) = (Rect.LocalRect, Caption != null ? Caption.FontSize : 10);
        var height = size * RowsInEms;
        var roomBelow = Rect.ScreenRect.YMin / Screen.Height * Canvas.Reference.Height;
        // Rows hang below the control if they fit, or else stand on its top edge. At font size 10
        // a row is 18 high, so five need 90; with less room below, the top is YMax + 90 and the
        // last row ends at YMax.
        var top = roomBelow >= height * Options.Count ? area.YMin : area.YMax + height * Options.Count;
        // The area is in the control's space but rows are placed in the list's, hence the
        // subtraction.
        var shift = list.LocalPosition.XY;
        for (var i = 0; i < Options.Count; i++)
        {
            AddRow(list, i, new Rect(area.X - shift.X, top - (i + 1) * height - shift.Y, area.Width, height), size);
        }
    }

    string Wording(int index) => Label.Korean && index < Ko.Count ? Ko[index] : Options[index];

    void AddRow(Node parent, int index, Rect area, float size)
    {
        var row = new Node($"option-{index}", parent);
        row.Add<Image>().Color = ListColor;
        row.Rect.Cover(area);

        var label = row.Add<Label>();
        (label.Text, label.FontSize) = (Wording(index), size);
        if (index == value) label.Color = ChosenColor;

        var button = row.Add<Button>();
        button.Glow = 0.8f;
        button.onClick.Add(() =>
        {
            // Folding comes first, so the list is already let go when onChanged's listeners run.
            Fold();
            Value = index;
        });
    }

    void Fold()
    {
        if (list != null) list.Destroy();
        list = null;
    }

    void Set(int wanted)
    {
        var before = value;
        // Kept as given while loading, when the options may be still to come. Once live, 7 among
        // three options becomes 2.
        value = IsLive ? Math.Clamp(wanted, 0, Math.Max(0, Options.Count - 1)) : wanted;
        if (!IsLive) return;

        Refresh();
        if (value != before) onChanged.Raise(value);
    }
}
