namespace Keldmark4.Core;

// When weapon and relic supplies come. Schedules are written as the waves that a supply precedes.
public sealed partial class TempDataManager
{
    const int WavesBetweenSupplies = 5;
    const int LastResearchedRelicWave = 14;
    const int EndlessRelicSupplies = 99;

    static readonly int[] EndlessWeaponWaves = [6, 13, 20, 28, 37, 47, 58, 69, 82];

    /// <summary>Turns the waves that supplies precede into the waves that they follow, in order.</summary>
    public static List<int> EarlierSupplyWaves(IEnumerable<int> source) =>
        [.. source.Select(wave => Math.Max(wave - 1, 0)).Order()];

    public void SetWeaponSupplyWaveList() =>
        weaponSupplyWaveList = WeaponSupplyWaves(GameManager.instance.currentPlanetDataSO, GameFileManager.instance);

    /// <summary>The waves after which a planet's weapon supplies come, given the research bonuses that it counts.</summary>
    public static List<int> WeaponSupplyWaves(LevelDataSO planet, GameFileManager research)
    {
        var waves = planet switch
        {
            { endlessLevel: true } => EndlessWeaponWaves,
            { useCustomWeaponWaveIndexList: true } => planet.customWeaponWaveIndexList,
            _ => ResearchedWeaponWaves(research),
        };
        return EarlierSupplyWaves(waves);
    }

    public void SetRelicSupplyWaveList()
    {
        var planet = GameManager.instance.currentPlanetDataSO;
        var research = GameFileManager.instance;
        List<int> waves = [];
        if (research.relicSupplyActive > 0)
        {
            relicSupplyInterval = Math.Max(1, WavesBetweenSupplies - Math.Max(0, (int)research.relicSupplyWaveReduce));
            for (var wave = 1; wave <= LastResearchedRelicWave; wave += relicSupplyInterval)
                waves.Add(wave);
        }

        if (planet.useCustomRelicWaveIndexList)
            waves = [.. planet.customRelicWaveIndexList];
        if (planet.endlessLevel)
            waves.AddRange(Enumerable.Range(1, EndlessRelicSupplies).Select(supply => 2 * supply));
        relicSupplyWaveList = EarlierSupplyWaves(waves);
    }

    static IEnumerable<int> ResearchedWeaponWaves(GameFileManager research)
    {
        var step = WavesBetweenSupplies - (int)research.weaponSupplyReduceWave;
        float[] slots = [research.secondWeapon, research.thirdWeapon, research.fourthWeapon, research.fivethWeapon];
        return Enumerable.Range(0, 1 + slots.Count(slot => slot > 0)).Select(supply => supply * step);
    }
}
