namespace Trevost.Game;

/// <summary>Holds the start up with an update panel when the published version is not this one.</summary>
public sealed class VersionChecker : Component
{
    /// <summary>The page that shows the latest version. The setting "versionPage" overrides it.</summary>
    public string URL = "";
    /// <summary>Opened by the update button. The setting "storeLink" overrides it.</summary>
    public string storeURL = "";
    /// <summary>What the page shows for this build: its version and the one character that follows.</summary>
    public string CurVersion = App.Version + " ";
    [RunTime] public string? lastVersion;
    public Node newVersionAvailable = null!;
    public Label textVersion = null!;
    public RunGame runGame = null!;

    static IWeb Web => App.Service<IWeb>();

    protected override void OnStart()
    {
        newVersionAvailable.SetActive(false);
        LoadTxtData(App.Setting("versionPage", URL));
    }

    public void LoadTxtData(string url) => Web.Fetch(url, OnPageAnswered);

    void OnPageAnswered(string? page)
    {
        if (page == null) Log.Info("error get page");
        else VersionCheck(page);
        VersionCheck();
    }

    public void VersionCheck(string page)
    {
        lastVersion = VersionPage.Read(page, App.Version.Length + 1);
        if (lastVersion != null) Log.Info($"Last Version : {lastVersion}");
    }

    public void VersionCheck()
    {
        Log.Info($"Current Version {CurVersion} Lastest Version{lastVersion}");
        if (CurVersion == lastVersion)
        {
            OnUpdateNo();
            return;
        }

        newVersionAvailable.SetActive(true);
        textVersion.Text = $"Current Ver {CurVersion} - New Ver {lastVersion}";
    }

    public void OnUpdateNo()
    {
        newVersionAvailable.SetActive(false);
        runGame.isEndVersionCheck = true;
        runGame.SceneLoad();
    }

    /// <summary>The panel stays, for a player who comes back without having updated.</summary>
    public void OnUpdateYes() => OpenURL(App.Setting("storeLink", storeURL));

    public void OpenURL(string url) => Web.Open(url);
}
