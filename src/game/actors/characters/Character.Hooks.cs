/*
 * Gives shared code such as Damage, BulletDie and UpdateAnimation one set of questions and
 * commands to use on a unit of whatever kind. Defaults of null, zero or false mean that the unit
 * lacks the feature, while permissions such as IsCheckDamage and IsInKeepArea default to true so
 * that nothing is held back. EnalbleActivity and AddKill do work of their own, which an override
 * replaces unless it calls the base.
 */
namespace Trevost.Game;

// What soldiers, AI units and vehicles each answer in their own way. A unit that has no use for a hook leaves it neutral.
public abstract partial class Character
{
    // Identity and squad
    public virtual int GetRank() => 0;
    public virtual bool IsVehicle() => false;
    public virtual bool IsLeader() => false;
    public virtual bool IsSquadder() => false;
    /// <summary>
    /// The default of -1 is no valid index, so test for it before looking up a squad place.
    /// </summary>
    public virtual int GetSquadIndex() => -1;
    public virtual void SetSquadIndex(int index) { }
    /// <summary>
    /// Null means no squad; the buff methods therefore ask for the speed update through a null
    /// check.
    /// </summary>
    public virtual Squad? GetSquad() => null;
    public virtual void SetUnitGroup(UnitGroup? group) { }
    public virtual void SetGroup(UnitGroup? group) { }

    // Life on the stage
    public virtual bool IsStartInitEnd() => true;
    public virtual void AddObjectList() { }
    public virtual void ActiveObject() { }
    public virtual void SetDestroy(float delay) { }
    public virtual void EnableMove(bool isEnable) { }
    public virtual void EnableWeapon(bool isEnable) { }
    public virtual void EnableCollider(bool isEnable) { }

    /// <summary>
    /// Goes through the three virtual switches, so a type that overrides one of them is covered
    /// here too. Passing false, true, true asks for movement off with weapon and collider on.
    /// </summary>
    public virtual void EnalbleActivity(bool isMove, bool isWeapon, bool isCollider)
    {
        EnableMove(isMove);
        EnableWeapon(isWeapon);
        EnableCollider(isCollider);
    }

    // Targets
    public virtual ObjectBase? GetTarget() => null;
    public virtual Vec2 GetTargetPos() => Vec2.Zero;
    public virtual void SetTarget(Character? target) { }

    /// <summary>Drops the target if it is <paramref name="t"/>; null drops any target.</summary>
    public virtual void ClearTarget(ObjectBase? t) { }
    public virtual void SetSight(bool isOn) { }
    public virtual void RunTargetSearchChase() { }
    public virtual bool IsInKeepArea(Vec3 pos) => true;
    public virtual void SetSoundSearchTargetDelay(Character? source, Gun? gun, Vec3 posSound, float rangeSound) { }

    // Weapons and skills
    public virtual Gun? NowWeapon() => null;
    public virtual Gun? MainWeapon() => null;
    public virtual bool IsAttackRun() => true;
    public virtual void UpdateAttackArmorLevel() { }
    public virtual bool IsSelectSkillType(SkillBase.SkillType type) => false;
    public virtual bool IsSelectSkill() => false;
    public virtual float GetSelectSkillRange() => 0f;
    public virtual float GetSelectSkillRangeMin() => 0f;
    public virtual void SetSkillMessage(SkillMessage? message) { }
    public virtual bool IsSkillMessage() => false;

    // Movement
    public virtual void SetToMove(Vec2 pos, State moveState) { }
    public virtual void SetToMoveLast(Vec2 pos) { }
    public virtual void SetEscape(Vec2 pos) { }
    public virtual void InitMove() { }
    public virtual void MovePlay() { }
    public virtual void MoveStop() { }
    public virtual void CancelMove() { }
    public virtual void UpdatePath() { }
    public virtual void ReturnPosition() { }
    public virtual void UpdateMoveSound() { }
    public virtual float GetMoveAcc() => 0f;
    public virtual float GetFollowDistance() => 10f;
    public virtual bool IsOnWayPoint() => false;
    public virtual void SetWayPoint(WayPoint? wayPoint, State moveState) { }
    public virtual void RunWayPoint(State moveState) { }
    public virtual void ClearWayPoint() { }
    public virtual void SetCoverMove(Character? character) { }
    public virtual Character? GetCoverTarget() => null;
    public virtual void SetWall() { }
    public virtual void ClearWall() { }
    public virtual void IgnoreCollisionCancel() { }
    public virtual bool IsBurrow() => false;

    // Looking and height
    public virtual void UpdateLook() { }
    /// <summary>
    /// ResetSearchDelay calls this with baseDirection to turn a unit that keeps its post back once
    /// it has no target.
    /// </summary>
    public virtual void SetToDirection(Vec3 dir) { }
    public virtual Vec3 GetHeadTop() => Position;
    public virtual MoveAerial? GetMoveAerial() => null;
    /// <summary>
    /// False lets BulletDie make the body fall again on hits after death; true limits the fall to
    /// the killing hit.
    /// </summary>
    public virtual bool IsAerial() => false;
    /// <summary>
    /// CollisionVehicle ignores a vehicle whose height is above 0, so the default counts as being
    /// on the ground.
    /// </summary>
    public virtual float GetHeight() => 0f;
    public virtual float GetCorrectHeight() => 0f;

    // Animation events
    public virtual void AnimationTrigger(string triggerName) { }
    public virtual void AnimationEvent(int index) { }
    public virtual void HitCharacter() { }

    // Credit
    public virtual void AddKill(Character dieCharacter) => CheckPlayEvent(PlayEvent.RunType.Kill, Node);
    public virtual void AddDestroy(MapObject mapObject) { }
    public virtual void AddExp(int exp) { }
    public virtual int GetExp() => 0;

    // Death and revival
    public virtual bool IsCheckDamage() => true;
    /// <summary>
    /// Fall sends units other than animals here. The push is not normalized: it is the bullet's
    /// velocity, or the offset from a nearly resting bullet or from the vehicle.
    /// </summary>
    public virtual void DieAerial(Vec3 dir) { }
    public virtual void DieSpriteRandom() { }
    /// <summary>
    /// Fall calls this itself only for animals, so other units need their own call for a death
    /// sound.
    /// </summary>
    public virtual void DieSound() { }
    public virtual void DieEndType() { }
    public virtual void SetSliderRevive(Slider? slider) { }
    public virtual Slider? GetSliderRevive() => null;
    public virtual void AddReviver(Medic medic) { }
    public virtual void DelReviver(Medic medic) { }
    public virtual int GetReviverCount() => 0;
}
