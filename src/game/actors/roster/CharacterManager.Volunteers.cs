namespace Trevost.Game;

// Volunteers wait at the gate of the base; recruits are chosen from among them.
public sealed partial class CharacterManager
{
    const int VolunteersFullText = 2004, BuyVolunteersText = 2008;

    public int initVolunteerCount = 15;
    public int addVolunteerCountByAD = 15;
    public int addVolunteerCountByGem = 15;

    /// <summary>In gems.</summary>
    public int addVolunteerPrice = 5;

    /// <summary>The size of the grant in progress.</summary>
    int currentAddCount;

    public void InitVolunteerCount() => Welcome(initVolunteerCount);

    public void AddVolunteerAD()
    {
        if (PrepareGrant(addVolunteerCountByAD)) AddVolunteerADOK();
    }

    public void AddVolunteerADOK() => Welcome(currentAddCount);

    public void AddVolunteerGem()
    {
        if (!PrepareGrant(addVolunteerCountByGem)) return;

        string question = DataManager.instance.GetTextUI(BuyVolunteersText);
        UIManager.instance.canvasMessage.OnMessageQuestion("", question, AddVolunteerGemOK, null);
    }

    public void AddVolunteerGemOK()
    {
        if (GameManager.instance.UseMoney(MoneyType.Gem, addVolunteerPrice, true)) Welcome(currentAddCount);
    }

    /// <summary>Cuts a grant down to the room at the gate, and tells the player when there is none.</summary>
    bool PrepareGrant(int count)
    {
        currentAddCount = Math.Clamp(KTDefine.MAX_VOLUNTEARS - Profile.countVolunteer, 0, count);
        if (currentAddCount > 0) return true;

        UIManager.instance.canvasMessage.OnMessage("", DataManager.instance.GetTextUI(VolunteersFullText), null);
        return false;
    }

    static void Welcome(int count)
    {
        Profile.countVolunteer += count;
        UIManager.instance.panelLobby.AddVolunteer(count, false);
        UIManager.instance.panelLobby.UpdateVolunteerCount(Profile.countVolunteer);
        GameManager.instance.isUserSave = true;
    }
}
