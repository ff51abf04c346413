namespace Trevost.Bake;

/// <summary>A sprite that content asks for: where it is declared, a hash of all it depends on, and how to draw it.</summary>
public sealed record PictureJob(string Name, string File, int Line, string Key, Func<Picture> Draw, bool Tiles = false)
{
    /// <summary>The sprites that share atlas pages and a contact sheet: the name's folder, two levels at most.</summary>
    public string Family =>
        Name.Split('/') is { Length: > 1 } parts ? string.Join('/', parts[..Math.Min(parts.Length - 1, 2)]) : Name;

    public Picture Fetch(BakeCache cache) => Picture.FromBytes(cache.GetOrMake(Key, () => DrawChecked().Bled().ToBytes()));

    Picture DrawChecked()
    {
        var picture = Draw();
        if (Math.Max(picture.Width, picture.Height) <= Atlas.LargestSprite) return picture;

        throw new BakeException(
            File, Line, $"'{Name}' is over {Atlas.LargestSprite} pixels; make it smaller or lower its density");
    }
}
