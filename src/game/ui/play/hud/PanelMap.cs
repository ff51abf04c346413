namespace Trevost.Game;

/// <summary>The tactical map, which is also the pause screen: the frozen field seen through a second camera.</summary>
public sealed partial class PanelMap : GameWidget
{
    const int MapTutorial = 108;
    const float ReferenceWidth = 640f, ReferenceHeight = 360f;
    const float PixelsPerUnit = 100f;

    /// <summary>A glide that is this close to its end, or gains less in a frame against the limits, is over.</summary>
    const float GlideTolerance = 0.01f;

    /// <summary>Its position on the field is the centre of the map.</summary>
    public Camera mapCamera = null!;
    public Label textMission = null!;
    public PanelUnitProfile panelUnitProfile = null!;
    public PanelControlSetting panelControlSetting = null!;
    public Toggle toggleBGM = null!, toggleSE = null!;

    /// <summary>How many times more of the field the map shows than the game camera does.</summary>
    public float mapScaleSmall = 2f, mapScaleDefault = 4f;

    /// <summary>Width of the map view in reference pixels.</summary>
    public float mapShowSize = 560f;

    float mapScale = 3f;

    /// <summary>The stage fits the view in that direction, so it is not panned.</summary>
    bool isMiniWidth, isMiniHeight;
    Vec2 prePos;

    /// <summary>The map is gliding toward <see cref="posTarget"/>.</summary>
    bool isMove;
    Vec2 posTarget;

    static Stage Field => Game.currentStage;

    Vec2 Centre
    {
        get => mapCamera.Position;
        set => mapCamera.Node.Position = value;
    }

    public void Open(bool isOn)
    {
        SetActive(isOn);
        panelControlSetting.SetActive(false);
        isMove = false;
        if (isOn) Freeze();
        else Resume();
        Game.OnTutorial(MapTutorial, FlagTutorial.MiniMap);
    }

    void Freeze()
    {
        Time.Scale = 0f;
        Ui.panelFormation.ClearSelectSquad();
        Field.StopWeather();
        Field.AniPlay(false);
        Sounds.PauseSE();

        panelUnitProfile.LendTo(Ui.canvasPlay);
        panelUnitProfile.SetActive(false);
        panelUnitProfile.LockBackground(false);

        if (Game.IsState(GameState.Play))
        {
            Centre = Game.gameCamera.Position;
            CheckCameraLimit(true);
        }
        Init();
        PlaceMarks();
        Options.lightDirection.SetActive(true);
        textMission.Text = $"MISSION {Game.GetSelectStageID():00}";
    }

    void Resume()
    {
        Options.TimeScale(1f);
        panelUnitProfile.SetActive(false);
        Field.RunWeather();
        Sounds.PlaySE();
        Field.AniPlay(true);
        Game.UpdateLight(Game.GetCurrentPlayCharacter(), false);
    }

    public void Init()
    {
        toggleBGM.IsOn = !Sounds.isMuteBGM;
        toggleSE.IsOn = !Sounds.isMuteSE;
    }

    public void SelectPlayer(Player player) => panelUnitProfile.Open(player.unitInfo, PanelUnitProfile.OpenType.Play);

    public void OnPanelControlSetting() => panelControlSetting.OpenOver(Node);

    /// <summary>Keeps the view inside the stage's map area; with <paramref name="isInit"/> it chooses the scale first.</summary>
    public void CheckCameraLimit(bool isInit)
    {
        var area = Rect.FromMinMax(Field.showMapStart * Field.tileSize, Field.showMapEnd * Field.tileSize);
        if (isInit) ChooseScale(area.Size);

        var reach = ViewSize(mapScale) / 2;
        Centre = new Vec2(
            isMiniWidth ? area.Center.X : MathF.Max(area.XMin + reach.X, MathF.Min(Centre.X, area.XMax - reach.X)),
            isMiniHeight ? area.Center.Y : MathF.Max(area.YMin + reach.Y, MathF.Min(Centre.Y, area.YMax - reach.Y)));
    }

    void ChooseScale(Vec2 area)
    {
        Vec2 near = ViewSize(mapScaleSmall), far = ViewSize(mapScaleDefault);
        isMiniWidth = area.X < near.X;
        isMiniHeight = area.Y < near.Y;

        bool isSmall = area.X < far.X || area.Y < far.Y;
        mapScale = isSmall ? mapScaleSmall : mapScaleDefault;
        mapCamera.HalfHeight = mapScale * Game.gameCamera.orgOrthographicSize;
        Log.Info($"MapScale {(isSmall ? 1 : 2)} : {mapScale}");
    }

    /// <summary>The field that the view covers at a scale, in field units.</summary>
    Vec2 ViewSize(float scale) => new Vec2(mapShowSize, ReferenceHeight) * scale / PixelsPerUnit;

    public void OnMapDown(PointerEvent press)
    {
        prePos = press.Position;
        isMove = false;
    }

    public void OnMapDrag(PointerEvent drag)
    {
        var referencePixels = (drag.Position - prePos) * (ReferenceWidth / Screen.Width);
        MoveCentreTo(Centre - referencePixels * (mapScale / PixelsPerUnit));
        prePos = drag.Position;
        isMove = false;
    }

    /// <summary>Starts a glide of the map's centre.</summary>
    public void SetToPosition(Vec2 position)
    {
        posTarget = position;
        isMove = true;
    }

    protected override void OnGui()
    {
        if (!isMove) return;

        var from = Centre;
        MoveCentreTo(Vec2.Lerp(from, posTarget, Time.UnscaledDelta));
        isMove = Vec2.Distance(Centre, from) >= GlideTolerance;
    }

    void MoveCentreTo(Vec2 position)
    {
        Centre = position;
        CheckCameraLimit(false);
        UpdatePosition();
    }
}
