using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Lab;

namespace Keldmark.Dev;

/// <summary>
/// The game process that a <see cref="CrashTrial"/> kills. It changes the stored progress without pause, and says on its
/// output what it loaded, what each change is about to make of that, and when the change is done.
/// </summary>
sealed class CrashVictim(GameDriver game, Random random)
{
    public const string Command = "crash-victim";
    public const string Loaded = "loaded ", Begins = "begins ", Done = "done ";
    const int HighestWave = 30;

    static GameManager Run => GameManager.instance;

    /// <summary>Returns only by throwing.</summary>
    public static int Live(string folder, int seed)
    {
        using var game = GameDriver.OnFolder(folder);
        RunRecovery.Load();
        Console.WriteLine(Loaded + StoredProgress.Now(asLoaded: true));

        // The title may store something of its own as it opens, such as a commander level that was earned.
        game.Step(2);
        Console.WriteLine(Done + StoredProgress.Now());

        var random = new Random(seed);
        var victim = new CrashVictim(game, random);
        Action change = seed % 2 == 0 ? victim.EnterLab() : victim.EnterRun();
        while (true)
            (random.Next(4) == 0 ? Save : change)();
    }

    static void Change(Func<StoredProgress, StoredProgress> outcome, Action change)
    {
        var expected = outcome(StoredProgress.Now()) with { Everything = "" };
        Console.WriteLine(Begins + expected);
        change();
        if (!StoredProgress.Now().Matches(expected))
            throw new InvalidOperationException($"A change led to {StoredProgress.Now()} instead of {expected}.");

        // What is stored now, as a later launch must find it unless the next change was under way.
        Console.WriteLine(Done + StoredProgress.Now());
    }

    static void Save() => Change(now => now with { Saves = now.Saves + 1 }, () =>
    {
        GameFileManager.instance.currentGameFile.roundTime++;
        GameFileManager.instance.SaveGameFile();
    });

    Action EnterLab()
    {
        Run.titleCanvas.StartButtonClick();
        Run.titleCanvas.LabButtonClick();
        game.Step(2);
        return BuyResearch;
    }

    Action EnterRun()
    {
        if (RunRecovery.QueueResume())
        {
            Run.LevelStart();
        }
        else
        {
            game.StartRun(GameDriver.EndlessPlanet);
            game.GiveWeapon(WeaponType.Gun);
        }

        game.Step(2);
        return RecordNextWave;
    }

    void BuyResearch()
    {
        var offered = World.FindAll<LabUpgradeContainer>().FindAll(node => node.CanPurchase);
        if (offered.Count == 0)
        {
            Change(now => now with { Ore = now.Ore + now.Receipts, Receipts = 0, ResearchLevels = 0 }, LabResearchReset.Apply);
            return;
        }

        var node = offered[random.Next(offered.Count)];
        var price = node.oreWithCountPriceList.Sum(part => (long)part.oreCount);
        Change(
            now => now with { Ore = now.Ore - price, Receipts = now.Receipts + price, ResearchLevels = now.ResearchLevels + 1 },
            node.TryBuy);
    }

    void RecordNextWave()
    {
        var wave = Run.waveIndex % HighestWave + 1;
        Change(now => now with { Wave = wave }, () => game.JumpToWave(wave));
    }
}
