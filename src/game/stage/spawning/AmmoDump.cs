namespace Trevost.Game;

/// <summary>Puts out a fresh pickup whenever the squad has run dry, so that explosives never run out for good.</summary>
public sealed class AmmoDump : Component
{
    /// <summary>A grenade or rocket pickup.</summary>
    public FieldItem stock = null!;

    FieldItem? offered;

    protected override void OnUpdate()
    {
        GameManager game = GameManager.instance;
        if (offered != null || !game.IsState(GameState.Play)) return;

        Squad squad = game.currentSquad;
        if ((stock.itemType == FieldItem.Type.RocketBullet ? squad.missileCount : squad.grenadeCount) > 0) return;

        offered = stock.Copy(Position);
        game.currentStage.AddItem(offered, false);
    }
}
