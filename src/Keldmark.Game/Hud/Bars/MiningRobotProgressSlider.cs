/*
 * Shows one robot's timer as a small bar beside a gold icon. A new bar is spawned from the
 * template under the shared panel and entered in that panel's list, which decides its place in the
 * stack. The robot is not set here, so the bar stands still until currentMiningRobot is assigned.
 */
using Keldmark4.Core;
using Keldmark4.Combat;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>How far one robot has come with its digging.</summary>
public sealed class MiningRobotProgressSlider : Component
{
    const string TemplatePath = "Prefab/ui/effect/miningRobotProgressSlider";

    public MiningRobot? currentMiningRobot;
    public UiSlider miningRobotSlider = null!;

    public static MiningRobotProgressSlider NewMiningRobotProgressSlider()
    {
        var bar = Templates.Spawn<MiningRobotProgressSlider>(TemplatePath, MiningRobotSliderPanel.instance.Owner);
        bar.SpawnSlider();
        return bar;
    }

    public void SpawnSlider() => MiningRobotSliderPanel.instance.AddMiningRobotProgressSlider(this);

    public void RemoveSlider()
    {
        // Leaves the list before it is destroyed, so that the panel restacks only the bars that
        // remain.
        MiningRobotSliderPanel.instance.RemoveMiningRobotProgressSlider(this);
        Owner.Destroy();
    }

    protected override void OnPhysicsStep()
    {
        // Without a living robot the bar keeps its last value.
        if (currentMiningRobot.Exists())
            miningRobotSlider.Value = currentMiningRobot.timer;
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("miningRobotProgressSlider").Place(0, 0, 96, 28);
        var track = root.AddChild("track").Place(10, 0, 72, 10);
        var slider = track.AddBar(ReportUITheme.Inset, Palette.CollectedGold, inset: 2);
        RelicRarityOutline.Create(track, ReportUITheme.Muted.WithAlpha(0.5f));
        root.AddChild("goldIcon").Place(-36, 0, 26, 26).AddIcon(Content.Art("ores/gold"));
        root.Add(new MiningRobotProgressSlider { miningRobotSlider = slider });
        return root;
    }
}
