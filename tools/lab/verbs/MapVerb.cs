using System.CommandLine;

namespace Trevost.Lab;

/// <summary>A whole stage from above, with what a designer needs to see drawn over it.</summary>
sealed class MapVerb : Command
{
    const float Cell = 0.05f;
    const float LinePixels = 1.5f;
    const float LabelPixels = 11;

    static readonly Color Blocked = new(0.8f, 0.1f, 0.1f, 0.35f);
    static readonly Color Unreachable = new(0, 0, 0, 0.4f);

    readonly Argument<string> stage = new("N") { Description = "A mission's number, or a definition (stages/survival)" };
    readonly Argument<FileInfo> file = new("FILE") { Description = "The PNG to write" };
    readonly Option<int> longest =
        new("--size") { Description = "Pixels along the longer side", DefaultValueFactory = _ => 2000 };

    public MapVerb() : base("map", "Draws a stage with its paths and events; red is blocked, dark is cut off from every start")
    {
        Add(stage);
        Add(file);
        Add(longest);
        SetAction(Run);
    }

    int Run(ParseResult given)
    {
        using var driver = new Driver();
        string name = int.TryParse(given.GetValue(stage), out int number)
            ? $"stages/mission-{number:00}"
            : given.GetValue(stage)!;
        var template = Assets.Template(name) ?? throw new DriverException($"There is no stage '{name}'.");

        // The game's components draw their outlines first, and are then left out: they cannot run without a battle.
        var outline = Outline.Of(template);
        var starts = template.GetAllInChildren<Component>(includeHidden: true).Where(part => part.GetType().Name == "Stage")
            .Select(ShowAndFindStart).ToList();
        PictureVerb.Stage(name, bare: true);
        driver.Step();

        var area = Extent() ?? throw new DriverException($"'{name}' has no ground.");
        float pixel = Math.Max(area.Width, area.Height) / Math.Max(given.GetValue(longest), 1);
        ShadeWalkableArea(area, starts);
        Draw(outline, pixel);

        int width = Maths.CeilToInt(area.Width / pixel), height = Maths.CeilToInt(area.Height / pixel);
        var camera = Camera.Main;
        (camera.Position, camera.HalfHeight, camera.Aspect) = (area.Center, area.Height / 2, area.Width / area.Height);
        driver.Screenshot(given.GetValue(file)!.FullName, width, height);

        Console.WriteLine($"x {area.XMin:0.#} to {area.XMax:0.#}, y {area.YMin:0.#} to {area.YMax:0.#}");
        foreach (string error in driver.Errors.Distinct()) Console.WriteLine(error);
        return driver.Errors.Count == 0 ? 0 : 1;
    }

    static Vec2 ShowAndFindStart(Component stage)
    {
        if (stage.Node.Parent != null) stage.SetActive(true);
        var start = stage.GetType().GetField("startPoint")!.GetValue(stage) as Node;
        return start != null ? start.Position : stage.Position;
    }

    /// <summary>The lowest ground lies under all the rest, which may run on past its edge.</summary>
    static Rect? Extent()
    {
        var grounds = World.FindAll<Ground>().Where(ground => ground.Shape.Exists).ToList();
        if (grounds.Count == 0) return null;

        int lowest = grounds.Min(ground => ground.Order);
        return Rect.Around([.. grounds.Where(ground => ground.Order == lowest)
            .SelectMany(ground => ground.Shape.Edge.Points.Select(point => ground.Node.ToWorld(point).XY))]);
    }

    static void ShadeWalkableArea(Rect area, List<Vec2> starts)
    {
        int columns = (int)(area.Width / Cell), rows = (int)(area.Height / Cell);
        Vec2 CenterOf(int x, int y) => area.Min + new Vec2(x + 0.5f, y + 0.5f) * Cell;

        var reached = new bool[columns, rows];
        var open =
            new Stack<(int X, int Y)>(starts.Select(start => (start - area.Min) / Cell).Select(at => ((int)at.X, (int)at.Y)));
        while (open.TryPop(out var cell))
        {
            var (x, y) = cell;
            if (x < 0 || y < 0 || x >= columns || y >= rows || reached[x, y] || !Navigation.IsWalkable(CenterOf(x, y))) continue;

            reached[x, y] = true;
            foreach (var next in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) }) open.Push(next);
        }

        var half = new Vec2(Cell / 2, 0);
        Overlay(
            from x in Enumerable.Range(0, columns)
            from y in Enumerable.Range(0, rows)
            let center = CenterOf(x, y)
            let blocked = !Navigation.IsWalkable(center)
            where blocked || (starts.Count > 0 && !reached[x, y])
            select (center - half, center + half, blocked ? Blocked : Unreachable), Cell);
    }

    static void Draw(Outline outline, float pixel)
    {
        Overlay(outline.Lines, LinePixels * pixel);
        foreach (var (at, text, color) in outline.Labels)
        {
            var label = new Node("label") { Position = at }.Add<WorldText>();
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
            var side = (to - from).Normalized.Perpendicular * (width / 2);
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
