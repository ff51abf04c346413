/*
 * Tracks the ground under a unit and turns it into speed, effects, sound and weapon locks. The
 * mask eFieldType gathers the areas overlapped, while fieldType names the one that counts.
 * SetFieldType adds a bit and switches terrain; RemoveEFieldType drops bits and falls back on what
 * remains. GetStateMoveRate only reads this state, so a change of terrain alters the speed at its
 * next call.
 */
namespace Trevost.Game;

public abstract partial class Character
{
    const float CrawlPace = 0.5f;
    const float SwampPace = 0.5f;
    const float ShallowWaterPace = 0.6f;
    const float DeepWaterPace = 0.3f;

    /// <summary>The one terrain that the unit counts as standing in.</summary>
    public FieldType fieldType;

    /// <summary>Every terrain area the unit overlaps, so that leaving one can fall back on another.</summary>
    public EFieldType eFieldType;
    public int floor;

    /// <summary>Dust kicked up on dry land.</summary>
    public Particles? tailEffect;

    public FieldType FieldType => fieldType;
    public bool IsInWater => fieldType is FieldType.WaterShallow or FieldType.WaterDeep;

    public override bool IsFieldType(FieldType type) => fieldType == type;
    /// <summary>
    /// The zero check matters because BitOf gives 0 for terrain past Swamp, which an empty mask
    /// would otherwise match.
    /// </summary>
    public bool IsFieldType(EFieldType type) => type != 0 && type == BitOf(fieldType);
    public bool IsEFieldType(EFieldType mask) => (eFieldType & mask) != 0;
    public override FieldType GetFieldType() => fieldType;
    public override int GetFloor() => floor;
    public void SetFloor(int newFloor) => floor = newFloor;

    public void SetFieldType(FieldType type)
    {
        if (fieldType == type) return;

        // Set first, since IsInWater, UpdateTrail and UpdateWaterLock below read the new value.
        fieldType = type;
        eFieldType |= BitOf(type);
        if (IsInWater && IsState(State.Crawl)) GoState(State.Idle);
        SetFieldEffect(IsInWater);
        UpdateTrail();

        switch (type)
        {
            case FieldType.Land:
                IgnoreCollisionCancel();
                UpdateWaterLock();
                break;
            case FieldType.WaterShallow or FieldType.WaterDeep:
                if (IsBurrow()) RemoveOption(Option.Burrow);
                UpdateWaterLock();
                break;
            case FieldType.Swamp:
                UpdateWaterLock(); // or wading from water straight into a swamp would leave the weapons locked
                break;
            case FieldType.LandAir or FieldType.Hill:
                if (IsMosType(MosType.SANDMAN) && !IsDie()) AddOption(Option.Burrow);
                break;
        }
        UpdateMoveSound();
    }

    public void RemoveEFieldType(EFieldType bits)
    {
        eFieldType &= ~bits;
        // Only losing the current terrain calls for a fallback: a unit leaving deep water that
        // still overlaps shallow water goes to WaterShallow, and one with no water or swamp bit
        // left goes to Land. The test is for equality, so bits that name several terrains at once
        // are cleared without changing fieldType.
        if (!IsFieldType(bits)) return;

        SetFieldType(
            IsEFieldType(EFieldType.WaterDeep) ? FieldType.WaterDeep
            : IsEFieldType(EFieldType.WaterShallow) ? FieldType.WaterShallow
            : IsEFieldType(EFieldType.Swamp) ? FieldType.Swamp
            : FieldType.Land);
        isUpdateAnimation = true;
    }

    /// <summary>A fallen man's ground sensor is deaf, and he may have been tossed into the water or out of it.</summary>
    protected void ReadGroundAfresh()
    {
        if (fieldCollider == null) return;

        (eFieldType, floor) = (0, 0);
        // The old bits are cleared before the sensor restarts, so whatever it reports next builds
        // on Land and not on stale water.
        SetFieldType(FieldType.Land);
        fieldCollider.Enabled = false;
        fieldCollider.Enabled = true;
    }

    /// <summary>A speed as stance and terrain leave it.</summary>
    public float GetStateMoveRate(float speed)
    {
        float result = speed * GetPace();
        return IsVehicle() ? result : KTDefine.SetMinMaxF(result, KTDefine.rangeStatSpeed);
    }

    float GetPace()
    {
        // Crawling comes first and hides the terrain: a squad crawlRate of 1.4 gives 0.7, and no
        // squad gives 0.5.
        if (IsState(State.Crawl)) return CrawlPace * (GetSquad()?.crawlRate ?? 1f);
        if (fieldType == FieldType.Swamp) return IsESkillOption(ESkillOptionC.SwampPassOver) ? 1f : SwampPace;
        if (!IsInWater || IsESkillOption(ESkillOptionC.WalkOnWater)) return 1f;

        float swim = 1f + GetBuff(BuffType.SWIM_SPEED);
        if (IsESkillOption(ESkillOptionC.FastSwim)) return swim;
        // A swim buff of 0.2 in deep water gives 1.2 * 0.3 = 0.36 of the speed, against 1.2 with
        // FastSwim.
        return swim * (fieldType == FieldType.WaterDeep ? DeepWaterPace : ShallowWaterPace);
    }

    void UpdateTrail()
    {
        if (tailEffect == null) return;

        if (fieldType == FieldType.Air) tailEffect.SetActive(false);
        else if (IsInWater || fieldType == FieldType.Swamp) tailEffect.Stop();
        else tailEffect.Play();
    }

    void UpdateWaterLock() => UIManager.instance.panelPlay.SetLockInWater(fieldType, this);

    static EFieldType BitOf(FieldType type) => type <= FieldType.Swamp ? (EFieldType)(1 << (int)type) : 0;
}
