/*
 * Checks how table text becomes game data, and which faults stop a load. Most tests hand LoadWith
 * a table's name with made-up rows or bytes, then ask the tables it returns for one entry and
 * compare the converted fields. A broken table must throw InvalidDataException from the load
 * itself, while a faulty academy skill is only reported and left out. The last few tests put
 * questions to the shared Tables instead, about skill wording, random gear and a level that does
 * not exist.
 */
namespace Trevost.Game.Tests;

public sealed class TableReadingTests : BareGame
{
    [Theory]
    [InlineData("data/mapobject_data", "1,Normal,Crate", "data/mapobject_data:2: the row has 3 fields")]
    [InlineData("data/mapobject_data", "1,,,,,,,,,\n\n1,,,,,,,,,", "data/mapobject_data:4: the key 1 is used twice")]
    [InlineData("data/rifleman_support", "0,Scout,10\n", "data/rifleman_support:3: the row has 1 fields")]
    [InlineData("data/weapon_data", "1999,,,,,,,,,,,,,,,,,,,,,,,,,,,,,,,,,", "weapon 1999 has no gun template")]
    [InlineData("data/armybase_data", "MACA,1,,,,,,,,,,", "not one of the eight academies")]
    [InlineData("data/armybase_data", "BARRACK,2,,,,,,,,,,", "must begin with its level 1")]
    [InlineData("data/character_createprofile", "name,Abel", "21 pools are needed")]
    [InlineData("text/text_tutorial", "\n101,,,ko,en\n", "text/text_tutorial:4:")]
    public void AMalformedTableEndsTheLoadAndSaysWhere(string table, string rows, string message) =>
        Assert.Contains(message, Assert.Throws<InvalidDataException>(() => LoadWith(table, rows)).Message);

    /// <summary>
    /// Each of the four byte arrays fails at a different stage: nothing to read, a stream cut in
    /// half, a well-formed string that was never enciphered, and a well-formed object that is no
    /// string. Null bytes stand for an absent table, which is told apart by FileNotFoundException.
    /// </summary>
    [Fact]
    public void APackedTableMustBeOneEncipheredString()
    {
        byte[] whole = Assets.Bytes("data/random_data")!;
        byte[][] files = [[], whole[..(whole.Length / 2)], NrbfWriter.Write("not enciphered"), NrbfWriter.Write(new HaveItem())];

        Assert.All(files, file => Assert.Throws<InvalidDataException>(() => LoadWith("data/random_data", file)));
        Assert.Throws<FileNotFoundException>(() => LoadWith("data/random_data", bytes: null));
    }

    [Fact]
    public void QuotesShieldCommasAndOnlyTextTablesBreakLines()
    {
        // The rows mix the line endings CR LF, LF and CR, and each must end a row. Only the outer
        // quotes of a field are dropped, so those around two survive. The second row with key 7
        // does not replace the first, and a key that is no number, here word, is found under 0.
        var tables = LoadWith(
            "text/text_ui", "7,,,\"하나, 둘\",\"One, \"two\"\\nthree\"\r\n\n\r7,,,again,again\rword,,,영,zero\n");
        Assert.Equal("One, \"two\"\nthree", tables.GetTextUI(7));
        Assert.Equal("zero", tables.GetTextUI(0));
        Options.langType = 1;
        Assert.Equal("하나, 둘", tables.GetTextUI(7));

        // The row with key -1 continues the event above it, so event 5 has two lines. The
        // backslash and n in its message stay two characters, unlike those in the text table
        // above, which became a line break.
        tables = LoadWith("data/dialogue_data", "\n5,End,,,,Hale,0,,L,,,ko,\"a\\nb\"\n-1,,,,,Seo,2,,R,,NOTICE,ko,c");
        var dialogue = tables.GetDialogueEvent(5)!;
        Assert.Equal((KTGlobal.DialogueRunType.End, KTGlobal.DialogueBGType.Game), (dialogue.runType, dialogue.bgType));
        Assert.Equal(["a\\nb", "c"], dialogue.listDialogue.Select(line => line.message[0]));
    }

    /// <summary>
    /// The rank is the index of the last row whose third field has been reached, so 99 gives 0 and
    /// exactly 100 gives 1. Experience beyond the last row stays at its index, 2. A newline at the
    /// end adds an empty fourth row that counts as reached, which is why 300 then gives 3.
    /// </summary>
    [Theory]
    [InlineData("", 99, 0)]
    [InlineData("", 100, 1)]
    [InlineData("", 9999, 2)]
    [InlineData("\n", 300, 3)]
    public void ExperienceGivesTheRankReached(string ending, int exp, int rank) =>
        Assert.Equal(rank, LoadWith("data/characterlevel_exp", ",,0\n,,100,2\n,,300,3,1" + ending).GetCharacterLevel(exp));

    [Fact]
    public void RatesAddUpAndCountsDoNot()
    {
        var tables = LoadWith("data/random_data", "-1,skipped,Rate,1\n0,a,Rate,60/30/10\n1,b,Count,60//10\n2,c,Rate,");
        // Rate entries are stored as running totals, so 60/30/10 becomes 60, 90, 100. Count
        // entries stay as written, and the empty part of 60//10 keeps its place as 0.
        Assert.Equal([60, 90, 100], tables.GetRandomData(0)!.rate);
        Assert.Equal([60, 0, 10], tables.GetRandomData(1)!.rate);
        // Row 2 exists but has no values and row 3 does not exist; both answer 0 instead of
        // throwing.
        Assert.Equal((0, 0), (tables.GetRandomValue(2, 0), tables.GetRandomValue(3, 0)));
    }

    /// <summary>
    /// With the required field empty, the squad size is the 8 of the field before it. With 1--2 it
    /// comes out as 6.
    /// </summary>
    [Theory]
    [InlineData("", 8)]
    [InlineData("1--2", 6)]
    public void AMissionRowIsConvertedAndLinkedToItsPoint(string required, int squadSize)
    {
        string row = $"3,N,n,Night,Rescue,Sea,Night,Rain,1,2,\"2,,5\",,,8,{required},RF--SA,"
            + ",,,,,,150,,,,120,,,O,X,,,50-30-20,,,k,k,k,\"a, b\",s,f";
        var tables = LoadWith("data/mission_data", row);
        // The mission is looked up by its point, 2, and not by its own ID, 3.
        var mission = tables.GetMissionDataByPointID(2)!;

        Assert.Equal((3, squadSize, 1.5f, 0.95f), (mission.ID, mission.unitCount, mission.enemyHpRate, mission.enemyActionDelay));
        // Empty parts are treated differently from list to list. "2,,5" drops the gap and gives
        // two points, while RF--SA keeps it as UNKNOWN so that SAPPER stays in the third place.
        Assert.Equal([2, 5], mission.listToPlayerPoint);
        Assert.Equal([MosType.RIFLEMAN, MosType.UNKNOWN, MosType.SAPPER], mission.squadDefault!);
        // The item rates 50-30-20 are added up while loading, to 50, 80, 100.
        Assert.Equal([50, 80, 100], mission.rateItem!);
        Assert.Equal(["a, b", "k"], mission.summary);
    }

    [Fact]
    public void AGearRowTakesTheIconOfItsLine()
    {
        // The icons must be in place before the load, because the row is tied to its icon while
        // the table is read.
        var icons = ResourceManager.instance.spEquip =
            [Assets.Sprite("ui/white")!, Assets.Sprite("ui/ring")!, Assets.Sprite("ui/circle")!];
        const string Boots = "7,Boots,Boots,Rare,,,,,,,,,Move Speed-0.1,,,9,Gold,1999,1";

        var boots = LoadWith("data/gear_equip_data", "\n\n" + Boots).GetEquipDataByID(7)!;
        // Empty lines count here: two of them put the boots at index 2, the third icon.
        Assert.Same(icons[2], boots.baseImage);
        // The empty academy fields become Unknown and 0. The selling price is a tenth of 1999 with
        // the fraction cut, 199. In Move Speed-0.1 the dash separates name from value, so the
        // value is positive.
        Assert.Equal(
            (AcademyType.Unknown, 0, 199, 0.1f),
            (boots.requireAcademy, boots.requireAcademyLevel, boots.GetSellPrice(), boots.skillInfo!.value));
        // A third empty line moves the row to index 3, past the last of the three icons, and the
        // load fails.
        Assert.Throws<InvalidDataException>(() => LoadWith("data/gear_equip_data", "\n\n\n" + Boots));
    }

    [Fact]
    public void FaultyAcademySkillsAreReportedAndDropped()
    {
        // Skills are separated by slashes, and a value follows its name after one @. UseMedic has
        // no value and gets 1. HP@1@2 has one @ too many and Flying is no known skill, so both are
        // dropped while the rest of the row is kept.
        var tables = LoadWith("data/armybase_data", "BARRACK,1,,,,,,,UseMedic/Move@0.5/HP@1@2/Flying,,,");
        var granted = tables.GetAcademyData(AcademyType.Barrack)!.listLevelData[0].listSkillValue!;

        Assert.Equal(
            [(AcademySkillName.UseMedic, 1f), (AcademySkillName.Move, 0.5f)],
            granted.Select(s => (s.skillData!.nameID, s.value)));
        // Flying is reported twice, once for its unknown name and once for the missing skill data.
        ExpectErrors("Invalid Academy Skill String :HP@1@2", "Unknown GetAcademySkillName : Flying", "Check Skill Data : Flying");
    }

    /// <summary>
    /// A rate is shown as a signed percentage and must be rounded: 0.53f lies slightly below 0.53,
    /// so cutting off the fraction would show 52. A time is held in hundredths of a second, so 500
    /// reads 5sec. With None only the name is shown.
    /// </summary>
    [Theory]
    [InlineData(SkillValueType.Rate, -0.05f, "MOVE SPEED -5%")]
    [InlineData(SkillValueType.Rate, 0.53f, "MOVE SPEED +53%")]
    [InlineData(SkillValueType.Add, 2.5f, "MOVE SPEED +2.5")]
    [InlineData(SkillValueType.Time, 500f, "MOVE SPEED 5sec")]
    [InlineData(SkillValueType.None, 3f, "MOVE SPEED")]
    public void SkillEffectsAreWordedByTheirValueType(SkillValueType type, float value, string expected) => Assert.Equal(
        expected,
        Tables.GetSkillInfoString(new() { skillName = SkillName.MoveSpeed, value = value, data = new() { valueType = type } }));

    [Theory]
    [InlineData(100, 100, GearItemGrade.Normal)]
    [InlineData(0, 100, GearItemGrade.Rare)]
    [InlineData(0, 0, GearItemGrade.Unique)]
    public void ThresholdsChooseTheGradeOfRandomGear(int normalBelow, int rareBelow, GearItemGrade grade)
    {
        // The grade is drawn at random, but each set of thresholds leaves room for one grade only.
        // Repeating the draw 200 times would expose a bound that is off by one without making the
        // test unsteady.
        for (int i = 0; i < 200; i++) Assert.Equal(grade, Tables.GetRandomItemWeapon(normalBelow, rareBelow, 100)!.grade);
    }

    /// <summary>
    /// The fourth field of each row is a threshold, here 50, 100 and 300 for Worst, Hostile and
    /// Normal. A value below the first threshold still gives Worst, and one above the last stays at
    /// Normal.
    /// </summary>
    [Theory]
    [InlineData(0, FriendShip.Worst)]
    [InlineData(99, FriendShip.Worst)]
    [InlineData(100, FriendShip.Hostile)]
    [InlineData(1000, FriendShip.Normal)]
    public void FriendshipReachesALevelAtItsThreshold(int friendship, FriendShip level) => Assert.Equal(
        level,
        LoadWith("data/armybase_maca", "1,k,,50,,,,,,,,,,\n2,k,,100,,,,,,,,,,\n3,k,,300,,,,,,,,,,")
            .GetFriendShipType(friendship));

    [Fact]
    public void AMissingSurvivalLevelIsShownInABox()
    {
        // A missing level gives null and also queues a message for the player, so the caller gets
        // no exception to catch.
        Assert.Null(Tables.GetSurvivalLevelData(0));
        Assert.Equal(["Not Found Survival Level Data : 0"], Messages);
    }
}
