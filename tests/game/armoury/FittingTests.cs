/*
 * Tests how gear moves between the owned stores and a soldier through the loadout's slots and
 * picker: putting on, taking off, selling, automatic equipping and buying along the way. A typical
 * test fills the stores with Own, opens a mission's loadout, clicks, and compares Copies with what
 * the selected soldier carries. Copies gives owned and worn numbers, so (1, 1) turning into (1, 0)
 * means that a piece came back to the store. Own comes before OpenLoadout, and Selected follows
 * whichever squad slot was clicked last.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public class FittingTests : ArmouryTest
{
    const int ShootingGlasses = 2102, SpottersVisor = 2202, IntegralSilencer = 4305, Whisper = 1201, Wasp = 1101;

    /// <summary>
    /// Empty slots hold no positive id and are dropped, so slot positions are lost: a scope fitted
    /// in the second slot alone still reads as [4201].
    /// </summary>
    int[] Accessories => [.. Selected.gunAcc.Where(id => id > 0).Select(id => (int)id)];

    /// <summary>
    /// The card that empties a slot has no row, so its id is null and OfType leaves it out.
    /// </summary>
    int[] Listed => [.. Picker.listGunAcc.Select(card => card.equipData?.ID).OfType<int>()];

    [Fact]
    public void APieceIsWornOnceAndComesBackWhenTheIssuedOneIsPutOn()
    {
        Own(SteelHelmet);
        game.OpenLoadout(AllSupport);
        float bare = Loadout.player.hpMax;
        PutOn("head", SteelHelmet);
        Assert.Equal((1, 1), Copies(SteelHelmet));
        Assert.Equal(bare + 35, Loadout.player.hpMax);

        game.Click("slot-1");
        game.Click("head");
        // The one copy is on the first soldier. Its card may still exist in the list, but it must
        // not be active for the second.
        Assert.DoesNotContain(Picker.listEquip, card => card.ActiveSelf && card.equipData!.ID == SteelHelmet);

        game.Click("slot-0");
        // The issued helmet was never added to the stores, yet it can be put on, and doing so
        // releases the steel one.
        PutOn("head", IssueHelmet);
        Assert.Equal((1, 0), Copies(SteelHelmet));
        Assert.Equal("Issue Helmet", game.Read("head/textName"));
    }

    [Fact]
    public void ThePreviewOfAGunPromisesWhatFittingItGives()
    {
        Own(Harrier, ReflexSight);
        game.OpenLoadout(AllSupport);
        PutOn("gunAccSlot-0", ReflexSight);
        game.Click("gunSlot");
        game.Click(Card(Harrier).Node);
        // Read before the gun is put on, because this is the value that the real one has to match
        // afterwards. The sight on the old gun comes off with the change, so the preview has to
        // leave it out as well.
        float promised = Loadout.playerNext.aim;
        Assert.Equal(Color.Red, Loadout.sliderAim.Fill!.Color);
        // The first 3 is the expected gap between the two sliders, the last is the number of
        // decimals compared.
        Assert.Equal(3, Loadout.sliderAim.Value - Loadout.sliderAimMin.Value, 3);

        game.Click("putOn");
        Assert.Equal(promised, Loadout.player.aim);
        Assert.Empty(Accessories);
        Assert.Equal((1, 0), Copies(ReflexSight));
    }

    [Fact]
    public void AGunTakesOneAccessoryOfATypeAndOnlyInTheSlotsItHas()
    {
        Own(Harrier, ReflexSight, CombatScope);
        game.OpenLoadout(AllSupport);
        PutOn("gunSlot", Harrier);
        PutOn("gunAccSlot-0", ReflexSight);
        // Both sights are of one type, so the second displaces the first although it goes into a
        // different slot, and the reflex sight returns to the store.
        PutOn("gunAccSlot-1", CombatScope);

        Assert.Equal([CombatScope], Accessories);
        Assert.Equal((1, 0), Copies(ReflexSight));
        Assert.Equal([true, true, false, false], Loadout.gunAccSlot.Select(slot => slot.button.Interactable));
    }

    [Fact]
    public void TheCardWithoutARowEmptiesASlotAndCannotBeSold()
    {
        Own(ReflexSight);
        game.OpenLoadout(AllSupport);
        PutOn("gunAccSlot-0", ReflexSight);
        game.Click("noAccessory");
        // With the rowless card picked there is nothing to sell, and message 2204 answers.
        game.Click("sell");
        Confirm(2204);
        game.Click("putOn");

        Assert.Empty(Accessories);
        Assert.True(Card(ReflexSight).ActiveInScene);
    }

    [Fact]
    public void APickThatWasUsedToTakeOffCanStillBePutOn()
    {
        Own(SteelHelmet, CompositeHelmet);
        game.OpenLoadout(AllSupport);
        PutOn("head", SteelHelmet);
        game.Click(Card(CompositeHelmet).Node);
        // Taking off works on the worn steel helmet, not on the composite one that is picked. The
        // pick must survive this, because the next click puts it on.
        game.Click("takeOff");
        Assert.Equal((1, 0), Copies(SteelHelmet));

        game.Click("putOn");
        Assert.Equal((1, 1), Copies(CompositeHelmet));
    }

    [Fact]
    public void SellingTheLastCopyLeavesNothingPicked()
    {
        Own(SteelHelmet, CompositeHelmet);
        game.OpenLoadout(AllSupport);
        PutOn("head", CompositeHelmet);
        game.Click(Card(IssueHelmet).Node);
        game.Click("sell");
        Confirm(2205);

        // Starting from zero makes the final gold equal to the proceeds of the one sale, 50.
        Profile.gold = 0;
        game.Click(Card(SteelHelmet).Node);
        game.Click("sell");
        Confirm(2203, "Steel Helmet", 50);
        // The sold helmet must no longer be picked: selling again gives the same answer as having
        // no pick, and putting on must leave the composite helmet booked as (1, 1).
        game.Click("sell");
        Confirm(2204);
        game.Click("putOn");

        Assert.Equal((50, (0, 0), (1, 1)), (Profile.gold, Copies(SteelHelmet), Copies(CompositeHelmet)));
    }

    [Theory]
    [InlineData(Wasp, true, new[] { CanSilencer })]
    [InlineData(Whisper, true, new[] { CanSilencer, IntegralSilencer })]
    [InlineData(Whisper, false, new int[0])]
    public void ASilencerNeedsTrainingAndMustBeMadeForTheGun(int gun, bool isTrained, int[] expected)
    {
        Own(gun, CanSilencer, IntegralSilencer);
        game.Game.gameOption.academySkillValue[(int)AcademySkillName.UseSilencerSMG].value = isTrained ? 1 : 0;
        game.OpenLoadout(AllSupport);
        PutOn("gunSlot", gun);
        game.Click("gunAccSlot-0");

        Assert.Equal(expected, Listed);
    }

    [Theory]
    [InlineData(AllSupport, ShootingGlasses)]
    [InlineData(AtNight, 0)]
    public void AutomaticEquipTakesTheBestThatIsFree(int mission, int goggles)
    {
        Own(Harrier, Lancer, Mule, ReflexSight, CombatScope, Foregrip, CanSilencer);
        Own(SteelHelmet, CompositeHelmet, ShootingGlasses);
        game.OpenLoadout(mission);
        game.Click("autoEquip");
        Assert.Equal(Lancer, Selected.gunID);
        Assert.Equal([CombatScope, Foregrip], Accessories);
        // The glasses are owned in both cases, but at night the goggle slot is expected to stay
        // empty.
        Assert.Equal([CompositeHelmet, goggles, 0, 0, 0], Selected.equip.Select(id => (int)id));

        // The second soldier chooses from what the first left free, hence the next gun, the steel
        // helmet and the reflex sight.
        game.Click("slot-1");
        game.Click("autoEquip");
        Assert.Equal((Mule, SteelHelmet), (Selected.gunID, (int)Selected.equip[0]));
        Assert.Equal([ReflexSight], Accessories);
    }

    [Fact]
    public void APieceWornButNoLongerOwnedIsReplacedWithoutBeingCounted()
    {
        List<string> warnings = [];
        void Collect(LogLevel level, string line)
        {
            if (level == LogLevel.Warning) warnings.Add(line);
        }

        Own(CompositeHelmet);
        game.OpenLoadout(AllSupport);
        // Written straight into the soldier, so no store has an entry for it. Replacing it must
        // not create or lower a count, and Copies stays (0, 0).
        Selected.equip[(int)EquipType.Head] = SteelHelmet;
        Log.Written += Collect;
        try
        {
            game.Click("autoEquip");
        }
        finally
        {
            // Detached even when the click throws, or the handler would go on collecting lines
            // after this test.
            Log.Written -= Collect;
        }

        Assert.Equal(CompositeHelmet, Selected.equip[(int)EquipType.Head]);
        Assert.Equal(((0, 0), (1, 1)), (Copies(SteelHelmet), Copies(CompositeHelmet)));
        Assert.Contains($"착용 중인 장비의 보유 정보가 없는데 : Head, ID : {SteelHelmet}", warnings);
    }

    [Fact]
    public void WhatIsBoughtFromTheLoadoutAppearsInTheOpenListWithItsBadge()
    {
        game.OpenLoadout(AllSupport);
        game.Click("goggle");
        // The goggle list stays open behind the shop, so the purchase has to show up without the
        // slot being clicked again.
        game.Click("panelGear/shop");
        game.Click(Card(SpottersVisor).Node);
        game.Click("btnBuy");
        game.Click("panelShop/back");
        Assert.True(Card(SpottersVisor).noticeNew!.ActiveSelf && Loadout.noticeGoggle.ActiveSelf);

        game.Click(Card(SpottersVisor).Node);
        // Picking the card clears both marks, its own and the one on the goggle slot.
        Assert.False(Card(SpottersVisor).noticeNew!.ActiveSelf || Loadout.noticeGoggle.ActiveSelf);
    }
}
