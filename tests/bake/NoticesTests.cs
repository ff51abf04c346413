/*
 * Checks the notices in three ways: against the real packages of the desktop game, against a
 * made-up launcher pack, and against package descriptions that cannot be parsed. ShippedByTheGame
 * reads the restore's assets file and writes the list that Notices.ReadList takes, one shipped
 * file to a line with its fields parted by bars. The first two tests call Notices directly and cut
 * the text apart with Block and LineOf, while the third starts the bakery as a process to see its
 * exit code and output. Each test works in its own temporary folder, which Dispose deletes.
 */
using System.Diagnostics;
using System.Text.Json;
using System.Xml.Linq;

namespace Trevost.Bake.Tests;

/// <summary>
/// The notices that a publish writes, gathered here from the game's own restored packages as the publish would list them,
/// since a real publish is too slow for the suite.
/// </summary>
public sealed class NoticesTests : IDisposable
{
    const string Runtime = "linux-x64";
    /// <summary>
    /// Stated leaves this address out, so a package whose licenseUrl is only this needs no "Licence
    /// address" line.
    /// </summary>
    const string LicenceUrlStandIn = "https://aka.ms/deprecateLicenseUrl";

    readonly string folder = Directory.CreateTempSubdirectory("trevost-notices-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void EveryPackageTheGameShipsHasItsNoticeAndItsOwnLicenceFiles()
    {
        // Needs the desktop project to have been restored, because both the packages and the list
        // come from its assets file and the package cache.
        var (packages, list) = ShippedByTheGame();
        Notices.Write(Notices.ReadList(list), folder);
        string notices = File.ReadAllText(Path.Combine(folder, Notices.FileName));

        // A named package must be there, so that a list gathered wrongly cannot pass just because
        // the loop below has little to check.
        Assert.Contains("MonoGame.Library.SDL", packages.Keys);
        foreach (var (id, (version, root, files)) in packages)
        {
            string notice = Block(notices, $"{id} {version}");
            Assert.Contains($"\nVersion: {version}\n", notice);
            Assert.All(files, file => Assert.Contains(file, notice));

            // Elements are matched by local name, because the XML namespace of a nuspec differs
            // between packages.
            var description = XDocument.Load(Directory.GetFiles(root, "*.nuspec").Single()).Descendants()
                .First(element => element.Name.LocalName == "metadata").Elements().ToList();
            // Looks for the stated value within the line rather than for an equal line, so a
            // notice may add words around it.
            foreach (var (line, stated) in Stated(description))
                Assert.True(LineOf(notice, line).Contains(stated, StringComparison.Ordinal), $"{id} states its {line} \"{stated}\":\n{notice}");

            var licence = description.FirstOrDefault(element => element.Name.LocalName == "license");
            // A licence can also be given as an expression, which brings no file to compare. The
            // checks below this line are therefore for packages that carry their licence as a
            // file.
            if ((string?)licence?.Attribute("type") != "file") continue;
            Assert.Equal(
                File.ReadAllBytes(Path.Combine(root, licence!.Value)),
                File.ReadAllBytes(Path.Combine(folder, Notices.LicenceFolder, id, licence.Value)));
            Assert.Contains($"licenses/{id}/{licence.Value}", notice);
        }
        // The list holds full paths into the package cache, and the notices must not repeat them.
        // The parent of the first package's root, cache/id, serves as the sample.
        Assert.DoesNotContain(Path.GetDirectoryName(packages.Values.First().Root)!, notices);
    }

    [Fact]
    public void ALauncherPackFromTheInstallationsOwnFolderIsCoveredByTheInstallationsLicence()
    {
        string installation = Path.Combine(folder, "sdk"), pack = Path.Combine(installation, "packs", "Some.App.Host", "1.2.3");
        Directory.CreateDirectory(Path.Combine(pack, "runtimes"));
        File.WriteAllText(Path.Combine(installation, "LICENSE.txt"), "The Licence\n\nCopyright (c) Some Foundation\n");
        string list = Path.Combine(folder, "shipped.txt");
        // Id and version are left empty and the third field is a folder instead of a file. The
        // heading expected below, "Some.App.Host 1.2.3", can then come only from the last two
        // folders of that path.
        File.WriteAllLines(list, [$"||{pack}|trevost|the launcher"]);

        string published = Path.Combine(folder, "published");
        Notices.Write(Notices.ReadList(list), published);

        string notice = Block(File.ReadAllText(Path.Combine(published, Notices.FileName)), "Some.App.Host 1.2.3");
        Assert.Contains("\nLicence: the file licenses/Some.App.Host/LICENSE.txt, which begins \"The Licence\"\n", notice);
        Assert.Contains("\nCopyright: Copyright (c) Some Foundation\n", notice);
        Assert.Contains("\nLicence files: licenses/Some.App.Host/LICENSE.txt\n", notice);
        Assert.True(File.Exists(Path.Combine(published, Notices.LicenceFolder, "Some.App.Host", "LICENSE.txt")));
    }

    [Theory]
    [InlineData("<?xml version=\"1.0\"?>\n<package>\n  <metadata>\n    <id>Some.Package</id>\n  </metadata\n", 6)]
    [InlineData("", 0)]
    public void ADescriptionThatCannotBeReadStopsTheNoticesWithAnErrorNamingThePackageAndTheFile(string nuspec, int line)
    {
        string package = Path.Combine(folder, "cache", "some.package", "1.0.0"), library = Path.Combine(package, "lib", "Some.Package.dll");
        Directory.CreateDirectory(Path.GetDirectoryName(library)!);
        // An empty library is enough, since the run is expected to stop at the description beside
        // it.
        File.WriteAllText(library, "");
        File.WriteAllText(Path.Combine(package, "some.package.nuspec"), nuspec);
        string list = Path.Combine(folder, "shipped.txt");
        File.WriteAllLines(list, [$"Some.Package|1.0.0|{library}|Some.Package.dll"]);

        var (exit, errors) = Bakery("notices", list, Path.Combine(folder, "published"));

        Assert.Equal(1, exit);
        // The string holds standard output as well as standard error, so Single also demands that
        // nothing else was printed on either.
        string error = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"{Path.Combine(package, "some.package.nuspec")}({line}): error BAKE: ", error);
        Assert.Contains("Some.Package 1.0.0", error);
    }

    // The bakery as the publish runs it, for its exit code and what it tells the build.
    static (int Exit, string Errors) Bakery(params string[] arguments)
    {
        // The dotnet command line sets this variable to its own executable, so the bakery runs on
        // the same installation as the tests; without it, dotnet is looked up on the path.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Trevost.Bake.dll"));
        foreach (string argument in arguments) start.ArgumentList.Add(argument);

        using var bakery = Process.Start(start)!;
        // Both streams are read while the process runs. If one were left unread, its pipe could
        // fill up and block the bakery until the timeout.
        var output = bakery.StandardOutput.ReadToEndAsync();
        var errors = bakery.StandardError.ReadToEndAsync();
        if (!bakery.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            bakery.Kill(entireProcessTree: true);
            Assert.Fail("The bakery did not finish.");
        }
        bakery.WaitForExit();
        return (bakery.ExitCode, output.Result + errors.Result);
    }

    // What a package's description states, by the line of its notice that must carry it.
    static IEnumerable<(string Line, string Value)> Stated(List<XElement> description)
    {
        // Missing, empty and blank elements all give null, and the loop at the end passes over
        // null, so nothing is demanded of the notice for them.
        string? Field(string name) =>
            description.FirstOrDefault(element => element.Name.LocalName == name)?.Value.Trim() is { Length: > 0 } value ? value : null;

        string? repository = (string?)description.FirstOrDefault(element => element.Name.LocalName == "repository")?.Attribute("url");
        (string, string?)[] fields =
        [
            ("Title", Field("title")),
            ("Licence", Field("license")),
            ("Licence address", Field("licenseUrl") is var url && url != LicenceUrlStandIn ? url : null),
            ("Copyright", Field("copyright")),
            ("Authors", Field("authors")),
            ("Project site", Field("projectUrl") ?? repository),
        ];
        foreach (var (line, value) in fields)
        {
            if (value != null) yield return (line, value);
        }
    }

    // What one line of a notice says, or nothing where the notice has no such line.
    static string LineOf(string notice, string name)
    {
        // The leading line break ties the match to the start of a line, so "Licence" is not found
        // inside another line. The first line can match too, because Block keeps the break before
        // the heading.
        int start = notice.IndexOf($"\n{name}: ", StringComparison.Ordinal);
        if (start < 0) return "";
        int end = notice.IndexOf('\n', start + 1);
        // The 3 stands for the line break, the colon and the space: for "Title" the value begins 5
        // + 3 = 8 characters after start.
        return end < 0 ? notice[(start + name.Length + 3)..] : notice[(start + name.Length + 3)..end];
    }

    // The notice that begins with that heading, up to the next one.
    static string Block(string notices, string heading)
    {
        int start = notices.IndexOf($"\n{heading}\n", StringComparison.Ordinal);
        Assert.True(start >= 0, $"The notices have nothing for {heading}.");
        // A blank line ends a notice. The slice stops before it, so the last line has no line
        // break after it, which LineOf allows for.
        int end = notices.IndexOf("\n\n", start + 1, StringComparison.Ordinal);
        return end < 0 ? notices[start..] : notices[start..end];
    }

    // Every package that puts a file into the game's folder, by its restore, and the list that the publish would write of it.
    (Dictionary<string, (string Version, string Root, List<string> Files)> Packages, string List) ShippedByTheGame()
    {
        string assets = BakeContext.ForThisRepository().SourcePath("artifacts/obj/Trevost.Desktop/project.assets.json");
        using var restore = JsonDocument.Parse(File.ReadAllText(assets));
        // Only the first package folder is used, so the packages are expected to lie there.
        string cache = restore.RootElement.GetProperty("packageFolders").EnumerateObject().First().Name;
        // The restore can list a framework both alone and with a runtime after a slash. The target
        // ending in "/linux-x64" sorts first, and the plain one is taken if there is no such
        // target.
        var target = restore.RootElement.GetProperty("targets").EnumerateObject()
            .OrderBy(candidate => candidate.Name.EndsWith("/" + Runtime, StringComparison.Ordinal) ? 0 : 1)
            .First(candidate => candidate.Name.StartsWith("net", StringComparison.Ordinal)).Value;

        var packages = new Dictionary<string, (string, string, List<string>)>();
        var lines = new List<string>();
        foreach (var library in target.EnumerateObject())
        {
            if (library.Value.GetProperty("type").GetString() != "package") continue;
            var (id, version) = (library.Name.Split('/')[0], library.Name.Split('/')[1]);
            // The package cache names its folders in lower case: MonoGame.Library.SDL lies under
            // monogame.library.sdl.
            string root = Path.Combine(cache, id.ToLowerInvariant(), version);
            var files = Assets(library.Value).Select(asset => Path.Combine(root, asset)).ToList();
            // A package that only groups others or only serves the build ships nothing, so it
            // needs no notice.
            if (files.Count == 0) continue;

            packages[id] = (version, root, [.. files.Select(file => Path.GetFileName(file))]);
            lines.AddRange(files.Select(file => $"{id}|{version}|{file}|{Path.GetFileName(file)}"));
        }
        string list = Path.Combine(folder, "shipped.txt");
        File.WriteAllLines(list, lines);
        return (packages, list);
    }

    static IEnumerable<string> Assets(JsonElement library)
    {
        // A target for one runtime lists its files under these two kinds. In a target without a
        // runtime, the files for each platform stand under runtimeTargets instead, and are picked
        // by their rid below.
        foreach (string kind in new[] { "runtime", "native" })
        {
            if (!library.TryGetProperty(kind, out var assets)) continue;
            foreach (var asset in assets.EnumerateObject())
            {
                // NuGet uses the file name _._ to mark a folder that is empty on purpose, so it is
                // not a shipped file.
                if (!asset.Name.EndsWith("/_._", StringComparison.Ordinal)) yield return asset.Name;
            }
        }
        if (!library.TryGetProperty("runtimeTargets", out var targets)) yield break;
        foreach (var asset in targets.EnumerateObject())
        {
            if (asset.Value.GetProperty("rid").GetString() == Runtime && asset.Value.GetProperty("assetType").GetString() != "resource")
                yield return asset.Name;
        }
    }
}
