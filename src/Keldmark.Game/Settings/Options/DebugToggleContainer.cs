/*
 * Ties one on-screen switch to one named value in DebugManager. Build makes an inactive template
 * row, and OptionsDebugPanel clones it, sets debugContent and then activates the clone. From then
 * on OnEnable listens to the toggle and to language changes, ShowContainer copies the stored value
 * to the screen, and OnChangeValue carries a click back to DebugManager. DebugManager holds the
 * value that counts, while currentValue is a copy taken when the row is shown or changed.
 */
using Keldmark4.Core;

namespace Keldmark4.Settings;

/// <summary>One row of the Debug page: a developer switch and its label.</summary>
public sealed class DebugToggleContainer : Component
{
    const string KeyPrefix = "debugOption_";

    /// <summary>The name of the switch.</summary>
    public string debugContent = "";

    public UiToggle currentToggle = null!;
    public UiText contentText = null!;
    public bool currentValue;


    /// <summary>The hidden row that the page copies. A click anywhere on a row flips its switch.</summary>
    public static DebugToggleContainer Build(SceneObject page)
    {
        var row = page.AddChild("debugToggleContainer").Inactive();
        row.AddImage(Color.Clear, catchesPointer: true);
        var box = row.AddChild("Box").AddImage(ReportUITheme.ButtonFill);
        var check = box.Owner.AddChild("Checkmark").AddImage(ReportUITheme.Accent);
        var container = row.Add(new DebugToggleContainer
        {
            currentToggle = row.Add(new UiToggle { Face = box, Checkmark = check }),
            contentText = row.AddChild("Label").AddText("", 22, ReportUITheme.Ink),
        });
        container.StyleToggle();
        return container;
    }

    public void ShowContainer()
    {
        // Set silently, so that showing the stored value is not taken for a click and written
        // back.
        currentValue = DebugManager.instance.GetValue(debugContent);
        currentToggle.SetSilently(currentValue);
        RefreshLabel();
    }

    public void RefreshLabel()
    {
        // The switch "rich" looks up "debugOption_rich". Without a localization manager, or when
        // the lookup gives null, the bare switch name is shown. A row that has no name yet keeps
        // its text.
        if (debugContent.Length > 0)
            contentText.Text = LocalizationManager.Instance.OrNull()?.Get(KeyPrefix + debugContent) ?? debugContent;
    }

    public void OnChangeValue(bool value)
    {
        // Read before SetValue, because afterwards the old value is gone and no click would count
        // as turning the switch on.
        var turnedOn = value && !DebugManager.instance.GetValue(debugContent);
        currentValue = value;
        DebugManager.instance.SetValue(debugContent, value);

        // Only the two wealth switches act at once, and only on the step from off to on. Turning
        // one off takes no money back here.
        if (turnedOn && MoneyManager.instance.Exists()
            && debugContent is nameof(DebugManager.rich) or nameof(DebugManager.richInPlanet))
            MoneyManager.instance.ApplyDebugWealth(inPlanet: debugContent == nameof(DebugManager.richInPlanet));
    }

    public void StyleToggle()
    {
        // The box is 30 wide with its centre 20 from the left edge, so it covers 5 to 35. The
        // label's left inset of 46 below leaves 11 units between them.
        if (currentToggle.Face is UiImage box)
            box.Flatten(ReportUITheme.ButtonFill).Owner.PlaceCentered(20, 0, new(30)).Pin(Anchor.Left, Anchor.Center);

        if (currentToggle.Checkmark is UiImage mark)
        {
            mark.Flatten(ReportUITheme.Accent).CatchesPointer = false;
            mark.Owner.PlaceCentered(0, 0, new(16)).Name = "Report theme debug selected mark";
        }

        // The disabled tint is carried over from the toggle, and the theme supplies the others.
        currentToggle.Tints = ReportUITheme.ControlColors with { Disabled = currentToggle.Tints.Disabled };

        (contentText.Color, contentText.Alignment, contentText.Wrap) = (ReportUITheme.Ink, Anchor.Left, true);
        contentText.BestFit(16, 22).Owner.Stretch(new Edges(46, 4, 8, 4));
    }

    protected override void OnFirstFrame()
    {
        StyleToggle();
        ShowContainer();
    }

    protected override void OnEnable()
    {
        // Paired with OnDisable, so that a hidden row holds no subscription and a row shown again
        // does not get a second one.
        currentToggle.Changed += OnChangeValue;
        LanguageWatch.Subscribe(RefreshLabel);
        // The template has no name and so must not ask DebugManager for a value.
        if (debugContent.Length > 0)
            ShowContainer();
    }

    protected override void OnDisable()
    {
        currentToggle.Changed -= OnChangeValue;
        LanguageWatch.Unsubscribe(RefreshLabel);
    }
}
