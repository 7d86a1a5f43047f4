using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark.Desktop;

/// <summary>Lets the player pick a local account. However else it goes away, the sign-in ends as cancelled.</summary>
public sealed class LocalSignInDialog : Component
{
    readonly TaskCompletionSource<LocalAccount> choice = new();

    // Before the game's own screens, so that Escape closes only this one.
    protected override int ExecutionOrder => -1000;

    public static Task<LocalAccount> Ask()
    {
        var canvas = LocalServiceScreens.NewDialogCanvas("local sign-in");
        var dialog = canvas.Add<LocalSignInDialog>();
        var card = canvas.AddCard(
            Bilingual.Pick("登录", "SIGN IN"),
            Bilingual.Pick(
                "每个账号都有各自的云存档和最高波数。\n账号 A 与 B 互为好友。",
                "Each account has its own cloud save and best wave.\nA and B are friends."),
            LocalAccount.All.Count,
            Bilingual.Pick("取消", "CANCEL"),
            canvas.Destroy);
        foreach (var (index, account) in LocalAccount.All.Index())
            card.AddRow(index).AddAction(account.Name, ReportUITheme.ButtonFill, () => dialog.Choose(account));
        return dialog.choice.Task;
    }

    protected override void OnFrame()
    {
        if (Keyboard.Consume(Key.Escape))
            Owner.Destroy();
    }

    protected override void OnDestroy() => choice.TrySetCanceled();

    void Choose(LocalAccount account)
    {
        Owner.Destroy();
        choice.TrySetResult(account);
    }
}
