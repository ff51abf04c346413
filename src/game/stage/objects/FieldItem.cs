namespace Trevost.Game;

/// <summary>A pickup lying on the field, either placed with the stage or dropped from the pool as loot.</summary>
public sealed class FieldItem : Component
{
    /// <summary>What a pickup gives. A normal one turns into random gear when it is taken.</summary>
    public enum Type { Normal, Weapon, Equip, GunAcc, HP, GrenadeBullet, RocketBullet, Quest, Gold, Gem, None }

    const int DropArcRow = 3;

    /// <summary>Loot shows the pictures of the shop, which come in all sizes.</summary>
    const float MoneyWidth = 0.13f, GearWidth = 0.26f;
    const float SqrCollectDistance = 0.01f;
    /// <summary>Applies to the squared radius, so a vehicle pulls from twice as far.</summary>
    const float VehicleMagnetRate = 4f;

    public Type itemType;
    /// <summary>The table id of a weapon, a piece of equipment or an accessory.</summary>
    public int itemID;
    public int itemCount = 1;
    public SpriteRenderer? sprItem;
    /// <summary>The hop of a drop; a pickup that is only ever placed needs none.</summary>
    public MoveAerial? moveAerial;

    /// <summary>Belongs to the pool.</summary>
    [RunTime] public bool isDropItem;

    public Type ItemType => itemType;
    public int ItemID => itemID;
    public int ItemCount => itemCount;
    public bool IsDropItem { get => isDropItem; set => isDropItem = value; }

    bool IsMagnetic => itemType is Type.Weapon or Type.Equip or Type.GunAcc or Type.Quest or Type.Gold or Type.Gem;

    public void SetData(Type type, int id, Sprite? spItem, int count)
    {
        if (sprItem == null || spItem == null) Log.Error($"Check Field Item Sprite NULL : {type} , ID : {id}");

        itemType = type;
        itemID = id;
        itemCount = count;
        if (sprItem == null) return;

        sprItem.Sprite = spItem;
        if (spItem == null) return;

        float width = type is Type.Gold or Type.Gem ? MoneyWidth : GearWidth;
        sprItem.Node.LocalScale = Vec3.One * (width / MathF.Max(spItem.Size.X, spItem.Size.Y));
    }

    /// <summary>Drops the pickup with a small hop in a random direction.</summary>
    public void Drop(Vec3 pos) => Drop(pos, new Vec3(Rng.Range(-10, 10) * 0.1f, Rng.Range(-10, 10) * 0.05f, 0f), 1f);

    public void Drop(Vec3 pos, Vec3 dir, float scale)
    {
        SetActive(true);
        Node.Position = pos;
        if (moveAerial == null) return;

        moveAerial.SetData(DropArcRow);
        moveAerial.SetAerial(dir, GameOption.instance.itemDropScale * scale);
        moveAerial.SetCallback(EndAerial);
    }

    /// <summary>A hook for the pickup's animation; a pickup needs no setting up.</summary>
    public void Create() { }

    /// <summary>The hop's callback: a pickup simply lies where it lands.</summary>
    public void EndAerial(MoveAerial.Event happened) { }

    /// <summary>Takes the pickup off the stage and gives it to the pool.</summary>
    public void ClearItem()
    {
        GameManager.instance.currentStage.DelItem(this);
        ObjectManager.instance.AddFieldItemPool(this);
    }

    /// <summary>Destroys the pickup, hiding it at once so that the frame's other physics steps cannot collect it again.</summary>
    public void Vanish()
    {
        SetActive(false);
        Node.Destroy();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        Character? unit = other.Get<Character>();
        if (unit != null && ActiveSelf && GameManager.instance.IsCurrentPlayCharacter(unit)) Collect(unit);
    }

    protected override void OnPhysicsStep()
    {
        if (!IsMagnetic || !GameManager.instance.IsState(GameState.Play)) return;

        Character? unit = GameManager.instance.GetCurrentPlayCharacter();
        if (unit == null || unit.IsDie()) return;

        GameOption options = GameOption.instance;
        Vec2 toUnit = unit.GetCenter() - Position.XY;
        if (toUnit.LengthSquared < SqrCollectDistance) Collect(unit);
        else if (toUnit.LengthSquared < options.sqrItemMagnetDistance * (unit.IsVehicle() ? VehicleMagnetRate : 1f))
            Node.Translate(toUnit.Normalized * (Time.Delta * options.itemMagnetValue));
    }

    void Collect(Character unit)
    {
        unit.AquireFieldItem(this);
        if (isDropItem) ClearItem();
        else Vanish();
    }
}
