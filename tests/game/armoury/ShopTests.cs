/*
 * Tests the shop counter: paying, stock limits, locked gear, crates, the marks for new goods and
 * the descriptions. The base class empties the stores before the constructor here opens the shop
 * on its equipment tab, so what a store holds afterwards was bought or added by the test. Buy
 * works on the tab that is open, SelectItem switches to the items tab first, and OpenCrate relies
 * on a crate that is already selected.
 */
namespace Trevost.Game.Tests;

public class ShopTests : ArmouryTest
{
    const int DrillManual = 1000, WeaponCrate = 3000, EquipmentCrate = 3002, CrewHelmet = 2301;

    public ShopTests() => game.Click("btnShop");

    [Fact]
    public void APurchaseIsPaidDeliveredAndShownOnTheMoneyBar()
    {
        // Pays for one helmet of 500 but not for two: 499 is left, and the second click brings
        // message 1001 and changes nothing.
        Profile.gold = 999;
        Buy(SteelHelmet);
        Assert.Equal("499", game.Read("textGold"));
        Assert.Contains(game.ShownLabels(), label => label.Text == "-500" && label.Color.G == 0);

        game.Click("btnBuy");
        Confirm(1001);
        Assert.Equal((499, (1, 0), "1"), (Profile.gold, Copies(SteelHelmet), Card(SteelHelmet).textCount!.Text));

        game.Wait(2);
        Assert.DoesNotContain(game.ShownLabels(), label => label.Text == "-500");
    }

    [Fact]
    public void UniqueGearSellsOutUntilTheNextRestock()
    {
        Profile.gem = 1000;
        Buy(CrewHelmet);
        Assert.Equal("4", Card(CrewHelmet).textRemainCount!.Text);
        // The first purchase left four in stock, so four of these six clicks buy and the last two
        // must not charge. Five at 35 gems take 175 from 1000.
        for (int i = 0; i < 6; i++) game.Click("btnBuy");
        Assert.Equal((1000 - 5 * 35, (5, 0)), (Profile.gem, Copies(CrewHelmet)));
        Assert.True(Card(CrewHelmet).imgSoldOut!.ActiveSelf);

        // Forgetting the purchase counts acts as a restock. The card is still selected, so the
        // next click buys a sixth.
        Profile.listShopItemCount.Clear();
        Shop.RefreshItemCount();
        game.Click("btnBuy");
        Assert.Equal((6, 0), Copies(CrewHelmet));
    }

    [Fact]
    public void LockedAndIssuedGearCannotBeBought()
    {
        game.Click("ToggleWeapon");
        Buy(Paladin);

        Assert.Equal("BARRACK LV 5", Shop.textRequire.Text);
        Assert.Empty(Profile.listHaveGun);
        Assert.DoesNotContain(Shop.listGun, card => card.equipData!.ID == ServiceRifle);
    }

    [Fact]
    public void ALockedCardHidesItsStockUntilTheAcademyIsTrained()
    {
        game.Click("ToggleWeapon");
        var card = Card(Paladin);
        Assert.Equal((true, false, false), (card.imgLock!.ActiveSelf, card.textRemainCount!.ActiveSelf, card.imgSoldOut!.ActiveSelf));

        Profile.academyInfo[(int)AcademyType.Barrack].level = 5;
        // The card is given its data again to make it read the new academy level.
        card.SetData(card.equipData, null);
        Assert.Equal((false, true, "5"), (card.imgLock.ActiveSelf, card.textRemainCount.ActiveSelf, card.textRemainCount.Text));
    }

    /// <summary>
    /// Three are owned and one is worn. The plain card shows the 2 that are free, while with both
    /// flags set it shows worn over owned, 1/3.
    /// </summary>
    [Theory]
    [InlineData(GameOption.DebugOption.None, "2")]
    [InlineData(GameOption.DebugOption.TestModeOn | GameOption.DebugOption.ShowEquipCount, "1/3")]
    public void ACardCountsTheCopiesThatNobodyWears(GameOption.DebugOption debug, string shown)
    {
        Own(SteelHelmet, SteelHelmet, SteelHelmet);
        Profile.listHaveEquip.Single().equipCount = 1;
        game.Game.gameOption.debugOption = debug;
        // The worn count was changed by hand, so the card has to be told to count again.
        Card(SteelHelmet).UpdateCount();

        Assert.Equal(shown, Card(SteelHelmet).textCount!.Text);
    }

    [Fact]
    public void ASelectionEndsWithItsTab()
    {
        (Profile.gold, Profile.tp) = (5000, 0);
        game.Click(Card(SteelHelmet).Node);
        SelectItem(DrillManual);
        game.Click("btnBuy");
        game.Click("ToggleEquip");
        // Returning to the equipment tab must leave nothing selected, so neither the helmet picked
        // earlier nor a second manual is bought. One manual costs 1500 gold and gives 100 points.
        game.Click("btnBuy");

        Assert.Equal((3500, 100), (Profile.gold, Profile.tp));
        Assert.Empty(Profile.listHaveEquip);
    }

    [Fact]
    public void ACrateIsChargedOnlyWhenItOpens()
    {
        // One gem short of two crates at 30. The first leaves 29, and the second try ends with
        // message 1002, no charge and a closed box.
        Profile.gem = 59;
        SelectItem(WeaponCrate);
        OpenCrate("pay");
        var prize = Tables.GetWeaponDataByID(Assert.Single(Profile.listHaveGun).id)!;
        Assert.Equal((29, prize.name), (Profile.gem, Shop.textRandomBoxName.Text));
        Assert.Equal(prize.slot, Shop.slotRandomBox.Count(pip => pip.ActiveInScene));

        game.Wait(1);
        game.Click("take");
        game.WaitForFade();
        OpenCrate("pay");
        Confirm(1002);
        Assert.Equal((29, 1, false), (Profile.gem, Profile.listHaveGun.Sum(gun => gun.count), Shop.randomBox.ActiveSelf));
    }

    [Fact]
    public void AVideoOpensTheOfferedCrateOnceWhateverIsSelectedByThen()
    {
        int gems = Profile.gem;
        SelectItem(EquipmentCrate);
        OpenCrate("video");
        // Changes the tab while the video runs, so the crate has to be the one that was offered
        // and not whatever is selected when the video ends.
        Shop.toggles[1].IsOn = true;
        game.WaitUntil(() => Shop.randomBox.ActiveSelf, "the video to pay out", 60);
        // Gives a second payout time to appear, which would raise the count above one.
        game.Wait(20);

        Assert.Equal(gems, Profile.gem);
        Assert.Equal(1, Assert.Single(Profile.listHaveEquip).count);
    }

    [Fact]
    public void OnlyTheTabsThatWereSeenStopBeingNew()
    {
        (Profile.listNewEquip, Profile.listNewWeapon) = ([SteelHelmet], [Harrier]);
        // The shop was left from the equipment tab, so the weapon list has not been seen and keeps
        // its mark.
        game.Click("panelShop/back");

        Assert.Empty(Profile.listNewEquip);
        Assert.Equal([Harrier], Profile.listNewWeapon);
    }

    [Fact]
    public void ARebuildStartsOnTheFirstTabAndLeavesNoDuplicates()
    {
        game.Click("ToggleItemCash");
        game.Click("panelShop/back");
        Shop.InitList();
        game.Click("btnShop");
        // Equipment rows with a price are the expected cards, so cards left over from before the
        // rebuild would make the count too high.
        Assert.Equal(Tables.listEquipData.Count(row => row.price > 0), Shop.GetAllInChildren<UIShopItemEquip>().Count);

        game.Click("ToggleItemCash");
        Assert.Equal(Tables.listConsumableItemData.Count, Shop.GetAllInChildren<UIShopConsumableItem>().Count);
    }

    /// <summary>
    /// Negative values are wrapped in a red colour tag. An accessory lists either gun types or, as
    /// the last row shows, the names of particular guns.
    /// </summary>
    [Theory]
    [InlineData(Harrier, "DMG : 35, RANGE : 290", "RIFLEMAN\nROCKETMAN\nMEDIC\nSAPPER")]
    [InlineData(NightGoggles, "RANGE : 10", "ALL")]
    [InlineData(CanSilencer, "RANGE : <color=#ff0000ff>-9</color>", "Rifle\nSniperRifle\nSMG")]
    [InlineData(4305, "RANGE : 20", "P11 Whisper\nP15 Nightjar")]
    public void TheCounterDescribesGear(int id, string range, string users)
    {
        // Accessory ids are the highest and must be tested first, since 4105 would also pass the
        // test for equipment.
        game.Click(id >= ReflexSight ? "ToggleWeaponAcc" : id >= IssueHelmet ? "ToggleEquip" : "ToggleWeapon");
        game.Click(Card(id).Node);

        Assert.Equal((range, users), (Shop.textStatWeapon1.Text, Shop.textAvailable.Text));
    }

    void Buy(int id)
    {
        game.Click(Card(id).Node);
        game.Click("btnBuy");
    }

    void SelectItem(int id)
    {
        game.Click("ToggleItemCash");
        game.Click(Shop.GetAllInChildren<UIShopConsumableItem>().Single(card => card.GetItemID() == id).Node);
    }

    void OpenCrate(string how)
    {
        game.Click("btnBuy");
        // The box needs a moment to appear before its button can be clicked.
        game.Wait(0.2f);
        game.Click($"randomBoxMessage/{how}");
    }
}
