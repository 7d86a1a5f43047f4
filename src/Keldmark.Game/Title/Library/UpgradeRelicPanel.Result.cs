using System.Text.RegularExpressions;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Title;

// The celebration after a level-up, at whose end the screen closes itself.
public sealed partial class UpgradeRelicPanel
{
    const int SparkCount = 24;
    const float BurstAt = 0.12f;
    const float BurstSeconds = 0.65f;
    const float IconPeakAt = 0.32f;
    const float FanfareAt = 0.35f;
    const float ReadingSeconds = 1.1f;

    static readonly Vector2 IconCenter = new(0, 104);

    Sequence? upgradeAnimation;

    public static UiText ResultLabel(
        SceneObject parent, string text, float x, float y, float width, float height, int fontSize, Color color) =>
        parent.AddChild("Upgrade result text").Place(x, y, width, height).AddText(text, fontSize, color, bold: true).BestFit(16);

    public void PlayUpgradeResult(int oldLevel, string oldValue)
    {
        if (relicDataSO is not { } relic)
            return;

        var maxed = relic.GetRelicLevel() >= relic.maxLevel;
        var tint = maxed ? Palette.Title.UpgradeRelicPanelMaxed : Palette.Title.UpgradeRelicPanelUpgraded;
        var stage = AddStage();
        var timeline = upgradeAnimation = new Sequence().Unscaled().BoundTo(Owner);
        timeline.Insert(0, stage.TweenAlpha(1, 0.12f));

        ResultLabel(stage.Owner, ResultHeading(maxed), 0, 263, 720, 60, 42, tint);
        AddIcon(stage.Owner, relic, tint, timeline);
        AddChanges(stage.Owner, relic, oldLevel, oldValue, tint, timeline);
        for (var i = 0; i < SparkCount; i++)
            AddSpark(stage.Owner, i, tint, timeline);

        timeline.InsertCallback(FanfareAt, () => AudioManager.instance.OrNull()?.PlayClip(maxed ? "upgrade full" : "unlock"))
            .AppendInterval(ReadingSeconds)
            .Append(stage.TweenAlpha(0, 0.24f))
            .OnComplete(Owner.Destroy);
        AudioManager.instance.OrNull()?.PlayClip("upgrade");
    }

    protected override void OnDestroy() => upgradeAnimation?.Kill();

    static string ResultHeading(bool maxed) =>
        maxed ? Bilingual.Pick("遗物满级！", "RELIC MAXED!") : Bilingual.Pick("遗物升级！", "RELIC UPGRADED!");

    /// <summary>Values are marked black for the pale cards, which could not be read on the dark backdrop.</summary>
    static string WithoutBlack(string text) => BlackMarkup().Replace(text, "$1");

    [GeneratedRegex("<color=black>(.*?)</color>")]
    private static partial Regex BlackMarkup();

    static void AddIcon(SceneObject stage, RelicDataSO relic, Color tint, Sequence timeline)
    {
        var icon = stage.AddChild("Upgrade relic icon").Place(IconCenter, new(164));
        icon.AddIcon(relic.relicIcon);
        icon.SetScale(0.35f);
        var outline = RelicRarityOutline.Create(icon, tint);
        outline.Owner.SizeDelta = new(24);

        timeline.Insert(0, icon.TweenScale(1.25f, IconPeakAt).Eased(Ease.OutBack))
            .Insert(IconPeakAt, icon.TweenScale(1, 0.18f))
            .Insert(IconPeakAt, icon.ShakePosition(new(9), 0.25f, vibrato: 14))
            .Insert(BurstAt, outline.Owner.TweenScale(1.65f, BurstSeconds).Eased(Ease.OutCubic))
            .Insert(BurstAt, outline.TweenAlpha(0, BurstSeconds));
    }

    static void AddChanges(SceneObject stage, RelicDataSO relic, int oldLevel, string oldValue, Color tint, Sequence timeline)
    {
        var levels = ResultLabel(stage, $"LV {oldLevel}  →  LV {relic.GetRelicLevel()}   +1", 0, -27, 720, 62, 38, tint).Owner;
        levels.SetScale(0.7f);
        timeline.Insert(IconPeakAt, levels.TweenScale(1, 0.26f).Eased(Ease.OutBack));

        ResultLabel(stage, WithoutBlack($"{oldValue}  →  {relic.GetCurrentLevelValueString()}"), 0, -80, 700, 42, 28, tint);
        ResultLabel(stage, WithoutBlack(relic.GetDescWithCurrentLevel()), 0, -185, 700, 152, 26, Color.White);
        ResultLabel(stage, Chinese ? "升级已保存" : "UPGRADE SAVED", 0, -285, 700, 35, 20, new(0.65f, 0.8f, 0.8f));
    }

    static void AddSpark(SceneObject stage, int index, Color tint, Sequence timeline)
    {
        var (length, reach) = index % 2 == 0 ? (22, 250) : (12, 190);
        var degrees = index * 360f / SparkCount;
        var outward = Calc.Direction(degrees);
        var spark = stage.AddChild("Upgrade spark").Place(IconCenter + outward * 66, new(length, 5)).AddImage(tint);
        spark.Owner.LocalAngle = degrees;
        timeline.Insert(
            BurstAt, spark.Owner.TweenAnchoredPosition(IconCenter + outward * reach, BurstSeconds).Eased(Ease.OutCubic))
            .Insert(BurstAt, spark.TweenAlpha(0, BurstSeconds));
    }

    UiGroup AddStage()
    {
        var backdrop = Owner.AddChild("Relic upgrade result").Stretch();

        // With a sprite, the theme does not frame it like a dialog.
        backdrop.AddImage(new(0.015f, 0.025f, 0.045f, 0.96f), Sprite.White, catchesPointer: true);

        var stage = backdrop.AddChild("Upgrade stage").Place(0, 0, 760, 640);
        stage.ShrinkToFit(new(800, 680), (Owner.RootCanvas() ?? Owner).Size);
        return stage.Add(new UiGroup { Alpha = 0 });
    }
}
