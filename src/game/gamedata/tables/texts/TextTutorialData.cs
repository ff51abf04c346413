namespace Trevost.Game;

/// <summary>One lobby tutorial.</summary>
public sealed class TextTutorialData
{
    public int ID;

    /// <summary>The pages, by language slot.</summary>
    public StringLang[] listMessage = [new(), new()];
}
