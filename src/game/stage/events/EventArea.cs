namespace Trevost.Game;

/// <summary>Retired in favour of a <see cref="PlayEvent"/> with an area trigger; it only reports that it was placed.</summary>
public sealed class EventArea : Component
{
    protected override void OnCreate() => Log.Error("Not Use EventArea Script : " + Name);
}
