namespace Trevost.Game;

/// <summary>Anything that stands on the battlefield and can be hit: soldiers, AI units, vehicles and map objects.</summary>
public abstract partial class ObjectBase : Component
{
    const float DefaultObjectSize = 0.1f;

    /// <summary>Chance of a critical hit, 0 to 1.</summary>
    public float critical;
    public State state = State.Idle;
    public Option option;
    public PlayOption playOption;
    public Animator? animator;

    /// <summary>For content: adds to a template's options, where <see cref="option"/> would replace them.</summary>
    [Authored(Copied = false)] public Option Also { set => option |= value; }

    [Authored(Copied = false)] public Option Without { set => option &= ~value; }

    public Animator? getAnimator => animator;

    /// <summary>The start-of-life reset.</summary>
    public virtual void Init() => eventCallBackDamage = null;

    public abstract bool IsObjectType(ObjectType type);
    public abstract ObjectType GetObjectType();
    public virtual void SetObjectType(ObjectType type) { }
    public virtual bool IsLegionType(LegionType type) => false;
    public virtual LegionType GetLegionType() => LegionType.Unknown;
    public virtual void SetLegionType(LegionType type) { }
    public virtual bool IsPlayer() => false;
    public virtual ETargetType GetTargetType() => 0;
    public virtual bool IsTargetType(ETargetType type) => false;
    public virtual int GetArmorLevel() => 0;
    public float GetCritical() => critical;

    /// <summary>The node that sight tests treat as this object's own body.</summary>
    public virtual Node? GetSightBlock() => null;
    public virtual void UpdateWallTile() { }
    public virtual bool IsFieldType(FieldType type) => type == FieldType.Land;
    public virtual FieldType GetFieldType() => FieldType.Land;
    public virtual Vec2 GetCenter() => Position;
    public virtual Node GetCenterTransform() => Node;
    public virtual float GetObjectSize() => DefaultObjectSize;
    public virtual int GetFloor() => 0;

    public virtual void SetWeaponActive(bool isActive) { }
    public virtual void SetAimPos(Vec2 pos) { }
    public virtual Vec2 GetAimPos() => Vec2.Zero;
    public virtual void SetSearchPos(Vec2 pos) { }
    public virtual Vec2 GetSearchPos() => Vec2.Zero;
    public virtual void StopAttack() { }

    /// <summary>Stores a state without its entry work.</summary>
    public virtual void SetState(State newState) => state = newState;

    /// <summary>Enters a state; subclasses add the entry work.</summary>
    public virtual void GoState(State newState) => state = newState;

    public State GetState() => state;
    public bool IsState(State st1) => state == st1;
    public bool IsState(State st1, State st2) => state == st1 || state == st2;
    public bool IsState(State st1, State st2, State st3) => IsState(st1, st2) || state == st3;
    public bool IsState(State st1, State st2, State st3, State st4) => IsState(st1, st2, st3) || state == st4;
    public bool IsState(State st1, State st2, State st3, State st4, State st5) => IsState(st1, st2, st3, st4) || state == st5;

    /// <summary>True when any of the given bits is set.</summary>
    public bool IsOption(Option type) => (option & type) != 0;
    public void AddOption(Option op) => option |= op;
    public void RemoveOption(Option op) => option &= ~op;
    public void SetOption(Option op) => option = op;

    /// <summary>True when any of the given bits is set.</summary>
    public bool IsPlayOption(PlayOption type) => (playOption & type) != 0;
    public void AddPlayOption(PlayOption op) => playOption |= op;
    public void RemovePlayOption(PlayOption op) => playOption &= ~op;
    public void InitPlayOption() => playOption = 0;

    public bool InDistance(Node target, float dis) => Vec2.Distance(Position, target.Position) < dis;
    public bool InDistanceYRate(Node target, float dis) => GetDistanceYRate(target) < dis;

    /// <summary>Distance over the ground: the tilted view foreshortens y, so y is stretched back.</summary>
    public float GetDistanceYRate(Node target)
    {
        Vec2 offset = target.Position - Position;
        return new Vec2(offset.X, offset.Y / GameOption.instance.yRate).Length;
    }
}
