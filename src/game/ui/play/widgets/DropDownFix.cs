namespace Trevost.Game;

/// <summary>Lifts a dropdown's open list above the screen that it belongs to.</summary>
public sealed class DropDownFix : Component
{
    public int sortingOrder = 1000;

    protected override void OnStart()
    {
        var canvas = Get<Canvas>();
        if (canvas != null) canvas.SortingOrder = sortingOrder;
    }
}
