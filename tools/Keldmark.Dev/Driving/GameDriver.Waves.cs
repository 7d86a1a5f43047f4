using Keldmark4.Core;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Waves;

namespace Keldmark.Dev;

// Getting through a run: its supplies and its waves.
public sealed partial class GameDriver
{
    const float CardEntranceSeconds = 0.7f;
    const int MostPicksInOneSupply = 10;
    const float LongestFightSeconds = 300;

    static GameManager Game => GameManager.instance;

    static bool ChoiceIsQueued => Game.toDoEventList.Count > 0 && !Game.RunDecided;

    /// <summary>The cards of the open weapon, relic or device choice, or none.</summary>
    public static IReadOnlyList<Component> OfferedCards =>
        GameManager.Visible(WeaponChoosePanel.instance) ? WeaponChoosePanel.instance.containerList
        : GameManager.Visible(RelicChoosePanel.instnace) ? RelicChoosePanel.instnace.contianerList
        : GameManager.Visible(MiningDeviceChoosePanel.instance) ? MiningDeviceChoosePanel.instance.containerList
        : [];

    /// <summary>Waits for the next pod or notice, clicks its accept button and lets the cards be dealt.</summary>
    public void AcceptSupply()
    {
        RunUntil(() => WaveReportFlow.AutoConfirmButton is { Interactable: true }, 10);
        Click(WaveReportFlow.AutoConfirmButton!);
        Run(CardEntranceSeconds);
    }

    /// <summary>Takes the next queued choice by clicking the card at an index, or the last. Recycling is declined.</summary>
    public void TakeSupply(int card = 0)
    {
        RunUntil(() => Game.ProgressWindowOpen, 10, "a choice to open");
        if (WaveReportFlow.ModalOpen)
            AcceptSupply();
        else
            Run(CardEntranceSeconds);

        EndlessRecycleUI.AutoSkip();
        for (var picks = 0; OfferedCards is { Count: > 0 } cards; picks++)
        {
            if (picks == MostPicksInOneSupply)
                throw new InvalidOperationException("The choice does not close.");

            Click(cards[Math.Min(card, cards.Count - 1)]);
            Step(2);

            // A relic can grant another pick.
            if (OfferedCards.Count > 0)
                Run(CardEntranceSeconds);
        }
    }

    /// <summary>Takes the first card of every queued choice. The game runs while a pod lands, so a wave may begin.</summary>
    public void TakeSupplies()
    {
        while (ChoiceIsQueued)
            TakeSupply();
    }

    /// <summary>Takes the supplies and cuts the mining short, so that a wave is being fought.</summary>
    public void StartWave()
    {
        TakeSupplies();
        Game.EnterFighting();
        Step();
    }

    /// <summary>Wins the wave being fought at once: nothing more spawns, and every monster dies.</summary>
    public void WinWave() => PlayOutWave(() =>
    {
        foreach (var spawner in MonsterManager.instance.spawnMonsterLogicList.ToList())
            spawner.Owner.Destroy();
        foreach (var monster in MonsterManager.instance.monsterList.ToList())
            monster.Dead();
    });

    /// <summary>Leaves the wave being fought to the weapons, until it is cleared or the run is over.</summary>
    public void FightWave() => PlayOutWave(() => { });

    /// <summary>
    /// Plays on until a wave has just begun, taking every supply on the way. The waves before it are won at once or,
    /// with <paramref name="fight"/>, really fought after their full mining time.
    /// </summary>
    public void PlayToWave(int wave, bool fight = false)
    {
        while (Game.waveIndex < wave)
        {
            if (Game.RunDecided)
                throw new InvalidOperationException($"The run ended in wave {Game.waveIndex}, before wave {wave}.");

            if (ChoiceIsQueued)
                TakeSupply();
            else if (Game.fightning)
                (fight ? (Action)FightWave : WinWave)();
            else if (fight && Game.thisGameState == GameManager.GameState.Mining)
                RunUntil(() => Game.fightning || ChoiceIsQueued || Game.RunDecided);
            else
                StartWave();
        }

        TakeSupplies();
    }

    void PlayOutWave(Action eachFrame)
    {
        for (var deadline = Clock.RealTime + LongestFightSeconds; Game is { fightning: true, RunDecided: false }; Step())
        {
            if (Clock.RealTime > deadline)
                throw new TimeoutException("The wave does not end: " + Game.ProgressDiagnostic);

            // A wave cannot end while a choice is open.
            if (ChoiceIsQueued && Game.ProgressWindowOpen)
                TakeSupply();
            eachFrame();
        }
    }
}
