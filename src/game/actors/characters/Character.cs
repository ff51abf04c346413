namespace Trevost.Game;

/// <summary>A field object that moves and fights. The rest of the game reaches any unit through it.</summary>
public abstract partial class Character : ObjectBase
{
    /// <summary>Where a sprite faces: <c>Front</c> is down the screen. Left and right differ only by mirroring.</summary>
    public enum Direction
    {
        Unknown, Front, FrontSide, Side, RearSide, Rear,
        FrontSide1, FrontSide2, FrontSide3, RearSide1, RearSide2, RearSide3,
    }

    /// <summary>A set of screen directions.</summary>
    [Flags]
    public enum EDirection { Left = 1, Right = 2, Up = 4, Down = 8 }

    /// <summary><c>Half</c> is fallen and waiting for a medic; <c>End</c> is dead for good.</summary>
    public enum DieState { None, Half, End }

    public int dataID = -1;
    [RunTime] public CharacterData? characterData;
    public MosType mosType;
    public EMosType eMosType;
    [RunTime] public MosBase? mosBase;
    public ObjectType objectType;
    public LegionType legionType;

    /// <summary>The unit on whose behalf this one was spawned.</summary>
    public Character? callParent;
    public Node? parentObject;

    /// <summary>Logs this unit's navigation and state changes.</summary>
    public bool checkTempLog;

    public float speed;

    /// <summary>The pace that a soldier's whole squad keeps.</summary>
    public float squadSpeed;
    public float aim;
    public float reload;
    public int agility;
    public int stamina;
    public float silence;
    public int power;
    public int magazine;

    /// <summary>Range added to the unit's own weapon.</summary>
    public float weaponRange;

    /// <summary>The unit's radius as the rules see it; its collider may be smaller.</summary>
    public float objectSize = 0.2f;

    /// <summary>The sprite root, mirrored to face left.</summary>
    public Node? center;
    public Node? shadow;
    public Collider? fieldCollider;
    public PlayEvent[] playEvents = [];
    public StageObjective[] checkObjective = [];

    /// <summary>The unit's post, and which way it faces there.</summary>
    public Vec3 basePosition;
    public Vec3 baseDirection;

    public int DataID => dataID;
    public CharacterData? Data => characterData;
    public MosType MosType => mosType;
    public float Speed => speed;
    public float Aim => aim;
    public float Reload => reload;
    public int Agility => agility;
    public int Stamina => stamina;
    public float Silence => silence;
    public int Power => power;
    public float SquadSpeed { get => squadSpeed; set => squadSpeed = value; }
    public Character? CallParent { get => callParent; set => callParent = value; }
    public Node? ParentObject { get => parentObject; set => parentObject = value; }
    public Vec3 BasePosition { get => basePosition; set => basePosition = value; }

    public override void Init()
    {
        CancelCalls();
        eMosType = KTGlobal.GetMosToEMos(mosType);
        isDirectionTypeNormal = true;
        base.Init();
        SetFieldEffect(false);
        dieState = DieState.None;
        StartFirstSearchDelay();
    }

    public override bool IsObjectType(ObjectType type) => objectType == type;
    public override ObjectType GetObjectType() => objectType;
    public override void SetObjectType(ObjectType type) => objectType = type;
    public override bool IsLegionType(LegionType type) => legionType == type;
    public override LegionType GetLegionType() => legionType;
    public override Vec2 GetCenter() => GetCenterTransform().Position;
    public override Node GetCenterTransform() => center != null ? center : Node;
    public override float GetObjectSize() => objectSize;
    public override int GetArmorLevel() => characterData?.armorLevel ?? 0;

    /// <summary>Changes sides, with the collision layer and object kind that go with the side.</summary>
    public override void SetLegionType(LegionType type)
    {
        legionType = type;
        (Node.Layer, objectType) = type switch
        {
            LegionType.Player => (KTDefine.layerPlayer, ObjectType.Ally),
            LegionType.Enemy => (KTDefine.layerEnemy, ObjectType.Enemy),
            LegionType.NPC or LegionType.Animal => (KTDefine.layerNPC, ObjectType.NPC),
            _ => (Node.Layer, objectType),
        };
    }

    public virtual string GetName() => characterData?.name ?? "character base";
    public bool IsMosType(MosType type) => mosType == type;
    public bool IsEMosType(EMosType mask) => (eMosType & mask) != 0;
    public MosBase? GetMosBase() => mosBase;
    public int GetKillPoint() => characterData?.killPoint ?? 0;
    public int GetMedalPoint() => characterData?.medalPoint ?? 0;
    public bool IsCritical() => Rng.Value < critical;

    public bool IsCurrentCharacter() => GameManager.instance.currentPlayer == this;
    public bool IsCurrentSquad() => GetSquad() is { } squad && squad == GameManager.instance.currentSquad;
    public bool IsCurrentVehicle() => GameManager.instance.currentVehicle == this;
    public bool IsWaitVehicle() => GameManager.instance.waitVehicle == this;
}
