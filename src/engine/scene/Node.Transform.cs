namespace Trevost.Engine;

// World placement is scale, then rotation, then position, worked out when first read after a change.
public sealed partial class Node
{
    Vec3 localPosition;
    Vec3 localScale = Vec3.One;
    float localRotation;

    Vec3 worldPosition;
    Vec3 worldScale;
    float worldRotation;
    Vec2 worldRight = Vec2.Right;
    bool isStale = true;

    /// <summary>Whether a component of this node overrides <see cref="Component.OnMoved"/>.</summary>
    bool hasMoveWatcher;

    public Vec3 LocalPosition
    {
        get => localPosition;
        set
        {
            if (localPosition.Equals(value)) return;

            localPosition = value;
            MarkMoved();
        }
    }

    public Vec3 LocalScale
    {
        get => localScale;
        set
        {
            if (localScale.Equals(value)) return;

            localScale = value;
            MarkMoved();
        }
    }

    /// <summary>Degrees anticlockwise, relative to the parent.</summary>
    public float LocalRotation
    {
        get => localRotation;
        set
        {
            if (localRotation == value) return;

            localRotation = value;
            MarkMoved();
        }
    }

    public Vec3 Position
    {
        get => Fresh.worldPosition;
        set => LocalPosition = Parent is null ? value : Parent.ToLocal(value);
    }

    /// <summary>Degrees anticlockwise in the world. A mirrored parent reverses the sense of the local rotation.</summary>
    public float Rotation
    {
        get => Fresh.worldRotation;
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of all scales down to this node; negative when mirrored.</summary>
    public Vec3 WorldScale => Fresh.worldScale;

    /// <summary>The direction of <see cref="Rotation"/>. A mirrored picture faces the other way.</summary>
    public Vec2 Right
    {
        get => Fresh.worldRight;
        set => Rotation = value == Vec2.Zero ? 0 : value.Heading;
    }

    public Vec2 Up => Right.Perpendicular;

    /// <summary>Changes whenever the world placement does, for caches.</summary>
    public int PlacementVersion
    {
        get
        {
            _ = Fresh;
            return field;
        }
        private set;
    }

    float Handedness => Maths.Sign(Fresh.worldScale.X * worldScale.Y);

    Node Fresh
    {
        get
        {
            if (isStale) Recompute();
            return this;
        }
    }

    public void Translate(Vec3 worldDelta) => Position += worldDelta;

    public Vec3 ToWorld(Vec3 local)
    {
        var scaled = Vec3.Scale(local, Fresh.worldScale);
        var turned = scaled.XY.Rotated(worldRight);
        return worldPosition + new Vec3(turned.X, turned.Y, scaled.Z);
    }

    public Vec3 ToLocal(Vec3 world)
    {
        var offset = world - Fresh.worldPosition;
        var turned = offset.XY.Rotated(new Vec2(worldRight.X, -worldRight.Y));
        return Divide(new Vec3(turned.X, turned.Y, offset.Z), worldScale);
    }

    void SetWorldPlacement(Vec3 position, float rotation, Vec3 scale)
    {
        Position = position;
        Rotation = rotation;
        LocalScale = Parent is null ? scale : Divide(scale, Parent.WorldScale);
    }

    void Recompute()
    {
        float previousRotation = worldRotation;
        if (Parent is null)
        {
            (worldPosition, worldRotation, worldScale) = (localPosition, localRotation, localScale);
        }
        else
        {
            worldPosition = Parent.ToWorld(localPosition);
            worldRotation = Parent.worldRotation + localRotation * Parent.Handedness;
            worldScale = Vec3.Scale(Parent.worldScale, localScale);
        }
        if (worldRotation != previousRotation) worldRight = Vec2.FromAngle(worldRotation);

        isStale = false;
        PlacementVersion++;
    }

    void MarkMoved()
    {
        // Everything under a stale node is stale already, and its watchers have been told.
        if (isStale) return;

        isStale = true;
        TellWatchers();
        foreach (var child in children) child.MarkMoved();
    }

    void TellWatchers()
    {
        if (!hasMoveWatcher) return;

        foreach (var component in components) component.OnMoved();
    }

    static Vec3 Divide(Vec3 v, Vec3 by) =>
        new(by.X == 0 ? v.X : v.X / by.X, by.Y == 0 ? v.Y : v.Y / by.Y, by.Z == 0 ? v.Z : v.Z / by.Z);
}
