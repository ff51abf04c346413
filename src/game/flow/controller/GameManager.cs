namespace Trevost.Game;

/// <summary>
/// The game controller: it starts the game, owns its state and runs the frame loop of a mission. Its other duties (squads,
/// battlefield queries, results, the profile) each have a file of their own.
/// </summary>
[Order(-100)]
public sealed partial class GameManager : Component
{
    const float inchToCm = 2.54f;
    const int DefaultFrameRate = 60;
    const float IdleSecondsBeforeWaitMode = 5f;

    /// <summary>The frame rates that the profile's frame type chooses from.</summary>
    public static readonly int[] FrameRates = [30, 60, 120];

    bool isUserControlIdle;

    protected override void OnCreate()
    {
        instance = this;
        uiManager.SetActive(true);
        SetDragThreshold();
        if (objTest != null) objTest.SetActive(false);
        Time.FrameRate = DefaultFrameRate;
    }

    protected override void OnStart()
    {
        Log.Info("Start Game Manager");
        bool hasTables = false;
        try
        {
            DataManager.instance.LoadData();
            hasTables = true;
            StartGame();
        }
        catch (StoreDamagedException damaged)
        {
            Log.Exception(damaged);
            ReportDamagedStore(damaged.Path);
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            uiManager.LockTitle(hasTables);
            uiManager.canvasMessage.OnMessage("Error", $"Data Load Error{failure.Message}\n{failure.StackTrace}", null);
        }
    }

    /// <summary>
    /// Nothing can be played or restored while the store is unreadable, and nothing may be written over it: the player
    /// is told where it is and what to do, and the game then closes.
    /// </summary>
    void ReportDamagedStore(string path)
    {
        // The language that the player chose is in the store, so the device's is taken, as for a new player.
        gameOption.SetLanguage(App.IsKoreanDevice ? Language.Korean : Language.English);
        uiManager.LockTitle(canRestore: false);
        string advice = string.Format(DataManager.instance.GetTextUI(UiTexts.DamagedStore), path);
        uiManager.canvasMessage.OnMessage("Error", $"Data Load Error\n{advice}", GameEnd);
    }

    void StartGame()
    {
        SkillManager.instance.InitWeaponData();
        LocalStoreLoad();

        if (userInfo.language is Language.None or Language.Unknown)
            userInfo.language = App.IsKoreanDevice ? Language.Korean : Language.English;
        gameOption.SetLanguage(userInfo.language);
        gameOption.SetControlSetting(userInfo.controlSetting);

        GoState(GameState.Title);
        if (userInfo.frameType >= 0 && userInfo.frameType < FrameRates.Length) Time.FrameRate = FrameRates[userInfo.frameType];
    }

    protected override void OnUpdate()
    {
        if (Input.WasReleased(Key.Escape)) OnEscape();
        if (gameState != GameState.Play || currentStage == null) return;

        UpdateWallFade();
        if (waitVehicle != null && gameOption.IsControlMode(ControlMode.Character)) uiManager.UpdateWaitVehicleHP(waitVehicle);
        WithdrawOfferOutOfReach();

        playTime += Time.Delta;
        if (questTime > 0f) questTime = MathF.Max(0f, questTime - Time.Delta);

        UpdateSquad();
        UpdateIdleWait();
    }

    protected override void OnLateUpdate() => SaveIfPending();

    void SaveIfPending()
    {
        if (isUserSave) LocalStoreSave();
    }

    void UpdateIdleWait()
    {
        var unit = GetCurrentPlayCharacter();
        var isIdle = !Input.AnyHeld && (unit == null || !unit.IsMove);
        if (!isIdle)
        {
            if (isUserControlIdle) gameOption.CancelCall(gameOption.WaitMode);
            gameOption.IsWaitMode = false;
        }
        else if (!isUserControlIdle)
        {
            gameOption.CallLater(gameOption.WaitMode, IdleSecondsBeforeWaitMode);
        }
        isUserControlIdle = isIdle;
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            Log.Info("Game pause");
            // The screen that ends a survival wave covers the map, and would leave its buttons out of reach.
            bool isCovered = uiManager.panelDialogue.ActiveSelf || uiManager.panelSurvival.panelWaveClear.ActiveSelf;
            if (gameState == GameState.Play && !isCovered) uiManager.panelMap.Open(true);
            return;
        }

        Log.Info("Game pause End ");
        ResetControl();
        UpdateTime();
        SoundManager.instance.ResetAudio();
    }

    protected override void OnDestroy()
    {
        isDestroy = true;
        Log.Info("GameManager Destroy");
    }

    protected override void OnAppQuit()
    {
        SaveIfPending();
        isDestroy = true;
        Log.Info("On Application Quit GameManager");
    }
}
