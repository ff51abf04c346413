/*
 * Signs the player in and out and puts a sign-in ahead of each cloud transfer. BeginTransfer
 * raises the waiting panel and starts AfterSignIn, which polls until the service is signed in and
 * then runs the save or load it was given. Sign-in answers arrive separately in OnSignInAnswered,
 * which shares the flags and the failure count with that routine. EndTransfer clears the flags and
 * lowers the panel.
 */
namespace Trevost.Game;

/// <summary>The bridge to the game service: sign-in, the cloud copy of the profile, and the leaderboards.</summary>
public sealed partial class GameServiceManager : Component
{
    const int MaxSignInFailures = 4;
    const float SignInPollSeconds = 2f;

    public static GameServiceManager instance = null!;

    /// <summary>
    /// Set before BeginTransfer, so that a failed sign-in can tell which transfer was waiting.
    /// </summary>
    public bool onSaving;
    public bool onLoading;
    /// <summary>A save or a load is waiting for the sign-in.</summary>
    public bool isCheckLogin;
    public int signFailCount;

    static IGameService Service => App.Service<IGameService>();
    static GameManager Manager => GameManager.instance;
    static bool IsTestMode => GameOption.instance.IsDebugOption(GameOption.DebugOption.TestModeOn);

    public static GameServiceManager Instance() => instance;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (CheckLogin()) SignOut();
    }

    public bool CheckLogin() => Service.IsSignedIn;

    public void OnLogOut() => Service.SignOut();

    public void SignOut()
    {
        Log.Info("Sign Out");
        OnLogOut();
    }

    public void OnLogin()
    {
        // A player already signed in gets no request and no answer; AfterSignIn then passes its
        // loop without waiting.
        if (!CheckLogin()) Service.SignIn(OnSignInAnswered);
    }

    void OnSignInAnswered(bool isSignedIn, string message)
    {
        if (isSignedIn)
        {
            Log.Info(Service.PlayerName);
            if (!isCheckLogin) UIManager.instance.panelSetting.OnCloudChanged();
            return;
        }

        // The flags are read before the stop, because stopping clears them.
        if (isCheckLogin && onLoading) StopLoad();
        else if (isCheckLogin && onSaving) StopSave();
        signFailCount++;
        Tell("Failed", $"Login Failed : {message}");
    }

    /// <summary>Waits for the sign-in, in real time as the game may be paused, and then goes on with a transfer.</summary>
    IEnumerator<Wait> AfterSignIn(Action transfer)
    {
        signFailCount = 0;
        isCheckLogin = true;
        OnLogin();

        while (!CheckLogin())
        {
            // The count starts at 0 for each transfer, so the fourth failure counted ends the
            // wait.
            if (signFailCount >= MaxSignInFailures)
            {
                SignFail();
                yield break;
            }

            yield return Wait.Unscaled(SignInPollSeconds);
        }

        isCheckLogin = false;
        transfer();
    }

    public void SignFail()
    {
        EndTransfer();
        Tell("Message", "Sign Fail");
    }

    public void StopSave() => StopWaiting();

    public void StopLoad() => StopWaiting();

    void StopWaiting()
    {
        StopRoutine(nameof(AfterSignIn));
        EndTransfer();
        Log.Info("Stop Corutine Load");
    }

    void BeginTransfer(Action transfer)
    {
        UIManager.instance.OnPanelWaiting(true);
        StartRoutine(AfterSignIn(transfer));
    }

    /// <summary>
    /// Each way out of a transfer must come through here, or the waiting panel stays up.
    /// </summary>
    void EndTransfer()
    {
        onSaving = onLoading = isCheckLogin = false;
        UIManager.instance.OnPanelWaiting(false);
    }

    static void Tell(string title, string text) => UIManager.Message.OnMessage(title, text);
}
