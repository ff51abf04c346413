namespace Trevost.Game;

/// <summary>One application of a buff: the handle by which it is removed again.</summary>
public sealed class BuffRun(BuffType type, float value)
{
    public readonly BuffType type = type;
    public readonly float value = value;

    public bool ChangesSquadSpeed =>
        type is BuffType.MOVE_SPEED or BuffType.CRAWL_SPEED
            or BuffType.FOREST_SPEED or BuffType.CITY_SPEED or BuffType.WASTELAND_SPEED;
}
