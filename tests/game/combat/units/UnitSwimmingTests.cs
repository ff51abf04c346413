/*
 * Puts a rifleman into deep water and orders him to attack: with a target he must go over to
 * Chase, without one he stays in Attack.
 */
using Trevost.Game.Tests.Stages;

namespace Trevost.Game.Tests;

using State = ObjectBase.State;

public sealed class UnitSwimmingTests : StageTest
{
    public UnitSwimmingTests() => Play("devices");

    [Theory]
    [InlineData(true, State.Chase)]
    [InlineData(false, State.Attack)]
    public void ASwimmerInAnAttackMakesForHisManOrElseOnlyStops(bool hasTarget, State after)
    {
        // The leader's position is subtracted because Spawn measures from him.
        var swimmer = Game.Spawn<Enemy>("enemies/rifleman", Part("deep").Position - Game.Leader.Position);
        Game.Step(3);
        Assert.Equal(FieldType.WaterDeep, swimmer.GetFieldType());

        swimmer.target = hasTarget ? Game.Leader : null;
        swimmer.GoState(State.Attack);
        Game.Wait(1);

        Assert.Equal(after, swimmer.state);
    }
}
