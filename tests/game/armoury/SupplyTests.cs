/*
 * Plays the loadout screen through its buttons and checks what the clicks do to the player's
 * profile. Tests write points, calls and slots straight into Profile, open the screen with
 * OpenLoadout, then click and read Profile and the screen back. Book and Pack bundle the pair of
 * clicks that fills a support or an item slot, while Stock and LocksInPlay turn state into arrays
 * that compare whole.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public class SupplyTests : ArmouryTest
{
    const int Scout = 0, Artillery = 1, AirSupport = 2;
    const int Dressing = 0, Defibrillator = 5;

    bool[] LocksInPlay => [.. game.Screens.panelSkill.lockRiflemanSkill.Select(padlock => padlock.ActiveSelf)];

    [Fact]
    public void ABookingCostsOnlyTheDifferenceAndIsRefundedInFull()
    {
        Profile.tp = 40;
        game.OpenLoadout(AllSupport);
        Book(Artillery);
        Assert.Equal((10, "-30"), (Profile.tp, Loadout.textTPRequire.Text));

        // Artillery took 30 of the 40 points. A refused change must keep that booking and the 10
        // left.
        Book(AirSupport);
        Confirm(1003);
        game.Click("supportMenu/close");
        Assert.Equal((10, Artillery), (Profile.tp, (int)Profile.support[0]));

        // The swap returns 30 for artillery and takes 10 for the scout: 10 + 30 - 10 = 30.
        Book(Scout);
        Assert.Equal(30, Profile.tp);

        game.Click("btnEquipSupport-0");
        game.Click("supportMenu/cancel");
        Assert.Equal((40, -1), (Profile.tp, (int)Profile.support[0]));
    }

    [Fact]
    public void ACallThatTheMissionDoesNotAllowIsLockedInPlayToo()
    {
        Profile.support = [Scout, Artillery, -1];
        game.OpenLoadout(ScoutOnly);
        Assert.Equal([false, true, false], LocksInPlay);

        Book(Artillery);
        Assert.Equal(Scout, Profile.support[0]);

        // The flag is changed on the mission data of one opening, and the next opening redraws the
        // locks from it.
        game.OpenLoadout(ScoutOnly).missionData!.useScout = false;
        game.OpenLoadout(ScoutOnly);
        Assert.True(Loadout.imgEquipSupportLock.ActiveSelf);
        Assert.Equal([true, true, false], LocksInPlay);
    }

    [Fact]
    public void OnlyTheNextSlotCanBeUnlocked()
    {
        Profile.tp = 599;
        game.OpenLoadout(AllSupport);
        game.Click("itemSlot-2/btnItem");
        Assert.Null(game.Screens.canvasMessage.TopPanel);

        // The unlock takes 300 of 599 points. The 299 left do not buy another, so the count stays
        // at two.
        game.Click("itemSlot-1/btnItem");
        Confirm(2104);
        game.Click("itemSlot-2/btnItem");
        Confirm(2104);
        Confirm(1003);
        Assert.Equal((299, 2), (Profile.tp, Profile.listCosumableItemSlot.Count));
    }

    [Fact]
    public void ItemsMoveBetweenStockAndSlotsUpToTheirLimit()
    {
        Profile.listCosumableItemSlot = [-1, -1];
        foreach (int id in new[] { Dressing, Defibrillator, Defibrillator })
        {
            game.Game.AddConsumableItem(Tables.GetConsumableItemDataByID(id)!, true);
        }
        game.OpenLoadout(AllSupport);
        Pack(0, Dressing);
        Assert.Equal([(Defibrillator, 2)], Stock);

        // The replaced dressing returns to stock, while the second defibrillator is turned down
        // and leaves slot 1 at -1.
        Pack(0, Defibrillator);
        Pack(1, Defibrillator);
        Confirm(2201, 1);
        Assert.Equal([Defibrillator, -1], Profile.listCosumableItemSlot);
        Assert.Equal([(Dressing, 1), (Defibrillator, 1)], Stock);

        game.Click("itemSlot-0/btnItem");
        game.Click("unpack");
        Assert.Equal([(Dressing, 1), (Defibrillator, 2)], Stock);
    }

    (int, int)[] Stock => [.. Profile.listHaveConsumableItem.Select(owned => (owned.id, owned.count))];

    void Book(int call)
    {
        game.Click("btnEquipSupport-0");
        game.Click($"btnSupportMenu-{call}");
    }

    void Pack(int slot, int item)
    {
        game.Click($"itemSlot-{slot}/btnItem");
        // Single fails the test unless exactly one visible card carries the item.
        game.Click(Loadout.listConsumableItem.Single(card => card.ActiveSelf && card.GetItemID() == item).Node);
    }
}
