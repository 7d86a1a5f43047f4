/*
 * Offers a card for each device of the current planet and reports the end of the event to the game
 * manager. OnFirstFrame clones the cards, and a click on one leads to ChooseContainer, which
 * closes the panel, records the decision, raises the supply event and calls EventOver. If the
 * planet lists no device, EndWithoutChoice closes the panel by itself. Both ways go through Close,
 * which sets the flag that turns later clicks away.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>The choice of a mining device, on planets that offer several.</summary>
public sealed class MiningDeviceChoosePanel : Component
{
    public static MiningDeviceChoosePanel instance = null!;

    public MiningDeviceChooseContainer containerPrefab = null!;
    public List<MiningDeviceChooseContainer> containerList = [];

    // The panel stands until the end of the frame, and a second ending would drop the next queued choice.
    bool decided;

    public void ChooseContainer(MiningDeviceChooseContainer card)
    {
        if (decided)
            return;

        Close();
        // The cards can still be read after Close, because they stand until the end of the frame.
        // OfType drops the nulls, so offers without a device or a name are left out.
        var candidates = containerList.Select(offer => offer.OrNull()?.miningDeviceDataSO?.Name).OfType<string>().ToList();
        var decision = EndlessRunExport.BeginDecision("mining_device_supply", card.miningDeviceDataSO?.Name ?? "", candidates);
        MiningDeviceManager.instance.GetDevice();

        // Captured after GetDevice, so what that call changed is already in place when the
        // handlers run.
        var context = RelicContext.Capture();
        context.supplyType = ToDoEventType.miningDeviceChoose;
        GameEvents.Raise(RelicEventType.SupplyReceived, ref context);

        GameManager.instance.EventOver();
        // The record is opened before the device is handed out and completed after EventOver, so
        // the effects of the choice fall between the two calls.
        EndlessRunExport.CompleteDecision(decision);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        containerPrefab.Owner.SetActive(false);
        containerList.DestroyAll();
        foreach (var device in GameManager.instance.currentPlanetDataSO.miningDeviceDataSOs)
        {
            var card = containerPrefab.CloneBeside();
            // The clone is filled before it is activated, so a card never shows without its
            // device.
            card.SetMiningDeviceDataSO(device);
            card.Owner.SetActive(true);
            containerList.Add(card);
        }

        if (containerList.Count == 0)
            EndWithoutChoice();
    }

    [Template("Prefab/ui/miningDeviceChoosePanel")]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("miningDeviceChoosePanel").Stretch();
        root.AddChild("bg").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.88f), catchesPointer: true);
        root.AddChild("titleText").Place(0, 370, 1200, 80)
            .AddMenuCaption("miningDeviceTitle", 48, ReportUITheme.Heading, bold: true);
        var row = root.AddChild("cardRow").Place(0, 0, 1800, 560);
        row.Add(new RowLayout { Alignment = Anchor.Center, Spacing = 48 });
        root.Add(new MiningDeviceChoosePanel { containerPrefab = MiningDeviceChooseContainer.Build(row) });
        return root;
    }

    // Only a card closes the panel, so without one it would hold the pause for ever.
    void EndWithoutChoice()
    {
        Close();
        // GetDevice is called here as well; only the decision record and the supply event are left
        // out, as nothing was chosen.
        MiningDeviceManager.instance.GetDevice();
        GameManager.instance.EventOver();
    }

    void Close()
    {
        decided = true;
        Owner.Destroy();
    }
}
