/*
 * Gives a soldier of the controlled squad two kinds of work, which OnUpdate chooses between each
 * frame. A repair runs from here: LookForRepairs picks the vehicle, and Repair pays, adds hit
 * points and moves the bar until a condition fails. Lifting a mine is only started here:
 * StartRemoving registers him with the mine, which then has UseStamina and RemoveMine to call.
 * Clear drops both jobs, and runs when play stops, when his squad loses control or when he is
 * disabled.
 */
namespace Trevost.Game;

/// <summary>Finds and lifts mines and repairs parked vehicles, as far as the academy has taught him and stamina lasts.</summary>
public sealed class Sapper : MosBase
{
    /// <summary>
    /// Needed only to begin: a repair already running goes on below 10 until Pay fails. The margin
    /// keeps him from starting again on every point that the squad regains.
    /// </summary>
    const float LeastStaminaToRepair = 10f;
    const float RepairBonusPerRank = 0.05f;

    public Character owner = null!;
    public CircularSectorMeshRenderer? circleDetect;
    public CircularSectorMeshRenderer? circleRemove;
    public SoundSource? audioRemoveMine;
    public SoundSource? audioRepairVehicle;
    public float disDetect = 1f;

    /// <summary>His reach, for mines and for repairs.</summary>
    public float disRemove = 0.5f;

    /// <summary>What lifting one mine costs.</summary>
    public float removeStamina = 30f;

    /// <summary>What a second of repair costs.</summary>
    public float repairStamina = 10f;

    [RunTime] public Mine? removeMine;
    [RunTime] public Vehicle? repairVehicle;

    public float DisDetect => disDetect;
    public float DisRemove => disRemove;

    /// <summary>
    /// Counts as 0 without a squad, which keeps both kinds of work from starting.
    /// </summary>
    float Stamina => owner.GetSquad()?.stamina ?? 0f;
    /// <summary>
    /// The pattern on the squad fails for null as well as for an exhausted pool, so a soldier
    /// without a squad cannot work.
    /// </summary>
    bool CanWork => IsOn() && ActiveInScene && !owner.IsDie() && !Options.isShoot && owner.GetSquad() is { isLockStamina: false };

    protected override void OnCreate()
    {
        // The rings copy the distances once, at creation; a later change to disDetect or disRemove
        // alters his reach but not the drawn circle.
        if (circleDetect != null) circleDetect.radius = disDetect;
        if (circleRemove != null) circleRemove.radius = disRemove;
        UnSelect();
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate()
    {
        if (!Controller.IsState(GameState.Play) || !owner.IsCurrentSquad())
        {
            Clear();
        }
        else if (repairVehicle != null)
        {
            Repair(repairVehicle);
        }
        else if (removeMine == null) // a mine being lifted drives the work itself
        {
            SweepForMines();
            LookForRepairs();
        }
    }

    public Character GetOwner() => owner;
    public float GetRemoveStamina() => removeStamina;
    public override bool IsAction() => repairVehicle != null || removeMine != null;

    public override void Select()
    {
        // A ring appears only if its academy skill has been learned, so the player never sees a
        // reach that has no effect.
        Show(circleDetect, Options.IsOnAcademySkill(AcademySkillName.SearchMineTrap));
        Show(circleRemove, Options.IsOnAcademySkill(AcademySkillName.RemoveMineTrap));
    }

    public override void UnSelect()
    {
        Show(circleDetect, false);
        Show(circleRemove, false);
    }

    public override void Clear()
    {
        ClearRepair();
        ClearRemoveMine();
    }

    /// <summary>Only the sapper under the player's control lifts mines.</summary>
    public bool IsRemovable() => CanWork && owner.IsCurrentCharacter();
    /// <summary>
    /// A full vehicle is refused, which is also how a finished repair comes to an end.
    /// </summary>
    public bool IsReparable(Vehicle vehicle) => CanWork && !vehicle.isMove && !vehicle.IsDie() && vehicle.GetHPRate() < 1f;

    /// <summary>Pays one frame's share of a removal that takes <paramref name="sec"/> seconds.</summary>
    public bool UseStamina(float sec) => Pay(owner, removeStamina / sec);

    public bool RemoveMine()
    {
        ClearRemoveMine();
        return true;
    }

    public void ClearRemoveMine()
    {
        removeMine = null;
        RemoveMineSound(false);
    }

    public void ClearRepair()
    {
        // The vehicle must strike him off its list before the reference is dropped.
        if (repairVehicle != null) repairVehicle.DelRepairCharacter(this);
        repairVehicle = null;
        RepairVehicleSound(false);
    }

    public void RemoveMineSound(bool on) => Sound(audioRemoveMine, on);
    public void RepairVehicleSound(bool on) => Sound(audioRepairVehicle, on);

    void SweepForMines()
    {
        // Asks for more than the whole price up front, although it is paid frame by frame: 30
        // points over a removal of 3 seconds is 10 a second.
        bool canRemove = IsRemovable() && Options.IsOnAcademySkill(AcademySkillName.RemoveMineTrap) && Stamina > removeStamina;
        bool canDetect = Options.IsOnAcademySkill(AcademySkillName.SearchMineTrap);
        if (!canRemove && !canDetect) return;

        foreach (var mine in Controller.currentStage.listMine)
        {
            if (mine == null) continue;

            float distance = owner.GetDistanceYRate(mine.Node);
            // The nearer test comes first. With the default distances, a mine at 0.3 is lifted if
            // he is able to, while one at 0.8 is only revealed.
            if (canRemove && distance < disRemove) StartRemoving(mine);
            else if (canDetect && distance < disDetect) Reveal(mine);
        }
    }

    /// <summary>Shows a hidden mine, with the detector's beep.</summary>
    public static void Reveal(Mine mine)
    {
        // Lets the beep sound once per mine, since this is called again on each frame that the
        // mine stays in range.
        if (!mine.IsState(Mine.State.Hide)) return;

        mine.GoState(Mine.State.Normal);
        SoundManager.instance.PlayClip3D(SoundManager.instance.clipMineDetect, mine.Position);
    }

    void StartRemoving(Mine mine)
    {
        removeMine = mine;
        RemoveMineSound(true);
        // He is registered before the state changes, so the mine already knows a remover when
        // Removing begins. If it is in that state already, he simply joins.
        mine.AddRemover(this);
        if (!mine.IsState(Mine.State.Removing)) mine.GoState(Mine.State.Removing);
    }

    void LookForRepairs()
    {
        if (!CanWork || Stamina <= LeastStaminaToRepair) return;

        foreach (var vehicle in Controller.currentStage.listWaitVehicle)
        {
            if (vehicle == null || !IsReparable(vehicle) || !owner.InDistanceYRate(vehicle.Node, disRemove)) continue;

            bool isAircraft = vehicle.IsMosType(MosType.HELICOPTER);
            var skill = isAircraft ? AcademySkillName.RepairableAir : AcademySkillName.RepairableVehicle;
            // The loop does not stop at a match, so with several vehicles in reach the last one in
            // the list is taken.
            if (Options.IsOnAcademySkill(skill)) repairVehicle = vehicle;
        }
        if (repairVehicle == null) return;

        RepairVehicleSound(true);
        // The bar belongs to the vehicle, so a second sapper finds it there and shares it.
        if (repairVehicle.sliderRepair == null)
        {
            repairVehicle.sliderRepair = CreateFieldBar(UIManager.instance.srcRepairVehicle, repairVehicle.Node);
        }
        repairVehicle.AddRepairCharacter(this);
    }

    void Repair(Vehicle vehicle)
    {
        // Pay stands last so that a frame in which the vehicle is full, moving or out of reach
        // costs nothing.
        if (!IsReparable(vehicle) || owner.GetDistanceYRate(vehicle.Node) > disRemove || !Pay(owner, repairStamina))
        {
            ClearRepair();
            return;
        }

        // At rank 2, with no buff and an academy value of 0.1, this is 1 + 0.1 + 0.1 = 1.2 times
        // vehicleRepairValue per second.
        float skill = 1f + owner.GetBuff(BuffType.VEHICLEREPAIR) + owner.GetRank() * RepairBonusPerRank
            + Options.GetAcademySkillValue(AcademySkillName.RepairCool);
        vehicle.AddHP(skill * Options.vehicleRepairValue * Time.Delta);
        if (vehicle.sliderRepair != null) vehicle.sliderRepair.Value = vehicle.GetHPRate();
    }

    static void Sound(SoundSource? source, bool on)
    {
        // The source is switched on before Play, because an inactive one would not sound;
        // switching it off also silences it.
        Show(source, on);
        if (on && source != null) source.Play();
    }
}
