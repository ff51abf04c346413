namespace Trevost.Game;

/// <summary>
/// Works the touch pads and the roster from keys and mouse. It adds no rule: it only presses the game's own controls, with
/// a finger that sits at the pointer. Plain buttons carry their own keys, and the stick reads its keys itself.
/// </summary>
[Order(-60)]
public sealed class KeyboardAndMouse : GameWidget
{
    const int PadFingerId = 1, FieldFingerId = 2;
    const Key NextSoldierKey = Key.C;

    static readonly (Key Key, SwipeControl.SwipeType Pad)[] Bindings =
    [
        (Key.MouseLeft, SwipeControl.SwipeType.Shoot),
        (Key.MouseMiddle, SwipeControl.SwipeType.Search),
        (Key.Shift, SwipeControl.SwipeType.Search),
        (Key.G, SwipeControl.SwipeType.Grenade),
        (Key.Q, SwipeControl.SwipeType.Rocket),
        (Key.V, SwipeControl.SwipeType.Knife),
    ];

    readonly VirtualFinger padFinger = new(PadFingerId), fieldFinger = new(FieldFingerId);

    /// <summary>The pad keys that are down. The newest has the finger, so firing resumes after a throw.</summary>
    readonly List<(Key Key, SwipeControl Pad)> heldKeys = [];
    SwipeControl? pressedPad;

    static bool IsPointerOnField => !Input.IsPointerOverUi();

    /// <summary>In these modes the cursor follows the bare pointer, and the left button is the fire button.</summary>
    static bool IsSkillAiming =>
        Options.IsUIMode(UIMode.Sniper) || Options.IsUIMode(UIMode.SupportAtillery) || Options.IsUIMode(UIMode.SupportTransport);

    protected override void OnUpdate()
    {
        if (HasLostPad()) LetGo();
        ReadPadKeys();
        MoveFingerTo(WantedPad());
        if (Input.WasPressed(NextSoldierKey)) SteerNextSoldier();

        bool isOverPlay = Game.IsState(GameState.Play) && IsPointerOnField;
        if (isOverPlay) ReadFieldClicks();
        Screen.Cursor = isOverPlay ? CursorLook.Crosshair : CursorLook.Arrow;
        Game.gameCamera.HoldLean(IsAimingWeapon() && IsStandingStill());
    }

    protected override void OnDisable()
    {
        LetGo();
        Screen.Cursor = CursorLook.Arrow;
        if (Game != null) Game.gameCamera.HoldLean(false);
    }

    /// <summary>The game has released the pad, or something has covered it. Its keys must then be pressed anew.</summary>
    bool HasLostPad()
    {
        if (pressedPad == null) return false;

        bool isStillHeld = pressedPad.IsDown || pressedPad.IsOption(SwipeControl.Option.Hold);
        return !padFinger.IsDown || !isStillHeld || !pressedPad.IsInReach;
    }

    void LetGo()
    {
        heldKeys.Clear();
        pressedPad = null;
        padFinger.Cancel();
    }

    void ReadPadKeys()
    {
        heldKeys.RemoveAll(static held => !Input.IsHeld(held.Key));
        foreach (var (key, role) in Bindings)
        {
            if (!Input.WasPressed(key) || (key == Key.MouseLeft && (!IsPointerOnField || IsSkillAiming))) continue;

            var pad = PadOf(role);
            if (pad.ActiveInScene) heldKeys.Add((key, pad));
        }
    }

    SwipeControl? WantedPad()
    {
        if (IsSkillAiming) return IsPointerOnField ? Game.touchPadSearch : null;

        return heldKeys.Count > 0 ? heldKeys[^1].Pad : null;
    }

    void MoveFingerTo(SwipeControl? pad)
    {
        if (pad == pressedPad) return;

        // The old pad goes first: while it is held it keeps the others of its group disabled.
        padFinger.Release();
        pressedPad = null;
        if (pad == null) return;

        if (pad.IsInReach && pad.AcceptsPress)
        {
            padFinger.Press(pad.Widget);
            pressedPad = pad;
        }
        else if (heldKeys.Count > 0 && heldKeys[^1].Pad == pad)
        {
            heldKeys.RemoveAt(heldKeys.Count - 1);
        }
    }

    void ReadFieldClicks()
    {
        if (IsSkillAiming)
        {
            if (Input.WasPressed(Key.MouseLeft) && Time.Scale > 0) Ui.panelSkill.BtnFire();
        }
        else if (Input.WasPressed(Key.MouseRight) && Game.touchScreen.IsInReach)
        {
            fieldFinger.Press(Game.touchScreen.Widget);
            fieldFinger.Release();
        }
    }

    /// <summary>
    /// A camera that leant toward the cursor would slide the target out from under the pointer, so it keeps its lean while
    /// a weapon is aimed, and through the pauses between clicks. On the move it leans as usual, to show what lies ahead.
    /// </summary>
    static bool IsAimingWeapon()
    {
        var pad = SwipeControl.GetLastControl();
        return pad != null && pad.IsVirtual && !pad.IsType(SwipeControl.SwipeType.Search) && (pad.IsDown || pad.IsReleaseDelay);
    }

    static bool IsStandingStill()
    {
        var unit = Game.GetCurrentPlayCharacter();
        return unit != null && !unit.IsMove && !unit.IsAerial();
    }

    /// <summary>Taps the next row of the roster. Those who share the steered vehicle are passed over.</summary>
    static void SteerNextSoldier()
    {
        var current = Game.currentPlayer;
        if (current == null) return;

        var rows = Ui.listSquad.SelectMany(entry => entry.squadder).ToList();
        int place = rows.FindIndex(row => row.player == current);
        bool isDriving = Game.IsVehicle(current.squadIndex);
        var next = rows.Skip(place + 1).Concat(rows.Take(place))
            .FirstOrDefault(row => !isDriving || row.player.squadIndex != current.squadIndex);
        if (next != null && Engine.Ui.IsReachable(next.Node)) Engine.Ui.Click(next.Node);
    }

    static SwipeControl PadOf(SwipeControl.SwipeType role) => role switch
    {
        SwipeControl.SwipeType.Search => Game.touchPadSearch,
        SwipeControl.SwipeType.Grenade => Game.touchPadGrenade,
        SwipeControl.SwipeType.Rocket => Game.touchPadRocket,
        SwipeControl.SwipeType.Knife => Game.touchPadKnife,
        _ => Game.touchPadShoot,
    };
}
