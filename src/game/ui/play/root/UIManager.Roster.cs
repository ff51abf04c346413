/*
 * Keeps the on-screen roster in step with the squads: listSquad holds one entry per squad shown,
 * and each entry holds its members' rows. AddSquadder creates an entry when its squad has none,
 * and DelSuadder drops the entry with its last row, so GetSquad returning null also tells
 * PanelFormation that a squad index is free. Rows are laid out in local units inside an entry,
 * entries in world units below one another. Adding or removing members doesn't restack the
 * entries; UpdateSquadUIPosition must be called afterwards.
 */
namespace Trevost.Game;

public sealed partial class UIManager
{
    /// <summary>
    /// Indexed by place in listSquad, not by squadIndex, so UpdateSquad needs a place from 0 to 3.
    /// </summary>
    static readonly Color[] SquadMarkColors = [Color.Red, Color.Blue, Color.Green, Color.Magenta];

    /// <summary>Template of a squad's entry; it stands where the first entry goes.</summary>
    public Node srcSquad = null!;

    /// <summary>Template of a soldier's row; its local position is that of the first row in an entry.</summary>
    public Node srcSquadder = null!;

    /// <summary>Distance between rows in reference pixels.</summary>
    public int squadderHeight = 37;

    /// <summary>The roster's entries, oldest first.</summary>
    public readonly List<UISquad> listSquad = [];
    /// <summary>
    /// Empty it through ClearSelectSquad, which first takes the highlight off the rows; clearing
    /// the list alone would leave them marked.
    /// </summary>
    public readonly List<UISquadder> selectSquadder = [];

    /// <summary>Merges the steered squad with the one on offer.</summary>
    public Button btnSquadMerge = null!;

    public UISquad? GetSquad(Player player) => GetSquad(player.squadIndex);

    public UISquad? GetSquad(int index)
    {
        foreach (var entry in listSquad)
        {
            if (entry != null && entry.squadIndex == index) return entry;
        }
        return null;
    }

    public UISquadder? GetSquadder(Player player)
    {
        var entry = GetSquad(player);
        return entry != null ? entry.squadder.Find(row => row.player == player) : null;
    }

    public void AddSquadder(Player player)
    {
        var entry = GetSquad(player);
        if (entry == null) entry = CreateSquadEntry(player);

        // The member index can be larger than the rows present: index 3 in an entry of two rows
        // becomes 2, which appends.
        int place = Math.Clamp(player.memberIndex, 0, entry.squadder.Count);
        var row = player.uiUnit;
        if (row != null)
        {
            row.Node.SetParent(entry.Node, keepWorld: false);
        }
        else
        {
            row = srcSquadder.Copy(entry.Node).Require<UISquadder>();
            row.SetActive(true);
            entry.squadder.Insert(place, row);
        }

        // Rows above the new place keep their position; those from it on have moved down by one.
        UpdateSquadderUIPosition(place, entry);
        row.SetPlayer(player);
        UpdateSquadMark();
    }

    UISquad CreateSquadEntry(Player firstMember)
    {
        var entry = srcSquad.CopyBeside().Require<UISquad>();
        // The player must already belong to a squad, since the entry keeps that squad for DelSquad
        // to match by reference.
        entry.squad = firstMember.GetSquad()!;
        entry.squadIndex = firstMember.squadIndex;
        entry.Node.Name = $"squad_{entry.squadIndex + 1}";
        entry.UpdateSquadBullet();
        listSquad.Add(entry);
        return entry;
    }

    public void DelSuadder(Player player)
    {
        var entry = GetSquad(player);
        if (entry == null)
        {
            Log.Warning("Not Found Squad UI");
            return;
        }

        if (player.uiUnit != null)
        {
            entry.squadder.Remove(player.uiUnit);
            player.uiUnit.Node.Destroy();
        }
        // AddSquadder reuses any row still set here, so a destroyed one must be forgotten.
        player.uiUnit = null;
        UpdateSquadderUIPosition(0, entry);
        if (entry.squadder.Count == 0) RemoveSquadEntry(entry);
    }

    public void DelSquad(Squad squad)
    {
        var entry = listSquad.Find(candidate => candidate != null && candidate.squad == squad);
        if (entry != null) RemoveSquadEntry(entry);
    }

    void RemoveSquadEntry(UISquad entry)
    {
        listSquad.Remove(entry);
        entry.Node.Destroy();
        // Dropping from two entries to one hides the colour marks on the rows that remain.
        UpdateSquadMark();
    }

    public void ClearSquad()
    {
        foreach (var entry in listSquad) entry.Node.Destroy();
        listSquad.Clear();
        ClearSquadMerge();
    }

    /// <summary>Stacks the entries, each one row below the last row of the one before.</summary>
    public void UpdateSquadUIPosition()
    {
        if (listSquad.Count == 0) return;

        listSquad[0].Node.Position = srcSquad.Position;
        for (int i = 1; i < listSquad.Count; i++)
        {
            var above = listSquad[i - 1];
            float lastRowY = above.squadder.Count > 0 ? above.squadder[^1].Position.Y : above.Position.Y;
            // Only Y changes. The row height is scaled to world units: at 0.01 and 37 an entry
            // starts 0.37 below the last row above it, or below the entry itself if that has no
            // rows.
            listSquad[i].Node.Position = listSquad[i].Position with { Y = lastRowY - uiScaleScreenToWorld * squadderHeight };
        }
    }

    public void UpdateSquadderUIPosition(int start, UISquad squad)
    {
        var first = srcSquadder.LocalPosition;
        // Row i sits i heights under the template: with 37, row 2 is 74 lower. Rows before start
        // are left alone.
        for (int i = start; i < squad.squadder.Count; i++)
            squad.squadder[i].Node.LocalPosition = first with { Y = first.Y - i * squadderHeight };
    }

    /// <summary>Squad colours only tell something while there are several squads.</summary>
    public void UpdateSquadMark()
    {
        foreach (var entry in listSquad)
        {
            foreach (var row in entry.squadder) row.imgSquadMark.SetActive(listSquad.Count > 1);
        }
    }

    public void UpdateSquad()
    {
        for (int i = 0; i < listSquad.Count; i++) UpdateSquad(i);
    }

    /// <summary>Names and colours an entry after its place in the roster.</summary>
    public void UpdateSquad(int place)
    {
        listSquad[place].Node.Name = $"Squad{place + 1}";
        foreach (var row in listSquad[place].squadder) row.imgSquadMark.Color = SquadMarkColors[place];
    }

    public void UpdateSquadBullet(int squadIndex)
    {
        var entry = GetSquad(squadIndex);
        if (entry != null) entry.UpdateSquadBullet();
        // The play panel shows the steered soldier's squad, so it is refreshed only when that
        // squad's supplies changed.
        if (Game.currentPlayer != null && Game.currentPlayer.squadIndex == squadIndex) panelPlay.UpdateSquadBullet(squadIndex);
    }

    public void UpdateSquadBullet(int preSquadIndex, int newSquadIndex)
    {
        UpdateSquadBullet(preSquadIndex);
        UpdateSquadBullet(newSquadIndex);
    }

    public void ClearSelectSquad()
    {
        foreach (var row in selectSquadder)
        {
            if (row != null) row.SetSelect(false);
        }
        selectSquadder.Clear();
    }

    public void OnSquadSelectClear() => ClearSelectSquad();

    /// <summary>Offers to merge with the squad under the cursor: the merge button stands in for the hidden cursor.</summary>
    public void ShowSquadMerge(Player player)
    {
        ClearSelectSquad();
        btnSquadMerge.SetActive(true);
    }

    public void ClearSquadMerge() => btnSquadMerge.SetActive(false);

    public void OnSquadMerge()
    {
        Game.SquadMerge();
        // The merge button stood in for the cursor, so the cursor returns once the merge is done.
        Game.searchPoint.SetOn(true);
        Game.ClearSquadMerge();
    }
}
