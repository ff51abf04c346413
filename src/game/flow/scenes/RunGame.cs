namespace Trevost.Game;

/// <summary>Leaves the start scene once both its animation and the version check have finished, in either order.</summary>
public sealed class RunGame : Component
{
    const string MainScene = "main";

    public LoadManager loadManager = null!;
    public bool isEndAnimation;
    public bool isEndVersionCheck;

    public void EndAnimation()
    {
        isEndAnimation = true;
        SceneLoad();
    }

    public void SceneLoad()
    {
        if (isEndAnimation && isEndVersionCheck) loadManager.LoadScene(MainScene);
    }
}
