/*
 * Shoots a commander's promotion and the reset of research, both of which start in the lab. InLab
 * launches with a prepared save, walks through the title menu to the lab and hands over the
 * running game, which the calling stop must dispose of.
 */
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark.Dev;

static class CommanderStops
{
    [TourStop]
    static void Promotion(Tour tour)
    {
        using var game = InLab(tour, save => save.commanderExperiencePoint = 5);
        CommanderLevelManager.instance.AddExperiencePointFrom(LabPanel.instance.Owner);
        // The settle times add up while the promotion plays: the spark is shot at 0.42 seconds and
        // the banner about 1 second later, so changing one time shifts the later shots as well.
        tour.Shoot(game, "commander-spark", settleSeconds: 0.42f);
        tour.Shoot(game, "commander-banner", settleSeconds: 1);

        game.WaitFor<CommanderLevelUpRewardPanel>();
        tour.Shoot(game, "commander-bonuses", settleSeconds: 1.4f);
        tour.Shoot(game, "commander-relics", settleSeconds: 2.4f);
        game.ClickButton(nameof(CommanderLevelUpRewardPanel.ConfirmButtonClick));
        tour.Shoot(game, "commander-vault", settleSeconds: 0.9f);
    }

    [TourStop]
    static void ResearchReset(Tour tour)
    {
        // Two researched entries give the reset something to take back.
        using var game = InLab(tour, save => save.upgradeDataList =
        [
            new() { upgradeTreeName = "01 iron", upgradeTreeLevel = 3 },
            new() { upgradeTreeName = "03 titanium", upgradeTreeLevel = 2 },
        ]);
        game.ClickButton("Reset research");
        tour.Shoot(game, "research-reset");
    }

    static GameDriver InLab(Tour tour, Action<GameFile> prepareSave)
    {
        var game = GameDriver.AtTitle(tour.Launch with { Save = prepareSave });
        TitleCanvas.instance.StartButtonClick();
        TitleCanvas.instance.LabButtonClick();
        game.WaitFor<LabPanel>();
        return game;
    }
}
