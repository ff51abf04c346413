namespace Trevost.Game;

/// <summary>Shows the guerrillas' camp or vehicle in the form that matches the player's friendship, or not at all.</summary>
public sealed class GuerrillaObject : Component
{
    /// <summary>One for each <see cref="FriendShip"/>, from the worst up; an entry may be empty.</summary>
    public Node?[] guerrillaObjects = [];

    protected override void OnStart()
    {
        MacaData? faction = DataManager.instance.GetMacaDataByFriendship(GameManager.instance.userInfo.friendship);
        if (faction == null) return;

        if (faction.rateVehicle < Rng.Range(0, 99))
        {
            SetActive(false);
            return;
        }

        for (int i = 0; i < guerrillaObjects.Length; i++)
        {
            Node? form = guerrillaObjects[i];
            if (form != null) form.SetActive(i == (int)faction.friendshiptype);
        }
    }
}
