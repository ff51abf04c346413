namespace Trevost.Game;

/// <summary>One building of the army base.</summary>
public sealed class AcademyData
{
    public AcademyType type;
    public string name = "";
    public string[] desc = ["", ""];

    /// <summary>The dialogue that plays when the academy opens.</summary>
    public int msgConstructionID;

    /// <summary>Entry k describes level k + 1.</summary>
    public List<AcademyLevelData> listLevelData = [];
}
