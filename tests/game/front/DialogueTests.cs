/*
 * Plays dialogues on the dialogue panel of a running lobby session and checks what the player sees
 * and what the game is left with afterwards. A test usually registers made-up dialogues through
 * Script, opens them on Panel, moves the session on with steps, waits and key presses, and then
 * reads the texts and colours of Bubbles. Two tests go through the campaign's own lines instead,
 * to check names, portraits, music and length. The session is created with the test object and
 * ended in Dispose, so scripted ids do not leak from one test into another.
 */
namespace Trevost.Game.Tests;

public sealed class DialogueTests : IDisposable
{
    /// <summary>
    /// Missing is never given to Script, so it is an id with no dialogue behind it.
    /// </summary>
    const int First = 50001, Second = 50002, Missing = 50003;

    readonly Session game = Session.InLobby();

    PanelDialogue Panel => game.Screens.panelDialogue;
    List<UIDialogueItem> Bubbles => Panel.GetAllInChildren<UIDialogueItem>();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Both entries of message get the same text, so the expected bubble does not depend on which
    /// one the panel picks. Add throws on an id that is already there, so a test can script an id
    /// only once. The returned script lets a test alter its lines before opening it.
    /// </summary>
    static DialogueEvent Script(int id, params string[] lines)
    {
        var script = new DialogueEvent
        {
            id = id,
            runType = KTGlobal.DialogueRunType.Event,
            listDialogue = [.. lines.Select(line => new DialogueData { imgFace = "hale", message = [line, line] })],
        };
        DataManager.instance.dicDialogueEvents.Add(id, script);
        return script;
    }

    [Fact]
    public void LinesTypeOverAFrozenGameAndOlderOnesGrowDim()
    {
        Script(First, "One, and at some length.", "Two", "Three");
        Panel.Open(First);
        game.Step(2);
        // After two steps the long line is still being typed, so this press completes it and does
        // not move on: there is still one bubble.
        game.Press(Key.Space);
        Assert.Equal((0f, "One, and at some length."), (Time.Scale, Assert.Single(Bubbles).textMessage.Text));

        for (int i = 0; i < 2; i++)
        {
            game.Press(Key.Space);
            game.Wait(1);
        }
        Assert.Equal("Three", Bubbles[^1].textMessage.Text);
        // Red as a percentage, oldest bubble first. The newest is at full strength and a line
        // loses two fifths for each one after it: 100, then 60, then 0.6 x 60 = 36.
        Assert.Equal([36, 60, 100], Bubbles.Select(bubble => Maths.RoundToInt(bubble.imgFace.Color.R * 100)));

        game.ClickAt(new Vec2(640, 600));
        Assert.Equal((1f, false), (Time.Scale, Panel.ActiveInScene));
    }

    [Fact]
    public void ADialogueOpenedByACallbackKeepsItsOwnCallback()
    {
        Script(First, "One");
        Script(Second, "Two");
        int ends = 0;
        Panel.Open(First, false, () => Panel.Open(Second, false, () => ends++));
        Panel.Skip();
        // The first callback has already opened the second dialogue, so the game stays frozen and
        // nothing has been counted. Were the panel to clear its callback after calling it, the
        // second one would be lost here.
        Assert.Equal((0, 0f), (ends, Time.Scale));

        Panel.Skip();
        Assert.Equal((1, 1f), (ends, Time.Scale));
    }

    [Fact]
    public void AQueuePassesOverAMissingDialogueAndCallsBackOnceAtItsEnd()
    {
        Script(First, "One");
        Script(Second, "Two");
        int ends = 0;
        foreach (int id in new[] { First, Missing, Second }) Panel.AddList(id);
        Panel.RunList();
        // Set while First is already showing, the callback has to outlast the move to Second. One
        // skip ends First, passes over Missing and opens Second.
        Panel.SetCallBack(() => ends++);
        Panel.Skip();
        game.Wait(1);
        Assert.Equal((0, "Two"), (ends, Assert.Single(Bubbles).textMessage.Text));

        Panel.Skip();
        Assert.Equal(1, ends);
    }

    [Fact]
    public void SkippingLeavesOnTheLastMusicOfTheRemainingLines()
    {
        // The second and third lines name music and the fourth names none, so a skip from the
        // first line has to end on the third line's piece.
        var lines = Script(First, "One", "Two", "Three", "Four").listDialogue;
        (lines[1].bgm, lines[2].bgm) = ("music/forest", "music/night");
        Panel.Open(First);
        game.Step();
        game.Press(Key.Escape);

        Assert.Equal("music/night", SoundManager.instance.nowMusic.Clip!.Name);
        // Escape also raises the quit question in the lobby, so the dialogue has to use the press
        // up.
        Assert.Null(game.Screens.canvasMessage.TopPanel);
    }

    [Fact]
    public void APressTooManyAfterTheLastLineDoesNotCrawl()
    {
        game.StartStage("trials/range", MosType.RIFLEMAN).Wait(1);
        Script(First, "One", "Two");
        Panel.Open(First);
        // The loop stops once a press has closed the panel. The next press comes 0.2 seconds
        // later, as from a player still tapping, and must not reach the leader.
        for (int i = 0; i < 10 && Panel.ActiveSelf; i++) PressSpaceSoon();
        PressSpaceSoon();
        Assert.False(game.Leader.IsState(ObjectBase.State.Crawl));

        // With 1.2 seconds in between, the same key does make the leader crawl, which shows that
        // the check above did not pass merely because the key does nothing.
        game.Wait(1);
        PressSpaceSoon();
        Assert.True(game.Leader.IsState(ObjectBase.State.Crawl));

        void PressSpaceSoon()
        {
            game.Wait(0.2f);
            game.Press(Key.Space);
        }
    }

    [Fact]
    public void TheClosingScreenDoesNotComeBackBehindTheNextDialogue()
    {
        game.Screens.OnEndingResult();
        game.Screens.panelStory.End();
        game.Wait(4);
        game.Click("panelEndingText/leave");
        game.WaitForFade();

        Script(First, "One");
        Panel.Open(First);
        Assert.False(game.IsShown("panelEndingText"));
    }

    [Fact]
    public void InKoreanEverySpeakerHasAKoreanName()
    {
        game.Speak(Language.Korean);
        var lines = DataManager.instance.dicDialogueEvents.Values.SelectMany(dialogue => dialogue.listDialogue);
        // Lines with a squadFace of 1 or more take their name from a squad member, so their own
        // name is not checked.
        var names = lines.Where(line => line.squadFace < 1).Select(line => Panel.Translate(line.name));
        Assert.DoesNotContain(names, name => name.Any(char.IsAsciiLetter));

        Script(First, "One").listDialogue[0].name = "Col. Hale";
        Panel.Open(First);
        Assert.Equal("헤일 대령", Assert.Single(Bubbles).textName.Text);
    }

    [Fact]
    public void EveryLineOfTheCampaignHasItsPortraitAndMusicAndFitsItsBubble()
    {
        var label = Panel.srcDialogueItemL.textMessage;
        // These 780 characters prove that the label can report clipping at all; otherwise the
        // checks below could pass without measuring anything.
        label.Text = string.Concat(Enumerable.Repeat("far too long ", 60));
        Assert.True(label.IsClipped);

        var lines = DataManager.instance.dicDialogueEvents.Values.SelectMany(dialogue => dialogue.listDialogue);
        Assert.All(lines, line =>
        {
            Assert.True(line.squadFace > 0 || Assets.Sprite($"sprites/face/{line.imgFace}") != null, line.imgFace);
            Assert.True(line.bgm == "" || SoundManager.instance.listBGM.Any(piece => piece.Name == line.bgm), line.bgm);
            foreach (string message in line.message)
            {
                label.Text = message;
                Assert.False(label.IsClipped, message);
            }
        });
    }

    [Fact]
    public void ASquadLineIsSpokenByThatMemberOrElseByTheLeader()
    {
        game.StartStage("trials/range", MosType.RIFLEMAN, MosType.MEDIC);
        // squadFace counts from 1: 2 is members[1], while 3 lies past the end of this squad of two
        // and falls back to the leader, members[0].
        var lines = Script(First, "One", "Two").listDialogue;
        (lines[0].squadFace, lines[1].squadFace) = (2, 3);
        Panel.Open(First);
        game.Wait(1);
        game.Press(Key.Space);

        var members = game.Leader.GetSquad()!.members;
        Assert.Equal([members[1].GetName(), members[0].GetName()], Bubbles.Select(bubble => bubble.textName.Text));
    }
}
