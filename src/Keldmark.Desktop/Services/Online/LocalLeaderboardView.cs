/*
 * Shows a ranking as a modal dialog, from scores that arrive already sorted, best first. Show
 * takes the list and the signed-in account, builds a canvas and card through LocalServiceScreens,
 * and has FillRow fill one row per score. The component on the canvas keeps no state: it watches
 * for Escape, and both that key and the card's button close the view by destroying the canvas.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Settings;

namespace Keldmark.Desktop;

/// <summary>The local service's ranking of one board, with the player's own row lit.</summary>
public sealed class LocalLeaderboardView : Component
{
    const int MostRows = 8;

    // Before the game's own screens, so that Escape closes only this one.
    protected override int ExecutionOrder => -1000;

    public static void Show(IReadOnlyList<LeaderboardScore> scores, LocalAccount player, bool friends)
    {
        World.Find<LocalLeaderboardView>()?.Owner.Destroy();
        var canvas = LocalServiceScreens.NewDialogCanvas("local leaderboard");
        canvas.Add<LocalLeaderboardView>();
        var card = canvas.AddCard(
            friends ? Bilingual.Pick("好友排行", "FRIENDS") : Bilingual.Pick("无尽总榜", "GLOBAL WAVES"),
            Bilingual.Pick("各本地账号在无尽挑战中的最高完成波数", "The highest endless wave that each local account has completed"),
            Math.Min(scores.Count, MostRows),
            Bilingual.Pick("关闭", "CLOSE"),
            canvas.Destroy);
        // The rank is the position in the list, so equal scores get different ranks, and a player
        // placed ninth or lower has no lit row.
        foreach (var (index, score) in scores.Take(MostRows).Index())
            FillRow(card.AddRow(index), index + 1, score, own: score.OpenId == player.OpenId);
    }

    protected override void OnFrame()
    {
        if (Keyboard.Consume(Key.Escape))
            Owner.Destroy();
    }

    static void FillRow(SceneObject row, int rank, LeaderboardScore score, bool own)
    {
        const float Height = LocalServiceScreens.RowHeight;
        // An id that matches no local account is shown as it stands.
        var name = (LocalAccount.Find(score.OpenId)?.Name ?? score.OpenId) + (own ? Bilingual.Pick("（你）", " (you)") : "");
        var wave = Bilingual.Pick($"第 {score.RawScore} 波", $"Wave {score.RawScore}");
        row.AddImage(own ? ReportUITheme.ButtonFill : ReportUITheme.Inset);
        // Measured from the edges they are pinned to, in a row 640 wide, the name ends at 436 and
        // the wave starts at 446, so neither can grow by more than 10.
        row.AddChild("rank").Pin(Anchor.Left).Place(10, 0, 60, Height)
            .AddLabel(
                rank.ToString(CultureInfo.InvariantCulture), 30,
                rank == 1 ? LocalServiceScreens.LocalMark : ReportUITheme.Ink).Bold = true;
        row.AddChild("name").Pin(Anchor.Left).Place(86, 0, 350, Height).AddLabel(name, 25, Color.White, Anchor.Left);
        row.AddChild("wave").Pin(Anchor.Right).Place(-24, 0, 170, Height).AddLabel(wave, 25, ReportUITheme.Accent, Anchor.Right);
    }
}
