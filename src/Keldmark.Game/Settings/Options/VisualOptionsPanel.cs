/*
 * Adds five effect switches, their headings and a hint to the Graphics page of the options dialog.
 * Configure is the way in: it builds the controls once, then on each call places them, sets their
 * texts and shows the stored options. A click stores its flag, applies it, saves through the
 * dialog and calls Configure again. Each switch is on when its effect is hidden, and the shared
 * index constants tie a switch to its flag, place and caption.
 */
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Title;

namespace Keldmark4.Settings;

/// <summary>The Graphics page's five switches, each of which hides one family of
/// effects. They change only what is drawn.</summary>
public sealed class VisualOptionsPanel : Component
{
    /// <summary>
    /// Indices into the switches array, not the order on screen: GoldFlight is last here but second
    /// in the left column.
    /// </summary>
    const int OreCollection = 0;
    const int MiningCritical = 1;
    const int Weapons = 2;
    const int DamageNumbers = 3;
    const int GoldFlight = 4;

    const float LeftColumn = -250;
    const float RightColumn = 250;
    const float RowPitch = 78;
    const float LockedAlpha = 0.45f;

    readonly UiToggle[] switches = new UiToggle[5];
    OptionsPanel owner = null!;
    UiText collectionHeading = null!;
    UiText combatHeading = null!;
    UiText hint = null!;
    UiText resolutionHeading = null!;

    /// <summary>
    /// Filled by Build, so the entries are null until Configure has run once.
    /// </summary>
    public IReadOnlyList<UiToggle> Switches => switches;

    static OptionsFile Options => OptionsPanel.Options;

    /// <summary>Builds the switches the first time, and shows the stored options in the current language.</summary>
    public static void Configure(OptionsPanel owner)
    {
        // Build runs while the component is being added, so owner and the switches exist before
        // Arrange uses them.
        var panel = owner.Owner.Get<VisualOptionsPanel>() ?? owner.Owner.Add<VisualOptionsPanel>(added => added.Build(owner));
        panel.Arrange();
        panel.ShowTexts();
        panel.ShowSwitches();
    }

    /// <summary>
    /// These texts are literal pairs and not localization keys, so a language that does not count
    /// as Chinese here gets the English text.
    /// </summary>
    static string Pick(string chinese, string english) => Bilingual.IsChineseOrUnset ? chinese : english;

    /// <summary>
    /// The labels start empty, because ShowTexts and ShowSwitches write them on each Configure.
    /// That is also how they follow a change of language.
    /// </summary>
    void Build(OptionsPanel dialog)
    {
        owner = dialog;
        var page = owner.graphicsPanel;
        collectionHeading = page.Label("Label", "", new(0, 0), new(480, 40), 26, Color.White, ScreenKit.SmallestLabelSize);
        combatHeading = page.Label("Label", "", new(0, 0), new(480, 40), 26, Color.White, ScreenKit.SmallestLabelSize);
        resolutionHeading = page.Label(
            "Label", "", new(RightColumn, 205), new(480, 30), 20, Color.White, ScreenKit.SmallestLabelSize);
        hint = page.Label("Label", "", new(0, -218), new(980, 40), 19, Color.White, ScreenKit.SmallestLabelSize);

        switches[OreCollection] = Switch(hidden => Options.hideOreCollectionEffects = hidden);
        switches[MiningCritical] = Switch(hidden => Options.hideMiningCriticalText = hidden);
        switches[Weapons] = Switch(hidden => Options.hideWeaponTrajectories = hidden);
        switches[DamageNumbers] = Switch(hidden => Options.hideDamageNumbers = hidden);
        switches[GoldFlight] = Switch(hidden => Options.hideMiningGoldFlight = hidden);
    }

    /// <summary>
    /// Makes one row with a box, a mark and a label. The save action is what sets one switch apart
    /// from another.
    /// </summary>
    UiToggle Switch(Action<bool> save)
    {
        var row = owner.graphicsPanel.Box(
            "Hide visual option", Vector2.Zero, DialogParts.ControlSize, Palette.Settings.ControlFill);
        var face = row.Require<UiImage>();
        var checkbox = row.Box("Checkbox", new(-208, 0), new(36, 36), Palette.Settings.WellFill);
        var mark = checkbox.Fill("Checked", Palette.Settings.CheckFill).Require<UiImage>();
        mark.Owner.Size = new(22);
        row.Label("Label", "", new(24, 0), new(384, 36), DialogParts.ControlTextSize, Color.White, ScreenKit.SmallestLabelSize)
            .Alignment = Anchor.Left;

        var toggle = row.Add(new UiToggle { Face = face, Checkmark = mark });
        // The order matters. The flag must be in Options before Apply and SaveOptions run, since
        // SaveOptions does not read these switches. Configure comes last and updates the lock on
        // the gold switch. It sets the toggles silently, so it does not start this handler again.
        toggle.Changed += hidden =>
        {
            save(hidden);
            VisualPreferences.Apply();
            owner.SaveOptions();
            Configure(owner);
        };
        return toggle;
    }

    void Arrange()
    {
        var onDesktop = !MobilePlanetAccess.IsMobile;
        owner.resolutionDropDown.Owner.SetActive(onDesktop);
        owner.fullScreenToggle.Owner.SetActive(onDesktop);
        resolutionHeading.Owner.SetActive(onDesktop);
        owner.fullScreenToggle.Owner.AnchoredPosition = new(LeftColumn, 153);
        owner.resolutionDropDown.Owner.AnchoredPosition = new(RightColumn, 153);

        // On mobile the window controls are hidden and the rest moves up by 100 into their room.
        // The rows of the left column stand at 0, -78 and -156 on desktop, and at 100, 22 and -56
        // on mobile.
        var headingY = onDesktop ? 65 : 165;
        collectionHeading.Owner.AnchoredPosition = new(LeftColumn, headingY);
        combatHeading.Owner.AnchoredPosition = new(RightColumn, headingY);

        var top = headingY - 65;
        Position(OreCollection, LeftColumn, top);
        Position(GoldFlight, LeftColumn, top - RowPitch);
        Position(MiningCritical, LeftColumn, top - 2 * RowPitch);
        Position(Weapons, RightColumn, top);
        Position(DamageNumbers, RightColumn, top - RowPitch);
    }

    new void Position(int index, float x, float y) => switches[index].Owner.AnchoredPosition = new(x, y);

    void ShowTexts()
    {
        collectionHeading.Text = Pick("采集显示", "COLLECTION");
        combatHeading.Text = Pick("战斗显示", "COMBAT");
        resolutionHeading.Text = Pick("屏幕分辨率", "SCREEN RESOLUTION");
        hint.Text = Pick("勾选表示隐藏对应效果，不影响资源收益和伤害计算。", "Check to hide an effect. Resource rewards and damage are unaffected.");
        collectionHeading.Color = combatHeading.Color = Palette.Settings.VisualOptionsPanelHeading;
        hint.Color = Palette.Settings.VisualOptionsPanelHint;
    }

    void ShowSwitches()
    {
        Refresh(OreCollection, Pick("隐藏矿物收集动画", "Hide all resource collection animations"), Options.hideOreCollectionEffects);
        Refresh(GoldFlight, Pick("仅隐藏采矿金币飞行动画", "Hide mining gold flight only"), Options.hideMiningGoldFlight);
        Refresh(
            MiningCritical, Pick("隐藏采矿暴击文字（十字镐）", "Hide mining critical text (Cross Pickaxe)"), Options.hideMiningCriticalText);
        Refresh(Weapons, Pick("隐藏攻击特效（含武器弹道）", "Hide attack effects and projectiles"), Options.hideWeaponTrajectories);
        Refresh(DamageNumbers, Pick("隐藏伤害数字（含暴击）", "Hide damage numbers and critical hits"), Options.hideDamageNumbers);

        // The first switch includes this one. A tint alone would not show on so dark a row.
        var goldFlight = switches[GoldFlight];
        // While resource collection effects are hidden, the gold switch is locked and dimmed. Its
        // own flag stays as stored and counts again once the first switch is turned off.
        goldFlight.Interactable = !Options.hideOreCollectionEffects;
        goldFlight.Owner.GetOrAdd<UiGroup>().Alpha = goldFlight.Interactable ? 1 : LockedAlpha;
    }

    /// <summary>
    /// Finds the label by type, so a second text in a row could receive the caption instead.
    /// </summary>
    void Refresh(int index, string caption, bool hidden)
    {
        switches[index].Owner.GetBelow<UiText>()?.Text = caption;
        switches[index].SetSilently(hidden);
    }
}
