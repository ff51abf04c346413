namespace Trevost.Game;

/// <summary>Recruitment: calls volunteers through the gate six at a time. Those who are not hired are lost.</summary>
public sealed class PanelRecruit : GameWidget
{
    const int TutorialID = 107;
    const int AnySpecialty = -1;
    const float HiredFigureSeconds = 10f;

    // In world units, which are also seconds, since the figures walk a unit a second.
    const float WalkInDistance = 7f;
    const float GateLead = 1.5f;
    const float ScreenRightX = 3.4f;
    const float LeaveToX = -4f;

    public PanelLobby panelLobby = null!;
    public List<UIUnitRecruit> listUnitRecruit = [];
    /// <summary>A card that is only there to be copied in the layout.</summary>
    public Node? srcUnitRecruit;
    public Label textTouch = null!, textCountAll = null!, textCountMos = null!;
    public UITextImageAlign textPrice = null!;

    /// <summary>The gold that the ticked cards cost.</summary>
    [RunTime] public int currentPrice;

    bool checkAll;

    float GateX => panelLobby.animatorGate.Position.X;

    UIUnitRecruit[] ChosenCards => [.. listUnitRecruit.Where(card => card.IsChosen)];

    public void Open()
    {
        Ui.HideLobbyPopups();
        SetActive(true);
        UpdateVolunteerSelect();
        UpdateCount();
        textTouch.Text = UiText(UiTexts.RecruitHint);
        Game.SetNoticeLobby(NoticeLobbyType.Recruit, false);
        Game.OnTutorial(TutorialID, FlagTutorial.Recruit);
    }

    public void OnBack()
    {
        SetActive(false);
        OutVolunteer();
    }

    /// <summary>Fills the cards from the head of the queue and sends those figures through the gate.</summary>
    public void UpdateVolunteerSelect()
    {
        srcUnitRecruit.SetActiveIfAny(false);
        CharacterManager roster = CharacterManager.instance;
        roster.UpdateMosAvailable();

        UIVolunteer[] called = [.. panelLobby.listVolunteer.Take(Math.Min(KTDefine.MAX_RECRUIT_SLOT, listUnitRecruit.Count))];
        foreach ((int i, UIUnitRecruit card) in listUnitRecruit.Index())
        {
            card.SetActive(i < called.Length);
            if (i >= called.Length) continue;

            card.SetData(called[i], roster.CreateUnit(Tables.GetCharacterCreateProfile(), AnySpecialty));
            called[i].SetToMove(called[i].endPos + Vec3.Right * WalkInDistance, false);
        }

        if (called.Length > 0)
        {
            panelLobby.SetGateOpen(GateX - called[0].Position.X - GateLead);
            panelLobby.SetGateClose(GateX - called[^1].Position.X);
        }

        panelLobby.RemoveVolunteer(called.Length);
        UpdatePrice();
    }

    public void UpdateCount()
    {
        List<SquadderInfo> soldiers = Profile.listSquadderInfo;
        textCountAll.Text = $"( {soldiers.Count} / {PanelLobby.Capacity} )";
        textCountMos.Text = string.Join('\n', Enumerable.Range(1, (int)MosType.PlayerTypeMax).Select(CountLine));

        string CountLine(int mosID) =>
            $"<color=#ffff00>{((MosType)mosID).MemberName()}</color> {soldiers.Count(soldier => soldier.mosID == mosID)}";
    }

    public void UpdatePrice()
    {
        currentPrice = ChosenCards.Sum(card => card.price);
        if (currentPrice == 0) checkAll = false;
        textPrice.SetText(currentPrice.ToString());
    }

    public void ToggleCheckAll()
    {
        // Read once: each tick that changes recomputes the price, which may clear the switch.
        bool isTicked = !checkAll;
        foreach (UIUnitRecruit card in listUnitRecruit) card.toggle.IsOn = isTicked;
        checkAll = isTicked;
    }

    /// <summary>Hires the ticked candidates.</summary>
    public void OnSelectRecruit()
    {
        UpdatePrice();
        UIUnitRecruit[] chosen = ChosenCards;
        if (!listUnitRecruit.Any(card => card.ActiveSelf)) Tell(UiTexts.NoCandidates);
        else if (chosen.Length == 0) Tell(UiTexts.NobodyTicked);
        else if (PanelLobby.CheckRoomFor(chosen.Length) && Game.UseMoney(MoneyType.Gold, currentPrice)) Hire(chosen);
    }

    /// <summary>Sends this group away and calls the next.</summary>
    public void OnUpdateVolunteerSelect()
    {
        bool isQueueEmpty = Profile.countVolunteer == 0;
        OutVolunteer();
        UpdateVolunteerSelect();
        Game.isUserSave = true;
        if (isQueueEmpty) Tell(UiTexts.NoVolunteers);
    }

    /// <summary>Walks the figures of those who were not hired out through the gate and off the screen.</summary>
    public void OutVolunteer()
    {
        UIVolunteer[] leaving = listUnitRecruit.Where(card => card.ActiveSelf).Select(card => card.unitVolunteer).Present();
        if (leaving.Length == 0) return;

        float edge = ScreenRightX;
        foreach (UIVolunteer figure in leaving)
        {
            // Those deep inside start just off the screen, so that nobody has to wait for them.
            if (figure.Position.X > edge)
            {
                edge += panelLobby.DrawSpacing();
                figure.Node.Position = figure.Position with { X = edge };
            }
            figure.SetToMove(figure.Position with { X = LeaveToX }, true);
            figure.AddLayer(1);
        }

        float untilFirst = leaving.Min(figure => figure.Position.X) - GateX;
        float untilClear = leaving.Max(figure => figure.Position.X) - GateX + GateLead;
        if (untilFirst > 0f) panelLobby.SetGateOpen(untilFirst);
        if (untilClear > 0f) panelLobby.SetGateClose(untilClear);
    }

    void Hire(UIUnitRecruit[] cards)
    {
        foreach (UIUnitRecruit card in cards)
        {
            CharacterManager.instance.AddUnit(card.info);
            card.SetActive(false);
            if (card.unitVolunteer != null) card.unitVolunteer.Node.Destroy(HiredFigureSeconds);
        }

        UpdatePrice();
        UpdateCount();
        panelLobby.UpdateUnitCount();
        Game.isUserSave = true;
    }
}
