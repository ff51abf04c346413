/*
 * Draws a stage seen from above into a PNG and prints the bounds of the area drawn. Run finds the
 * template, has StageSurvey divide it into areas and picks one of them. Unless --plain is given,
 * the shading, a grid of coordinates and the survey's outline are added to the scene as meshes and
 * labels before the screenshot is taken. Lines and labels are sized through the world units that
 * one picture pixel covers, so they look the same at any --size.
 */
using System.CommandLine;

namespace Trevost.Lab;

/// <summary>A whole stage from above, with what a designer needs to see drawn over it.</summary>
sealed class MapVerb : Command
{
    const float LinePixels = 1.5f;
    const float LabelPixels = 11;

    static readonly Color Blocked = new(0.8f, 0.1f, 0.1f, 0.25f);
    static readonly Color Unreachable = new(0, 0, 0, 0.4f);

    readonly Argument<string> stage = new("N") { Description = "A mission's number, or a definition (stages/survival)" };
    readonly Argument<FileInfo> file = new("FILE") { Description = "The PNG to write" };
    readonly Option<int> longest =
        Flag.WithDefault("--size", 2000, "Pixels along the longer side");
    readonly Option<bool> plain = new("--plain") { Description = "Draws nothing over the stage" };
    readonly Option<int> child = new("--child") { Description = "Draws that child stage instead, counting from 1" };

    public MapVerb() : base("map", "Draws a stage with its paths and events; red is blocked, dark is cut off from every start")
    {
        Add(stage);
        Add(file);
        Add(longest);
        Add(plain);
        Add(child);
        SetAction(Run);
    }

    int Run(ParseResult given)
    {
        using var driver = new Driver();
        string name = given.GetValue(stage)!;
        // A number stands for a mission. Other text is looked up as it stands and then under
        // stages/, so survival finds stages/survival.
        if (int.TryParse(name, out int number)) name = StageCheck.MissionName(number);
        var template = Assets.Template(name) ?? Assets.Template($"stages/{name}");
        if (template == null || template.Get<Stage>() == null) throw new DriverException($"There is no stage '{name}'.");

        var survey = new StageSurvey(template);
        // Without --child the value is 0, the first area. A number that is too high gives the last
        // area, and a negative one the first.
        var area = survey.Areas[Math.Clamp(given.GetValue(child), 0, survey.Areas.Count - 1)];
        // World units per picture pixel: an area of 40 by 20 at --size 2000 gives 0.02, and so a
        // picture of 2000 by 1000. A size below 1 counts as 1.
        float pixel = Math.Max(area.Width, area.Height) / Math.Max(given.GetValue(longest), 1);
        if (!given.GetValue(plain))
        {
            ShadeWalkableArea(area, survey);
            Draw(Grid(area), pixel);
            Draw(survey.Outline, pixel);
        }

        int width = Maths.CeilToInt(area.Width / pixel), height = Maths.CeilToInt(area.Height / pixel);
        // Half the area's height and its aspect make the view cover just the area.
        var camera = Camera.Main;
        (camera.Position, camera.HalfHeight, camera.Aspect) = (area.Center, area.Height / 2, area.Width / area.Height);
        // Taken before the errors are read below, so that errors raised while drawing count too.
        driver.Screenshot(given.GetValue(file)!.FullName, width, height);

        Console.WriteLine($"x {area.XMin:0.#} to {area.XMax:0.#}, y {area.YMin:0.#} to {area.YMax:0.#}");
        foreach (string error in driver.Errors.Distinct()) Console.WriteLine(error);
        return driver.Errors.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Lays red over cells that cannot be walked on and a dark shade over walkable ones that the
    /// survey did not reach; other cells stay clear. Blocked is tested first, so a cell that is
    /// both is red. Each cell is one level stroke through its center, as wide as it is long, which
    /// makes a square.
    /// </summary>
    static void ShadeWalkableArea(Rect area, StageSurvey survey)
    {
        survey.Walk();
        var (first, last) = (StageSurvey.CellAt(area.Min), StageSurvey.CellAt(area.Max));
        var half = new Vec2(StageSurvey.Cell / 2, 0);
        // Both end cells belong to the area, hence the + 1: cells 3 to 5 are three.
        Overlay(
            from x in Enumerable.Range(first.X, last.X - first.X + 1)
            from y in Enumerable.Range(first.Y, last.Y - first.Y + 1)
            let center = StageSurvey.CenterOf((x, y))
            let blocked = !Navigation.IsWalkable(center)
            where blocked || !survey.IsReached((x, y))
            select (center - half, center + half, blocked ? Blocked : Unreachable), StageSurvey.Cell);
    }

    /// <summary>Coordinates to read positions off.</summary>
    static Outline Grid(Rect area)
    {
        const int Step = 2;
        const float Tick = 0.06f;
        var grid = new Outline { Color = Color.White.WithAlpha(0.7f) };
        // Starts at the first multiple of Step inside the area: an XMin of -3.5 gives -1.75,
        // rounded up to -1, and so -2. A cross that would fall on the far edge is left out.
        for (int x = Maths.CeilToInt(area.XMin / Step) * Step; x < area.XMax; x += Step)
        {
            for (int y = Maths.CeilToInt(area.YMin / Step) * Step; y < area.YMax; y += Step)
            {
                grid.DrawCrossLine(new Vec2(x, y), Tick);
                grid.Label(new Vec2(x, y - 3 * Tick), $"{x},{y}");
            }
        }
        return grid;
    }

    static void Draw(Outline outline, float pixel)
    {
        Overlay(outline.Lines, LinePixels * pixel);
        foreach (var (at, text, color) in outline.Labels)
        {
            var label = new Node("label") { Position = at }.Add<WorldText>();
            // The wanted height in world units over the present one, which is the font size turned
            // into units by UnitsPerPixel. The text thus comes out LabelPixels high in the
            // picture.
            label.Node.LocalScale *= LabelPixels * pixel / (label.FontSize * Canvas.UnitsPerPixel);
            (label.Text, label.Color, label.SortingOrder) = (text, color, 1);
        }
    }

    /// <summary>Lays strokes of one width over the field.</summary>
    static void Overlay(IEnumerable<(Vec2 From, Vec2 To, Color Color)> strokes, float width)
    {
        var (vertices, colors, triangles) = (new List<Vec3>(), new List<Color>(), new List<int>());
        foreach (var (from, to, color) in strokes)
        {
            // Reaches half the width to either side: a stroke from 0,0 to 4,0 of width 1 covers y
            // from -0.5 to 0.5.
            var side = (to - from).Normalized.Perpendicular * (width / 2);
            // Must be read before the corners are added, as the triangles count from it: 0 for the
            // first stroke, 4 for the second. Both triangles share the corners first and first +
            // 2.
            int first = vertices.Count;
            vertices.AddRange([from - side, from + side, to + side, to - side]);
            colors.AddRange([color, color, color, color]);
            triangles.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        var renderer = new Node("overlay").Add<MeshRenderer>();
        renderer.SortingLayer = "FieldUI";
        renderer.Mesh = new Mesh { Vertices = [.. vertices], Colors = [.. colors], Triangles = [.. triangles] };
    }
}
