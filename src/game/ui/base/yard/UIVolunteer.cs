namespace Trevost.Game;

/// <summary>One figure of the queue. It walks along x only, at about a unit a second.</summary>
public sealed class UIVolunteer : Component
{
    /// <summary>Keeps figures from walking in step, in hundredths of a second.</summary>
    const int PaceJitter = 10;

    public Animator? animator;
    public SpriteRenderer? spr;

    /// <summary>Where the figure stands, or is walking to.</summary>
    [RunTime] public Vec3 endPos;
    /// <summary>The figure is removed when it arrives.</summary>
    [RunTime] public bool endDestroy;

    public void SetToMove(Vec3 pos, bool isLeaving)
    {
        endPos = pos;
        endDestroy = isLeaving;

        float way = pos.X - Position.X;
        float seconds = MathF.Abs(way) + Rng.Range(-PaceJitter, PaceJitter) * 0.01f;
        Node.LocalScale = Node.LocalScale with { X = MathF.Abs(Node.LocalScale.X) * Maths.Sign(way) };
        if (animator != null)
        {
            animator.ResetTrigger("stop");
            animator.SetTrigger("walk");
            animator.SetTrigger("frontside");
        }

        Tween.Cancel(Node);
        Tween.Value(Node, Position.X, pos.X, seconds, x => Node.Position = Position with { X = x }).Then(EndMove);
    }

    public void StandHere()
    {
        endPos = Position;
        SetDefaultTrigger();
    }

    public void EndMove()
    {
        SetDefaultTrigger();
        if (endDestroy) Node.Destroy();
    }

    /// <summary>Idles, from a random point of the animation so that the queue does not sway as one.</summary>
    public void SetDefaultTrigger()
    {
        if (animator == null) return;

        animator.ResetTrigger("walk");
        animator.ResetTrigger("frontside");
        animator.Play("idle", Rng.Value);
    }

    /// <summary>Brings the figure forward in the draw order.</summary>
    public void AddLayer(int val)
    {
        if (spr != null) spr.SortingOrder += val;
        // A canvas draws in sibling order.
        if (val > 0) Node.MoveToLast();
    }
}
