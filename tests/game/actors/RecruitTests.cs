/*
 * Enlists recruits straight into a session's profile, with no stage or squad, and checks how they
 * are drawn and whether they outlast the session. Each test opens its own Session, and the roster
 * test opens two, one after the other, on the same temporary folder.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class RecruitTests
{
    [Fact]
    public void RecruitsDifferAndTheRosterSurvivesARestart()
    {
        var folder = Directory.CreateTempSubdirectory("trevost-");
        string roster;
        using (var play = new Session(dataFolder: folder.FullName))
        {
            // 1 + i % 6 runs from 1 to 6, which gives ten recruits of each specialty.
            var recruits = Enumerable.Range(0, 60).Select(i => Veteran.Enlist((MosType)(1 + i % 6))).ToList();
            var biographies = DataManager.instance.GetCharacterCreateProfile();

            Assert.Distinct(play.Profile.listSquadderInfo.Select(soldier => soldier.uniqueID));
            Assert.All(recruits, recruit => Assert.NotEmpty(biographies.GetName(recruit.nameIndex)));
            Assert.All(recruits, recruit => Assert.True(recruit.hp > 0 && recruit.speed > 0 && recruit.aim > 0));
            Assert.True(recruits.DistinctBy(recruit => recruit.nameIndex).Count() > 20);
            Assert.True(recruits.DistinctBy(recruit => recruit.skillName).Count() > 3);

            roster = Roster(play);
            play.Game.LocalStoreSave(play.Profile);
        }

        // The first session is disposed before this one reads the folder. Its different seed means
        // an equal roster must come from the save, not from repeated draws.
        using (var play = new Session(seed: 2, dataFolder: folder.FullName)) Assert.Equal(roster, Roster(play));
        folder.Delete(recursive: true);

        static string Roster(Session play) =>
            ProfileJson.Write(new UserInfo { listSquadderInfo = play.Profile.listSquadderInfo });
    }

    [Fact]
    public void ANameIsDrawnFromAllNamesWhoeverAlreadyBearsOne()
    {
        using var play = new Session();
        var names = DataManager.instance.GetCharacterCreateProfile();
        int count = names.GetNameCount();
        for (short name = 0; name < count / 2; name++) Veteran.Enlist(MosType.RIFLEMAN).nameIndex = name;

        const int Draws = 400;
        int borne = 0;
        for (int i = 0; i < Draws; i++)
        {
            if (CharacterManager.instance.CreateUnit(names, (int)MosType.RIFLEMAN).nameIndex < count / 2) borne++;
        }
        // The lower half of the names is taken, so an even draw hits it about 200 times in 400,
        // and 160 to 240 pass. A draw that avoided names in use would stay near zero.
        Assert.InRange(borne, Draws * 4 / 10, Draws * 6 / 10);
    }
}
