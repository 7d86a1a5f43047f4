/*
 * Hands the engine a definition whose callback builds the whole scene: sprites, coloured shapes
 * and a line in the world, then a canvas with a text panel at the left and a scrolling list of
 * controls at the right. The helpers for sprites and rows return what they made, so that each
 * caller adds its own shift, material or control. The static fields hold only colours and texts;
 * the one changing value, the click count, lives in the button's handler.
 */
namespace Keldmark.Dev;

/// <summary>A scene without the game, for checking the engine's drawing, text and controls in the real window.</summary>
static class Showcase
{
    static readonly Color Panel = Color.Hex("#0d1822"), Control = Color.Hex("#17576b"), Accent = Color.Hex("#3cd0ec");

    /// <summary>
    /// Together these need Latin letters with accents, Cyrillic, Chinese in both forms, Japanese
    /// and Korean, so a missing glyph shows up here.
    /// </summary>
    static readonly string[] Greetings =
    [
        "English: hold the line", "简体中文：守住防线", "Русский: держать оборону", "Português: não recuem",
            "Español: ¡aguantad la línea!",
        "Deutsch: Stellung halten, größte Mühe", "日本語：防衛線を守れ", "Français : tenez bon, ça presse",
            "Polski: utrzymać linię, źdźbło",
        "한국어: 전선을 지켜라", "繁體中文：守住防線", "Italiano: tenete la città",
    ];

    public static GameDefinition Definition => new(typeof(Showcase).Assembly, Build);

    static void Build()
    {
        BuildWorld();
        var canvas = new SceneObject("canvas");
        canvas.Add<UiCanvas>();
        BuildTexts(canvas.AddChild("texts").Pin(Anchor.TopLeft).Place(30, -30, 620, 700));
        BuildControls(canvas.AddChild("controls").Pin(Anchor.TopRight).Place(-30, -30, 480, 560));
    }

    static void BuildWorld()
    {
        new SceneObject("camera") { Position = new(0, -1.25f) }.Add<Camera>().Size = 7.5f;
        AddSprite("backdrops/planet01", 0).SortingOrder = -1;
        AddSprite("base/keldmark", 0).Position += new Vector2(0, 0.6f);
        AddSprite("monsters/boss0", -3).Position += Vector2.UnitY;
        AddSprite("monsters/boss0", 3).Material = new(new Shader { Silhouette = true });

        // The three ellipses share one mesh and are spread evenly, at the angles 90, 210 and 330.
        var lights = new SceneObject("lights").Add(new MeshVisual { Material = new(new Shader { Additive = true }) });
        foreach (var (i, color) in new[] { Color.Red, Color.Green, Color.Blue }.Index())
            lights.Mesh.Ellipse(
                Calc.Direction(90 + 120 * i) + Vector2.UnitY, new(2.2f), color, color.WithAlpha(0.2f), segments: 48);

        var line = new SceneObject("line").Add(new LineVisual { StartWidth = 0.3f, RoundCaps = true, StartColor = Accent });
        line.SetPoints(new(-3, -6), new(-1, -5), new(1, -7), new(3, -5.5f));
    }

    /// <summary>
    /// Starts each sprite at y -3.5, from where callers shift it: the base ends at -2.9 and the
    /// left boss at -2.5.
    /// </summary>
    static SpriteVisual AddSprite(string art, float x) =>
        new SceneObject(art) { Position = new(x, -3.5f) }.Add(new SpriteVisual { Sprite = Content.Art(art) });

    static void BuildTexts(SceneObject panel)
    {
        const string Markup = "<b>Bold <color=#ffb02e>amber <size=44>large</size></color></b> <color=lime>lime</color>\n"
            + "∞ × · → ↑ ‹ › — – − … ✓ ● ◉\n";
        panel.AddImage(Panel.WithAlpha(0.85f));
        panel.AddChild("text").Stretch(20)
            .AddText(Markup + string.Join('\n', Greetings), 30, Color.White, Anchor.TopLeft).LineSpacing = 1.3f;
    }

    static void BuildControls(SceneObject panel)
    {
        // The bar is a child of the panel and not of the list, so that it stays in place while the
        // rows scroll.
        panel.AddImage(Panel);
        var view = panel.AddScrollView();
        var list = view.Content;
        var track = panel.AddChild("bar").Stretch(Anchor.BottomRight, Anchor.TopRight, new(-14, 8), new(-4, -8));
        track.AddImage(Control, catchesPointer: true);
        var handle = track.AddChild("handle").Stretch().AddImage(Accent);
        view.VerticalBar = track.Add(new UiScrollbar { Handle = handle.Owner, Face = handle });
        list.Add(new ColumnLayout { Spacing = 14, Padding = new(20), Alignment = Anchor.Top });
        list.Add<SizeFitter>().FitHeight = true;

        // The count goes up before it is formatted, so the first click shows and logs "Clicks: 1".
        var (counter, caption) = AddRow(list, "Clicks: 0");
        var clicks = 0;
        counter.AddButton().Clicked += () => Log.Info(caption.Text = $"Clicks: {++clicks}");

        var (toggle, _) = AddRow(list, "Toggle");
        toggle.Add<UiToggle>().Checkmark = toggle.AddChild("check").Place(-170, 0, 44, 44).AddIcon(Content.Art("ui/check"));

        // The fill is added after the row's caption, so it is sent to the back to keep the text
        // readable.
        var (slider, _) = AddRow(list, "Slider");
        var fill = slider.AddChild("fill").Stretch().AddImage(Accent.WithAlpha(0.4f));
        fill.Owner.SendToBack();
        slider.Add(new UiSlider { Fill = fill.Owner, Value = 0.6f });

        var (dropdown, chosen) = AddRow(list, "First");
        dropdown.Add(
            new UiDropdown { Caption = chosen, Face = dropdown.Get<UiImage>(), Options = { "First", "Second", "Third" } });

        // With the four rows above these make 14, about 1342 high (14 × 80, 13 gaps of 14, padding
        // of 40) in a panel of 560, so there is something to scroll.
        for (var i = 1; i <= 10; i++)
            AddRow(list, $"Row {i}").Row.AddButton();
    }

    /// <summary>
    /// The caption text also names the row's object. The row comes back without a control, which
    /// the caller adds.
    /// </summary>
    static (SceneObject Row, UiText Caption) AddRow(SceneObject list, string caption)
    {
        var row = list.AddChild(caption).Place(0, 0, 440, 80);
        row.AddImage(Control, Content.Art("ui/roundedBox"), catchesPointer: true);
        return (row, row.AddChild("caption").Stretch().AddText(caption, 32, Color.White));
    }
}
