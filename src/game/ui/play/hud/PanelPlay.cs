/*
 * Shows the state of a mission: score, clocks, ammunition, grenades, missiles and running items.
 * InitPlay puts everything into its starting state. After that OnUpdate reads the play clock and
 * the quest countdown from Game by itself, while score, bullets, reload progress and squad counts
 * change only when the matching method is called. The bullet label and the reload bar work as a
 * pair: an empty gun turns the label into a reload notice and brings up the bar.
 */
namespace Trevost.Game;

/// <summary>The heads-up display of a mission.</summary>
public sealed partial class PanelPlay : GameWidget
{
    public const string ShowTrigger = "normal", HideTrigger = "hide";

    public Label textMission = null!, textScore = null!, textPlayTime = null!;

    /// <summary>The quest countdown; its parent is the box that comes and goes.</summary>
    public Label textQuestTime = null!;
    public Animator animator = null!;

    /// <summary>The groups of touch controls that follow the player's control size.</summary>
    public Node[] controlUIs = [];

    public Label textBulletCount = null!, textWeaponName = null!;
    public Slider sliderReload = null!;
    public Node btnGrenadeRoot = null!, btnMissileRoot = null!;
    public Label textGrenadeCount = null!, textMissileCount = null!;
    public Node btnCrawlRoot = null!;
    public Button btnCrawl = null!;

    public PanelPlayItem panelPlayItem = null!;
    public UIRunItem? srcRunItem;

    public Node? imgScreen;
    public Image? imgGameFilter;

    /// <summary>The backdrop of the notices that scripted events show.</summary>
    public Node noticeBack = null!;

    /// <summary>
    /// Holds the copies made by AddRunItem and not yet removed; the template itself is not in it.
    /// </summary>
    readonly List<UIRunItem> listRunItem = [];

    /// <summary>The whole seconds that the play clock shows.</summary>
    int iPlayTime = -1;

    protected override void OnUpdate()
    {
        int seconds = (int)Game.playTime;
        // The text is rebuilt only when the whole second changes: 125.7 s gives 125 and shows
        // 02:05. The starting value of -1 makes second 0 count as a change too.
        if (seconds != iPlayTime) textPlayTime.Text = $"{seconds / 60:00}:{seconds % 60:00}";
        iPlayTime = seconds;

        if (textQuestTime.ActiveInScene) ShowQuestTime();
    }

    public void InitPlay()
    {
        if (Options.IsPlayType(PlayType.Story)) SetMissionText($"MISSION : {Game.GetSelectStageID():00}");
        UpdateScore(0);
        TimeCountDownOff();
        while (listRunItem.Count > 0) RemoveRunItem(listRunItem[^1]);

        imgScreen.SetActiveIfAny(false);
        imgGameFilter.SetActiveIfAny(false);
        noticeBack.SetActive(false);
        panelPlayItem.Init();
        SetTrigger(ShowTrigger);
        Game.touchScreen.SetActive(!Game.IsUserSetting(FlagSetting.StickOnly));
        // The setting is a percentage, so 100 becomes a scale of 1.
        Ui.SetControlUISize(Profile.uiSize * 0.01f);
    }

    public void SetMissionText(string text) => textMission.Text = text;

    public void UpdateScore(int score) => textScore.Text = $"SCORE : {score:#,0}";

    public void TimeCountDownOn(float seconds)
    {
        // Must be set before ShowQuestTime, which reads it back; the text would otherwise start
        // from the old time.
        Game.questTime = seconds;
        textQuestTime.SetHolderActive(true);
        ShowQuestTime();
    }

    public void TimeCountDownOff() => textQuestTime.SetHolderActive(false);

    void ShowQuestTime()
    {
        // Time below zero shows as zero. 83.5 s gives 8350 hundredths: 8350 / 6000 is 1 minute, 83
        // % 60 is 23 seconds and 50 remain, shown as 01:23:50.
        int hundredths = (int)(MathF.Max(Game.questTime, 0f) * 100);
        textQuestTime.Text = $"{hundredths / 6000:00}:{hundredths / 100 % 60:00}:{hundredths % 100:00}";
    }

    public void SetCurrentWeapon(Gun gun)
    {
        textWeaponName.Text = gun.GetWeaponName();
        // A loaded gun has to hide the bar here, because UpdateBullet with a positive count writes
        // only the label and would leave the bar of an empty gun on screen.
        sliderReload.SetActive(gun.GetBulletCount() <= 0);
        UpdateBullet(gun.GetBulletCount());
    }

    public void UpdateBullet(int count)
    {
        // Zero or less is not shown as a number but switches to the reload display.
        if (count <= 0) OnReload(true);
        else textBulletCount.Text = $"{count}";
    }

    public void UpdateReload(float value) => sliderReload.Value = value;

    public void OnReload(bool on)
    {
        sliderReload.SetActive(on);
        // Switching off hides only the bar; the label keeps its notice until UpdateBullet writes a
        // positive count.
        if (!on) return;

        sliderReload.Value = 0;
        textBulletCount.Text = "RELOAD";
    }

    /// <summary>One key both crawls and turns a dialogue's pages, so a press too many must not lay the squad down.</summary>
    public void OnBtnCrawl()
    {
        if (!Ui.panelDialogue.WasJustAdvanced) Game.OnSlidingPlayer();
    }

    public void OnBtnReload()
    {
        var unit = Game.GetCurrentPlayCharacter();
        var weapon = unit != null ? unit.NowWeapon() : null;
        // A weapon that is already reloading is left alone, since OnReload would set its bar back
        // to 0. Without a unit or a weapon in hand the press does nothing.
        if (weapon == null || weapon.IsOption(GunOption.GlobalWeapon) || weapon.IsReloading()) return;

        Log.Info("OnRelaod");
        weapon.ReloadBullet();
        OnReload(true);
    }

    public void UpdateSquadBullet(int squadIndex)
    {
        var squad = Game.GetSquad(squadIndex);
        if (squad == null) return;

        ShowCount(btnGrenadeRoot, textGrenadeCount, squad.grenadeCount);
        ShowCount(btnMissileRoot, textMissileCount, squad.missileCount);
    }

    /// <summary>
    /// Shared by grenades, missiles and the vehicle skill. At zero the button disappears and the
    /// label keeps its old text, which is rewritten before the button returns.
    /// </summary>
    static void ShowCount(Node button, Label label, int count)
    {
        if (count > 0) label.Text = $"{count}";
        button.SetActive(count > 0);
    }

    public void SetTrigger(string trigger) => animator.SetTrigger(trigger);

    public void SetFilter(int filter) => imgGameFilter.SetActiveIfAny(true);

    /// <summary>The HUD looks the same whether or not the player is searching.</summary>
    public void SetSearching(bool flag)
    {
    }

    public void SetControlUISize(float size)
    {
        foreach (var controls in controlUIs) controls.LocalScale = Vec3.One * size;
    }

    public void AddRunItem(ConsumableItemData data)
    {
        if (srcRunItem == null) return;

        var item = srcRunItem.CopyBeside();
        item.SetData(data);
        listRunItem.Add(item);
    }

    public void RemoveRunItem(UIRunItem item)
    {
        // Taking the item off the list is what ends the loop in InitPlay, which removes the last
        // entry until none is left.
        listRunItem.Remove(item);
        item.Node.Destroy();
    }
}
