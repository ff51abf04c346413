namespace Trevost.Game;

/// <summary>What a saved game's description says of the profile in it, so that it can be shown without being read.</summary>
public readonly record struct CloudSummary(DateTime SaveTime, int NextMission, int Gold, int Gem, int Tp)
{
    public string Description => $"Saved at _{SaveTime.Ticks}_{NextMission}_{Gold}_{Gem}_{Tp}";

    /// <summary>A missing or unreadable number is 0; for such a time, the saved game's last change stands in.</summary>
    public static CloudSummary Of(SavedGame game)
    {
        var pieces = game.Description.Split('_');
        var hasTime = long.TryParse(pieces.ElementAtOrDefault(1), out var ticks) && ticks > 0 && ticks <= DateTime.MaxValue.Ticks;
        var saveTime = hasTime ? new DateTime(ticks, DateTimeKind.Local) : game.LastModified;
        return new CloudSummary(saveTime, Number(2), Number(3), Number(4), Number(5));

        int Number(int index) => int.TryParse(pieces.ElementAtOrDefault(index), out var number) ? number : 0;
    }
}
