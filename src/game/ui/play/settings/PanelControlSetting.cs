namespace Trevost.Game;

/// <summary>How the touch controls aim and how large they are. The settings and the tactical map share it.</summary>
public sealed class PanelControlSetting : GameWidget
{
    /// <summary>The decimal places of the profile's packed control setting.</summary>
    const int AimTypePlace = 1, SensitivityPlace = 10, ReturnDelayPlace = 100;
    const int FullSizePercent = 100;

    /// <summary>On means that the screen may be touched too.</summary>
    public Toggle toggleStickOnly = null!;
    public Dropdown dropDownAimControlType = null!, dropDownAimControlSensitive = null!, dropDownSearchCameraReturnDelay = null!;

    /// <summary>Percent above or below the authored size.</summary>
    public Slider sliderUISize = null!;
    public Label textUISizePercent = null!;

    public void OpenOver(Node screen)
    {
        this.LendTo(screen);
        SetControlSetting();
        SetActive(true);
    }

    /// <summary>Fills the panel from the profile.</summary>
    public void SetControlSetting()
    {
        toggleStickOnly.IsOn = !Game.IsUserSetting(FlagSetting.StickOnly);
        dropDownAimControlType.Value = Digit(AimTypePlace);
        dropDownAimControlSensitive.Value = Digit(SensitivityPlace);
        dropDownSearchCameraReturnDelay.Value = Digit(ReturnDelayPlace);
        sliderUISize.Value = Profile.uiSize - FullSizePercent;
        textUISizePercent.Text = $"{Profile.uiSize}%";
    }

    public void ToggleStickOnly(Toggle toggle)
    {
        Log.Info($"ToggleStickOnly : {toggle.IsOn}");
        Game.ToggleStickOnly(toggle.IsOn);
    }

    public void ToggleSearchCameraReturn(Toggle toggle)
    {
        Log.Info($"ToggleStickOnly : {toggle.IsOn}");
        Game.ToggleSearchCameraReturn(toggle.IsOn);
    }

    public void OnComboSelectAimControlType(Dropdown choice) => SetDigit(AimTypePlace, choice.Value);

    public void OnComboSelectAimSens(Dropdown choice) => SetDigit(SensitivityPlace, choice.Value);

    public void OnComboSelectSearchCameraReturnDelay(Dropdown choice) => SetDigit(ReturnDelayPlace, choice.Value);

    public void OnSlideUISize(Slider slider)
    {
        Profile.uiSize = (short)(slider.Value + FullSizePercent);
        Ui.SetControlUISize(1f + slider.Value / FullSizePercent);
        textUISizePercent.Text = $"{Profile.uiSize}%";
        Game.isUserSave = true;
    }

    static int Digit(int place) => Profile.controlSetting / place % 10;

    /// <summary>Replaces one digit. The return delay is the highest place: any digit above it is dropped.</summary>
    static void SetDigit(int place, int digit)
    {
        int above = place * 10;
        int higher = place == ReturnDelayPlace ? 0 : Profile.controlSetting / above * above;
        Profile.controlSetting = higher + digit * place + Profile.controlSetting % place;
        Options.SetControlSetting(Profile.controlSetting);
        Game.isUserSave = true;
    }
}
