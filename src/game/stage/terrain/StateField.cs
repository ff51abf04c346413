namespace Trevost.Game;

/// <summary>A trigger area of water, swamp or raised ground.</summary>
public sealed class StateField : Component
{
    const float ProbeRadius = 0.5f;

    public FieldType fieldType;
    /// <summary>The level of raised ground; 0 on plain ground.</summary>
    public int floor;

    public FieldType FieldType => fieldType;

    public int GetFloor() => floor;

    /// <summary>The area that something standing at the position touches, if any.</summary>
    public static StateField? At(Vec2 position)
    {
        Collider? area = Physics.OverlapCircle(position, ProbeRadius, 1 << KTDefine.layerStateField);
        return area != null ? area.Get<StateField>() : null;
    }
}
