/*
 * Plays seeded random errands on the lobby's screens and compares the profile before and after
 * each click. An errand refills the purses, opens a screen and clicks there until it closes or the
 * clicks run out. Holdings turns the profile into named numbers, AuditPayments compares two such
 * snapshots, and AuditGear matches the gear worn by soldiers with the counts in the stores. What
 * AuditPayments reports as bought is gathered in delivered, which also decides when the errands
 * may end.
 */
using System.Text.RegularExpressions;
using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>Clicks at random through the screens where money is spent, and audits the profile after every click.</summary>
public class RandomErrandTests
{
    const int FewestErrands = 24, MostErrands = 150, ClicksAnErrand = 70, LongestBreakMinutes = 30;
    const int MissionWithAllSupport = 15;

    static readonly string[] Purses = ["gold", "gems", "points", "coupons"];

    /// <summary>The errands go on until each of these has been bought, so that the audit has something to look at.</summary>
    static readonly string[] Goods = ["gear", "items", "support", "soldiers", "buildings"];

    /// <summary>
    /// The seed feeds both the session and the dice, so a failing run can be repeated.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void NothingIsPaidWithoutBeingDeliveredOrWornWithoutBeingOwned(int seed)
    {
        using var game = Session.MidCampaign(seed: seed);
        var (dice, profile, ui) = (new Random(seed), game.Profile, game.Screens);
        var delivered = new HashSet<string>();
        foreach (var academy in profile.academyInfo) academy.level = 1;
        (Component Screen, Action Open)[] screens =
        [
            (ui.panelShop, () => game.Click("btnShop")),
            (ui.panelGear, () => game.OpenLoadout(MissionWithAllSupport)),
            (ui.panelArmyBase, () => game.Click("btnArmyBase")),
            (ui.panelRecruit, () => game.Click("btnRecruit")),
            (ui.panelGear, () => game.OpenLoadout(MissionWithAllSupport)),
            (ui.panelHospital, () => game.Click("btnHospital")),
        ];

        // The limit is worked out anew for each errand. If all goods are bought by errand 10, the
        // run still goes to 24; if the last one comes at errand 40, it stops right after that.
        for (int errand = 0; errand < (delivered.IsSupersetOf(Goods) ? FewestErrands : MostErrands); errand++)
        {
            // A power of two from 1 to 32, so gold runs from 1500 to 48000 and both refused and
            // accepted purchases come up.
            int wealth = 1 << dice.Next(6);
            (profile.gold, profile.gem, profile.tp) = (1500 * wealth, 10 * wealth, 100 * wealth);
            // Refilled for each errand, or hiring would run dry early in the run.
            profile.countVolunteer = KTDefine.MAX_RECRUIT_SLOT;
            var (screen, open) = screens[errand % screens.Length];
            game.Calendar.Skip(TimeSpan.FromMinutes(dice.Next(LongestBreakMinutes)));
            game.EnterLobby();
            open();
            game.WaitForFade();
            for (int click = 0; click < ClicksAnErrand && screen.ActiveInScene; click++)
            {
                // Taken after the purses were refilled, so the refill is not mistaken for a gain.
                // Buildings count double their level plus one while upgrading: level 1 is 2, its
                // upgrade 3 and level 2 is 4, so both the start and the finish show as a rise.
                var before = Holdings(profile);
                string clicked = ClickSomething(game, dice, screen);
                delivered.UnionWith(AuditPayments(before, Holdings(profile), clicked));
                AuditGear(profile, clicked);
                Assert.Empty(game.Errors);
            }
            ui.HideLobbyPopups();
        }

        // Fails when a kind of goods was never paid for, since the audits would then have proved
        // nothing about it.
        Assert.Empty(Goods.Except(delivered));
    }

    /// <summary>Every kind of control is as likely as any other, so that thirty cards do not drown one button.</summary>
    static string ClickSomething(Session game, Random dice, Component screen)
    {
        if (game.Screens.panelDialogue.ActiveInScene) game.Dismiss();
        // Clicking these would end the errand early or start a video. A control that is not found
        // gives null, which matches no candidate.
        Node?[] waysOut =
        [
            game.Screens.panelGear.btnNext, game.Screens.panelShop.randomBoxMessage.FindDeep("video"),
            screen.Node.Find("back"), screen.Node.FindDeep("btnBack"),
        ];
        // The shop and the message boxes can lie over the opened screen, so their controls are
        // candidates too. Numbered names lose their number and share a kind: slot-0 and slot-5
        // both become slot.
        var kinds = new[] { screen.Node, game.Screens.panelShop.Node, game.Screens.canvasMessage.Node }
            .SelectMany(root => root.GetAllInChildren<Control>())
            .Where(control => control.IsUsable && control is not Dropdown && Ui.IsReachable(control.Node))
            .Where(control => !waysOut.Contains(control.Node))
            .GroupBy(control => control.Get<GameWidget>()?.GetType().Name ?? Regex.Replace(control.Name, @"-\d+", ""))
            .ToArray();
        // Nothing can be clicked, for instance while something covers the screen. Waiting uses up
        // one click of the errand, so the loop still ends.
        if (kinds.Length == 0)
        {
            game.Wait(0.5f);
            return "nothing";
        }

        // The kind is drawn first and then its member: with thirty cards and one button, the
        // button has a chance of 1/2 and a card 1/60.
        var kind = kinds[dice.Next(kinds.Length)].ToArray();
        var chosen = kind[dice.Next(kind.Length)].Node;
        // Read before the click, which may move or remove the node.
        string path = chosen.Path;
        game.ClickAt(Ui.ScreenCentreOf(chosen));
        return path;
    }

    /// <summary>The purses, and everything that they can buy, as numbers that go up when something is delivered.</summary>
    static Dictionary<string, int> Holdings(UserInfo profile) => new()
    {
        ["gold"] = profile.gold,
        ["gems"] = profile.gem,
        ["points"] = profile.tp,
        ["coupons"] = profile.rcoupon,
        ["gear"] = Stores(profile).Sum(entry => entry.count),
        ["items"] = profile.listHaveConsumableItem.Sum(entry => entry.count) + profile.listCosumableItemSlot.Count(i => i >= 0),
        ["slots"] = profile.listCosumableItemSlot.Count,
        ["support"] = profile.support.Sum(call => call < 0 ? 0 : DataManager.instance.listRiflemanSupportData[call].price),
        ["soldiers"] = profile.listSquadderInfo.Count,
        ["discharges"] = profile.unitDischargeCount,
        ["volunteers"] = profile.countVolunteer,
        ["buildings"] = profile.academyInfo.Sum(academy => 2 * academy.level + (academy.tickUpgradeEndTime > 0 ? 1 : 0)),
        ["friendship"] = profile.friendship,
    };

    /// <summary>Returns what was bought.</summary>
    static string[] AuditPayments(Dictionary<string, int> before, Dictionary<string, int> after, string clicked)
    {
        const int FullFriendship = 1000;
        // Purses and counters are compared too, so gems turned into gold or a paid discharge count
        // as something received.
        string[] gained = [.. after.Keys.Where(what => after[what] > before[what])];
        bool hasPaid = Purses.Any(purse => after[purse] < before[purse]);
        // Friendship that is already full cannot rise, so this payment is the one allowed to show
        // no gain.
        bool isGiftToAFriend = before["friendship"] == FullFriendship && clicked.Contains("panelArmyBase");

        Assert.All(Purses, purse => Assert.True(after[purse] >= 0, $"{clicked} overdrew the {purse}"));
        Assert.True(!hasPaid || gained.Length > 0 || isGiftToAFriend, $"{clicked} charged for nothing");
        // Soldiers and buildings are not in this list, because an upgrade that finishes by itself
        // raises its number without a payment.
        Assert.True(hasPaid || !gained.Intersect(["gear", "items", "slots", "support"]).Any(), $"{clicked} gave for free");
        // Packed items are counted along with stored ones, so packing leaves the sum as it was.
        Assert.True(after["items"] >= before["items"], $"{clicked} lost an item");
        Assert.True(after["gear"] >= before["gear"] || gained.Contains("gold"), $"{clicked} lost gear");
        // A gain without a payment is not reported, so it cannot help to end the run.
        return hasPaid ? gained : [];
    }

    static void AuditGear(UserInfo profile, string clicked)
    {
        var worn = profile.listSquadderInfo
            .SelectMany(soldier => soldier.equip.Concat(soldier.gunAcc).Select(id => (int)id).Append(soldier.gunID))
            .Where(id => id > 0);
        // An entry worn twice yields its id twice, so the sorted comparison below checks numbers
        // of copies and not just which ids occur.
        var booked = Stores(profile).SelectMany(entry => Enumerable.Repeat(entry.id, entry.equipCount));

        Assert.True(worn.Order().SequenceEqual(booked.Order()), $"after {clicked} the books differ from what is worn");
        // The comparison above would accept two soldiers sharing one copy as long as it is booked
        // twice; this bound does not.
        Assert.All(Stores(profile), entry => Assert.InRange(entry.equipCount, 0, entry.count));
    }

    static IEnumerable<HaveItem> Stores(UserInfo profile) =>
        [.. profile.listHaveGun, .. profile.listHaveEquip, .. profile.listHaveGunAcc];
}
