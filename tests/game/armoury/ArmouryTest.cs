using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>A mid-campaign lobby with empty stores, worked with the mouse. Any logged error fails the test.</summary>
public abstract class ArmouryTest : IDisposable
{
    protected const int ServiceRifle = 1001, Harrier = 1102, Mule = 1103, Lancer = 1106, Paladin = 1302;
    protected const int IssueHelmet = 2001, SteelHelmet = 2101, NightGoggles = 2106, CompositeHelmet = 2201;
    protected const int ReflexSight = 4101, Foregrip = 4104, CanSilencer = 4105, CombatScope = 4201;

    // Missions, by what they allow or ask for.
    protected const int ScoutOnly = 1, NeedsRocketman = 2, NoRequirement = 3, AtNight = 13, AllSupport = 15;

    protected readonly Session game = Session.MidCampaign();

    protected ArmouryTest()
    {
        Profile.listHaveGun.Clear();
        Profile.listHaveEquip.Clear();
        Profile.listHaveGunAcc.Clear();
        Profile.listHaveConsumableItem.Clear();
    }

    protected UserInfo Profile => game.Profile;
    protected PanelGear Loadout => game.Screens.panelGear;
    protected PanelHaveItem Picker => Loadout.panelHaveItem;
    protected PanelShop Shop => game.Screens.panelShop;
    protected SquadderInfo Selected => Loadout.SelectUnit!.info!;
    protected static DataManager Tables => DataManager.instance;

    public void Dispose()
    {
        game.Dispose();
        GC.SuppressFinalize(this);
        Assert.Empty(game.Errors);
    }

    protected void Own(params int[] ids)
    {
        foreach (int id in ids)
        {
            if (id >= ReflexSight) game.Game.AddGunAcc(Tables.GetGunAccDataByID(id)!);
            else if (id >= IssueHelmet) game.Game.AddEquip(Tables.GetEquipDataByID(id)!);
            else game.Game.AddGun(Tables.GetWeaponDataByID(id)!);
        }
    }

    /// <summary>How many copies of a piece of gear are owned, and how many of them are booked as worn.</summary>
    protected (int Owned, int Worn) Copies(int id)
    {
        HaveItem[] stores = [.. Profile.listHaveGun, .. Profile.listHaveEquip, .. Profile.listHaveGunAcc];
        var entry = stores.SingleOrDefault(owned => owned.id == id);
        return (entry?.count ?? 0, entry?.equipCount ?? 0);
    }

    /// <summary>The card of a piece of gear in the shop or the picker, whichever is in front.</summary>
    protected UIShopItemEquip Card(int id) =>
        (Shop.ActiveSelf ? Shop.Node : Picker.Node).GetAllInChildren<UIShopItemEquip>().Single(card => card.equipData?.ID == id);

    protected void PutOn(string slot, int id)
    {
        game.Click(slot);
        if (Picker.panelFilter.ActiveSelf)
        {
            var card = Picker.listGun.Concat(Picker.listGunAcc).First(card => card.equipData?.ID == id);
            var filter = Picker.toggleFilter[card.equipData!.GetChildType()];
            if (!filter.IsOn()) game.Click(filter.Node);
        }
        game.Click(Card(id).Node);
        game.Click("putOn");
    }

    /// <summary>Checks what the top message box says, and presses its OK.</summary>
    protected void Confirm(int textID, params object[] values)
    {
        game.Wait(0.2f);
        Assert.NotNull(game.Screens.canvasMessage.TopPanel);
        Assert.Equal(string.Format(Tables.GetTextUI(textID), values), TopMessage);
        game.Click("canvasMessage/ok");
    }

    string TopMessage => game.Screens.canvasMessage.TopPanel!.FindDeep("textMsg")!.Require<Label>().Text;
}
