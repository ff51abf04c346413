/*
 * Tallies one soldier's experience, medal points, kills and demolitions during a mission. AddKill
 * and AddDestroy decide who earns the credit, add it to each of those soldiers, and report the
 * victim or object to the Controller once, outside the loop over the squad. Points take another
 * path: AddExp passes them on for each soldier credited.
 */
namespace Trevost.Game;

// What the soldier has earned in this mission; the result screen moves it into his record.
public sealed partial class Player
{
    [RunTime] public int exp, medalPoint;
    [RunTime] public int killSoldierCount, killJeepCount, killTankCount, killHelicopterCount;
    [RunTime] public int destroyBunkerCount, destroyArtilleryCount, destroyRadarCount, destroySamCount;

    public int MedalPoint => medalPoint;
    public int KillSoldierCount => killSoldierCount;
    public int KillJeepCount => killJeepCount;
    public int KillTankCount => killTankCount;
    public int KillHelicopterCount => killHelicopterCount;
    public int DestroyBunkerCount => destroyBunkerCount;
    public int DestroyArtilleryCount => destroyArtilleryCount;
    public int DestroyRadarCount => destroyRadarCount;
    public int DestroySamCount => destroySamCount;

    public override int GetExp() => exp;
    public void AddMedalPoint(int points) => medalPoint += points;

    /// <summary>
    /// Runs once for each soldier credited, so a vehicle worth 30 points killed by a squad of three
    /// sends 30 to the Controller three times.
    /// </summary>
    public override void AddExp(int points)
    {
        exp += points;
        Controller.AddKillPoint(points);
    }

    /// <summary>A vehicle killed counts in full for the whole squad; infantry killed from aboard one is shared out.</summary>
    public override void AddKill(Character dieCharacter)
    {
        base.AddKill(dieCharacter);
        // A victim of his own side earns nothing, though the base class has already handled the
        // kill.
        if (dieCharacter.IsLegionType(legionType)) return;

        // On foot, a soldier keeps an infantry kill for himself, and so does one without a squad
        // in every case.
        if (squad != null && (IsState(State.InVehicle) || dieCharacter.IsVehicle()))
        {
            int shares = dieCharacter.IsVehicle() ? 1 : squad.members.Count;
            foreach (var member in squad.members.Present()) member.CreditKill(dieCharacter, shares);
        }
        else
        {
            CreditKill(dieCharacter, shares: 1);
        }

        Controller.AddKillCount(dieCharacter);
        // The label shows infantry only, so a vehicle killed leaves the number as it was.
        if (uiUnit != null) uiUnit.SetKill(killSoldierCount);
    }

    public override void AddDestroy(MapObject mapObject)
    {
        // Demolitions are not divided: each member gets the full points. Without a squad the list
        // is just this soldier.
        foreach (var member in (squad?.members ?? [this]).Present())
        {
            member.AddExp(mapObject.GetKillPoint());
            member.AddMedalPoint(mapObject.GetMedalPoint());
            member.AddDestroyCount(mapObject.mapObjectType);
        }
        Controller.AddDestroyCount(mapObject.mapObjectType);
    }

    /// <summary>
    /// Whatever is not a tank, jeep or helicopter counts as a soldier.
    /// </summary>
    public void AddKillCount(MosType type)
    {
        switch (type)
        {
            case MosType.TANK: killTankCount++; break;
            case MosType.JEEP: killJeepCount++; break;
            case MosType.HELICOPTER: killHelicopterCount++; break;
            default: killSoldierCount++; break;
        }
    }

    /// <summary>
    /// Map objects of other types earn points in AddDestroy but have no tally here.
    /// </summary>
    public void AddDestroyCount(MapObjectType type)
    {
        switch (type)
        {
            case MapObjectType.Bunker: destroyBunkerCount++; break;
            case MapObjectType.Artillery: destroyArtilleryCount++; break;
            case MapObjectType.Radar: destroyRadarCount++; break;
            case MapObjectType.Sam: destroySamCount++; break;
        }
    }

    /// <summary>
    /// The division drops the remainder: 10 points among four give 2 each, and 3 points give none.
    /// The kill itself is not divided, so each member's tally rises by one.
    /// </summary>
    void CreditKill(Character victim, int shares)
    {
        AddExp(victim.GetKillPoint() / shares);
        AddMedalPoint(victim.GetMedalPoint() / shares);
        AddKillCount(victim.mosType);
    }
}
