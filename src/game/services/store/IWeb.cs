namespace Trevost.Game;

/// <summary>Pages and links outside the game.</summary>
public interface IWeb
{
    /// <summary>Answers on the main thread with the text, an error page's too; with null when nothing came back.</summary>
    void Fetch(string url, Action<string?> onAnswer);

    /// <summary>Opens a link in the player's browser.</summary>
    void Open(string url);
}
