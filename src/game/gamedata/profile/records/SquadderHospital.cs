namespace Trevost.Game;

/// <summary>A soldier who lies in the hospital.</summary>
public sealed class SquadderHospital
{
    public SquadderInfo unitInfo = new();
    public DieType dieType;

    /// <summary>When he dies unless he is revived. With 0 or less he waits for ever.</summary>
    public long tickTimeToDie;
}
