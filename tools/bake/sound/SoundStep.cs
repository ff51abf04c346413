/*
 * Gathers all entries by name, then renders the sounds and scores in parallel, taking unchanged
 * ones from the cache. Instruments make no file of their own; they serve the scores. The list is
 * written last, from the names, files and lengths that the parallel work returns.
 */
using System.Text.Json;

namespace Trevost.Bake.Sound;

/// <summary>Turns the recipes and scores into WAV files and their list, sounds.json.</summary>
public sealed class SoundStep : IBakeStep
{
    public string Name => "sounds";
    public string[] Inputs => ["content/sounds", "content/music"];

    public void Run(BakeContext context)
    {
        var entries = ReadEntries(context);
        var instruments = entries.Where(entry => entry.Value.Words[0] == "instrument").ToDictionary();
        string code = context.CodeVersion("tools/bake/sound");
        // A score may use any instrument, so the text of them all goes into its key. A plain sound
        // uses none, and its cached file outlives a change to them.
        string band = string.Concat(instruments.Values.Select(instrument => instrument.FullText));
        var listed = BakeContext.InParallel(Name, entries.Values.Except(instruments.Values).ToList(), line =>
        {
            // The code version is in the key too, so a change to the synthesis renders everything
            // anew.
            string key = new ContentHash().Add(code).Add(line.FullText).Add(IsMusic(line) ? band : "").Finish();
            byte[] wav = context.Cache.GetOrMake(key, () => Render(line, instruments).Encode());
            string file = $"sounds/{line.Words[1]}.wav";
            context.Write(file, wav);
            // The cache hands back only bytes, so the length is worked out from the WAV file
            // itself.
            return KeyValuePair.Create(line.Words[1], new { file, seconds = Wave.SecondsOf(wav) });
        });
        context.Write("sounds.json", JsonSerializer.SerializeToUtf8Bytes(listed.ToDictionary()));
    }

    /// <summary>Every sound, score and instrument by name.</summary>
    Dictionary<string, Line> ReadEntries(BakeContext context)
    {
        var entries = new Dictionary<string, Line>();
        var files = Inputs.SelectMany(folder => context.Files(folder, "*.txt"));
        foreach (var line in files.SelectMany(file => Line.Read(file, context.ReadText(file))))
        {
            if (line.Words[0] is not ("sound" or "music" or "instrument"))
            {
                throw line.Problem("expected \"sound\", \"music\" or \"instrument\"");
            }
            // Names are unique across all files and kinds, since sounds and music are written to
            // the same folder under their names.
            if (!entries.TryAdd(line.Word(1, "the name"), line)) throw line.Problem($"\"{line.Words[1]}\" is defined twice");
        }
        return entries;
    }

    static bool IsMusic(Line entry) => entry.Words[0] == "music";

    static Wave Render(Line entry, Dictionary<string, Line> instruments)
    {
        var wave = IsMusic(entry) ? Score.Render(entry, instruments) : Effect.Render(entry);
        // Throwing inside the cache's callback means that no bytes are returned for a silent or
        // runaway render.
        return wave.IsAudible ? wave : throw entry.Problem("this makes no sound; look at its gains and times");
    }
}
