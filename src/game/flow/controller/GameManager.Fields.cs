namespace Trevost.Game;

public sealed partial class GameManager
{
    public static GameManager instance = null!;

    // The scene's wiring.
    public GameOption gameOption = null!;
    public UIManager uiManager = null!;
    public NotificationManager notiManager = null!;
    public GameServiceManager gameServiceManager = null!;
    public KTCamera gameCamera = null!;
    public Camera uiCamera = null!;
    public Node? objTest;
    public float dragThresholdCM = 0.5f;

    /// <summary>The parent of every live stage.</summary>
    public Node world = null!;

    /// <summary>The story stages; mission n is at index n - 1.</summary>
    public OnDemand<Stage>[] stageSources = [];
    public OnDemand<Stage>? survivalStage;
    public OnDemand<Stage>? testStage;

    /// <summary>The field cursor.</summary>
    public GameCursor searchPoint = null!;

    /// <summary>The marker of where a vehicle's gun points now; it trails the cursor.</summary>
    public Node aimingNow = null!;
    public SwipeControl touchScreen = null!;
    public SwipeControl touchPadShoot = null!;
    public SwipeControl touchPadSearch = null!;
    public SwipeControl touchPadGrenade = null!;
    public SwipeControl touchPadRocket = null!;
    public SwipeControl touchPadKnife = null!;
    public Stick? joyStick;

    // The run.
    [RunTime] public GameState gameState;
    [RunTime] public bool isDestroy;
    [RunTime] public UserInfo userInfo = new();
    [RunTime] public SaveInfo? saveInfo;

    /// <summary>The profile has changed and is written at the end of this frame.</summary>
    [RunTime] public bool isUserSave;

    /// <summary>Off until the profile is loaded, and again while another one is about to replace it.</summary>
    [RunTime] public bool isUserSaveEnable;

    /// <summary>The friendship level that the player was last told about.</summary>
    [RunTime] public FriendShip friendShipPrev;

    /// <summary>Which slots of the loadout go on the mission.</summary>
    public bool[] isReadyUnit = [true, true, true, true, true, true];
    [RunTime] public int selectStage;

    // The mission. The stages, the leader and his squad are there from the field build to the teardown; code that also runs
    // between missions compares them with null.
    [RunTime] public Stage mainStage = null!;

    /// <summary>The main stage, or the child stage that play has moved into.</summary>
    [RunTime] public Stage currentStage = null!;
    [RunTime] public StageSurvival? survivalMode;

    /// <summary>The leader under the player's control, also while he drives.</summary>
    [RunTime] public Player currentPlayer = null!;
    [RunTime] public Squad currentSquad = null!;
    [RunTime] public Squad[] listSquad = [new(), new(), new(), new()];

    /// <summary>Every soldier on the field, living or fallen.</summary>
    public readonly List<Player> listPlayer = [];

    /// <summary>The soldiers who died for good in this mission.</summary>
    public readonly List<Player> listStageDie = [];
    [RunTime] public Vehicle? currentVehicle;

    /// <summary>The parked vehicle that the leader is offered to board.</summary>
    [RunTime] public Vehicle? waitVehicle;

    /// <summary>The offered vehicle while the offer stands because the leader is within reach of it, not touching it.</summary>
    Vehicle? waitVehicleAtHand;

    /// <summary>The soldier walking up to <see cref="waitVehicle"/>.</summary>
    [RunTime] public Player? playerToVehicle;
    [RunTime] public int mergeTargetSquadIndex = -1;
    [RunTime] public float playTime;

    /// <summary>Seconds left on a timed objective.</summary>
    [RunTime] public float questTime;

    /// <summary>A retry is tearing the stage down, so what dies now does not count.</summary>
    [RunTime] public bool isClearStage;

    /// <summary>The field is being built.</summary>
    [RunTime] public bool isPlayInit;

    // The mission's tally. It stays readable until the next field build.
    [RunTime] public int killSoldier, killJeep, killTank, killHelicoper;
    [RunTime] public int killArtillery, killRadar, killSAM, killBunker;
    [RunTime] public int stageGetGold, stageGelGem;
    [RunTime] public short currentStarResult;
    public readonly List<FieldItemAquire> listAquiredWeapon = [];
    public readonly List<FieldItemAquire> listAquiredEquip = [];
    public readonly List<FieldItemAquire> listAquiredGunAcc = [];

    public bool IsDestroy => isDestroy;
    public float PlayTime { get => playTime; set => playTime = value; }
    public float QuestTime { get => questTime; set => questTime = value; }
    public bool IsClearStage { get => isClearStage; set => isClearStage = value; }
    public bool IsPlayInit { get => isPlayInit; set => isPlayInit = value; }
    public bool IsUserSaveEnable { get => isUserSaveEnable; set => isUserSaveEnable = value; }
    public bool IsUserSave { get => isUserSave; set => isUserSave = value; }

    public static GameManager Instance() => instance;
}
