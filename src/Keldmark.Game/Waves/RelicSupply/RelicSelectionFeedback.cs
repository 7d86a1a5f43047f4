/*
 * Play stores the relic and an optional destination, then launches the flight of the base class.
 * The overrides answer from those two fields where the flight goes and what happens on landing.
 * Without a destination, the target is the relic's cell in the battle relic bar, which is looked
 * up anew each time.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

/// <summary>Flies a picked relic card into its cell of the relic bar. The other parts show the notices of relic events.</summary>
public sealed partial class RelicSelectionFeedback : CardFlight
{
    RelicDataSO? relic;
    SceneObject? destinationOverride;

    protected override string AfterimageName => "Relic flight afterimage";

    /// <param name="targetOverride">Where to land instead of the relic bar.</param>
    public void Play(UiImage? selectedIcon, RelicDataSO? data, SceneObject? targetOverride = null)
    {
        // Both fields must be set before Launch, as FindTarget and Arrive read them.
        relic = data;
        destinationOverride = targetOverride;
        if (!targetOverride.Exists())
            MainCam.instance.OrNull()?.RelicSelectionShake();

        Launch(selectedIcon, data is null ? Palette.Gold : RelicRarityOutline.ForRarity(data.thisStuffRarity));
    }

    /// <summary>
    /// OrNull turns a destroyed override into null, so the relic bar takes over.
    /// </summary>
    protected override SceneObject? FindTarget() => destinationOverride.OrNull() ?? FindCell()?.Owner;

    protected override void PlayFlash(SceneObject space) =>
        ShowFlash(Shadow("Relic selection flash", Owner), alpha: 0.045f, seconds: 0.24f);

    protected override void Arrive()
    {
        if (!destinationOverride.Exists())
        {
            FindCell()?.PlayArrivalFeedback();
            return;
        }

        // A punch still running from an earlier arrival would leave an odd scale for the new one
        // to start from, so it is stopped and the scale reset first.
        destinationOverride.KillTweens();
        destinationOverride.SetScale(1);
        destinationOverride.PunchScale(new(0.1f), 0.22f, vibrato: 3, elasticity: 0.5f).Unscaled().BoundTo(destinationOverride);
    }

    /// <summary>
    /// Null when there is no relic, no panel or no active cell that shows this relic.
    /// </summary>
    RelicDisplayContainer? FindCell()
    {
        if (relic is null || !RelicDisplayPanel.instance.Exists())
            return null;

        return RelicDisplayPanel.instance.containerList.Find(cell =>
            cell.Exists()
            && cell.Owner.IsActive
            && cell.thisContainerType == RelicDisplayContainer.ContainerType.InBattleRelicDisplayPanel
            && cell.currentRelicDataSO == relic);
    }
}
