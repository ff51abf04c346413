namespace Trevost.Game;

// Who is under control, what the pads aim, and the skill options in force on the whole field.
public sealed partial class GameOption
{
    public ControlMode controlMode;
    public UIMode uiMode;
    [RunTime] public ESkillOptionG eSkillOption;

    /// <summary>How many grants keep each option in force.</summary>
    Dictionary<ESkillOptionG, int>? dicESkillOptionCount;

    public bool IsControlMode(ControlMode mode) => controlMode == mode;

    public bool IsUIMode(UIMode mode) => uiMode == mode;

    public UIMode GetUIMode() => uiMode;

    /// <summary>Hands the camera, the cursor, the screens and the light to a soldier or to his vehicle.</summary>
    public void SetControlMode(ControlMode mode, Vehicle? vehicle, Player player)
    {
        controlMode = mode;
        gameManager.searchPoint.SetAimType(mode);
        SetUIMode(UIMode.Normal);

        var camera = gameManager.gameCamera;
        if (mode == ControlMode.Vehicle && vehicle != null)
        {
            SetZoomInit();
            camera.SetPositionObject(0, vehicle.Node);
            Screens.OnVehicleMode(player.squadIndex, vehicle);
            gameManager.UpdateLight(vehicle, false);
            return;
        }

        gameManager.touchPadSearch.RemoveOption(SwipeControl.Option.Hold);
        camera.SetPositionObject(0, player.Node);
        SetZoomInit();
        camera.DefaultFollowRate();
        Screens.OnCharacterMode(player.squadIndex, vehicle);
        gameManager.UpdateLight(player, false);
    }

    /// <summary>Returns the camera to the zoom of the unit under control.</summary>
    public void SetZoomInit() => Zoom(controlMode == ControlMode.Vehicle ? ZoomScaleOf(gameManager.currentVehicle) : 1f);

    public void SetUIMode(UIMode newMode)
    {
        var oldMode = uiMode;
        if (IsZoomedOut(oldMode)) Zoom(1f);
        gameManager.searchPoint.ClearCursorType(GetCursorTypeByUIMode(oldMode));
        SkillManager.instance.OnGunSupportWeapon(newMode, oldMode);

        uiMode = newMode;
        if (newMode == UIMode.Normal)
        {
            if (oldMode != UIMode.Normal) gameManager.TouchEnalbleWhenSkillMode();
            Screens.panelSkill.CloseUI();
            Screens.panelSkill.SetActiveObject(false);
        }
        else if (IsZoomedOut(newMode))
        {
            Zoom(skillZoomScale);
        }

        gameManager.searchPoint.SetCursorType(GetCursorTypeByUIMode(newMode));
    }

    public void SetUIModeNormal()
    {
        CancelCall(SetUIModeNormal);
        SetUIMode(UIMode.Normal);
    }

    /// <summary>Returns to the normal mode after a delay, or at once without one.</summary>
    public void SetUIModeReturn(float delay)
    {
        if (delay > 0f) CallLater(SetUIModeNormal, delay);
        else SetUIModeNormal();
    }

    /// <summary>
    /// Returns the camera and the cursor to normal, leaving the skill hub, the pads and the skill panel as they are.
    /// </summary>
    public void SetUIModeNormalSimple()
    {
        CancelCall(SetUIModeNormal);
        Zoom(1f);
        uiMode = UIMode.Normal;
        gameManager.searchPoint.SetCursorType(CursorType.Normal);
    }

    public CursorType GetCursorTypeByUIMode(UIMode mode) => mode switch
    {
        UIMode.Sniper => CursorType.Sniper,
        UIMode.SupportAtillery => CursorType.Atrillery,
        UIMode.SkillMissile => CursorType.Rocket,
        UIMode.SupportTransport => CursorType.Transport,
        _ => CursorType.Normal,
    };

    /// <summary>True when every one of the bits is in force.</summary>
    public bool IsESkillOption(ESkillOptionG type) => (eSkillOption & type) == type;

    /// <summary>Grants an option for some seconds, or with no delay until it is removed. It lasts while any grant does.</summary>
    public void SetESkillOption(ESkillOptionG option, float delay)
    {
        dicESkillOptionCount ??= [];
        if (dicESkillOptionCount.TryAdd(option, 1))
        {
            eSkillOption |= option;
            if (option == ESkillOptionG.Jamming) JamEnemyVehicles();
        }
        else
        {
            Log.Info($"Set ESkill Option 1 : {option} , count : {++dicESkillOptionCount[option]}");
        }

        if (delay > 0f) StartRoutine(EndSkillOption(option, delay));
    }

    public IEnumerator<Wait> EndSkillOption(ESkillOptionG option, float delay)
    {
        yield return Wait.Seconds(delay);
        RemoveESkillOption(option);
    }

    /// <summary>Withdraws one grant of an option.</summary>
    public void RemoveESkillOption(ESkillOptionG option)
    {
        if (dicESkillOptionCount == null || !dicESkillOptionCount.ContainsKey(option))
        {
            Log.Error($"RemoveESkillOption : {(dicESkillOptionCount == null ? "Invalid" : "Not Found")} ESkillOption : {option}");
            return;
        }

        int remaining = --dicESkillOptionCount[option];
        Log.Info($"Count Down Skill Option :{option} remain count : {remaining}");
        if (remaining > 0) return;

        eSkillOption &= ~option;
        dicESkillOptionCount.Remove(option);
        Log.Info("Remove Skill Option :" + option);
    }

    public void ResetSkillOption()
    {
        dicESkillOptionCount?.Clear();
        eSkillOption = ESkillOptionG.None;
    }

    static bool IsZoomedOut(UIMode mode) => mode is UIMode.Sniper or UIMode.SupportAtillery or UIMode.SkillMissile;

    void Zoom(float scale) => gameManager.gameCamera.SetZoom(true, scale);

    float ZoomScaleOf(Vehicle? vehicle) => (vehicle == null ? MosType.TANK : vehicle.mosType) switch
    {
        MosType.HELICOPTER => helicopterZoomScale,
        MosType.JEEP => jeepZoomScale,
        _ => tankZoomScale,
    };

    void JamEnemyVehicles()
    {
        if (gameManager.currentStage == null) return;

        foreach (var vehicle in gameManager.currentStage.listEnemyVehicle.Present()) vehicle.ClearTarget(null);
    }
}
