using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Lab;
using Keldmark4.Relics;

namespace Keldmark.Dev;

// Runs that are deep in, interrupted and continued.
public sealed partial class GameDriver
{
    public const int EndlessPlanet = 14;

    /// <summary>A mining phase with a gun and no supply waiting, on the endless planet unless another is named.</summary>
    public static GameDriver Armed(int? planet = null, Launch? launch = null)
    {
        var game = Quiet(planet ?? EndlessPlanet, launch);
        game.GiveWeapon(WeaponType.Gun);
        game.Run(0.2f);
        return game;
    }

    public void GiveWeapon(WeaponType type) =>
        UpgradeManager.instance.AddWeapon(Arena.AllWeapons.Single(data => data.thisWeaponType == type));

    public static RelicDataSO Relic(string relicName) => RelicManager.AllRelics.Single(relic => relic.relicName == relicName);

    public RelicInstance GiveRelic(string relicName)
    {
        RelicManager.instance.GrantReward(Relic(relicName));
        return RelicManager.instance.GetModularRelic(relicName)!;
    }

    /// <summary>Starts a wave at once, whichever came before it.</summary>
    public void JumpToWave(int wave)
    {
        Game.fightning = false;
        Game.waveIndex = wave - 1;
        Game.EnterFighting();
    }

    /// <summary>Closes the game in the middle of whatever it is doing, and comes back to the title's start page.</summary>
    public void Relaunch(Action? whileClosed = null)
    {
        Restart(whileClosed);
        Run(0.4f);
        Tap(Key.Escape);

        // The release notes fade, and the title then looks for a stored run.
        Run(0.45f);
    }

    /// <summary>Continues the stored run from the title, and returns in the frame in which its wave starts.</summary>
    public void ContinueLastRun()
    {
        ClickButton("Continue unfinished exploration");
        ClickButton("Continue");
        RunUntil(() => Game.fightning, 2, "the resumed wave");
    }

    /// <summary>Waits for a commander level-up to present its rewards, and confirms them.</summary>
    public void ConfirmLevelUp()
    {
        const string confirm = nameof(CommanderLevelUpRewardPanel.ConfirmButtonClick);
        var panel = WaitFor<CommanderLevelUpRewardPanel>();
        UiButton? Offered() => panel.Owner.AllBelow<UiButton>().Find(button => button.IsBoundTo(confirm) && button.AcceptsInput);

        RunUntil(() => Offered().Exists(), 10, "the level-up's button");
        Click(Offered()!);
    }

    public void OpenStarChart()
    {
        Game.titleCanvas.StartButtonClick();
        Game.titleCanvas.LevelButtonClick();
        Run(0.6f);
    }
}
