/*
 * Checks the conversions between words in tables, enum values, bit masks and shown names, along
 * with two small numeric helpers. The word lookups match exactly and fall back to a miss value of
 * their own vocabulary, so the tests pin down spellings that differ from the enum's member names.
 * The rest covers conversions in both directions, clamping and the crossing of lines.
 */
namespace Trevost.Game.Tests;

public sealed class VocabularyTests : BareGame
{
    /// <summary>
    /// The table's word for BumpVehicle is Vehicle, and the member's own name is refused. Parsing
    /// by enum name would wrongly accept that name, the alias MaxUnitWeapon and the number 4. Case
    /// and a leading space count too, and null is a plain miss.
    /// </summary>
    [Theory]
    [InlineData("Rocket", WeaponType.Rocket)]
    [InlineData("Vehicle", WeaponType.BumpVehicle)]
    [InlineData("BumpVehicle", WeaponType.Unknown)]
    [InlineData("MaxUnitWeapon", WeaponType.Unknown)]
    [InlineData("Check", WeaponType.Unknown)]
    [InlineData("rifle", WeaponType.Unknown)]
    [InlineData(" Rifle", WeaponType.Unknown)]
    [InlineData("4", WeaponType.Unknown)]
    [InlineData(null, WeaponType.Unknown)]
    public void OnlyAnExactTableWordParses(string? word, WeaponType expected) =>
        Assert.Equal(expected, KTGlobal.GetWeaponType(word));

    [Fact]
    public void EachVocabularyHasItsOwnSpellingAndMissValue()
    {
        Assert.Equal(MissionType.AntiAirBase, KTGlobal.GetMissionType("Anti Air Base"));
        // The same words mean a mission type above but are no ribbon, and a miss is None here
        // where weapons and academies give Unknown.
        Assert.Equal(RibbonType.None, KTGlobal.GetRibbonType("Anti Air Base"));
        Assert.Equal(GearItemGrade.Normal, KTGlobal.GetItemGrade("Nomral"));
        Assert.Equal(MoneyType.None, KTGlobal.GetMoneyType("RCoupon"));
        Assert.Equal(MapObjectType.Sam, KTGlobal.GetMapObjectType("SAM"));
        Assert.Equal(AcademyType.AllAcademy, KTGlobal.GetAcademyTypeL("ALL ACADEMY"));
        Assert.Equal(AcademyType.Unknown, KTGlobal.GetAcademyTypeL("UNKNOWN"));
        Assert.Equal(AcademyType.Maca, KTGlobal.GetAcademyTypeS("MACA"));
        // A value outside the enum still gets a name to show.
        Assert.Equal("Unknown", KTGlobal.GetWeaponTypeName((WeaponType)(-1)));
    }

    [Fact]
    public void SkillWordsLineUpWithTheSkills()
    {
        // Each skill's words without their spaces must equal its member name, so a skill added or
        // moved in only one of the two places fails here.
        foreach (var skill in Enum.GetValues<SkillName>())
            Assert.Equal(skill.ToString(), KTGlobal.GetSkillNameString(skill).Replace(" ", ""));

        // The word for this skill ends in a space. Without it the lookup gives Unknown and logs an
        // error.
        Assert.Equal(SkillName.BulletDamage, KTGlobal.GetSkillName("Bullet Damage "));
        Assert.Equal(SkillName.Unknown, KTGlobal.GetSkillName("Bullet Damage"));
        ExpectErrors("Unknown Skill Name : Bullet Damage");
    }

    [Fact]
    public void BitsAndValuesConvertBothWays()
    {
        Assert.Equal(EMosType.Animal, KTGlobal.GetMosToEMos(MosType.ANIMAL));
        Assert.Equal(MosType.SAPPER, KTGlobal.GetEMosToMos(EMosType.Sapper));
        Assert.Equal(EMosType.None, KTGlobal.GetMosToEMos(MosType.UNKNOWN));
        // A mask with several bits set has no single counterpart, so it converts to UNKNOWN and
        // not to the first bit found.
        Assert.Equal(MosType.UNKNOWN, KTGlobal.GetEMosToMos(EMosType.Rifleman | EMosType.Rocketman));
        Assert.Equal(WeaponType.Rocket, KTGlobal.GetEWeaponToWeapon(KTGlobal.GetWeaponToEWeapon(WeaponType.Rocket)));
        Assert.Equal(WeaponType.Unknown, KTGlobal.GetEWeaponToWeapon(EWeaponType.PlayerAll));
    }

    /// <summary>
    /// These members share their value with a real one, and Enum.ToString does not promise which of
    /// the two names it returns. MemberName must give the real one.
    /// </summary>
    [Fact]
    public void AnAliasNeverReachesTheScreen() => Assert.Equal(
        ("SAPPER", "Rocket", "Trevost"),
        (MosType.PlayerTypeMax.MemberName(), WeaponType.MaxUnitWeapon.MemberName(), AcademyType.MaxAcademy.MemberName()));

    /// <summary>
    /// The last two cases give the larger bound first: between 2 and 0, a value of 1 stays and 3
    /// becomes 2.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.1f, 2f, 2f)]
    [InlineData(1f, 2f, 0f, 1f)]
    [InlineData(3f, 2f, 0f, 2f)]
    public void RangesClampWithTheirBoundsInEitherOrder(float value, float min, float max, float expected) =>
        Assert.Equal(expected, KTDefine.SetMinMaxF(value, new(min, max)));

    [Fact]
    public void LinesCrossUnlessParallel()
    {
        var point = Vec2.Zero;
        Assert.True(KTMath.LineIntersection(new(0, 0), new(2, 2), new(0, 2), new(2, 0), ref point));
        Assert.Equal(new Vec2(1, 1), point);
        // The lines run on past the points that define them: x = 3 meets y = 2x at (3, 6), outside
        // both pairs of points.
        Assert.True(KTMath.LineIntersection(new(3, 0), new(3, 1), new(0, 0), new(1, 2), ref point));
        Assert.False(KTMath.LineIntersection(new(0, 0), new(1, 1), new(0, 1), new(1, 2), ref point));
        // Parallel lines leave the point as it was, so it still holds the previous crossing.
        Assert.Equal(new Vec2(3, 6), point);
    }
}
