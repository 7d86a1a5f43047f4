/*
 * Builds the notebook page once, in the constructor, and keeps references to the few texts and the
 * picture box that vary. StoryCanvas then calls Write and Illustrate for each page it shows, fades
 * the page through Group, and scales or clones Sheet. The page itself catches no pointer input, as
 * StoryCanvas reads the mouse and keys directly.
 */
namespace Keldmark4.Core;

/// <summary>The ruled page of the field notebook, and the places on it that change from page to page.</summary>
sealed class NotebookPaper
{
    public static readonly Vector2 Size = new(1080, 660);

    const int Rulings = 9;
    const int SmallPrint = 19;

    readonly SceneObject illustration;
    readonly UiText noteNumber;
    readonly UiText noteTitle;
    readonly UiText noteBody;
    readonly UiText noteFooter;

    public NotebookPaper(SceneObject canvas)
    {
        Sheet = canvas.Box("Field notebook", Vector2.Zero, Size, new(0.94f, 0.92f, 0.86f), catchesPointer: false);
        // One group over the whole sheet lets a single alpha fade the paper, its writing and its
        // picture together.
        Group = Sheet.Add<UiGroup>();

        Sheet.Box("Binding", new(-472, 0), new(2, 590), new(0.65f, 0.32f, 0.27f, 0.45f), catchesPointer: false);
        // Nine lines, 46 apart, run from y = -200 up to y = 168, which spans the height of the
        // story text.
        for (int i = 0; i < Rulings; i++)
            Sheet.Box("Ruling", new(0, -200 + 46 * i), new(970, 1), Palette.Core.NotebookPaperRule.WithAlpha(0.08f),
                catchesPointer: false);

        var label = Writing("Notebook label", new(40, 280), new(930, 35), SmallPrint, Palette.Core.NotebookPaperPencil);
        label.Text = Bilingual.Pick("岚垣站 4 / 探索笔记", "KELDMARK 4 / FIELD NOTES");
        Sheet.Box(
            "Header rule", new(15, 248), new(930, 2), Palette.Core.NotebookPaperRule.WithAlpha(0.3f), catchesPointer: false);
        noteNumber = Writing("Page number", new(345, 278), new(250, 35), SmallPrint, Palette.Core.NotebookPaperPencil);
        noteNumber.Alignment = Anchor.Right;
        noteTitle = Writing("Title", new(200, 193), new(540, 66), 36, Palette.Core.NotebookPaperInk).BestFit(26);
        noteBody = Writing("Story", new(200, -58), new(540, 344), 32, Palette.Core.NotebookPaperInk).BestFit(22);

        // From the top and at the pitch of the rulings, so that the lines stand on them.
        (noteBody.Alignment, noteBody.LineSpacing) = (Anchor.TopLeft, 1.227f);
        illustration = Sheet.Box("Game specimen", new(-280, 8), new(230, 260), new(0.88f, 0.87f, 0.81f), catchesPointer: false);
        noteFooter = Writing("Continue", new(45, -278), new(900, 40), SmallPrint, Palette.Core.NotebookPaperPencil);
    }

    public SceneObject Sheet { get; }

    public UiGroup Group { get; }

    /// <param name="number">Counted from 1.</param>
    public void Write(int number, int pageCount, string title, string body, string footer)
    {
        // Numbers are padded to two digits, so page 3 of 4 reads "03 / 04".
        noteTitle.Text = $"{number:00}  {title}";
        noteNumber.Text = $"{number:00} / {pageCount:00}";
        noteBody.Text = body;
        noteFooter.Text = footer;
    }

    public void Illustrate(Sprite? picture)
    {
        // The underline is a child of the box too and goes with the old picture, so it must be
        // drawn again below on each call, even when there is no picture.
        foreach (var old in illustration.Children)
            old.Destroy();

        if (picture is not null)
            illustration.AddChild("Existing game icon").Place(0, 12, 156, 156).AddIcon(picture);

        illustration.Box("Specimen underline", new(0, -93), new(130, 2), new(0.33f, 0.38f, 0.33f, 0.35f), catchesPointer: false);
    }

    /// <summary>
    /// Texts start empty and left-aligned, directly on the sheet, so they scale and fade with it
    /// and are copied when a page turns.
    /// </summary>
    UiText Writing(string name, Vector2 position, Vector2 size, int fontSize, Color color) =>
        Sheet.AddChild(name).Place(position, size).AddText("", fontSize, color, Anchor.Left);
}
