namespace Trevost.Game;

// The number pad takes two codes: the one on the monitor erases the game, the access code switches test mode.
public sealed partial class PanelSetting
{
    const int CodeDigits = 6;
    const int CodeRange = 1_000_000;
    const string TestModeCodeSetting = "testModeCode", DefaultTestModeCode = "38467";

    /// <summary>The ten keys, by digit.</summary>
    public Node[] btnNumber = [];

    /// <summary>Press effects, used in turn.</summary>
    public Animator[] btnEffects = [];

    /// <summary>The controls that only test mode shows.</summary>
    public Node[] testObjects = [];

    /// <summary>Test fields: the skill given to new soldiers, and the layout's height match.</summary>
    public Label? textDefaultSkill;
    public InputField? inputRMX;

    int btnEffectIndex;
    int randomResetCode;

    /// <summary>The last six digits typed, and how many have been typed since the screen opened.</summary>
    int currentCode, countCode;

    /// <summary>A setting that is not a number gives a code that nobody can type.</summary>
    static int TestModeCode => int.TryParse(App.Setting(TestModeCodeSetting, DefaultTestModeCode), out int code) ? code : -1;

    public void InitTestMode() => testObjects.SetAllActive(IsTestMode);

    void ResetNumberPad()
    {
        do randomResetCode = Rng.Range(0, CodeRange);
        while (randomResetCode == TestModeCode);

        currentCode = countCode = btnEffectIndex = 0;
        foreach (var effect in btnEffects) effect.SetActive(false);
    }

    public void OnBtnNumber(int number)
    {
        currentCode = (currentCode * 10 + number) % CodeRange;
        countCode++;
        if (countCode >= CodeDigits && currentCode == randomResetCode)
        {
            OnDataReset();
        }
        else if (currentCode == TestModeCode)
        {
            Options.ToggleDebugOption(GameOption.DebugOption.TestModeOn);
            InitTestMode();
        }
        ShowPress(btnNumber[number]);
    }

    void ShowPress(Node key)
    {
        if (btnEffects.Length == 0) return;

        var effect = btnEffects[btnEffectIndex];
        effect.Rebind();
        effect.Node.ShowOn(key);
        btnEffectIndex = (btnEffectIndex + 1) % btnEffects.Length;
    }

    public void OnDataReset() => UIManager.Message.OnMessageQuestion("", UiText(UiTexts.AskDataReset), OnDataResetOK);

    public void OnDataResetOK()
    {
        if (!Game.TryEraseStore()) return;

        Game.isUserSaveEnable = false;
        Game.LocalStoreReset();
        World.LoadScene(World.SceneName);
    }

    public void OnBtnResetSurvival()
    {
        Profile.bestSurvivalScore = 0;
        Profile.nextSurvivalLevel = 1;
        Profile.levelSurvivalHP = Profile.levelSurvivalDamage = Profile.levelSurvivalSpeed = 0;
        Game.isUserSave = true;
        Ui.panelLobbySurvival.UpdateList();
    }

    public void SetRMX() =>
        Options.resolutionMatchY = inputRMX != null && float.TryParse(inputRMX.Text, out float value) ? value : 0;

    public int GetDefaultSkillID() => textDefaultSkill != null && int.TryParse(textDefaultSkill.Text, out int id) ? id : 0;
}
