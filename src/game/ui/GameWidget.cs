namespace Trevost.Game;

/// <summary>Base of the screens and controls: short names for the managers that all of them talk to.</summary>
public abstract class GameWidget : Component
{
    protected static GameManager Game => GameManager.instance;
    protected static UserInfo Profile => GameManager.instance.userInfo;
    protected static GameOption Options => GameOption.instance;
    protected static DataManager Tables => DataManager.instance;
    protected static ResourceManager Art => ResourceManager.instance;
    protected static SoundManager Sounds => SoundManager.instance;
    protected static SkillManager Skills => SkillManager.instance;
    protected static UIManager Ui => UIManager.instance;
    protected static bool IsTestMode => Options.IsDebugOption(GameOption.DebugOption.TestModeOn);

    /// <summary>Fades to black, runs <paramref name="change"/> there and fades back in.</summary>
    protected static void FadeTo(Action change) => Ui.fadeControl.FadeOutIn(change, null);

    /// <summary>A text of the UI table in the player's language.</summary>
    protected static string UiText(int id) => Tables.GetTextUI(id);

    /// <summary>Shows a text of the UI table in an untitled information box.</summary>
    protected static void Tell(int textId) => UIManager.Message.OnMessage("", UiText(textId), null);
}
