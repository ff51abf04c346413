namespace Trevost.Game;

/// <summary>A unit's running buffs and their totals by type.</summary>
public sealed class BuffStat
{
    readonly float[] values = new float[(int)BuffType.MAX];
    readonly List<BuffRun> listBuffRun = [];

    public float Total(BuffType type) => type < BuffType.MAX ? values[(int)type] : 0f;

    /// <summary>A skill that maps to no buff type adds nothing.</summary>
    public void Add(BuffRun buff)
    {
        if (buff.type >= BuffType.MAX) return;

        values[(int)buff.type] += buff.value;
        listBuffRun.Add(buff);
    }

    public void Remove(BuffRun buff)
    {
        if (listBuffRun.Remove(buff)) values[(int)buff.type] -= buff.value;
    }

    public void Clear()
    {
        Array.Clear(values);
        listBuffRun.Clear();
    }
}
