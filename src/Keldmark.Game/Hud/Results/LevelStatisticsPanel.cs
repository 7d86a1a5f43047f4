/*
 * Fills the statistics panel on its first frame: the summary line, a row with a bar for each
 * weapon, and the ore cells, and then adds the run to the diary. Rows and cells are clones of two
 * template objects in the panel, which stay hidden themselves. The ore cells can be rebuilt later
 * through SpawnOreCountContainers, and a routine uncovers them one by one from
 * oreCountContainerList. Cells and diary both read RunOres, so gold is missing from both.
 */
using System.Collections;
using Keldmark4.Ads;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>A finished run's summary, damage by weapon and ore. It also writes the run into the diary.</summary>
public sealed class LevelStatisticsPanel : Component
{
    const string Gap = "    ";
    const float BarSeconds = 0.5f;
    const float RevealDelay = 1;
    /// <summary>
    /// Serves as the pause before each cell and as the length of its animation, so one cell settles
    /// about when the next appears.
    /// </summary>
    const float RevealStep = 0.25f;

    public UiText dataText = null!;
    public WeaponDamageStatisticsContainer containerPrefab = null!;
    public List<WeaponDamageStatisticsContainer> containerList = [];
    public OreCountContainer oreCountContainerPrefab = null!;
    public List<OreCountContainer> oreCountContainerList = [];

    Routine? reveal;

    /// <summary>
    /// Evaluated anew at each use, so a rebuild shows the counts of that moment.
    /// </summary>
    static IEnumerable<OreWithCount> RunOres =>
        MoneyManager.instance.oreWithCountListTemp.Where(ore => ore.oreDataSO.thisOreType != OreDataSO.OreType.Gold);

    /// <summary>A length of time such as "59s" or "2m0s".</summary>
    public static string DurationText(float seconds)
    {
        // Rounding before the division keeps the seconds below 60: 59.6 becomes 60 and gives
        // "1m0s", not "60s".
        var (minutes, rest) = Math.DivRem((int)MathF.Round(seconds, MidpointRounding.AwayFromZero), 60);
        return minutes > 0 ? $"{minutes}m{rest}s" : $"{rest}s";
    }

    /// <summary>Rebuilds the ore cells and reveals them one after another.</summary>
    public void SpawnOreCountContainers()
    {
        // The old routine walks through the list that is rebuilt below, so it has to stop before
        // the cells are destroyed.
        reveal?.Stop();
        oreCountContainerList.DestroyAll();
        foreach (var ore in RunOres)
        {
            var cell = oreCountContainerPrefab.CloneBeside();
            cell.SetOreWithCount(ore);
            // The cell waits hidden in its place until RevealOres reaches it.
            cell.Owner.SetActive(false);
            oreCountContainerList.Add(cell);
        }

        reveal = StartRoutine(RevealOres());
    }

    protected override void OnFirstFrame()
    {
        AdRewardPlacements.AddSettlementDouble(this);
        dataText.Text = Summary();
        EndlessRunExport.AddSettlementButton(dataText);
        EndlessReportLeaderboard.AttachToSettlement(this);
        SpawnWeaponRows();
        oreCountContainerPrefab.Owner.SetActive(false);
        SpawnOreCountContainers();
        WriteDiaryEntry();
    }

    static string Summary()
    {
        var (game, run, strings) = (GameManager.instance, TempDataManager.instance, LocalizationManager.Instance);
        return $"{strings.Get("waves")}:{game.waveIndex}/{game.waveTotal}{Gap}"
            + $"{strings.Get("duration")}:{DurationText(run.levelTimer)}{Gap}"
            + $"{strings.Get("kill")}:{run.levelKillMonsterCount}{Gap}"
            + $"{strings.Get("gold")}:{run.levelGoldCount}{Gap}";
    }

    /// <summary>
    /// The index is the number of entries before this one is added, so the first entry gets 0. The
    /// time is stored in minutes, unlike the summary's minutes and seconds.
    /// </summary>
    static void WriteDiaryEntry() => GameFileManager.instance.AddLog(new()
    {
        logIndex = GameFileManager.instance.currentGameFile.logDataList.Count,
        planetIndex = GameManager.instance.currentPlanetIndex,
        waveIndex = GameManager.instance.waveIndex,
        time = GameEngine.FloatToString(TempDataManager.instance.levelTimer / 60) + "m",
        levelDifficultyLevel = GameManager.instance.levelDifficultyIndex,
        oreWithCountList = [.. RunOres.Select(AsDiaryOre)],
    });

    static OreStringWithCount AsDiaryOre(OreWithCount ore) =>
        new() { oreNameString = ore.oreDataSO.oreName, oreCount = ore.oreCount };

    void SpawnWeaponRows()
    {
        containerPrefab.Owner.SetActive(false);
        var weapons = WeaponManager.instance.weaponsList;
        // The appended 1 lets Max work without weapons and keeps the bars' maximum above zero when
        // no damage was done. With totals of 300 and 1200, the bars end at a quarter and at full
        // length.
        var mostDamage = (float)weapons.Select(weapon => weapon.damageTotal).Append(1).Max();
        foreach (var weapon in weapons)
        {
            var row = containerPrefab.CloneBeside();
            // The weapon is assigned before the row is activated, so the row already has it when
            // it starts.
            row.weaponBase = weapon;
            row.Owner.SetActive(true);
            containerList.Add(row);

            var bar = row.slider;
            bar.Maximum = mostDamage;
            Tweening.To(() => bar.Value, value => bar.Value = value, (float)weapon.damageTotal, BarSeconds, bar).Unscaled();
        }
    }

    /// <summary>
    /// Waits in real time, so a stopped game does not hold it up. The first cell comes after 1.25
    /// seconds, the second after 1.5.
    /// </summary>
    IEnumerator RevealOres()
    {
        yield return Wait.RealSeconds(RevealDelay);
        foreach (var cell in oreCountContainerList)
        {
            yield return Wait.RealSeconds(RevealStep);
            cell.Owner.SetActive(true);
            cell.Owner.SetScale(0);
            cell.Owner.TweenScale(1, RevealStep).Unscaled();
            cell.Owner.ShakeRotation(10, RevealStep).Unscaled();
            AudioManager.instance.PlayClip("sounds/diamond");
        }
    }
}
