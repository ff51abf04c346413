using System.Text;

namespace Trevost.Game.Tests;

/// <summary>
/// A test of the rules alone: the managers, the game's real tables and a new profile in a folder of its own, with hidden,
/// empty screens. Any line left in <see cref="Errors"/> fails the test.
/// </summary>
public abstract class BareGame : IDisposable
{
    const int IconCount = 40;

    protected BareGame()
    {
        Log.Written += Collect;
        Restart();
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("trevost-").FullName;
    protected SimulatedClock Calendar { get; } = new();
    protected BareScene Scene { get; private set; } = null!;
    protected List<string> Errors { get; } = [];
    protected List<string> Warnings { get; } = [];

    protected static GameManager Game => GameManager.instance;
    protected static GameOption Options => GameOption.instance;
    protected static DataManager Tables => DataManager.instance;
    protected static UIManager Screens => UIManager.instance;
    protected static UserInfo Profile => GameManager.instance.userInfo;

    /// <summary>The texts of the information boxes opened so far, oldest first.</summary>
    protected static List<string> Messages =>
    [
        .. Screens.canvasMessage.GetAllInChildren<PanelMessage>(includeHidden: true)
            .Where(box => box.ActiveSelf && box.textMsg != null)
            .Select(box => box.textMsg!.Text),
    ];

    public void Dispose()
    {
        Host.Stop();
        Log.Written -= Collect;
        Directory.Delete(Folder, recursive: true);
        Assert.Empty(Errors);
    }

    /// <summary>Starts the game afresh on the same data folder.</summary>
    protected void Restart()
    {
        Host.Start(new HostOptions { Assemblies = [typeof(GameManager).Assembly], DataFolder = Folder, Clock = Calendar });
        Scene = new BareScene();
        Scene.Make<GameManager>();
        Scene.Make<CharacterManager>();
        Scene.Make<SoundManager>();
        FillScreens();
        FillRegistries();
        Scene.Make<DataManager>().LoadData();
        Game.LocalStoreLoad();
    }

    /// <summary>Loads another set of tables: the game's own, with one replaced by the given rows.</summary>
    protected static DataManager LoadWith(string table, string rows)
    {
        string text = "header\n" + rows;
        return LoadWith(
            table, table.StartsWith("text/") ? Encoding.UTF8.GetBytes(text) : NrbfWriter.Write(Cipher.Current.Encrypt(text)));
    }

    protected static DataManager LoadWith(string table, byte[]? bytes)
    {
        var tables = new Node("tables").Add<DataManager>();
        tables.LoadData(name => name == table ? bytes : Assets.Bytes(name));
        return tables;
    }

    protected static void Run(float seconds)
    {
        for (int i = Maths.RoundToInt(seconds * Time.FrameRate); i > 0; i--) World.Step();
    }

    /// <summary>Takes the expected error lines off the list, failing unless each is there.</summary>
    protected void ExpectErrors(params string[] beginnings)
    {
        foreach (string beginning in beginnings)
            Assert.True(Errors.RemoveAll(line => line.StartsWith(beginning)) > 0, $"No error begins '{beginning}'.");
    }

    void FillScreens()
    {
        var box = Screens.canvasMessage.srcMsgBoxOK;
        box.SetActive(false);
        box.Add<PanelMessage>().textMsg = new Node("text", box).Add<Label>();
        Screens.panelArmyBase.arrAcademy = [.. Enumerable.Range(0, (int)AcademyType.Max).Select(_ => Scene.Make<UIAcademy>())];
    }

    void FillRegistries()
    {
        var art = Scene.Make<ResourceManager>();
        art.spEquip = art.spGunAcc = [.. Enumerable.Repeat(Assets.Sprite("ui/white")!, IconCount)];

        var armoury = new Node("armoury");
        armoury.SetActive(false);
        var gunIds = File.ReadLines(Path.Combine(ContentPaths.Authored, "tables", "weapon_data.csv"))
            .Select(line => TableRow.ParseInt(line.Split(',')[0]))
            .Where(id => id >= KTDefine.NORMAL_WEAPON_BEGIN_ID);
        armoury.Add<WeaponManager>().pfWeapons = [new PfWeapon { weapons = [.. gunIds.Select(MakeGun)] }];
        armoury.SetActive(true);
    }

    Gun MakeGun(int id)
    {
        var gun = Scene.Make<Gun>();
        gun.dataID = id;
        return gun;
    }

    void Collect(LogLevel level, string line)
    {
        if (level == LogLevel.Error) Errors.Add(line);
        else if (level == LogLevel.Warning) Warnings.Add(line);
    }
}
