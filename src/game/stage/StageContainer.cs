namespace Trevost.Game;

/// <summary>The parents under which a stage keeps what registers with it.</summary>
public sealed class StageContainer : Component
{
    public Node playerContainer = null!;
    public Node vehicleContainer = null!;
    public Node enemyContainer = null!;
    public Node npcContainer = null!;
    public Node objectContainer = null!;
    public Node bulletContainerEnemy = null!;
    public Node bulletContainerPlayer = null!;
    public Node flareContainer = null!;
    public Node effectContainer = null!;
    public Node itemContainer = null!;
}
