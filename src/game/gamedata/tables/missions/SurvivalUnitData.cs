namespace Trevost.Game;

/// <summary>How many enemies of one template a survival level sends.</summary>
public sealed class SurvivalUnitData
{
    public int id;
    public int count;
}
