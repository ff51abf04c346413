/*
 * Shows a scene or definition, changes it as the options ask, and saves a picture of it. Run
 * either loads a scene through the driver or has Stage copy a template into an empty one. It then
 * shows and hides nodes, waits, clicks, aims the camera and takes the screenshot, in that order.
 * Errors and text problems are gathered last and decide the exit code.
 */
using System.CommandLine;

namespace Trevost.Lab;

sealed class PictureVerb : Command
{
    static readonly Color Backdrop = Color.FromBytes(112, 146, 72);

    readonly Argument<string> subject = new("NAME") { Description = "A scene (main), or any definition (screens/shop)" };
    readonly Argument<FileInfo> file = new("FILE") { Description = "The PNG to write" };
    readonly Option<Vec2?> at = Pair("--at", "X,Y", "The point of the field to look at");
    readonly Option<Vec2?> size = Pair("--size", "WxH", "The size of the picture; 1280x720 unless given");
    readonly Option<float?> zoom = new("--zoom") { Description = "1 shows 6.4 by 3.6 units, 2 half as much" };
    readonly Option<float> seconds = new("--seconds") { Description = "How long to let it run first" };
    readonly Option<bool> korean = new("--ko") { Description = "Shows the Korean wording" };
    readonly Option<bool> bare = new("--bare") { Description = "Leaves the game's own components out" };
    readonly Option<string[]> show = new("--show") { Description = "Shows a node and its ancestors; may be repeated" };
    readonly Option<string[]> hide = new("--hide") { Description = "Hides a node; may be repeated" };
    readonly Option<string[]> click = new("--click") { Description = "Clicks a widget, then waits again; may be repeated" };

    public PictureVerb() : base("picture", "Takes a picture of a scene, screen, stage or template")
    {
        Add(subject);
        Add(file);
        foreach (var option in new Option[] { at, zoom, size, seconds, korean, bare, show, hide, click }) Add(option);
        SetAction(Run);
    }

    /// <summary>
    /// The value is nullable so that an option left out differs from 0,0. Both separators work for
    /// either option: 1280x720 and 1280,720 give the same pair.
    /// </summary>
    static Option<Vec2?> Pair(string name, string form, string description) => new(name)
    {
        HelpName = form,
        Description = description,
        CustomParser = result =>
        {
            var parts = result.Tokens[0].Value.Split(',', 'x');
            if (parts.Length == 2 && float.TryParse(parts[0], out var x) && float.TryParse(parts[1], out var y))
            {
                return new Vec2(x, y);
            }

            // The error makes the parse fail with this message; the null only fills the return
            // value.
            result.AddError($"{name} takes {form}.");
            return null;
        },
    };

    /// <summary>Brings a copy into an empty scene, on a canvas if it is a widget.</summary>
    public static void Stage(string name, bool bare)
    {
        // The name is tried as given, then under templates/ and then under scenes/, and the first
        // match wins.
        var template = Assets.Template(name) ?? Assets.Template($"templates/{name}") ?? Assets.Template($"scenes/{name}")
            ?? throw new DriverException($"There is no scene or definition '{name}'.");
        // Done on the template before it is copied, so that the copy is made without the game's
        // components.
        if (bare) Strip(template);

        // A widget with no canvas of its own gets a new one as its parent; anything else is copied
        // without a parent.
        var needsCanvas = template.Get<UiRect>() != null && template.Get<Canvas>() == null;
        template.Copy(needsCanvas ? new Node("canvas").Add<Canvas>().Node : null).SetActive(true);
        // Only for a template without a camera; one that has a camera keeps its own background.
        if (template.GetInChildren<Camera>() == null) Camera.Main.Background = Backdrop;
    }

    /// <summary>Takes the game's own components out of a tree, and out of the templates that it strews.</summary>
    public static void Strip(Node root)
    {
        var strewn = root.GetAllInChildren<Scatter>(includeHidden: true).SelectMany(area => area.Templates);
        var trees = strewn.Append(root).Distinct();
        foreach (var part in trees.SelectMany(tree => tree.GetAllInChildren<Component>(includeHidden: true)))
        {
            // The assembly tells them apart: components compiled together with Node stay, and all
            // others go.
            if (part.GetType().Assembly != typeof(Node).Assembly) part.Remove();
        }
        World.Step();
    }

    int Run(ParseResult given)
    {
        using var driver = new Driver(new HostOptions { IsKoreanDevice = given.GetValue(korean) });
        var name = given.GetValue(subject)!;
        // Only a name without a slash that matches a scene is loaded by the driver. With --bare
        // even a scene goes through Stage, as that is where the stripping happens.
        if (!given.GetValue(bare) && !name.Contains('/') && Assets.Template($"scenes/{name}") != null) driver.Load(name);
        else Stage(name, given.GetValue(bare));

        driver.Step();
        // This can only turn Korean on; without --ko the language stays as it is.
        Label.Korean |= given.GetValue(korean);
        foreach (var shown in given.GetValue(show) ?? [])
        {
            // The ancestors are switched on as well, since a node under an inactive one would stay
            // out of sight.
            for (var node = driver.Find(shown); node != null; node = node.Parent) node.SetActive(true);
        }
        // Comes after the showing, so a node named in both options ends up hidden.
        foreach (var hidden in given.GetValue(hide) ?? []) driver.Find(hidden).SetActive(false);
        // The same time passes here and after each click: 2 seconds with two clicks make three
        // waits, 6 seconds.
        driver.Wait(given.GetValue(seconds));
        foreach (var widget in given.GetValue(click) ?? [])
        {
            driver.Click(widget);
            driver.Wait(given.GetValue(seconds));
        }

        // Set after the last wait, so that nothing running in the meantime moves the camera away
        // again. Z is kept.
        if (given.GetValue(at) is { } point) Camera.Main.Position = new Vec3(point.X, point.Y, Camera.Main.Position.Z);
        // Dividing makes a zoom of 2 show half the height. Zero and negative values are ignored.
        if (given.GetValue(zoom) is > 0 and { } factor) Camera.Main.HalfHeight = Camera.Ui.HalfHeight / factor;
        // At least one pixel each way; the casts below cut off fractions.
        var pixels = Vec2.Max(given.GetValue(size) ?? new Vec2(Screen.Width, Screen.Height), Vec2.One);
        driver.Screenshot(given.GetValue(file)!.FullName, (int)pixels.X, (int)pixels.Y);

        var problems = driver.Errors.Distinct().Concat(driver.TextProblems()).ToList();
        problems.ForEach(Console.WriteLine);
        return problems.Count == 0 ? 0 : 1;
    }
}
