namespace Trevost.Engine;

/// <summary>What a camera shows, and where.</summary>
public enum CameraRole
{
    /// <summary>The field, on the screen.</summary>
    Field,

    /// <summary>The canvases, over the field.</summary>
    Ui,

    /// <summary>The field, but only inside a <see cref="CameraView"/>.</summary>
    Inset,
}
