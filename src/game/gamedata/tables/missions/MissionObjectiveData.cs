namespace Trevost.Game;

/// <summary>The title of one objective.</summary>
public sealed class MissionObjectiveData
{
    public string[] title = ["", ""];
    public MissionObjectiveType objectiveType;
}
