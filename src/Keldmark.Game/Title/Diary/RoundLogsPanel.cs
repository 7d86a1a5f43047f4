using System.Collections;
using System.Globalization;
using System.Text;
using Keldmark4.Core;
using Keldmark4.Settings;

namespace Keldmark4.Title;

/// <summary>The diary of past runs: an open book with one run on each page. This part fills and turns the pages.</summary>
public sealed partial class RoundLogsPanel : Component
{
    const int LeftPage = 0;
    const int RightPage = 1;
    const float FoldSeconds = 0.2f;
    const float RoomBelowBody = 12;

    /// <summary>The open spread, counted from 0.</summary>
    public int pageIndex;

    public int pageMax;
    public UiText pageIndexText = null!;
    public int pageLogCount = 2;

    List<GameRoundLogData>? logDataList;
    IReadOnlyList<LevelDataSO> planets = [];
    Routine? turn;
    bool built;

    int EntryCount => logDataList?.Count ?? 0;

    /// <summary>The diary's page of the title. The book itself is made when the page is first shown.</summary>
    public static RoundLogsPanel Build(TitleCanvas title)
    {
        var page = title.Owner.AddChild("diaryBackdrop").Stretch().Inactive();
        page.AddImage(ReportUITheme.Backdrop.WithAlpha(0.8f), catchesPointer: true);
        return page.Add<RoundLogsPanel>();
    }

    /// <param name="latest">Open the newest spread instead of staying on the present one.</param>
    public void RefreshLogs(bool latest)
    {
        logDataList = GameFileManager.instance.currentGameFile.logDataList ?? [];
        pageMax = Math.Max(0, (EntryCount - 1) / pageLogCount);
        pageIndex = latest ? pageMax : Math.Clamp(pageIndex, 0, pageMax);
        SpawnContainers();
    }

    /// <summary>Redraws the spread, once there is a book and a log to show in it.</summary>
    public void SpawnContainers()
    {
        if (built && logDataList is not null)
            RefreshLanguage();
    }

    public void RefreshLanguage()
    {
        title.Text = L("diaryTitle");
        previous.Owner.GetBelow<UiText>()!.Text = "‹  " + L("diaryPrevious");
        next.Owner.GetBelow<UiText>()!.Text = L("diaryNext") + "  ›";
        RenderPage(LeftPage, pageLogCount * pageIndex);
        RenderPage(RightPage, pageLogCount * pageIndex + 1);
        ShowPageIndexText();
    }

    public void LastPageButtonClick() => ChangePage(-1);

    public void NextPageButtonClick() => ChangePage(1);

    protected override void OnFirstFrame()
    {
        BuildDiary();
        built = true;
        OpenNewest();
    }

    protected override void OnEnable()
    {
        if (built)
            OpenNewest();
    }

    protected override void OnDisable()
    {
        LanguageWatch.Unsubscribe(RefreshLanguage);
        turn?.Stop();
        turn = null;
        if (built)
            ResetLeaves();
    }

    protected override void OnLateFrame()
    {
        if (built)
            Fit();
    }

    static string L(string key) => LocalizationManager.Instance.OrNull()?.Get(key) ?? key;

    static string Body(GameRoundLogData entry)
    {
        var body = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"{L("waves")}   {entry.waveIndex}\n")
            .Append(CultureInfo.InvariantCulture, $"{L("duration")}   {entry.time}\n")
            .Append(CultureInfo.InvariantCulture, $"{L("difficulty")}   {entry.levelDifficultyLevel}\n\n")
            .Append(CultureInfo.InvariantCulture, $"<b>{L("oreHarvesting")}</b>\n");
        if (entry.oreWithCountList is not { Count: > 0 } ores)
            return body.Append('—').ToString();

        foreach (var ore in ores)
            body.Append(CultureInfo.InvariantCulture, $"{L(ore.oreNameString)}   × {ore.oreCount}\n");
        return body.ToString();
    }

    string Heading(GameRoundLogData entry)
    {
        var planet = planets.FirstOrDefault(each => each.levelIndex == entry.planetIndex);
        var place = planet is null ? $"{L("planet")} {entry.planetIndex}" : L(planet.levelNameKey);
        return $"{L("round")}  {entry.logIndex}\n{place}";
    }

    void OpenNewest()
    {
        RefreshLogs(latest: true);
        SubscribeLanguage();
    }

    void SubscribeLanguage() => LanguageWatch.Subscribe(RefreshLanguage);

    void RenderPage(int side, int entryIndex)
    {
        var entry = logDataList?.ElementAtOrDefault(entryIndex);
        numbers[side].Text = entry is null ? "—" : $"—  {entryIndex + 1}  —";
        headings[side].Text = entry is null ? L("diaryTitle") : Heading(entry);

        var body = bodies[side];
        body.Text = entry is null ? L(EntryCount > 0 ? "diaryEnd" : "diaryEmpty") : Body(entry);
        body.Owner.SizeDelta = BodySize.WithY(MathF.Max(BodySize.Y, body.PreferredHeight + RoomBelowBody));
        scrolls[side].StopMoving();
        scrolls[side].ScrollToTop();
        body.Owner.AnchoredPosition = Vector2.Zero;
    }

    void ShowPageIndexText()
    {
        pageIndexText.Text = $"{pageIndex + 1} / {pageMax + 1}";
        previous.Interactable = turn is null && pageIndex > 0;
        next.Interactable = turn is null && pageIndex < pageMax;
    }

    void ChangePage(int direction)
    {
        var wanted = pageIndex + direction;
        if (!built || turn is not null || wanted < 0 || wanted > pageMax)
            return;

        turn = StartRoutine(TurnPage(direction));
        ShowPageIndexText();
    }

    IEnumerator TurnPage(int direction)
    {
        var (outgoing, incoming) = direction > 0 ? (RightPage, LeftPage) : (LeftPage, RightPage);
        previous.Interactable = next.Interactable = false;
        foreach (var scroll in scrolls)
        {
            scroll.StopMoving();
            scroll.Enabled = false;
        }

        yield return Fold(outgoing, from: 0, to: 1);
        pageIndex += direction;
        RefreshLanguage();
        LayFlat(outgoing);

        yield return Fold(incoming, from: 1, to: 0);
        ResetLeaves();
        turn = null;
        ShowPageIndexText();
    }

    /// <summary>Swings a page about the spine: at 0 it lies flat, at 1 it stands on edge.</summary>
    IEnumerator Fold(int side, float from, float to)
    {
        for (var elapsed = 0f; elapsed < FoldSeconds; elapsed += Clock.UnscaledDelta)
        {
            var lift = Calc.Lerp(from, to, elapsed / FoldSeconds);
            leaves[side].LocalScale = new(MathF.Cos(lift * MathF.PI / 2), 1);
            shadows[side].Color = Palette.Title.FoldShadow.Faded(lift);
            yield return null;
        }
    }

    void LayFlat(int side)
    {
        leaves[side].SetScale(1);
        shadows[side].Color = Color.Clear;
    }

    void ResetLeaves()
    {
        for (var side = LeftPage; side <= RightPage; side++)
        {
            LayFlat(side);
            scrolls[side].Enabled = true;
        }
    }
}
