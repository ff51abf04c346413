namespace Trevost.Game;

/// <summary>One point of the campaign map.</summary>
public sealed class MissionPointData
{
    public int pointID;

    /// <summary>The side that holds the point until a cleared mission hands it over.</summary>
    public LegionType defaultLegion;

    public bool showType;
    public MissionData? missionData;
}
