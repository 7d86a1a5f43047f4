using Keldmark4.Waves;

namespace Keldmark4.Settings;

// What a role does to a graphic.
public sealed partial class ReportUITheme
{
    const float NeutralSpread = 0.13f;
    const float SmallestLineSpacing = 1.08f;
    const float FramedWidth = 250;
    const float FramedAlpha = 0.2f;
    const float CloseGlyphSize = 40;

    /// <summary>How much of the game's own colour a flat fill keeps.</summary>
    const float FillTintShare = 0.09f;

    const float NodeTintShare = 0.12f;

    /// <summary>The game greys out what is unavailable or not chosen; such a fill stays darker than its neighbours.</summary>
    const float GreyedBrightness = 0.72f;

    internal static readonly ControlTints ControlColors = new(
        Normal: Color.White,
        Highlighted: new(1.25f, 1.25f, 1.25f),
        Pressed: new(0.75f, 0.85f, 0.9f),
        Selected: new(1.12f, 1.22f, 1.25f),
        Disabled: new(0.5f, 0.58f, 0.63f, 0.7f),
        FadeSeconds: 0.12f);

    /// <summary>Whether a colour is a white, a grey or a black, and so carries no meaning of its own.</summary>
    public static bool Neutral(Color color) =>
        MathF.Max(color.R, MathF.Max(color.G, color.B)) - MathF.Min(color.R, MathF.Min(color.G, color.B)) < NeutralSpread;

    public static Color MapColor(Role role, Color source)
    {
        if (role == Role.Backdrop)
            return Backdrop.WithAlpha(source.A < 0.02f ? 0 : source.A * 0.88f);

        var neutral = Neutral(source);
        var luma = 0.299f * source.R + 0.587f * source.G + 0.114f * source.B;
        var brightness = neutral && luma is > 0.15f and < 0.6f ? GreyedBrightness : 1;
        Color Fill(Color plain) => neutral ? plain : Color.Mix(plain, source, FillTintShare);

        var mapped = role switch
        {
            Role.Surface => Fill(Surface) * brightness,
            Role.Inset => Fill(Inset),
            Role.Button => Fill(ButtonFill) * brightness,
            Role.Node => Color.Mix(Surface, neutral ? Accent : source, NodeTintShare),
            Role.Text when neutral => luma >= 0.55f ? Ink : Muted,
            Role.Accent when neutral => Accent,
            Role.Heading when neutral => Heading,
            Role.Tab => luma > 0.65f ? ButtonFill : Inset,
            Role.ControlText => Ink,
            _ => source,
        };
        return mapped.WithAlpha(source.A);
    }

    void Style(UiGraphic graphic, Role role)
    {
        if (graphic is UiImage image && role is not (Role.Node or Role.Text or Role.Accent))
            (image.Sprite, image.KeepAspect) = (null, false);
        if (graphic is UiText text)
            StyleText(text, role);

        var binding = bindings[graphic] = new(graphic, role);
        binding.Refresh(force: true);

        var node = graphic.Owner;
        if (node.Get<UiControl>() is { } control)
            StyleSelectable(control);
        if (role == Role.Surface && DeservesFrame(graphic))
            ReportPanelFrame.Attach(node);
        if (role == Role.Button)
            StyleButton(node);
    }

    static void StyleText(UiText text, Role role)
    {
        text.LineSpacing = MathF.Max(text.LineSpacing, SmallestLineSpacing);
        text.Bold |= role == Role.Heading;
        foreach (var shadow in text.Owner.Components.OfType<UiShadow>())
            shadow.Enabled = false;
    }

    static void StyleSelectable(UiControl control)
    {
        // A control that shows its state in some other way has no tints to replace.
        if (control.Tints != ControlTints.None)
            control.Tints = ControlColors;
    }

    static bool DeservesFrame(UiGraphic graphic) =>
        graphic is UiImage { Enabled: true, Color.A: > FramedAlpha, Owner.Size.X: > FramedWidth }
        && !graphic.Owner.Has<UiClip>()
        && !graphic.Owner.Has<UpgradeCardFeedback>();

    static void StyleButton(SceneObject button)
    {
        button.GetOrAdd<ReportButtonFeedback>();
        if (button.Name.StartsWith("close", StringComparison.OrdinalIgnoreCase))
            ReportCloseGlyph.Attach(button, CloseGlyphSize);
    }

    /// <summary>A styled graphic, with the colour that the game last gave it and the one that the theme made of it.</summary>
    sealed class Binding(UiGraphic graphic, Role role)
    {
        const float SameColorDistanceSquared = 1e-10f;

        public readonly UiGraphic graphic = graphic;

        Color source = graphic.Color;
        Color applied = graphic.Color;

        public bool WasRecoloured
        {
            get
            {
                var now = graphic.Color;
                var difference = new Vector4(now.R - applied.R, now.G - applied.G, now.B - applied.B, now.A - applied.A);
                return difference.LengthSquared() >= SameColorDistanceSquared;
            }
        }

        public void Refresh(bool force)
        {
            if (WasRecoloured)
                source = graphic.Color;
            else if (!force)
                return;

            graphic.Color = applied = MapColor(role, source);
        }
    }
}
