/*
 * Turns the outcome of leaderboard calls into one message for the player and a short line in the
 * log. Failures arrive in two ways: the service passes a code to OnLeaderboardResult, or a method
 * that awaited a call passes its exception to ReportFailure. Both look for a known code in
 * ExplainServiceError and otherwise show the bare code or reason.
 */
using System.Globalization;
using Keldmark4.Core;

namespace Keldmark4.Online;

public sealed partial class TapEndlessLeaderboard
{
    const string LogPrefix = "[TapEndlessLeaderboard] ";

    /// <summary>The last result or failure, in the language of that moment; null before the first.</summary>
    public static string? Message { get; private set; }

    public void OnLeaderboardResult(int code, string message)
    {
        // Zero leaves the current message standing.
        if (code == 0)
            return;

        Log.Warning($"{LogPrefix}Callback code={code}");
        if (code == OnlineServiceException.SessionExpired)
        {
            // Stops Upload until EnsureSignedIn has succeeded. The current run stops recording as
            // well, and only the next BeginRun can make a run eligible again.
            loginRequired = true;
            eligible = false;
            Status("登录已失效，请重新点击排行榜登录。（500102）", "Session expired. Tap the leaderboard to sign in again. (500102)");
        }
        else if (!ExplainServiceError(code))
        {
            Status($"排行榜返回状态码：{code}。若未打开，请反馈此编号。", $"Leaderboard status: {code}. If it did not open, report this code.");
        }
    }

    static void Status(string zh, string en) => Message = Bilingual.Pick(zh, en);

    static bool ExplainServiceError(int code)
    {
        (string Zh, string En)? explanation = code switch
        {
            OnlineServiceException.PeriodExpired => (
                "排行榜周期已过期（500000）。\n请核对后台周期配置。",
                "Leaderboard period expired (500000).\nCheck the period configuration."),
            OnlineServiceException.BoardNotFound => (
                "排行榜不存在（500001）。\n请核对开发者后台的排行榜 ID。",
                "Leaderboard not found (500001).\nCheck the configured leaderboard ID."),
            OnlineServiceException.AppMismatch => (
                "排行榜与游戏应用不匹配（500002）。\n请核对排行榜 ID 和 Client ID。",
                "Leaderboard/app mismatch (500002).\nCheck leaderboard ID and Client ID."),
            OnlineServiceException.AccessDenied => (
                "无权访问排行榜（500101）。\n请核对后台开放状态和测试白名单。",
                "Leaderboard access denied (500101).\nCheck release settings and test whitelist."),
            _ => null,
        };
        // An unknown code leaves Message untouched, so that the caller can put its own text there.
        if (explanation is not var (zh, en))
            return false;

        Status(zh, en);
        return true;
    }

    void ReportFailure(string zh, string en, Exception error)
    {
        var code = (error as OnlineServiceException)?.Code;
        // The service's code if there is one, else "timeout" or the exception's type. A timed-out
        // upload, for instance, reads "Upload score failed (timeout). Please retry."
        var reason = code?.ToString(CultureInfo.InvariantCulture)
            ?? (error is TimeoutException ? "timeout" : error.GetType().Name);
        Log.Warning($"{LogPrefix}{en}: {reason}");
        // Takes the callback's path, so an expired session has the same effect on sign-in and
        // eligibility whichever way it is noticed.
        if (code == OnlineServiceException.SessionExpired)
            OnLeaderboardResult(code.Value, error.Message);
        else if (code is null || !ExplainServiceError(code.Value))
            Status($"{zh}失败（{reason}），可重试。", $"{en} failed ({reason}). Please retry.");
    }
}
