namespace Trevost.Game;

// The tuning values. Distances are in world units and delays in seconds; the scene may override any of them.
public sealed partial class GameOption
{
    // What blocks a walk, a look, a drop or a landing, and where the terrain areas are.
    public LayerMask pathWallLayer;
    public LayerMask sightBlockLayer;
    public LayerMask stateLayer;
    public LayerMask layerWaterDeep;
    public LayerMask dropUnableLayer;
    public LayerMask layerLandingLock;

    /// <summary>How much the view shortens the ground from top to bottom.</summary>
    public float yRate = 0.8f;

    /// <summary>A target is lost at this multiple of the distance at which it is seen.</summary>
    public float clearDistanceRate = 1.2f;

    public float followDisMin = 0.2f;
    public float disStopMove = 0.1f;
    public float playerLookDefaultDistance = 1.5f;
    public float targetMoveAreaSize = 0.5f;
    public float checkSqrSizeDefault = 0.1f;
    public float penetrateDistance = 0.1f;

    // Percent chance that a unit who falls can still be saved, and for how long.
    public int rateHalfDiePlayer = 90;
    public int rateHalfDieAI = 10;
    public float delayHalfDiePlayer = 20f;
    public float delayHalfDieEnemy = 10f;

    // How units move and act.
    public float slidingDefaultRate = 0.7f;
    public float sqrDisGrenadeSliding = 1f;
    public float shadowYWhenIdle = -0.08f;
    public float shadowYWhenCrawl = -0.04f;
    public int numVictoryMotion = 6;
    public int actionAgility = 80;
    public float disColliderCheckOn = 1f;
    public float updatePathRepeatDelay = 10f;
    public float chasePlayerUpdateDelay = 10f;
    public float sightMeshIntervalDegree = 1f;
    public float unitCheckCircle = 1f;
    public EMosType eMosAIEvasion;

    // Searching and hearing.
    public float searchDelayMove = 3f;
    public float searchDelayHold = 10f;
    public float soundActionDelayRate = 0.5f;
    public float gunSoundSearchDelay = 1f;
    public float soundDieDistance = 2f;
    public float disSoundTank = 3f;
    public float disSoundJeep = 2f;
    public float disSoundHellicopter = 4f;

    // Pickups and drops.
    public float itemDropScale = 0.1f;
    public float itemMagnetValue = 1f;
    public float sqrItemMagnetDistance = 1f;
    public float wreckageCollisionDelay = 2f;
    public Vec2 sizeDropArea;
    public float dropDistsance;
    public bool isDropTypeRect;

    // Touch controls.
    public float stickDeadZon = 0.2f;
    public float padReleaseDelay = 1f;
    public float checkSelectPlayerDelay = 0.4f;
    public float startDialogDelay = 0.5f;

    // How far the camera pulls back.
    public float skillZoomScale = 2f;
    public float helicopterZoomScale = 2f;
    public float tankZoomScale = 1.5f;
    public float jeepZoomScale = 1.25f;

    // Vehicles and support.
    public float checkLandingCircle = 0.5f;
    public float delayTrackingEnd = 5f;
    public float delaySupportAircraft = 20f;
    public float disStartSupportAir = 10f;
    public float disMineNear = 0.3f;
    public float vehicleRepairValue = 50f;

    // The squad's stamina and the medic.
    public float slidingStamina = 30f;
    public float slidingDelay = 1f;
    public float medicRevivalStamina = 5f;
    public float medicRevivalDelay = 5f;
    public float medicRecoverValue = 20f;

    // The price of one donation to the allied faction.
    public int friendShipGold = 1000;
    public int friendShipGem = 1;

    // The field light: by day, and at night with cat's eyes, with goggles and with neither.
    public Color colorLightNormal = Color.White;
    public Color colorLightCatsEye = Color.White;
    public Color colorLightNV = Color.White;
    public Color colorLightNightNormal = Color.White;
    public FieldLight lightDirection = null!;

    public Color colorStaminaSliderNormal = Color.Yellow;
    public Color colorStaminaSliderLock = Color.Red;
    public Color colorItemUnique = new(1f, 0.8f, 0f);
    public Color colorItemRare = new(0.77f, 0.31f, 1f);
    public Color colorItemNormal = Color.White;
    public Color colorItemBase = new(0.5f, 0.5f, 0.5f);
    public Color colorOrange = new(1f, 0.5f, 0f);
    public Color[] colorTeam = [Color.Red, Color.Blue, Color.Green, Color.Magenta];

    float penentrateDistanceSQR;

    public float PenentrateDistanceSQR => penentrateDistanceSQR;
    public float TargetMoveAreaSize => targetMoveAreaSize;

    /// <summary>Works out the values that depend on others.</summary>
    public void InitValue() => penentrateDistanceSQR = penetrateDistance * penetrateDistance;

    public Color GetItemColor(GearItemGrade grade) => grade switch
    {
        GearItemGrade.Base => colorItemBase,
        GearItemGrade.Normal => colorItemNormal,
        GearItemGrade.Rare => colorItemRare,
        GearItemGrade.Unique => colorItemUnique,
        _ => Color.White,
    };

    public Color GetTeamColor(int index) => (uint)index < colorTeam.Length ? colorTeam[index] : Color.White;
}
