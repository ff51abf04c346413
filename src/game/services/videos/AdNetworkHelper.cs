namespace Trevost.Game;

/// <summary>Plays a rewarded video on whichever network has one, and pays for those of the primary network.</summary>
public sealed class AdNetworkHelper : Component
{
    /// <summary>The second network is tried first one time in this many.</summary>
    const int SecondNetworkOdds = 3;
    const float PayoutSeconds = 0.1f;

    public static AdNetworkHelper instance = null!;

    /// <summary>The purpose of the last video that the primary network showed.</summary>
    public AdRunType runType;
    public bool isTest = true;
    public string rewardedAndroidID = "";
    public string rewardedAndroidTestID = "";
    public string rewardedAdUnitID = "";

    IRewardedAd? rewardedAd;

    public static AdNetworkHelper Instance() => instance;

    static IAdNetwork Network => App.Service<IAdNetwork>();

    protected override void OnCreate()
    {
        instance = this;
        Log.Info($"AdNetworkHelper isTest : {isTest}");
    }

    protected override void OnStart()
    {
        Network.Initialize();
        RequestRewardedAd();
    }

    protected override void OnDestroy() => Hold(null);

    public void RequestRewardedAd()
    {
        rewardedAdUnitID = isTest ? rewardedAndroidTestID : rewardedAndroidID;
        Log.Info($"{Time.Frame} : RequestRewardedAd adUnitId : {rewardedAdUnitID}");
        LoadRewardedAd();
    }

    public void LoadRewardedAd()
    {
        Hold(null);
        Log.Info("Loading the rewarded ad.");
        Network.Load(rewardedAdUnitID, OnLoaded, error => Log.Warning($"Rewarded ad failed to load an ad with error : {error}"));
    }

    void OnLoaded(IRewardedAd ad)
    {
        Log.Info($"Rewarded ad loaded with response : {ad.Response}");
        Hold(ad);
    }

    void Hold(IRewardedAd? ad)
    {
        rewardedAd?.Dispose();
        rewardedAd = ad;
    }

    /// <summary>Plays a video for a reward, or says that none is ready. True when it is the primary network's.</summary>
    public bool ShowRewardedAd(AdRunType purpose)
    {
        var second = VideoAdNetworkHelper.instance;
        var isSecondsTurn = Rng.Range(0, SecondNetworkOdds) == SecondNetworkOdds - 1;
        if (rewardedAd is { CanShow: true } && !(isSecondsTurn && second.isLoadedReward))
        {
            runType = purpose;
            ShowRewardedAd();
            return true;
        }

        if (second.isLoadedReward) second.ShowRewardedAd(purpose);
        else VideoRewards.TellNoneReady();
        RequestRewardedAd();
        return false;
    }

    public void ShowRewardedAd()
    {
        if (rewardedAd is { CanShow: true }) rewardedAd.Show(OnEarned);
        else LoadRewardedAd();
    }

    void OnEarned(string type, int amount)
    {
        Log.Info($"Rewarded ad rewarded the user. Type: {type}, amount: {amount}.");
        RestartCall(RewardResult, PayoutSeconds);
    }

    public void RewardResult()
    {
        VideoRewards.Pay(runType);
        SoundManager.instance.ResetAudio();
    }
}
