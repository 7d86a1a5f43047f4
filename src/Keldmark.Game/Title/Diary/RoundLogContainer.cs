/*
 * Turns one run's log entry into an icon and two lines of localized "label:value" pairs.
 * SetRoundLog does all the filling, and the first frame only starts the fade.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>A finished run in short: the planet's icon, a line of figures and a line of ores.</summary>
public sealed class RoundLogContainer : ContainerBase
{
    const float IconSize = 100;
    const string Gap = "   ";

    public GameRoundLogData? logData;
    public UiImage iconImage = null!;
    public UiText contentText = null!;

    public void SetRoundLog(GameRoundLogData entry)
    {
        logData = entry;
        var planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);
        // An entry whose planet index is unknown shows the first planet, so at least one planet
        // must be loaded.
        var planet = planets.FirstOrDefault(each => each.levelIndex == entry.planetIndex) ?? planets[0];
        iconImage.Sprite = planet.levelIcon;
        GameEngine.FixImageWithSize(iconImage, IconSize);

        var figures = string.Join(
            Gap,
            Pair("round", entry.logIndex),
            Pair("planet", LocalizationManager.Instance.Get(planet.levelNameKey)),
            Pair("waves", entry.waveIndex),
            Pair("duration", entry.time),
            Pair("difficulty", entry.levelDifficultyLevel));
        // Each ore brings its own trailing gap. A run without ores leaves the second line empty.
        var ores = entry.oreWithCountList.Select(ore => Pair(ore.oreNameString, ore.oreCount) + Gap);
        contentText.Text = figures + "\n" + string.Concat(ores);
    }

    protected override void OnFirstFrame() => FadeIn();

    /// <summary>
    /// The key is looked up here, so callers pass keys for labels but finished text or numbers for
    /// values.
    /// </summary>
    static string Pair(string key, object value) => $"{LocalizationManager.Instance.Get(key)}:{value}";
}
