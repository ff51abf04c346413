/*
 * Lets test buttons add friendship, reset missions and academies, and shorten the selected
 * construction. Both time buttons go through Reschedule, which moves the end time and then calls
 * AcademyUpgradeCheck.
 */
namespace Trevost.Game;

// Shortcuts for the test mode's buttons.
public sealed partial class PanelArmyBase
{
    static readonly TimeSpan TestTimeLeft = TimeSpan.FromSeconds(10);
    static readonly TimeSpan TestTimeCut = TimeSpan.FromMinutes(30);

    public void OnBtnTestAddFrendship(int val)
    {
        Game.AddFriendship(val);
        UpdateMacaUI();
    }

    public void OnAcademyReset()
    {
        Game.LocalStoreMissionReset();
        Game.LocalStoreAcademyReset();
        Game.isUserSave = true;
        // With no selection, UpdateAll falls back to tile 0.
        selectAcademy = null;
        UpdateAll();
    }

    public void OnClearMissionTest() => Log.Info("OnClearMissionTest :Not Use");

    public void OnBtnTimeReduceTest() => Reschedule(_ => TestTimeLeft);

    public void OnBtnTempReduceUpgradeTime() => Reschedule(timeLeft => timeLeft - TestTimeCut);

    void Reschedule(Func<TimeSpan, TimeSpan> newTimeLeft)
    {
        if (selectAcademy == null || !selectAcademy.IsState(UIAcademy.State.Upgrade)) return;

        // With 20 minutes left, a cut of 30 puts the end 10 minutes in the past, which TimeLeft
        // reads as zero.
        selectAcademy.SetEndTime(Clock.Now + newTimeLeft(selectAcademy.TimeLeft));
        Game.AcademyUpgradeCheck();
        Game.isUserSave = true;
    }
}
