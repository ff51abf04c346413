namespace Trevost.Engine;

/// <summary>Fills {skin} and {facing} into sprite names; a name that only numbered sprites bear stands for them all.</summary>
sealed class SpriteChannel(Func<Sprite?> get, Action<Sprite?> set) : Channel<Sprite?>(get, set)
{
    protected override IEnumerable<Sprite?> ReadValues(YamlValue value, string skin, string facing)
    {
        if (value.IsNone) return [null];

        string name = value.AsText().Replace("{skin}", skin).Replace("{facing}", facing);
        return SpriteCatalog.Find(name) is { } single ? [single] : ValueReader.Frames(name, value);
    }
}
