/*
 * Checks the shipped planet and wave data for mistakes that would otherwise show only in play.
 * Both tests load the content with the game at its title and report the entry that breaks a rule.
 */
using Keldmark4.Core;

namespace Keldmark4.Tests.Core;

public sealed class PlanetContentTests
{
    const int LastOrdinaryPlanet = 13;

    static IReadOnlyList<LevelDataSO> Planets => Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);

    [Fact]
    public void ThePlanetsFormOneChainAndEachCanBePlayed()
    {
        using var game = GameDriver.AtTitle();
        Assert.Equal(Enumerable.Range(0, 15), Planets.Select(planet => planet.levelIndex).Order());
        Assert.Distinct(Planets.Select(planet => planet.levelNameKey));
        Assert.All(Planets, planet =>
        {
            // Planet 1 opens 2 and so on up to 12, which opens 13; planets 0, 13 and 14 open
            // nothing.
            int[] next = planet.levelIndex is > 0 and < LastOrdinaryPlanet ? [planet.levelIndex + 1] : [];
            Assert.Equal(next, planet.unlockLevelDataSOList.Select(unlocked => unlocked.levelIndex));
            Assert.NotEmpty(planet.miningDeviceDataSOs);
            Assert.NotEmpty(planet.oreWithChanceList);
            Assert.DoesNotContain(LocalizationManager.MissingMark, planet.GetLevelDesc());
        });
    }

    [Fact]
    public void EveryWaveSpawnsAndAPlanetsVariantsAreEquallyLong()
    {
        using var game = GameDriver.AtTitle();
        Assert.All(Content.LoadAll<PlanetWavesDataSO>("PlanetWaves"), waves =>
        {
            // Throws if a wave set names a planet that does not exist.
            var planet = Planets.Single(candidate => candidate.levelIndex == waves.planetIndex);
            // Variants are measured against the set that the planet itself refers to.
            Assert.Equal(planet.currentPlanetWavesDataSO!.waveDatas.Count, waves.waveDatas.Count);
            // A wave is text with one spawn row per line; the line doubles as the failure message.
            Assert.All(waves.waveDatas.SelectMany(wave => wave.Split('\n')), line =>
                Assert.True(
                    WaveRow.TryParse(line, out var row) && row.Count > 0 && Templates.Load(row.TemplatePath).Exists(), line));
        });
    }
}
