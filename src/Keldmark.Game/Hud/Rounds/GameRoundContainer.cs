/*
 * Shows one round as a card and pays out its ore. SetGameRoundDataSO draws everything: it counts
 * the monsters, rolls the ore on the first drawing, then shows the ore cells and the state of the
 * claim button. A click records the round's name in the current game file, collects the ore and
 * draws the card again. The roll is held by this card alone, while the claim is held by the game
 * file.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>One round's card. Its reward is rolled from the monsters of the waves reached, and paid once.</summary>
public sealed class GameRoundContainer : Component
{
    const float OrePerMonster = 0.33f;

    public GameRoundDataSO gameRoundDataSO = null!;
    public UiText roundIndexText = null!;
    public UiImage iconImage = null!;
    public UiText waveIndexText = null!;
    public OreCountContainer oreCountContainerPrefab = null!;
    public List<OreCountContainer> oreCountContainerList = [];
    public UiButton getOreButton = null!;
    public UiText getOreButtonText = null!;
    public List<OreWithCount> oreWithCountList = [];

    /// <summary>The reward has been claimed.</summary>
    public bool roundPassed;

    /// <summary>The reward has been rolled.</summary>
    public bool setOreList;
    public int monsterCountTotal;

    /// <summary>
    /// Claims are kept by round name, so two rounds with the same name would share one claim.
    /// </summary>
    static List<string> ClaimedRounds => GameFileManager.instance.currentGameFile.gameRoundPassedList;

    LevelDataSO Planet => gameRoundDataSO.planetLevelDataSO;

    public void SetGameRoundDataSO(GameRoundDataSO round)
    {
        gameRoundDataSO = round;
        ShowContainer();
    }

    public void GetOreButtonClick()
    {
        // One write, so that the claim is never recorded without its ore.
        var files = GameFileManager.instance;
        files.TrySaveTogether(() =>
        {
            ClaimedRounds.Add(gameRoundDataSO.Name);
            files.SaveGameFile();
            files.CollectOre(oreWithCountList);
        });
        // The button's state is read back from the claim list, so it turns grey only if the name
        // is in there.
        ShowContainer();
    }

    public void ReGetOreButtonClick() => GameFileManager.instance.CollectOre(oreWithCountList);

    /// <summary>The monsters of a wave's row, with those that they split into. A row that would not spawn has none.</summary>
    static int MonstersIn(string line) =>
        WaveRow.TryParse(line, out var row) && Templates.Load(row.TemplatePath)?.Get<Monster>() is { } monster
            ? row.Count * (monster.splitCount + 1)
            : 0;

    void ShowContainer()
    {
        roundIndexText.Text = gameRoundDataSO.Name;
        iconImage.Sprite = Planet.levelIcon;
        waveIndexText.Text = "波次：" + gameRoundDataSO.reachedWave;

        // A planet without wave data counts no monsters and so gives no ore, and Take stops
        // quietly if reachedWave exceeds the waves there are. Each line of a wave's text is one
        // row: 5 monsters with a splitCount of 2 count as 15.
        var waves = Planet.currentPlanetWavesDataSO?.waveDatas ?? [];
        monsterCountTotal = waves.Take(gameRoundDataSO.reachedWave).SelectMany(wave => wave.Split('\n')).Sum(MonstersIn);
        // Rolled once, because the redraw after a claim would otherwise show different ore from
        // what was paid.
        if (!setOreList)
            RollReward();

        ShowReward();
        ShowClaimState();
    }

    void RollReward()
    {
        setOreList = true;
        oreWithCountList = [];
        // Each pass is one draw of one ore: 10 monsters make 3.3, hence 3 draws.
        for (var left = Calc.RoundToInt(monsterCountTotal * OrePerMonster); left > 0; left--)
        {
            // A type without ore data still uses up its draw, so the total can fall below the
            // number of draws.
            if (MoneyPanel.GetOreDataSOByType(Planet.GetRandomDropOreType()) is not { } ore)
                continue;

            // Equal ores share an entry, which gives one cell with a count instead of many cells.
            if (oreWithCountList.Find(entry => entry.oreDataSO == ore) is { } known)
                known.oreCount++;
            else
                oreWithCountList.Add(new() { oreDataSO = ore, oreCount = 1 });
        }
    }

    void ShowReward()
    {
        oreCountContainerPrefab.Owner.SetActive(false);
        // The cells of the former drawing go first, or each redraw would add a second set.
        oreCountContainerList.DestroyAll();
        foreach (var entry in oreWithCountList)
        {
            var cell = oreCountContainerPrefab.CloneBeside();
            cell.Owner.SetActive(true);
            cell.SetOreWithCount(entry);
            oreCountContainerList.Add(cell);
        }
    }

    void ShowClaimState()
    {
        roundPassed = ClaimedRounds.Contains(gameRoundDataSO.Name);
        getOreButton.Interactable = !roundPassed;
        getOreButton.Owner.Require<UiImage>().Color = roundPassed ? Color.Grey : Color.White;
        getOreButtonText.Text = roundPassed ? "已领取" : "领取";
    }
}
