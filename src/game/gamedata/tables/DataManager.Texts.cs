/*
 * Loads the game's texts and hands them out by ID, type or at random. The readers for dialogues,
 * stories and tutorials keep the record being built in a local variable: a row that opens a record
 * replaces it, and the same row, like those after it, then adds its own content. Texts in two
 * languages are held with English at 0 and Korean at 1, the order that langType indexes. The
 * readers do not depend on one another, but each must run before its lookups can find anything.
 */
namespace Trevost.Game;

// Dialogues, stories, screen texts, tutorials and chatter. In most of these tables a record runs over several lines:
// the line that opens it fills column 0, and the lines below add to it.
public sealed partial class DataManager
{
    public readonly Dictionary<int, DialogueEvent> dicDialogueEvents = [];
    public readonly Dictionary<TextCutData.Type, TextStoryData> dicTextStory = [];
    public readonly List<TextCutData> listTextIntro = [];
    public readonly Dictionary<int, string[]> dicTextUI = [];
    public readonly Dictionary<int, TextTutorialData> dicTextTutorial = [];
    public readonly Dictionary<int, PlayTutorialData> dicPlayTutorial = [];
    public readonly Dictionary<UnitMessageType, TextUnitMessageData> dicTextUnitMessageData = [];

    public DialogueEvent? GetDialogueEvent(int id) => Find(dicDialogueEvents, id, Log.Info, "Not Found Dialogue Event Data : ");

    public TextStoryData? GetTextStoryData(TextCutData.Type type) => dicTextStory.GetValueOrDefault(type);

    public TextCutData? GetTextIntro(int index) => listTextIntro.ElementAtOrDefault(index);

    public int GetTextIntroNum() => listTextIntro.Count;

    /// <summary>
    /// Intro texts are the one kind reached by index here; every other type gives null, with
    /// stories served by GetTextStoryData.
    /// </summary>
    public TextCutData? GetTextData(TextCutData.Type type, int index) =>
        type == TextCutData.Type.Intro ? GetTextIntro(index) : null;

    /// <summary>A screen text in the current language; empty when there is none.</summary>
    public string GetTextUI(int id) =>
        Find(dicTextUI, id, Log.Warning, "Not Found UI Text : ")?[GameOption.instance.langType] ?? "";

    public TextTutorialData? GetTextTutorialData(int id) =>
        Find(dicTextTutorial, id, Log.Warning, "Not Found Text Tutorial Data : ");

    public PlayTutorialData? GetPlayTutorialData(int id) =>
        Find(dicPlayTutorial, id, Log.Warning, "Not Found Play Tutorial Data : ");

    public TextUnitMessageData? GetTextUnitMessageData(UnitMessageType type) =>
        Find(dicTextUnitMessageData, type, Log.Warning, "Not Found Unit Text : ");

    /// <summary>A random line for the occasion, or an empty text when the unit keeps quiet this time.</summary>
    public string GetTextUnitMessage(UnitMessageType type)
    {
        // An occasion without data is treated as silence and not logged, unlike in
        // GetTextUnitMessageData.
        if (!dicTextUnitMessageData.TryGetValue(type, out var data)) return "";
        // The rate is the percent chance to speak: at 30, rolls 0 to 29 speak and 30 to 99 stay
        // quiet, so 0 never speaks and 100 always does. The check for an empty list also guards
        // the draw below.
        if (Rng.Range(0, 100) >= data.rate || data.listMessage.Count == 0) return "";

        return data.listMessage[Rng.Range(0, data.listMessage.Count)];
    }

    void ReadDialgueEvents()
    {
        // Stays null until the first row with an ID, so lines above that row are dropped.
        DialogueEvent? dialogue = null;
        foreach (var row in Rows("data/dialogue_data"))
        {
            if (row.Int(0) > 0)
            {
                dialogue = new DialogueEvent { id = row.Int(0) };
                // An empty cell keeps the default that DialogueEvent starts with, here and for the
                // background.
                if (!row.IsEmpty(1)) dialogue.runType = KTGlobal.GetDialogueRunType(row[1]);
                if (!row.IsEmpty(2)) dialogue.bgType = KTGlobal.GetDialogueBGType(row[2]);
                row.AddTo(dicDialogueEvents, dialogue.id, dialogue);
            }

            // Runs for the opening row as well, so the first spoken line stands on the same row as
            // the ID.
            dialogue?.listDialogue.Add(new DialogueData
            {
                bgm = row[3],
                status = row[4],
                name = row[5],
                squadFace = row.Int(6),
                imgFace = row[7],
                dirType = KTGlobal.GetDirType(row[8]),
                soundType = KTGlobal.GetDialogSoundType(row[9]),
                dialogueType = KTGlobal.GetDialogueType(row[10]),
                message = row.QuotedPair(english: 12, korean: 11),
            });
        }

        Log.Info("End Read Dialogue Data");
    }

    void ReadTextStory()
    {
        TextStoryData? story = null;
        foreach (var row in RowsFilledAt("text/text_story", 1))
        {
            // The new story becomes the current one in the same call that stores it, so the cuts
            // added below land in the object already in the dictionary.
            if (!row.IsEmpty(0)) row.AddTo(dicTextStory, TextCutData.GetType(row[0]), story = new TextStoryData());
            story?.listCut.Add(new TextCutData { imgMain = row[2], bgm = row[3], text = row.QuotedPair(english: 5, korean: 4) });
        }

        Log.Info("End Read Text Story");
    }

    void ReadTextUI()
    {
        foreach (var row in RowsFilledAt("text/text_ui", 0))
        {
            // The first row with an ID wins and later ones are ignored. English is in column 4 and
            // Korean in 3, but they are stored the other way round to match langType.
            if (!dicTextUI.ContainsKey(row.Int(0))) dicTextUI[row.Int(0)] = [row.Paragraph(4), row.Paragraph(3)];
        }

        Log.Info("End Read Text UI");
    }

    void ReadTextTutorial()
    {
        TextTutorialData? tutorial = null;
        foreach (var row in Rows("text/text_tutorial"))
        {
            // Later rows with an empty column 0 keep adding paragraphs to this tutorial.
            if (!row.IsEmpty(0)) row.AddTo(dicTextTutorial, row.Int(0), tutorial = new TextTutorialData());
            if (tutorial != null) AppendParagraph(tutorial.listMessage, row, english: 4, korean: 3);
        }

        Log.Info("End Read Text Tutorial");
    }

    void ReadPlayTutorial()
    {
        PlayTutorialData? tutorial = null;
        // Two levels are tracked here: column 0 opens a tutorial and column 3 opens a step within
        // it, while the text in columns 5 and 6 goes to the current step.
        PlayTutorialCutData? step = null;
        foreach (var row in Rows("text/text_play_tutorial"))
        {
            if (!row.IsEmpty(0))
            {
                tutorial = new PlayTutorialData { ID = row.Int(0), strButton = row.Pair(english: 2, korean: 1) };
                row.AddTo(dicPlayTutorial, tutorial.ID, tutorial);
            }

            // Rows above the first tutorial are passed over, while text that comes before the
            // first step is an error.
            if (tutorial == null) continue;

            if (!row.IsEmpty(3)) tutorial.listCutData.Add(step = new PlayTutorialCutData());
            if (step == null) throw row.Error("column 3 must open a step before a line can be added to one");
            AppendParagraph(step.listText, row, english: 6, korean: 5);
        }
    }

    /// <summary>
    /// Both languages get a paragraph from every row, so the two lists stay equally long and the
    /// same index finds the same passage in each. The array must already hold an entry for each
    /// language.
    /// </summary>
    static void AppendParagraph(StringLang[] texts, TableRow row, int english, int korean)
    {
        texts[0].list.Add(row.Paragraph(english));
        texts[1].list.Add(row.Paragraph(korean));
    }

    void ReadTextUnitMessageData()
    {
        const int FirstLineColumn = 5;
        foreach (var row in RowsFilledAt("text/text_unit", 0))
        {
            var data = new TextUnitMessageData
            {
                ID = row.Int(0),
                msgType = KTGlobal.GetUnitMessageType(row[1]),
                legionType = KTGlobal.GetLegionType(row[2]),
                targetType = KTGlobal.GetTargetType(row[3]),
                rate = row.Short(4),
            };
            // Each column from 5 to the end of the row is one possible line, so a row can offer
            // any number of them.
            for (int column = FirstLineColumn; column < row.Count; column++)
            {
                // Empty cells are left out, or GetTextUnitMessage could draw a blank and the unit
                // would speak less often than its rate says.
                if (!row.IsEmpty(column)) data.listMessage.Add(row[column]);
            }

            // The message type alone is the key. Legion and target are stored with the record but
            // play no part in finding it.
            row.AddTo(dicTextUnitMessageData, data.msgType, data);
        }

        Log.Info("End Read Text Unit Message");
    }
}
