using System.Numerics;

namespace Trevost.Engine.Tests;

/// <summary>Triangles of one texture share a batch unless that would lift them over something they overlap.</summary>
public sealed class DrawListTests
{
    static readonly Dictionary<char, Texture> Textures = new()
    {
        ['A'] = new Texture(1, 1, null), ['B'] = new Texture(1, 1, null), ['C'] = new Texture(1, 1, null),
    };

    /// <summary>Each draw is a texture and a place: 'p' and 'q' overlap, 'f' is far from both.</summary>
    [Theory]
    [InlineData("Ap Bp Ap", "A1 B1 A1")]
    [InlineData("Ap Bf Ap", "A2 B1")]
    [InlineData("Ap Bp Af", "A2 B1")]
    [InlineData("Ap Bp Ap Af", "A2 B1 A1")]
    [InlineData("Ap Bp Ap Bf Af", "A1 B2 A2")]
    [InlineData("Ap Bp Cf Aq", "A1 B1 C1 A1")]
    [InlineData("Ap Bf Cp Bq Af", "A1 B1 C1 B1 A1")]
    [InlineData("Ap Aq Bp Aq Af", "A3 B1 A1")]
    public void BatchesKeepWhatOverlapsInOrder(string draws, string expected)
    {
        var list = new DrawList();
        list.Begin(320, 200);
        var places = new Dictionary<char, Vector2> { ['p'] = new(20, 20), ['q'] = new(23, 22), ['f'] = new(200, 150) };
        foreach (var draw in draws.Split(' '))
        {
            var at = places[draw[1]];
            list.Add(Textures[draw[0]], Corner(at), Corner(at + new Vector2(4, 0)), Corner(at + new Vector2(0, 4)));
        }
        list.End();

        var letters = Textures.ToDictionary(pair => pair.Value, pair => pair.Key);
        Assert.Equal(expected, string.Join(' ', list.Batches.Select(batch => $"{letters[batch.Texture]}{batch.Count / 3}")));
    }

    static Vertex Corner(Vector2 at) => new(at, Vector2.Zero, Vector4.One);
}
