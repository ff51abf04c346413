namespace Trevost.Game;

/// <summary>How a position spec is turned into a place on the field.</summary>
public enum PosType { Rect, Circle, Point, Player, WayPoint, PointInfo, ParentAround, Current, TargetSearch }
