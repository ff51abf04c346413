namespace Trevost.Game;

// The friendship with the allied faction.
public sealed partial class GameManager
{
    const int TextFriendshipFell = 2011;

    /// <summary>The caller marks the save.</summary>
    public void AddFriendship(int add) => userInfo.friendship = Math.Clamp(userInfo.friendship + add, 0, KTDefine.MAX_FRIENDSHIP);

    /// <summary>
    /// Warns when the friendship has dropped a level since the last visit to the lobby, then of an empty roster.
    /// </summary>
    public void OnFriendShipMessage()
    {
        var level = DataManager.instance.GetFriendShipType(userInfo.friendship);
        bool hasFallen = level < friendShipPrev;
        friendShipPrev = level;

        if (hasFallen) ShowText(TextFriendshipFell, OnRecruitMessage);
        else OnRecruitMessage();
    }
}
