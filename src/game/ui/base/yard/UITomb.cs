namespace Trevost.Game;

/// <summary>One tomb, whose stone shows the rank of the soldier under it.</summary>
public sealed class UITomb : GameWidget
{
    public Image? imgTomb;
    /// <summary>What somebody has left at the tomb.</summary>
    public Image? imgEffect;

    public void SetData(SquadderDieInfo info)
    {
        if (imgTomb != null) imgTomb.SetNativeSprite(Art.GetSpriteTomb(info.rank));
        if (imgEffect == null) return;

        imgEffect.SetNativeSprite(Art.GetSpriteTombEffect());
        Vec3 scale = imgEffect.Node.LocalScale;
        if (Rng.Range(0, 2) == 0) imgEffect.Node.LocalScale = scale with { X = -scale.X };
    }
}
