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
            var recruits = Enumerable.Range(0, 60).Select(i => Veteran.Enlist((MosType)(1 + i % 6))).ToList();
            var biographies = DataManager.instance.GetCharacterCreateProfile();

            Assert.Distinct(play.Profile.listSquadderInfo.Select(soldier => soldier.uniqueID));
            Assert.All(recruits, recruit => Assert.NotEmpty(biographies.GetName(recruit.nameIndex)));
            Assert.All(recruits, recruit => Assert.True(recruit.hp > 0 && recruit.speed > 0 && recruit.aim > 0));
            Assert.True(recruits.DistinctBy(recruit => recruit.nameIndex).Count() > 20);
            Assert.Distinct(play.Profile.listSquadderInfo.Select(soldier => soldier.nameIndex));
            Assert.True(recruits.DistinctBy(recruit => recruit.skillName).Count() > 3);

            roster = Roster(play);
            play.Game.LocalStoreSave(play.Profile);
        }

        using (var play = new Session(seed: 2, dataFolder: folder.FullName)) Assert.Equal(roster, Roster(play));
        folder.Delete(recursive: true);

        static string Roster(Session play) =>
            ProfileJson.Write(new UserInfo { listSquadderInfo = play.Profile.listSquadderInfo });
    }
}
