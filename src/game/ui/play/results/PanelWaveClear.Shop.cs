/*
 * Runs the shop between waves, paid from the gold found in the run. InitShop prices the rows for
 * the cleared level; OnBtnBuyItem takes the gold, delivers the ware and then refreshes the price,
 * stats and purse. A ware's number is at once its row in shopItems, its table id and its Ware
 * value, so the three must stay in step.
 */
namespace Trevost.Game;

public sealed partial class PanelWaveClear
{
    /// <summary>The wares, in the order of the survival shop table.</summary>
    enum Ware { Heal, Damage, MaxHP, Speed, Grenade, Rocket }

    /// <summary>
    /// Just under 1, so a rounding error in the HP rate does not count as a wound.
    /// </summary>
    const float UnhurtRate = 0.9999f;

    public UISurvivalShopItem[] shopItems = [];

    static IEnumerable<Player> LivingSoldiers => Game.listPlayer.Where(soldier => soldier != null && !soldier.IsDie());

    /// <summary>Fills and prices the rows for the level just cleared.</summary>
    public void InitShop()
    {
        for (int id = 0; id < shopItems.Length; id++)
        {
            // An id without table data leaves its row untouched.
            if (Tables.GetSurvivalShopData(id) is { } data) shopItems[id].SetData(data, GetItemLevelCount(id));
        }
        shopItems[(int)Ware.Heal].button.Interactable =
            LivingSoldiers.Any(soldier => soldier.ActiveSelf && soldier.GetHPRate() < UnhurtRate);
        UpdateStat();
    }

    public void UpdateStat() => textStat.Text = PanelLobbySurvival.StatLine;

    /// <summary>How often a ware's price has risen: upgrades with each purchase, supplies with each level.</summary>
    public int GetItemLevelCount(int id) => (Ware)id switch
    {
        Ware.Damage => Profile.levelSurvivalDamage,
        Ware.MaxHP => Profile.levelSurvivalHP,
        Ware.Speed => Profile.levelSurvivalSpeed,
        _ => clearLevel - 1,
    };

    /// <summary>Buys a ware with the gold found in this run.</summary>
    public void OnBtnBuyItem(int id)
    {
        var buyer = Game.currentPlayer;
        // Unknown wares are turned away before any gold is taken.
        if (buyer == null || id >= shopItems.Length || !Enum.IsDefined((Ware)id)) return;

        var row = shopItems[id];
        if (!Game.UseStageGetGold(row.GetPrice()))
        {
            Tell(UiTexts.NotEnoughGold);
            return;
        }

        // Table values are percentages: 5 becomes a gain of 0.05.
        Deliver((Ware)id, row.GetValue() * 0.01f, buyer.GetSquad()!);
        // Must follow Deliver, which raises the upgrade level that the new price is built on.
        // Supplies keep their price until the next level.
        row.UpdatePrice(GetItemLevelCount(id));
        Ui.UpdateSquadBullet(buyer.squadIndex);
        UpdateStat();
        ShowPurse();
        Game.isUserSave = true;
    }

    void Deliver(Ware ware, float gain, Squad squad)
    {
        switch (ware)
        {
            case Ware.Heal:
                foreach (var soldier in LivingSoldiers) soldier.SetHP(soldier.hpMax);
                // Stays off until InitShop checks for wounds again.
                shopItems[(int)Ware.Heal].button.Interactable = false;
                break;
            case Ware.Damage:
                Skills.AddBuff(SkillTargetType.Team, BuffType.DAMAGE, gain, 0f);
                Profile.levelSurvivalDamage++;
                break;
            case Ware.MaxHP:
                foreach (var soldier in LivingSoldiers) Toughen(soldier, 1f + gain);
                Profile.levelSurvivalHP++;
                break;
            case Ware.Speed:
                Skills.AddBuff(SkillTargetType.Team, BuffType.MOVE_SPEED, gain, 0f);
                Profile.levelSurvivalSpeed++;
                break;
            // Grenades and rockets go to the buyer's squad alone.
            case Ware.Grenade: squad.grenadeCount++; break;
            case Ware.Rocket: squad.missileCount++; break;
        }
    }

    static void Toughen(Player soldier, float factor)
    {
        // HP is read before the maximum changes, then both grow by the same factor: 50 of 100 at
        // 1.1 becomes 55 of 110.
        float hp = soldier.hp;
        soldier.SetHPMax(soldier.hpMax * factor);
        soldier.SetHP(hp * factor);
    }
}
