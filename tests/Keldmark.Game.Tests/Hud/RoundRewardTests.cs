/*
 * Opens the rounds panel from the title screen and checks the ore that its cards pay. One test
 * claims every card twice and restarts the game to see that the claims were kept. The other feeds
 * a copied card hand-written wave rows and checks what it counts.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Title;

namespace Keldmark4.Tests.Hud;

public sealed class RoundRewardTests
{
    static int StoredOre => Enum.GetValues<OreDataSO.OreType>().Sum(MoneyManager.instance.GetOreCount);

    [Fact]
    public void EveryRoundPaysWhatItShowsOnce()
    {
        using var game = GameDriver.AtTitle();
        foreach (var card in OpenRounds(game).gameRoundContainerList)
        {
            var (before, shown) = (StoredOre, card.oreWithCountList.Sum(ore => ore.oreCount));
            game.Click(card.getOreButton);
            // The second click must add nothing, since the total below allows for one payment
            // only.
            game.Click(card.getOreButton);
            Assert.True(shown > 0);
            Assert.Equal(before + shown, StoredOre);
        }

        game.Restart();
        game.Run(0.4f);
        Assert.All(OpenRounds(game).gameRoundContainerList, card => Assert.False(card.getOreButton.Interactable));
    }

    [Fact]
    public void BadRowsAndWavesNotReachedAddNothing()
    {
        using var game = GameDriver.AtTitle();
        var card = OpenRounds(game).gameRoundContainerPrefab.CloneBeside();
        var waves = new PlanetWavesDataSO
        {
            waveDatas = ["zombie_0_20\r\nzombie_0\nzombie_0_many", "nobody_0_9\n zombie_0_30 ", "zombie_0_9"],
        };
        // Only the first two waves count, and only rows with a known name and a number: 20 + 30 =
        // 50 monsters.
        card.SetGameRoundDataSO(new() { planetLevelDataSO = new() { currentPlanetWavesDataSO = waves }, reachedWave = 2 });
        Assert.Equal((50, 16), (card.monsterCountTotal, card.oreWithCountList.Single().oreCount));
    }

    static GameRoundPanel OpenRounds(GameDriver game)
    {
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.GameRoundButtonClick();
        return game.WaitFor<GameRoundPanel>();
    }
}
