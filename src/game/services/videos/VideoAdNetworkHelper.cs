/*
 * Starts the second ad network with the component, asks it for a video and plays that video on
 * request. Initialize leads to LoadAd once the network is ready, and OnLoaded then raises
 * isLoadedReward, without which ShowRewardedAd only tells the player that no video is there. When
 * a video ends, OnEnded pays through VideoRewards for the purpose remembered in runType. Failures
 * are only logged.
 */
namespace Trevost.Game;

/// <summary>Plays and pays for the rewarded videos of the second network.</summary>
public sealed class VideoAdNetworkHelper : Component
{
    public const string rewarded_video_id = "rewardedVideo";

    public static VideoAdNetworkHelper instance = null!;

    public string android_game_id = "";
    public bool isLoadedReward;
    /// <summary>The purpose of the last video shown.</summary>
    public AdRunType runType;

    public static VideoAdNetworkHelper Instance() => instance;

    static IVideoAdNetwork Network => App.Service<IVideoAdNetwork>();

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => Initialize();

    public void Initialize()
    {
        Log.Info($"{Time.Frame} : Initialize Ads: ");
        Network.Initialize(android_game_id, LoadAd, error => Log.Warning($"Ads failed to initialize: {error}"));
    }

    public void LoadAd()
    {
        Log.Info($"{Time.Frame} :LoadAd ");
        // Lowered before the request, so ShowRewardedAd refuses until OnLoaded answers.
        isLoadedReward = false;
        LoadPlacement();
    }

    void LoadPlacement() => Network.Load(rewarded_video_id, OnLoaded, error => Log.Warning($"Ad failed to load: {error}"));

    void OnLoaded()
    {
        Log.Info($"Ad Loaded: {rewarded_video_id}");
        Log.Info($"Rewarded Ad Loaded: {rewarded_video_id}");
        isLoadedReward = true;
    }

    public void ShowRewardedAd(AdRunType purpose)
    {
        Log.Info($"{Time.Frame} : ShowRewardedAd");
        if (!isLoadedReward)
        {
            VideoRewards.TellNoneReady();
            return;
        }

        Log.Info("ShowRewardedAd OK");
        // Kept in a field because the ending callback carries no purpose; OnEnded reads it to
        // choose the payment.
        runType = purpose;
        Network.Show(rewarded_video_id, OnEnded, error => Log.Warning($"Ad failed to show: {error}"));
    }

    void OnEnded(VideoEnding ending)
    {
        if (ending == VideoEnding.Completed)
        {
            Log.Info("Finished");
            VideoRewards.Pay(runType);
            LoadPlacement();
        }

        SoundManager.instance.ResetAudio();
    }
}
