/*
 * Squads sit in the fixed slots of listSquad, and an empty one stays in its slot, so a squad
 * counts as present only while it has members. Adding or removing a soldier changes the
 * rank-ordered member list, and UpdateSquadOrder then settles the leader and the chain in which
 * each man follows the one ahead. SetCurrentPlayer hands control to a soldier, sets currentPlayer
 * and currentSquad, and goes on aboard or on foot depending on the squad's vehicle. The remaining
 * methods are lookups over the same slots, for allies that follow and for the map.
 */
namespace Trevost.Game;

// Who is in which squad, in what order they march, and who leads.
public sealed partial class GameManager
{
    /// <summary>
    /// An index outside the slots gives null, such as the -1 that mergeTargetSquadIndex holds when
    /// no squad matched.
    /// </summary>
    public Squad? GetSquad(int index) => index >= 0 && index < listSquad.Length ? listSquad[index] : null;

    /// <summary>How many squads have members.</summary>
    public int GetNumSquad() => listSquad.Count(squad => squad.members.Count > 0);

    /// <summary>
    /// The search starts at slot 0, not behind the given squad: with slots 0, 1 and 2 manned, slot
    /// 1 gets slot 0. Null means that nobody else is left, which callers take as the end of the
    /// game.
    /// </summary>
    public Squad? GetNextSquad(Squad selectSquad) =>
        Array.Find(listSquad, squad => squad != selectSquad && squad.members.Count > 0);

    public bool IsCurrentSquad(Squad? squad) => currentPlayer != null && squad == currentPlayer.GetSquad();

    public bool IsCurrentPlayer(Character? character) =>
        character != null && character == currentPlayer && gameOption.IsControlMode(ControlMode.Character);

    /// <summary>
    /// The null test matters because GetCurrentPlayCharacter can return null, which would otherwise
    /// match a null argument.
    /// </summary>
    public bool IsCurrentPlayCharacter(Character? character) => character != null && character == GetCurrentPlayCharacter();

    /// <summary>The unit under control: the leader on foot, or the vehicle he drives.</summary>
    public Character? GetCurrentPlayCharacter() => gameOption.controlMode switch
    {
        ControlMode.Character => currentPlayer,
        ControlMode.Vehicle => currentVehicle,
        _ => null,
    };

    public void UpdateSquad()
    {
        foreach (var squad in listSquad) squad.Update();
    }

    /// <summary>Puts a soldier into the squad of his index, behind everyone of his rank or higher.</summary>
    public void AddSquadder(Player player)
    {
        var squad = GetSquad(player.GetSquadIndex());
        if (squad == null) return;

        // Ranks 5, 3, 3, 1 joined by another 3 give index 3, just before the 1. With no junior, or
        // no members, he goes to the end.
        var firstJunior = squad.members.FindIndex(member => member.GetRank() < player.GetRank());
        squad.members.Insert(firstJunior >= 0 ? firstJunior : squad.members.Count, player);
        player.squad = squad;
        if (player == currentPlayer) currentSquad = squad;
        UpdateSquadOrder(0, squad);
        uiManager.AddSquadder(player);
    }

    /// <summary>Takes a living soldier out of his squad, so that he can join another.</summary>
    public void DeleteSquadder(Player player)
    {
        Log.Info($"DeleteSquadder : {player.Name}");
        // The squad is found by the soldier's index, so a caller that moves him must set the new
        // index only after this call.
        var squad = GetSquad(player.GetSquadIndex());
        if (squad == null) return;

        Dismiss(squad, player);
        if (player.childCharacter != null)
        {
            player.childCharacter.parentCharacter = null;
            player.childCharacter = null;
        }
        uiManager.DelSuadder(player);
        UpdateSquadOrder(0, squad);
    }

    /// <summary>
    /// Clearing the leader here is what makes UpdateSquadOrder pick a new one, since it keeps any
    /// leader already set.
    /// </summary>
    static void Dismiss(Squad squad, Player soldier)
    {
        squad.members.Remove(soldier);
        if (squad.leader == soldier) squad.leader = null;
    }

    /// <summary>Finds the squad a leader and rebuilds its follow chain. The stamina pool keeps its fill ratio.</summary>
    public void UpdateSquadOrder(int start, Squad squad)
    {
        var members = squad.members;
        // Average below throws on an empty list.
        if (members.Count == 0) return;

        if (squad.leader == null)
            squad.leader = members.Contains(currentPlayer) ? currentPlayer : members.MaxBy(member => member.GetRank());

        // The leader may stand anywhere in the list. With members A, B, C and B leading, A follows
        // B and C follows A, while their indices stay 0, 1, 2.
        var ahead = squad.leader;
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            member.SetSquadderIndex(i);
            if (member == squad.leader)
            {
                member.SetParentCharacter(null);
                continue;
            }

            if (member.childCharacter != null) member.childCharacter.SetParentCharacter(null);
            member.SetParentCharacter(ahead);
            ahead = member;
        }

        // The pool is sized by the mean, not the sum. At 60 of 80 with a new mean of 100, it
        // becomes 60 * 100 / 80 = 75 of 100. A squad with no maximum yet starts full.
        var meanStamina = members.Average(member => (float)member.stamina);
        squad.stamina = squad.staminaMax > 0f ? squad.stamina * meanStamina / squad.staminaMax : meanStamina;
        squad.staminaMax = meanStamina;
    }

    /// <summary>Gives the player control of this soldier, who becomes the leader of his squad.</summary>
    public void SetCurrentPlayer(Player player)
    {
        SwipeControl.LastControlClear();
        if (searchPoint.targetLock != null) searchPoint.targetLock.ClearTarget();
        DropCursorTarget();

        var previous = currentPlayer;
        var squad = listSquad[player.GetSquadIndex()];
        var isSameSquad = previous != null && previous.GetSquad() == squad;
        // The old leader steps down before the new one steps up, because they can be the same man:
        // a merge passes in the current player, who must end up as leader.
        if (previous != null) previous.SetLeader(false, !isSameSquad);
        player.SetLeader(true, false);
        LineUpBehind(player, squad);
        if (previous != null)
        {
            previous.ReturnMainWeapon();
            if (previous.mosBase != null) previous.mosBase.UnSelect();
        }

        // Both fields must be set before control is taken below, as those methods read them.
        currentPlayer = player;
        currentSquad = squad;
        SkillManager.instance.SetCurrentOwner(player);
        uiManager.panelPlay.SetCurrentWeapon(player.NowWeapon()!);
        if (squad.vehicle != null) TakeControlAboard(squad.vehicle, isSameSquad);
        else TakeControlOnFoot();

        uiManager.UpdateSquadBullet(player.GetSquadIndex());
        // LineUpBehind skips the leader, so his own link to a man ahead is cut here.
        player.SetParentCharacter(null);
        SkillManager.instance.ReleaseSubWeaponDown(null);
    }

    /// <summary>
    /// Each man's old follower link is cleared before the next one lines up behind him, so the last
    /// ends with no follower.
    /// </summary>
    static void LineUpBehind(Player leader, Squad squad)
    {
        var ahead = leader;
        foreach (var member in squad.members)
        {
            if (member == leader) continue;

            member.SetLeader(false, false);
            member.SetParentCharacter(ahead);
            member.childCharacter = null;
            ahead = member;
        }
    }

    /// <summary>
    /// Within the same squad only the driver changes, and the control mode and vehicle are not set
    /// up again.
    /// </summary>
    void TakeControlAboard(Vehicle vehicle, bool isAlreadyDriven)
    {
        currentVehicle = vehicle;
        vehicle.driver = currentPlayer;
        if (!isAlreadyDriven)
        {
            gameOption.SetControlMode(ControlMode.Vehicle, vehicle, currentPlayer);
            vehicle.Init();
            vehicle.UpdateLook();
        }
        uiManager.InitSkill(currentPlayer);
    }

    /// <summary>
    /// The vehicle left behind loses its driver but stays with its own squad, so switching back to
    /// that squad takes it over again.
    /// </summary>
    void TakeControlOnFoot()
    {
        if (currentVehicle != null) currentVehicle.driver = null;
        currentVehicle = null;
        gameOption.SetControlMode(ControlMode.Character, null, currentPlayer);
        uiManager.InitSkill(currentPlayer);
        if (currentPlayer.mosBase != null) currentPlayer.mosBase.Select();
        currentPlayer.UpdateLookLeader();
        currentSquad.Select();
        uiManager.panelPlay.SetLockInWater(currentPlayer.GetFieldType(), currentPlayer);
    }

    /// <summary>The nearest squad vehicle or soldier on foot within an ally's follow distance.</summary>
    public Character? GetFollowPlayer(Character parent)
    {
        Character? nearest = null;
        // Squared distances are compared, starting from the limit itself: at a follow distance of
        // 5, only units under 25 count, and one exactly at 5 does not. Null means nobody is near
        // enough.
        var nearestSqr = parent.GetFollowDistance() * parent.GetFollowDistance();
        foreach (var squad in listSquad)
        {
            if (squad.vehicle != null)
            {
                // The vehicle stands for everyone aboard, so its squad's members are not
                // considered one by one.
                Consider(squad.vehicle);
                continue;
            }
            foreach (var member in squad.members)
                if (member != null && !member.IsDie()) Consider(member);
        }
        return nearest;

        void Consider(Character unit)
        {
            var distanceSqr = (unit.Position - parent.Position).LengthSquared;
            if (distanceSqr < nearestSqr) (nearest, nearestSqr) = (unit, distanceSqr);
        }
    }

    /// <summary>Marks every squad on the tactical map.</summary>
    public void OnMapScanPlayer()
    {
        var marks = ResourceManager.instance;
        // An empty squad gets no mark. One on foot is marked at its first member, who need not be
        // the leader, with the sprite of its slot.
        for (var i = 0; i < listSquad.Length; i++)
        {
            var squad = listSquad[i];
            if (squad.vehicle != null)
                uiManager.panelMap.SetMapMark(squad.vehicle.Position, marks.spMarkVehiclePlayer, squad.vehicle);
            else if (squad.members.Count > 0)
                uiManager.panelMap.SetMapMark(squad.members[0].Position, marks.spMarkPlayer[i], "PLAYER");
        }
    }
}
