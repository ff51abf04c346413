/*
 * Checks treatment in the hospital: who needs a coupon, when treatment is refused, and what
 * happens when a patient's time runs out. Wound enlists a rifleman and sends him to hospital, and
 * the tests then tick patient cards and press the revive button. A refusal must leave the coupons
 * and the patient list as they were.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class HospitalTests() : LobbyTest(Session.InLobby())
{
    const int Sergeant = 3;

    [Fact]
    public void APrivateIsTreatedFreeAndASergeantForACoupon()
    {
        var (recruit, sergeant) = (Wound().unitInfo, Wound(Sergeant).unitInfo);
        Game.Click("btnHospital");
        Game.Click("patient-0");
        Game.Click("patient-1");
        // The refusal covers the whole selection: the private would be free, yet he stays in
        // hospital with the sergeant.
        AnswerTo("btnRevive");
        Assert.Equal(2, Profile.listHospitalUnit.Count);

        Profile.rcoupon = 1;
        Game.Click("btnRevive");
        Assert.Equal([recruit, sergeant], Profile.listSquadderInfo.TakeLast(2));
        Assert.Equal((0, 0), (Profile.rcoupon, Profile.listHospitalUnit.Count));
        Assert.Equal(Profile.listSquadderInfo.Count.ToString(), Yard.textUnit.Text);
    }

    [Fact]
    public void AFullBaseKeepsItsCoupons()
    {
        Wound(Sergeant);
        // The base is filled after the wounding, because Wound itself enlists a soldier.
        LeaveFreePlaces(0);
        Profile.rcoupon = 1;
        Game.Click("btnHospital");
        Game.Click("patient-0");

        Assert.Equal(Text(UiTexts.TooFewPlaces, 0), AnswerTo("btnRevive"));
        Assert.Equal(1, Profile.rcoupon);
    }

    [Fact]
    public void ATickOnAPatientWhoHasSinceDiedCostsNothing()
    {
        var patient = Wound(Sergeant);
        Profile.rcoupon = 1;
        Game.Click("btnHospital");
        Game.Click("patient-0");
        Game.Click("panelHospital/close");
        // The patient dies while the panel is closed and his card was still ticked, so reopening
        // must show a price of 0.
        Game.Game.SetPlayerDieFinal(patient);

        Game.Click("btnHospital");
        Assert.Equal("0", Game.Read("panelHospital/textPrice/amount"));
        Game.Click("btnRevive");
        Assert.Equal(1, Profile.rcoupon);
    }

    [Fact]
    public void CardsCountDownAndNobodyIsTreatedTooLate()
    {
        // The spare half second lets a few steps pass while the second card still reads 00:59:05.
        // The third patient has 30 seconds and is dead after the skip of 31.
        foreach (double seconds in (double[])[26 * 3600, 59 * 60 + 5.5, 30])
            Wound().tickTimeToDie = Clock.Now.AddSeconds(seconds).Ticks;
        Game.Click("btnHospital");
        Assert.Equal(("1 Day", "00:59:05"), (Game.Read("patient-0/textTimeToDie"), Game.Read("patient-1/textTimeToDie")));

        Game.Click("patient-2");
        Game.Calendar.Skip(TimeSpan.FromSeconds(31));
        Assert.Equal("Fail Revive", AnswerTo("btnRevive"));
        Game.Wait(1);
        Assert.False(Game.IsShown("patient-2"));
    }
}
