namespace Trevost.Game;

// What sappers do for a vehicle, and the credit that it earns its crew.
public abstract partial class Vehicle
{
    const float MineSearchDistance = 1f;

    /// <summary>The repair bar, made by the first sapper to work on the vehicle.</summary>
    [RunTime] public Slider? sliderRepair;

    readonly List<Sapper> listRepairCharacter = [];

    IEnumerable<Player> SoldiersAboard => listPassenger.Present().OfType<Player>();
    IEnumerable<Player> LeadersAboard => SoldiersAboard.Where(soldier => soldier.IsLeader());

    public void AddRepairCharacter(Sapper sapper)
    {
        listRepairCharacter.Add(sapper);
        if (sliderRepair == null) return;

        sliderRepair.Value = GetHPRate();
        sliderRepair.SetActive(true);
    }

    public void DelRepairCharacter(Sapper sapper)
    {
        listRepairCharacter.Remove(sapper);
        if (listRepairCharacter.Count == 0 && sliderRepair != null) sliderRepair.SetActive(false);
    }

    /// <summary>A sapper aboard spots the mines that the vehicle comes near.</summary>
    public void SearchMine()
    {
        foreach (var mine in Controller.currentStage.listMine)
        {
            if (mine != null && InDistanceYRate(mine.Node, MineSearchDistance)) Sapper.Reveal(mine);
        }
    }

    public override void AddKill(Character dieCharacter)
    {
        base.AddKill(dieCharacter);
        if (dieCharacter.IsLegionType(legionType)) return;

        foreach (var leader in LeadersAboard) leader.AddKill(dieCharacter);
    }

    public override void AddDestroy(MapObject mapObject)
    {
        foreach (var leader in LeadersAboard) leader.AddDestroy(mapObject);
    }

    /// <summary>Split by seats taken; only soldiers collect their share.</summary>
    public override void AddExp(int exp)
    {
        foreach (var soldier in SoldiersAboard) soldier.AddExp(exp / listPassenger.Count);
    }
}
