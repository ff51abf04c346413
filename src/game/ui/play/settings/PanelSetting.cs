/*
 * Fills the settings screen from the profile and options, and writes the player's changes back.
 * Open hides the sub-panels, shows the screen, sets the dropdowns and then calls Init, which sets
 * the toggles, restarts the number pad and redraws the monitor and the record. Handlers apply a
 * change directly or pass it to Game or Options.
 */
namespace Trevost.Game;

/// <summary>The settings screen: switches, language and frame rate, the commander's record, and the save slots.</summary>
public sealed partial class PanelSetting : GameWidget
{
    /// <summary>The languages, by their slot in the texts.</summary>
    static readonly Language[] Languages = [Language.English, Language.Korean];

    public Toggle toggleBGM = null!, toggleSE = null!, togglePush = null!;
    public Dropdown dropDownLanguage = null!, dropDownFrameRate = null!;
    public Label textMoniter = null!;
    public Node btnEpilogue = null!;

    /// <summary>The credits.</summary>
    public Node panelStaff = null!;
    public PanelControlSetting panelControlSetting = null!;

    public Label textKill = null!, textBattleScore = null!, textRetry = null!, textKIA = null!, textRevive = null!;

    /// <summary>The day on which the commander took up the post, and the days served since.</summary>
    public Label textIncomming = null!, textPOS = null!;
    public Slider sliderRank = null!;
    public Label textRank = null!;

    public void Open()
    {
        panelStaff.SetActive(false);
        panelData.SetActive(false);
        panelControlSetting.SetActive(false);
        Ui.HideLobbyPopups();
        // Outside the lobby the button keeps whatever state it had.
        if (Game.IsState(GameState.Lobby))
            btnEpilogue.SetActive(Game.GetLastClearMissionID() == KTDefine.MAX_MISSION || IsTestMode);
        if (inputRMX != null) inputRMX.Text = Options.resolutionMatchY.Text();

        SetActive(true);
        SetSelectLanguage(Options.langType);
        SetFrameRate(Profile.frameType);
        Init();
    }

    public void Init()
    {
        // The stored flags say what is off, so each is negated to give a toggle that says what is
        // on.
        toggleBGM.IsOn = !Sounds.isMuteBGM;
        toggleSE.IsOn = !Sounds.isMuteSE;
        togglePush.IsOn = !Game.IsUserSetting(FlagSetting.OffPush);
        // This draws a new reset code and must come before UpdateMoniter, which prints that code
        // and reads the toggles set above.
        ResetNumberPad();
        UpdateMoniter();
        UpdateCommanderRecord();
    }

    public void UpdateMoniter()
    {
        // Padding keeps leading zeros visible: 4217 reads 004217, and the pad accepts the code
        // only after six digits.
        textMoniter.Text = $"BGM --- {OnOff(toggleBGM)}\nSE --- {OnOff(toggleSE)}\nPush --- {OnOff(togglePush)}\n"
            + $"ranking service --- Online\ngame data reset --- {randomResetCode:000000}";

        static string OnOff(Toggle toggle) => toggle.IsOn ? "ON" : "OFF";
    }

    public void ToggleAlarm(Toggle toggle)
    {
        Game.ToggleAlarm(toggle.IsOn);
        UpdateMoniter();
    }

    public void SetSelectLanguage(int index) => dropDownLanguage.Value = index;

    public void SetFrameRate(short frameRate) => dropDownFrameRate.Value = frameRate;

    public void OnSelectLanguage(Dropdown choice)
    {
        // A choice equal to the current language is ignored, so showing the stored value in Open
        // does not set the language again.
        if (choice.Value != Options.langType && choice.Value < Languages.Length) Options.SetLanguage(Languages[choice.Value]);
    }

    public void OnSelectFrameRate(Dropdown choice)
    {
        if (choice.Value == Profile.frameType || choice.Value >= GameManager.FrameRates.Length) return;

        Time.FrameRate = GameManager.FrameRates[choice.Value];
        // The profile keeps the position in FrameRates, not the rate itself, so reordering that
        // table would change what saved profiles mean.
        Profile.frameType = (short)choice.Value;
        Game.isUserSave = true;
    }

    public void UpdateCommanderRecord()
    {
        var user = Profile;
        // The order here is the order of the lines in textKill.
        int[] kills =
        [
            user.killSoldier, user.killArtillery, user.killRadar, user.killSAM,
            user.killBunker, user.killJeep, user.killTank, user.killHelicoper,
        ];
        textBattleScore.Text = $"{user.killPoint:#,0}";
        textKill.Text = string.Join('\n', kills.Select(count => $"{count:#,0}"));
        textRetry.Text = $"{user.retry:#,0}";
        textRevive.Text = $"{user.revive:#,0}";
        textKIA.Text = $"{user.kia:#,0}";

        var firstRun = new DateTime(user.firstRunTime);
        textIncomming.Text = $"{firstRun:yyyy.MM.dd}";
        // The first day counts as day 1: 0.2 days after the first run gives 1.2, shown as 1 DAY.
        textPOS.Text = $"{(Clock.Now - firstRun).TotalDays + 1:#,0} DAY";
        // The rank comes back through UpdateRank, which fills the rank label and slider.
        GameServiceManager.instance.GetScore(UpdateRank);
    }

    public void UpdateRank(uint rank, uint all)
    {
        textRank.Text = $"{rank}";
        sliderRank.ShowPlace(rank, all);
    }

    public void OnBtnStaff(Node obj) => obj.SetActive(!obj.ActiveSelf);

    /// <summary>
    /// The panel is hidden by the callback handed to the fade, not here.
    /// </summary>
    public void CloseStaff() => FadeTo(CloseStaffResult);

    public void CloseStaffResult() => panelStaff.SetActive(false);

    public void OnControlSetting() => panelControlSetting.OpenOver(Node);

    public void OnBtnResetFlagSetting()
    {
        // Clears all the flags together and saves directly, where the frame rate handler only sets
        // isUserSave.
        Profile.flagSetting = FlagSetting.None;
        Game.LocalStoreSave();
    }
}
