namespace Trevost.Game;

/// <summary>One tab of the play manual.</summary>
public sealed class PlayTutorialData
{
    public int ID;
    public string[] strButton = ["", ""];
    public List<PlayTutorialCutData> listCutData = [];
}
