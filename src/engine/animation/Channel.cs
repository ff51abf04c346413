/*
 * Turns a track's name into something that can be read and set on a node. Open splits the name,
 * finds the node and asks OpenProperty for a built-in property or OpenMember for a component's
 * member; a null from either becomes a content problem. The animator then calls Load to take the
 * property over, Show for each frame, and Release or Rewind to give it back.
 */
namespace Trevost.Engine;

/// <summary>One property of one node that an animator's clips drive.</summary>
abstract class Channel
{
    /// <summary>Whether the property shows a clip's value rather than its own.</summary>
    public bool IsHeld { get; protected set; }

    /// <summary>Finds what a track names under a node. Null for an optional node ("gun?.active") that is missing.</summary>
    public static Channel? Open(Node root, string track, YamlValue mention)
    {
        string[] parts = track.Split('.');
        // A capital before the last dot marks a component's class. "gun/barrel.Light.Power" is the
        // member Power of Light on the node gun/barrel, while "gun.active" is a built-in property
        // of gun.
        int own = parts.Length > 1 && char.IsUpper(parts[^2][0]) ? 2 : 1;
        string path = parts.Length > own ? parts[0].TrimEnd('?') : "";
        // Each name is searched for under the node found for the one before it, and a miss carries
        // through as null.
        var node = path == "" ? root : path.Split('/').Aggregate<string, Node?>(root, (scope, name) => scope?.FindDeep(name));
        if (node is null && parts[0].EndsWith('?')) return null;
        if (node is null) throw mention.Problem($"{root.Path} holds no \"{path}\" to animate");

        return (own == 2 ? OpenMember(node, parts[^2], parts[^1], mention) : OpenProperty(node, parts[^1]))
            ?? throw mention.Problem($"{node.Path} has nothing for the track \"{track}\"; see the list in docs/content.md");
    }

    /// <summary>Reads a track's keys, or finds them read already, and takes the property over.</summary>
    public abstract void Load(AnimationClip clip, string track, string skin, string facing);

    public abstract void Show(float time);

    /// <summary>Lets the property go, putting back the value it had before unless it is to be kept.</summary>
    public abstract void Release(bool keep);

    /// <summary>Puts back the value the property had before any clip.</summary>
    public abstract void Rewind();

    static Channel? OpenProperty(Node node, string property)
    {
        // The order of cases matters: on a node with both a UiGroup and a tint, "alpha" fades the
        // group. "x" and "y" read the other axis at the moment they set theirs, so the two tracks
        // can run side by side. A name whose component is missing falls through to null.
        return property switch
        {
            "active" => new Channel<bool>(() => node.ActiveSelf, node.SetActive),
            "at" => new Channel<Vec2>(() => PlaceOf(node), place => Move(node, place), (a, b, t) => a + (b - a) * t),
            "x" => Number(() => PlaceOf(node).X, x => Move(node, PlaceOf(node) with { X = x })),
            "y" => Number(() => PlaceOf(node).Y, y => Move(node, PlaceOf(node) with { Y = y })),
            "rotation" => Number(() => node.LocalRotation, angle => node.LocalRotation = angle),
            "scale" => Number(() => node.LocalScale.Y, s => node.LocalScale = new Vec3(s, s, node.LocalScale.Z)),
            "scaleX" => Number(() => node.LocalScale.X, x => node.LocalScale = node.LocalScale with { X = x }),
            "scaleY" => Number(() => node.LocalScale.Y, y => node.LocalScale = node.LocalScale with { Y = y }),
            "alpha" when node.Get<UiGroup>() is { } group => Number(() => group.Alpha, alpha => group.Alpha = alpha),
            "alpha" when node.Get<ITinted>() is { } tint =>
                Number(() => tint.Color.A, alpha => tint.Color = tint.Color.WithAlpha(alpha)),
            "color" when node.Get<ITinted>() is { } tint =>
                new Channel<Color>(() => tint.Color, color => tint.Color = color, Color.Lerp),
            "sprite" when node.Get<SpriteRenderer>() is { } picture =>
                new SpriteChannel(() => picture.Sprite, s => picture.Sprite = s),
            "sprite" when node.Get<Image>() is { } image => new SpriteChannel(() => image.Sprite, s => image.Sprite = s),
            _ => null,
        };
    }

    static Channel? OpenMember(Node node, string className, string memberName, YamlValue mention)
    {
        if (node.Get(ComponentNames.Resolve(className, mention)) is not { } owner) return null;

        var member = AuthoredMember.Named(owner.GetType(), new YamlText(mention.Place, memberName));
        // Hands on the member's own type, since a Channel of object would otherwise read its keys
        // as plain objects.
        Channel<T> Typed<T>(Func<T, T, float, T>? blend) =>
            new(() => (T)member.Get(owner)!, value => member.Set(owner, value), blend, member.Type);

        // Only these three types blend; a member of another type, such as a bool, goes through
        // object and switches at each key.
        if (member.Type == typeof(float)) return Typed<float>(float.Lerp);
        if (member.Type == typeof(Vec2)) return Typed<Vec2>(Vec2.Lerp);
        return member.Type == typeof(Color) ? Typed<Color>(Color.Lerp) : Typed<object?>(null);
    }

    /// <summary>
    /// A node with a UiRect is placed by its anchor, so reading and moving must both make this
    /// choice, or a released track would put back the wrong kind of position.
    /// </summary>
    static Vec2 PlaceOf(Node node) => node.Get<UiRect>() is { } rect ? rect.AnchoredPosition : node.LocalPosition;

    static void Move(Node node, Vec2 place)
    {
        // Z is kept in the other case, so moving a node does not change its depth.
        if (node.Get<UiRect>() is { } rect) rect.AnchoredPosition = place;
        else node.LocalPosition = new Vec3(place.X, place.Y, node.LocalPosition.Z);
    }

    static Channel<float> Number(Func<float> get, Action<float> set) => new(get, set, float.Lerp);
}
