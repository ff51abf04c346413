namespace Trevost.Engine;

/// <summary>The preference store cannot be read. The message tells the player what to do.</summary>
public sealed class StoreDamagedException(string path, Exception cause)
    : Exception($"The saved game cannot be read. Move {path} aside, start again, and restore a backup from the settings.", cause)
{
    /// <summary>The full path of the store's file, which has been left as it is.</summary>
    public string Path { get; } = path;
}
