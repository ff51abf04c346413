namespace Trevost.Game;

/// <summary>Keeps the recent trail of its node in a ring of positions.</summary>
public sealed class PathFollow : Component
{
    const float MinStep = 0.1f;

    public int pathMax = 20;
    /// <summary>Seconds between looks at the node's position.</summary>
    public float delayPathUpdate = 0.5f;

    [RunTime] public Vec2[] listPath = [];
    /// <summary>The newest entry.</summary>
    [RunTime] public int pathIndex;

    public Vec2 GetPos(int index, Vec2 basePos) => index >= 0 && index < listPath.Length ? listPath[index] : basePos;

    /// <summary>The next newer entry; the newest has none and gives itself.</summary>
    public int GetNextPathIndex(int index) => index == pathIndex ? index : index + 1 < listPath.Length ? index + 1 : 0;

    protected override void OnStart()
    {
        listPath = new Vec2[pathMax];
        StartRoutine(CrtRecord());
    }

    IEnumerator<Wait> CrtRecord()
    {
        listPath[pathIndex] = Position.XY;
        while (true)
        {
            yield return Wait.Seconds(delayPathUpdate);
            if (Vec2.Distance(Position, listPath[pathIndex]) <= MinStep) continue;

            pathIndex = (pathIndex + 1) % pathMax;
            listPath[pathIndex] = Position.XY;
        }
    }
}
