namespace Trevost.Game;

/// <summary>A group of nodes, for where content needs a list of lists.</summary>
public sealed class SceneObjects
{
    public Node[] objects = [];
}
