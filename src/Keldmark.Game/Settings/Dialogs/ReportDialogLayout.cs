/*
 * Chooses a layout by the type of the panel handed to Apply. Result screens and collection pages
 * are styled on the spot, while the pause and options panels get an instance of this component.
 * Its Build sets surface and designSize, which Fit needs, and Fit then runs in each late frame, so
 * the dialog follows a change of the canvas size.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;
using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>
/// Lays the result screens, the collections' close buttons, the pause menu and the options dialog out in the theme's style.
/// On the last two it stays, and keeps the dialog's body inside the window.
/// </summary>
public sealed partial class ReportDialogLayout : Component
{
    const string SurfaceName = "Dialog surface";
    const string SettlementBackdropName = "Report theme settlement backdrop";
    const float ScreenMargins = 48;
    const float SmallestScale = 0.2f;

    /// <summary>
    /// What Fit scales: the panel itself for the options, a new child for the pause menu.
    /// </summary>
    SceneObject? surface;
    /// <summary>
    /// Set for the options only; the pause menu shades the screen with its owner's own image.
    /// </summary>
    SceneObject? backdrop;
    Vector2 designSize;

    public static void Apply(Component? panel)
    {
        if (!panel.Exists())
            return;

        switch (panel)
        {
            case GameWinPanel or GameOverPanel:
                AddSettlementBackdrop(panel);
                SettlementLayout.Attach(panel, null);
                break;
            case WeaponPanel or LibraryPanel or RoundLogsPanel or BlackMarketPanel or LabPanel or LevelChoosePanel:
                ConfigureCollectionClose(panel);
                break;
            // With the component already there no case matches, so a second call doesn't build the
            // dialog twice.
            case PausePanel or OptionsPanel when !panel.Owner.Has<ReportDialogLayout>():
                panel.Owner.Add<ReportDialogLayout>().Build(panel);
                break;
        }
    }

    public static void ConfigureCollectionClose(Component panel)
    {
        foreach (var button in panel.Owner.Buttons().Where(button => button.Owner.Parent == panel.Owner && Closes(button, panel)))
            StyleCollectionClose(button, panel);
    }

    protected override void OnLateFrame() => Fit();

    static void AddSettlementBackdrop(Component panel)
    {
        var screen = panel.Owner;
        // The named child marks a screen that is already done.
        if (screen.Child(SettlementBackdropName) is not null)
            return;

        screen.Stretch().SetScale(1);
        screen.HideImage();
        screen.Child(panel is GameWinPanel ? "Panel" : "bg")?.HideImage();
        DialogParts.NewSurface(screen, SettlementBackdropName, Vector2.Zero, ReportUITheme.Backdrop.WithAlpha(0.83f))
            .Stretch()
            .SendToBack();
    }

    /// <summary>
    /// Goes by what a click calls, not by the button's name. The method name CloseButtonClick is
    /// plain text here, so renaming the method has to include this string.
    /// </summary>
    static bool Closes(UiButton button, Component panel) => button.Bindings.Any(binding =>
        binding is { Target: TitleCanvas, MethodName: nameof(TitleCanvas.BackButtonClick) }
        || (ReferenceEquals(binding.Target, panel) && binding.MethodName == "CloseButtonClick"));

    static void StyleCollectionClose(UiButton button, Component panel)
    {
        var (inset, size) = panel is LabPanel && MobilePlanetAccess.IsMobile ? (76, 112) : (60, 64);
        var close = button.Owner.Pin(Anchor.TopRight, Anchor.Center);
        close.AnchoredPosition = new(-inset);
        // Takes the button out of its parent's layout, which could otherwise move it from the
        // corner.
        close.GetOrAdd<LayoutItem>().Ignore = true;

        var face = close.Get<UiImage>();
        if (face is not null)
        {
            (face.Enabled, face.CatchesPointer) = (true, true);
            button.Face = face.Flatten(ReportUITheme.ButtonFill);
        }

        foreach (var graphic in close.AllBelow<UiGraphic>(includeInactive: true))
        {
            if (graphic != face && !graphic.Owner.Name.StartsWith(ReportUITheme.ProtectedPrefix, StringComparison.Ordinal))
                graphic.Enabled = false;
        }

        button.Tints = ReportUITheme.ControlColors;
        MenuButtonTrim.Attach(button, primary: false);
        ReportCloseGlyph.Attach(close, size);
        // On the library this component places the button anew in each late frame, so the corner
        // position above doesn't last there.
        if (panel is LibraryPanel)
            close.GetOrAdd<LibraryClosePosition>();
        close.BringToFront();
    }

    void Build(Component panel)
    {
        if (panel is OptionsPanel options)
            BuildOptions(options);
        else
            BuildPause();
        Fit();
    }

    void BuildPause()
    {
        var title = Owner.Child("title");
        // Picked while the buttons are still direct children of the owner; the loop below moves
        // them to the surface.
        var buttons = Owner.Buttons().FindAll(button => button.Owner.Parent == Owner);
        Owner.Get<UiImage>()?.Flatten(Palette.Settings.ModalShade);

        designSize = new(680, 540);
        surface = DialogParts.NewSurface(Owner, SurfaceName, designSize, ReportUITheme.Surface);
        title?.SetParent(surface);
        title?.PlaceCentered(0, 178, new(560, 56)).StyleText(34);

        var (size, textSize) = MobilePlanetAccess.IsMobile ? (new Vector2(500, 80), 30) : (new Vector2(440, 64), 24);
        foreach (var button in buttons)
        {
            // Any other name lands at -128, so two such buttons would lie on each other. The steps
            // of 92 leave 12 between the mobile buttons, which are 80 high.
            var y = button.Owner.Name switch
            {
                "resumeButton" => 56,
                "optionsButton" => -36,
                _ => -128,
            };
            button.Owner.SetParent(surface);
            button.Owner.PlaceCentered(0, y, size).StyleText(textSize);
        }
    }

    void Fit()
    {
        if (!surface.Exists() || Owner.RootCanvas() is not { } canvas)
            return;

        // The margin is the total for both sides. For the options on a canvas of 1280 by 720 this
        // gives 1232 / 1120 = 1.1 and 672 / 720 = 0.93, so the scale is 0.93; it never goes above
        // 1.
        var room = (canvas.Size - new Vector2(ScreenMargins)) / designSize;
        var scale = Calc.Clamp(MathF.Min(room.X, room.Y), SmallestScale, 1);
        surface.SetScale(scale);
        // The backdrop is a child of the scaled surface, so dividing by the scale makes it cover
        // the whole canvas again.
        if (backdrop.Exists())
            backdrop.Size = canvas.Size / scale;
    }
}
