/*
 * Plays one new profile by mouse from hiring through the shop and the loadout into the field, then
 * reads the leader's weapon and the profile to see that the rifle, the item and the support call
 * all arrived.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public class FirstDayTests
{
    [Fact]
    public void ANewPlayerHiresBuysFitsAndPacksAndItAllReachesTheField()
    {
        using var game = Session.InLobby();
        var loadout = game.Screens.panelGear;
        game.Wait(10);
        game.Click("btnRecruit");
        game.Click("candidate-0");
        game.Click("btnEnlist");

        game.Click("btnShop");
        game.Click("ToggleWeapon");
        game.Click("panelShop/R3 Harrier");
        game.Click("btnBuy");
        game.Click("ToggleItemCash");
        game.Click("Item_01");
        game.Click("btnBuy");
        game.Click("panelShop/back");

        game.OpenLoadout(1);
        game.Click("gunSlot");
        game.Click("panelHaveItem/R3 Harrier");
        game.Click("putOn");
        game.Click("itemSlot-0/btnItem");
        game.Click(loadout.listConsumableItem[0].Node);
        game.Click("btnEquipSupport-0");
        game.Click("btnSupportMenu-0");
        game.Click("panelGear/btnNext");
        // The squad does not leave within the click, so MissionLoading has to be reached before
        // the state is pushed on to Play.
        game.WaitUntil(() => game.Game.IsState(GameState.MissionLoading), "the squad to leave");
        game.Game.GoState(GameState.Play);
        game.Step(2);

        Assert.Equal(1102, game.Leader.NowWeapon()!.dataID);
        Assert.Equal([0], game.Profile.listCosumableItemSlot);
        // An entry below zero is an empty place, so one call of three is booked.
        Assert.Equal([0, -1, -1], game.Profile.support);
        Assert.Empty(game.Errors);
    }
}
