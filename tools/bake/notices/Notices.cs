using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Trevost.Bake;

/// <summary>
/// What a published folder owes to the packages it ships: a notice for each, taken from the package's own description, and
/// copies of the licence files that the package carries. Nothing here is written by hand, so the notices follow the packages.
/// </summary>
public static class Notices
{
    public const string FileName = "THIRD-PARTY-NOTICES.txt";
    public const string LicenceFolder = "licenses";

    const string Unstated = "not stated in the package";
    const string DeprecatedLicenceUrl = "https://aka.ms/deprecateLicenseUrl";
    const int ListedFiles = 8;
    const int ListedCopyrights = 6;

    static readonly string[] LicenceFilePrefixes = ["LICENSE", "LICENCE", "COPYING", "NOTICE", "THIRD-PARTY-NOTICES", "THIRDPARTYNOTICES"];

    /// <summary>A file the folder ships, from a package: where it was taken from, where it lands, and what the publish knows of it.</summary>
    public sealed record Shipped(string Package, string Version, string Source, string Destination, string Note = "");

    /// <summary>
    /// Reads the list that the publish writes, a line a file: "package|version|source|destination", and "|note" at will. A line
    /// with no package names a pack folder as its source, whose own folder names give the package and the version.
    /// </summary>
    public static List<Shipped> ReadList(string file)
    {
        var shipped = new List<Shipped>();
        foreach (string line in File.ReadAllLines(file))
        {
            if (line.Trim() == "") continue;
            string[] fields = line.Split('|');
            if (fields is not [var package, var version, var source, var destination, ..] || fields.Length > 5)
                throw new FormatException($"{file}: '{line}' is not package|version|source|destination[|note].");

            if (package == "")
            {
                var folder = new DirectoryInfo(source);
                (package, version) = (folder.Parent?.Name ?? folder.Name, folder.Name);
            }
            shipped.Add(new Shipped(package, version, source, destination, fields.Length == 5 ? fields[4] : ""));
        }
        return shipped;
    }

    /// <summary>Writes the notices and the packages' licence files into the folder; returns the files it wrote.</summary>
    public static List<string> Write(IEnumerable<Shipped> files, string folder)
    {
        var written = new List<string>();
        var text = new StringBuilder();
        text.Append("""
            Third-party software in this folder

            This folder holds the third-party software listed below. Each notice is taken from the package that brought the
            files, as it was when the folder was published. The licence files that a package carries are copied under
            licenses/, one folder for each package.

            """);

        var packages = files
            .GroupBy(file => (file.Package, file.Version))
            .OrderBy(package => package.Key.Package, StringComparer.OrdinalIgnoreCase);
        foreach (var package in packages)
        {
            string? root = PackageFolder(package.Key.Package, package.Key.Version, package.First().Source);
            var description = root == null ? null : Description(root, package.Key.Package, package.Key.Version);
            // A pack known only by its folder is named in lower case in the package cache; its description has the true name.
            string id = Field(description, "id") ?? package.Key.Package, version = package.Key.Version;
            var licenceFiles = root == null ? [] : LicenceFiles(root, description);

            var copied = new List<string>();
            foreach (string licence in licenceFiles)
            {
                string within = Path.GetRelativePath(root!, licence);
                string destination = Path.Combine(LicenceFolder, id, within.StartsWith("..") ? Path.GetFileName(licence) : within);
                Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, destination))!);
                File.Copy(licence, Path.Combine(folder, destination), overwrite: true);
                written.Add(Path.Combine(folder, destination));
                copied.Add(destination.Replace('\\', '/'));
            }

            text.Append('\n').Append(id).Append(' ').Append(version).Append('\n');
            text.Append(new string('-', id.Length + version.Length + 1)).Append('\n');
            if (Field(description, "title") is { } title) Line(text, "Title", title);
            Line(text, "Version", Field(description, "version") ?? version);
            Line(text, "Licence", Licence(description, root, licenceFiles, copied));
            if (LicenceAddress(description) is { } address) Line(text, "Licence address", address);
            Line(text, "Copyright", Copyright(description, licenceFiles));
            if (Field(description, "authors") is { } authors) Line(text, "Authors", authors);
            Line(text, "Project site", Site(description));
            Line(text, "Licence files", copied.Count == 0 ? "none in the package" : string.Join(", ", copied));
            Line(text, "Ships", Listed([.. package.Select(file => file.Destination.Replace('\\', '/')).Distinct()]));
            if (package.First().Note is { Length: > 0 } note) Line(text, "Note", note);
            if (root == null) Line(text, "Note", "the package's folder was not found, so nothing more is known of it");
            else if (description == null) Line(text, "Note", "its folder holds no package description");
        }

        string notices = Path.Combine(folder, FileName);
        Directory.CreateDirectory(folder);
        File.WriteAllText(notices, text.ToString());
        written.Add(notices);
        return written;
    }

    static void Line(StringBuilder text, string name, string value) => text.Append(name).Append(": ").Append(value).Append('\n');

    static string Listed(List<string> files) =>
        files.Count <= ListedFiles
            ? string.Join(", ", files.Order(StringComparer.Ordinal))
            : $"{files.Count} files, among them {string.Join(", ", files.Order(StringComparer.Ordinal).Take(ListedFiles))}";

    // A package lies at .../<id>/<version>/, in lower case in the package cache and as named in the SDK's own pack folders.
    static string? PackageFolder(string id, string version, string source)
    {
        for (var folder = new DirectoryInfo(source); folder != null; folder = folder.Parent)
        {
            bool isPackage = folder.Name.Equals(version, StringComparison.OrdinalIgnoreCase)
                && folder.Parent?.Name.Equals(id, StringComparison.OrdinalIgnoreCase) == true;
            if (isPackage && folder.Exists) return folder.FullName;
        }
        return null;
    }

    // A description that cannot be read stops the publish: a folder whose notices leave a package out must not ship.
    static XElement? Description(string root, string package, string version)
    {
        string? nuspec = Directory.EnumerateFiles(root, "*.nuspec").FirstOrDefault();
        if (nuspec == null) return null;
        try
        {
            return XDocument.Load(nuspec).Root?.Elements().FirstOrDefault(element => element.Name.LocalName == "metadata");
        }
        catch (XmlException unreadable)
        {
            throw new BakeException(nuspec, unreadable.LineNumber,
                $"the description of the package {package} {version} cannot be read, so its notice cannot be written: {unreadable.Message}");
        }
    }

    static XElement? Element(XElement? description, string name) =>
        description?.Elements().FirstOrDefault(element => element.Name.LocalName == name);

    static string? Field(XElement? description, string name) =>
        Element(description, name)?.Value.Trim() is { Length: > 0 } value ? value : null;

    // The files at the package's top whose names say licence or notice, and the one its description names as its licence. A
    // pack of the SDK's own, at <installation>/packs/<id>/<version>/, carries none of its own: the installation's cover it.
    static List<string> LicenceFiles(string root, XElement? description)
    {
        var files = TopLicenceFiles(root);
        if (files.Count == 0 && description == null && Directory.GetParent(root)?.Parent is { Name: "packs", Parent: { } installation })
            files = TopLicenceFiles(installation.FullName);
        if (Element(description, "license") is { } licence && (string?)licence.Attribute("type") == "file")
        {
            string named = Path.GetFullPath(Path.Combine(root, licence.Value.Trim()));
            if (File.Exists(named) && !files.Contains(named)) files.Add(named);
        }
        return [.. files.Order(StringComparer.Ordinal)];
    }

    static List<string> TopLicenceFiles(string folder) =>
        [.. Directory.EnumerateFiles(folder)
            .Where(file => LicenceFilePrefixes.Any(prefix => Path.GetFileName(file).StartsWith(prefix, StringComparison.OrdinalIgnoreCase)))];

    static string Licence(XElement? description, string? root, List<string> licenceFiles, List<string> copied)
    {
        if (Element(description, "license") is { } licence)
        {
            string value = licence.Value.Trim();
            if ((string?)licence.Attribute("type") != "file") return value;

            string file = Path.Combine(root!, value);
            string? opening = File.Exists(file) ? File.ReadLines(file).Select(line => line.Trim()).FirstOrDefault(IsWording) : null;
            string where = copied.FirstOrDefault(path => path.EndsWith("/" + value.Replace('\\', '/'), StringComparison.Ordinal)) ?? value;
            return opening == null ? $"the file {where}" : $"the file {where}, which begins \"{opening}\"";
        }
        if (LicenceAddress(description) != null) return "the one at its licence address";
        // Else the licence is the one licence file that is not a notice of others' work, where there is such a file.
        var own = licenceFiles.Select((file, index) => (file, index))
            .Where(licence => !Path.GetFileName(licence.file).Contains("NOTICE", StringComparison.OrdinalIgnoreCase)).ToList();
        if (own is [var (ownFile, ownIndex)] && File.ReadLines(ownFile).Select(line => line.Trim()).FirstOrDefault(IsWording) is { } words)
            return $"the file {copied[ownIndex]}, which begins \"{words}\"";
        return copied.Count > 0 ? $"{Unstated}; see its licence files" : Unstated;
    }

    // The address that the description gives beside its licence, or in place of it; not the stand-in that packers write there
    // for a licence carried as a file.
    static string? LicenceAddress(XElement? description) =>
        Field(description, "licenseUrl") is { } url && url != DeprecatedLicenceUrl ? url : null;

    // The description's own line, or else the copyright lines of the licence files (not of the long notices of others' work).
    static string Copyright(XElement? description, List<string> licenceFiles)
    {
        if (Field(description, "copyright") is { } copyright) return copyright;

        var lines = licenceFiles
            .Where(file => !Path.GetFileName(file).Contains("NOTICE", StringComparison.OrdinalIgnoreCase))
            .SelectMany(File.ReadLines)
            .Select(line => line.Trim())
            .Where(IsCopyright)
            .Distinct()
            .ToList();
        if (lines.Count == 0) return Unstated;
        return string.Join("; ", lines.Take(ListedCopyrights)) + (lines.Count > ListedCopyrights ? "; and others in its licence files" : "");
    }

    static bool IsCopyright(string line) => line.StartsWith("Copyright", StringComparison.OrdinalIgnoreCase) || line.StartsWith('©');

    // The first words of a licence, past the owners' names.
    static bool IsWording(string line) => line != "" && !IsCopyright(line);

    static string Site(XElement? description) =>
        Field(description, "projectUrl")
        ?? (string?)Element(description, "repository")?.Attribute("url")
        ?? Unstated;
}
