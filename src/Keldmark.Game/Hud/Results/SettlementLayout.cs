/*
 * Arranges a result screen from its edges inwards: buttons at the bottom, heading at the top, and
 * the statistics scaled into what remains. Attach finds the leaving button and the heading, moves
 * them directly under the root and does a first fit; SetRewardButton can add a second button
 * later. Fit then runs again in every late frame, so the layout follows changes of the window.
 * Parts that are missing or destroyed are skipped.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>Keeps a result screen's heading, statistics and buttons inside the window.</summary>
public sealed class SettlementLayout : Component
{
    /// <summary>On a shorter side than this, margins and fixed sizes shrink.</summary>
    const float ComfortableSide = 600;
    const float SideMargins = 48;
    const float ButtonGap = 24;
    const float SmallestStatisticsScale = 0.01f;

    static readonly Vector2 ConfirmSizeInRow = new(280, 100);
    static readonly Vector2 RewardSize = new(420, 100);

    SceneObject root = null!;
    SceneObject? heading;
    LevelStatisticsPanel? statistics;
    UiButton? confirm;
    UiButton? reward;

    protected override int ExecutionOrder => 10000;

    /// <summary>Lays out a result screen. Without a statistics panel, the one that it knows already is kept.</summary>
    public static SettlementLayout Attach(Component screen, LevelStatisticsPanel? statistics)
    {
        // Calling Attach again on the same screen reuses the layout, with the parts that it has
        // already found.
        var layout = screen.Owner.GetOrAdd<SettlementLayout>();
        layout.root = screen.Owner;
        layout.statistics = statistics.OrNull() ?? layout.statistics;
        layout.AdoptConfirmButton();
        layout.AdoptHeading();
        layout.Fit();
        return layout;
    }

    public void SetRewardButton(UiButton button)
    {
        reward = button;
        Adopt(button.Owner);
        Fit();
    }

    protected override void OnLateFrame() => Fit();

    /// <summary>
    /// Texts inside the statistics or a button may be localized too, so both places are ruled out.
    /// </summary>
    static bool IsHeading(UiText text) =>
        (ResultScreen.IsNamedAsHeading(text) || text.Owner.Has<LocalizeText>())
        && text.Owner.GetAbove<LevelStatisticsPanel>() is null
        && text.Owner.GetAbove<UiButton>() is null;

    /// <summary>
    /// Pinned to a single point, the element takes its size from SizeDelta alone, whatever anchors
    /// it had before.
    /// </summary>
    static void Put(SceneObject element, Vector2 center, Vector2 size, float scale = 1)
    {
        element.Pin(Anchor.Center);
        element.SizeDelta = size;
        element.SetScale(scale);
        element.LocalPosition = center;
    }

    /// <summary>
    /// Recognises the button by what it calls, not by its name: a leaving method on a component of
    /// this very root.
    /// </summary>
    bool LeavesTheRun(Binding binding) =>
        binding.Target is Component target
        && target.Owner == root
        && binding.MethodName is nameof(GameWinPanel.ConfirmButtonClick) or nameof(GameOverPanel.RestartButtonClick);

    void Adopt(SceneObject button)
    {
        button.SetParent(root);
        // Keeps a layout group on the root from moving the button away from where Fit puts it.
        button.GetOrAdd<LayoutItem>().Ignore = true;
    }

    void AdoptConfirmButton()
    {
        // The last match is taken, and if there is none the button known from an earlier call
        // stays.
        confirm = root.AllBelow<UiButton>(includeInactive: true).FindLast(button => button.Bindings.Any(LeavesTheRun)) ?? confirm;
        if (!confirm.Exists())
            return;

        Adopt(confirm.Owner);
        MenuButtonTrim.Attach(confirm, primary: true);
    }

    void AdoptHeading()
    {
        // The heading is looked for only until one is found; later calls keep it.
        if (heading.Exists() || root.AllBelow<UiText>(includeInactive: true).Find(IsHeading) is not { } text)
            return;

        heading = text.Owner;
        heading.SetParent(root);
        text.Alignment = Anchor.Center;
        text.BestFit(18, 48);
        text.Wrap = true;
        text.Truncate = true;
    }

    void Fit()
    {
        // An empty area, as in a window without size, leaves the last placement alone.
        if (!root.Exists() || VisibleArea() is not { Width: > 0, Height: > 0 } area)
            return;

        // An area of 1920 by 1080 gives 1, and one of 800 by 300 gives 0.5.
        var unit = MathF.Min(1, MathF.Min(area.Width, area.Height) / ComfortableSide);
        // The buttons are placed before the statistics because their height sets the floor for
        // them.
        var floor = reward.Exists() ? PlaceActionRow(reward, area, unit) : PlaceLoneButton(area, unit);
        KeepButtonsOnTop();
        if (heading.Exists())
            Put(heading, new(area.Center.X, area.Top - 50 * unit), new(MathF.Min(area.Width - SideMargins, 1000), 64 * unit));
        if (statistics.Exists())
            PlaceStatistics(statistics.Owner, area, floor, ceiling: area.Top - 100 * unit);
    }

    /// <summary>
    /// Under a canvas the root may reach beyond the window, so the window's corners are converted
    /// to the root's coordinates and only the overlap is used.
    /// </summary>
    Rect VisibleArea() => root.GetAbove<UiCanvas>() is null
        ? root.Rect
        : root.Rect.Intersection(Rect.Between(root.WorldToLocal(Screen.Area.Min), root.WorldToLocal(Screen.Area.Max)));

    /// <summary>Puts the buttons side by side, and returns the height above which the statistics may lie.</summary>
    float PlaceActionRow(UiButton rewardButton, Rect area, float unit)
    {
        // Both buttons and the gap make 724. An area of 400 by 800 has a unit of 0.67, but the row
        // needs about 0.51 to fit the width, so the smaller value is used.
        var rowWidth = RewardSize.X + (confirm.Exists() ? ConfirmSizeInRow.X + ButtonGap : 0);
        var scale = MathF.Min(unit, (area.Width - SideMargins * unit) / rowWidth);
        var y = area.Bottom + 24 * unit + RewardSize.Y / 2 * scale;
        var left = area.Center.X - scale * rowWidth / 2;
        if (confirm.Exists())
            Put(confirm.Owner, new(left + ConfirmSizeInRow.X / 2 * scale, y), ConfirmSizeInRow, scale);

        Put(rewardButton.Owner, new(left + (rowWidth - RewardSize.X / 2) * scale, y), RewardSize, scale);
        // The row starts 24 units above the bottom, so this leaves another 24 units between its
        // top and the statistics.
        return area.Bottom + 48 * unit + RewardSize.Y * scale;
    }

    /// <summary>
    /// The button covers 24 to 96 units above the bottom, and the floor lies 26 units higher. The
    /// space is kept even without a button.
    /// </summary>
    float PlaceLoneButton(Rect area, float unit)
    {
        if (confirm.Exists())
            Put(confirm.Owner, new(area.Center.X, area.Bottom + 60 * unit),
                new(MathF.Min(area.Width - SideMargins, 440), 72 * unit));

        return area.Bottom + 122 * unit;
    }

    static void PlaceStatistics(SceneObject panel, Rect area, float floor, float ceiling)
    {
        var size = panel.Size;
        var room = new Vector2(area.Width - SideMargins, ceiling - floor) / Vector2.Max(size, Vector2.One);
        // Never enlarges, and stays above zero even when floor and ceiling have crossed. A panel
        // of 1560 by 810 in an area of 1280 by 720 with one button has a height of 498 left, so
        // the scale is about 0.61.
        var scale = Calc.Clamp(MathF.Min(room.X, room.Y), SmallestStatisticsScale, 1);
        Put(panel, new(area.Center.X, (floor + ceiling) / 2), size, scale);
    }

    // This runs in every frame, so the tree is touched only when the order is wrong.
    void KeepButtonsOnTop()
    {
        // The wanted order is the reward second to last and the leaving button last. Raising the
        // reward pushes the other down, and the second check then puts it back on top.
        var last = root.Children.Count - 1;
        if (reward.Exists() && reward.Owner.SiblingIndex != (confirm.Exists() ? last - 1 : last))
            reward.Owner.BringToFront();
        if (confirm.Exists() && confirm.Owner.SiblingIndex != last)
            confirm.Owner.BringToFront();
    }
}
