namespace Trevost.Game;

/// <summary>Has a vehicle flown in and set down where the player asks for it.</summary>
public sealed class SkillTransport : Component
{
    public TransportHelicopter srcTransporter = null!;

    /// <summary>The attack helicopter, the utility helicopter, the Trevost tank and the normal tank, in that order.</summary>
    public Vehicle[] srcVehicle = [];

    public void OnTransport(int index, Vec3 targetPos)
    {
        var game = GameManager.instance;
        var start = game.currentPlayer.Position - Vec2.One * GameOption.instance.disStartSupportAir;
        var transporter = srcTransporter.Copy(start);
        transporter.SetActive(true);
        var load = srcVehicle[index].Copy(start);
        load.SetActive(true);

        var marker = ResourceManager.instance.pfTransportPosEffect.Copy(targetPos);
        game.currentStage.AddObject(marker);
        marker.SetActive(true);
        Log.Info($"Target Pos : {targetPos}");

        var helicopter = transporter.ownerVehicle;
        helicopter.StartInit();
        helicopter.SetToMove(targetPos + Vec2.Up * helicopter.GetMaxHeight(), ObjectBase.State.Chase);
        transporter.SetLoad(load);
    }
}
