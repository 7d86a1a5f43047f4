/*
 * Drives the opacity of the panel's UiGroup from 0 to 1 over 0.18 s each time the component is
 * enabled, in unscaled time so that a paused game does not hold it up.
 */
namespace Keldmark4.Settings;

/// <summary>Fades a panel in whenever it is shown.</summary>
public sealed class ReportPanelEntrance : Component
{
    const float FadeSeconds = 0.18f;

    UiGroup? group;
    float started;

    protected override void OnEnable()
    {
        group = Owner.GetOrAdd<UiGroup>();
        started = Clock.UnscaledTime;
        group.Alpha = 0;
    }

    protected override void OnFrame()
    {
        if (group.Exists())
            group.Alpha = Ease.OutCubic.At(Calc.Clamp01((Clock.UnscaledTime - started) / FadeSeconds));
    }

    /// <summary>
    /// A panel hidden in mid-fade would otherwise leave its group half transparent.
    /// </summary>
    protected override void OnDisable() => group?.Alpha = 1;
}
