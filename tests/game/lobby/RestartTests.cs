/*
 * Checks what survives closing the game, by running two sessions one after the other on the same
 * temporary folder. The first is closed at the end of its using block, which has to happen before
 * the second opens and reads the save. The folder is deleted after the test.
 */
using Trevost.Lab;

namespace Trevost.Game.Tests;

public sealed class RestartTests : IDisposable
{
    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(true, 10500)]
    [InlineData(false, 10000)]
    public void ClosingWritesAPendingSaveIfSavingIsAllowed(bool isAllowed, int gold)
    {
        using (var game = new Session(dataFolder: folder.FullName))
        {
            // The 500 is added to a starting 10000, so the later session shows 10500 if the save
            // was allowed and 10000 if not.
            game.Game.AddGold(500);
            game.Game.isUserSaveEnable = isAllowed;
        }

        using var later = new Session(dataFolder: folder.FullName);
        Assert.Equal(gold, later.Profile.gold);
    }

    [Fact]
    public void BuildingAndDyingGoOnWhileTheGameIsClosed()
    {
        int level, bunks, patients, fallen;
        using (var game = new Session(dataFolder: folder.FullName))
        {
            Veteran.Become(14);
            game.EnterLobby().Click("btnArmyBase");
            game.Click("btnMoneyTypeUpgrade");
            game.Wait(2);
            (level, bunks) = (game.Profile.academyInfo[0].level, PanelLobby.Capacity);
            (patients, fallen) = (game.Profile.listHospitalUnit.Count, game.Profile.listSquadderDieInfo.Count);
        }

        using var later = new Session(dataFolder: folder.FullName);
        // The hour is skipped before the lobby is entered, so the finished building and the deaths
        // must already show on arrival.
        later.Calendar.Skip(TimeSpan.FromHours(1));
        later.EnterLobby();

        Assert.Equal(level + 1, later.Profile.academyInfo[0].level);
        Assert.True(PanelLobby.Capacity > bunks);
        Assert.True(later.IsShown("btnArmyBase/badge"));
        // The patients left in hospital have died meanwhile, so their graves add to those of the
        // earlier fallen.
        Assert.Equal(fallen + patients, later.Screens.panelLobby.GetAllInChildren<UITomb>().Count);
        Assert.Empty(later.Errors);
    }
}
