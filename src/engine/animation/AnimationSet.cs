namespace Trevost.Engine;

/// <summary>The clips that an <see cref="Animator"/> can play, as docs/content.md describes them.</summary>
[Shared]
public sealed class AnimationSet
{
    /// <summary>Triggers that change only the facing; the first is the default.</summary>
    public string[] facings = [];

    /// <summary>Facings that borrow another's pictures.</summary>
    public Dictionary<string, string> alias = [];

    /// <summary>By name; the first is played whenever the node is shown.</summary>
    public Dictionary<string, AnimationClip> clips = [];

    /// <summary>The name of the clip that a trigger starts, if any.</summary>
    internal string? ClipFor(string trigger)
    {
        if (clips.ContainsKey(trigger)) return trigger;

        foreach (var (name, clip) in clips)
        {
            if (clip.on.Contains(trigger)) return name;
        }
        return null;
    }
}
