namespace Trevost.Game;

/// <summary>The pages of one screen's tutorial.</summary>
public sealed class UITutorial : Component
{
    public int ID;
    public UITutorialElement[] elements = [];

    /// <summary>Shows the tutorial on its first page.</summary>
    public void Init(string message)
    {
        if (elements.Length == 0) return;

        SetActive(true);
        NextActive(0, message);
    }

    public void NextActive(int index, string message)
    {
        for (int i = 0; i < elements.Length; i++) elements[i].SetActive(i == index);
        elements[index].textMessage.Text = message;
    }
}
