/*
 * Shows a run of story entries as notebook pages, then hands control back through a callback.
 * NewStoryCanvas spawns the canvas, and one of the two Start methods must follow, since OnFrame
 * does nothing until OpenNotebook has built the paper. From then on OnFrame refits the page and
 * turns a press into TurnPage or, on the last page, Close. Input is held back by the ending and
 * turningPage flags and by the acceptAfter time, which each fade or page change sets anew.
 */
using System.Collections;
using Keldmark4.Ads;

namespace Keldmark4.Core;

/// <summary>Tells the story as a field notebook whose pages the player turns. All of it runs on unscaled time.</summary>
public sealed class StoryCanvas : Component
{
    const int SortOrder = 6000;
    const int OpeningPages = 4;
    const int AftermathPages = 3;
    const float FadeInSeconds = 0.55f;
    const float PageReadySeconds = 0.3f;
    const float TurnSeconds = 0.72f;
    const float RestAfterTurn = 0.12f;
    const float FadeOutSeconds = 0.5f;
    const float RevealSeconds = 0.65f;

    /// <summary>The page with its margins; on a smaller canvas it shrinks.</summary>
    static readonly Vector2 RoomNeeded = new(1160, 740);

    public List<StoryContainer> storyContentList = [];

    /// <summary>The template's own text. The notebook writes in the same font and hides it.</summary>
    public UiText storyContentText = null!;

    public UiImage bgImage = null!;

    NotebookPaper paper = null!;
    /// <summary>
    /// The folding copy of the previous page; it is destroyed when its turn completes, so check
    /// that it exists before use.
    /// </summary>
    SceneObject? turningSheet;
    Action? onIntroductionFinished;
    bool notebookMode;
    bool ending;
    bool turningPage;
    bool aftermath;
    /// <summary>
    /// Whether the offer panel was open on the previous notebook frame, so the frame right after it
    /// closes is still ignored.
    /// </summary>
    bool offerWasOpen;
    int firstStoryPage;
    int notebookPageCount;
    int notebookPage;
    float acceptAfter;

    bool OnLastPage => notebookPage == notebookPageCount - 1;

    static bool PlayerGoesOn => Mouse.WasPressed() || Keyboard.WasPressed(Key.Space) || Keyboard.WasPressed(Key.Return);

    public static StoryCanvas NewStoryCanvas() => Templates.Spawn<StoryCanvas>(StoryCanvasTemplate.Path);

    public void StartGameBeginStory(Action finished) => OpenNotebook(0, OpeningPages, finished);

    /// <summary>
    /// Shows entries 4 to 6. The flag changes the last footer and makes Close stop on black,
    /// because the callback restarts the game.
    /// </summary>
    public void StartBaseDestroyedStory()
    {
        aftermath = true;
        OpenNotebook(OpeningPages, AftermathPages, GameManager.instance.RestartGame);
    }

    protected override void OnEnable() => CoverScreen();

    protected override void OnFirstFrame() => CoverScreen();

    protected override void OnFrame()
    {
        if (!notebookMode)
            return;

        // Runs before the input checks, so the page follows a resized window even while it is
        // turning or fading.
        FitToScreen();

        // The notebook reads raw input, so it would also see what is meant for a dialog on top, down to the closing press.
        bool coveredByOffer = AdOfferPanel.IsOpen || offerWasOpen;
        offerWasOpen = AdOfferPanel.IsOpen;
        if (coveredByOffer || ending || turningPage || Clock.UnscaledTime < acceptAfter || !PlayerGoesOn)
            return;

        if (OnLastPage)
            StartRoutine(Close());
        else
            TurnPage();
    }

    void CoverScreen()
    {
        Owner.Require<UiCanvas>().SortOrder = SortOrder;
        bgImage.Sprite = null;
        bgImage.Color = Color.Black;
        bgImage.CatchesPointer = true;
        bgImage.Owner.Stretch().SetScale(1);
        bgImage.Owner.SendToBack();
    }

    void OpenNotebook(int firstEntry, int pages, Action finished)
    {
        (firstStoryPage, notebookPageCount, onIntroductionFinished) = (firstEntry, pages, finished);
        notebookMode = true;
        CoverScreen();
        storyContentText.Owner.SetActive(false);
        foreach (var entry in storyContentList)
            entry.storyContainer.SetActive(false);

        // The paper is created after CoverScreen has sent the backing to the back, and must exist
        // before FitToScreen and ShowPage use it.
        paper = new NotebookPaper(Owner);
        FitToScreen();
        ShowPage(0);
        paper.Group.Alpha = 0;
        Gently(paper.Group.TweenAlpha(1, FadeInSeconds));
        // Must come after ShowPage, whose shorter wait it overwrites; otherwise a press could turn
        // the page before the fade-in is over.
        IgnoreInputFor(FadeInSeconds);
    }

    void FitToScreen()
    {
        // The tighter side decides and the page never grows: a canvas of 870 x 740 gives 0.75 and
        // 1, so the scale is 0.75.
        var room = Owner.Size / RoomNeeded;
        float scale = MathF.Min(1, MathF.Min(room.X, room.Y));
        paper.Sheet.SetScale(scale);
        if (!turningSheet.Exists())
            return;

        turningSheet.SetScale(scale);
        // The copy pivots on its left edge, so it is placed half a scaled page left of centre to
        // lie exactly over the real page: -540 at full scale.
        turningSheet.AnchoredPosition = new(-NotebookPaper.Size.X / 2 * scale, 0);
    }

    void ShowPage(int page)
    {
        notebookPage = page;
        IgnoreInputFor(PageReadySeconds);

        // Pages count from 0 within this telling, entries across the whole story: aftermath page 2
        // is entry 4 + 2 = 6.
        int entry = firstStoryPage + page;
        string body = LocalizationManager.Instance.Get(storyContentList[entry].storyContentStringKey);
        paper.Write(page + 1, notebookPageCount, StoryEntries.Title(entry), body, Footer());
        paper.Illustrate(StoryEntries.Picture(entry));
        AudioManager.instance.PlayClip("switch4");
    }

    string Footer()
    {
        if (!OnLastPage)
            return Bilingual.Pick("点击翻到下一页  →", "CLICK TO TURN THE PAGE  →");

        return aftermath
            ? Bilingual.Pick("记录结束  /  点击返回太空", "END OF NOTES / RETURN TO SPACE")
            : Bilingual.Pick("记录结束  /  点击开始", "END OF NOTES / CLICK TO BEGIN");
    }

    // A copy of the old page folds away about its left edge, and the real page underneath already shows the next one.
    void TurnPage()
    {
        turningPage = true;
        // Ends a fade that may still be running, so that the copy is taken from a fully opaque
        // page.
        paper.Group.KillTweens();
        paper.Group.Alpha = 1;

        // Cloned before ShowPage rewrites the paper, so the copy keeps the old text and picture.
        var sheet = turningSheet = paper.Sheet.Clone(Owner);
        sheet.Name = "Turning notebook page";
        sheet.Pivot = Anchor.Left;
        FitToScreen();
        var fold = sheet.AddChild("Page fold shading").Stretch().AddImage(new(0.16f, 0.13f, 0.09f, 0));

        ShowPage(notebookPage + 1);
        // Added after the cloning, so the shadow lies on the new page only, and it clears while
        // the old one folds away.
        var pageShadow = paper.Sheet.AddChild("Turning page shadow").Stretch().AddImage(new(0.12f, 0.1f, 0.07f, 0.22f));

        Gently(fold.TweenAlpha(0.16f, TurnSeconds));
        Gently(pageShadow.TweenAlpha(0, TurnSeconds));
        // At a yaw of -90 degrees the copy stands edge-on and is no longer visible, so it can be
        // destroyed without a jump.
        Gently(sheet.TweenRotation(0, TurnSeconds, yaw: -90)).OnComplete(() =>
        {
            sheet.Destroy();
            pageShadow.Owner.Destroy();
            turningPage = false;
            IgnoreInputFor(RestAfterTurn);
        });
    }

    IEnumerator Close()
    {
        // Stays set for good, so no further press can start a second Close.
        ending = true;
        yield return EndOf(paper.Group.TweenAlpha(0, FadeOutSeconds));
        yield return null;

        // The callback is cleared before it runs, so it cannot be run again from here.
        var finished = onIntroductionFinished;
        onIntroductionFinished = null;
        Log.Guard(finished);

        // The aftermath stays black until the reload takes the canvas away.
        if (aftermath)
            yield break;

        yield return null;
        // The page is already gone; fading the black backing uncovers what lies behind the canvas.
        yield return EndOf(bgImage.TweenAlpha(0, RevealSeconds));
        Owner.Destroy();
    }

    /// <summary>
    /// Replaces the earlier deadline and does not add to it, so the last call wins even if its wait
    /// is shorter.
    /// </summary>
    void IgnoreInputFor(float seconds) => acceptAfter = Clock.UnscaledTime + seconds;

    Tween Gently(Tween tween) => tween.Eased(Ease.InOutSine).Unscaled().BoundTo(Owner);

    Wait EndOf(Tween fade)
    {
        Gently(fade);
        return Wait.Until(() => !fade.IsAlive);
    }
}
