/*
 * Keeps a list of members and one leader: AddMember puts followers into GroupMove, and
 * RemoveMember takes that option from the longest-standing member when it inherits the lead.
 */
namespace Trevost.Game;

/// <summary>AI units that move together behind a leader.</summary>
public sealed class UnitGroup : Component
{
    public Character? leader;

    /// <summary>In order of joining, the leader included.</summary>
    public List<Character> members = [];

    public Character? GetLeader() => leader;
    public bool IsLeader(Character character) => leader == character;

    public void Init()
    {
        if (members.Count > 0) leader = members[0];
    }

    public void AddMember(Character character)
    {
        if (leader == null)
        {
            leader = character;
        }
        else
        {
            character.AddOption(ObjectBase.Option.GroupMove);
            character.GoState(ObjectBase.State.GroupMove);
        }
        character.SetUnitGroup(this);
        members.Add(character);
    }

    public void RemoveMember(Character character)
    {
        // Done before a successor is chosen, or the leaver could be picked again; null entries go
        // too.
        members.RemoveAll(member => member == null || member == character);
        if (leader != character) return;

        leader = members.FirstOrDefault();
        // An emptied group stays without a leader, so the next AddMember gives its newcomer the
        // lead.
        if (leader == null) return;

        leader.RemoveOption(ObjectBase.Option.GroupMove);
        leader.GoState(ObjectBase.State.Idle);
        leader.RunTargetSearchChase();
    }
}
