/*
 * Changes how units behave: their side, state, target, weapon fire, damage and options, and the
 * delayed drop from a vehicle. Units come from targetType or from the list targetCharacters, and
 * most actions filter out those that cannot take the order before looping. SetLegionType does the
 * most, as it must keep the stage's lists in step with a unit's side. ArmDrop and CancelDrop are a
 * pair that work on the same pending call.
 */
namespace Trevost.Game;

// Actions that change what units do, whom they fight and how.
public sealed partial class PlayEvent
{
    const float DropDelay = 0.5f;

    /// <summary>Makes one unit fire its weapon.</summary>
    public void SetShoot(Character? unit, int index)
    {
        // A dead or missing unit yields no weapon, and so does not fire.
        Gun? weapon = unit != null && !unit.IsDie() ? unit.NowWeapon() : null;
        if (weapon != null) weapon.ShootOn();
    }

    /// <summary>Moves one unit to the event's side, and to that side's list.</summary>
    public void SetLegionType(Enemy unit)
    {
        if (newState == ObjectBase.State.Idle) unit.GoState(ObjectBase.State.Idle);
        // The unit leaves the stage's lists while it still has its old side, and is added again
        // below under the new one. The kind is tested both times, because changing sides may
        // change it.
        if (IsListedKind(unit)) Game.currentStage.DelEnemy(unit);
        unit.SetLegionType(legionType);

        GameOption options = GameOption.instance;
        bool showsSight = options.IsPlayType(PlayType.Story) && options.IsPlayOption(GameOption.PlayOption.EnemySight);
        if (showsSight && unit.IsObjectType(ObjectType.Enemy)) unit.SetSight(true);
        if (IsListedKind(unit)) Game.currentStage.AddEnemy(unit);

        static bool IsListedKind(Enemy unit) => unit.GetObjectType() is ObjectType.Enemy or ObjectType.NPC or ObjectType.Ally;
    }

    void ChangeSides()
    {
        // Copied into an array, since SetLegionType removes units from the stage's lists and adds
        // them while the loop runs.
        Character[] units = targetType == TargetType.Ally
            ? [.. Allies(), .. Game.currentStage.listChildAlly]
            : [.. targetCharacters];
        // A corpse would be listed again and never leave.
        foreach (Enemy unit in Living(units).OfType<Enemy>()) SetLegionType(unit);
    }

    void ChangeState()
    {
        if (targetType == TargetType.CurrentSquad) Log.Info("Current Squad State Check : " + Name);
        foreach (ObjectBase target in ObjectsToCommand()) target.GoState(newState);
    }

    void CeaseFire()
    {
        if (targetType == TargetType.CurrentSquad) Game.ClearTarget();
        foreach (ObjectBase target in ObjectsToCommand()) target.StopAttack();
    }

    void OpenFire()
    {
        // In this mode the event calls artillery down at a position, and no unit is told to shoot.
        if (GameOption.instance.IsUIMode(UIMode.SupportAtillery))
        {
            UIManager.instance.panelSkill.RunEventArtillery(FirstObjectOrSelf.Position);
            return;
        }

        Character[] units = targetType switch
        {
            TargetType.CurrentCharacter => Leader(),
            TargetType.Ally => Allies(),
            TargetType.ListAll => [.. targetCharacters],
            TargetType.CurrentSquad => SquadMembers(),
            _ => [],
        };
        foreach ((Character unit, int index) in Numbered(units)) SetShoot(unit, index);
    }

    void AimAtPlayer()
    {
        Character? player = Game.GetCurrentPlayCharacter();
        if (player == null) return;

        // Sets the target and nothing more; ChasePlayer is the action that sends units towards the
        // player.
        foreach (Character unit in Usable(targetCharacters)) unit.SetTarget(player);
    }

    void CoverPlayer()
    {
        Character? player = Game.GetCurrentPlayCharacter();
        if (player == null) return;

        foreach (Character unit in Usable(targetCharacters)) unit.SetCoverMove(player);
    }

    void KillListed()
    {
        // Units go straight into the Die state without damage being dealt here. Those already dead
        // are left out, so they do not enter it twice.
        foreach (Character unit in Living(targetCharacters)) unit.GoState(ObjectBase.State.Die);
    }

    // The unit that set the event off goes by bValue, listed units by iValue.
    void SwitchDamage()
    {
        // A TargetObject event that has no target object falls back to the listed units, and then
        // iValue decides: 1 turns damage off, 0 turns it on again.
        bool isHandedDown = targetType == TargetType.TargetObject && targetObject != null;
        foreach (Character unit in isHandedDown ? UnitOnTargetObject() : targetCharacters.Present())
            SwitchOption(unit, ObjectBase.Option.NoDamage, isHandedDown ? bValue : iValue != 0);
    }

    void ChangeOptions()
    {
        IEnumerable<Character> units = targetType == TargetType.AllPlayer
            ? NumberedSquadsOnField().Select(entry => entry.unit)
            : targetCharacters;
        foreach (Character unit in units.Present()) SwitchOption(unit, objectOption, bValue);
    }

    static void SwitchOption(Character unit, ObjectBase.Option bits, bool isOn)
    {
        if (isOn) unit.AddOption(bits);
        else unit.RemoveOption(bits);
    }

    void ArmDrop()
    {
        // The drop comes half a second later, which leaves CancelDrop time to call it off.
        foreach (Vehicle vehicle in UnitOnTargetObject().OfType<Vehicle>()) vehicle.RestartCall(vehicle.InvokeDropNPC, DropDelay);
    }

    void CancelDrop()
    {
        // Finds the pending call by the same method that ArmDrop scheduled, on the vehicle that
        // targetObject refers to now, so targetObject must still be the one that armed it.
        foreach (Vehicle vehicle in UnitOnTargetObject().OfType<Vehicle>()) vehicle.CancelCall(vehicle.InvokeDropNPC);
    }
}
