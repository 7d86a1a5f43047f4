/*
 * Shows a heading and a description on a card next to a point on the screen. Bind must run once
 * before Show, since it finds the canvas and creates the pointer group and the close button. Show
 * then sets the texts, measures them, derives a scale, places the card and lets it appear, in that
 * order, because each step uses the size found before it. Show, Hide and OnDisable all kill the
 * one running animation.
 */
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Hud;

/// <summary>The card that explains a relic beside its cell. It keeps inside the canvas and shrinks when it is too tall.</summary>
public sealed class RelicDetailPopup : Component
{
    const float ScreenMargin = 16;
    const float Padding = 18;
    const float HeadingGap = 12;
    const float CloseSize = 72;
    const float CloseInset = 8;

    /// <summary>From the explained point to the popup's nearer top corner.</summary>
    static readonly Vector2 Reach = new(36, 24);

    Sequence? animationSequence;
    UiGroup group = null!;
    SceneObject canvasRect = null!;
    UiText title = null!;
    UiText body = null!;
    UiButton closeButton = null!;
    /// <summary>
    /// Null while the popup cannot be closed by the user; Show replaces it each time and Hide
    /// clears it.
    /// </summary>
    Action? dismiss;

    public void Bind(UiText titleText, UiText bodyText)
    {
        (title, body) = (titleText, bodyText);
        canvasRect = Owner.RootCanvas() ?? Owner.Root;
        Owner.SetParent(canvasRect, keepWorldPlacement: true);

        group = Owner.GetOrAdd<UiGroup>();
        group.BlocksPointer = group.Interactable = false;
        // This runs before AddCloseButton, so the button's own graphics are left out and can still
        // be clicked.
        foreach (var graphic in Owner.AllBelow<UiGraphic>(includeInactive: true))
            graphic.CatchesPointer = false;

        // The top left pivot makes LocalPosition the card's top left corner, which is what
        // CornerBeside returns.
        Owner.Pin(Anchor.Center, Anchor.TopLeft);
        Adopt(title);
        Adopt(body);
        AddCloseButton();
    }

    /// <summary>Shows the popup beside a screen point. With <paramref name="onDismiss"/> it has a close button.</summary>
    public void Show(string heading, string description, Vector2 point, bool animate, Action? onDismiss)
    {
        dismiss = onDismiss;
        var closable = onDismiss is not null;
        group.BlocksPointer = group.Interactable = closable;
        closeButton.Owner.SetActive(closable);

        Owner.SetActive(true);
        // An animation left over from the last Show would go on writing alpha and scale over the
        // new values.
        animationSequence?.Kill();
        (title.Text, body.Text) = (heading, description);
        title.Owner.SetActive(heading.Length > 0);
        LayOutTexts(closable);

        // Shrinks only a card that is too tall: on a canvas 1000 high, a card of 1200 gets 968 /
        // 1200, about 0.81. The inner maximum keeps the scale positive on a tiny canvas.
        var scale = MathF.Min(1, MathF.Max(canvasRect.Size.Y - 2 * ScreenMargin, 1) / Owner.Size.Y);
        Owner.LocalPosition = CornerBeside(canvasRect.WorldToLocal(point), Owner.Size * scale);
        Owner.BringToFront();
        Appear(scale, animate);
    }

    public void Hide()
    {
        animationSequence?.Kill();
        dismiss = null;
        Owner.SetActive(false);
    }

    protected override void OnDisable() => animationSequence?.Kill();

    /// <summary>
    /// The width is set first because the preferred height of wrapped text depends on it; the text
    /// keeps that width afterwards.
    /// </summary>
    static float HeightAt(UiText text, float width)
    {
        text.Owner.Size = text.Owner.Size.WithX(width);
        return text.PreferredHeight;
    }

    void Adopt(UiText text)
    {
        text.Owner.SetParent(Owner);
        text.Owner.Pin(Anchor.TopLeft);
        text.Alignment = Anchor.TopLeft;
        (text.Wrap, text.Markup, text.Truncate, text.SmallestFontSize) = (true, true, false, null);
    }

    void AddCloseButton()
    {
        var close = Owner.AddChild("Close relic details").Pin(Anchor.TopRight)
            .Place(-CloseInset, -CloseInset, CloseSize, CloseSize);
        close.AddImage(ReportUITheme.ButtonFill);
        closeButton = close.AddButton();
        // The field is read at the click, so one button serves every Show. When a callback is set,
        // it alone is called, and hiding the card is left to it.
        closeButton.Clicked += () => (dismiss ?? Hide)();
        ReportCloseGlyph.Attach(close, CloseSize);
        close.SetActive(false);
    }

    void LayOutTexts(bool closable)
    {
        // A canvas 1920 wide gives 540, and one 300 wide gives 268. With a close button the title
        // loses another 80, so that it does not run beneath it.
        var width = Calc.Clamp(canvasRect.Size.X - 2 * ScreenMargin, 100, 540);
        var bodyWidth = width - 2 * Padding;
        var titleWidth = closable ? bodyWidth - CloseSize - CloseInset : bodyWidth;

        var titleHeight = title.Text.Length == 0 ? 0 : HeightAt(title, titleWidth) + HeadingGap;
        // Keeps the body below the close button even when the title is short or empty.
        if (closable)
            titleHeight = MathF.Max(titleHeight, CloseSize);
        var bodyHeight = HeightAt(body, bodyWidth);

        title.Owner.Place(Padding, -Padding, titleWidth, titleHeight);
        body.Owner.Place(Padding, -Padding - titleHeight, bodyWidth, bodyHeight);
        Owner.Size = new(width, titleHeight + bodyHeight + 2 * Padding);
    }

    /// <summary>The top left corner: to the right of the point where there is room, else to its left.</summary>
    Vector2 CornerBeside(Vector2 point, Vector2 size)
    {
        var room = canvasRect.Rect.Grown(-ScreenMargin);
        var corner = point + Reach;
        // Moving by the width and twice the reach puts the right edge as far left of the point as
        // the left edge was to its right. For a point at 800 and a width of 540, the corner goes
        // from 836 to 224 and the right edge to 764.
        if (corner.X + size.X > room.Right)
            corner.X -= size.X + 2 * Reach.X;

        // The Y value is the card's top, so its lower limit is the bottom plus the height. If the
        // card does not fit, the left and top edges lose nothing sideways but the lower limit wins
        // in height.
        return new(
            MathF.Max(room.Left, MathF.Min(corner.X, room.Right - size.X)),
            MathF.Max(room.Bottom + size.Y, MathF.Min(corner.Y, room.Top)));
    }

    void Appear(float scale, bool animate)
    {
        group.Alpha = animate ? 0 : 1;
        Owner.SetScale(animate ? 0.94f * scale : scale);
        if (!animate)
            return;

        // Unscaled time lets the card appear while the game's time is stopped; fade and growth run
        // side by side.
        animationSequence = new Sequence().Unscaled().BoundTo(Owner)
            .Append(group.TweenAlpha(1, 0.12f))
            .Join(Owner.TweenScale(scale, 0.18f).Eased(Ease.OutCubic));
    }
}
