namespace Trevost.Game;

/// <summary>Attach it to any node to log when that node is shown, hidden or destroyed.</summary>
public sealed class CheckObject : Component
{
    protected override void OnEnable() => Trace("On Enable");

    protected override void OnDisable() => Trace("On Disable");

    protected override void OnDestroy() => Trace("On Destroy");

    public void Log(string str) => Engine.Log.Info($"{Time.Frame} : {str} : Time : {GameManager.instance.playTime.Text()}");

    void Trace(string what) => Engine.Log.Info($"{Time.Frame}: {what} : {Name}");
}
