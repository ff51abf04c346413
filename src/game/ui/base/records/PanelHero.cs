/*
 * Lists the fallen and opens a borrowed record sheet beside the chosen entry. Open refills the
 * scrolling list; OnPage instead fills a pool of copied entries with one page of the same profile
 * list. A selection goes through OnBtnSelect, which lets the entry settle its story before the
 * sheet reads it. Leaving runs OnBack and then OnBackResult, which marks the pooled entries as
 * seen and asks for a save.
 */
namespace Trevost.Game;

/// <summary>The memorial: all who have fallen, newest first, with the record sheet of the selected one.</summary>
public sealed class PanelHero : GameWidget
{
    const int PageSize = 35;
    // In world units: the sheet opens on the side away from the selected entry.
    const float RightHalfFromX = 0.5f;
    const float SheetX = 1.8f;

    public RecyclingList scrollList = null!;
    public UIHeroItem srcItem = null!;
    public Node imgSelect = null!;
    public PanelUnitRecord panelUnitRecord = null!;
    /// <summary>For a layout that pages instead of scrolling.</summary>
    public Label? textPage;

    [RunTime] public UIHeroItem? selectHero;

    /// <summary>The entries of the paged view.</summary>
    readonly List<UIHeroItem> listDieUnit = [];
    int selectPage = 1;
    int pageCount = 1;

    static int FallenCount => Profile.listSquadderDieInfo.Count;

    public void Open()
    {
        Ui.HideLobbyPopups();
        SetActive(true);
        srcItem.SetActive(false);
        panelUnitRecord.LendTo(Node);
        // Must follow SetActive(true): on an inactive panel this call hides the sheet but returns
        // before it drops the old selection.
        OnBtnSelectClear();

        Log.Info("Panel Hero Start");
        scrollList.TotalCount = FallenCount;
        scrollList.Refill();
        Sounds.MusicPlayDefault(Sounds.bgm_hero, true);
    }

    public void OnBtnSelect(UIHeroItem item)
    {
        selectHero = item;
        // An entry at X 1.2 puts the sheet at -1.8, one at 0.5 or less puts it at 1.8; Y and Z
        // stay.
        panelUnitRecord.Node.Position = panelUnitRecord.Position with { X = item.Position.X > RightHalfFromX ? -SheetX : SheetX };
        item.OnSelect();
        panelUnitRecord.SetActive(true);
        panelUnitRecord.SetData(item);
        imgSelect.CenterOn(item.Node);
    }

    public void OnBtnSelectClear()
    {
        panelUnitRecord.SetActive(false);
        if (!ActiveSelf) return;

        selectHero = null;
        imgSelect.Withdraw(Node);
    }

    public void OnBack() => FadeTo(OnBackResult);

    public void OnBackResult()
    {
        SetActive(false);
        Sounds.PlayBGMLobby(Game.GetLastMissionID());
        listDieUnit.ForEach(entry => entry.MarkSeen());
        Game.SetNoticeLobby(NoticeLobbyType.Hero, false);
        Game.isUserSave = true;
    }

    /// <summary>
    /// Rounds up: 35 fallen give (35 + 34) / 35 = 1 page, 36 give 2, and none give 0.
    /// </summary>
    public void UpdatePageCount() => pageCount = (FallenCount + PageSize - 1) / PageSize;

    public void OnPagePrev()
    {
        if (selectPage <= 1) return;

        selectPage--;
        OnPage();
    }

    public void OnPageNext()
    {
        UpdatePageCount();
        if (selectPage >= pageCount) return;

        selectPage++;
        OnPage();
    }

    public void OnPage()
    {
        // Enumerable.Reverse yields the entries backwards and leaves the profile's list in its own
        // order, on which UIHeroItem.ScrollCellIndex relies.
        IEnumerable<SquadderDieInfo> newestFirst = Enumerable.Reverse(Profile.listSquadderDieInfo);
        SquadderDieInfo[] page = [.. newestFirst.Skip((selectPage - 1) * PageSize).Take(PageSize)];
        while (listDieUnit.Count < page.Length) listDieUnit.Add(srcItem.CopyBeside());

        // On page 2 of 40 fallen, entries 0 to 4 are filled and the rest of the pool is hidden.
        foreach ((int i, UIHeroItem entry) in listDieUnit.Index())
        {
            entry.SetActive(i < page.Length);
            if (i < page.Length) entry.SetData(i, page[i]);
        }

        if (textPage != null) textPage.Text = $"{selectPage}/{pageCount}";
    }
}
