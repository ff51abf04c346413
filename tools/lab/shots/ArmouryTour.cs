/*
 * Walks through the loadout and then the shop, yielding a name when each screen is ready for its
 * picture. Both halves are lazy iterators over one session, and the walk stands still at each
 * yield while Tour.Take steps the game and checks its texts. The order matters: the shop is
 * entered from the gear panel that the loadout half leaves open.
 */
namespace Trevost.Lab;

/// <summary>The loadout with all its lists, and the shop.</summary>
sealed class ArmouryTour : Tour
{
    /// <summary>
    /// Concat starts Shop only once Loadout has run to its end, so the shop's first click finds the
    /// gear panel up.
    /// </summary>
    public override IEnumerable<string> Walk(Session game) => Loadout(game).Concat(Shop(game));

    static IEnumerable<string> Loadout(Session game)
    {
        game.Click("btnLoadout");
        game.WaitForFade();
        yield return "loadout-lobby";

        game.Click("panelGear/back");
        game.WaitForFade();
        game.OpenLoadout(game.Profile.selectMission);
        game.Click("autoEquip");
        game.Click("btnEquipSupport-0");
        game.Click("btnSupportMenu-0");
        yield return "loadout";

        game.Click("slot-1");
        game.Click("gunSlot");
        // The last active card is taken, since the list also holds inactive ones; at least one
        // must be active, or there is no node to click.
        game.Click(game.Screens.panelGear.panelHaveItem.listGun.FindLast(card => card.ActiveSelf)!.Node);
        yield return "loadout-guns";

        game.Click("gunAccSlot-0");
        yield return "loadout-accessories";

        game.Click("armor");
        game.Click(game.Screens.panelGear.panelHaveItem.listEquip.FindLast(card => card.ActiveSelf)!.Node);
        yield return "loadout-equipment";

        game.Click("itemSlot-0/btnItem");
        game.Click(game.Screens.panelGear.listConsumableItem[1].Node);
        yield return "loadout-items";

        game.Click("btnEquipSupport-0");
        yield return "loadout-support";

        game.Click("supportMenu/close");
        game.Click("panelGear/roster");
        game.Click(game.Screens.panelGear.listUnitInvenItem[2].Node);
        yield return "loadout-roster";
    }

    static IEnumerable<string> Shop(Session game)
    {
        var shop = game.Screens.panelShop;
        game.Click("panelGear/shop");
        // Index 9 needs at least ten entries in the list.
        game.Click(shop.listEquip[9].Node);
        yield return "shop-equipment";

        game.Click("ToggleWeapon");
        game.Click(shop.listGun[2].Node);
        game.Click("btnBuy");
        game.Wait(0.2f);
        yield return "shop-weapons";

        game.Click("ToggleWeaponAcc");
        game.Click(shop.listGunAcc[^1].Node);
        yield return "shop-accessories";

        game.Click("ToggleItemCash");
        game.Click("Item_27");
        yield return "shop-items";

        game.Click("btnBuy");
        game.Wait(0.3f);
        yield return "shop-crate";

        game.Click("randomBoxMessage/pay");
        game.Wait(1.5f);
        yield return "shop-prize";
    }
}
