namespace Trevost.Game;

public sealed partial class PanelTutorial
{
    public Node panelPlayTutorial = null!;

    /// <summary>Tab i shows tip i + 1 and carries that id as its value.</summary>
    public UIToggle[] togglePlayTutorials = [];

    /// <summary>The lines of a page; each sits in a box that comes and goes with it.</summary>
    public Label[] textPlayTutorials = [];

    /// <summary>Has a state for every page, named after tip and page: "03_01".</summary>
    public Animator animatorPlayTutorial = null!;
    public Image imagePlayTutorial = null!;
    public Node btnPlayTutorialLeft = null!, btnPlayTutorialRight = null!;

    PlayTutorialData? playTutorialData;
    int playTutorialCutIndex;

    /// <summary>Opens the play manual on its first tab.</summary>
    public void OnPlayTutorial()
    {
        ShowPart(panelPlayTutorial);
        animatorPlayTutorial.Rebind();
        togglePlayTutorials[0].SetOn(true);
        for (int i = 0; i < togglePlayTutorials.Length; i++)
        {
            var tab = togglePlayTutorials[i];
            if (Tables.GetPlayTutorialData(i + 1) is { } tip) tab.SetText(tip.strButton[Options.langType]);
            tab.SetOn(i == 0);
        }
        OnPlayTutorial(togglePlayTutorials[0]);
    }

    public void OnPlayTutorial(UIToggle toggle)
    {
        if (toggle.IsOn()) SetPlayTutorialCut(Tables.GetPlayTutorialData(toggle.intValue), 0);
    }

    public void PlayTutorialCutNext() => SetPlayTutorialCut(playTutorialData, playTutorialCutIndex + 1);

    public void PlayTutorialCutPrev() => SetPlayTutorialCut(playTutorialData, playTutorialCutIndex - 1);

    public void SetPlayTutorialCut(PlayTutorialData? data, int cutIndex)
    {
        playTutorialData = data;
        playTutorialCutIndex = cutIndex;
        var cut = data?.listCutData.ElementAtOrDefault(cutIndex);
        imagePlayTutorial.Color = cut != null ? Color.White : Color.Black;
        if (cut != null) animatorPlayTutorial.Play($"{data!.ID:00}_{cutIndex + 1:00}");

        var lines = cut?.listText[Options.langType].list ?? [];
        for (int i = 0; i < textPlayTutorials.Length; i++)
        {
            textPlayTutorials[i].SetHolderActive(i < lines.Count);
            if (i < lines.Count) textPlayTutorials[i].Text = lines[i];
        }
        btnPlayTutorialLeft.SetActive(lines.Count > 0 && cutIndex > 0);
        btnPlayTutorialRight.SetActive(lines.Count > 0 && cutIndex + 1 < data!.listCutData.Count);
    }
}
