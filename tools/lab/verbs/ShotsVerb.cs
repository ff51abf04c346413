/*
 * Takes the chosen tours through the game in English and then in Korean, and saves a PNG of each
 * screen they report. Tour.Take returns the problems it finds and calls back for each screen; the
 * callback takes the picture and, in Korean, also notes the texts drawn. The list of Latin letters
 * is only a report, as the problems alone decide the exit code.
 */
using System.CommandLine;

namespace Trevost.Lab;

sealed class ShotsVerb : Command
{
    readonly Argument<string> folder = new("DIR") { Description = "Where the pictures go" };
    readonly Option<string> only = Flag.WithDefault("--tour", "", "Only the tours whose names begin so");
    readonly Option<int> height = Flag.WithDefault("--height", 720, "The pictures' height in pixels");

    public ShotsVerb()
        : base("shots", "Takes a picture of every screen in both languages; reports clipped text and missing glyphs, and lists in "
            + $"{LatinTexts.FileName} the Korean screens' texts that have Latin letters")
    {
        Add(folder);
        Add(only);
        Add(height);
        SetAction(given => Run(given.GetValue(folder)!, given.GetValue(only)!, given.GetValue(height)));
    }

    static int Run(string folder, string only, int height)
    {
        Directory.CreateDirectory(folder);
        var problems = new List<string>();
        var latin = new LatinTexts();
        int pictures = 0;
        foreach (var tour in Tour.All().Where(tour => tour.GetType().Name.StartsWith(only, StringComparison.OrdinalIgnoreCase)))
        {
            foreach (var (language, code) in new[] { (Language.English, "en"), (Language.Korean, "ko") })
            {
                problems.AddRange(tour.Take(language, (game, screen) =>
                {
                    // Multiplied before dividing, as these are whole numbers: 720 gives 1280, and
                    // 100 gives 177 where 100 / 9 * 16 would give 176.
                    game.Screenshot(Path.Combine(folder, $"{screen}.{code}.png"), height * 16 / 9, height);
                    if (language == Language.Korean) latin.Note(screen, game.TextsDrawn);
                    pictures++;
                }));
            }
        }

        latin.Save(folder);
        // A problem met in both languages or in several tours is printed and counted once.
        problems = [.. problems.Distinct()];
        problems.ForEach(Console.WriteLine);
        Console.WriteLine($"{pictures} pictures, {problems.Count} problems, {latin.Lines.Count} Korean texts with Latin letters");
        return problems.Count == 0 ? 0 : 1;
    }
}
