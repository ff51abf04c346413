namespace Trevost.Game;

/// <summary>The save slots: the newest backup, the one before it, and the cloud copy.</summary>
public sealed class SaveInfo
{
    public const int LocalSlotCount = 2;
    public const int CloudSlot = 2;

    public SaveSlotInfo[] saveSlotInfo = [new(), new(), new()];
}
