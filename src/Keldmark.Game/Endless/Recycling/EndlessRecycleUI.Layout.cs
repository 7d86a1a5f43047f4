/*
 * Draws the recycling overlay as a dark backdrop and one panel that is emptied and refilled for
 * each page. Draw reads names, icons and actions by a common index, so Build and Collect must both
 * have run before it. Page buttons change the page and redraw, while an offer's button runs the
 * action stored for it.
 */
using Keldmark4.Core;

namespace Keldmark4.Endless;

// The overlay's pages of choices.
public sealed partial class EndlessRecycleUI
{
    const int ItemsPerPage = 6;

    /// <summary>What the heading and the buttons really cover of the panel.</summary>
    static readonly Vector2 UsedSize = new(900, 650);

    SceneObject panel = null!;
    int page;

    string ModeLine => weapons
        ? Bilingual.Pick("选择一把武器移除，本局伤害加成 +100%", "Remove a weapon: +100% damage for this run")
        : Bilingual.Pick("选择一件遗物，扣除一层，本局矿石获取加成 +100%", "Consume one relic stack: +100% ore collection this run");

    // In a very wide window the skip button, which may be the only way on, would lie below the screen.
    protected override void OnLateFrame() => panel.ShrinkToFit(UsedSize, Owner.Size);

    void Build()
    {
        Owner.AddChild("Backdrop").Stretch().AddImage(Color.Black.WithAlpha(0.94f), catchesPointer: true);
        panel = Owner.AddChild("Choices").Place(0, 0, 900, 680);
    }

    void Draw()
    {
        // ToList takes a copy, so that destroying children cannot disturb the enumeration. Each
        // child is hidden first, so the old page does not show beneath the new one.
        foreach (var child in panel.Children.ToList())
        {
            child.SetActive(false);
            child.Destroy();
        }

        DrawHeading();
        var first = page * ItemsPerPage;
        for (var i = first; i < Math.Min(names.Count, first + ItemsPerPage); i++)
        {
            // Fills two columns, row by row. On page 1, first is 6, so item 9 gives DivRem(3, 2) =
            // (1, 1) and lands at x 215, y 5.
            var (row, column) = Math.DivRem(i - first, 2);
            ButtonAt(names[i], column == 0 ? -215 : 215, 105 - row * 100, 410, 82, actions[i], icons[i]);
        }

        if (page > 0)
            ButtonAt(Bilingual.Pick("上一页", "Previous"), -250, -215, 180, 55, () => TurnPage(-1));
        // Eight offers give a second page, as 6 < 8; exactly six do not, so no empty page can be
        // reached.
        if (first + ItemsPerPage < names.Count)
            ButtonAt(Bilingual.Pick("下一页", "Next"), 250, -215, 180, 55, () => TurnPage(1));
        ButtonAt(Bilingual.Pick("跳过回收", "Skip"), 0, -285, 240, 60, Close);
    }

    void DrawHeading()
    {
        var heading = weapons ? Bilingual.Pick("武器回收", "WEAPON RECYCLING") : Bilingual.Pick("遗物回收", "RELIC RECYCLING");
        panel.Label("Text", heading, new(0, 280), new(850, 60), 36, Color.White, 16);

        var stacking = Bilingual.Pick("可叠加 · 当前回收加成：+", "Stacks additively · Current recycling bonus: +");
        panel.Label(
            "Text", $"{ModeLine}\n{stacking}{Bonus * PercentPerRecycling}%", new(0, 205), new(880, 85), 23, Color.White, 16);
        if (names.Count > 0)
            return;

        var nothing = Bilingual.Pick(weapons ? "至少保留一把武器，当前无可回收武器" : "当前没有可回收的遗物", "No eligible items to recycle");
        panel.Label("Text", nothing, new(0, 0), new(850, 90), 26, Color.White, 16);
    }

    void TurnPage(int step)
    {
        // There is no range check here: Draw creates a page button only when there is a page in
        // that direction.
        page += step;
        Draw();
    }

    void ButtonAt(string text, float x, float y, float width, float height, Action action, Sprite? icon = null)
    {
        var choice = panel.AddChild("Choice").Place(x, y, width, height);
        choice.AddImage(Palette.Endless.EndlessRecycleUIButton, catchesPointer: true);
        choice.AddButton().Clicked += () =>
        {
            // Checked at the click, not when the button is built, so once a choice is made no
            // button acts, Skip included.
            if (!finished)
                action();
        };

        if (icon is null)
        {
            choice.Label("Text", text, new(0, 0), new(width - 16, height - 8), 22, Color.White, 16);
            return;
        }

        // Makes room for the icon: on a 410 wide button the text is 330 wide and moved right by
        // 26, while the icon is centred at -169.
        choice.Label("Text", text, new(26, 0), new(width - 80, height - 8), 22, Color.White, 16);
        choice.AddChild("Icon").Place(-width / 2 + 36, 0, 48, 48).AddIcon(icon);
    }
}
