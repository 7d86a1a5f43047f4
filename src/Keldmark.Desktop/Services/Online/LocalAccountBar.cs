using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark.Desktop;

/// <summary>
/// A strip under the game's cloud dialog that says the service is local and lets the player sign out. On a real platform
/// accounts are changed outside the game, so the game has no button for it.
/// </summary>
public sealed class LocalAccountBar : Component
{
    LocalOnlineService service = null!;
    SceneObject strip = null!;
    UiText notice = null!;
    UiText account = null!;
    UiButton signOut = null!;

    public static void Create(LocalOnlineService service)
    {
        var canvas = LocalServiceScreens.NewCanvas("local account bar", LocalServiceScreens.BarOrder);
        canvas.KeepAcrossReloads();
        canvas.Add<LocalAccountBar>(bar => bar.Build(service));
    }

    protected override void OnLateFrame()
    {
        strip.SetActive(DialogIsShown);
        if (!strip.ActiveSelf)
            return;

        notice.Text = LocalServiceScreens.LocalNotice;
        account.Text = service.SignedIn?.Name ?? Bilingual.Pick("未登录", "Not signed in");
        signOut.Owner.GetBelow<UiText>()!.Text = Bilingual.Pick("退出登录", "SIGN OUT");
        signOut.Owner.SetActive(service.SignedIn is not null);
        signOut.Interactable = !TapBasicCloudSave.Busy;
    }

    // A dialog opened as the title was being left stays open, out of sight, through the run that follows. The strip must not
    // stand alone over the battle then, where it would take the clicks meant for what lies beneath it.
    static bool DialogIsShown =>
        TitleCanvas.instance.OrNull()?.Owner.Get<TapCloudSaveUI>() is { IsOpen: true, modal.IsActive: true };

    void Build(LocalOnlineService shown)
    {
        service = shown;
        strip = Owner.AddChild("strip").Place(0, -370, 920, 92).Inactive();
        strip.AddPlate();
        notice = strip.AddChild("notice").Pin(Anchor.Left).Place(45, 15, 600, 28)
            .AddLabel("", 20, LocalServiceScreens.LocalMark, Anchor.Left);
        account = strip.AddChild("account").Pin(Anchor.Left).Place(45, -17, 600, 32)
            .AddLabel("", 23, ReportUITheme.Ink, Anchor.Left);
        signOut = strip.AddChild("sign out").Pin(Anchor.Right).Place(-45, -2, 200, 56)
            .AddAction("", ReportUITheme.Border, () => service.SignedIn = null);
    }
}
