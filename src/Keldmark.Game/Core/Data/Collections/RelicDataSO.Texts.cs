/*
 * Builds a relic's texts from its current library level, which is read again at each call. GetDesc
 * and its two level variants first ask EndlessDescription, whose text replaces the ordinary one
 * when it is not null. Otherwise a value already wrapped in colour tags goes through
 * DescriptionWith into the localized text.
 */
using System.Globalization;

namespace Keldmark4.Core;

public sealed partial class RelicDataSO
{
    string Title => LocalizationManager.Instance.Get(relicName);

    // The table's texts space the value themselves ("deal {0} more", "+{0}."), so its padding would show as "+ 4 .".
    public string GetDesc() =>
        EndlessDescription(GetRelicLevel()) ?? $"{Title.ToUpperInvariant()}\n\n{DescriptionWith(GetValueString().Trim())}";

    public string GetDescWithCurrentLevel() =>
        EndlessDescription(GetRelicLevel()) ?? $"{Title}\n{DescriptionWith(GetCurrentLevelValueString())}";

    public string GetDescWithNextLevel() =>
        EndlessDescription(GetRelicLevel() + 1) ?? $"{Title}\n{DescriptionWith(GetNextLevelValueString())}";

    /// <summary>The highlighted value; once the relic has been levelled, after its first value in brackets.</summary>
    public string GetValueString()
    {
        var highlighted = $" <size=30><color=yellow>{ValueText(GetValue())}</color></size> ";
        return GetRelicLevel() == 0 ? highlighted : GetBasicValueString() + highlighted;
    }

    public string GetBasicValueString()
    {
        // An empty valueList gives 0 here, as it does in GetValue.
        var first = valueList.FirstOrDefault();
        return $"<color=black>({(percentMode ? (first * 100).ToText() + "%" : first.ToText())})</color>";
    }

    public string GetCurrentLevelValueString() => $"<color=black>{ValueText(GetValue())}</color>";

    /// <summary>
    /// Past the end of valueList the value follows its last step: 1, 2, 3 at level 2 shows 4.
    /// </summary>
    public string GetNextLevelValueString() => $"<color=yellow>{ValueText(GetNextLevelValue())}</color>";

    public string GetMaxLevelString() => maxLevel == Unlimited ? "∞" : maxLevel.ToString(CultureInfo.InvariantCulture);

    public string EndlessIronBlockDescription(int level)
    {
        // The level is clamped to maxLevel when the value is computed; level 3 gives 0.01 + 0.002
        // * 3 = 0.016, or 1.6%.
        var gain = GameEngine.floatToPercentString(GetValueWithLevel(level));
        return $"{Title}\n\n" + Bilingual.Pick(
            $"无尽模式：每完成一波，每件铁块使所有武器伤害 +{gain}。多件合计每波最多 +3%，铁块自身累计加成最多 +100%。",
            $"Endless: each Iron Block grants +{gain} weapon damage per cleared wave. "
                + "Combined gain is capped at +3% per wave and +100% total from Iron Block.");
    }

    public string EndlessGoldenSandpaperDescription(int level)
    {
        // The value is a fraction for one coin; the text gives a percentage for a hundred.
        var gain = $"<color=yellow>{GameEngine.FloatToString(GetValueWithLevel(level) * 10000)}%</color>";
        return $"{Title}\n\n" + Bilingual.Pick(
            $"每获100非挖矿金币，伤害+{gain}。\n合计每100金币最多+6%；每件累计上限+100%，多件叠加上限。",
            $"Per 100 non-mining coins: +{gain} damage.\n"
                + "Combined gain capped at 6% per 100 coins. Total cap: +100% per copy; caps stack.");
    }

    /// <summary>
    /// Null means that the ordinary text applies, which callers supply with ??.
    /// </summary>
    string? EndlessDescription(int level)
    {
        if (UsesEndlessIronBlockRules)
            return EndlessIronBlockDescription(level);

        return UsesEndlessGoldenSandpaperRules ? EndlessGoldenSandpaperDescription(level) : null;
    }

    /// <summary>
    /// The text's key is relicName plus "Desc", and only {0} can be filled. A malformed text, or
    /// one asking for {1}, is logged with the relic's name before the exception goes on to the
    /// caller.
    /// </summary>
    string DescriptionWith(string value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, LocalizationManager.Instance.Get(relicName + "Desc"), value);
        }
        catch (FormatException)
        {
            Log.Error($"wrong relic{relicName}\n text{relicDesc}");
            throw;
        }
    }

    /// <summary>
    /// In percent mode the stored value is a fraction: 0.125 becomes "12.5%". The invariant culture
    /// keeps the decimal point in every language.
    /// </summary>
    string ValueText(float value) => percentMode
        ? (value * 100).ToString("0.###", CultureInfo.InvariantCulture) + "%"
        : value.ToString("0.##", CultureInfo.InvariantCulture);
}
