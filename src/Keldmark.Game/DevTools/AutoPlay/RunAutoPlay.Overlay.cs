/*
 * Builds and words the on-screen switch of the automatic player. OnFrame calls ShowOverlay before
 * it writes to the caption, since Build is what creates the caption. A click on the switch runs
 * Toggle, which changes the flag that OnFrame reads to decide whether to play.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

// The switch in the top right corner, which also says what the driver is about to do.
public sealed partial class RunAutoPlay
{
    const int OverlaySortOrder = 4000;

    static string OffText => Bilingual.Pick("自动游玩：关闭\n点击开启 · 选择前保留 1 秒", "AUTO PLAY: OFF\nClick to enable · 1-second choices");

    static string OnText => Bilingual.Pick("自动游玩：开启 · 点击关闭\n", "AUTO PLAY: ON · Click to stop\n");

    string ThreatText => Threat
        ? Bilingual.Pick("高威胁 · 优先战斗", "High threat · combat priority")
        : Bilingual.Pick("低威胁 · 优先挖矿", "Low threat · mining priority");

    /// <summary>
    /// The caller has already rounded the seconds up and limited them to the countdown's length.
    /// </summary>
    static string CountdownText(int seconds, string label) => Bilingual.Pick(
        $"自动选择 {seconds}s · {label}\n可手动选择 · 点击此处关闭自动",
        $"Auto select {seconds}s · {label}\nChoose manually · Click here to stop auto");

    void ShowOverlay()
    {
        // The canvas is built once and then only hidden and shown; it is built again if it has
        // been destroyed.
        if (!hud.Exists())
            hud = Build();
        hud.Owner.SetActive(true);
    }

    UiCanvas Build()
    {
        var root = new SceneObject("Auto play control");
        var canvas = root.Add(new UiCanvas { SortOrder = OverlaySortOrder, ReferenceSize = new(1600, 900), MatchHeight = 0.5f });

        // The battle screen keeps this corner free for it.
        var toggle = root.AddChild("Toggle auto play").Pin(Anchor.TopRight).Place(-20, -20, 420, 90);
        toggle.AddImage(Palette.DevTools.RunAutoPlayOverlay);
        toggle.AddButton(Toggle);
        caption = toggle.AddChild("Status").Stretch(new Edges(8, 5, 8, 5)).AddText("", 21, Color.White).BestFit(14);
        return canvas;
    }

    void Toggle()
    {
        enabledByPlayer = !enabledByPlayer;
        EndlessRunExport.CompleteDecision(EndlessRunExport.BeginDecision("auto_play_toggle", enabledByPlayer ? "on" : "off"));
        // Forgetting the owner makes a choice that is still open start its countdown afresh.
        pendingOwner = null;
        manualUntil = Now + HoldAfterToggleSeconds;
    }
}
