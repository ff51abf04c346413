/*
 * Turns a texture statement into a job whose key covers the size, the density and the layers, then
 * computes each pixel from its own position, first layer at the bottom.
 */
namespace Trevost.Bake;

/// <summary>
/// A seamless picture built from layers of noise: ground, water, and the strips that roads and rims are made of.
/// </summary>
public static class Texture
{
    static readonly HashSet<string> Keys = ["size", "density", "frames"];

    public static PictureJob Job(SpriteOrder order)
    {
        var (line, scope) = (order.Line, order.Scope);
        line.AllowOnly(Keys);
        float density = line.Number("density", scope, SpriteLayout.DefaultDensity);
        // The size is given in reference pixels: the default 256 at density 3 makes 768 pixels.
        var size = Vector2.Round((line.Option("size", scope)?.Pair ?? new Vector2(256)) * density);
        if (size.X < 1 || size.Y < 1) throw line.Error("a texture needs a size above 0");

        var layers = line.Children.Select((child, index) => TextureLayer.Read(child, scope, index)).ToArray();
        string key = new ContentHash().Add(size).Add(density).AddAll<TextureLayer>(layers).Finish();
        return new PictureJob(order.Name, line.File.Path, line.Line, key, () => Draw(layers, size, density), Tiles: true);
    }

    static Picture Draw(TextureLayer[] layers, Vector2 size, float density)
    {
        int width = (int)size.X, height = (int)size.Y;
        var picture = new Picture(width, height)
        {
            Layout = new SpriteLayout(size / 2, density * SpriteLayout.ReferencePixelsPerUnit, 0, 0, width, height),
        };
        for (int index = 0; index < picture.Pixels.Length; index++)
        {
            // The added half samples the centre of the pixel, and dividing by the size brings the
            // point into 0 to 1.
            var point = new Vector2(index % width + 0.5f, index / width + 0.5f) / size;
            // Blending from clear towards opaque colours leaves the sum premultiplied:
            // half-covering red gives (0.5, 0, 0, 0.5), and dividing by W below restores full red
            // at alpha 0.5. An untouched pixel stays 0 and avoids a division by zero.
            var sum = Vector4.Zero;
            foreach (ref readonly var layer in layers.AsSpan())
                sum = Vector4.Lerp(sum, layer.Color with { W = 1 }, layer.Color.W * layer.Coverage(point, size, density));
            if (sum.W > 0) picture.Pixels[index] = Picture.Pack((sum / sum.W) with { W = sum.W });
        }
        return picture;
    }
}
