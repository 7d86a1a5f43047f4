using Keldmark4.Core;

namespace Keldmark4.Waves;

/// <summary>One of the four figures of a wave, and how the report words it.</summary>
/// <param name="Index">Its place in a statistics row.</param>
public sealed record WaveMetric(int Index, string ChineseName, string EnglishName, Color ChartColor)
{
    public static IReadOnlyList<WaveMetric> All { get; } =
    [
        new(WaveStatsRow.Gold, "收集金币", "GOLD COLLECTED", Palette.CollectedGold),
        new(WaveStatsRow.Damage, "造成伤害", "DAMAGE DEALT", new(0.3f, 0.8f, 1)),
        new(WaveStatsRow.Kills, "击杀怪物", "MONSTERS DEFEATED", new(0.4f, 1, 0.65f)),
        new(WaveStatsRow.BaseDamage, "基地受伤", "BASE HP LOST", new(1, 0.48f, 0.42f)),
    ];

    public string Name => Bilingual.Pick(ChineseName, EnglishName);

    bool IsLoss => Index == WaveStatsRow.BaseDamage;

    public string Format(double value) => IsLoss ? $"{value:0.##}" : GameEngine.bigNumToString(value);

    /// <summary>How a value compares with that of the wave before.</summary>
    public (string Text, Color Color) Change(double? previous, double value)
    {
        if (previous is not { } last)
            return (Bilingual.Pick("暂无上波数据", "NO PREVIOUS WAVE"), Palette.Waves.WaveMetricNeutral);

        var gap = Math.Abs(value - last);
        var rose = value > last;
        var sign = gap == 0 ? "" : rose ? "+" : "−";
        var share = last > 0 ? $" ({sign}{gap / last * 100:0.#}%)" : rose ? Bilingual.Pick(" · 新增", " · NEW") : "";
        var color = gap == 0
            ? Palette.Waves.WaveMetricNeutral : rose == IsLoss ? Palette.Waves.WaveMetricWorse : Palette.GainGreen;
        return (Bilingual.Pick("较上波 ", "VS LAST ") + sign + Format(gap) + share, color);
    }
}
