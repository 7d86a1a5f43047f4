/*
 * Shows one button for each checkpoint wave, on two pages, and starts a test run from the one
 * clicked. OnFrame polls twice a second: it finds the open star chart, builds missing buttons on
 * it and updates their captions and state from the stored files. A click hands the wave to
 * EndlessCheckpoint as the pending snapshot and then presses the chart's own go button. From then
 * on the entering flag locks the buttons until CancelResume clears it.
 */
using Keldmark4.Core;
using Keldmark4.Title;

namespace Keldmark4.Endless;

/// <summary>The developers' picker on the star chart, which starts a test run from an endless checkpoint.</summary>
public sealed class EndlessCheckpointUI : Component
{
    const int ButtonsPerPage = 10;
    const int Columns = 2;
    /// <summary>
    /// Rows count upward from the bottom left corner, so the earliest waves go in row 4, the top
    /// one.
    /// </summary>
    const int TopRow = ButtonsPerPage / Columns - 1;
    const float RefreshSeconds = 0.5f;
    const float FailureSeconds = 5;

    static readonly Vector2 FirstCorner = new(38, 34);
    static readonly Vector2 CellSize = new(202, 78);
    static readonly Vector2 ButtonSize = new(190, 68);

    readonly UiButton?[] buttons = new UiButton?[EndlessCheckpoint.Waves.Count];
    readonly UiText[] captions = new UiText[EndlessCheckpoint.Waves.Count];
    /// <summary>
    /// In unscaled time; setting it to 0 makes the next frame refresh.
    /// </summary>
    float nextCheck;
    bool entering;
    int page;
    UiButton? pager;
    UiText pageCaption = null!;

    /// <summary>The player backed out of the start, so the chosen checkpoint must not land in a later run.</summary>
    public void CancelResume()
    {
        // Drops only a test resume; a pending automatic one stays.
        EndlessCheckpoint.CancelTestResume();
        entering = false;
        nextCheck = 0;
    }

    protected override void OnFrame()
    {
        if (!EndlessCheckpoint.PickerEnabled)
        {
            Hide();
            return;
        }

        if (Clock.UnscaledTime < nextCheck)
            return;

        // Set before the chart is looked up, so a closed chart is also checked only twice a
        // second. On an endless planet a refresh reads the checkpoint files of both pages.
        nextCheck = Clock.UnscaledTime + RefreshSeconds;
        var chart = GameManager.instance.OrNull()?.titleCanvas.OrNull()?.levelChoosePanel;
        if (!chart.Exists() || !chart.Owner.IsActive)
            return;

        var endless = GameManager.OnEndlessPlanet;
        RefreshPager(chart.Owner, endless);
        for (var index = 0; index < buttons.Length; index++)
            RefreshButton(chart.Owner, index, endless);
    }

    static (UiButton Button, UiText Caption) AddButton(SceneObject chart, string name, Vector2 corner, Vector2 size, Edges insets)
    {
        var box = chart.AddChild(name).Pin(Anchor.BottomLeft).Place(corner, size);
        box.Add(new LayoutItem { Ignore = true });
        box.AddImage(Palette.Endless.EndlessCheckpointUIFill, catchesPointer: true);
        return (box.AddButton(), box.AddChild("Caption").Stretch(insets).AddText("", 19, Color.White).BestFit(14));
    }

    void Hide()
    {
        foreach (var button in buttons)
            button.OrNull()?.Owner.SetActive(false);
        pager.OrNull()?.Owner.SetActive(false);
    }

    void RefreshPager(SceneObject chart, bool endless)
    {
        if (!pager.Exists())
        {
            (pager, pageCaption) = AddButton(chart, "Checkpoint page", new(38, 424), new(392, 44), default);
            pager.Clicked += TurnPage;
        }

        pager.Owner.SetActive(endless);
        pager.Interactable = !entering;
        pageCaption.Text = (page == 1 ? "55–100" : "5–50") + Bilingual.Pick(" 波  ·  点击切换页面", "  ·  SWITCH PAGE");
    }

    void RefreshButton(SceneObject chart, int index, bool endless)
    {
        var button = buttons[index].OrNull() ?? Build(chart, index);
        // Indexes 0 to 9 are page 0, waves 5 to 50; the rest are page 1.
        button.Owner.SetActive(endless && page == index / ButtonsPerPage);
        if (!endless)
            return;

        var wave = EndlessCheckpoint.Waves[index];
        var saved = EndlessCheckpoint.HasSnapshot(wave, GameManager.instance.currentPlanetIndex, out var savedAt);
        button.Interactable = saved && !entering;
        captions[index].Text = saved
            ? Bilingual.Pick($"从第 {wave} 波测试", $"TEST WAVE {wave}") + "\n" + savedAt
            : Bilingual.Pick($"第 {wave} 波 · 未保存\n抵达后自动更新", $"WAVE {wave} · LOCKED\nSAVE ON ARRIVAL");
    }

    UiButton Build(SceneObject chart, int index)
    {
        // Index 13 is the fourth on its page: column 1, row 4 - 3 / 2 = 3, so its corner is (240,
        // 268).
        var cell = new Vector2(index % Columns, TopRow - index % ButtonsPerPage / Columns);
        var name = $"Resume endless wave {EndlessCheckpoint.Waves[index]}";
        var (button, caption) = AddButton(chart, name, FirstCorner + cell * CellSize, ButtonSize, new(6, 3, 6, 3));
        button.Owner.GetOrAdd<SpaceButtonFeedback>();
        button.Clicked += () => Resume(index);
        captions[index] = caption;
        return buttons[index] = button;
    }

    void TurnPage()
    {
        page = 1 - page;
        nextCheck = 0;
    }

    void Resume(int index)
    {
        if (entering || !EndlessCheckpoint.PickerEnabled)
            return;

        if (!EndlessCheckpoint.RequestResume(EndlessCheckpoint.Waves[index]))
        {
            captions[index].Text = Bilingual.Pick("快照无法载入\n请查看日志", "LOAD FAILED\nCHECK LOG");
            // Holds back the refresh that would overwrite the failure caption. Turning the page or
            // cancelling ends the wait early.
            nextCheck = Clock.UnscaledTime + FailureSeconds;
            return;
        }

        // The snapshot is already pending here, as the level start needs. The buttons are locked
        // at once because the next refresh may be half a second away.
        entering = true;
        foreach (var button in buttons)
            button.OrNull()?.Interactable = false;
        GameManager.instance.titleCanvas.GoButtonClick();
    }
}
