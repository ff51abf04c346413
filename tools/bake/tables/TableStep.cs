using System.Text;
using Trevost.Engine;

namespace Trevost.Bake;

/// <summary>Packs content/tables into the enciphered "data/" tables and copies content/text to "text/".</summary>
public sealed class TableStep : IBakeStep
{
    const string PackedFolder = "content/tables";
    const string PlainFolder = "content/text";

    /// <summary>A header that ends in this lets its rows run on for any number of fields.</summary>
    const string OpenEnd = "...";

    public string Name => "tables";

    // The settings hold the cipher's pass phrase.
    public string[] Inputs => [PackedFolder, PlainFolder, "content/" + Settings.FileName];

    public void Run(BakeContext context)
    {
        var cipher = Cipher.From(Settings.Load());
        foreach (string file in context.Files(PackedFolder, "*.csv"))
            context.Write("data/" + BakedName(file), NrbfWriter.Write(cipher.Encrypt(Read(context, file))));

        foreach (string file in context.Files(PlainFolder, "*.csv"))
            context.Write("text/" + BakedName(file), Encoding.UTF8.GetBytes(Read(context, file)));
    }

    static string BakedName(string file) => Path.GetFileNameWithoutExtension(file) + ".bytes";

    /// <summary>The table without its final line break, which the game would take for one more row.</summary>
    static string Read(BakeContext context, string file)
    {
        string[] lines = context.ReadText(file).ReplaceLineEndings("\n").TrimEnd('\n').Split('\n');
        bool isOpenEnded = lines[0].EndsWith(OpenEnd, StringComparison.Ordinal);
        int columns = CountFields(lines[0]);
        foreach (var (index, line) in lines.Index())
        {
            if (line.Count('"') % 2 != 0) throw new BakeException(file, index + 1, "a quote is not closed");

            int fields = CountFields(line);
            if (isOpenEnded ? fields < columns - 1 : fields != columns)
                throw new BakeException(
                    file, index + 1, $"the row has {fields} fields and the header {columns}; look for a stray comma");
        }

        return string.Join('\n', lines);
    }

    static int CountFields(string line) =>
        1 + line.Split('"').Where((_, index) => index % 2 == 0).Sum(outside => outside.Count(','));
}
