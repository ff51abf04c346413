/*
 * Runs the lobby's counters, the way into recruiting and the two gifts, beside the tomb and
 * volunteer code of the same class. OnStart shows a gift button only while that gift's flag is set
 * in the user settings. A gift goes from its button through OfferGift's message to a Result
 * method, which pays only if TakeGift finds the flag still set. The soldier and fallen counts are
 * read from Profile, while the volunteer count shown is handed in by the caller.
 */
namespace Trevost.Game;

/// <summary>The yard between missions: the queue of volunteers at the gate, the tombs, the counters and the gifts.</summary>
public sealed partial class PanelLobby : GameWidget
{
    const int GiftGold = 5000, GiftGems = 50, GiftTP = 500;
    const int DailyGiftGold = 1000, DailyGiftGems = 10;

    public PanelRecruit panelRecruit = null!;
    /// <summary>The numbers of soldiers, of the fallen and of waiting volunteers.</summary>
    public Label textUnit = null!, textHero = null!, textVolunteer = null!;
    public Node btnGift = null!, btnDailyGift = null!;

    /// <summary>How many more soldiers the base has room for.</summary>
    public static int FreePlaces => Math.Max(Capacity - Profile.listSquadderInfo.Count, 0);
    public static int Capacity => (int)Options.GetAcademySkillValue(AcademySkillName.WaitingUnit);

    protected override void OnCreate()
    {
        srcVolunteer.SetActive(false);
        // AddTomb copies its tombs from these two, so the sources themselves are kept hidden.
        srcTomb.SetActive(false);
        srcTombWidthEffect.SetActive(false);
    }

    protected override void OnEnable() => StartRoutine(AddNormalVolunteer());

    protected override void OnStart()
    {
        btnGift.SetActive(Game.IsUserSetting(FlagSetting.OnGift));
        btnDailyGift.SetActive(Game.IsUserSetting(FlagSetting.OnDailyGift));
    }

    /// <summary>Whether so many more soldiers fit in the base; tells the player when they do not.</summary>
    public static bool CheckRoomFor(int newcomers)
    {
        // FreePlaces stops at 0 when the base is over capacity: 23 soldiers in 20 places leave 0,
        // so one newcomer is refused while zero newcomers still pass.
        if (newcomers <= FreePlaces) return true;

        UIManager.Message.OnMessage("", string.Format(UiText(UiTexts.TooFewPlaces), FreePlaces));
        return false;
    }

    /// <summary>
    /// AddNewTomb calls this before it looks for a free slot, so the fallen are counted even when
    /// the yard has no room for another tomb.
    /// </summary>
    public void UpdateUnitCount()
    {
        textUnit.Text = Profile.listSquadderInfo.Count.ToString();
        textHero.Text = Profile.listSquadderDieInfo.Count.ToString();
    }

    public void UpdateVolunteerCount(int count)
    {
        textVolunteer.Text = count.ToString();
        Ui.SetNoticeVolunteer(count <= 0);
    }

    public void OpenRecruit()
    {
        if (panelRecruit.ActiveSelf) return;

        // An empty queue is reported before a full base, so a player with neither volunteers nor
        // places is told only of the missing volunteers.
        if (Profile.countVolunteer <= 0) Tell(UiTexts.NoVolunteers);
        else if (FreePlaces == 0) Tell(UiTexts.BaseIsFull);
        else panelRecruit.Open();
    }

    public void OnVolunteerByAD() =>
        UIManager.Message.OnMessageQuestion("", UiText(UiTexts.AskVolunteerVideo), OnRunVolunteerAD);

    public void OnRunVolunteerAD() => AdNetworkHelper.instance.ShowRewardedAd(AdRunType.Recruit);

    public void OnGetGift() =>
        OfferGift(UiText(UiTexts.UpdateGift), $"TP {GiftTP}, Gem {GiftGems}, Gold {GiftGold}", ResultGift);

    public void OnGetDailyGift() => OfferGift("Daily Gift", $"Gem {DailyGiftGems}, Gold {DailyGiftGold}", ResultDailyGift);

    public void ResultGift()
    {
        if (!TakeGift(btnGift, FlagSetting.OnGift)) return;

        Game.AddGold(GiftGold);
        Game.AddGem(GiftGems);
        Game.AddTP(GiftTP);
    }

    public void ResultDailyGift()
    {
        if (!TakeGift(btnDailyGift, FlagSetting.OnDailyGift)) return;

        Game.AddGold(DailyGiftGold);
        Game.AddGem(DailyGiftGems);
    }

    static void OfferGift(string heading, string contents, Action accept) =>
        UIManager.Message.OnMessage("", $"{heading}\n<color=#323232>{contents}</color>", accept);

    /// <summary>
    /// Reads the flag before removing it, because afterwards it could no longer tell whether the
    /// gift was due. The first call returns true and the next one false, so a gift accepted twice
    /// is paid once. The button goes in both cases.
    /// </summary>
    static bool TakeGift(Node button, FlagSetting gift)
    {
        bool isDue = Game.IsUserSetting(gift);
        button.SetActive(false);
        Game.RemoveUserSetting(gift);
        return isDue;
    }
}
