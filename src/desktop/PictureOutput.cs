/*
 * Draws a DrawList by sending its vertices to the card in one go, then drawing batch after batch
 * with that batch's texture and sampler. Textures are uploaded when a batch first needs them and
 * kept in a dictionary with the version and frame of their last use. A changed version causes a
 * new copy, and the last frame decides which textures go when the card holds too much. Show is the
 * way in and sets the device state it relies on itself.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Trevost.Engine.Texture;

namespace Trevost.Desktop;

/// <summary>Replays a draw list on the graphics card.</summary>
public sealed class PictureOutput(GraphicsDevice device)
{
    /// <summary>Beyond this, the textures that have gone unused the longest are taken off the card.</summary>
    const int MostBytesOnCard = 150 << 20;

    /// <summary>
    /// Two floats, two floats and four floats put the parts at bytes 0, 8 and 16 of a 32-byte
    /// vertex. The vertices in the draw list must be laid out the same way.
    /// </summary>
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Vector4, VertexElementUsage.Color, 0));

    readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    readonly Dictionary<Texture, Upload> uploads = [];
    DynamicVertexBuffer? triangles;

    static PictureOutput() => NativeHeap.KeepFreedMemory();

    /// <param name="box">The part of the window to draw in; the rest is black.</param>
    public void Show(DrawList picture, Rect box)
    {
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        device.Viewport = new Viewport((int)box.X, (int)box.Y, picture.Width, picture.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        // Bottom is the height and top is 0, so one unit is one pixel and (0, 0) is the top left
        // corner of the box.
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, -1, 1);
        // Applied once, before the loop: batches differ only in texture and sampler, which are set
        // on the device directly.
        effect.CurrentTechnique.Passes[0].Apply();
        Send(picture);

        for (var i = 0; i < picture.Batches.Count; i++)
        {
            var (texture, first, count, filter) = picture.Batches[i];
            device.Textures[0] = OnCard(texture);
            device.SamplerStates[0] = Sampler(texture.Repeats, filter);
            device.DrawPrimitives(PrimitiveType.TriangleList, first, count / 3);
        }
    }

    static SamplerState Sampler(bool repeats, Filter filter) => filter == Filter.Point
        ? repeats ? SamplerState.PointWrap : SamplerState.PointClamp
        : repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;

    void Send(DrawList picture)
    {
        if (picture.VertexCount == 0) return;

        // The buffer is sized by the whole array, not by the vertices in use, so it is made again
        // only when the array's length changes, not whenever the picture's content does.
        if (triangles?.VertexCount != picture.Vertices.Length)
        {
            triangles?.Dispose();
            triangles = new DynamicVertexBuffer(device, Layout, picture.Vertices.Length, BufferUsage.WriteOnly);
        }
        // Discard lets the driver hand out fresh memory instead of waiting for draws that still
        // read the old vertices.
        triangles.SetData(picture.Vertices, 0, picture.VertexCount, SetDataOptions.Discard);
        device.SetVertexBuffer(triangles);
    }

    Texture2D OnCard(Texture texture)
    {
        if (!uploads.TryGetValue(texture, out var upload))
        {
            // Room is made before the new entry is added, so the texture about to be drawn cannot
            // be chosen for removal.
            MakeRoom(texture.ByteCount);
            uploads.Add(texture, upload = new Upload(new Texture2D(device, texture.Width, texture.Height)));
        }
        if (upload.Version != texture.Version) Copy(texture, upload);
        (upload.Version, upload.LastFrame) = (texture.Version, Time.Frame);
        return upload.Copy;
    }

    /// <summary>Sends only the rows that have changed: a new glyph would otherwise send the whole of its page again.</summary>
    static void Copy(Texture texture, Upload upload)
    {
        var (top, bottom) = texture.RowsChangedSince(upload.Version);
        if (top == 0 && bottom == texture.Height)
        {
            upload.Copy.SetData(texture.BorrowPixels(), 0, texture.ByteCount);
            return;
        }

        // If rows 10 to 13 have changed, top is 10 and bottom 14: the rectangle is 4 high, and the
        // source starts 10 strides in. Equal bounds send nothing.
        int stride = texture.Width * Texture.Channels;
        var rows = new Rectangle(0, top, texture.Width, bottom - top);
        if (rows.Height > 0) upload.Copy.SetData(0, rows, texture.BorrowPixels(), top * stride, rows.Height * stride);
    }

    void MakeRoom(int bytes)
    {
        // With 140 MB held and 20 MB to come, the excess is 10 MB.
        int excess = uploads.Keys.Sum(texture => texture.ByteCount) + bytes - MostBytesOnCard;
        foreach (var (texture, upload) in uploads.OrderBy(entry => entry.Value.LastFrame).ToList())
        {
            // The list runs from the longest unused, so the first texture used within about the
            // last second ends the search. That spares textures already drawn in this picture, and
            // means the limit can be exceeded when many are in use. The ToList copy allows removal
            // during the walk.
            if (excess <= 0 || upload.LastFrame >= Time.Frame - Time.FrameRate) return;

            excess -= texture.ByteCount;
            upload.Copy.Dispose();
            uploads.Remove(texture);
        }
    }

    sealed record Upload(Texture2D Copy)
    {
        /// <summary>
        /// Starts at -1 so that a new upload differs from a texture's version of 0 or more and gets
        /// its first copy.
        /// </summary>
        public int Version { get; set; } = -1;
        public int LastFrame { get; set; }
    }
}
