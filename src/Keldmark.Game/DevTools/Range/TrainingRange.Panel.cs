/*
 * Lays out the canvas with shared helpers for labels, buttons, cycling settings and scroll boxes,
 * and handles the input that acts on it. BuildUI creates the canvas first, then the arsenal, the
 * controls and the upgrade strip. After that OnFrame calls ReadKeys and ShowStatus each frame once
 * the range is ready, even while paused. The relic picker is a child of this canvas; it takes over
 * both keys while open and gives back the earlier pause state through its closed callback.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.DevTools;

// The range's own canvas: its building blocks, the control strip, the keys and the relic test.
public sealed partial class TrainingRange
{
    const int PanelSortOrder = 500;
    const float ScrollPerNotch = 55;

    /// <summary>Where the two strips begin, right of the arsenal.</summary>
    const float StripLeft = 456;
    const float StripMargin = 16;

    SceneObject? ui;
    UiText status = null!;
    DebugAddRelicPanel? relicTestPanel;

    public static string Name(WeaponDataSO weapon) => weapon.thisWeaponType.DisplayName();

    /// <summary>Opens the relic picker over the panel, and pauses for as long as it stands.</summary>
    public void OpenRelicTest()
    {
        // Refuses without a canvas or a relic manager, and while a picker is already open, so a
        // second one can't record the picker's own pause as the earlier state.
        if (!ui.Exists() || relicTestPanel.Exists() || !RelicManager.instance.Exists())
            return;
        if (Templates.Load("Prefab/ui/debugAddRelicPanel") is not { } template)
            return;

        // Must be read before SetPaused(true) below. A range the player had paused then stays
        // paused after the picker closes.
        var wasPaused = paused;
        relicTestPanel = template.Clone(ui).Require<DebugAddRelicPanel>();
        relicTestPanel.trainingMode = true;
        relicTestPanel.closed = () => RelicTestClosed(wasPaused);
        SetPaused(true);
    }

    /// <summary>Puts an object's centre at a distance from a point of its parent.</summary>
    static SceneObject Place(SceneObject item, float x, float y, float width, float height, Vector2 anchor) =>
        item.Pin(anchor, Anchor.Center).Place(x, y, width, height);

    static UiText PlacedLabel(SceneObject parent, string text, int size, float x, float y, float width, float height)
    {
        var label = parent.Caption("Label", text, size, Color.White);
        Place(label.Owner, x, y, width, height, Anchor.TopLeft);
        return label;
    }

    static UiButton MakeButton(SceneObject parent, string caption, float x, float y, float width, float height, Action action)
    {
        // Position and size are measured from the parent's top left corner to the button's centre,
        // so y is negative for anything below the top edge.
        var box = Place(parent.Box(caption, Vector2.Zero, new(width, height), Palette.DevTools.TrainingRangeButton), x, y, width,
            height, Anchor.TopLeft);
        var button = box.AddButton();
        button.Clicked += action;
        box.Caption("Label", caption, 23, Color.White);
        return button;
    }

    /// <summary>
    /// Relies on the caption that MakeButton puts under each button; a button built without one
    /// would give null here.
    /// </summary>
    static UiText CaptionOf(UiButton button) => button.Owner.GetBelow<UiText>()!;

    static void Paint(UiButton button, Color color) => button.Face!.Color = color;

    /// <summary>A button that steps through the values of a setting and shows the present one.</summary>
    static void Cycle(SceneObject parent, string[] labels, int column, Func<int> read, Action<int> write)
    {
        // Steps forward and wraps: with three labels, 0 goes to 1, 1 to 2 and 2 back to 0. The
        // label count must therefore match the number of values the setting accepts.
        var button =
            MakeButton(parent, labels[read()], 99 + 187 * column, -126, 177, 64, () => write((read() + 1) % labels.Length));
        // Added after the handler that writes, so it runs second and shows the new value.
        button.Clicked += () => CaptionOf(button).Text = labels[read()];
    }

    /// <summary>Makes a box the clipped viewport of a new, empty content object.</summary>
    static UiScrollView MakeScroll(SceneObject box, string contentName, bool horizontal)
    {
        box.Add<UiClip>();
        var content = box.AddChild(contentName);
        // The pivot sits at the edge where the content starts, so when a caller sets its length it
        // grows rightwards or downwards from there. Across the scroll direction the content is
        // stretched to the box.
        content.Pivot = horizontal ? Anchor.Left : Anchor.Top;
        content.Stretch(horizontal ? Anchor.BottomLeft : Anchor.TopLeft, horizontal ? Anchor.TopLeft : Anchor.TopRight);
        return box.Add(new UiScrollView
        {
            Viewport = box,
            Content = content,
            Horizontal = horizontal,
            Vertical = !horizontal,
            UnitsPerNotch = ScrollPerNotch,
        });
    }

    /// <summary>The setter of a setting that takes effect through another operation.</summary>
    static Action<int> Then(Action<int> store, Action apply) => store + (_ => apply());

    void BuildUI()
    {
        // Assigned before anything is drawn, because the upgrade strip's Draw returns at once
        // while there is no canvas.
        ui = Owner.AddChild("Report theme training UI");
        ui.Add(new UiCanvas { SortOrder = PanelSortOrder, ReferenceSize = new(1920, 1080) });
        BuildArsenal(ui);
        BuildControls(ui);
        DrawWeaponUpgrades();
    }

    void BuildControls(SceneObject canvas)
    {
        var strip = canvas.Box("Controls", Vector2.Zero, Vector2.Zero, Palette.DevTools.TrainingRangeControls);
        strip.Pivot = Anchor.Top;
        // The offsets from the top edge run from -264 to -16, making the strip 248 high.
        strip.Stretch(Anchor.TopLeft, Anchor.TopRight, new(StripLeft, -264), new(-StripMargin, -StripMargin));
        // Starts empty, as ShowStatus rewrites the whole text each frame.
        status = PlacedLabel(strip, "", 24, 480, -49, 940, 92);
        BuildSettings(strip);

        MakeButton(strip, L("暂停 / 继续", "PAUSE / PLAY"), 120, -202, 218, 64, TogglePause);
        MakeButton(strip, L("重置靶怪", "RESET TARGETS"), 350, -202, 218, 64, ResetTargets);
        MakeButton(strip, L("卸下全部", "UNEQUIP ALL"), 580, -202, 218, 64, UnequipAllWeapons);
        MakeButton(strip, L("退出靶场", "EXIT RANGE"), 810, -202, 218, 64, Exit);
    }

    void BuildSettings(SceneObject strip)
    {
        // Listed in the order of the mode numbers 0 to 3; the last, mixed, is what the targets'
        // switches treat as the default case.
        string[] modes = [L("单体靶", "SINGLE"), L("群怪靶", "GROUP"), L("飞行靶", "FLYING"), L("混合靶", "MIXED")];
        // Made from the same array that Configure indexes, so labels and values can't differ in
        // number. The damage and rate labels below follow the same pattern.
        string[] lives = [.. TargetLives.Select(life => "HP " + life.ToText())];
        string[] distances = [L("近距离", "NEAR"), L("中距离", "MID"), L("远距离", "FAR")];
        string[] damages = [.. DamageMultipliers.Select(factor => L("伤害 ×", "DMG ×") + factor.ToText())];
        string[] rates = [.. RateMultipliers.Select(factor => L("攻速 ×", "RATE ×") + factor.ToText())];

        // Then runs the store first and the reset second, so the new row is already built with the
        // new mode.
        Cycle(strip, modes, 0, () => targetMode, Then(index => targetMode = index, ResetTargets));
        Cycle(strip, lives, 1, () => toughness, Then(index => toughness = index, ResetTargets));
        Cycle(strip, distances, 2, () => distanceMode, Then(index => distanceMode = index, ResetTargets));
        // Damage and rate only rescale the mounted weapons, so targets, kills and damage totals
        // carry on. The three settings before them clear the row.
        Cycle(strip, damages, 3, () => damageMode, Then(index => damageMode = index, ApplyTuning));
        Cycle(strip, rates, 4, () => speedMode, Then(index => speedMode = index, ApplyTuning));
    }

    void ShowStatus()
    {
        // A weapon can be destroyed while still in the list, so its total is left out of the sum.
        var damage = Mounted.Where(weapon => weapon.Exists()).Sum(weapon => weapon.damageTotal);
        status.Text =
            L("靶场  ·  基地无敌  ·  H 获取遗物  ·  不计入进度", "FIRING RANGE · INVULNERABLE · H: GET RELIC · NO PROGRESSION") + "\n"
            + L("已装备 ", "Weapons ") + $"{Equipped.Count}/{MostWeapons}    "
            + L("击杀 ", "Kills ") + $"{kills}    "
            + L("总伤害 ", "Damage ") + damage.ToString("0", CultureInfo.InvariantCulture)
            + (paused ? L("  ·  已暂停", " · PAUSED") : "") + "\n"
            + notice;
    }

    void ReadKeys()
    {
        // Both keys are read once, and one press does one thing: with the picker open, Escape
        // closes it and does not also toggle the pause.
        var relicKey = Keyboard.WasPressed(Key.H);
        var escape = Keyboard.WasPressed(Key.Escape);
        if (relicTestPanel.Exists())
        {
            if (relicKey || escape)
                relicTestPanel.CloseButtonClick();
        }
        else if (relicKey)
        {
            OpenRelicTest();
        }
        else if (escape)
        {
            TogglePause();
        }
    }

    void RelicTestClosed(bool wasPaused)
    {
        relicTestPanel = null;
        // Exit has already set the clock running and restored the save; going on here could stop
        // the clock again with SetPaused.
        if (!this.Exists() || leaving)
            return;

        // The new relic may have changed the weapons' stats.
        ApplyTuning();
        // Brings back the state from before the picker opened, which may itself be paused.
        SetPaused(wasPaused);
    }
}
