/*
 * Plays a real mission and works through an objective's targets in order, reaching an Npc on foot
 * and killing anything else, while the inherited helpers gather spoken lines in heard. Listening
 * starts before the first target and goes on after each one, so a repeated line would be in the
 * record by the end.
 */
namespace Trevost.Game.Tests.Stages;

/// <summary>A line that an objective says at its first count is heard once, however many targets follow.</summary>
public sealed class FirstCountLineTests : StageTest
{
    [Theory]
    [InlineData(4, "patrols", "One off the air.", new[] { "forkRadio", "ringRadio", "bridgeRadio" })]
    [InlineData(5, "crew", "That is one!", new[] { "gunnerPike", "navigator" })]
    public void ItIsHeardAtTheFirstTargetOnly(int mission, string objective, string line, string[] targets)
    {
        Game.StartMission(mission, MosType.RIFLEMAN, MosType.RIFLEMAN);
        NoteNames();
        Listen(5);

        foreach (string target in targets)
        {
            var unit = Part<Character>(target);
            if (unit is Npc)
            {
                GoTo(target);
                ListenUntil(() => unit.IsState(ObjectBase.State.FollowPlayer), 3);
            }
            else Kill(unit);
            Listen(6);
        }

        Assert.True(Part<StageObjective>(objective).isClear);
        // Assert.Single fails on none as well as on two, so a line that is never said is caught
        // too.
        Assert.Single(heard, heardLine => heardLine.StartsWith(line));
    }
}
