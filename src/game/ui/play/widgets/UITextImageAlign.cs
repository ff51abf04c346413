namespace Trevost.Game;

/// <summary>A label with a money or item icon that stays beside the text, however long that is.</summary>
public sealed class UITextImageAlign : Component
{
    public enum Alignment { Left, Center, Right }

    /// <summary>How the label is anchored; a left-aligned one never has to move its icon.</summary>
    public Alignment alignment;

    /// <summary>Gap between icon and text in reference pixels.</summary>
    public int margin = 2;
    public Label text = null!;
    public Image? img;

    float orgX, orgImgWidth;
    bool isMeasured;

    protected override void OnCreate() => Measure();

    public void SetText(string str) => SetText(str, img != null ? img.Sprite : null);

    public void SetText(string str, Sprite? sprite)
    {
        Measure();
        text.Text = str;
        img.SetActiveIfAny(sprite != null);
        if (img == null || sprite == null)
        {
            MoveTo(text.Rect, orgX - orgImgWidth / 2);
            return;
        }

        img.Sprite = sprite;
        MoveTo(text.Rect, orgX);
        if (alignment == Alignment.Left) return;

        float textToTheLeft = alignment == Alignment.Center ? text.PreferredWidth / 2 : text.PreferredWidth;
        MoveTo(img.Rect, orgX - (textToTheLeft + margin + orgImgWidth / 2));
    }

    /// <summary>Shows or hides the label together with its icon.</summary>
    public new void SetActive(bool isActive)
    {
        Node.SetActive(isActive);
        img.SetActiveIfAny(isActive);
    }

    /// <summary>Screens fill their labels while hidden, so the first text may come before creation.</summary>
    void Measure()
    {
        if (isMeasured) return;

        isMeasured = true;
        orgX = text.Rect.AnchoredPosition.X;
        if (img != null) orgImgWidth = img.Rect.Size.X;
    }

    static void MoveTo(UiRect rect, float x) => rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
}
