namespace Trevost.Engine;

/// <summary>Keeps at most one of its shown toggles on, telling the one that goes off.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be switched off without another coming on.</summary>
    public bool AllowNone;

    public bool AnyOn => Members.Exists(toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];

    public void SetAllOff(bool notify = true) => SwitchOffOthers(null, notify);

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle != kept && toggle.IsOn) toggle.Switch(false, notify);
        }
    }
}
