namespace Trevost.Game;

// Flares draw homing projectiles off.
public sealed partial class GameManager
{
    /// <summary>Turns the other side's homing projectiles towards a flare that has just been fired.</summary>
    public void SetBulletFlare(ObstacleFlare flare)
    {
        if (currentStage == null) return;

        var container = currentStage.stageContainer;
        if (flare.bullet.IsLegionType(LegionType.Player)) DrawOff(container.bulletContainerEnemy, flare, flare.GetOwner());
        else if (flare.bullet.IsLegionType(LegionType.Enemy)) DrawOff(container.bulletContainerPlayer, flare, null);
        currentStage.AddFlare(flare);
    }

    /// <summary>Whatever chases <paramref name="shielded"/> takes the bait at any distance.</summary>
    static void DrawOff(Node bullets, ObstacleFlare flare, Character? shielded)
    {
        foreach (var bullet in bullets.GetAllInChildren<Bullet>())
        {
            if (!bullet.IsTargetCharacter()) continue;
            if (bullet.targetCharacter == shielded || Vec3.Distance(bullet.Position, flare.Position) < flare.reach)
                bullet.SetTargetObject(flare.Node);
        }
    }
}
