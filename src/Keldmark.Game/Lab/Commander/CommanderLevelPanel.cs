using System.Collections;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

/// <summary>The commander's level and experience bar.</summary>
public sealed class CommanderLevelPanel : Component
{
    const float ClimbSharePerStep = 0.1f;
    const float AbsorbSeconds = 0.22f;
    const float FillingAbsorbSeconds = 0.34f;
    const float FullGlowAlpha = 0.75f;
    const float FullGlowSeconds = 0.1f;
    const float GlowSwell = 0.035f;

    /// <summary>The panel created last. A screen that brings a bar of its own puts the former one back when it closes.</summary>
    public static CommanderLevelPanel instance = null!;

    public UiSlider experienceSlider = null!;
    public UiText levelText = null!;
    public int targetExperiencePointValue;

    bool absorbing;
    RelicRarityOutline? absorptionGlow;

    /// <summary>The bar along the top of a page, to the left of its close button.</summary>
    public static CommanderLevelPanel Build(SceneObject page)
    {
        var root = page.AddChild("commanderPanel").Pin(Anchor.TopRight).Place(-156, -22, 760, 64);
        root.AddImage(ReportUITheme.Surface);
        root.AddChild("icon").Place(-340, 0, 40, 40).AddIcon(Content.Art("ui/star")).Color = Palette.Gold;
        root.AddChild("caption").Place(-226, 0, 164, 44).AddMenuCaption("commanderCaption", 26).Alignment = Anchor.Left;
        var level = root.AddChild("levelText").Place(-84, 0, 112, 44)
            .AddText("", 30, Palette.Lab.CommanderLevelPanelGlow, bold: true).BestFit(18);
        var bar = root.AddChild("Report theme experience bar").Place(172, 0, 372, 24)
            .AddBar(ReportUITheme.Border, ReportUITheme.Accent, inset: 3);

        // A trough darker than the panel, in its frame, so that an empty bar cannot be taken for a full one.
        bar.Fill!.Parent!.AddImage(ReportUITheme.Inset);
        return root.Add(new CommanderLevelPanel { experienceSlider = bar, levelText = level });
    }

    public void ShowPanel()
    {
        var commander = CommanderLevelManager.instance;
        experienceSlider.Maximum = commander.levelUpNeedExperiencePointTotal;
        targetExperiencePointValue = commander.commanderExperiencePoint;
        levelText.Text = "LV:" + commander.commanderLevel;
        if (targetExperiencePointValue == 0)
            experienceSlider.Value = 0;
    }

    /// <summary>Sweeps the bar to a value under a pulse of light, and holds the light a moment if the bar is then full.</summary>
    public IEnumerator AbsorbExperience(int value, int maximum)
    {
        if (!IsLive)
            yield break;

        absorbing = true;
        try
        {
            var fills = value >= maximum;
            experienceSlider.Maximum = maximum;
            yield return Sweep(Math.Min(value, maximum), fills ? FillingAbsorbSeconds : AbsorbSeconds);
            if (fills && IsLive)
            {
                Glow().Color = Palette.Lab.CommanderLevelPanelGlow.WithAlpha(FullGlowAlpha);
                yield return Wait.RealSeconds(FullGlowSeconds);
            }
        }
        finally
        {
            absorbing = false;
            if (absorptionGlow.Exists())
                ShowGlow(0);
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame() => ShowPanel();

    protected override void OnPhysicsStep()
    {
        if (absorbing || experienceSlider.Value >= targetExperiencePointValue)
            return;

        var step = ClimbSharePerStep * experienceSlider.Maximum;
        experienceSlider.Value = Calc.MoveTowards(experienceSlider.Value, targetExperiencePointValue, step);
    }

    IEnumerator Sweep(float target, float seconds)
    {
        var start = experienceSlider.Value;
        foreach (var t in UnscaledFrames.Progress(seconds).TakeWhile(_ => IsLive))
        {
            experienceSlider.Value = Calc.Lerp(start, target, Ease.OutCubic.At(t));
            ShowGlow(MathF.Sin(MathF.PI * t));
            yield return null;
        }
    }

    RelicRarityOutline Glow()
    {
        if (absorptionGlow.Exists())
            return absorptionGlow;

        absorptionGlow = RelicRarityOutline.Create(experienceSlider.Owner, new(0.3f, 1, 0.9f, 0));
        absorptionGlow.Owner.Name = "Experience absorption";
        return absorptionGlow;
    }

    void ShowGlow(float strength)
    {
        var glow = Glow();
        glow.Color = Palette.Lab.CommanderLevelPanelGlow.WithAlpha(strength);
        glow.Owner.SetScale(1 + GlowSwell * strength);
    }
}
