/*
 * Builds the diary's objects in code and fits them to the screen. BuildDiary hides what the panel
 * held, then adds the cover, both pages, the binding and the controls from back to front, and
 * calls Fit. The texts are created empty; their fields and the arrays indexed by page side keep
 * them within reach for filling. Positions and sizes are in the book's own units, which Fit scales
 * as a whole.
 */
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

// The making of the book: cover, paper, binding and buttons.
public sealed partial class RoundLogsPanel
{
    const int PaperEdges = 3;
    const int RuledLines = 12;

    // One rule runs under each line of an entry's text.
    const float FirstRuleY = 180;
    /// <summary>
    /// Twelve rules at this pitch run from 180 down to 180 - 37 * 11 = -227.
    /// </summary>
    const float RulePitch = 37;

    const int SpineShades = 8;
    const float SmallestScale = 0.1f;

    static readonly Color paper = Palette.Title.DiaryPaper;
    static readonly Color ink = Palette.Title.DiaryInk;
    static readonly Color fadedInk = Palette.Title.DiaryFadedInk;

    static readonly Vector2 BookSize = new(1300, 860);
    static readonly Vector2 ScreenMargins = new(64, 40);
    static readonly Vector2 BookCenter = new(0, 10);
    static readonly Vector2 PageSize = new(600, 680);
    static readonly Vector2 BodySize = new(498, 470);

    static readonly ControlTints ButtonTints = ControlTints.Default with
    {
        Highlighted = new(1.2f, 1.2f, 1.2f),
        Pressed = new(0.7f, 0.8f, 0.9f),
        Disabled = new(0.5f, 0.5f, 0.5f, 0.45f),
    };

    // One of each for the left page and for the right.
    readonly SceneObject[] leaves = new SceneObject[2];
    readonly UiText[] headings = new UiText[2];
    readonly UiText[] bodies = new UiText[2];
    readonly UiText[] numbers = new UiText[2];
    readonly UiScrollView[] scrolls = new UiScrollView[2];
    readonly UiImage[] shadows = new UiImage[2];

    SceneObject book = null!;
    UiText title = null!;
    UiButton previous = null!;
    UiButton next = null!;

    /// <summary>
    /// The caption starts empty and is left to the caller. It is smaller than the button, 260 by 48
    /// on one of 280 by 56.
    /// </summary>
    static UiButton Control(SceneObject parent, string name, float x, float y, float width, float height, Action action)
    {
        var button = parent.Box(name, new(x, y), new(width, height), ReportUITheme.ButtonFill).AddButton(action);
        button.Tints = ButtonTints;
        button.Owner.Label("Label", "", new(0, 0), new(width - 20, height - 8), 22, ReportUITheme.Ink).Truncated().BestFit(16);
        return button;
    }

    void BuildDiary()
    {
        planets = Content.LoadAll<LevelDataSO>(LevelDataSO.Folder);
        // Must run before the book is added, or the book would be hidden with the rest.
        foreach (var child in Owner.Children)
            child.SetActive(false);

        // The name begins with ReportUITheme.ProtectedPrefix, which keeps the theme from
        // recolouring anything in the book. Another name would let it repaint the paper and ink.
        book = Owner.Box("Report theme voyage diary", Vector2.Zero, BookSize, Color.Clear, catchesPointer: false);
        book.Box("Book shadow", new(8, -1), new(1250, 718), new(0, 0, 0, 0.35f), catchesPointer: false);
        book.Box("Leather cover", BookCenter, new(1240, 712), new(0.2f, 0.14f, 0.105f), catchesPointer: false);
        for (var side = LeftPage; side <= RightPage; side++)
        {
            AddPaperEdges(side == LeftPage ? -305 : 305);
            AddPage(side);
        }

        AddBinding();
        title = book.Label("Journal title", "", new(0, 404), new(1050, 42), 30, new(0.91f, 0.87f, 0.77f)).Truncated();
        AddControls();
        Fit();
    }

    /// <summary>The leaves under an open page, each a little narrower and darker than the one below it.</summary>
    void AddPaperEdges(float x)
    {
        // The first leaf is 607 wide with a red of 0.785, the third 603 wide, 6 units higher, with
        // a red of 0.735.
        for (var i = 0; i < PaperEdges; i++)
        {
            var light = 0.025f * (PaperEdges - i);
            book.Box("Paper edge", new(x, 1 + 3 * i), new(607 - 2 * i, 682), new(light + 0.71f, light + 0.66f, light + 0.55f),
                catchesPointer: false);
        }
    }

    void AddPage(int side)
    {
        var page = leaves[side] = book.AddChild("Diary page");
        // Both pages are placed at the book's centre, so the pivot on the inner edge makes each
        // extend outward from the spine, and scaling its width would keep that edge in place.
        page.Pivot = side == LeftPage ? Anchor.Right : Anchor.Left;
        page.Place(BookCenter, PageSize).AddImage(paper);
        for (var i = 0; i < RuledLines; i++)
            page.Box("Ruled line", new(0, FirstRuleY - RulePitch * i), new(510, 1), new(0.45f, 0.36f, 0.24f, 0.12f),
                catchesPointer: false);
        page.Box("Margin line", new(-260, 0), new(1, 580), new(0.65f, 0.28f, 0.2f, 0.2f), catchesPointer: false);

        headings[side] = page.Label(
            "Entry heading", "", new(0, 268), new(BodySize.X, 76), 29, ink).Truncated().BestFit(20);
        headings[side].Bold = true;
        page.Box("Heading rule", new(0, 224), new(BodySize.X, 2), new(0.48f, 0.36f, 0.22f, 0.45f), catchesPointer: false);
        AddBody(page, side);
        numbers[side] = page.Label("Page number", "", new(0, -303), new(490, 30), 18, fadedInk).Truncated();
        // Added last to lie over the page's text. It starts invisible and lets the pointer
        // through, so the entry below can still be scrolled.
        shadows[side] = page.Box("Turning shadow", Vector2.Zero, PageSize, Color.Clear, catchesPointer: false).Require<UiImage>();
    }

    void AddBody(SceneObject page, int side)
    {
        var viewport = page.AddChild("Entry viewport").Place(new(0, -25), BodySize);
        // Practically invisible, but it gives the scroll view an area that catches the pointer
        // between the letters too; the page's decorations let it through.
        viewport.AddImage(new(1, 1, 1, 0.001f), catchesPointer: true);
        viewport.Add<UiClip>();

        var body = bodies[side] = viewport.Label(
            "Entry body", "", new(0, 0), new(BodySize.X, BodySize.Y), 23, ink).Truncated();
        body.Alignment = Anchor.TopLeft;
        body.LineSpacing = 1.4f;
        // Pinned at the top so that a body taller than the viewport extends downward and its first
        // line stays visible.
        body.Owner.Pin(Anchor.Top).Place(Vector2.Zero, BodySize);
        scrolls[side] = viewport.Add(new UiScrollView { Viewport = viewport, Content = body.Owner, UnitsPerNotch = 28 });
    }

    void AddBinding()
    {
        book.Box("Binding", BookCenter, new(10, 682), new(0.3f, 0.23f, 0.16f, 0.55f), catchesPointer: false);
        // The strips are 15 to 50 wide and share one centre. All eight overlap in the middle,
        // where their faint alphas add up to about 0.13, and the shade fades outward.
        for (var i = 0; i < SpineShades; i++)
            book.Box("Spine shade", BookCenter, new(15 + 5 * i, 678), new(0.27f, 0.19f, 0.1f, 0.018f), catchesPointer: false);
    }

    void AddControls()
    {
        previous = Control(book, "Previous pages", -420, -386, 280, 56, LastPageButtonClick);
        next = Control(book, "Next pages", 420, -386, 280, 56, NextPageButtonClick);
        pageIndexText = book.Label("Spread number", "", new(0, -386), new(260, 40), 21, new(0.84f, 0.81f, 0.72f)).Truncated();
        // The handler is bound at once, so TitleCanvas.instance must be set before the diary is
        // built.
        Control(book, "Close diary", 609, 402, 50, 50, TitleCanvas.instance.BackButtonClick).Owner.GetBelow<UiText>()!.Text = "×";
    }

    void Fit()
    {
        // The tighter direction decides. An owner of 1014 by 900 leaves 950 / 1300 = 0.73 across
        // and 1 down, so the scale is 0.73. The book never grows past its own size, and an owner
        // with no size yet gives a negative ratio, which becomes 0.1.
        var room = (Owner.Size - ScreenMargins) / BookSize;
        book.SetScale(Calc.Clamp(MathF.Min(room.X, room.Y), SmallestScale, 1));
    }
}
