/*
 * Holds an on or off state and shows it through marks and a sprite. Clicks, IsOn and SetSilently
 * pass through Set, which drops repeats and refusals; Switch then stores the state, updates the
 * marks, has the group switch off the others and raises the event last. The toggle joins its
 * group's members when enabled and leaves when disabled.
 */
namespace Trevost.Engine;

/// <summary>A switch. It raises its event at once whenever its state really changes, by a click or from code.</summary>
[Shorthand(nameof(onChanged))]
public sealed class Toggle : Control
{
    public Signal<bool> onChanged = new();

    /// <summary>Shown while it is on, and while it is off.</summary>
    public Node? Mark, OffMark;

    /// <summary>The image's sprite while it is on.</summary>
    public Sprite? OnSprite;

    bool isOn;

    [Authored]
    public ToggleGroup? Group
    {
        get;
        set
        {
            if (field != null) field.Members.Remove(this);
            field = value;
            // A toggle that is not running only remembers the group; OnEnable joins it later.
            if (value == null || !IsRunning) return;

            value.Members.Add(this);
            if (isOn) value.SwitchOffOthers(this, notify: true);
        }
    }

    [Authored, ContentName("on")]
    public bool IsOn { get => isOn; set => Set(value, notify: IsLive); }

    private protected override Sprite? RestingSprite => isOn ? OnSprite : null;

    public void SetSilently(bool on) => Set(on, notify: false);

    /// <summary>
    /// Skips the checks in Set, so a direct call can turn off even a toggle that must stay on.
    /// </summary>
    internal void Switch(bool on, bool notify)
    {
        isOn = on;
        if (IsLive) ShowMarks();
        if (on && Group != null && IsRunning) Group.SwitchOffOthers(this, notify);
        if (notify) onChanged.Raise(on);
    }

    protected override void OnEnable()
    {
        ShowMarks();
        if (Group == null) return;

        Group.Members.Add(this);
        if (isOn) Group.SwitchOffOthers(this, notify: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (Group != null) Group.Members.Remove(this);
    }

    protected override void OnClicked() => IsOn = !isOn;

    void Set(bool on, bool notify)
    {
        // Clicking the lit toggle of a group without AllowNone therefore does nothing.
        var mustStayOn = !on && IsRunning && Group != null && !Group.AllowNone;
        if (on != isOn && !mustStayOn) Switch(on, notify);
    }

    void ShowMarks()
    {
        if (Mark != null) Mark.SetActive(isOn);
        if (OffMark != null) OffMark.SetActive(!isOn);
    }
}
