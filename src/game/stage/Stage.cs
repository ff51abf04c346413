namespace Trevost.Game;

/// <summary>The root of a mission map: its settings and, while it is played, the registry of everything on the field.</summary>
public sealed partial class Stage : Component
{
    /// <summary>What decides that the mission is won.</summary>
    public enum ClearType { Objective, Event, SurvivalMode }

    [Flags]
    public enum Option
    {
        /// <summary>A room or area inside another stage.</summary>
        Child = 1,
        /// <summary>Never darkened at night.</summary>
        InDoor = 2,
        DialogBGM = 4,
        SurvivalMode = 8,
    }

    /// <summary>Ground kept out of view, so that a shaking camera does not show its end.</summary>
    const float ShakeMargin = 0.08f;
    const float EdgeMargin = 0.15f;

    /// <summary>The stage's row of the mission table; a child stage repeats its parent's.</summary>
    public int ID;
    public ClearType clearType;
    public Option stageOption;
    public StageSurvival? survivalMode;

    // A dialogue id of 0 or less and an animation index below 0 mean "none".
    public int beforeDialogID;
    public int startAnimationIndex = -1;
    public int startAnimationDialogID = -1;
    public int startDialogID;
    public int clearAnimationIndex = -1;
    public int clearAnimationDialugeID = -1;
    public int endDialugeID;
    public TextCutData.Type endingType;

    public SoundClip? clipBGM;
    public SoundClip? clipEnvironmentSE;
    /// <summary>Shown while the weather runs.</summary>
    public Node[] weathers = [];

    /// <summary>Ground, walls and all that stands on them; hidden while a child stage is played.</summary>
    public Node? mainMap;
    public Stage[] childStage = [];
    public Node startPoint = null!;

    public bool showGrid;
    public Color showGridColor = Color.Red;
    public float tileSize = 0.32f;
    /// <summary>Corners of the area that units may move in, in tiles.</summary>
    public Vec2 mapLimitStart, mapLimitEnd;
    /// <summary>Corners of the area that the camera may show, in tiles.</summary>
    public Vec2 showMapStart, showMapEnd;

    /// <summary>Animated ground, paused while the tactical map is open.</summary>
    public Component[] aniTiles = [];
    /// <summary>Animated scenery, paused while the tactical map is open.</summary>
    public Animator[] aniObjects = [];
    /// <summary>Roofs and canopy that fade near the squad.</summary>
    public FadeOverlay? wallOver;
    /// <summary>The map's lamps, switched on at night.</summary>
    public Node? lights;

    public StageObjective[] stageObjectives = [];
    /// <summary>Events that answer any detection or noise, or the destruction of any map object.</summary>
    public List<PlayEvent> playEvents = [];
    public List<Siren> listSiren = [];
    /// <summary>The reinforcements that an enemy signalman calls in.</summary>
    public SpawnObject? spawnSignalman;
    /// <summary>Where enemies run from incoming artillery.</summary>
    public PointGroup? EscapePoint;
    /// <summary>The squad starts the mission aboard this vehicle.</summary>
    public Vehicle? defaultVehicle;

    [RunTime] public bool isCreated;
    [RunTime] public MissionData missionData = null!;
    /// <summary>The movement limits in world units.</summary>
    [RunTime] public Vec2 mapLimitSizeStart, mapLimitSizeEnd;
    /// <summary>The survive-time objective whose clock is running.</summary>
    [RunTime] public StageObjective? surviveObjective;
    [RunTime] public StageContainer stageContainer = null!;
    /// <summary>The score earned in this mission.</summary>
    [RunTime] public int killPoint;

    /// <summary>Lets a stage bring its own container in place of the one the controller makes.</summary>
    [Authored]
    public StageContainer? OwnContainer { get => stageContainer; set => stageContainer = value!; }

    /// <summary>Sets both pairs of corners from the size of the ground, in units, round the stage's own position.</summary>
    [Authored(Copied = false)]
    public Vec2 Size
    {
        set
        {
            (showMapStart, showMapEnd) = Corners(ShakeMargin);
            (mapLimitStart, mapLimitEnd) = Corners(EdgeMargin);

            (Vec2, Vec2) Corners(float margin)
            {
                Rect area = Rect.FromCenter(Position, value).Grown(-margin);
                return (area.Min / tileSize, area.Max / tileSize);
            }
        }
    }

    public bool IsCreated => isCreated;
    public StageObjective? SurviveObjective { get => surviveObjective; set => surviveObjective = value; }

    public bool IsClearType(ClearType type) => clearType == type;
    public bool IsOption(Option type) => (stageOption & type) != 0;
    public MapType GetMapType() => missionData.mapType;
    public bool IsMapType(MapType type) => missionData.mapType == type;
    public bool IsTimeType(TimeType type) => missionData.timeType == type;
    public int GetRetryGem() => missionData.retryGem;
    public Stage? GetChildStage(int index) => childStage.ElementAtOrDefault(index);

    /// <summary>Widens the movement limits on every side, in tiles.</summary>
    public void MapSizeUp(int upX, int upY)
    {
        mapLimitStart -= new Vec2(upX, upY);
        mapLimitEnd += new Vec2(upX, upY);
        MeasureLimits();
    }

    /// <summary>Widens the shown area on every side, in tiles.</summary>
    public void ShowSizeUp(int upX, int upY)
    {
        showMapStart -= new Vec2(upX, upY);
        showMapEnd += new Vec2(upX, upY);
    }

    void MeasureLimits()
    {
        mapLimitSizeStart = mapLimitStart * tileSize;
        mapLimitSizeEnd = mapLimitEnd * tileSize;
    }

    protected override void OnDrawOutline(Outline draw)
    {
        var limits = Rect.FromMinMax(mapLimitStart * tileSize, mapLimitEnd * tileSize);
        if (showGrid)
        {
            draw.Color = showGridColor;
            for (float x = mapLimitStart.X; x <= mapLimitEnd.X; x++)
                draw.Line(new Vec2(x * tileSize, limits.YMin), new Vec2(x * tileSize, limits.YMax));
            for (float y = mapLimitStart.Y; y <= mapLimitEnd.Y; y++)
                draw.Line(new Vec2(limits.XMin, y * tileSize), new Vec2(limits.XMax, y * tileSize));
        }

        draw.Label(startPoint.Position, "START");
        draw.Color = Color.Blue;
        draw.DrawRect(limits);
        draw.Color = Color.Green.WithAlpha(0.5f);
        draw.DrawRect(Rect.FromMinMax(showMapStart * tileSize, showMapEnd * tileSize));
    }
}
