/*
 * Keeps the lists of units and vehicles on a stage, and the running head count that decides when a
 * survival wave is over. A registering unit moves under a container, goes into the list that its
 * legion and Child option select, and raises enemyCount if it is hostile. Removal finds the list
 * the same way, lowers the count, makes others drop the unit as a target and, for the hostile
 * side, ends in CheckWave. Registering twice counts once, because the count follows the answer of
 * AddOnce.
 */
namespace Trevost.Game;

// The registry of units and vehicles.
public sealed partial class Stage
{
    public readonly List<Enemy> listEnemy = [];
    public readonly List<Enemy> listChildEnemy = [];
    public readonly List<Enemy> listAnimals = [];
    public readonly List<Enemy> listAlly = [];
    public readonly List<Enemy> listChildAlly = [];
    public readonly List<Enemy> listNpc = [];
    public readonly List<Vehicle> listPlayerVehicle = [];
    public readonly List<Vehicle> listEnemyVehicle = [];
    /// <summary>Empty vehicles that the player may board.</summary>
    public readonly List<Vehicle> listWaitVehicle = [];
    public readonly List<Vehicle> listNPCVehicle = [];

    /// <summary>Enemy units and vehicles on the field; a transporter counts as its passengers.</summary>
    [RunTime] public int enemyCount;

    public int EnemyCount => enemyCount;

    /// <summary>
    /// Counts list entries, so a transporter is one here however many it carries; enemyCount goes
    /// by heads instead.
    /// </summary>
    public int GetEnemyCount() => listEnemy.Count + listEnemyVehicle.Count + listChildEnemy.Count;
    public void AddEnemyCount(int cnt) => enemyCount += cnt;

    /// <summary>Lists a computer-driven unit of any side.</summary>
    public void AddEnemy(Enemy enemy)
    {
        // Units staged for a scene or an event stay out of the lists, the containers and the
        // count.
        if (enemy.IsOption(ObjectBase.Option.SceneEvent | ObjectBase.Option.EventUnit)) return;

        Node? container = ContainerOf(enemy);
        if (container != null) enemy.Node.SetParent(container);
        if (!AddOnce(ListOf(enemy), enemy) || !CountsAsEnemy(enemy)) return;

        enemyCount++;
        UIManager.instance.panelSurvival.SetEnemyCount(enemyCount);
    }

    /// <summary>Unlists a computer-driven unit and makes those who might be aiming at it forget it.</summary>
    public void DelEnemy(Enemy enemy)
    {
        // Legion and Child option must still be what they were at registration, since they pick
        // the list; a unit not found there changes nothing.
        if (!ListOf(enemy).Remove(enemy)) return;

        if (CountsAsEnemy(enemy))
        {
            enemyCount--;
            GameManager.instance.CleartTargetInPlayer(enemy);
            CheckWave();
            return;
        }

        if (enemy.IsLegionType(LegionType.Animal)) GameManager.instance.CleartTargetInPlayer(enemy);
        ClearTargetInEnemy(enemy);
    }

    public void AddPlayerVehicle(Vehicle v)
    {
        // Leaving the waiting list first keeps a vehicle from being in both lists; AddWaitVehicle
        // does the reverse.
        listWaitVehicle.Remove(v);
        AddOnce(listPlayerVehicle, v);
        v.Node.SetParent(stageContainer.vehicleContainer);
    }

    public void AddWaitVehicle(Vehicle v)
    {
        listPlayerVehicle.Remove(v);
        AddOnce(listWaitVehicle, v);
        v.Node.SetParent(stageContainer.vehicleContainer);
    }

    public void AddNPCVehicle(Vehicle v)
    {
        AddOnce(listNPCVehicle, v);
        v.Node.SetParent(stageContainer.npcContainer);
    }

    public void AddEnemyVehicle(Vehicle v)
    {
        if (!v.IsOption(ObjectBase.Option.Child)) v.Node.SetParent(stageContainer.enemyContainer);
        // Heads are taken at this moment: a transporter with four aboard adds 4, an empty one 0,
        // another vehicle 1.
        if (AddOnce(listEnemyVehicle, v)) enemyCount += HeadCount(v);
    }

    public bool RemovePlayerVehicle(Vehicle v) => listPlayerVehicle.Remove(v);
    public bool RemoveWaitVehicle(Vehicle v) => listWaitVehicle.Remove(v);
    public bool RemoveNPCVehicle(Vehicle v) => listNPCVehicle.Remove(v);

    public bool RemoveEnemyVehicle(Vehicle v)
    {
        if (!listEnemyVehicle.Remove(v)) return false;

        int heads = HeadCount(v);
        enemyCount -= heads;
        GameManager.instance.CleartTargetInPlayer(v);
        // An emptied transporter leaves the count as it was, so there is nothing new to check.
        if (heads > 0) CheckWave();
        return true;
    }

    List<Enemy> ListOf(Enemy unit)
    {
        bool isChild = unit.IsOption(ObjectBase.Option.Child);
        return unit.GetLegionType() switch
        {
            LegionType.Player => isChild ? listChildAlly : listAlly,
            LegionType.NPC => listNpc,
            LegionType.Animal => listAnimals,
            _ => isChild ? listChildEnemy : listEnemy,
        };
    }

    /// <summary>The parent that a registering unit moves under; none when it has to stay with the one it has.</summary>
    Node? ContainerOf(Enemy unit)
    {
        // The order decides: an animal moves even as a child, an NPC that is no child moves even
        // in a vehicle, but a riding ally or enemy stays with its vehicle.
        if (unit.IsLegionType(LegionType.Animal)) return stageContainer.npcContainer;
        if (unit.IsOption(ObjectBase.Option.Child)) return null;
        if (unit.IsLegionType(LegionType.NPC)) return stageContainer.npcContainer;
        if (unit.IsState(ObjectBase.State.InVehicle)) return null;
        return unit.IsLegionType(LegionType.Player) ? stageContainer.npcContainer : stageContainer.enemyContainer;
    }

    void CheckWave()
    {
        if (clearType != ClearType.SurvivalMode || survivalMode == null) return;

        // A count of zero is not enough while the spawners are on, because more enemies may come.
        bool isCleared = enemyCount <= 0 && !survivalMode.enemySpawns.IsOn;
        UIManager.instance.panelSurvival.SetEnemyCount(isCleared ? 0 : enemyCount);
        if (isCleared) survivalMode.WaveClear();
    }

    /// <summary>
    /// Has to agree with the default arm of ListOf: whoever lands in listEnemy or listChildEnemy
    /// counts.
    /// </summary>
    static bool CountsAsEnemy(Enemy unit) =>
        unit.GetLegionType() is not (LegionType.Player or LegionType.NPC or LegionType.Animal);

    static int HeadCount(Vehicle v) => v.IsOption(ObjectBase.Option.Tansporter) ? v.GetPassengerCount() : 1;

    // A unit that an event shows and lists registers again when it starts; a second entry would outlive it.
    static bool AddOnce<T>(List<T> list, T entry)
    {
        if (list.Contains(entry)) return false;

        list.Add(entry);
        return true;
    }
}
