namespace Trevost.Game;

// Where the unit looks: its sight cone, and glancing about while idle.
public partial class Enemy
{
    const float SameLookSqr = 1e-10f;
    const float FacingDot = 0.9f, SquarelyFacingDot = 0.999f, TurnDoneDot = 0.99999f;
    const float TurnNudge = 0.01f;
    const int GlanceDraws = 4;

    public CircularSectorMeshRenderer? sightMesh;
    /// <summary>The ways that the unit may glance.</summary>
    public EDirection eDirection = EDirection.Left | EDirection.Right | EDirection.Up | EDirection.Down;
    /// <summary>Seconds between glances; with 0 the unit never looks about.</summary>
    public float delayRandomDirMax = 5f;
    public float delayRandomDir;
    public Vec2 toDir;
    public bool onRotation;
    /// <summary>Radians a second.</summary>
    public float idleRotationSpeed = 1f;

    float currentIdleRotationRate = 1f;

    static bool AreConesShown => Options.IsPlayOption(GameOption.PlayOption.EnemySight);

    bool IsConeShown => sightMesh != null && sightMesh.ActiveSelf;

    public void InitSightMesh()
    {
        if (sightMesh == null || characterData == null || !IsObjectType(ObjectType.Enemy) || !IsStory) return;

        sightMesh.degree = characterData.searchAngle;
        sightMesh.radius = characterData.searchDistance;
        ShowSightCone(AreConesShown && !IsState(State.InActive) && !IsOption(Option.EventUnit));
    }

    public override void SetSight(bool isOn)
    {
        if (!IsDie() && !IsDormant && !IsOption(Option.EventUnit)) ShowSightCone(isOn);
    }

    void ShowSightCone(bool isOn)
    {
        if (sightMesh == null) return;

        sightMesh.SetActive(isOn);
        if (isOn) PointSightCone(lookDir);
    }

    void PointSightCone(Vec3 dir)
    {
        if (sightMesh == null) return;

        if (characterData == null) Log.Warning($"Data NULL : {Name}");
        else sightMesh.SetDirection(dir, SearchAngle(), SearchDistance(null), GetFloor(), Options.sightMeshIntervalDegree);
    }

    /// <summary>A cone is costly to clip against walls, so one that cannot reach into view is switched off.</summary>
    void CullSightCone()
    {
        if (sightMesh == null || !sightMesh.ActiveSelf || !AreConesShown || characterData == null) return;

        var isSeen = IsPlayOption(PlayOption.InCamera) || Manager.gameCamera.IsInCamera(Position, characterData.searchDistance);
        if (isSeen == sightMesh.Enabled) return;

        sightMesh.Enabled = isSeen;
        if (isSeen) PointSightCone(lookDir);
        else sightMesh.MeshClear();
    }

    public override void UpdateDirection(Vec3 dir)
    {
        base.UpdateDirection(dir);
        if (nowWeapon != null) nowWeapon.UpdateAiming(dir);
        if (IsConeShown) PointSightCone(dir);
    }

    void LookAlong(Vec2 dir)
    {
        if (dir != Vec2.Zero && (dir.Normalized - lookDir).LengthSquared >= SameLookSqr) SetLookDir(dir);
    }

    void TurnAtOnce(Vec2 dir)
    {
        SetRandomDir(dir);
        SetLookDir(dir);
    }

    public void UpdateRandomDir()
    {
        if (target != null || delayRandomDirMax <= 0 || IsOption(Option.HoldDirection)) return;

        delayRandomDir -= Time.Delta;
        if (delayRandomDir < 0)
        {
            NewRandomDir();
            delayRandomDir = Rng.Value + delayRandomDirMax;
            currentIdleRotationRate = Rng.Value + idleRotationSpeed;
        }

        if (!onRotation) return;

        SetLookDir(Vec2.RotateTowards(lookDir, toDir, Time.Delta * currentIdleRotationRate));
        if (Vec2.Dot(lookDir, toDir) > TurnDoneDot) StopRotation();
    }

    /// <summary>Starts a glance in any direction but the one the unit already faces.</summary>
    public void NewRandomDir() => SetToDirection(GetRandomDir(
        isLeft: lookDir.X >= -FacingDot, isRight: lookDir.X <= FacingDot,
        isUp: lookDir.Y <= FacingDot, isDown: lookDir.Y >= -FacingDot));

    /// <summary>Draws a direction, swapping a refused one for its opposite; the present one if none suits.</summary>
    public Vec2 GetRandomDir(bool isLeft, bool isRight, bool isUp, bool isDown)
    {
        for (var i = 0; i < GlanceDraws; i++)
        {
            var way = Rng.Range(0, 4) switch
            {
                0 => isLeft ? EDirection.Left : EDirection.Right,
                1 => isRight ? EDirection.Right : EDirection.Left,
                2 => isUp ? EDirection.Up : EDirection.Down,
                _ => isDown ? EDirection.Down : EDirection.Up,
            };
            if (!IsEDirection(way)) continue;

            var dir = way switch
            {
                EDirection.Left => Vec2.Left,
                EDirection.Right => Vec2.Right,
                EDirection.Up => Vec2.Up,
                _ => Vec2.Down,
            };

            // The nudge decides which way round the unit turns.
            if (dir.X * lookDir.X < -FacingDot) lookDir.Y = DrawSign() * TurnNudge;
            if (dir.Y * lookDir.Y > SquarelyFacingDot) lookDir.X = DrawSign() * TurnNudge;
            return dir;
        }

        return lookDir;
    }

    static int DrawSign() => Rng.Range(0, 2) == 0 ? 1 : -1;

    public bool IsEDirection(EDirection eDir) => (eDirection & eDir) == eDir;

    /// <summary>Puts the next glance off, as the caller is about to turn the unit itself.</summary>
    public void SetRandomDir(Vec3 dir)
    {
        delayRandomDir = delayRandomDirMax;
        toDir = dir.XY.Normalized;
        StopRotation();
    }

    /// <summary>Turns gradually, for as long as the unit is idle.</summary>
    public override void SetToDirection(Vec3 dir)
    {
        toDir = dir;
        onRotation = true;
    }

    public void StopRotation() => onRotation = false;
}
