/*
 * Gives layer names their ids and keeps, for each id, a bit mask of the layers it has contacts
 * with. Load fills both from the file, and the lookups then search the names by position, so an id
 * is a name's place in the list. Ids stay below 32 because each must fit a bit of a mask.
 */
namespace Trevost.Engine;

/// <summary>The layers of content/layers.yaml, and which of them meet.</summary>
public static class Layers
{
    const int Capacity = 32;
    const string DefaultLayer = "Default";

    static readonly List<string> names = [DefaultLayer];
    static readonly int[] partners = new int[Capacity];

    /// <summary>Solid colliders on these layers are cut out of the walkable area.</summary>
    public static LayerMask BlockWalking { get; private set; }

    public static int Id(string name) =>
        names.IndexOf(name) is >= 0 and var id
            ? id
            : throw new ArgumentException($"There is no layer \"{name}\" in content/layers.yaml");

    /// <summary>The layers that one layer has contacts with.</summary>
    public static LayerMask MetBy(int layer) => partners[layer];

    /// <summary>
    /// Like Id, but reports an unknown name as a problem at its place in the content.
    /// </summary>
    internal static int Resolve(YamlValue name) =>
        names.IndexOf(name.AsText()) is >= 0 and var id
            ? id
            : throw name.Problem($"there is no layer \"{name.AsText()}\"; {ContentException.Suggest(name.AsText(), names)}");

    internal static void Load() => ContentCheck.Attempt(() =>
    {
        // The default layer stays at id 0 through a reload.
        names.RemoveRange(1, names.Count - 1);
        Array.Clear(partners);
        if (Definitions.Read("layers.yaml") is not { } file || file["meets"]?.AsMap() is not { } meets) return;

        // Every name must be in the list before the loop below resolves partners, which may be
        // listed later.
        names.AddRange(meets.Entries.Select(entry => entry.Key.Text).Where(name => name != DefaultLayer));
        if (names.Count > Capacity) throw meets.Problem($"there can be only {Capacity} layers; merge some");

        foreach (var (layer, others) in meets.Entries)
        {
            foreach (var other in others.AsItems())
            {
                // Both directions are set, so a pair need be written only once: layers 1 and 2
                // give partners[1] the bit 4 and partners[2] the bit 2.
                partners[Resolve(layer)] |= 1 << Resolve(other);
                partners[Resolve(other)] |= 1 << Resolve(layer);
            }
        }
        BlockWalking = file["blockWalking"] is { } blocking ? ValueReader.Plain<LayerMask>(blocking) : default;
    });
}
