namespace Trevost.Game;

/// <summary>How units and vehicles go after a quarry that they cannot see.</summary>
static class Hunting
{
    /// <summary>A hunter this near to its quarry always re-plans.</summary>
    const float CloseDistance = 3f;

    /// <summary>From farther off, a hunter keeps its goal until the quarry has strayed from it by half the way.</summary>
    public static bool NeedsNewCourse(Vec2 hunter, Vec2? goal, Vec2 quarry)
    {
        var distance = Vec2.Distance(hunter, quarry);
        return distance < CloseDistance || goal == null || Vec2.Distance(goal.Value, quarry) > distance / 2;
    }
}
