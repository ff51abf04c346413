namespace Trevost.Game;

/// <summary>
/// Ticks a flipping test switch as it stands whenever its panel opens. The lobby's tools and the mission's drawer both flip
/// the same switches, so a box that kept its own tick would show the opposite after the other panel was used.
/// </summary>
public sealed class TestSwitch : Component
{
    /// <summary>What a tick means: "noSpawning", "squadUnhurt", "enemyUnhurt", "hideSquads", "lowFrame" or "frameNav".</summary>
    public string shows = "";

    protected override void OnEnable()
    {
        var options = GameOption.instance;
        if (options == null) return;

        bool? isTicked = shows switch
        {
            "noSpawning" => !options.isSpawnEnemy,
            "squadUnhurt" => !options.isDamageP,
            "enemyUnhurt" => !options.isDamageE,
            "hideSquads" => !options.showMember,
            "lowFrame" => options.isLowFrameTest,
            "frameNav" => options.isFrameNav,
            _ => null,
        };
        if (isTicked is bool ticked) Get<Toggle>()?.SetSilently(ticked);
    }
}
