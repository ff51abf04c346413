namespace Trevost.Game;

/// <summary>One step of a tab of the play manual.</summary>
public sealed class PlayTutorialCutData
{
    public int cutID;

    /// <summary>The lines, by language slot.</summary>
    public StringLang[] listText = [new(), new()];
}
