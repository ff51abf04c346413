namespace Trevost.Lab;

/// <summary>A walk through some screens for <c>./dev shots</c>. Every subclass is run once in each language.</summary>
public abstract class Tour
{
    /// <summary>Brings up each screen in turn, and yields its name while it is showing.</summary>
    /// <param name="game">Begins in the lobby of a mid-campaign profile.</param>
    public abstract IEnumerable<string> Walk(Session game);

    public static IEnumerable<Tour> All() =>
        typeof(Tour).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Tour))).OrderBy(type => type.Name)
            .Select(type => (Tour)Activator.CreateInstance(type)!);

    /// <summary>Takes the tour and returns what was wrong on the way.</summary>
    public List<string> Take(Language language, Action<Session, string>? atEachScreen = null)
    {
        using var game = Session.MidCampaign().Speak(language);
        var problems = new List<string>();
        try
        {
            foreach (string screen in Walk(game))
            {
                game.Step();
                atEachScreen?.Invoke(game, screen);
                problems.AddRange(game.TextProblems());
            }
        }
        catch (DriverException e)
        {
            problems.Add($"{GetType().Name}: {e.Message}");
        }
        return [.. problems.Concat(game.Errors).Distinct()];
    }
}
