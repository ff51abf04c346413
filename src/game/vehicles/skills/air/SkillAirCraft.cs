namespace Trevost.Game;

/// <summary>Close air support: aircraft that fly in, escort the player for a while, and leave.</summary>
public sealed class SkillAirCraft : Component
{
    /// <summary>The templates that a call picks from.</summary>
    public Vehicle[] supportAircraft = [];

    /// <summary>Aircraft per call.</summary>
    public int count = 1;

    readonly List<Vehicle> listSupportAircraft = [];

    /// <summary>False while aircraft of an earlier call are still about, even on their way home.</summary>
    public bool CanBeCalled =>
        supportAircraft.Length > 0 && count > 0 && !listSupportAircraft.Exists(aircraft => aircraft != null);

    public void OnSupportAircraft()
    {
        if (!CanBeCalled) return;

        listSupportAircraft.Clear();
        for (var i = 0; i < count; i++) listSupportAircraft.Add(Send(supportAircraft[Rng.Range(0, supportAircraft.Length)]));
    }

    static Vehicle Send(Vehicle template)
    {
        var options = GameOption.instance;
        var soldier = GameManager.instance.currentPlayer;
        var aircraft =
            template.Copy(soldier.Position - Vec2.One * options.disStartSupportAir + Vec2.Up * template.GetMaxHeight());
        aircraft.SetActive(true);
        aircraft.StartInit();
        aircraft.RemoveOption(ObjectBase.Option.ControlUnit);
        aircraft.SetCoverMove(soldier);
        aircraft.RestartCall(aircraft.EndSupportAircraft, options.delaySupportAircraft);
        return aircraft;
    }

    /// <summary>An aircraft whose charge has gone takes up whoever the player now controls.</summary>
    protected override void OnUpdate()
    {
        var currentCover = GameManager.instance.GetCurrentPlayCharacter();
        if (currentCover == null || currentCover.IsDie()) return;

        foreach (var aircraft in listSupportAircraft)
            if (aircraft != null && aircraft.GetCoverTarget() == null) aircraft.SetCoverMove(currentCover);
    }

    /// <summary>Sends every aircraft home at once.</summary>
    public void EndSupportAircraft()
    {
        foreach (var aircraft in listSupportAircraft)
        {
            if (aircraft != null && !aircraft.IsDie()) aircraft.FlyHome(ObjectBase.State.Escape);
        }
        listSupportAircraft.Clear();
    }
}
