/*
 * Checks how GameOption unpacks settings stored as decimal digits, when test options take effect,
 * and how long game-wide skill options last. The first tests use the shared Options together with
 * Profile. The timer tests build their own instance with RunningOptions and let Run pass the
 * seconds.
 */
namespace Trevost.Game.Tests;

public sealed class GameOptionTests : BareGame
{
    [Theory]
    [InlineData(440, AimControlType.Default, 5, 4)]
    [InlineData(351, AimControlType.Joystick, 6, 3)]
    [InlineData(302, AimControlType.Swipe, 1, 3)]
    public void ControlSettingsAreDecodedFromTheProfile(int digits, AimControlType aim, float sensitivity, float returnDelay)
    {
        // The hundreds digit is the return delay, the tens digit is the sensitivity less one, and
        // the units digit is the aim type. So 351 gives delay 3, sensitivity 6 and Joystick.
        Profile.controlSetting = digits;
        Options.SetControlSetting(0);
        Assert.Equal(
            (aim, sensitivity, returnDelay),
            (Options.aimControlType, Options.aimControlSensitive, Options.searchCameraReturnDelay));
    }

    /// <summary>
    /// The lowest difficulty has the units digit, so 203 reads as 3, 0 and 2 stars.
    /// </summary>
    [Fact]
    public void StarsAreOneDigitForEachDifficulty() => Assert.Equal(
        [3, 0, 2],
        Enum.GetValues<DifficultyLevel>().Select(level => Options.GetSelectDifficultyStar(level, new() { starNormal = 203 })));

    [Fact]
    public void TestOptionsCountOnlyInTestMode()
    {
        Options.AddDebugOption(GameOption.DebugOption.OpenAllItem);
        Assert.False(Game.UseMoney(MoneyType.None, 10));

        Options.AddDebugOption(GameOption.DebugOption.TestModeOn);
        Assert.True(Game.UseMoney(MoneyType.None, 10));
        Assert.Equal(9990, Profile.gold);
    }

    [Fact]
    public void AGameWideOptionLastsAsLongAsItsLongestGrant()
    {
        var options = RunningOptions();
        options.SetESkillOption(ESkillOptionG.Jamming, 1f);
        options.SetESkillOption(ESkillOptionG.Jamming, 3f);

        // After two seconds the first timer has run out, but the grant of three seconds must still
        // hold.
        Run(2f);
        Assert.True(options.IsESkillOption(ESkillOptionG.Jamming));
        Run(2f);
        Assert.False(options.IsESkillOption(ESkillOptionG.Jamming));
    }

    [Fact]
    public void ATimerOfTheLastPlayDoesNotEndAGrantOfTheNext()
    {
        var options = RunningOptions();
        options.SetESkillOption(ESkillOptionG.EagleEye, 1f);
        options.InitPlay();
        Assert.False(options.IsESkillOption(ESkillOptionG.EagleEye));

        // A duration of 0 sets no time limit. The one-second timer from before InitPlay would run
        // out during the next two seconds and must not end this grant.
        options.SetESkillOption(ESkillOptionG.EagleEye, 0f);
        Run(2f);
        Assert.True(options.IsESkillOption(ESkillOptionG.EagleEye));
    }

    static GameOption RunningOptions()
    {
        var options = new Node("options").Add<GameOption>();
        options.gameManager = Game;
        return options;
    }
}
