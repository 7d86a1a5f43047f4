using Keldmark4.Core;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Waves;

/// <summary>What the weapon and the relic supply panel are both made of.</summary>
static class SupplyPanelParts
{
    /// <summary>What a reroll button reads, in every language, once only an ad can pay for it.</summary>
    public const string AdRerollCaption = "广告刷新";

    public static readonly Vector2 CardSize = new(400, 610);

    const float FooterDrop = 350;
    const float ButtonHeight = 78;
    const float SymbolRoom = 72;

    /// <summary>The backdrop and the heading. Returns the stage, which is drawn in its final colours.</summary>
    public static SceneObject AddSupplyStage(this SceneObject panel, string titleKey, Color accent)
    {
        panel.AddChild("backdrop").Stretch().AddImage(ReportUITheme.Backdrop.WithAlpha(0.94f), catchesPointer: true);
        var stage = panel.AddChild("Report theme supply stage").Stretch();
        stage.AddChild("glow").Place(0, 50, 2300, 1250).AddImage(accent.WithAlpha(0.13f), Content.Art("ui/softGlow"));
        AddFooter(stage);
        stage.AddChild("title").Place(0, 452, 900, 70).AddMenuCaption(titleKey, 50, ReportUITheme.Heading, bold: true);
        stage.AddChild("rule").Place(0, 408, 620, 2).AddImage(ReportUITheme.Border);
        stage.AddChild("ruleAccent").Place(0, 408, 120, 4).AddImage(accent);
        return stage;
    }

    public static SceneObject AddCardRow(this SceneObject stage)
    {
        var row = stage.AddChild("cards").Place(0, 48, 0, CardSize.Y);
        row.Add(new RowLayout { Spacing = 52, Alignment = Anchor.Center });
        row.Add(new SizeFitter { FitWidth = true });
        row.Add<OfferRow>();
        return row;
    }

    public static SceneObject AddActionRow(this SceneObject stage)
    {
        var row = stage.AddChild("actions").Place(0, -418, 1400, ButtonHeight);
        row.Add(new RowLayout { Spacing = 32, Alignment = Anchor.Center });
        return row;
    }

    public static UiText AddScheduleLine(this SceneObject stage) =>
        stage.AddChild("schedule").Place(0, -496, 1500, 56).AddText("", 26, ReportUITheme.Muted).BestFit(14);

    /// <summary>A reroll button; the left end stays free for its symbol, and the right end for a price.</summary>
    public static UiButton AddRerollButton(this SceneObject row, string name, Action handler, float priceRoom, out UiText count)
    {
        var button = AddActionButton(row, name, 360 + priceRoom, handler);
        var caption = button.Owner.AddChild("caption").Pin(Anchor.Left).Place(SymbolRoom, 0, 130, 50)
            .AddText("", 28, ReportUITheme.Ink, Anchor.Left).BestFit(16);
        count = button.Owner.AddChild("count").Pin(Anchor.Right).Place(-26 - priceRoom, 0, 124, 50)
            .AddText("", 30, Color.White, Anchor.Right).BestFit(16);
        button.Owner.Add(new RerollCaption { label = caption, count = count });
        return button;
    }

    public static void AddSkipButton(this SceneObject row, Action handler)
    {
        var button = AddActionButton(row, "skipButton", 240, handler);
        button.Owner.AddChild("caption").Stretch(14).AddMenuCaption("supplySkip", 28);
        MenuButtonTrim.Attach(button, primary: false);
    }

    // Opaque, so that the battle's own buttons do not shine through the panel's.
    static void AddFooter(SceneObject stage)
    {
        var footer = stage.AddChild("footer").Stretch(Anchor.BottomLeft, Anchor.Right, offsetMax: new(0, -FooterDrop));
        footer.AddImage(ReportUITheme.Inset);
        footer.AddChild("rule").Stretch(Anchor.TopLeft, Anchor.TopRight, offsetMin: new(0, -2)).AddImage(ReportUITheme.Border);
    }

    // The panels mark a button's state with white or grey, so its own colour comes from the tints.
    static UiButton AddActionButton(SceneObject row, string name, float width, Action handler)
    {
        var fill = ReportUITheme.ButtonFill;
        var bright = Color.Lerp(fill, ReportUITheme.Accent, 0.2f);
        var dim = Color.Lerp(fill, ReportUITheme.Inset, 0.7f);
        var owner = row.AddChild(name).Place(0, 0, width, ButtonHeight);
        owner.AddImage(Color.White).ControlTint = fill;
        var button = owner.AddButton(handler);
        button.Tints =
            ControlTints.Default with { Normal = fill, Highlighted = bright, Pressed = dim, Selected = fill, Disabled = dim };
        return button;
    }
}
