/*
 * Applies a consumable item's effects to soldiers, vehicles, global options or a spot on the
 * ground. UseItem hands each entry of the item to Apply, which picks an operation by skill type
 * and, for Run, also by skill name. Buffs, unit options and healing turn soldier targets into a
 * list through SoldiersOf, while Revive makes its own search among the wounded. The boolean
 * results come back up and are merged into one answer for the item.
 */
namespace Trevost.Game;

// What consumable items do. Each operation answers whether it applied, and so whether the item is spent.
public sealed partial class SkillManager
{
    public bool UseItem(ConsumableItemData? data)
    {
        if (data?.listSkillInfo == null) return false;

        var isUsed = false;
        // The |= does not short-circuit, so each effect runs even after one has applied: false,
        // true, false still gives true.
        foreach (var effect in data.listSkillInfo) isUsed |= Apply(effect, data.delay);
        return isUsed;
    }

    /// <summary>
    /// The value depends on the branch: HPRecover takes it as a share of maximum hit points, HPArea
    /// as hit points a second. An effect without data has a null type and falls to the last arm,
    /// which answers false.
    /// </summary>
    bool Apply(SkillInfo effect, float seconds) => (effect.data?.skillType, effect.skillName) switch
    {
        (SkillType.Buff, var name) => AddBuff(effect.targetType, KTGlobal.GetSkillNameToBuffType(name), effect.value, seconds),
        (SkillType.OptionC, var name) => SetESkillOption(effect.targetType, KTGlobal.GetSkillNameToESkillOptionC(name), seconds),
        (SkillType.OptionG, var name) => SetGlobalOption(name, seconds),
        (SkillType.Run, SkillName.HP) => HPRecover(effect),
        (SkillType.Run, SkillName.HPArea) => OnSkillCure(effect, seconds, effect.value),
        (SkillType.Run, SkillName.Revive) => Revive(effect),
        _ => false,
    };

    static bool MeansSoldiers(SkillTargetType targetType) =>
        targetType is SkillTargetType.Unit or SkillTargetType.Squad or SkillTargetType.Team;

    /// <summary>The controlled soldier whatever his state, or the living ones of his squad or of the whole field.</summary>
    static List<Player> SoldiersOf(SkillTargetType targetType) => targetType switch
    {
        SkillTargetType.Unit => [Game.currentPlayer],
        SkillTargetType.Squad => Game.currentSquad.members.FindAll(soldier => !soldier.IsDie()),
        SkillTargetType.Team => Game.listPlayer.FindAll(soldier => !soldier.IsDie()),
        _ => [],
    };

    public bool AddBuff(SkillTargetType targetType, BuffType type, float buffValue, float delay)
    {
        if (!MeansSoldiers(targetType)) return false;

        foreach (var soldier in SoldiersOf(targetType)) soldier.AddBuff(type, buffValue, delay);
        if (!ChangesSquadSpeed(type)) return true;

        // Comes after the loop, once the soldiers have been given the buff. A Team buff reaches
        // beyond the controlled squad, hence the wider list.
        foreach (var squad in targetType == SkillTargetType.Team ? Game.listSquad : [Game.currentSquad])
            if (squad.members.Count > 0) squad.UpdateSpeed();
        return true;
    }

    static bool ChangesSquadSpeed(BuffType type) =>
        type is BuffType.MOVE_SPEED or BuffType.CRAWL_SPEED or BuffType.FOREST_SPEED or BuffType.CITY_SPEED
        or BuffType.WASTELAND_SPEED;

    public bool SetESkillOption(SkillTargetType targetType, ESkillOptionC option, float delay)
    {
        IReadOnlyList<Character> units = targetType == SkillTargetType.VehicleEnemy
            ? Game.currentStage.listEnemyVehicle
            : SoldiersOf(targetType);
        foreach (var unit in units) unit.SetESkillOption(option, delay);
        // Target types that SoldiersOf does not know give an empty list and so answer false, as
        // does a stage without enemy vehicles.
        return units.Count > 0;
    }

    static bool SetGlobalOption(SkillName name, float seconds)
    {
        Options.SetESkillOption(KTGlobal.GetSkillNameToESkillOptionG(name), seconds);
        if (name == SkillName.Jamming) ObjectManager.instance.EffectJamming(seconds);
        return true;
    }

    /// <summary>Heals by a share of the maximum hit points.</summary>
    public bool HPRecover(SkillInfo info)
    {
        if (info.targetType == SkillTargetType.Vehicle) return Repair(Game.waitVehicle, info.value);

        // A value of 0.25 gives 50 points to a soldier whose maximum is 200, whatever he has left.
        foreach (var soldier in SoldiersOf(info.targetType)) soldier.AddHP(soldier.hpMax * info.value);
        return MeansSoldiers(info.targetType);
    }

    static bool Repair(Vehicle? vehicle, float share)
    {
        // A missing or undamaged vehicle answers false, so this effect alone does not spend the
        // item.
        if (vehicle == null || vehicle.hp >= vehicle.hpMax) return false;

        vehicle.AddHP(vehicle.hpMax * share);
        ObjectManager.instance.EffectVehicleRepair(vehicle.GetCenter());
        return true;
    }

    /// <summary>Brings the most senior wounded soldier, or all of them, back into the controlled squad.</summary>
    public bool Revive(SkillInfo info)
    {
        if (!MeansSoldiers(info.targetType)) return true;

        var wounded = Game.listPlayer.FindAll(soldier => soldier.IsAwaitingMedic);
        if (info.targetType == SkillTargetType.Unit)
        {
            if (wounded.Count == 0) return true;
            // The count check above matters here, because MaxBy gives null for an empty list.
            wounded = [wounded.MaxBy(soldier => soldier.unitInfo.rank)!];
        }

        foreach (var soldier in wounded)
        {
            soldier.SetSquadIndex(Game.currentPlayer.GetSquadIndex());
            soldier.GoState(ObjectBase.State.Revival);
        }
        Game.currentSquad.Init();
        return true;
    }

    /// <summary>Lays a healing field where the controlled soldier stands.</summary>
    public bool OnSkillCure(SkillInfo info, float delay, float value)
    {
        var field = srcSkillCure.Copy(Game.currentPlayer.Position);
        Game.currentStage.AddSkill(field);
        field.SetActive(true);
        // The clock of delay seconds starts only after the field's own beginDelay. With delay 10
        // and value 5, a soldier who stays inside is given about 50 hit points.
        field.Run(info, delay, value);
        return true;
    }

    public void RemoveSkillCure(SkillCure skillCure)
    {
        // A field calls this from its OnDestroy, which may come when the game or its stage is
        // already gone.
        if (Game != null && Game.currentStage != null) Game.currentStage.RemoveSkillCure(skillCure);
    }
}
