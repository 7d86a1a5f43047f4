using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>Fades the flying coins out while a panel covers the field, as they are drawn above it. They still arrive.</summary>
public sealed class CoinVeil : Component
{
    const float FadeSeconds = 0.12f;

    UiGroup group = null!;

    // The shop leaves the field and the gold counter in view, and a supply's card shows only once its pod has landed.
    static bool FieldIsCovered =>
        (GameManager.instance.paused && !UpgradePanel.instance.Exists())
            || WaveReportFlow.AutoConfirmButton is { Interactable: true };

    protected override void OnCreate() => group = Owner.Add<UiGroup>();

    protected override void OnLateFrame() =>
        group.Alpha = Calc.Clamp01(group.Alpha + (FieldIsCovered ? -1 : 1) * Clock.UnscaledDelta / FadeSeconds);
}
