namespace Trevost.Game;

/// <summary>The medal points that one deed earns.</summary>
public sealed class MedalPointData
{
    public MedalTriggerType triggerType;
    public TargetType targetType;
    public short point;
}
