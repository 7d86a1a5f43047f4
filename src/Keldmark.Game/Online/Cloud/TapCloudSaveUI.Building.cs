/*
 * Builds the button that opens the cloud save dialog, and the dialog itself. BuildEntry runs once,
 * from Configure, while BuildDialog runs at each opening, because Close destroys the modal with
 * what hangs under it. The buttons only carry their actions; which of them are visible and enabled
 * is decided by Controls, so ShowPreview has to follow BuildDialog.
 */
using Keldmark4.Core;

namespace Keldmark4.Online;

public sealed partial class TapCloudSaveUI
{
    public const int SortOrder = 320;
    const int SmallestFontSize = 16;

    // Labels show their text verbatim, because account names and archive summaries come from outside.
    const float LeftColumn = -220, RightColumn = 220, UpperRow = -140, LowerRow = -230;

    static readonly Vector2 CardSize = new(920, 600);
    /// <summary>
    /// The card's size plus 40 each way; ShrinkToFit gets this one, not the bare card size.
    /// </summary>
    static readonly Vector2 CardWithMargin = new(960, 640);
    static readonly Vector2 ButtonSize = new(390, 66);
    /// <summary>
    /// Taken off a button's size for its caption: a button of 390 by 66 leaves a label of 378 by
    /// 62.
    /// </summary>
    static readonly Vector2 CaptionInset = new(12, 4);

    static UiButton MakeButton(SceneObject parent, string caption, Vector2 position, Vector2 size, Action action)
    {
        var button = parent.Fill(caption, Palette.ServiceButton).Place(position, size).AddButton();
        button.Clicked += action;
        button.Owner.Label("Label", caption, Vector2.Zero, size - CaptionInset, 24, Color.White, SmallestFontSize).Verbatim();
        return button;
    }

    void BuildEntry()
    {
        // Clear of the entry for an unfinished run, which takes the corner above.
        entry = MakeButton(title.Owner, "Cloud saves", new(-210, -156), new(360, 64), Open);
        entry.Owner.Pin(Anchor.TopRight, pivot: Anchor.Center);
        // Kept because ShowEntry rewrites the caption, so the text given above lasts only until
        // its first call.
        entryCaption = entry.Owner.GetBelow<UiText>()!;
    }

    void BuildDialog()
    {
        modal = title.Owner.Fill("TapTap cloud save", Palette.Online.TapCloudSaveUIBackdrop).Stretch();
        modal.Add<UiCanvas>(canvas => canvas.SortOrder = SortOrder);

        var card = modal.Fill("Cloud save card", Palette.Online.TapCloudSaveUICard).Place(Vector2.Zero, CardSize);
        card.ShrinkToFit(CardWithMargin, title.Owner.Size);
        card.Label("Label", Heading, new(0, 240), new(820, 65), 32, Color.White, SmallestFontSize).Verbatim();
        message = card.Label("Label", "", new(0, 55), new(820, 290), 23, Color.White, SmallestFontSize).Verbatim();

        // The messages bring their own line breaks; a long line shrinks rather than leaving one word on the next.
        message.Wrap = false;

        upload = Button("上传本机进度", "UPLOAD LOCAL SAVE", LeftColumn, UpperRow, () => Ask(upload: true));
        restore = Button("恢复云端进度", "RESTORE CLOUD SAVE", RightColumn, UpperRow, () => Ask(upload: false));
        refresh = Button("登录 / 刷新", "SIGN IN / REFRESH", LeftColumn, LowerRow, Refresh);
        close = Button("返回", "BACK", RightColumn, LowerRow, Close);
        // These two take the places of upload and restore. Controls shows one pair or the other,
        // depending on confirming.
        confirm = Button("确认覆盖", "CONFIRM REPLACEMENT", LeftColumn, UpperRow, Commit);
        cancel = Button("取消", "CANCEL", RightColumn, UpperRow, CancelConfirmation);

        UiButton Button(string chinese, string english, float x, float y, Action action) =>
            MakeButton(card, Bilingual.Pick(chinese, english), new(x, y), ButtonSize, action);
    }
}
