namespace Trevost.Game;

/// <summary>A soldier's card on the result screen; it plays his promotion if he earned one.</summary>
public sealed class UIUnitResult : GameWidget
{
    const int NoPromotion = -1;
    const float PromotionDelay = 0.05f;

    public Label textName = null!;
    public Image imgRankL = null!, imgRankR = null!;
    public Node? effRankUp;

    /// <summary>The new rank that is still to be shown.</summary>
    int rank = NoPromotion;

    /// <summary>The mission's experience has already been added to the soldier's record.</summary>
    public void SetData(Player player, bool alive, bool clear)
    {
        int oldRank = Tables.GetCharacterLevel(player.unitInfo.exp - player.GetExp());
        bool isPromoted = (clear || !alive) && oldRank != player.GetRank();
        rank = isPromoted ? player.GetRank() : NoPromotion;

        textName.Text = player.GetName();
        ShowRank(isPromoted ? oldRank : player.GetRank());
        effRankUp.SetActiveIfAny(false);
    }

    public void Active(float delay) => RestartCall(Active, delay);

    public void Active() => SetActive(true);

    /// <summary>Called by the card's animation.</summary>
    public void UpdateRank()
    {
        if (rank == NoPromotion) return;

        effRankUp.SetActiveIfAny(true);
        RestartCall(NewRank, PromotionDelay);
    }

    public void NewRank() => ShowRank(rank);

    void ShowRank(int shown) => imgRankL.Sprite = imgRankR.Sprite = Art.GetSpriteRank(shown);
}
