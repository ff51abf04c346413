namespace Trevost.Game;

/// <summary>Keeps the lines made at run time under one node.</summary>
public sealed class GeomManager : Component
{
    public static GeomManager instance = null!;

    public Node lineContainer = null!;

    public static GeomManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    /// <summary>A copy of the template line. It belongs to the caller, who destroys it.</summary>
    public LineRenderer AddLine(LineRenderer srcLine) => srcLine.Copy(lineContainer);
}
