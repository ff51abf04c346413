/*
 * Decides how strongly one layer paints a given point of a texture. Coverage multiplies the height
 * limits from Band by the layer's pattern: Patches and Veins threshold the noise from Field, Grid
 * measures from cell edges, and Specks and Blades go through Mark. Cells count across the whole
 * texture, while Size is in reference pixels.
 */
namespace Trevost.Bake;

/// <summary>One colour of a texture and the rule for where it lies; docs/art.md describes the options.</summary>
public readonly record struct TextureLayer(
    TextureLayer.Kinds Kind, Vector4 Color, Vector2 Cells, float Cover, float Blur, Vector2 Size, Vector2 Span, float Rag,
    int Detail, int Seed)
{
    static readonly HashSet<string> Keys = ["cells", "cover", "blur", "size", "span", "rag", "detail", "seed"];

    public enum Kinds { Fill, Patches, Veins, Specks, Blades, Grid }

    public static TextureLayer Read(Statement line, Scope scope, int index)
    {
        if (!Enum.TryParse(line.Word, ignoreCase: true, out Kinds kind) || line.Arguments.Count != 1)
            throw line.Error("a texture's layer is fill, patches, veins, specks, blades or grid, then a colour");

        line.AllowOnly(Keys);
        try
        {
            // Whole cells make the pattern meet itself at the seams, and at least one each way
            // keeps the noise from taking a remainder by zero.
            var cells = Vector2.Max(Vector2.Round(line.Option("cells", scope)?.Pair ?? new(4)), Vector2.One);
            // Without a seed option the layer's position supplies one, so moving a layer changes
            // its pattern.
            return new TextureLayer(
                kind, line.Arguments[0](scope).Color, cells,
                line.Number("cover", scope, 0.5f), line.Number("blur", scope), line.Option("size", scope)?.Pair ?? Vector2.One,
                line.Option("span", scope)?.Pair ?? new(-9, 9), line.Number("rag", scope), (int)line.Number("detail", scope, 3),
                (int)line.Number("seed", scope, 100 + index));
        }
        catch (FormatException mistake)
        {
            throw line.Error(mistake.Message);
        }
    }

    /// <summary>How much of the pixel at a point (0 to 1 each way) this layer covers.</summary>
    public float Coverage(Vector2 point, Vector2 pixels, float density)
    {
        float band = Band(point, pixels);
        if (band <= 0 || Kind == Kinds.Fill) return band;

        var cell = point * Cells;
        // In reference pixels: 768 pixels at density 3 with 4 cells gives 64.
        var cellSize = pixels / density / Cells;
        float edge = 0.35f * Cells.Y / pixels.Y + Blur;
        // More cover lowers the threshold for patches, from 0.75 at 0 to 0.25 at 1. Veins follow
        // the lines where the noise crosses 0.5: a cover of 0.5 reaches 0.025 to either side.
        return band * Kind switch
        {
            Kinds.Patches => Noise.Step(0.5f + (0.5f - Cover) * 0.5f, edge, Field(point)),
            Kinds.Veins => Noise.Step(-Cover * 0.05f, edge, -Math.Abs(Field(point) - 0.5f)),
            Kinds.Grid => (cell.X % 1) * cellSize.X < Size.X || (cell.Y % 1) * cellSize.Y < Size.Y ? 1 : 0,
            _ => Mark(cell, cellSize, density),
        };
    }

    float Field(Vector2 point) => Noise.Tiling(point, (int)Cells.X, (int)Cells.Y, Detail, Seed);

    /// <summary>Keeps the layer between two heights, whose edges wander by the rag.</summary>
    float Band(Vector2 point, Vector2 pixels)
    {
        if (Span.X < -1 && Span.Y > 1) return 1;
        // Noise from 0 to 1 shifts the height below by at most 2 * Rag, so points beyond that can
        // skip it.
        if (point.Y < Span.X - Rag * 2 - Blur || point.Y > Span.Y + Rag * 2 + Blur) return 0;

        float height = point.Y + (Rag > 0 ? (Field(point) - 0.5f) * 4 * Rag : 0);
        float edge = 0.7f / pixels.Y + Blur;
        return Noise.Step(Span.X, edge, height) * (1 - Noise.Step(Span.Y, edge, height));
    }

    /// <summary>At most one speck, or one fan of three blades, somewhere inside each cell.</summary>
    float Mark(Vector2 cell, Vector2 cellSize, float density)
    {
        int column = (int)cell.X, row = (int)cell.Y;
        if (Noise.Random(column, row, Seed) > Cover) return 0;

        var size = Size * (0.6f + 0.4f * Noise.Random(column, row, Seed + 1000));
        var place = new Vector2(Noise.Random(column, row, Seed + 2000), Noise.Random(column, row, Seed + 3000));
        // The distance from the mark's centre, which stays one size away from the cell's sides: in
        // a cell of 64, a size of 10 puts it between 10 and 54. Marks that fit their cell are thus
        // not cut off, and neighbouring cells need no look.
        var offset = (cell - new Vector2(column, row)) * cellSize - size - place * (cellSize - 2 * size);
        if (Kind == Kinds.Specks) return Noise.Step(0, 0.6f / density, (1 - (offset / size).Length()) * Math.Min(size.X, size.Y));

        // Runs from 0 at the foot of the fan to 1 at its tip.
        float rise = (size.Y - offset.Y) / (2 * size.Y);
        if (rise is < 0 or > 1) return 0;

        float middle = 0.55f * (1 - rise) - Math.Abs(offset.X);
        // Taking the absolute offset mirrors one blade into two. They lean outwards as they rise
        // and end at 1 / 1.35, about 0.74 of the height.
        float outer = 0.55f * (1 - rise * 1.35f) - Math.Abs(Math.Abs(offset.X) - size.X * (0.4f + rise * rise));
        return Noise.Step(0, 0.5f / density, Math.Max(middle, outer));
    }
}
