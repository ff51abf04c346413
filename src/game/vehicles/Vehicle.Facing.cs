namespace Trevost.Game;

public abstract partial class Vehicle
{
    /// <summary>Degrees from one drawn pose to the next.</summary>
    const float PoseStep = 22.5f;

    /// <summary>The nine drawn poses from up the screen to down it; mirroring makes them sixteen.</summary>
    static readonly (Direction Facing, string Trigger)[] HullPoses =
    [
        (Direction.Rear, "normal_rear"),
        (Direction.RearSide1, "normal_rearside1"),
        (Direction.RearSide2, "normal_rearside2"),
        (Direction.RearSide3, "normal_rearside3"),
        (Direction.Side, "normal_side"),
        (Direction.FrontSide3, "normal_frontside3"),
        (Direction.FrontSide2, "normal_frontside2"),
        (Direction.FrontSide1, "normal_frontside1"),
        (Direction.Front, "normal_front"),
    ];

    /// <summary>The sight cone drawn ahead of the vehicle.</summary>
    public CircularSectorMeshRenderer? sightMesh;

    /// <summary>The facing in degrees from up the screen: to either side, and clockwise.</summary>
    [RunTime] public float angle;
    [RunTime] public float angle360;

    public override bool IsInverse() => body != null && body.WorldScale.X < 0f;

    public override void SetDefaultDirection(Vec2 dir)
    {
        SetLookDir(dir);
        if (baseWeapon != null) baseWeapon.SetDefaultDirection(dir);
        if (vehicleAI != null) vehicleAI.SetDefaultDirection(dir);
    }

    /// <summary>Shows the nearest drawn pose, turned by what is left of the angle.</summary>
    public override void UpdateDirection(Vec3 dir)
    {
        bool isLeftward = dir.X < 0f;
        angle = Vec2.Angle(Vec2.Up, dir);
        angle360 = isLeftward ? 360f - angle : angle;
        int pose = (int)(angle / PoseStep + 0.5f);
        if (body != null)
        {
            SetMirrored(body, isLeftward && angle is > 0f and < 180f);
            float rest = angle - pose * PoseStep;
            body.LocalRotation = isLeftward ? rest : -rest;
        }

        UpdateAnimation(HullPoses[pose].Facing, false);
        TurnSightCone(dir);
    }

    public override void UpdateAnimation(Direction newDirection, bool isUpdateDirectionType)
    {
        string trigger = "";
        foreach (var pose in HullPoses)
        {
            if (pose.Facing == newDirection) trigger = pose.Trigger;
        }
        SetTrigger(trigger);
        SetFieldEffectTrigger("", trigger);
    }

    public override void SetSight(bool isOn)
    {
        if (sightMesh == null || IsDie() || IsParked) return;

        sightMesh.SetActive(isOn);
        TurnSightCone(lookDir);
    }

    void TurnSightCone(Vec3 dir)
    {
        if (sightMesh == null || !sightMesh.ActiveSelf) return;

        if (characterData == null) Log.Error($"Data NULL : {Name}");
        else sightMesh.SetDirection(dir, SearchAngle(), SearchDistance(), GetFloor(), Options.sightMeshIntervalDegree);
    }
}
