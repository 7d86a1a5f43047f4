/*
 * Turns a list of supply waves and the current wave into one sentence for the player. Format finds
 * the distance to the nearest later wave and hands it to the wording for the current language,
 * where a negative distance selects the sentence that says supplies are over.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>Says how many waves remain until the next weapon or relic supply.</summary>
public static class SupplyCountdown
{
    /// <summary>-1 when no supply is scheduled after the current wave.</summary>
    public static int WavesUntilNext(IEnumerable<int> schedule, int currentWave) =>
        schedule.Where(wave => wave > currentWave).Select(wave => wave - currentWave).DefaultIfEmpty(-1).Min();

    public static string Format(bool weapon, IEnumerable<int> schedule, int currentWave)
    {
        // Only a relic schedule is first narrowed to its visible waves. With waves 3, 6 and 10 at
        // wave 6 the result is 4, as the current wave itself does not count.
        var waves = WavesUntilNext(weapon ? schedule : RelicD3135.VisibleSupplySchedule(schedule, currentWave), currentWave);
        // Without a localization manager the value is null, which falls to English.
        return LocalizationManager.Instance.OrNull()?.CurrentLang switch
        {
            Lang.zh => Simplified(weapon ? "武器" : "遗物", waves),
            Lang.zhTW => Traditional(weapon ? "武器" : "遺物", waves),
            _ => English(weapon ? "weapon" : "relic", waves),
        };
    }

    static string Simplified(string kind, int waves) => waves < 0 ? $"本局{kind}补给已结束" : $"距下次{kind}补给还有 {waves} 波";

    static string Traditional(string kind, int waves) => waves < 0 ? $"本局{kind}補給已結束" : $"距下次{kind}補給還有 {waves} 波";

    static string English(string kind, int waves) =>
        waves < 0 ? $"No further {kind} supplies this run" : $"Next {kind} supply in {waves} waves";
}
