namespace Trevost.Game;

/// <summary>The order that the roster is shown in, and the automatic choice of a squad that follows from it.</summary>
public static class RosterOrder
{
    /// <summary>By specialty; within one, the senior and the skilled come first.</summary>
    public static int SortUnit(SquadderInfo a, SquadderInfo b) => Key(a).CompareTo(Key(b));

    static (int, int, bool, int, int, uint) Key(SquadderInfo soldier) =>
        (soldier.mosID, -soldier.rank, !soldier.HasSkill(), soldier.exp, -soldier.hp, soldier.uniqueID);

    /// <summary>Gives each slot the first free soldier of its wanted specialty. A slot that none suits keeps its man.</summary>
    public static void PickSquad(List<uint> selection, List<SquadderInfo> roster, MosType[] wanted)
    {
        var slots = selection.Select(id => (uint?)id).ToArray();
        for (var slot = 0; slot < Math.Min(slots.Length, wanted.Length); slot++)
        {
            var pick = roster.Find(soldier => soldier.mosID == (int)wanted[slot] && !slots.Take(slot).Contains(soldier.uniqueID));
            if (pick == null) continue;

            var formerSlot = Array.IndexOf(slots, pick.uniqueID);
            if (formerSlot >= 0) slots[formerSlot] = null;
            slots[slot] = pick.uniqueID;
        }

        for (var slot = 0; slot < slots.Length; slot++)
            slots[slot] ??= roster.Find(soldier => !slots.Contains(soldier.uniqueID))?.uniqueID;

        selection.Clear();
        selection.AddRange(slots.OfType<uint>());
    }
}
