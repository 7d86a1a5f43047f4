/*
 * Builds one page of a full-screen relic list: a backdrop with a title, up to six rows, an
 * optional notice and a footer. The constructor makes the root object, and the Add methods hang
 * their parts under it, so hiding and destroying the root removes the whole page. The page holds
 * no paging state of its own; row and footer clicks go back to the owner through the delegates it
 * passes in.
 */
using Keldmark4.Core;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>One full-screen page of a relic picker. Its owner builds a new one whenever the page turns.</summary>
sealed class RelicPickerPage
{
    const int RowsPerPage = 6;
    const float TitleHeight = 0.1f;
    const float FirstRowTop = 0.86f;
    const float RowGap = 0.01f;
    const float FooterBottom = 0.04f;

    static readonly Edges RowPadding = new(84, 7, 12, 7);

    readonly RelicPickerStyle style;
    readonly SceneObject root;

    public RelicPickerPage(SceneObject parent, RelicPickerStyle style, string title)
    {
        this.style = style;
        root = parent.AddChild(style.Name).Stretch();
        root.AddImage(style.Backdrop, catchesPointer: true);
        AddLine("Title", title, new(0.15f, style.TitleBottom), new(0.85f, style.TitleBottom + TitleHeight)).BestFit(14, 36);
    }

    public void AddRows(IEnumerable<RelicDataSO> choices, int page, Action<RelicDataSO> choose)
    {
        // Row numbers restart at 0 on each page: with 8 choices, page 1 skips six and puts the
        // last two in rows 0 and 1.
        foreach (var (row, relic) in choices.Skip(page * RowsPerPage).Take(RowsPerPage).Index())
        {
            // With a pitch of 0.115, row 0 spans 0.86 down to 0.755 and row 5 spans 0.285 down to
            // 0.18, so a larger pitch soon runs into the footer.
            var top = FirstRowTop - style.RowPitch * row;
            var bottom = top - style.RowPitch + RowGap;
            var button = AddButton(style.RowName(relic), new(0.2f, bottom), new(0.8f, top), () => choose(relic)).Owner;

            var label = RelicButtonKit.AddLabel(button, RowText(relic));
            label.Alignment = Anchor.Left;
            // Replaces the even padding from AddLabel. The icon is 60 wide and centred 42 from the
            // left edge, so it ends at 72 and the text can start at 84.
            label.Owner.Stretch(RowPadding);
            button.AddChild(style.IconName).Pin(Anchor.Left, Anchor.Center).Place(42, 0, 60, 60).AddIcon(relic.relicIcon);
        }
    }

    /// <summary>
    /// Fits only under a tight row pitch: at 0.11 the sixth row ends at 0.21, just above this band,
    /// while at 0.115 it would end at 0.18 and overlap it.
    /// </summary>
    public void AddNotice(string text) => AddLine("Notice", text, new(0.2f, 0.13f), new(0.8f, 0.2f));

    public void AddFooter(int page, int choiceCount, Action<int> showPage, Action cancel)
    {
        // The arrows are disabled at the ends instead of wrapping. With 12 choices, page 1 has no
        // next page because 2 * 6 is not below 12; a thirteenth choice enables it.
        AddFooterButton("‹", 0.2f, 0.3f, () => showPage(page - 1)).Interactable = page > 0;
        AddFooterButton(RelicButtonKit.L("specialCancel"), 0.35f, 0.65f, cancel);
        AddFooterButton("›", 0.7f, 0.8f, () => showPage(page + 1)).Interactable = (page + 1) * RowsPerPage < choiceCount;
    }

    public void Destroy()
    {
        // Destruction waits for the end of the frame, in which a second click could still land.
        root.SetActive(false);
        root.Destroy();
    }

    /// <summary>The blank line under the name would force a long description down to a tiny size.</summary>
    static string RowText(RelicDataSO relic) => OfferCardText.OnDark(relic.GetDesc()).Replace("\n\n", "\n");

    UiText AddLine(string name, string text, Vector2 min, Vector2 max)
    {
        var label = RelicButtonKit.AddLabel(root, text);
        label.Owner.Stretch(min, max).Name = name;
        return label;
    }

    UiButton AddFooterButton(string caption, float left, float right, Action onClick)
    {
        var button = AddButton(style.ButtonName(caption), new(left, FooterBottom), new(right, style.FooterTop), onClick);
        RelicButtonKit.AddLabel(button.Owner, caption).BestFit(14, 30);
        return button;
    }

    UiButton AddButton(string name, Vector2 min, Vector2 max, Action onClick)
    {
        // NewButton returns a hidden button of zero size pinned to the right, so the anchors must
        // be set before it is shown. The margin is added at the lower corner and subtracted at the
        // upper one, which insets the button on all sides.
        var button = RelicButtonKit.NewButton(root, name, Vector2.Zero, style.ButtonFill, onClick);
        button.Owner.Pin(Anchor.Center).Stretch(min, max, style.ButtonMargin, -style.ButtonMargin).SetActive(true);
        return button;
    }
}
