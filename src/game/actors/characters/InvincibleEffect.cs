namespace Trevost.Game;

/// <summary>The shimmer round a soldier or vehicle that a scripted event is shielding.</summary>
public static class InvincibleEffect
{
    /// <summary>Starts the loop afresh, or lets it play out.</summary>
    public static void Show(Animator? effect, bool isOn)
    {
        if (effect == null) return;

        if (!isOn)
        {
            effect.SetTrigger("end");
            return;
        }

        effect.Rebind();
        effect.SetActive(true);
    }
}
