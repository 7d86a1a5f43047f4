using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark4.Relics;

/// <summary>The floating texts and payouts that several effects share.</summary>
static class RelicNotices
{
    public static string Title(RelicInstance relic) => LocalizationManager.Instance.Get(relic.Data.relicName);

    /// <summary>Says which relic has paid how much of what.</summary>
    public static void ShowGain(RelicInstance relic, int amount, OreDataSO.OreType kind, Vector2 position)
    {
        var kindName = LocalizationManager.Instance.Get(GameEngine.FirstCharacterLow(kind.ToString()));
        TextEffect.SpawnText($"{Title(relic)}+{amount}{kindName}", position);
    }

    /// <summary>Drops a gold pickup, credits it to the relic in the wave report and says so.</summary>
    public static void PayGold(RelicInstance relic, int amount, Vector2 position)
    {
        GetGoldEffect.NewGetGoldEffect(position, amount);
        RelicWaveTelemetry.Reward(relic.Data, amount, 0);
        ShowGain(relic, amount, OreDataSO.OreType.Gold, position);
    }

    /// <summary>The rules engine neither counts nor flashes a reaction to another relic, so its effect does it.</summary>
    public static void ReportReaction(RelicInstance relic)
    {
        RelicWaveTelemetry.Response(relic.Data, RelicEventType.AfterRelicTriggered);
        RelicDisplayPanel.NotifyTriggered(relic);
    }
}
