namespace Trevost.Engine;

/// <summary>One line of typed text. A click starts the entry; Enter, Escape or a click elsewhere ends it.</summary>
public sealed class InputField : Control
{
    const float BlinksPerSecond = 1.5f;

    static InputField? focused;

    public Signal<string> onChanged = new();

    /// <summary>Raised when the entry ends.</summary>
    public Signal<string> onSubmit = new();

    public int MaxLength = 24;

    /// <summary>Shown while the field is empty and idle.</summary>
    public Node? Placeholder;

    /// <summary>Shows the text; the first label on or under the node unless another is named.</summary>
    [Authored]
    public Label? Caption { get => field != null ? field : GetInChildren<Label>(); set; }

    [Authored]
    public string Text
    {
        get;
        set
        {
            if (field == (value ??= "")) return;

            field = value;
            if (!IsLive) return;

            Show();
            onChanged.Raise(value);
        }
    } = "";

    /// <summary>Whether the keys belong to a field for now, and not to the hotkeys.</summary>
    public static bool IsTyping => focused != null;

    public void Focus() => focused = this;

    internal static void BlurUnless(Node? clicked)
    {
        if (focused != null && (clicked == null || !clicked.IsUnder(focused.Node))) focused.Submit();
    }

    protected override void OnClicked() => Focus();

    protected override void OnEnable() => Show();

    protected override void OnDisable()
    {
        base.OnDisable();
        if (focused == this) focused = null;
    }

    protected override void OnLateUpdate()
    {
        if (focused != this) return;

        foreach (var letter in Input.Typed)
        {
            if (letter == '\b') Text = Text[..Math.Max(0, Text.Length - 1)];
            else if (Accepts(letter)) Text += letter;
        }
        Input.Claim(Key.Escape);
        if (Input.WasPressed(Key.Enter) || Input.WasPressed(Key.Escape)) Submit();
        Show();
    }

    /// <summary>An opening bracket is refused, as it could start a tag wherever the text is shown.</summary>
    bool Accepts(char letter) =>
        Text.Length < MaxLength && !char.IsControl(letter) && letter != '<';

    void Submit()
    {
        focused = null;
        Show();
        onSubmit.Raise(Text);
    }

    void Show()
    {
        var caret = Time.UnscaledNow * BlinksPerSecond % 1 < 0.5f ? "|" : "<color=#00000000>|</color>";
        if (Caption != null) Caption.Text = focused == this ? Text + caret : Text;
        if (Placeholder != null) Placeholder.SetActive(Text == "" && focused != this);
    }
}
