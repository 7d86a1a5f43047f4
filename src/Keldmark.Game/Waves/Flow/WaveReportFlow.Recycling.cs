/*
 * Shows the paused card that comes before a recycling choice or, when an item is named, after it.
 * RecyclingNotice opens the shared overlay, fills it from the text helpers and hands next to the
 * accept button. If an overlay is already open, the call returns without running next.
 */
using Keldmark4.Core;

namespace Keldmark4.Waves;

// The notices before and after an endless run's recycling.
public sealed partial class WaveReportFlow
{
    /// <summary>Announces a recycling event or, given an item, its result. Unpausing is left to what comes next.</summary>
    public static void RecyclingNotice(bool weapon, Action next, string? recycledItem = null, int bonus = 0)
    {
        if (ModalOpen)
            return;

        // Only null means an arrival; an empty item name would still show the result.
        var arriving = recycledItem is null;
        var heading = arriving ? L("回收事件已到达", "RECYCLING HAS ARRIVED") : L("回收完成", "RECYCLING COMPLETE");
        if (Open(heading, report: false, pause: true) is not { } notice)
        {
            // Open returns null before it pauses, so next runs with the pause state untouched.
            next();
            return;
        }

        var title = weapon ? L("武器回收", "WEAPON RECYCLING") : L("遗物回收", "RELIC RECYCLING");
        var body = recycledItem is null ? RecyclingOffer(weapon) : RecyclingResult(weapon, recycledItem, bonus);
        notice.Label(title, new(0, 55), new(720, 70), 40, Palette.Waves.WaveReportFlowHighlight);
        notice.Label(body, new(0, -65), new(760, 160), 26, Color.White);
        notice.Button(arriving ? L("确认到达", "ACKNOWLEDGE") : L("确认", "CONFIRM"), next);
    }

    static string RecyclingOffer(bool weapon) => string.Join('\n',
        weapon ? L("移除一把已有武器，换取", "Remove an owned weapon for") : L("消耗一件已有遗物，换取", "Consume one owned relic stack for"),
        RecyclingReward(weapon),
        L("确认后选择物件，也可跳过回收", "Confirm to choose an item. Recycling is optional."));

    /// <summary>
    /// The bonus counts whole steps of 100%: a bonus of 3 reads "+300%".
    /// </summary>
    static string RecyclingResult(bool weapon, string recycledItem, int bonus) => string.Join('\n',
        L("已回收：", "Recycled: ") + recycledItem,
        RecyclingReward(weapon),
        L("累计回收加成：+", "Total recycling bonus: +") + $"{bonus * 100}%");

    static string RecyclingReward(bool weapon) =>
        weapon ? L("本局伤害 +100%", "+100% DAMAGE THIS RUN") : L("本局矿石获取 +100%", "+100% ORE COLLECTION THIS RUN");
}
