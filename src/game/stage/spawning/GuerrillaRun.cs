/*
 * Rolls once at start against the faction's rate: a failed roll switches this object off, and a
 * passed one arms some of the listed spawners for the faction's side, provided that is Player or
 * Enemy. Each armed spawner runs after its own random delay.
 */
namespace Trevost.Game;

/// <summary>Decides by the player's friendship whether the local guerrillas join the fight, and on which side.</summary>
public sealed class GuerrillaRun : Component
{
    const int UnitsPerSpawner = 10;

    public float spawnDelayMin = 20f;
    public float spawnDelayMax = 40f;
    public SpawnObject[] guerrillaSpawns = [];

    protected override void OnStart()
    {
        MacaData? faction = DataManager.instance.GetMacaDataByFriendship(GameManager.instance.userInfo.friendship);
        if (faction == null) return;

        if (faction.rateGuerrilla < Rng.Range(0, 100)) SetActive(false);
        else if (faction.legionType is LegionType.Player or LegionType.Enemy)
            SpawnGuerrilla(faction.numGuerrilla, faction.rateGuerrilla, faction.legionType);
    }

    /// <summary>Arms one spawner, picked at random, for every ten units.</summary>
    public void SpawnGuerrilla(int numUnit, int rate, LegionType legionType)
    {
        if (numUnit <= 0 || rate <= 0) return;

        List<SpawnObject> unused = [.. guerrillaSpawns];
        // Only whole tens count, capped by the spawners available: 25 units arm two, 9 arm none.
        for (int left = Math.Min(unused.Count, numUnit / UnitsPerSpawner); left > 0; left--)
        {
            int pick = Rng.Range(0, unused.Count);
            SpawnObject spawner = unused[pick];
            // Removal keeps a list entry from being drawn twice; an empty one still uses up its
            // turn.
            unused.RemoveAt(pick);
            if (spawner == null) continue;

            spawner.SetLegionType(legionType);
            spawner.RestartCall(spawner.Run, Rng.Range(spawnDelayMin, spawnDelayMax));
        }
    }
}
