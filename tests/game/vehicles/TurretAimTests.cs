/*
 * Checks that a turret hits or aims at a man standing right beside its vehicle, once with the
 * player holding the trigger and once under computer control. Both tests place the vehicle and the
 * man one unit apart, give the targets enough health to last, and measure the result over game
 * time. The constructor deploys first, and xUnit builds a new instance for each case, so no case
 * inherits another's battle.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests.Vehicles;

/// <summary>A turret sits above the hull's middle, so it must aim from where it is, or it shoots over what is close.</summary>
public sealed class TurretAimTests : FieldTest
{
    public TurretAimTests() => Deploy();

    /// <summary>
    /// The slot is the number of presses of R needed to reach the weapon under test.
    /// </summary>
    [Theory]
    [InlineData("jeep", 0)]
    [InlineData("tank", 1)]
    public void AHeldPointerOnAManBesideTheVehicleHitsHim(string kind, int slot)
    {
        var vehicle = Game.Board($"vehicles/{kind}");
        for (int i = 0; i < slot; i++)
        {
            Game.Press(Key.R);
            Game.Wait(1);
        }
        // Subtracting the leader's position turns the vehicle's place into an offset from him, so
        // the man stands one unit to its left.
        var man = Dummy<Character>("enemies/rifleman", vehicle.Position - Game.Leader.Position + new Vec2(-1, 0));
        man.Freeze(true);
        man.hpMax = man.hp = 100000;
        PointFor(man.GetCenter(), 1.5f);

        var gun = vehicle.nowWeapon!;
        int firstRound = gun.magazineCount, hits = 0;
        Game.Hold(Key.MouseLeft);
        for (float held = 0; held < 2; held += Time.Delta)
        {
            // Health is read before the frame and compared after it, so two rounds landing in one
            // frame count as one hit.
            float hp = man.hp;
            PointFor(man.GetCenter(), Time.Delta);
            if (man.hp < hp) hits++;
        }
        Game.Release(Key.MouseLeft);

        int fired = gun.magazineCount - firstRound;
        Assert.True(fired > 10);
        // Two thirds of the rounds must hit, written without division: 12 fired need at least 8
        // hits.
        Assert.True(hits * 3 >= fired * 2, $"{hits} of {fired} rounds hit");
    }

    [Theory]
    [InlineData("enemy-jeep")]
    [InlineData("enemy-tank")]
    public void AComputerDrivenTurretSettlesOnTheManBesideIt(string kind)
    {
        foreach (var soldier in Rules.currentSquad.members)
        {
            soldier.Freeze(true);
            soldier.hpMax = soldier.hp = 100000;
        }
        // The vehicle appears one unit right of the rightmost soldier, which makes him the nearest
        // target.
        var outermost = Rules.currentSquad.members.MaxBy(soldier => soldier.Position.X)!;
        var vehicle = Game.Spawn<Vehicle>($"vehicles/{kind}", outermost.Position - Game.Leader.Position + new Vec2(1, 0));
        (vehicle.hpMax, vehicle.hp, vehicle.speed) = (100000, 100000, 0);
        Game.WaitUntil(() => vehicle.GetTarget() == outermost, "the vehicle to take the nearest man", 5);
        Game.Wait(4);

        Assert.Equal(0, Vec2.Distance(vehicle.GetAimPos(), outermost.GetCenter()), 0.03f);
    }
}
