/*
 * Waits until the star chart exists, builds the block of buttons below it, and then updates
 * visibility and texts each frame. Build also fills the three text fields that OnFrame writes, so
 * it has to run before them. The block is a child of the chart, not of this component's owner,
 * which is why OnDestroy removes it explicitly.
 */
using Keldmark4.Core;
using Keldmark4.Online;
using Keldmark4.Settings;

namespace Keldmark4.Hud;

/// <summary>The two leaderboard buttons and their status line, shown on the star
/// chart while an endless planet is chosen.</summary>
public class TapEndlessLeaderboardUI : Component
{
    const float Width = 390;
    const int SmallestFontSize = 14;

    public SceneObject? root;
    public UiText global = null!;
    public UiText friends = null!;
    public UiText status = null!;

    protected override void OnFrame()
    {
        var game = GameManager.instance;
        if (game.OrNull()?.titleCanvas.OrNull()?.levelChoosePanel.OrNull() is not { } chart)
            return;

        // Runs again whenever the block no longer exists, so a chart that is created later gets
        // its own.
        if (!root.Exists())
            root = Build(chart.Owner);

        // With no planet chosen the pattern fails, and the block is hidden.
        root.SetActive(game.currentPlanetDataSO is { endlessLevel: true });
        // The texts are picked anew each frame, so a change of language shows without any event.
        global.Text = Bilingual.Pick("TapTap · 无尽总榜", "TapTap · GLOBAL WAVES");
        friends.Text = Bilingual.Pick("TapTap · 好友排行", "TapTap · FRIENDS");
        status.Text = TapEndlessLeaderboard.Message ?? Bilingual.Pick(
            "开局前登录即可参与排名\n仅记录正常对局的最高完成波数",
            "Sign in before starting a run\nHighest completed wave in normal runs");

        // A message that brings its own line breaks shrinks instead.
        status.Wrap = !status.Text.Contains('\n');
    }

    protected override void OnDestroy() => root.OrNull()?.Destroy();

    /// <summary>Adds a button and returns its caption.</summary>
    static UiText Button(SceneObject parent, float y, Action action)
    {
        var button = parent.AddChild("Leaderboard button").Pin(Anchor.Top, pivot: Anchor.Center).Place(0, y, Width, 65);
        button.AddImage(Palette.ServiceButton, catchesPointer: true);
        button.AddButton().Clicked += action;
        // The caption starts empty; OnFrame fills it in the same frame, straight after Build.
        return button.Label("Caption", "", Vector2.Zero, new(380, 60), 25, Color.White, SmallestFontSize);
    }

    SceneObject Build(SceneObject chart)
    {
        var block = chart.AddChild("TapTap leaderboard entry").Pin(Anchor.TopLeft).Place(38, -145, Width, 220);
        // Keeps the chart's layout from arranging the block, which has a fixed place.
        block.Add<LayoutItem>(item => item.Ignore = true);
        global = Button(block, 0, () => TapEndlessLeaderboard.Open(friends: false));
        friends = Button(block, -75, () => TapEndlessLeaderboard.Open(friends: true));

        // The chart's labels scroll past underneath.
        block.AddChild("Status surface").Pin(Anchor.Top, pivot: Anchor.Center).Place(0, -156, Width, 88)
            .AddImage(ReportUITheme.Surface);
        // The label is 390 - 16 = 374 wide, which leaves 8 on either side of the surface.
        status = block.Label("Caption", "", new(0, -153), new(Width - 16, 95), 19, Color.White, SmallestFontSize);
        status.Owner.Pin(Anchor.Top, Anchor.Center);
        return block;
    }
}
