using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Texture = Trevost.Engine.Texture;

namespace Trevost.Desktop;

/// <summary>Replays a draw list on the graphics card.</summary>
sealed class PictureOutput(GraphicsDevice device)
{
    static readonly VertexDeclaration Layout = new(
        new VertexElement(0, VertexElementFormat.Vector2, VertexElementUsage.Position, 0),
        new VertexElement(8, VertexElementFormat.Vector2, VertexElementUsage.TextureCoordinate, 0),
        new VertexElement(16, VertexElementFormat.Vector4, VertexElementUsage.Color, 0));

    readonly BasicEffect effect = new(device) { TextureEnabled = true, VertexColorEnabled = true };
    readonly ConditionalWeakTable<Texture, Upload> uploads = [];

    /// <param name="box">The part of the window to draw in; the rest is black.</param>
    public void Show(DrawList picture, Rect box)
    {
        device.Clear(Microsoft.Xna.Framework.Color.Black);
        device.Viewport = new Viewport((int)box.X, (int)box.Y, picture.Width, picture.Height);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = RasterizerState.CullNone;
        effect.Projection = Matrix.CreateOrthographicOffCenter(0, picture.Width, picture.Height, 0, -1, 1);
        effect.CurrentTechnique.Passes[0].Apply();

        for (var i = 0; i < picture.Batches.Count; i++)
        {
            var (texture, first, count) = picture.Batches[i];
            device.Textures[0] = OnCard(texture);
            device.SamplerStates[0] = texture.Repeats ? SamplerState.LinearWrap : SamplerState.LinearClamp;
            device.DrawUserPrimitives(PrimitiveType.TriangleList, picture.Vertices, first, count / 3, Layout);
        }
    }

    Texture2D OnCard(Texture texture)
    {
        if (!uploads.TryGetValue(texture, out var upload))
        {
            uploads.Add(texture, upload = new Upload(new Texture2D(device, texture.Width, texture.Height)));
        }
        if (upload.Version != texture.Version) upload.Copy.SetData(texture.Pixels);
        upload.Version = texture.Version;
        return upload.Copy;
    }

    sealed record Upload(Texture2D Copy)
    {
        public int Version { get; set; } = -1;
    }
}
