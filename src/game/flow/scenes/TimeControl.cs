namespace Trevost.Game;

/// <summary>Lets an animation put the game into slow motion.</summary>
public sealed class TimeControl : Component
{
    const float SlowMotion = 0.5f;

    public void Run(float delay) => GameOption.instance.TimeScale(SlowMotion);

    /// <summary>Marks the end of the slow stretch. The speed itself comes back with whichever screen follows.</summary>
    public void End()
    {
    }
}
