/*
 * Keeps the robots' bars in one list and stacks them upwards from a point above the gold mine.
 * Places are worked out only when a bar is added or removed, while visibility is decided anew in
 * each late frame from the caller's request and the state of the run.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>Stacks the progress bars of the digging robots above the gold mine.</summary>
public sealed class MiningRobotSliderPanel : Component
{
    public static MiningRobotSliderPanel instance = null!;

    /// <summary>From the bottom up.</summary>
    public List<MiningRobotProgressSlider> sliderList = [];

    public float sliderDistance = 100;
    public UiGroup visibilityGroup = null!;
    /// <summary>
    /// Only a wish: the bars still stay hidden while the run stands still or the progress window is
    /// open.
    /// </summary>
    public bool slidersRequested = true;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    static bool RunIsUnderWay => GameManager.RunIsMoving && !GameManager.instance.ProgressWindowOpen;

    public static MiningRobotSliderPanel Build(SceneObject parent)
    {
        var root = parent.AddChild("miningRobotSliderPanel").Stretch();
        var group = root.Add(new UiGroup { Interactable = false, BlocksPointer = false });
        return root.Add(new MiningRobotSliderPanel { visibilityGroup = group });
    }

    public void AddMiningRobotProgressSlider(MiningRobotProgressSlider slider)
    {
        sliderList.Add(slider);
        SetSliderPos();
    }

    public void RemoveMiningRobotProgressSlider(MiningRobotProgressSlider slider)
    {
        sliderList.Remove(slider);
        SetSliderPos();
    }

    public void HideSliders()
    {
        slidersRequested = false;
        RefreshVisibility();
    }

    public void ShowSliders()
    {
        slidersRequested = true;
        RefreshVisibility();
    }

    protected override void OnCreate()
    {
        instance = this;
        RefreshVisibility();
    }

    protected override void OnLateFrame() => RefreshVisibility();

    /// <summary>
    /// Fades the group instead of deactivating it, so hidden bars stay active and go on following
    /// their robots.
    /// </summary>
    void RefreshVisibility() => visibilityGroup.Alpha = slidersRequested && RunIsUnderWay ? 1 : 0;

    void SetSliderPos()
    {
        // Without a mine the bars stay where they are until a later add or remove places them.
        if (!Mine.goldMine.Exists())
            return;

        // One world unit above the mine, taken through screen space into this panel's own
        // coordinates.
        var lowest = Owner.WorldToLocal(Camera.Main.WorldToScreen(Mine.goldMine.Position + Vector2.UnitY));
        for (var i = 0; i < sliderList.Count; i++)
        {
            // The index sets the height: with a distance of 100 the third bar sits 200 above the
            // lowest, and removing the first moves the others down one place.
            sliderList[i].Owner.LocalPosition = lowest + new Vector2(0, sliderDistance * i);
            sliderList[i].Owner.SkipInterpolation();
        }
    }
}
