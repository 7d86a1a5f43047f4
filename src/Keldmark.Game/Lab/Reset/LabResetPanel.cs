/*
 * Adds the reset button to the lab and runs the dialog behind it. Open builds the dialog on first
 * use and asks LabResearchReset.Prepare for a plan, which is worked out on a copy of the save and
 * shown as a quote. Confirm then calls LabResearchReset.Apply, and either closes the dialog with a
 * message or replaces the quote with a failure text. A language change rewrites the button, and
 * the quote too while the dialog is showing.
 */
using System.Globalization;
using System.Text;
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

/// <summary>The lab's reset button, and the dialog that quotes the refund before the reset is carried out.</summary>
public sealed class LabResetPanel : Component
{
    const string TextName = "Reset text";
    const float QuoteHeight = 280;
    const float RoomBelowQuote = 24;

    /// <summary>The room in which the dialog fits at full size, margins included.</summary>
    static readonly Vector2 RoomNeeded = new(800, 720);

    // Graphic references stay public fields under these names, where the theme looks for them.
    public SceneObject? modal;
    /// <summary>
    /// Null until the first frame, though RefreshLanguage can run earlier from OnEnable, which is
    /// why it checks.
    /// </summary>
    public UiText? entryLabel;
    /// <summary>
    /// This and the other dialog references below are filled by Build, so they may be used only
    /// once modal exists.
    /// </summary>
    public UiText heading = null!;
    public UiText description = null!;
    public UiText refundText = null!;
    public UiText cancelLabel = null!;
    public UiText confirmLabel = null!;
    public UiButton confirm = null!;
    public bool busy;

    /// <summary>
    /// Static, so it outlives any one panel; OnDisable clears it through Close, and ForgetDialog
    /// clears it before the first scene.
    /// </summary>
    public static bool IsOpen { get; private set; }

    static bool Zh => Bilingual.IsChineseOrUnset;

    public void Open()
    {
        if (CommanderLevelUpRewardPanel.instance.Exists())
            return;

        LabPanel.instance.HideUpgradeBuyPanel();
        // Built once and then reused, but quoted anew on each opening, since levels and prices may
        // have changed in between.
        if (!modal.Exists())
            modal = Build();
        modal.SetActive(true);
        modal.BringToFront();
        IsOpen = true;
        RefreshQuote();
    }

    public void Close()
    {
        // OnDisable also comes through here, possibly before any dialog was built, so a missing
        // modal is accepted.
        modal.OrNull()?.SetActive(false);
        IsOpen = false;
    }

    public void Confirm()
    {
        if (busy || !confirm.Interactable)
            return;

        // After a failure the button stays off: reopening the dialog makes a fresh quote.
        busy = true;
        confirm.Interactable = false;
        try
        {
            // Apply prepares its own plan instead of taking the quoted one, so the refund follows
            // the save as it is at this moment.
            LabResearchReset.Apply();
            Close();
            EventTextEffect.NewEventTextEffect().ShowText(L("科技树已重置，资源已退还", "Research reset. Resources refunded."));
        }
        catch (Exception fault)
        {
            ShowQuote(L("重置未完成，请重新打开核对。", "Reset did not complete. Reopen to check."));
            Log.Exception(fault);
        }
        finally
        {
            busy = false;
        }
    }

    protected override void OnFirstFrame()
    {
        var size = new Vector2(280, 64);
        MakeButton(Owner, "Reset research", size, Open, out entryLabel).Owner.Pin(Anchor.BottomLeft).Place(new(30, 12), size);
        // The button is made with an empty caption, so this must follow MakeButton, which supplies
        // the label.
        RefreshLanguage();
    }

    protected override void OnEnable()
    {
        // The language is chosen on another page, while the lab is hidden.
        LanguageWatch.Subscribe(RefreshLanguage);
        RefreshLanguage();
    }

    protected override void OnDisable()
    {
        LanguageWatch.Unsubscribe(RefreshLanguage);
        Close();
    }

    /// <summary>
    /// The dialog hangs under the root canvas and not under this object, so it would survive the
    /// lab if it were not destroyed here.
    /// </summary>
    protected override void OnDestroy() => modal.OrNull()?.Destroy();

    [BeforeFirstScene]
    static void ForgetDialog() => IsOpen = false;

    static string L(string chinese, string english) => Zh ? chinese : english;

    static string Quote(LabResearchReset.Plan plan)
    {
        var quote = new StringBuilder($"{L("已购科技等级：", "Purchased levels: ")}{plan.levels}\n");
        // Refunds are collected in the order of the research records; sorting by ore type keeps
        // the list steady. The invariant culture writes 1200 as 1,200 in both languages.
        foreach (var (kind, count) in plan.refund.OrderBy(entry => entry.Key))
            quote.Append(CultureInfo.InvariantCulture, $"{OreName(kind)}   +{count:N0}\n");
        if (plan.levels == 0)
            quote.Append(L("尚未购买科技，无需重置。", "No purchased research to reset.")).Append('\n');
        if (plan.legacyPrices)
            quote.Append(L("\n旧存档退款按已购等级及当前价格计算。", "\nOlder purchases use saved levels and current prices.")).Append('\n');
        return quote.ToString();
    }

    /// <summary>
    /// Falls back to the enum name when the ore's data or the localization manager is missing, so
    /// the quote can still be shown.
    /// </summary>
    static string OreName(OreDataSO.OreType kind) =>
        MoneyManager.instance.GetOreDataSOByType(kind) is { } ore && LocalizationManager.Instance.Exists()
            ? LocalizationManager.Instance.Get(ore.oreName)
            : kind.ToString();

    static SceneObject Surface(SceneObject parent, string name, Vector2 size, Color color)
    {
        var surface = DialogParts.NewSurface(parent, name, size, color);
        // Keeps the surface out of its parent's automatic layout, so that the sizes and positions
        // set by hand hold.
        surface.Add<LayoutItem>().Ignore = true;
        return surface;
    }

    static UiButton MakeButton(SceneObject parent, string name, Vector2 size, Action action, out UiText label)
    {
        var button = Surface(parent, name, size, ReportUITheme.ButtonFill).AddButton(action);
        label = button.Owner.Caption(TextName, "", 25, ReportUITheme.Ink, new Edges(12, 6, 12, 6));
        return button;
    }

    void RefreshLanguage()
    {
        entryLabel.OrNull()?.Text = L("重置科技树", "RESET RESEARCH");
        // A hidden dialog is skipped because Open rewrites its texts anyway. For an open one this
        // makes a full new quote, which also decides afresh whether the confirm button is on.
        if (modal.Exists() && modal.ActiveSelf)
            RefreshQuote();
    }

    void RefreshQuote()
    {
        heading.Text = L("重置全部科技树", "RESET ALL RESEARCH");
        description.Text = L(
            "科技等级归零，科技解锁的武器、功能和星球重新锁定。\n保留通关记录、遗物升级和指挥官进度。\n返还以下资源：",
            "Reset research levels and relock research weapons, features and planets.\n"
            + "Keep campaign records, relic upgrades and commander progress.\nResources returned:");
        cancelLabel.Text = L("取消", "CANCEL");
        confirmLabel.Text = L("确认重置并退款", "RESET & REFUND");

        try
        {
            var plan = LabResearchReset.Prepare();
            ShowQuote(Quote(plan));
            // Matches the conditions in Apply, which does nothing at 0 levels and throws during
            // practice.
            confirm.Interactable = plan.levels > 0 && !TrainingRange.IsActive;
        }
        catch (Exception fault)
        {
            // Prepare throws when, for example, a purchased record names research that no longer
            // loads. Without a verified refund there must be nothing to confirm.
            confirm.Interactable = false;
            ShowQuote(L("无法核对退款，尚未修改存档。", "Refund could not be verified. Save unchanged."));
            Log.Exception(fault);
        }
    }

    /// <summary>Also scrolls back to the top, so that a short failure text is never left out of view.</summary>
    void ShowQuote(string text)
    {
        refundText.Text = text;
        var quote = refundText.Owner;
        // The text must be set first, as the preferred height depends on it. A height of 200 gives
        // 224 and is raised to 280, filling the viewport; a height of 400 gives 424, and the quote
        // scrolls.
        quote.SizeDelta = quote.SizeDelta.WithY(MathF.Max(QuoteHeight, refundText.PreferredHeight + RoomBelowQuote));
        quote.AnchoredPosition = Vector2.Zero;
    }

    SceneObject Build()
    {
        var canvas = Owner.RootCanvas()!;
        // Placed on the root canvas and stretched over it, so the shade covers the whole screen
        // and not just the lab.
        var shade = Surface(canvas, "Lab reset confirmation", Vector2.Zero, new(0, 0.01f, 0.025f, 0.88f)).Stretch();
        var details = Surface(shade, "Reset details", new(760, 680), ReportUITheme.Surface);
        // At 760 by 680 the dialog keeps a margin of 20 on each side within RoomNeeded.
        details.ShrinkToFit(RoomNeeded, canvas.Size);

        heading = details.Label(TextName, "", new(0, 288), new(688, 64), 32, ReportUITheme.Ink);
        heading.Bold = true;
        description = details.Label(TextName, "", new(0, 181), new(680, 135), 23, ReportUITheme.Ink);
        AddQuote(details);

        var buttonSize = new Vector2(304, 84);
        MakeButton(details, "Cancel reset", buttonSize, Close, out cancelLabel).Owner.AnchoredPosition = new(-174, -268);
        confirm = MakeButton(details, "Confirm reset", buttonSize, Confirm, out confirmLabel);
        confirm.Owner.AnchoredPosition = new(174, -268);
        confirm.Face!.Color = new(0.55f, 0.19f, 0.1f);
        return shade;
    }

    void AddQuote(SceneObject details)
    {
        var viewport = Surface(details, "Refund viewport", new(680, 282), ReportUITheme.Inset);
        viewport.AnchoredPosition = new(0, -42);
        viewport.Add<UiClip>();

        refundText = viewport.Label(TextName, "", Vector2.Zero, new(-28, QuoteHeight), 24, ReportUITheme.Ink);
        refundText.Alignment = Anchor.TopLeft;
        // Pinned to the top edge, so a longer quote grows downward and position zero, set by
        // ShowQuote, shows its first line.
        refundText.Owner.Pin(Anchor.Top).Stretch(Anchor.TopLeft, Anchor.TopRight).Place(0, 0, -28, QuoteHeight);
        viewport.Add(new UiScrollView { Viewport = viewport, Content = refundText.Owner });
    }
}
