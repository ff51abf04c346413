namespace Trevost.Game;

/// <summary>Texts of one language.</summary>
public sealed class StringLang
{
    public List<string> list = [];
}
