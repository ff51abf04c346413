namespace Trevost.Game;

/// <summary>Swaps an icon in the middle of a short animation.</summary>
public sealed class ImageChanger : Component
{
    public Image imgBase = null!;
    public string changeTrigger = "change";

    Sprite? nextSprite;

    public void SetNext(Sprite? sprite)
    {
        Node.TriggerAnimator(changeTrigger);
        nextSprite = sprite;
    }

    /// <summary>Called by the animation at the moment of the swap.</summary>
    public void Change() => SetSprite(nextSprite);

    public void SetSprite(Sprite? sprite)
    {
        if (sprite != null) imgBase.Sprite = sprite;
    }
}
