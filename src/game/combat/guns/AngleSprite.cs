namespace Trevost.Game;

/// <summary>Points a part drawn in a few poses: picks the nearest pose, mirrors it and turns it by what is left.</summary>
public sealed class AngleSprite : Component
{
    public Character? owner;
    public Animator? animator;
    public Node? targetTransform;
    public SpriteRenderer? targetSprite;
    /// <summary>In order of increasing angle.</summary>
    public AngleInfo[] angleInfos = [];
    public string nowTrigger = "";
    /// <summary>Degrees from straight up, 0 to 180.</summary>
    public float angle;
    public float angle360;

    public void SetDirection(Vec2 dir)
    {
        var scaleX = Node.LocalScale.X;
        if (dir.X != 0) scaleX = MathF.CopySign(scaleX, dir.X);
        Show(dir.LengthSquared > 0 ? Vec2.Angle(Vec2.Up, dir) : 0, scaleX, isLeft: dir.X < 0);
    }

    public void SetRotate(float rotAngle)
    {
        var newAngle = angle + rotAngle;
        var scaleX = Node.LocalScale.X;
        if (angle360 + rotAngle > 180 && newAngle is > 180 or < 0)
        {
            newAngle = newAngle > 180 ? 360 - newAngle : -newAngle;
            scaleX = -scaleX;
        }

        if (newAngle is 0 or 180) scaleX = MathF.Abs(scaleX);
        Show(newAngle, scaleX, isLeft: scaleX < 0);
    }

    void Show(float newAngle, float scaleX, bool isLeft)
    {
        angle = newAngle;
        var residual = SelectPose();
        if (targetTransform == null) return;

        targetTransform.LocalScale = Node.LocalScale with { X = scaleX };
        targetTransform.Rotation = isLeft ? -residual : residual;
    }

    /// <summary>Shows the pose for <see cref="angle"/> and gives the degrees by which it still has to turn.</summary>
    float SelectPose()
    {
        for (var i = 0; i < angleInfos.Length; i++)
        {
            var band = angleInfos[i];
            if (band.angle <= angle) continue;

            if (animator != null && band.trigger != "" && band.trigger != nowTrigger)
            {
                nowTrigger = band.trigger;
                animator.SetTrigger(nowTrigger);
            }

            var drawnAngle = i == 0 ? 0 : (angleInfos[i - 1].angle + band.angle) / 2;
            return drawnAngle - angle;
        }

        return 0;
    }
}
