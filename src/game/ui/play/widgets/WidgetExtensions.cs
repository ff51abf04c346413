namespace Trevost.Game;

/// <summary>Small moves that every screen makes with its nodes.</summary>
public static class WidgetExtensions
{
    /// <summary>Shows the first <paramref name="count"/> nodes of a row of pips or stars and hides the rest.</summary>
    public static void ShowFirst(this IReadOnlyList<Node?> nodes, int count)
    {
        for (int i = 0; i < nodes.Count; i++) nodes[i].SetActiveIfAny(i < count);
    }

    public static void SetActiveIfAny(this Node? node, bool isActive)
    {
        if (node != null) node.SetActive(isActive);
    }

    public static void SetActiveIfAny(this Component? part, bool isActive)
    {
        if (part != null) part.SetActive(isActive);
    }

    /// <summary>Shows or hides the box that a label or button sits in.</summary>
    public static void SetHolderActive(this Component part, bool isActive) => part.Node.Parent.SetActiveIfAny(isActive);

    /// <summary>Hides and shows a node, which starts its animation over.</summary>
    public static void ShowAgain(this Node node)
    {
        node.SetActive(false);
        node.SetActive(true);
    }

    /// <summary>Moves a marker onto another node and shows it.</summary>
    public static void ShowOn(this Node marker, Node target)
    {
        marker.Position = target.Position;
        marker.SetActive(true);
    }

    /// <summary>A shown copy of a hidden template, under the template's own parent.</summary>
    public static Node CopyBeside(this Node template)
    {
        var copy = template.Copy(template.Parent);
        copy.SetActive(true);
        return copy;
    }

    /// <inheritdoc cref="CopyBeside(Node)"/>
    public static T CopyBeside<T>(this T template) where T : Component => template.Node.CopyBeside().Require<T>();

    /// <summary>Moves a panel that several screens share under the one that borrows it.</summary>
    public static void LendTo(this Component panel, Node borrower)
    {
        panel.Node.SetParent(borrower, keepWorld: false);
        panel.Node.LocalScale = Vec3.One;
        panel.Node.MoveToLast();
    }

    /// <summary>Sets a trigger on the node's animator, when it has one.</summary>
    public static void TriggerAnimator(this Node node, string trigger)
    {
        var animator = node.Get<Animator>();
        if (animator != null) animator.SetTrigger(trigger);
    }

    /// <summary>Changes the picture on a button or toggle.</summary>
    public static void SetIcon(this Control control, Sprite? icon)
    {
        if (control.Image != null) control.Image.Sprite = icon;
    }

    /// <summary>Changes how see-through something is and keeps its colour.</summary>
    public static void SetOpacity<T>(this T? part, float alpha) where T : Component, ITinted
    {
        if (part != null) part.Color = part.Color.WithAlpha(alpha);
    }

    /// <summary>Shows a leaderboard place as a bar that first place fills. Place 0 is none, and leaves it empty.</summary>
    public static void ShowPlace(this Slider bar, uint rank, uint all)
    {
        bar.Min = 1;
        bar.Max = rank == 0 ? 2 : all;
        bar.Value = rank == 0 || all < rank ? 1 : all - rank + 1;
    }
}
