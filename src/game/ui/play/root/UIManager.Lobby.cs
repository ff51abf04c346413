namespace Trevost.Game;

public sealed partial class UIManager
{
    /// <summary>The loadout's mission id when it is opened from the lobby, with no mission chosen.</summary>
    const int NoMission = -1;

    /// <summary>The lobby's badges, indexed by <see cref="NoticeLobbyType"/>.</summary>
    public Node?[] noticeLobby = [];
    public Node[] noticeVolunteer = [];

    /// <summary>Points at the recruit button while the player has no soldier.</summary>
    public Node noticeBtnRecruit = null!;

    /// <summary>Rebuilds the lobby's badges from the profile.</summary>
    public void UpdateNotice()
    {
        noticeLobby.SetAllActive(false);
        panelGear.noticeShop.SetActive(false);
        panelGear.noticeSupport.SetActive(false);
        Game.UpdateNoticeLobby(NoticeLobbyType.Hero);

        for (var type = NoticeLobbyType.Recruit; type <= NoticeLobbyType.Shop; type++)
        {
            if (((int)Profile.noticeInfo & (1 << (int)type)) != 0) SetNoticeLobby(type, true);
        }
    }

    public void SetNoticeLobby(NoticeLobbyType type, bool isActive)
    {
        if ((int)type < noticeLobby.Length) noticeLobby[(int)type].SetActiveIfAny(isActive);
        if (type == NoticeLobbyType.Shop) panelGear.noticeShop.SetActive(isActive);
    }

    public void SetNoticeVolunteer(bool isActive) => noticeVolunteer.SetAllActive(isActive);

    public void SetTopMoneyPosition(int id) => panelTopMoney.SetPosition(id);

    /// <summary>Hides the three small screens that float over the yard.</summary>
    public void HideLobbyPopups() => Hide(panelLobbySurvival, panelRecruit, panelHospital);

    public void OnPanelMissionMap() => FadeTo(OnPanelMissionMapResult);

    public void OnPanelMissionMapResult()
    {
        panelTopMoney.SetActive(false);
        panelMissionMap.CancelCalls();
        panelMissionMap.SetActive(true);
        panelMissionMap.Open();
    }

    public void OnPanelGear() => FadeTo(OnPanelGearResult);

    public void OnPanelGearResult() => OnPanelGear(NoMission);

    public void OnPanelGear(int missionID)
    {
        panelGear.SetActive(true);
        panelGear.Open(missionID);
    }

    public void OnPanelHero() => FadeTo(OnPanelHeroResult);

    public void OnPanelHeroResult()
    {
        panelHero.SetActive(true);
        panelHero.Open();
    }
}
