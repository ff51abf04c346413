namespace Trevost.Engine;

/// <summary>Keeps at most one of its shown toggles on, telling the one that goes off.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether the toggle that is on may be switched off without another coming on.</summary>
    public bool AllowNone;

    internal List<Toggle> Members { get; } = [];

    internal void SwitchOffOthers(Toggle? kept, bool notify)
    {
        foreach (var toggle in Members.ToArray())
        {
            if (toggle != kept && toggle.IsOn) toggle.Switch(false, notify);
        }
    }
}
