/*
 * Applies a collected field item to the unit that took it, its squad or the stage's tally.
 * AquireFieldItem picks the benefit by item type: healing, squad ammunition, a quest check, or a
 * random box that OpenItemBox rewrites into gear before RecordBooty books it. Paths that break out
 * of the switch play the pickup effect at the end; paths that return skip it.
 */
namespace Trevost.Game;

public abstract partial class Character
{
    /// <summary>The random-table row of item-box grades on Normal; Hard and Hell follow it.</summary>
    const int FirstItemBoxRow = 11;

    /// <summary>
    /// The index here is also the index into the mission's rateItem, so both must keep the same
    /// order.
    /// </summary>
    static readonly FieldItem.Type[] ItemBoxContents = [FieldItem.Type.Weapon, FieldItem.Type.Equip, FieldItem.Type.GunAcc];

    /// <summary>Takes the benefit of a pickup.</summary>
    public void AquireFieldItem(FieldItem item)
    {
        var game = GameManager.instance;
        // Read before the switch because OpenItemBox may change item.itemType; the effect below
        // must still be the one for a box.
        var type = item.itemType;
        switch (type)
        {
            case FieldItem.Type.Normal:
                if (!OpenItemBox(item)) return;
                break;
            case FieldItem.Type.HP:
                UseFirstAid();
                break;
            case FieldItem.Type.GrenadeBullet or FieldItem.Type.RocketBullet:
                if (!game.IsCurrentPlayCharacter(this) || !StowAmmunition(item)) return;
                break;
            case FieldItem.Type.Quest:
                foreach (var objective in game.currentStage.stageObjectives.Present())
                {
                    objective.CheckObjectiveIndexClear(StageObjective.ObjectiveType.GetItem, item.Node);
                }
                break;
            default:
                RecordBooty(item);
                return;
        }
        ObjectManager.instance.EffectGetItem(type, item.Position);
    }

    void UseFirstAid()
    {
        // A vehicle heals only itself. On foot only the controlled character sets off healing, for
        // the whole squad; for others no HP is added, though the pickup effect still plays.
        if (IsVehicle()) AddHP(hpMax);
        else if (IsCurrentCharacter()) GetSquad()?.members.ForEach(member => member.AddHP(member.hpMax));
    }

    bool StowAmmunition(FieldItem item)
    {
        if (GetSquad() is not { } squad)
        {
            Log.Error($"Aquire Field Item Grenade Squad Null : {Name}");
            return false;
        }

        if (item.Node == null) Log.Error("Aquire Field Item Grenade NULL");
        if (item.itemType == FieldItem.Type.GrenadeBullet) squad.grenadeCount += item.itemCount;
        else squad.missileCount += item.itemCount;
        UIManager.instance.UpdateSquadBullet(GetSquadIndex());
        return true;
    }

    /// <summary>Turns a box into the gear it holds, if any. False when the mission gives no chances for boxes.</summary>
    static bool OpenItemBox(FieldItem item)
    {
        var chances = GameManager.instance.currentStage.missionData?.rateItem;
        if (chances == null || chances.Length < ItemBoxContents.Length) return false;

        int draw = Rng.Range(0, 100);
        // Entries work as running totals, not separate odds: with 10, 30, 35 a draw of 20 is not
        // below 10 but is below 30, giving Equip. A draw of 35 or more yields -1, an empty box
        // that still counts as opened.
        int kind = Array.FindIndex(chances, 0, ItemBoxContents.Length, chance => draw < chance);
        var difficulty = GameOption.instance.difficultyLevel;
        if (kind < 0 || !Enum.IsDefined(difficulty)) return true;
        if (DrawGear(ItemBoxContents[kind], FirstItemBoxRow + (int)difficulty) is not { } gear) return true;

        (item.itemType, item.itemID, item.itemCount) = (ItemBoxContents[kind], gear.ID, 1);
        RecordBooty(item);
        return true;
    }

    static void RecordBooty(FieldItem item)
    {
        var game = GameManager.instance;
        switch (item.itemType)
        {
            case FieldItem.Type.Weapon: game.AddStageAquiredWeapon(item); break;
            case FieldItem.Type.Equip: game.AddStageAquiredEquip(item); break;
            case FieldItem.Type.GunAcc: game.AddStageAquiredGunAcc(item); break;
            case FieldItem.Type.Gold: game.AddStageAquiredGold(item.itemCount); break;
            case FieldItem.Type.Gem: game.AddStageAquiredGem(item.itemCount); break;
        }
    }
}
