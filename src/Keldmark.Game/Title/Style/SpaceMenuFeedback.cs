/*
 * Rescans the title four times a second, in unscaled time, so that buttons and cells made later
 * get their look and feedback too. Scan styles the main menu first, where start buttons receive
 * SupplyAcceptFeedback, and then binds SpaceButtonFeedback to the remaining buttons and cells. As
 * a scan repeats on the same objects, whatever it calls has to bear being applied again.
 */
using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Waves;

namespace Keldmark4.Title;

/// <summary>Styles the main menu and gives every button and cell under the title its feedback, whenever it was made.</summary>
public sealed class SpaceMenuFeedback : Component
{
    const float ScanPeriod = 0.25f;
    const float FunctionSpacing = 36;
    const int StartCaptionSize = 36;

    static readonly Vector2 MainButtonSize = new(460, 180);
    /// <summary>
    /// The two big buttons mirror each other: centres 516 apart and 460 wide, they leave a gap of
    /// 56.
    /// </summary>
    static readonly Vector2 LevelButtonPosition = new(258, -182);
    static readonly Vector2 LabButtonPosition = new(-258, -182);

    float nextScan;

    protected override void OnEnable() => Scan();

    protected override void OnFrame()
    {
        if (Clock.UnscaledTime >= nextScan)
            Scan();
    }

    public void Scan()
    {
        nextScan = Clock.UnscaledTime + ScanPeriod;
        // Comes before the binding, because Bind recognises start buttons by the component that
        // this call adds.
        ApplyMainMenu(Owner.Get<TitleCanvas>());
        foreach (var button in Owner.Buttons())
            Bind(button.Owner);
        foreach (var cell in Owner.AllBelow<ContainerBase>(includeInactive: true))
            Bind(cell.Owner);
    }

    public static void Bind(SceneObject target)
    {
        // Both feedbacks write the object's scale, so a button gets one or the other.
        if (!target.Has<SupplyAcceptFeedback>())
            target.GetOrAdd<SpaceButtonFeedback>();
    }

    public static void ApplyMainMenu(TitleCanvas? title)
    {
        if (!title.Exists())
            return;

        StyleAsStart(title.levelChoosePanel.Owner, nameof(TitleCanvas.GoButtonClick), title);

        var menu = title.functionsPanel.Owner;
        // Written only when it differs, which leaves the row alone on later scans.
        if (menu.Child("topFunctionButtons")?.Get<RowLayout>() is { } row && !Calc.Approximately(row.Spacing, FunctionSpacing))
            row.Spacing = FunctionSpacing;
        foreach (var button in menu.Buttons())
            StyleMenuButton(button, title);

        StyleAsStart(title.basePanel, nameof(TitleCanvas.StartButtonClick), title);
    }

    /// <summary>The big call to action: a bright fill with nothing on it but the caption.</summary>
    public static void ApplyStartStyle(UiButton button)
    {
        var owner = button.Owner;
        // The first test makes repeated scans harmless: without it, a second frame and feedback
        // would be attached a quarter of a second later.
        if (owner.Has<SupplyAcceptFeedback>() || owner.GetBelow<UiText>(includeInactive: true) is not { } caption)
            return;

        var face = owner.GetOrAdd<UiImage>();
        face.Sprite = null;
        face.CatchesPointer = true;
        button.Face = face;
        // Switches off old icons and trims. This must precede AttachPrimary, whose glow frame is a
        // graphic below the same owner and would be switched off as well.
        foreach (var graphic in owner.AllBelow<UiGraphic>(includeInactive: true))
            graphic.Enabled = graphic == face || graphic == caption;
        // Stops other feedback from competing with the new one over the same button.
        owner.Get<SpaceButtonFeedback>()?.Enabled = false;
        owner.Get<ReportButtonFeedback>()?.Enabled = false;

        // The caption may sit deeper in the button. As a direct child, its margins in
        // AttachPrimary are measured from the button's own edges.
        caption.Owner.SetParent(owner);
        caption.CatchesPointer = false;
        caption.Alignment = Anchor.Center;
        caption.FontSize = StartCaptionSize;
        SupplyAcceptFeedback.AttachPrimary(button, caption, brighter: true);
    }

    /// <summary>The name of the first title handler that a button is bound to; empty when there is none.</summary>
    public static string Action(UiButton button, TitleCanvas title) =>
        button.Bindings.FirstOrDefault(binding => ReferenceEquals(binding.Target, title))?.MethodName ?? "";

    static void StyleAsStart(SceneObject page, string action, TitleCanvas title)
    {
        foreach (var button in page.Buttons().Where(button => Action(button, title) == action))
            ApplyStartStyle(button);
    }

    /// <summary>
    /// Chooses the look by the handler that the button is bound to, not by its object name or
    /// caption. Buttons with another handler, or none, are left as they are.
    /// </summary>
    static void StyleMenuButton(UiButton button, TitleCanvas title)
    {
        switch (Action(button, title))
        {
            case nameof(TitleCanvas.LevelButtonClick):
                button.Owner.Pin(Anchor.Center).Place(LevelButtonPosition, MainButtonSize);
                ApplyStartStyle(button);
                break;
            case nameof(TitleCanvas.LabButtonClick):
                button.Owner.Pin(Anchor.Center).Place(LabButtonPosition, MainButtonSize);
                // Passed anew on each scan, so the trim is told the current recommendation.
                MenuButtonTrim.Attach(button, title.RecommendLab);
                break;
            case nameof(TitleCanvas.WeaponButtonClick):
            case nameof(TitleCanvas.LibraryButtonClick):
            case nameof(TitleCanvas.RoundLogButtonClick):
            case nameof(TitleCanvas.BlackMarketButtonClick):
                MenuButtonTrim.Attach(button, primary: false);
                break;
        }
    }
}
