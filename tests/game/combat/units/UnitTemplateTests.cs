/*
 * Checks the data of the campaign's units without playing a mission. Both tests take their units
 * from MissionUnits and compare them with the character and weapon rows of the DataManager, so a
 * session is opened in the lobby for each test and disposed after it. Messages begin with the
 * unit's source, which tells the maintainer what to open.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

/// <summary>What every computer-driven unit that a mission places or brings needs in order to move and fight.</summary>
public sealed class UnitTemplateTests : IDisposable
{
    readonly Session play = Session.InLobby();

    public void Dispose() => play.Dispose();

    /// <summary>Each unit once, by the file and name it comes from.</summary>
    static List<Enemy> MissionUnits()
    {
        // The list is kept because the stages are walked twice, once for placed units and once for
        // spawners.
        var stages = StageCheck.Campaign().ToList();
        var placed = stages.SelectMany(stage => stage.GetAllInChildren<Enemy>(includeHidden: true));
        var brought = stages.SelectMany(stage => stage.GetAllInChildren<SpawnObject>(includeHidden: true))
            .SelectMany(spawner => spawner.spawnInfos).Select(source => source.srcEnemy).OfType<Enemy>();
        return [.. placed.Concat(brought).Where(unit => unit != null).DistinctBy(unit => $"{unit.Node.Source}")];
    }

    [Fact]
    public void EveryUnitCanWalkSideStepAndDrawItsAttacks() => Assert.All(MissionUnits(), unit =>
    {
        string name = $"{unit.Node.Source}";
        // A unit without a row counts as None, so neither movement check can fail for it.
        var moves = DataManager.instance.GetCharacterDataByID(unit.dataID)?.stateType ?? EStateType.None;
        Assert.True(unit.navMeshAgent != null || (moves & EStateType.Walk) == 0, $"{name} has no walker and never moves");
        Assert.True(unit.moveAerial != null || (moves & EStateType.Crawl) == 0, $"{name} crawls and would slide for ever");

        int rates = unit.attackinfo.Sum(entry => entry.rate);
        // The rates must add up to the total exactly; a unit with no attacks is exempt.
        Assert.True(unit.attackinfo.Length == 0 || rates == AttackInfo.TotalRate, $"{name}'s attack rates add up to {rates}");
    });

    [Fact]
    public void EveryGunOfAUnitHasARowWithABurst() => Assert.All(MissionUnits(), unit =>
    {
        foreach (var gun in unit.attackinfo.Select(entry => entry.gun).OfType<Gun>())
        {
            var row = DataManager.instance.GetWeaponDataByID(gun.dataID);
            Assert.True(row != null, $"{unit.Node.Source}: {gun.Name} has no weapon row {gun.dataID}");
            Assert.True(row.shootCount > 0, $"{unit.Node.Source}: {gun.Name} fires until its magazine is empty");
        }
    });
}
