/*
 * Crowds the battle display with its bars, warnings, markers and flying coins, to see them
 * together. `BattleHud` calls on `ShowHurtMonsters` and `LaunchCoins` just before its picture,
 * while `HudMarkers` lays out short-lived hints in a row. Both clear the pending events first, so
 * that no supply or other event comes in between.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark.Dev;

static class HudStops
{
    [TourStop]
    static void BattleHud(Tour tour)
    {
        using var game = GameDriver.InRun(GameDriver.EndlessPlanet, tour.Launch);
        GameManager.instance.toDoEventList.Clear();
        game.Run(4);
        ShowHurtMonsters();
        TempDataManager.instance.loanDebt = 120;
        MoneyManager.instance.ShowPanel();
        TheBase.instance.lifeCurrent *= 0.45f;
        // Life was written straight to the field, so the bar is refreshed by hand.
        TheBase.instance.UpdateLifeSlider();
        PolishedHudBar.ShowAutoRepair(12.5f);
        EventTextEffect.NewEventTextEffect().ShowText(Bilingual.Pick("金币不足", "Not enough gold"));
        LaunchCoins();
        tour.Shoot(game, "hud-battle", settleSeconds: 0.3f);
    }

    [TourStop]
    static void HudMarkers(Tour tour)
    {
        using var game = GameDriver.InRun(launch: tour.Launch);
        GameManager.instance.toDoEventList.Clear();

        var hint = RemindTextContainer.NewRemindTextContainer();
        hint.ShowText(Bilingual.Pick("尚未解锁", "Not unlocked"));
        var offer = OreWithCountContainer.NewOreWithCountContainer();
        offer.SetOreWithCount(new() { oreDataSO = MoneyPanel.GetOreDataSOByType(OreDataSO.OreType.Red)!, oreCount = 250 });
        SceneObject[] markers =
        [
            hint.Owner,
            offer.Owner,
            Templates.Spawn("Prefab/ui/effect/newStuffEffect"),
            ImportantRemindEffect.NewImportRemindEffect().Owner,
        ];

        foreach (var (i, marker) in markers.Index())
        {
            // The parent is set first because the position is relative to it. The four markers
            // land at x -390, -130, 130 and 390, evenly about the middle.
            marker.SetParent(EffectCanvas.instance.effectPanel);
            marker.LocalPosition = new(-390 + 260 * i, 200);
        }

        MiningRobotProgressSlider.NewMiningRobotProgressSlider().miningRobotSlider.Value = 0.6f;
        tour.Shoot(game, "hud-markers", settleSeconds: 0.2f);
    }

    static void ShowHurtMonsters()
    {
        foreach (var (i, template) in Templates.LoadAll("Prefab/monster").Take(6).Index())
        {
            var monster = template.CloneAt(new(3 + 1.4f * i, -3.5f)).Require<Monster>();
            // Disabled so that the monster stays in its place and does not act.
            monster.Enabled = false;
            // Maximum life grows twelvefold each time, 35, 420, 5040 and on to 8709120, while the
            // filled part rises from 20 to 85 percent. So the sliders show short and long numbers
            // at different fills; both values must be set before the slider is spawned.
            monster.lifeMax = 35 * MathF.Pow(12, i);
            monster.lifeCurrent = monster.lifeMax * (0.2f + 0.13f * i);
            EffectCanvas.instance.SpawnLifeSlider(monster);
        }
    }

    static void LaunchCoins()
    {
        for (var i = 0; i < 10; i++)
        {
            var coin = EffectCanvas.instance.SpawnCoinFlyEffect(Screen.Size * 0.4f)!;
            // All ten coins start at the same point in the same frame; the index is what tells
            // them apart.
            coin.index = i;
            coin.SetOreDataSO(MoneyPanel.GetOreDataSOByType(OreDataSO.OreType.Gold));
        }
    }
}
