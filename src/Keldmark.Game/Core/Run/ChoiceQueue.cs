using System.Collections;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Waves;

namespace Keldmark4.Core;

/// <summary>
/// The run's choices, which open one at a time, each in its own panel, while the game is paused. The queue itself is
/// the controller's <see cref="GameManager.toDoEventList"/>, which others fill and a snapshot empties; this keeps the
/// order of insertion, the look at the head and what each kind opens.
/// </summary>
public sealed class ChoiceQueue(GameManager run)
{
    const float SecondsBetweenChoices = 0.3f;

    float nextEventCheck = GameManager.Never;

    public bool CheckScheduled => nextEventCheck >= 0;

    public bool CheckDue => CheckScheduled && Clock.UnscaledTime >= nextEventCheck;

    List<ToDoEventType> Entries => run.toDoEventList;

    bool HeadIsRelicGrant => Entries.Count > 0 && IsRelicGrant(Entries[0]);

    /// <summary>One that a relic grants comes right after the choice on screen, ahead of the supplies.</summary>
    public void Add(ToDoEventType kind)
    {
        if (!IsRelicGrant(kind))
        {
            Entries.Add(kind);
            return;
        }

        int place = Math.Min(1, Entries.Count);
        while (place < Entries.Count && IsRelicGrant(Entries[place]))
            place++;

        Entries.Insert(place, kind);
    }

    /// <summary>Opens the head of the queue, or looks again shortly when something is in the way.</summary>
    public void Check()
    {
        CancelCheck();
        if (TrainingRange.IsActive || !run.IsPlaying || run.thisGameState == GameManager.GameState.Title || Entries.Count == 0)
            return;

        // A supply card unpauses the game, which must not happen behind the open shop.
        if (run.landingIntroPlaying || run.ProgressWindowOpen || GameManager.Visible(UpgradePanel.instance))
        {
            CheckSoon();
            return;
        }

        Open(Entries[0]);
        if (!WaveReportFlow.SupplyAwaitingOpen)
            run.GamePause();
    }

    /// <summary>The choice on screen has closed.</summary>
    public void Over()
    {
        if (Entries.Count > 0)
            Entries.RemoveAt(0);

        if (HeadIsRelicGrant)
        {
            CancelCheck();
            run.GamePause();
            run.StartRoutine(OpenRelicGrantNextFrame());
            return;
        }

        // A supply that landed while the player opened the shop or the pause menu is chosen over it, and that screen
        // keeps the game paused until it closes.
        if (!GameManager.Visible(UpgradePanel.instance) && !GameManager.Visible(PausePanel.instance))
            run.GameUnPause();
        CheckSoon();
    }

    public void CancelCheck()
    {
        nextEventCheck = GameManager.Never;
        run.CancelCalls(nameof(GameManager.CheckEvent));
    }

    public void CheckSoon()
    {
        CancelCheck();
        nextEventCheck = Clock.UnscaledTime + SecondsBetweenChoices;
    }

    static bool IsRelicGrant(ToDoEventType kind) => kind is ToDoEventType.relicChooseDirect or ToDoEventType.relicTripleChoice;

    static void OfferRecycling(bool weapon) =>
        WaveReportFlow.RecyclingNotice(weapon, () => EndlessRecycleUI.Open(weapon), null, 0);

    // The panel that just reported back still stands until the end of this frame.
    IEnumerator OpenRelicGrantNextFrame()
    {
        yield return null;
        if (HeadIsRelicGrant)
            run.CheckEvent();
    }

    void Open(ToDoEventType choice)
    {
        var canvas = run.gameCanvas;
        Action open = choice switch
        {
            ToDoEventType.weaponChoose => canvas.SpawnWeaponChoosePanel,
            ToDoEventType.relicChoose => canvas.SpawnRelicChoosePanel,
            ToDoEventType.miningDeviceChoose => canvas.SpawnMiningDeviceChoosePanel,
            ToDoEventType.duplicateRelic => canvas.SpawnDuplicateRelicPanel,
            ToDoEventType.weaponRecycle => () => OfferRecycling(weapon: true),
            ToDoEventType.relicRecycle => () => OfferRecycling(weapon: false),
            ToDoEventType.relicChooseDirect => canvas.SpawnRelicChoosePanelDirect,
            ToDoEventType.baseRetrofit => BaseRetrofit.OpenDelivery,
            ToDoEventType.relicTripleChoice => canvas.SpawnTripleRelicChoice,
            _ => throw new ArgumentOutOfRangeException(nameof(choice), choice, null),
        };
        open();
    }
}
