namespace Trevost.Game;

// Choosing a stage and making it live.
public sealed partial class GameManager
{
    /// <summary>Half the view at zoom 1, in world units.</summary>
    static readonly Vec2 HalfView = new(3.2f, 1.8f);

    /// <summary>The stage that is played whichever mission is selected: survival, or the test stage.</summary>
    OnDemand<Stage>? OverridingStage
    {
        get
        {
            if (gameOption.IsPlayType(PlayType.Survival)) return survivalStage;
            return gameOption.IsDebugOption(GameOption.DebugOption.RunTestStage) ? testStage : null;
        }
    }

    public void SetSelectStageIndex(int index)
    {
        selectStage = Math.Min(index, stageSources.Length - 1);
        userInfo.selectMission = index + 1;
        isUserSave = true;
    }

    public void OnSelectStage(int id)
    {
        Log.Info("OnSelectStage : 없으면 삭제");
        selectStage = id;
    }

    public int GetSelectStageID() => OverridingStage != null ? OverridingStage.Value.ID : selectStage + 1;

    public MissionData? GetSelectMissionData()
    {
        if (gameOption.IsPlayType(PlayType.Story)) return uiManager.panelMissionMap.GetSelectMissionData();
        return gameOption.IsPlayType(PlayType.Survival) ? DataManager.instance.GetMissionData(GetSelectStageID()) : null;
    }

    /// <summary>The template that playing the mission at this index would use, with its table row filled in.</summary>
    public Stage? GetStageAt(int index)
    {
        var source = OverridingStage ?? stageSources.ElementAtOrDefault(index);
        if (source == null) return null;

        var stage = source.Value;
        stage.missionData = DataManager.instance.GetMissionData(stage.ID)!;
        return stage;
    }

    public Stage CreateStage()
    {
        var template = GetStageAt(selectStage);
        if (template == null) throw new InvalidOperationException($"There is no stage for mission {selectStage + 1}.");
        return CreateStage(template, false);
    }

    /// <summary>Makes a stage live and current. A template is copied; a child stage is already part of the live copy.</summary>
    public Stage CreateStage(Stage srcStage, bool isChild)
    {
        var stage = isChild || srcStage.isCreated ? srcStage : srcStage.Copy();
        currentStage = stage;
        if (stage.stageContainer == null)
        {
            var holder = stage.mainMap != null ? stage.mainMap : stage.Node;
            stage.stageContainer = ObjectManager.instance.srcStageContainer.Copy(holder);
        }

        stage.SetActive(true);
        stage.Node.SetParent(world);
        FitCameraToStage();
        if (stage.wallOver != null) stage.wallOver.Enabled = true;
        stage.Init();
        return stage;
    }

    /// <summary>Moves play into a stage that is already live.</summary>
    public void SetStage(Stage stage)
    {
        currentStage = stage;
        SoundManager.instance.MusicPlayDefault(stage.clipBGM, true);
        SoundManager.instance.PlayEnvironmentSE(stage.clipEnvironmentSE);
        stage.SetActive(true);
        FitCameraToStage();
    }

    void FitCameraToStage()
    {
        gameCamera.InitZoom();
        UpdateViewSize();
        gameCamera.Init();
    }

    /// <summary>Limits the camera so that, at its present zoom, it shows nothing beyond the stage's shown area.</summary>
    public void UpdateViewSize()
    {
        if (currentStage == null) return;

        var margin = HalfView * gameCamera.GetViewScale();
        var tile = currentStage.tileSize;
        gameCamera.SetCameraLimit(currentStage.showMapStart * tile + margin, currentStage.showMapEnd * tile - margin);
    }

    public void InitCursor()
    {
        if (currentStage != null && currentStage.defaultVehicle == null) PutCursorBelow(currentStage.startPoint.Position);
    }

    void TearDownStage()
    {
        if (mainStage == null) return;

        mainStage.ClearStage();
        mainStage = null!;
        currentStage = null!;
    }
}
