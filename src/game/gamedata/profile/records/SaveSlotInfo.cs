namespace Trevost.Game;

/// <summary>The summary of one save slot.</summary>
public sealed class SaveSlotInfo
{
    public int lastClearMission;
    public int gold;
    public int gem;
    public int tp;

    /// <summary>In ticks, 0 for an empty slot.</summary>
    public long saveTime;

    public string fileName = "";
}
