using System.Collections;
using Keldmark4.Ads;
using Keldmark4.DevTools;
using Keldmark4.Endless;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Waves;

namespace Keldmark4.Core;

// The queue of choices, which open one at a time.
public sealed partial class GameManager
{
    const float SecondsBetweenChoices = 0.3f;

    public bool EventCheckScheduled => nextEventCheck >= 0;

    /// <summary>A window is open that the choice queue and the end of a wave have to wait for.</summary>
    public bool ProgressWindowOpen =>
        AdOfferPanel.IsOpen
        || WaveReportFlow.ModalOpen
        || ScreenHoldsPause
        || Visible(PausePanel.instance)
        || Visible(RelicChoosePanel.instnace)
        || Visible(WeaponChoosePanel.instance)
        || Visible(MiningDeviceChoosePanel.instance);

    bool HeadIsRelicGrant => toDoEventList.Count > 0 && IsRelicGrant(toDoEventList[0]);

    public static bool Visible(Component? panel) => panel.Exists() && panel.Owner.IsActive;

    /// <summary>Queues a choice. One that a relic grants comes right after the choice on screen, ahead of the supplies.</summary>
    public void AddToDoEvent(ToDoEventType kind)
    {
        if (!IsRelicGrant(kind))
        {
            toDoEventList.Add(kind);
            return;
        }

        int place = Math.Min(1, toDoEventList.Count);
        while (place < toDoEventList.Count && IsRelicGrant(toDoEventList[place]))
            place++;

        toDoEventList.Insert(place, kind);
    }

    /// <summary>Opens the head of the queue, or looks again shortly when something is in the way.</summary>
    public void CheckEvent()
    {
        CancelEventCheck();
        if (TrainingRange.IsActive || !IsPlaying || thisGameState == GameState.Title || toDoEventList.Count == 0)
            return;

        // A supply card unpauses the game, which must not happen behind the open shop.
        if (landingIntroPlaying || ProgressWindowOpen || Visible(UpgradePanel.instance))
        {
            CheckNextEvent();
            return;
        }

        Open(toDoEventList[0]);
        if (!WaveReportFlow.SupplyAwaitingOpen)
            GamePause();
    }

    /// <summary>Called by every choice panel as it closes.</summary>
    public void EventOver()
    {
        if (toDoEventList.Count > 0)
            toDoEventList.RemoveAt(0);

        if (HeadIsRelicGrant)
        {
            CancelEventCheck();
            GamePause();
            StartRoutine(OpenRelicGrantNextFrame());
            return;
        }

        // A supply that landed while the player opened the shop or the pause menu is chosen over it, and that screen
        // keeps the game paused until it closes.
        if (!Visible(UpgradePanel.instance) && !Visible(PausePanel.instance))
            GameUnPause();
        CheckNextEvent();
    }

    public void CancelEventCheck()
    {
        nextEventCheck = Never;
        CancelCalls(nameof(CheckEvent));
    }

    public void CheckNextEvent()
    {
        CancelEventCheck();
        nextEventCheck = Clock.UnscaledTime + SecondsBetweenChoices;
    }

    static bool IsRelicGrant(ToDoEventType kind) => kind is ToDoEventType.relicChooseDirect or ToDoEventType.relicTripleChoice;

    // The panel that just reported back still stands until the end of this frame.
    IEnumerator OpenRelicGrantNextFrame()
    {
        yield return null;
        if (HeadIsRelicGrant)
            CheckEvent();
    }

    void Open(ToDoEventType choice)
    {
        Action open = choice switch
        {
            ToDoEventType.weaponChoose => gameCanvas.SpawnWeaponChoosePanel,
            ToDoEventType.relicChoose => gameCanvas.SpawnRelicChoosePanel,
            ToDoEventType.miningDeviceChoose => gameCanvas.SpawnMiningDeviceChoosePanel,
            ToDoEventType.duplicateRelic => gameCanvas.SpawnDuplicateRelicPanel,
            ToDoEventType.weaponRecycle => () => OfferRecycling(weapon: true),
            ToDoEventType.relicRecycle => () => OfferRecycling(weapon: false),
            ToDoEventType.relicChooseDirect => gameCanvas.SpawnRelicChoosePanelDirect,
            ToDoEventType.baseRetrofit => BaseRetrofit.OpenDelivery,
            ToDoEventType.relicTripleChoice => gameCanvas.SpawnTripleRelicChoice,
            _ => throw new ArgumentOutOfRangeException(nameof(choice), choice, null),
        };
        open();
    }

    static void OfferRecycling(bool weapon) =>
        WaveReportFlow.RecyclingNotice(weapon, () => EndlessRecycleUI.Open(weapon), null, 0);
}
