/*
 * Shows the public or the friends board at the player's request. Open either explains why it
 * can't, leaves the request for OnFrame, or starts SyncAndShow, which signs in, uploads the
 * waiting best, counts the scores and only then opens the board. A failed upload is carried along
 * and reported at the end, while a failed sign-in or count stops the sequence. The busy flag is
 * held throughout, which keeps the background sync and cloud saves from starting meanwhile.
 */
namespace Keldmark4.Online;

public sealed partial class TapEndlessLeaderboard
{
    /// <summary>Signs in if need be, submits a waiting best and shows the board. How it
    /// went appears in <see cref="Message"/>.</summary>
    public static void Open(bool friends)
    {
        var client = Initialize();
        if (string.IsNullOrEmpty(client.boardId))
        {
            Status("排行榜尚未开放。", "Leaderboard is not available yet.");
        }
        else if (!KeldmarkAnalytics.SdkReady)
        {
            Status(
                "TapTap 尚未连接，请稍后重试。\n" + KeldmarkAnalytics.Status,
                "TapTap is not connected. Please try again.\n" + KeldmarkAnalytics.Status);
        }
        else if (!client.IsFree)
        {
            // OnFrame calls Open again once IsFree holds. There is room for one request, so a
            // later one replaces it.
            client.pendingOpen = friends;
            Status("正在连接 TapTap，完成后自动打开排行榜…", "Connecting to TapTap. The leaderboard will open automatically…");
        }
        else
        {
            client.SyncAndShow(client.boardId, friends ? LeaderboardCollection.Friends : LeaderboardCollection.Public);
        }
    }

    async void SyncAndShow(string board, string collection)
    {
        // Set before the first await, so the client already counts as busy when Open returns.
        busy = true;
        Status("正在登录并同步成绩…", "Signing in and syncing scores…");
        try
        {
            // Has to come before the upload, which returns quietly when no account is known.
            await EnsureSignedIn();
            var syncError = await TryUpload(board);
            Status("正在读取排行榜…", "Loading leaderboard…");
            if (await TryCountScores(board, collection) is not { } count)
                return;

            if (count == 0)
                ExplainEmptyBoard(collection, syncError);
            else
                ShowBoard(board, collection, syncError);
        }
        catch (OperationCanceledException)
        {
            Status("已取消登录，可重新点击排行榜。", "Sign-in cancelled. Tap the leaderboard to retry.");
        }
        catch (Exception fault)
        {
            ReportFailure("打开排行榜", "Open leaderboard", fault);
        }
        finally
        {
            busy = false;
            // The background sync now waits a full RetrySeconds, as this sequence has just tried
            // the same upload.
            PostponeRetry();
        }
    }

    async Task EnsureSignedIn()
    {
        var current = await WithTimeout(Service.CurrentAccount());
        // Once a session has expired, an account that the service still names is not enough. The
        // sign-in waits for the player and so has no time limit.
        if (current is null || loginRequired)
            current = await Service.SignIn([OnlineCalls.ProfileScope, OnlineCalls.FriendsScope]);
        if (string.IsNullOrEmpty(current?.OpenId))
            throw new InvalidOperationException();

        // Cleared only when an account is certain, because Upload does nothing while it is set.
        loginRequired = false;
        SetAccount(current.OpenId);
    }

    /// <summary>Returns the fault instead of raising it: the board is worth showing even without the newest score.</summary>
    async Task<Exception?> TryUpload(string board)
    {
        try
        {
            await Upload(board);
            return null;
        }
        catch (Exception fault)
        {
            return fault;
        }
    }

    /// <summary>Null after a failure, which is reported.</summary>
    async Task<int?> TryCountScores(string board, string collection)
    {
        try
        {
            var scores = await WithTimeout(Service.LoadScores(board, collection));
            // A missing reply becomes a failure, so it is not taken for a board with 0 scores.
            return scores?.Count ?? throw new InvalidOperationException("Missing leaderboard response");
        }
        catch (Exception fault)
        {
            ReportFailure("读取排行榜", "Load leaderboard", fault);
            return null;
        }
    }

    void ExplainEmptyBoard(string collection, Exception? syncError)
    {
        // Comes first, since a score that failed to upload may be the very reason why the board is
        // empty.
        if (syncError is not null)
        {
            ReportFailure("上传成绩", "Upload score", syncError);
        }
        else if (collection == LeaderboardCollection.Friends)
        {
            Status("好友榜暂无成绩，可查看无尽总榜。", "No friend scores yet. Try the global leaderboard.");
        }
        else if (Preferences.GetInt(Key(account)) >= 1)
        {
            // A stored best of at least 1 without an upload fault has been acknowledged, so the
            // advice is to check the board's settings, not to play.
            Status(
                "总榜读取成功但暂无可见成绩。\n请核对后台成绩屏蔽、周期和发布配置。",
                "Leaderboard loaded, but no scores are visible.\nCheck moderation, period and release settings.");
        }
        else
        {
            Status(
                "总榜暂无成绩。登录后开始无尽挑战，\n正常通关至少1波即可提交成绩。",
                "No scores yet. Start an endless run while signed in\nand complete at least one normal wave to submit.");
        }
    }

    void ShowBoard(string board, string collection, Exception? syncError)
    {
        if (syncError is not null)
            ReportFailure("同步成绩（稍后自动重试）", "Sync score (will retry)", syncError);
        else
            Status("排行榜读取成功，正在打开榜单。", "Leaderboard data loaded. Opening leaderboard.");
        // Opened after the status is set, so a code that comes back through OnLeaderboardResult
        // replaces that status and is not overwritten by it.
        Service.OpenLeaderboard(board, collection);
    }
}
