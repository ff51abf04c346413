namespace Trevost.Game;

// The hidden test mode and the switches of its panel.
public sealed partial class GameOption
{
    /// <summary>The test options. The others count only while TestModeOn is set.</summary>
    [Flags]
    public enum DebugOption
    {
        None = 0,
        TestModeOn = 1 << 0,
        ShowPlayerRange = 1 << 1,
        ShowEnemyRange = 1 << 2,
        AcademyLevel = 1 << 3,
        OpenAllMos = 1 << 4,
        OpenAllItem = 1 << 5,
        RunTestStage = 1 << 6,
        FrameDetail = 1 << 7,
        ShowEquipCount = 1 << 8,
        DefaultSkill = 1 << 9,
        OpenAllSurvival = 1 << 10,
        ShootTouchRateOff = 1 << 11,
    }

    public DebugOption debugOption;
    public bool isSpawnEnemy = true;

    // Whether enemies, and whether the player's soldiers, take damage.
    public bool isDamageE = true;
    public bool isDamageP = true;

    public bool showMember = true;
    public bool isLowFrameTest;
    public bool isFrameNav;

    /// <summary>Guns make no bullets.</summary>
    public bool isShootStop;

    public bool isPlayStop;
    public float resolutionMatchX = 164f;
    public float resolutionMatchY = 164f;

    /// <summary>The levels that the academies take at load while the option AcademyLevel is on.</summary>
    public int[] testAcademyLevel = new int[(int)AcademyType.MaxEx];

    public bool IsDamageE => isDamageE;
    public bool IsDamageP => isDamageP;
    public bool IsShowMember => showMember;
    public bool IsLowFrameTest => isLowFrameTest;
    public bool IsShootStop => isShootStop;
    public bool IsPlayStop { get => isPlayStop; set => isPlayStop = value; }

    /// <summary>True when test mode is on and any of the bits is set.</summary>
    public bool IsDebugOption(DebugOption option) => IsDebugOptionPrev(DebugOption.TestModeOn) && IsDebugOptionPrev(option);

    /// <summary>True when any of the bits is set, in test mode or not.</summary>
    public bool IsDebugOptionPrev(DebugOption option) => (debugOption & option) != 0;

    public void AddDebugOption(DebugOption option) => debugOption |= option;

    public void RemoveDebugOption(DebugOption option) => debugOption &= ~option;

    public void ToggleDebugOption(DebugOption option) => debugOption ^= option;

    public bool IsSpawnEnemy() => isSpawnEnemy && (gameManager.IsState(GameState.Play) || gameManager.isPlayInit);

    public void ToggleTestMos(Toggle toggle) => Follow(toggle, DebugOption.OpenAllMos);

    public void ToggleTestStage(Toggle toggle) => Follow(toggle, DebugOption.RunTestStage);

    public void ToggleShowEquipCount(Toggle toggle) => Follow(toggle, DebugOption.ShowEquipCount);

    public void ToggleTestEquip(Toggle toggle)
    {
        Follow(toggle, DebugOption.OpenAllItem);
        Screens.panelShop.InitList();
    }

    public void ToggleTestSurvival(Toggle toggle)
    {
        Follow(toggle, DebugOption.OpenAllSurvival);
        if (!toggle.IsOn) Screens.panelLobbySurvival.UpdateList();
    }

    public void ToggleSpawnEnemy()
    {
        isSpawnEnemy = !isSpawnEnemy;
        if (!isSpawnEnemy && gameManager.currentStage != null) gameManager.currentStage.ClearEnemy();
    }

    public void ToggleDamageEnemy() => isDamageE = !isDamageE;

    public void ToggleDamagePlayer() => isDamageP = !isDamageP;

    public void ToggleLowFrameTest() => isLowFrameTest = !isLowFrameTest;

    public void ToggleFrameNav() => isFrameNav = !isFrameNav;

    /// <summary>Shows or hides the first soldier of every squad but the one under control.</summary>
    public void ToggleSquadder()
    {
        showMember = !showMember;
        foreach (var squad in gameManager.listSquad)
        {
            if (squad.members is [var first, ..] && first != gameManager.currentPlayer) first.SetActive(showMember);
        }
    }

    /// <summary>Shows or hides what the enemy can see and what its sirens can hear. The specialist's sight uses it too.</summary>
    public void ToggleEnemySight()
    {
        TogglePlayOption(PlayOption.EnemySight);
        var stage = gameManager.currentStage;
        if (IsPlayType(PlayType.Survival) || stage == null) return;

        bool isShown = IsPlayOption(PlayOption.EnemySight);
        List<Character> watchers = [.. stage.listEnemy, .. stage.listChildEnemy, .. stage.listEnemyVehicle, .. stage.listAnimals];
        foreach (var watcher in watchers.Present()) watcher.SetSight(isShown);
        foreach (var siren in stage.listSiren.Present()) siren.OnRange(isShown);
    }

    // The test panel's wall and light toggles change nothing.
    public void ToggleWallTile(Toggle toggle) { }
    public void ToggleLight(Toggle toggle) { }

    void Follow(Toggle toggle, DebugOption option) => debugOption = debugOption.With(option, toggle.IsOn);
}
