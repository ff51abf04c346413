namespace Trevost.Game;

// Boarding and leaving vehicles.
public sealed partial class GameManager
{
    const float BoardingSlack = 0.01f;

    public bool IsVehicle(int squadIndex) => GetSquad(squadIndex)?.vehicle != null;

    public bool IsCurrentVehicle(Character? character) =>
        currentVehicle != null && character == currentVehicle && currentVehicle.driver == currentPlayer;

    /// <summary>Offers the leader a parked vehicle that he has walked into.</summary>
    public void SetWaitVehicle(Vehicle v, bool isFieldButton)
    {
        waitVehicle = v;
        waitVehicleAtHand = null;
        uiManager.SetVehicleCheckButton(v, isFieldButton);
    }

    /// <summary>
    /// Offers a parked vehicle to the leader who already stands within boarding reach of it, for the moments when no
    /// contact of his can: the vehicle has just been made ready to board, or the skill panel, which holds every offer
    /// back, has just closed. A contact that began before then never begins again, and a hull is rounder than its
    /// picture, so that a man against a tank's nose or tail is not touching it. A wreck, or a vehicle that the stage
    /// keeps hidden, stays parked in the stage's list but is not there to board.
    /// </summary>
    public void OfferVehicleAtHand(Vehicle vehicle)
    {
        var soldier = currentPlayer;
        if (soldier == null || !IsCurrentPlayer(soldier) || soldier.IsDie() || uiManager.IsActiveSkill()) return;
        if (!vehicle.ActiveInScene || vehicle.IsDie()) return;
        if (vehicle.GetPassengerCount() > 0 || !vehicle.IsOption(ObjectBase.Option.ControlUnit)) return;

        if (!IsWithinBoardingReach(vehicle, soldier)) return;

        SetWaitVehicle(vehicle, false);
        waitVehicleAtHand = vehicle;
    }

    /// <summary>
    /// An offer that a contact made is withdrawn when the contact ends; one made by reach, when the leader steps out of
    /// it. Either way the vehicle stays the candidate, as after a contact's end. Runs every frame.
    /// </summary>
    void WithdrawOfferOutOfReach()
    {
        if (waitVehicleAtHand == null) return;
        if (waitVehicleAtHand == waitVehicle && IsWithinBoardingReach(waitVehicleAtHand, currentPlayer)) return;

        waitVehicleAtHand = null;
        uiManager.ClearVehicleCheckUI();
    }

    bool IsWithinBoardingReach(Vehicle vehicle, Player? soldier) =>
        soldier != null && Vec3.Distance(soldier.Position, vehicle.Position) <= BoardingReach(vehicle, soldier);

    static float BoardingReach(Vehicle vehicle, Player soldier) => vehicle.checkSize + soldier.GetObjectSize() + BoardingSlack;

    public void ClearWaitVehicle()
    {
        waitVehicle = waitVehicleAtHand = null;
        uiManager.ClearVehicleCheckUI();
    }

    /// <summary>The button that boards the offered vehicle, or leaves the driven one.</summary>
    public void OnVehicle()
    {
        if (gameOption.IsControlMode(ControlMode.Character))
        {
            if (waitVehicle != null) WalkToBoard(waitVehicle);
        }
        else if (currentVehicle != null && CanBeLeft(currentVehicle))
        {
            currentVehicle.GoState(ObjectBase.State.GetOff);
        }
    }

    static bool CanBeLeft(Vehicle vehicle) =>
        vehicle.GetState() is ObjectBase.State.Idle or ObjectBase.State.Move or ObjectBase.State.Chase or ObjectBase.State.Attack
            or ObjectBase.State.TakeOff or ObjectBase.State.LandIdle;

    void WalkToBoard(Vehicle vehicle)
    {
        if (vehicle.CheckPlayEvent(PlayEvent.RunType.BoardingAttempt, vehicle.Node)) return;

        ClearSquadMerge();
        currentPlayer.SetToMove(vehicle.Position, ObjectBase.State.Chase);
        playerToVehicle = currentPlayer;
        StopRoutine(nameof(CheckVehicleIn));
        StartRoutine(CheckVehicleIn());
    }

    public IEnumerator<Wait> CheckVehicleIn()
    {
        while (playerToVehicle != null && waitVehicle != null && !playerToVehicle.IsDie())
        {
            if (Vec3.Distance(playerToVehicle.Position, waitVehicle.Position) <= BoardingReach(waitVehicle, playerToVehicle))
            {
                OnVehicleIn();
                break;
            }
            yield return Wait.Frame;
        }
        EndBoarding();
    }

    void EndBoarding()
    {
        playerToVehicle = null;
        ClearWaitVehicle();
    }

    /// <summary>Seats the squad of <see cref="playerToVehicle"/> in <see cref="waitVehicle"/> and takes the wheel.</summary>
    public void OnVehicleIn()
    {
        var (soldier, vehicle) = (playerToVehicle, waitVehicle);
        if (soldier == null || vehicle == null || vehicle.driver != null)
        {
            EndBoarding();
            return;
        }

        soldier.MoveStop();
        ClearTarget();
        Crew(vehicle, soldier);
        TakeTheWheel(vehicle, soldier);
        EndBoarding();
        vehicle.CheckPlayEvent(PlayEvent.RunType.OnBoardVehicle, vehicle.Node);
    }

    void Crew(Vehicle vehicle, Player driver)
    {
        if (!vehicle.IsPlayOption(ObjectBase.PlayOption.StartInit)) vehicle.StartInit();
        var squad = listSquad[driver.GetSquadIndex()];
        foreach (var member in squad.members) vehicle.AddPassenger(member);

        vehicle.Enabled = true;
        touchPadShoot.RemoveOption(SwipeControl.Option.Hold);
        currentVehicle = vehicle;
        vehicle.driver = driver;
        vehicle.UpdateLamp(ObjectBase.State.Idle);
        vehicle.AddOption(ObjectBase.Option.ControlUnit);
        squad.vehicle = vehicle;
        currentStage.AddPlayerVehicle(vehicle);
    }

    void TakeTheWheel(Vehicle vehicle, Player driver)
    {
        if (vehicle.IsFieldType(FieldType.Air)) uiManager.SetVehicleLandingButton();

        // The aim is set before the camera turns to it, and again once the vehicle has its weapon ready.
        vehicle.SetLookAim(true);
        gameOption.SetControlMode(ControlMode.Vehicle, vehicle, driver);
        vehicle.GoState(ObjectBase.State.GetOn);
        vehicle.SetLookAim(true);

        searchPoint.SetOn(false);
        touchPadSearch.isOnHideShowObject = touchPadShoot.isOnHideShowObject = true;
        if (isPlayInit) gameCamera.SetPositionObject(0, vehicle.Node);
    }

    /// <summary>Unloads the driven vehicle, parks it, and goes on on foot.</summary>
    public void OnVehicleGetOff()
    {
        var vehicle = currentVehicle;
        if (vehicle == null || !gameOption.IsControlMode(ControlMode.Vehicle)) return;

        ClearTarget();
        vehicle.ClearTarget(null);
        SwipeControl.LastControlClear();
        vehicle.dropInfo = null;
        vehicle.DropPassenger(isForced: true);
        PutCursorBelow(currentPlayer.Position);
        gameOption.SetControlMode(ControlMode.Character, vehicle, currentPlayer);
        currentStage.ClearTargetInEnemy(vehicle);
        touchPadSearch.isOnHideShowObject = touchPadShoot.isOnHideShowObject = false;

        vehicle.GoState(ObjectBase.State.InActive);
        vehicle.driver = null;
        currentStage.AddWaitVehicle(vehicle);
        currentVehicle = null;
        currentSquad.vehicle = null;
        if (currentPlayer.mosBase != null) currentPlayer.mosBase.Select();
    }

    /// <summary>Of two vehicles about to meet, an enemy one waits if it has the longer way to go.</summary>
    public void CheckVehicleHold(Vehicle vehicle)
    {
        foreach (var other in currentStage.listEnemyVehicle)
        {
            if (other == null || other == vehicle || !other.isMove || !other.IsState(ObjectBase.State.Idle)) continue;
            if (Vec3.Distance(other.Position, vehicle.Position) > vehicle.GetObjectSize()) continue;

            if (vehicle.GetMoveDistanceSqr() < other.GetMoveDistanceSqr()) other.SetHold();
        }
    }

    /// <summary>Vehicles never back off for one another; <see cref="CheckVehicleHold"/> is the only traffic rule.</summary>
    public void CheckVehicleBackward(Vehicle character)
    {
    }

    /// <summary>A vehicle is boarded by walking up to it, never by pointing at it.</summary>
    public bool CheckVehicle(Vec2 pt) => false;
}
