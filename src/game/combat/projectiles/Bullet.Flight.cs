namespace Trevost.Game;

// Flying: thrust, gravity, homing, and flights that end at a point.
public sealed partial class Bullet
{
    const float ArrivedSqrDistance = 0.01f;
    const float MinSpeed = 0.0001f;
    const float PullWhenTargetBehind = 0.1f;
    const float MaxPull = 0.9f;
    const float ShadowDrop = 0.1f;

    public Node? shadow;
    public ObjectBase? targetCharacter;
    /// <summary>A decoy being followed in place of a unit.</summary>
    public Node? targetObject;
    public bool isTargetPos;
    /// <summary>Near enough to the target position to hit units.</summary>
    public bool isInTargetPos;
    public Vec2 targetPos;
    public float targetPosCheckDistance = 1f;
    /// <summary>Homing strength. The turn rate in radians a second is about this over the speed.</summary>
    public float guidedRate = 1f;
    /// <summary>Homing strength lost each second.</summary>
    public float guidedDrag = 0.1f;
    public float objectGravity;
    public float objectGravityAcc;
    public float accel;

    /// <summary>A push given while hidden, which a body cannot keep.</summary>
    (Vec2 Push, LaunchPush Mode)? heldLaunch;

    public ObjectBase? TargetCharacter => targetCharacter;

    Vec2 Velocity => rigid != null ? rigid.Velocity : Vec2.Zero;

    public bool IsTarget() => targetCharacter != null || targetObject != null;
    public bool IsTargetCharacter() => targetCharacter != null;

    /// <summary>Homes on a unit, or on its flare when it is the player's and has one out.</summary>
    public void SetTarget(ObjectBase? target)
    {
        if (target != null && target.IsPlayer())
        {
            foreach (var flare in Manager.currentStage.listFlare)
            {
                if (flare == null || flare.GetOwner() != target) continue;

                SetTargetObject(flare.Node);
                return;
            }
        }

        targetCharacter = target;
        if (target != null) targetObject = null;
    }

    public void SetTargetObject(Node? decoy)
    {
        targetObject = decoy;
        if (decoy != null) targetCharacter = null;
    }

    /// <summary>Flies to a point, hitting no unit until it is nearly there.</summary>
    public void SetTargetPos(Vec2 pos, bool isColliderOff)
    {
        if (isColliderOff) EnableCollider(false);
        isTargetPos = true;
        isInTargetPos = false;
        targetPos = pos;
    }

    public void SetTargetPosSimple(Vec2 pos) => targetPos = pos;

    public Vec3 GetTargetPosition()
    {
        if (targetCharacter != null) return targetCharacter.GetCenter();
        if (targetObject != null) return targetObject.Position;
        return targetPos;
    }

    public void AddBulletForce(Vec2 push, LaunchPush mode)
    {
        heldLaunch = ActiveSelf ? null : (push, mode);
        if (IsOption(Option.DirRotation)) Face(push);
        if (rigid == null || !ActiveSelf) return;

        if (mode == LaunchPush.Impulse) rigid.AddImpulse(push);
        else rigid.AddForce(push);
    }

    public void BulletSpeed(float rate)
    {
        if (rigid != null && rigid.Velocity.Length > MinSpeed) rigid.Velocity *= rate;
    }

    /// <summary>The field is flat, so there is no engine gravity to switch; see <see cref="Option.UseObjectGravity"/>.</summary>
    public void SetGravity(bool isOn) { }

    public void Freeze(bool isFreeze)
    {
        Enabled = !isFreeze;
        if (rigid == null) return;

        if (isFreeze) rigid.Sleep();
        else rigid.Wake();
    }

    protected override void OnUpdate() => CheckTargetPos();

    protected override void OnPhysicsStep()
    {
        var dt = Time.Delta;
        if (rigid != null) Fly(rigid, dt);
        AgeHitList(dt);
        if (shadow != null) shadow.Position = Position + Vec2.Down * ShadowDrop;

        // At a low frame rate a fast round would otherwise cross its whole live zone between two frames.
        CheckTargetPos();
    }

    void Fly(Body body, float dt)
    {
        if (IsOption(Option.DirRotation) && body.Velocity.LengthSquared > 0) UpdateDirRotation(body, dt);

        if (IsOption(Option.UseObjectGravity))
        {
            body.Velocity += Vec2.Down * (objectGravity * dt + objectGravityAcc * dt * dt / 2);
            objectGravity += objectGravityAcc * dt;
        }

        if (IsOption(Option.UseObjectAccel)) body.Velocity += body.Velocity.Normalized * (accel * dt + accel * dt * dt / 2);
    }

    void UpdateDirRotation(Body body, float dt)
    {
        if (IsTarget()) Steer(body, dt);
        Face(body.Velocity);
    }

    /// <summary>Bends the flight towards the target, hardest when that is already ahead. The speed stays.</summary>
    void Steer(Body body, float dt)
    {
        var velocity = body.Velocity;
        var toTarget = (GetTargetPosition().XY - Position.XY).Normalized;
        var alignment = Vec2.Dot(velocity.Normalized, toTarget);
        var pull = alignment < 0 ? PullWhenTargetBehind : MathF.Min(alignment, MaxPull);
        body.Velocity = (velocity + toTarget * (pull * dt * guidedRate)).Normalized * velocity.Length;

        guidedRate -= dt * guidedDrag;
        if (guidedRate < 0) targetObject = null;
        if (guidedRate < 0 || targetCharacter != null && targetCharacter.IsState(ObjectBase.State.Die)) targetCharacter = null;
    }

    void Face(Vec2 direction)
    {
        if (direction != Vec2.Zero) Node.Right = (IsInverse() ? -direction : direction).Normalized;
    }

    void CheckTargetPos()
    {
        if (!isTargetPos || IsEnded) return;

        targetPos = GetTargetPosition();
        var remaining = targetPos - Position.XY;
        var hasArrived = remaining.LengthSquared < ArrivedSqrDistance || Vec2.Dot(remaining, Velocity) < 0;
        if (!hasArrived && remaining.Length >= targetPosCheckDistance) return;

        isInTargetPos = true;
        EnableCollider(true);
        if (!hasArrived) return;

        isTargetPos = false;
        if (weaponType is not (WeaponType.Missile or WeaponType.AAMissile)) SetDestroy();
    }

    void EnableCollider(bool isOn)
    {
        if (collider != null) collider.Enabled = isOn;
    }
}
