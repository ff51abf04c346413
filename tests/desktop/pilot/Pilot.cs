using Trevost.Engine;
using Trevost.Game;
using Trevost.Lab;

namespace Trevost.Desktop.Tests;

/// <summary>
/// The bot, seated inside the real program. It looks at the game between frames, but all that it does goes out to the X
/// server and comes back through the window.
/// </summary>
static class Pilot
{
    public static void Run()
    {
        try
        {
            while (Time.Frame == 0) Thread.Sleep(50);
            var desk = new XDesk();
            PlayAndQuit(new Session(desk), desk);
            desk.Leave();
        }
        catch (Exception e)
        {
            Console.Error.WriteLine(e);
            Environment.Exit(1);
        }
    }

    static void PlayAndQuit(Session game, XDesk desk)
    {
        var commander = new Commander(game);
        game.WaitUntil(() => GameManager.instance != null && game.Game.IsState(GameState.Title), "the title", mostSeconds: 300);
        Resize(game, desk, 640, 360);
        desk.SetFocus(true);
        commander.GoToLobby();
        commander.Choose(1);
        commander.Deploy();
        commander.HearBriefing();

        desk.SetFocus(false);
        game.WaitUntil(() => Time.Scale == 0 && game.IsShown("panelMap"), "the game to pause in the background");
        Resize(game, desk, 720, 540);
        desk.SetFocus(true);
        game.Wait(1);
        CheckLanding(game, desk);
        commander.CloseMap();

        var attempt = Attempt.Play(game, 1, new PlayStyle());
        if (!attempt.IsWon()) throw new DriverException(attempt.ToJson());

        commander.Return();
        game.Press(Key.Escape);
        game.WaitUntil(() => game.IsShown("panelQuit"), "the question whether to quit");
        game.Wait(1);
        game.Hold(Key.Enter);
        game.Release(Key.Enter);
    }

    /// <summary>
    /// The bot keeps its presses off the widgets by where the desk says that the pointer lands, and in this window, whose HUD
    /// is scaled by 1.125, widget edges fall between pixels.
    /// </summary>
    static void CheckLanding(Session game, XDesk desk)
    {
        var point = new Vec2(Screen.Width / 2 + 0.45f, Screen.Height / 2 + 0.55f);
        desk.MovePointer(point);
        game.WaitUntil(() => Input.PointerPosition == desk.Landing(point), "the pointer to land where the desk says", 5);
    }

    static void Resize(Session game, XDesk desk, int width, int height)
    {
        desk.Resize(width, height);
        game.WaitUntil(() => Screen.Width == width, "the picture to follow the window");
    }
}
