namespace Trevost.Game;

/// <summary>Where the game stands. Only <see cref="GameManager"/> changes it.</summary>
public enum GameState
{
    None,
    Title,
    Intro,
    Lobby,
    Ready,
    MissionLoading,
    BeforeMission,
    InitStage,
    Play,
    Pause,
    Over,
    Clear,
    ReStart,
    Abort,
    SceneEvent,
    PlayEvent,
    Result,
    WaveClear,
}
