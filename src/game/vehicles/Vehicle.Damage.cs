namespace Trevost.Game;

public abstract partial class Vehicle
{
    // Positions among the shared lamp sprites.
    const int LampParked = 0, LampOurs = 1, LampTheirs = 2;

    const float DepartureSeconds = 10f;
    const float DepartureRetrySeconds = 1f;

    static readonly Vec2 DepartureCourse = new(-10f, -10f);

    /// <summary>Tells at a glance whose vehicle it is.</summary>
    public SpriteRenderer? sprLamp;
    public Animator? aniEffInvicible;
    public Node? pfDestroy;
    public Node? pfDestroyAir;
    public Node? pfWreckage;

    /// <summary>Its bar in the battle roster.</summary>
    [RunTime] public Slider? sliderHP;

    /// <summary>Flying off the map, to be struck from the stage's lists when it is destroyed.</summary>
    bool isLeaving;

    public void SetHPSlider(Slider? slider) => sliderHP = slider;
    public override void UpdateHPUI() => SetHPUI(hp);
    public override void DamageResult(int damage) => SetHPUI(hp);
    public void OnInvicibleEffect(bool isOn) => InvincibleEffect.Show(aniEffInvicible, isOn);

    public void SetHPMaxUI(float max)
    {
        if (IsCurrentVehicle()) UIManager.instance.sliderVehicleHPMain.Max = max;
        if (sliderHP != null) sliderHP.Max = max;
    }

    public void SetHPUI(float value)
    {
        if (IsCurrentVehicle()) UIManager.instance.sliderVehicleHPMain.Value = value;
        if (sliderHP != null) sliderHP.Value = value;
    }

    public void UpdateLamp(State shownState)
    {
        if (sprLamp == null) return;

        bool isCrewed = driver != null && IsLegionType(LegionType.Player);
        if (shownState is State.InActive or State.InActiveAir) Light(sprLamp, LampParked);
        else if (shownState == State.Die) sprLamp.SetActive(false);
        else if (IsLegionType(LegionType.Enemy)) Light(sprLamp, LampTheirs);
        else if (IsOption(Option.ControlUnit)) Light(sprLamp, isCrewed ? LampOurs : LampParked);
    }

    /// <summary>Destroys the vehicle and all aboard, and leaves a blast and a wreck.</summary>
    public void SetDie()
    {
        CancelCalls();
        StopRoutines();
        hp = 0f;
        RemoveList();
        StopEngine();
        RemovePlayOption(PlayOption.SearchMine);

        if (HasTag("VehicleEnemy"))
        {
            ReportEnemyLoss();
            if (IsState(State.InActive) && !Controller.gameCamera.IsInCamera(Position, objectSize))
            {
                Node.Destroy();
                return;
            }
            DropItem(WreckLoot);
        }
        else if (HasTag("VehiclePlayer"))
        {
            Controller.currentStage.ClearTargetInEnemy(this);
            KillAllAboard();
        }

        LeaveBehind(IsFieldType(FieldType.Air) ? pfDestroyAir : pfDestroy);
        LeaveBehind(pfWreckage);
        if (!IsOption(Option.ReSpawn))
        {
            Node.Destroy();
            return;
        }

        if (animator != null) animator.Rebind();
        SetActive(false);
    }

    /// <summary>A support aircraft's time is up: it finishes its burst and flies off.</summary>
    public void EndSupportAircraft()
    {
        Log.Info($"{Time.Frame}: EndSupportAircraft : {Name}");
        CancelCall(EndSupportAircraft);
        if (vehicleAI != null && vehicleAI.IsShoot())
        {
            RestartCall(EndSupportAircraft, DepartureRetrySeconds);
            return;
        }
        if (IsDie()) return;

        MoveStop();
        FlyHome(State.GoOut);
    }

    /// <summary>Breaks off the escort and leaves the map for good.</summary>
    public void FlyHome(State moveState)
    {
        ClearTarget(null);
        RemoveOption(Option.CoverPlayer | Option.Attack | Option.SearchSound);
        SetToMove(Position.XY + DepartureCourse, moveState);
        LeaveAfter(DepartureSeconds);
    }

    /// <summary>Stays a target until it is gone, unlike <see cref="SetDestroy"/>, which unlists it at once.</summary>
    public void LeaveAfter(float seconds)
    {
        isLeaving = true;
        Node.Destroy(seconds);
    }

    protected void LeaveBehind(Node? template) => Controller.currentStage.AddRemains(template, Position);

    void ReportEnemyLoss()
    {
        Controller.CheckObjective(StageObjective.ObjectiveType.KillAllEnemies, Node);
        Controller.CleartTargetInPlayer(this);
        if (vehicleAI != null) vehicleAI.ClearTarget();
    }

    void KillAllAboard()
    {
        // A squad that the player has switched away from sits aboard with nobody at the wheel.
        var crewman = driver != null ? driver as Player : SoldiersAboard.FirstOrDefault();
        if (crewman != null)
        {
            Controller.DieSquad(crewman);
            Controller.isUserSave = true;
        }

        foreach (var passenger in listPassenger.Present())
        {
            if (passenger is Player) continue;

            passenger.GoState(State.Die);
            passenger.DieEvent();
        }
    }

    static void Light(SpriteRenderer lamp, int colour)
    {
        lamp.Sprite = ResourceManager.instance.GetSpriteVehicleLamp(colour);
        lamp.SetActive(true);
    }
}
