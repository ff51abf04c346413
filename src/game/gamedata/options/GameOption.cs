namespace Trevost.Game;

/// <summary>The game's global settings: tuning values, the switches of the play under way, and the hidden test mode.</summary>
public sealed partial class GameOption : Component
{
    /// <summary>The switches of one play, all cleared when it starts.</summary>
    [Flags]
    public enum PlayOption
    {
        None = 0,
        HoldCursor = 1 << 0,
        LockControl = 1 << 1,
        Siren = 1 << 2,
        LockSubAction = 1 << 3,
        LockWeapon = 1 << 4,
        LockSkill = 1 << 5,
        PlayerAuto = 1 << 6,
        EnemySight = 1 << 7,
        FinishTime = 1 << 8,
        FirstSurvivalLevel = 1 << 9,
        PlayerInvincible = 1 << 10,
        Battle = 1 << 11,
    }

    public static GameOption instance = null!;

    public GameManager gameManager = null!;
    public PlayType playType = PlayType.Story;
    public PlayOption playOption;
    public DifficultyLevel difficultyLevel;

    /// <summary>Shown in every language but Korean.</summary>
    public Node[] objDefault = [];

    /// <summary>Shown in Korean.</summary>
    public Node[] objKor = [];

    [RunTime] public Language selectLanguage = Language.Unknown;

    /// <summary>The slot of every two-language text: 0 English, 1 Korean.</summary>
    [RunTime] public int langType;

    public short frameType;

    /// <summary>Where the field camera's picture begins, in reference pixels.</summary>
    [RunTime] public Vec2 resolutionMatch;

    [RunTime] public AimControlType aimControlType;
    [RunTime] public float aimControlSensitive;
    [RunTime] public float searchCameraReturnDelay;

    /// <summary>For each academy skill, the sum over all the levels reached.</summary>
    [RunTime] public AcademySkillValue[] academySkillValue = [];

    /// <summary>The player has done nothing for a while.</summary>
    [RunTime] public bool isWaitMode;

    [RunTime] public bool isMapScan;

    /// <summary>The rifleman's skill may still be used in this play.</summary>
    [RunTime] public bool isRiflemanSkill;

    [RunTime] public bool isShoot;

    /// <summary>Multiplies every time scale.</summary>
    public float gameSpeed = 1f;

    public bool isCameraEventMoveLerp = true;

    public Language SelectLanguage => selectLanguage;
    public int LangType => langType;
    public short FrameType => frameType;
    public bool IsWaitMode { get => isWaitMode; set => isWaitMode = value; }
    public DifficultyLevel CurrentDifficutlyLevel => difficultyLevel;
    public bool IsRiflemanSkill { get => isRiflemanSkill; set => isRiflemanSkill = value; }
    public bool IsShoot => isShoot;
    public float GameSpeed { get => gameSpeed; set => gameSpeed = value; }
    public bool IsCameraEventMoveLerp => isCameraEventMoveLerp;
    public float AimControlSensitive => aimControlSensitive;
    public float SearchCameraReturnDelay => searchCameraReturnDelay;

    UIManager Screens => gameManager.uiManager;

    public static GameOption Instance() => instance;

    protected override void OnCreate()
    {
        instance = this;
        InitValue();
    }

    protected override void OnStart()
    {
        Log.Info("Start Game Option");
        InitResolution();
    }

    protected override void OnScreenResize() => InitResolution();

    public void InitResolution()
    {
        Log.Info("Screen Safe Area Aspect : " + ((float)Screen.Width / Screen.Height).Text());
        var view = gameManager.gameCamera.thisCamera.Viewport;
        var cornerPixels = new Vec2(view.X * Screen.Width, view.Y * Screen.Height);
        resolutionMatch = cornerPixels * (Canvas.Reference.Height / (view.Height * Screen.Height));
    }

    /// <summary>Clears what the last play left behind.</summary>
    public void InitPlay()
    {
        isMapScan = false;
        isWaitMode = false;
        isRiflemanSkill = true;
        playOption = PlayOption.None;
        StopRoutines();
        ResetSkillOption();
    }

    public void SetLanguage(Language type)
    {
        Log.Info("Set Language : " + type);
        selectLanguage = type;
        gameManager.userInfo.language = type;
        gameManager.isUserSave = true;

        bool isKorean = type == Language.Korean;
        langType = isKorean ? 1 : 0;
        Label.Korean = isKorean;
        foreach (var node in objDefault) node.SetActive(!isKorean);
        foreach (var node in objKor) node.SetActive(isKorean);

        var missionMap = Screens.panelMissionMap;
        if (missionMap.panelSelectMission.ActiveInScene && missionMap.GetSelectMissionData() is { } mission)
            missionMap.panelSelectMission.Open(mission);
        Screens.panelShop.UpdateLanguage();
    }

    /// <summary>Decodes the control settings. They are always taken from the profile, whatever is passed.</summary>
    public void SetControlSetting(int setting)
    {
        int digits = gameManager.userInfo.controlSetting;
        aimControlType = Digit(digits, 0) switch
        {
            1 => AimControlType.Joystick,
            2 => AimControlType.Swipe,
            _ => AimControlType.Default,
        };
        aimControlSensitive = Digit(digits, 1) + 1;
        searchCameraReturnDelay = Digit(digits, 2);
    }

    public bool IsAimControlType(AimControlType type) => aimControlType == type;

    public bool IsAimControlType(AimControlType type1, AimControlType type2) =>
        aimControlType == type1 || aimControlType == type2;

    public void SetPlayType(PlayType type) => playType = type;

    public bool IsPlayType(PlayType type) => playType == type;

    /// <summary>True when any of the bits is set.</summary>
    public bool IsPlayOption(PlayOption option) => (playOption & option) != 0;

    public void AddPlayOption(PlayOption option) => playOption |= option;

    public void RemovePlayOption(PlayOption option) => playOption &= ~option;

    public void TogglePlayOption(PlayOption option) => playOption ^= option;

    public bool IsDifficulty(DifficultyLevel difficulty) => difficultyLevel == difficulty;

    public void OnSelectDifficulty(DifficultyLevel difficulty) => difficultyLevel = difficulty;

    public int GetSelectDifficultyStar(MissionUserInfo info) => GetSelectDifficultyStar(difficultyLevel, info);

    public int GetSelectDifficultyStar(DifficultyLevel level, MissionUserInfo info) =>
        level is >= DifficultyLevel.Normal and <= DifficultyLevel.Hell ? Digit(info.starNormal, (int)level) : 0;

    public float GetAcademySkillValue(AcademySkillName nameID) =>
        (uint)nameID < academySkillValue.Length ? academySkillValue[(int)nameID].value : 0f;

    public bool IsOnAcademySkill(AcademySkillName nameID) => GetAcademySkillValue(nameID) > 0f;

    /// <summary>Sets the speed of the game; 0 pauses it.</summary>
    public void TimeScale(float scale) => Time.Scale = gameSpeed * scale;

    public void OnShoot(bool isNewShoot)
    {
        if (isShoot == isNewShoot) return;

        isShoot = isNewShoot;
        gameManager.searchPoint.SetShoot(isShoot);
    }

    /// <summary>Called once the player has been idle for a while.</summary>
    public void WaitMode()
    {
        if (gameManager.IsState(GameState.Play, GameState.PlayEvent)) isWaitMode = true;
    }

    /// <summary>A decimal digit, counted from the ones.</summary>
    static int Digit(int number, int place)
    {
        for (int i = 0; i < place; i++) number /= 10;
        return number % 10;
    }
}
