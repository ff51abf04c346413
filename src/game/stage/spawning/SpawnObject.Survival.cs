namespace Trevost.Game;

// Spawning a survival wave in a ring round the player.
public sealed partial class SpawnObject
{
    /// <summary>How much the ring's squared outer radius grows each time it finds no start spec.</summary>
    const float RingGrowth = 1.2f;

    /// <summary>The start specs that lie in the ring.</summary>
    public readonly List<int> listEnableStartPos = [];

    /// <summary>Allows the start specs between two distances from a point given relative to the spawner.</summary>
    public void InitSurvival(Vec2 normalPos, float minDis, float maxDis)
    {
        listEnableStartPos.Clear();
        float[] squared = [.. posStart.Select(spec => (spec.pos - normalPos).LengthSquared)];
        float inner = minDis * minDis;
        if (maxDis <= 0f || !squared.Any(distance => distance > inner))
        {
            listEnableStartPos.AddRange(Enumerable.Range(0, posStart.Length));
            return;
        }

        for (float outer = maxDis * maxDis; listEnableStartPos.Count == 0; outer *= RingGrowth)
        {
            for (int i = 0; i < squared.Length; i++)
            {
                if (squared[i] > inner && squared[i] < outer) listEnableStartPos.Add(i);
            }
        }
    }

    public void InitSpawnInfo(int cnt) => spawnInfos = [.. Enumerable.Range(0, cnt).Select(_ => new SpawnInfo())];

    public void SetSpawnInfo(int index, Character? character) => spawnInfos[index].srcEnemy = character;

    /// <summary>Mixes the filled slots a little and starts to bring them out.</summary>
    public void RunSurvival(int count)
    {
        for (int i = 0; i < spawnInfos.Length; i += 2)
        {
            int a = Rng.Range(0, spawnInfos.Length), b = Rng.Range(0, spawnInfos.Length);
            (spawnInfos[a], spawnInfos[b]) = (spawnInfos[b], spawnInfos[a]);
        }

        isOn = hasRun = Enabled = true;
        isEnd = false;
        createLimit = count;
        createCount = 0;
        CreateEnemyInSuvival();
    }

    public void CreateEnemyInSuvival()
    {
        if (keepCount < 1 || GameManager.instance.mainStage.enemyCount <= keepCount)
        {
            CreateEnemy(createCount);
            if (IsAtLimit)
            {
                Stop();
                return;
            }
        }

        RestartCall(CreateEnemyInSuvival, Rng.Range(0f, delay));
    }
}
