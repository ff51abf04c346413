/*
 * Loads skill definitions and chance lists, and turns skill entries from other tables into
 * SkillInfo objects and readable text. ReadSkillDefineData has to run before any table with skill
 * entries, because NewSkillInfo looks up the definition once and keeps it in the SkillInfo.
 * DescribeSkill later relies on that stored definition to choose the format of the value.
 */
namespace Trevost.Game;

// Skill definitions, the skills that recruits are born with, and the lists of chances behind loot and rewards.
public sealed partial class DataManager
{
    public readonly OrderedDictionary<SkillName, SkillDefineData> dicSkillDefineData = [];
    public readonly Dictionary<int, SkillRandomData> dicSkillRandomData = [];
    public readonly List<RandomData> listRandomData = [];

    public SkillDefineData? GetSkillDefineData(SkillName skillName) =>
        Find(dicSkillDefineData, skillName, Log.Error, "Not Found Skill Define Data : ");

    /// <summary>
    /// The dictionary is keyed by skill name, so this walks the definitions until one has the ID.
    /// </summary>
    public SkillDefineData? GetSkillDefineDataByID(int id) => dicSkillDefineData.Values.FirstOrDefault(skill => skill.ID == id);

    public SkillRandomData? GetSkillRandomData(int id) => dicSkillRandomData.GetValueOrDefault(id);

    public RandomData? GetRandomData(int index) => listRandomData.ElementAtOrDefault(index);

    /// <summary>
    /// Gives 0 when either index is out of range. For a list of type Rate the value is a running
    /// threshold, not the single chance written in the table.
    /// </summary>
    public int GetRandomValue(int typeIndex, int valueIndex) =>
        GetRandomData(typeIndex)?.rate.ElementAtOrDefault(valueIndex) ?? 0;

    /// <summary>An effect under its English name, such as "MOVE SPEED +10%".</summary>
    public string GetSkillInfoString(SkillInfo info) =>
        DescribeSkill(info, KTGlobal.GetSkillNameString(info.skillName).ToUpperInvariant());

    /// <summary>An effect under its description in the current language.</summary>
    public string GetSkillInfoStringK(SkillInfo info) => DescribeSkill(info, info.data?.desc[GameOption.instance.langType] ?? "");

    /// <summary>Reads the skill entry of a piece of gear: a skill word, then "-" and a value if it has one.</summary>
    public SkillInfo? ReadSkillInfo(string text)
    {
        if (text.Length == 0) return null;

        string[] pieces = TableRow.SplitInner(text, '-');
        return NewSkillInfo(pieces[0], SkillTargetType.Unit, pieces.ElementAtOrDefault(1));
    }

    /// <summary>Adds one skill entry to a consumable: a skill word, a target code and a value, joined by "@".</summary>
    public void ReadSkillInfo(string text, ConsumableItemData item)
    {
        // "word@code@5" gives all three parts. Without a target code the effect falls on the unit,
        // the same target that gear skills always get.
        string[] pieces = text.Split('@');
        var target = pieces.Length > 1 ? KTGlobal.GetSkillTargetTypeS(pieces[1]) : SkillTargetType.Unit;
        (item.listSkillInfo ??= []).Add(NewSkillInfo(pieces[0], target, pieces.ElementAtOrDefault(2)));
    }

    /// <summary>
    /// A skill without a definition still yields a SkillInfo, with data left null and the miss
    /// logged as an error.
    /// </summary>
    SkillInfo NewSkillInfo(string word, SkillTargetType target, string? value)
    {
        var skillName = KTGlobal.GetSkillName(word);
        return new SkillInfo
        {
            skillName = skillName,
            data = GetSkillDefineData(skillName),
            targetType = target,
            value = TableRow.ParseFloat(value ?? ""),
        };
    }

    static string DescribeSkill(SkillInfo info, string name)
    {
        char sign = info.value < 0 ? '-' : '+';
        float amount = MathF.Abs(info.value);
        // A Rate of -0.25 reads "-25%", a Time of 250 reads 2.5 seconds, and the plain number
        // types show the value as it is. With no definition or another value type only the name is
        // left, or nothing for an unknown skill.
        return info.data?.valueType switch
        {
            // Through decimal, so that a rate of 0.53 is not cut down to 52%.
            SkillValueType.Rate => $"{name} {sign}{(int)((decimal)amount * 100)}%",
            SkillValueType.Time => $"{name} {(info.value * 0.01f).Text()}sec",
            SkillValueType.Int or SkillValueType.Float or SkillValueType.Add => $"{name} {sign}{amount.Text()}",
            _ => info.skillName == SkillName.Unknown ? "" : name,
        };
    }

    void ReadSkillDefineData()
    {
        foreach (var row in Rows("data/skilldefine_data").Where(row => row.Int(1) > 0))
        {
            var data = new SkillDefineData
            {
                ID = row.Int(1),
                name = row[2],
                skillName = KTGlobal.GetSkillName(row[2]),
                skillType = KTGlobal.GetSkillType(row[3]),
                valueType = KTGlobal.GetValueType(row[4]),
                desc = row.Pair(english: 10, korean: 9),
            };
            row.AddTo(dicSkillDefineData, data.skillName, data);
        }
    }

    void ReadSkillRandomData()
    {
        foreach (var row in RowsFilledAt("data/skillrandom_data", 1).Where(row => row.Int(0) > 0))
        {
            var data = new SkillRandomData { ID = row.Int(0) };
            // Skills and rates stand in pairs: name in column 2 and rate in 3, then 4 and 5. The
            // bound column + 1 drops a last name that has no rate column.
            for (int column = 2; column + 1 < row.Count; column += 2)
            {
                // An empty name skips just its own pair, so gaps in the middle of a row do no harm
                // to the pairs after it.
                if (row.IsEmpty(column)) continue;
                data.listSkillRate.Add(new() { skillName = KTGlobal.GetSkillName(row[column]), rate = row.Float(column + 1) });
            }

            row.AddTo(dicSkillRandomData, data.ID, data);
        }
    }

    void ReadRandomData()
    {
        foreach (var row in RowsFilledAt("data/random_data", 1).Where(row => row.Int(0) >= 0))
        {
            // Any word other than exactly "Rate" makes the row a list of counts.
            var type = row[2] == "Rate" ? RandomData.Type.Rate : RandomData.Type.Count;
            int[] values = Array.ConvertAll(row.Slots(3, '/'), TableRow.ParseInt);
            if (type == RandomData.Type.Rate)
            {
                // Adds up the chances in place, so "20/30/50" becomes 20, 50, 100. Counts skip
                // this step and keep the numbers as written.
                for (int i = 1; i < values.Length; i++) values[i] += values[i - 1];
            }

            // GetRandomData goes by position among the rows kept here. Column 0 only decides
            // whether a row is kept, so a row dropped or inserted moves the index of those below
            // it.
            listRandomData.Add(new RandomData { name = row[1], type = type, rate = values });
        }
    }
}
