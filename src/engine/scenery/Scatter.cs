using System.Runtime.CompilerServices;

namespace Trevost.Engine;

/// <summary>Strews the node's <see cref="Shape"/> with decals or copies of templates, the same way every time.</summary>
[Order(10), Requires<Shape>]
public sealed class Scatter : Component
{
    /// <summary>The share of its cell within which a thing may land; the rest keeps neighbours apart.</summary>
    const float Jitter = 0.72f;

    const float EdgeClearance = 0.07f;

    /// <summary>Flat on the ground. Name one twice to make it commoner.</summary>
    public Sprite[] Decals = [];

    /// <summary>Things that stand. They also keep clear of whatever solid is already there.</summary>
    public Node[] Templates = [];

    /// <summary>The average distance between neighbours.</summary>
    public float Spacing = 0.6f;

    /// <summary>The share of places that are taken; less leaves gaps and clumps.</summary>
    public float Chance = 1;

    /// <summary>How far to keep from bare ground and solid things.</summary>
    public float Margin = 0.12f;

    public int Seed;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    protected override void OnCreate()
    {
        var shape = Require<Shape>();
        if (!shape.Exists || Spacing <= 0 || Decals.Length + Templates.Length == 0) return;

        var grounds = Ground.Around(Node);
        var solids = Templates.Length == 0 ? [] : Node.Root.GetAllInChildren<Collider>()
            .Where(solid => !solid.IsTrigger && solid.Node != Node)
            .Select(solid => (Collider: solid, Reach: solid.Bounds.Grown(Margin))).ToList();
        foreach (var cell in Cells(shape.Bounds))
        {
            var dice = Dice.At(Node.ToWorld(cell), Seed);
            Vec2 place = Node.ToWorld(cell + new Vec2(dice.Roll() - 0.5f, dice.Roll() - 0.5f) * (Spacing * Jitter));
            if (dice.Roll() >= Chance || !shape.Covers(place) || !IsOpen(place, grounds)) continue;
            if (solids.Exists(solid => solid.Reach.Contains(place)
                && Vec2.Distance(solid.Collider.ClosestPoint(place), place) < Margin))
                continue;

            int choice = dice.Below(Decals.Length + Templates.Length);
            if (choice < Decals.Length) Lay(Decals[choice], place);
            else Templates[choice - Decals.Length].Copy(place, 0, Node);
        }
    }

    public override IEnumerable<string> FindProblems()
    {
        if (Spacing < 0.05f) yield return "a Scatter's spacing must be at least 0.05";
    }

    /// <summary>Every other row is shifted by half, which hides the grid.</summary>
    IEnumerable<Vec2> Cells(Rect area)
    {
        for (int row = 0; row * Spacing <= area.Height; row++)
        {
            for (int column = 0; column * Spacing <= area.Width; column++)
                yield return area.Min + new Vec2(column + row % 2 * 0.5f, row + 0.5f) * Spacing;
        }
    }

    /// <summary>The topmost ground decides. What a ground scatters for itself shows only where nothing else covers it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    bool IsOpen(Vec2 place, List<Ground> topmostFirst)
    {
        foreach (var ground in topmostFirst)
        {
            if (ground.Node == Node) return ground.Shape.Edge.DistanceTo(Node.ToLocal(place)) > EdgeClearance;
            if (!ground.Reaches(place, ground.Bare ? Margin : 0)) continue;

            return !ground.Bare && Get<Ground>() == null && ground.Shape.Covers(place);
        }
        return true;
    }

    void Lay(Sprite decal, Vec2 place)
    {
        var renderer = new Node("decal", Node) { Layer = Node.Layer, Position = place, Rotation = 0 }.Add<SpriteRenderer>();
        (renderer.Sprite, renderer.SortingLayer, renderer.SortingOrder) = (decal, "Decal", -1);
    }
}
