namespace Trevost.Game;

/// <summary>A list of angles in degrees.</summary>
public sealed class ListAngle
{
    public List<float> angles = [];
}
