using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Trevost.Lab;

/// <summary>How a bot is to play.</summary>
public sealed record PlayStyle(int Seed = 1, DifficultyLevel Difficulty = DifficultyLevel.Normal, bool IsIdle = false)
{
    /// <summary>A folder for a picture every few seconds.</summary>
    public string? Shots { get; init; }

    /// <summary>Is told every few seconds where the bot is and what it is doing.</summary>
    public Action<string>? Trace { get; init; }
}

/// <summary>The outcome of one try at a mission. Equal runs have equal hashes.</summary>
public sealed record Attempt(int Mission, string Result, double Seconds, int Stars, int Fallen, int Errors, string Hash)
{
    const float LongestSeconds = 720, LongestIdleSeconds = 300;
    internal const int ReportSeconds = 10;

    public bool IsWon() => Result == nameof(GameState.Clear);

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);

    /// <summary>
    /// Plays a mission by itself, from the title to the lobby after it: the first with a new profile, any other with what
    /// <see cref="Outfitter"/> allows for it.
    /// </summary>
    public static Attempt Of(int mission, PlayStyle style)
    {
        using var game = new Session(style.Seed);
        if (mission > 1) Outfitter.Prepare(DataManager.instance.GetMissionData(mission)!, mission - 1);
        var attempt = FromTitle(game, mission, style);
        foreach (string error in game.Errors.Distinct().Take(5)) Console.Error.WriteLine(error);
        return attempt;
    }

    /// <summary>Takes the road from the title to a mission and home again, with the squad as it stands.</summary>
    public static Attempt FromTitle(Session game, int mission, PlayStyle style)
    {
        var commander = new Commander(game);
        commander.GoToLobby();
        commander.Choose(mission, style.Difficulty);
        commander.Deploy();
        var attempt = Play(game, mission, style);
        commander.Return();
        return attempt with { Errors = game.Errors.Count };
    }

    /// <summary>Plays the mission that is under way to its end.</summary>
    public static Attempt Play(Session game, int mission, PlayStyle style)
    {
        var (rules, bot) = (game.Game, new Bot(game, Hint.RouteOf(mission)));
        int frames = Maths.RoundToInt((style.IsIdle ? LongestIdleSeconds : LongestSeconds) * Time.FrameRate);
        for (int frame = 1; frame <= frames && !rules.HasMissionEnded; frame++)
        {
            bot.Step(style.IsIdle);
            if (frame % (ReportSeconds * Time.FrameRate) == 0)
                Report(game, bot, $"{mission:00}-{frame / Time.FrameRate:000}", style);
        }
        bot.LetGo();
        Report(game, bot, $"{mission:00}-end", style);

        string state = string.Join(' ', World.FindAll<Character>()
            .Select(unit => $"{unit.Position.X} {unit.Position.Y} {unit.hp}"));
        return new Attempt(
            mission,
            rules.HasMissionEnded ? rules.gameState.ToString() : "Timeout",
            Math.Round(rules.playTime, 1),
            rules.currentStarResult,
            CountFallen(rules),
            game.Errors.Count,
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(state)), 0, 6));
    }

    internal static int CountFallen(GameManager rules) =>
        rules.listPlayer.Union(rules.listStageDie).Count(soldier => soldier == null || soldier.IsDie());

    internal static void Report(Session game, Bot bot, string moment, PlayStyle style)
    {
        if (style.Shots != null) game.Screenshot(Path.Combine(Directory.CreateDirectory(style.Shots).FullName, moment + ".png"));
        if (style.Trace == null) return;

        var (rules, unit) = (game.Game, game.Game.GetCurrentPlayCharacter());
        string health = string.Join('/', rules.listPlayer.Select(soldier => $"{soldier.hp:0}"));
        style.Trace($"{moment} {rules.gameState} at {(unit != null ? unit.Position : default)} hp {health}"
            + (unit is Vehicle ? $" vehicle {unit.hp:0}" : "")
            + $" grenades {rules.currentSquad.grenadeCount} rockets {rules.currentSquad.missileCount}"
            + $" enemies {game.Stage.GetEnemyCount()} kills {rules.killSoldier}: {bot.Doing}");
    }
}
