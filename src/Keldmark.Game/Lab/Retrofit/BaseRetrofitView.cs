/*
 * Swaps the base's own sprite for a style's picture, animates that swap during a construction, and
 * keeps a status box with a details popup. OnLateFrame compares displayed with the active style
 * and calls Refresh when they differ. A construction runs from BeginConstruction through repeated
 * ConstructionProgress calls to EndConstruction, and the constructing flag keeps the frame update
 * off the pictures meanwhile. The original sprite's enabled state is remembered when it is first
 * found, so that it can be given back later.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Lab;

/// <summary>The base's retrofitted look: the style's picture in place of its own,
/// and a status box on the battle canvas.</summary>
public sealed class BaseRetrofitView : Component
{
    const float FlashSeconds = 0.65f;
    const float ScaleAtFirst = 0.82f;

    // The share of a construction after which the base's own picture is gone.
    const float OriginalLasts = 0.4f;
    const int WavesPerSupply = 10;
    const int SuppliesPerRun = 2;

    public SpriteVisual? original;
    public SpriteVisual? replacement;
    /// <summary>
    /// The original's state before this view touched it. Restoring this rather than true keeps a
    /// sprite hidden that was hidden already.
    /// </summary>
    public bool originalEnabled;

    /// <summary>The style that is shown; 0 for the base's own look.</summary>
    public int displayed;
    public SceneObject? hud;
    public SceneObject? detail;
    public UiText? progress;

    /// <summary>Seconds left of the flash with which a style first shows.</summary>
    public float flash;
    public bool constructing;
    /// <summary>
    /// The replacement's full scale, taken when construction begins. Each step multiplies this, not
    /// the current scale, so the growth does not compound.
    /// </summary>
    public Vector2 constructionScale;
    public Vector2 groundAnchor;
    public float foundationY;

    /// <summary>
    /// Falls back from the replacement to the original, and then to a box around this object, so
    /// callers get an area even without a picture.
    /// </summary>
    public Rect VisualBounds => (replacement.OrNull() ?? original.OrNull())?.Bounds ?? Rect.Around(Position, Vector2.One);

    /// <summary>The evolving base's damage bonus, and how near its next extra supply is.</summary>
    public static string EvolutionStatus(int completedWaves)
    {
        // Rounding removes float error from the percentage. A multiplier of 1.14 after 7 waves
        // reads "+14% · 7/10"; after 13 waves the count is 3/10, and from 20 the closing text
        // replaces it.
        var bonus = Calc.RoundToInt((BaseRetrofit.GrowthMultiplier(completedWaves) - 1) * 100);
        var supplies = completedWaves < WavesPerSupply * SuppliesPerRun
            ? $"{completedWaves % WavesPerSupply}/{WavesPerSupply}"
            : BaseRetrofitCatalog.Text("retrofit_evolution_supply_complete", "补给 2/2", "Supplies 2/2");
        return $"+{bonus}% · {supplies}";
    }

    /// <summary>Follows the run's style. None is ever active, so this is the base's own look.</summary>
    public void Refresh()
    {
        // Runs until a sprite is found and not again while it exists, because later its enabled
        // state may be one that this view has set.
        if (!original.Exists() && TheBase.instance.OrNull()?.baseSpriteRenderer.OrNull() is { } own)
        {
            original = own;
            originalEnabled = own.Enabled;
        }

        // With no base sprite yet, displayed stays as it is, so a difference from the active style
        // leads to another try next frame.
        if (!original.Exists())
            return;

        replacement.OrNull()?.Owner.SetActive(false);
        original.Enabled = originalEnabled;
        hud.OrNull()?.SetActive(false);
        detail.OrNull()?.SetActive(false);
        displayed = 0;
    }

    /// <summary>
    /// Does nothing unless both pictures exist. The replacement turns clear rather than inactive,
    /// so that the following steps can fade it in.
    /// </summary>
    public void BeginConstruction()
    {
        if (!original.Exists() || !replacement.Exists())
            return;

        constructing = true;
        constructionScale = replacement.Owner.LocalScale;
        replacement.Color = Color.Clear;
        original.Enabled = originalEnabled;
        hud.OrNull()?.SetActive(false);
    }

    /// <summary>Grows the new picture in over the old one, from the style's accent to its own colours.</summary>
    public void ConstructionProgress(float share)
    {
        if (!constructing || !original.Exists() || !replacement.Exists())
            return;

        // Growth starts at a share of 0.12 and is complete at 0.8. At 0.46 it is half done: the
        // picture has 0.91 of its scale and half its opacity.
        var grown = Calc.SmoothStep(Calc.Clamp01((share - 0.12f) / 0.68f));
        // The old picture goes while the new one is still partly clear, so the two overlap only in
        // the early part.
        original.Enabled = originalEnabled && share < OriginalLasts;
        replacement.Owner.LocalScale = constructionScale * Calc.Lerp(ScaleAtFirst, 1, grown);
        // Must follow the scale change, since the height is worked out from the current scale.
        PlaceFoundation(replacement.Owner);
        var accent = BaseRetrofitCatalog.Get(displayed)?.Accent ?? original.Color;
        replacement.Color = Color.Lerp(accent, original.Color, grown).WithAlpha(grown);
    }

    /// <summary>
    /// The panel calls this after the rebuilding and again when it is destroyed. The guard makes
    /// the second call do nothing; without it, closing a panel would hide the base's own picture
    /// even when no construction had begun.
    /// </summary>
    public void EndConstruction()
    {
        if (!constructing)
            return;

        constructing = false;
        if (replacement.Exists())
        {
            // Sets the finished pose outright, because the last progress step falls short of 1 and
            // construction may be broken off early.
            replacement.Owner.LocalScale = constructionScale;
            PlaceFoundation(replacement.Owner);
            replacement.Color = original.OrNull()?.Color ?? Color.White;
        }

        original.OrNull()?.Enabled = false;
        hud.OrNull()?.SetActive(true);
    }

    public void BuildHud(BaseRetrofitCatalog.Definition style)
    {
        // Clears the old boxes before the canvas check, so a rebuild leaves no duplicates.
        DestroyHud();
        if (GameManager.instance.OrNull()?.gameCanvas.OrNull()?.Owner is not { } canvas)
            return;

        hud = CornerBox(canvas, "Retrofit status", -156, new(220, 66), new(0.035f, 0.055f, 0.085f, 0.95f));
        hud.AddChild("Core icon").Place(-78, 0, 54, 54).AddIcon(style.Sprite);
        progress = hud.Label("Label", style.Name, new(28, 0), new(152, 56), 20, style.Accent, ScreenKit.SmallestLabelSize);

        // The local variable ties the button to the popup built with it, even if detail later
        // holds another.
        var popup = detail = BuildDetails(canvas, style);
        hud.AddButton().Clicked += () => popup.SetActive(!popup.ActiveSelf);
    }

    protected override void OnLateFrame()
    {
        // Refresh settles the look for this frame, so the flash and text below wait until both ids
        // agree.
        if (displayed != BaseRetrofit.ActiveId)
        {
            Refresh();
            return;
        }

        if (displayed != 0 && !constructing && original.Exists() && replacement.Exists())
        {
            original.Enabled = false;
            // The tint starts at full ice blue with 0.65 seconds left and reaches the original's
            // colour at 0. Unscaled time lets it finish while the game is paused.
            flash = MathF.Max(0, flash - Clock.UnscaledDelta);
            replacement.Color = Color.Lerp(original.Color, Palette.IceBlue, flash / FlashSeconds);
        }

        // Only the evolution style's text changes during a run; other styles keep the name that
        // BuildHud wrote.
        if (displayed == BaseRetrofit.Evolution && progress.Exists() && TempDataManager.instance.OrNull() is { } run)
            progress.Text = $"{BaseRetrofitCatalog.Get(displayed)!.Name}\n{EvolutionStatus(run.retrofitCompletedWaves)}";
    }

    protected override void OnDestroy()
    {
        // Gives the base its own picture back, which would otherwise stay hidden after this view
        // is gone.
        original.OrNull()?.Enabled = originalEnabled;
        DestroyHud();
    }

    /// <summary>
    /// Pinning comes before placing, so that the position counts from the canvas's top left corner.
    /// </summary>
    static SceneObject CornerBox(SceneObject canvas, string name, float y, Vector2 size, Color color) =>
        canvas.Box(name, Vector2.Zero, size, color).Pin(Anchor.TopLeft).Place(new(24, y), size);

    static SceneObject BuildDetails(SceneObject canvas, BaseRetrofitCatalog.Definition style)
    {
        var popup = CornerBox(canvas, "Retrofit details", -230, new(396, 280), new(0.025f, 0.045f, 0.075f, 0.98f));
        popup.Label("Label", style.Name, new(0, 101), new(370, 44), 27, style.Accent, ScreenKit.SmallestLabelSize);
        popup.Label("Label", style.Description, new(0, 8), new(360, 136), 22, Color.White, ScreenKit.SmallestLabelSize);

        var close = popup.Box("Close", new(0, -103), new(180, 44), new(0.13f, 0.25f, 0.34f));
        close.Label("Label", BaseRetrofitCatalog.Text("retrofit_close", "关闭", "CLOSE"), Vector2.Zero, new(170, 40), 21,
            Color.White, ScreenKit.SmallestLabelSize);
        close.AddButton().Clicked += () => popup.SetActive(false);
        // Starts hidden; the status box's button opens it.
        return popup.Inactive();
    }

    /// <summary>Keeps the picture's foundation line on the ground, whatever its scale.</summary>
    void PlaceFoundation(SceneObject picture) =>
        picture.LocalPosition = picture.LocalPosition.WithY(groundAnchor.Y - foundationY * picture.LocalScale.Y);

    void DestroyHud()
    {
        // The popup is a child of the canvas, not of the status box, so it has to be destroyed
        // separately.
        hud.OrNull()?.Destroy();
        detail.OrNull()?.Destroy();
    }
}
