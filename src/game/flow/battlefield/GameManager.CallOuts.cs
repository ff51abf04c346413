/*
 * Makes squad members, and enemies on screen, shout when enemies, armour or grenades first come
 * into the camera's view. UpdateUnitMessage is the entry: it refills two stacks of free speakers,
 * then runs the enemy, vehicle and grenade steps in that order. Shout pops a speaker for its
 * message, so earlier steps have first claim on the voices, and an empty stack means silence.
 * Whether something is new rests on an InCamera mark kept on the unit or grenade itself, which
 * outlives the pass.
 */
namespace Trevost.Game;

// Soldiers shout a warning the first time that something comes into view.
public sealed partial class GameManager
{
    const float CallOutSeconds = 2f;
    const float GrenadeCallOutDelay = 0.2f;

    /// <summary>Who is free to speak in the present pass.</summary>
    readonly Stack<Character> stackMessagePlayer = new(), stackMessageEnemy = new();

    public void UpdateUnitMessage()
    {
        if (gameState != GameState.Play || !gameOption.IsPlayType(PlayType.Story) || currentPlayer == null) return;

        stackMessagePlayer.Clear();
        stackMessageEnemy.Clear();
        foreach (var member in currentSquad.members)
            if (member != currentPlayer && member.IsActive() && !member.IsUnitMessage()) stackMessagePlayer.Push(member);

        // Has to run before the vehicle step for enemy speakers, because it is what fills
        // stackMessageEnemy.
        CallOutEnemies();
        CallOutVehicles(stackMessagePlayer, needsSight: false);
        CallOutVehicles(stackMessageEnemy, needsSight: true);
        if (stackMessagePlayer.Count > 0 || stackMessageEnemy.Count > 0) CallOutGrenades();
    }

    void CallOutEnemies()
    {
        foreach (var enemy in currentStage.listEnemy)
        {
            if (!enemy.IsActive() || enemy.mosType == MosType.ANIMAL) continue;

            if (ComesIntoView(enemy)) Shout(stackMessagePlayer, UnitMessageType.DetectEnemy, 0f);
            if (enemy.IsPlayOption(ObjectBase.PlayOption.InCamera) && !enemy.IsUnitMessage()) stackMessageEnemy.Push(enemy);
        }
    }

    void CallOutVehicles(Stack<Character> speakers, bool needsSight)
    {
        foreach (var vehicle in currentStage.listEnemyVehicle)
        {
            // Leaving before ComesIntoView keeps the remaining vehicles unmarked, so they still
            // count as new once there is a speaker again.
            if (speakers.Count == 0) return;
            if (!vehicle.IsActive() || (vehicle.eMosType & (EMosType.Tank | EMosType.Helicopter)) == 0) continue;
            // ComesIntoView sets the mark before sight is tested, so a vehicle hidden from the
            // speaker uses up its appearance without a shout. Peek relies on the count check
            // above, and looks from the same speaker that Shout would pop.
            if (!ComesIntoView(vehicle) || (needsSight && Linecast(speakers.Peek().Position, vehicle.Position, 0f))) continue;

            var isHelicopter = vehicle.mosType == MosType.HELICOPTER;
            Shout(speakers, isHelicopter ? UnitMessageType.DetectHellicopter : UnitMessageType.DetectTank, 0f);
        }
    }

    void CallOutGrenades()
    {
        foreach (var grenade in currentStage.listGrenade)
        {
            if (grenade == null) continue;

            if (!gameCamera.IsInCamera(grenade.Position, 0f))
            {
                grenade.RemoveOption(Bullet.Option.InCamera);
            }
            else if (!grenade.IsOption(Bullet.Option.InCamera))
            {
                // The mark goes on before the side is checked, so a grenade that is not the
                // enemy's is marked too but raises no shout.
                grenade.AddOption(Bullet.Option.InCamera);
                if (grenade.IsLegionType(LegionType.Enemy))
                    Shout(stackMessagePlayer, UnitMessageType.DetectGrenade, GrenadeCallOutDelay);
            }
        }
    }

    /// <summary>Keeps a unit's on-screen mark up to date, and is true once for each appearance.</summary>
    bool ComesIntoView(Character unit)
    {
        if (!gameCamera.IsInCamera(unit.Position, 0f))
        {
            unit.RemovePlayOption(ObjectBase.PlayOption.InCamera);
            return false;
        }
        if (unit.IsPlayOption(ObjectBase.PlayOption.InCamera)) return false;

        unit.AddPlayOption(ObjectBase.PlayOption.InCamera);
        return true;
    }

    static void Shout(Stack<Character> speakers, UnitMessageType type, float delay)
    {
        if (speakers.TryPop(out var speaker)) speaker.OnUnitMessage(type, delay, CallOutSeconds);
    }
}
