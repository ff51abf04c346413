using Side = Trevost.Game.KTGlobal.DirType;

namespace Trevost.Game;

public abstract partial class Vehicle
{
    const int CrewArmorHP = 500;
    const float UnloadSpacing = 0.1f;
    const float RescuedDropDistance = 0.3f;
    const float RescuedDropRetrySeconds = 0.5f;

    static readonly Side[] UnloadingSides = [Side.Bottom, Side.Top, Side.Left, Side.Right];

    public int maxPassenger = 10;

    /// <summary>In boarding order. A template may list troops already aboard.</summary>
    public List<Character> listPassenger = [];

    /// <summary>Shown while no seat is free.</summary>
    public Node? markFull;

    /// <summary>A soldier boards from this far away, plus his own size.</summary>
    public float checkSize = 0.35f;

    /// <summary>How often a skilled crew has added armour: once in the vehicle's life at most.</summary>
    [RunTime] public int hpMaxOverCount;

    /// <summary>The waypoint whose events tell the unloaded what to do next.</summary>
    [RunTime] public WPoint? dropInfo;

    readonly List<Collider> overlaps = [];

    public float CheckSize => checkSize;
    public WPoint? DropInfo { get => dropInfo; set => dropInfo = value; }

    public bool CheckNumPassenger() => listPassenger.Count < maxPassenger;
    public bool IsPassenger() => listPassenger.Count > 0;
    public int GetPassengerCount() => listPassenger.Count;

    /// <summary>Takes a unit aboard and out of sight. False when every seat is taken.</summary>
    public bool AddPassenger(Character unit)
    {
        if (!CheckNumPassenger()) return false;

        Controller.currentStage.ClearTargetInEnemy(unit);
        unit.MoveStop();
        unit.SetActive(false);
        listPassenger.Add(unit);
        unit.Node.SetParent(Node);
        unit.ClearTarget(null);
        unit.GoState(State.InVehicle);

        UpdateFullMark();
        BenefitFrom(unit);
        return true;
    }

    /// <summary>The first side with room to set passengers down, or <c>Unknown</c>.</summary>
    public Side CheckDropEnable()
    {
        foreach (var side in UnloadingSides)
        {
            if (IsFreeToUnload(side)) return side;
        }
        return Side.Unknown;
    }

    /// <summary>Sets everybody down in a row on a free side. With none free they stay aboard, unless forced.</summary>
    public void DropPassenger(bool isForced = false)
    {
        var side = CheckDropEnable();
        if (side == Side.Unknown && !isForced) return;

        var outward = Outward(side);
        var along = outward.X == 0f ? Vec2.Right : Vec2.Up;
        var passengers = listPassenger.ToArray();
        for (int i = 0; i < passengers.Length; i++)
        {
            var unit = passengers[i];
            if (unit == null) continue;

            SetDown(unit, outward * Options.dropDistsance + along * RowOffset(i, passengers.Length));
            unit.SetLookDir(outward);
            unit.UpdateLook();
            GiveDropOrders(unit);
        }

        // A troop carrier's load was counted with the enemy; each man now counts for himself.
        if (IsOption(Option.Tansporter)) Controller.currentStage.AddEnemyCount(-passengers.Length);
        listPassenger.Clear();
        driver = null;
        RemovePlayOption(PlayOption.SearchMine);
        UpdateFullMark();
        UpdateLamp(state);
    }

    /// <summary>Lets the rescued out as soon as the vehicle is on the ground.</summary>
    public void InvokeDropNPC()
    {
        if (IsFieldType(FieldType.Land)) DropNPC();
        else RestartCall(InvokeDropNPC, RescuedDropRetrySeconds);
    }

    /// <summary>Sets allies and civilians down just below the vehicle. The crew stays aboard.</summary>
    public void DropNPC()
    {
        foreach (var unit in listPassenger.Present())
        {
            if (!unit.IsObjectType(ObjectType.Ally) && !unit.IsObjectType(ObjectType.NPC)) continue;

            SetDown(unit, new Vec2(RowOffset(listPassenger.IndexOf(unit), listPassenger.Count), -RescuedDropDistance));
            GiveDropOrders(unit);
            listPassenger.Remove(unit);
        }
        UpdateFullMark();
    }

    void BenefitFrom(Character unit)
    {
        var armorSkill = IsVehicleType(VehicleType.Helicopter) ? ESkillOptionC.HelicopterArmor : ESkillOptionC.TankArmor;
        if (hpMaxOverCount == 0 && unit.IsESkillOption(armorSkill))
        {
            hpMaxOverCount = 1;
            AddHPOver(CrewArmorHP);
        }

        bool canFindMines = unit.IsMosType(MosType.SAPPER) && Options.IsOnAcademySkill(AcademySkillName.SearchMineTrap);
        bool isOursOnLand = (IsCurrentVehicle() || IsWaitVehicle()) && !IsFieldType(FieldType.Air);
        if (canFindMines && isOursOnLand) AddPlayOption(PlayOption.SearchMine);
    }

    void UpdateFullMark()
    {
        if (markFull != null) markFull.SetActive(!CheckNumPassenger());
    }

    Rect UnloadingBox(Side side)
    {
        var outward = Outward(side);
        var size = Options.sizeDropArea;
        return Rect.FromCenter(Position.XY + outward * Options.dropDistsance, outward.X == 0f ? size : new Vec2(size.Y, size.X));
    }

    bool IsFreeToUnload(Side side)
    {
        var box = UnloadingBox(side);
        Physics.OverlapBoxAll(box.Center, box.Size, 0f, Options.dropUnableLayer, overlaps);
        foreach (var other in overlaps)
        {
            if (!other.Node.IsUnder(Node) && !IsDryGround(other)) return false;
        }
        return true;
    }

    void SetDown(Character unit, Vec2 offset)
    {
        var containers = Controller.currentStage.stageContainer;
        bool isHostile = unit.IsObjectType(ObjectType.Enemy) && !unit.IsLegionType(LegionType.Player);
        unit.Node.SetParent(
            unit.IsObjectType(ObjectType.Player) ? containers.playerContainer
            : isHostile ? containers.enemyContainer
            : containers.npcContainer);
        unit.Node.Position = (Position + offset) with { Z = unit.Position.Z };
        unit.Node.Rotation = 0f;
        unit.SetActive(true);
    }

    void GiveDropOrders(Character unit)
    {
        bool isHunting = dropInfo != null && dropInfo.IsEvent(WPoint.Event.TargetPlayer);
        bool isFollowing = dropInfo != null && dropInfo.IsEvent(WPoint.Event.FollowPlayer);
        unit.GoState(isFollowing && !isHunting ? State.FollowPlayer : State.Idle);

        var quarry = Controller.GetCurrentPlayCharacter();
        if (isHunting && quarry != null) unit.SetToMove(quarry.Position, State.Chase);
    }

    static bool IsDryGround(Collider collider)
    {
        var terrain = collider.HasTag("StateField") ? collider.Get<StateField>() : null;
        return terrain != null && terrain.fieldType == FieldType.Land;
    }

    static float RowOffset(int index, int count) => UnloadSpacing * (index - count / 2f);

    static Vec2 Outward(Side side) => side switch
    {
        Side.Left => Vec2.Left,
        Side.Right => Vec2.Right,
        Side.Top => Vec2.Up,
        _ => Vec2.Down,
    };
}
