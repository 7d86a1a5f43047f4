/*
 * Lists all relics as cards in two sections, recent and older, and adds the one that is clicked.
 * On the first frame it hides the template card, sorts the relics, and stacks the sections from
 * the top down, passing on a running height that finally sizes the scrolled content. Choosing and
 * closing both destroy the panel, and that in turn invokes the closed callback. The creator should
 * therefore set trainingMode and closed before the player can act.
 */
using System.Globalization;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.DevTools;

/// <summary>The developer's picker of any relic, which is also the firing range's relic test.</summary>
public sealed class DebugAddRelicPanel : Component
{
    const float HeadingHeight = 48;
    const float HeadingPitch = 60;
    const float SectionGap = 32;

    static readonly string[] RecentPrefixes = ["Expansion ", "Special ", "Utility "];
    static readonly string[] RecentRelicNames = ["collectorsBadge", "resonanceCore", "echoCasket", "antiquityAmplifier"];

    public RelicChooseContainer relicChooseContainerPrefab = null!;
    public List<RelicChooseContainer> containerList = [];

    /// <summary>The firing range keeps its own pause, so there the picker ends no event of the run.</summary>
    public bool trainingMode;
    /// <summary>
    /// Invoked from OnDestroy, so it runs after a choice, after the close button and when the panel
    /// is destroyed from elsewhere.
    /// </summary>
    public Action? closed;

    public static bool IsRecentRelic(RelicDataSO relic) =>
        RecentPrefixes.Any(prefix => relic.Name.StartsWith(prefix, StringComparison.Ordinal))
        || RecentRelicNames.Contains(relic.relicName);

    /// <summary>The number that the asset's name begins with; a name without one sorts last.</summary>
    public static int AssetNumber(RelicDataSO relic) =>
        relic.Name.Split(' ', 2) is [var first, _] && int.TryParse(first, CultureInfo.InvariantCulture, out var number)
            ? number
            : int.MaxValue;

    /// <summary>
    /// Ends no event itself, unlike the close button; outside training it asks AddRelicDataSO to
    /// complete the supply instead.
    /// </summary>
    public void ChooseContainer(RelicChooseContainer container)
    {
        RelicManager.instance.AddRelicDataSO(container.currentRelicDataSO, completeSupply: !trainingMode);
        Owner.Destroy();
    }

    public void CloseButtonClick()
    {
        Owner.Destroy();
        if (!trainingMode)
            GameManager.instance.EventOver();
    }

    protected override void OnFirstFrame()
    {
        relicChooseContainerPrefab.Owner.SetActive(false);
        SpawnContainers();
    }

    protected override void OnDestroy() => closed?.Invoke();

    /// <summary>
    /// Takes y as a distance down from the top and negates it, because positions grow upwards. The
    /// width is the grid's own less its side padding.
    /// </summary>
    static SceneObject PositionSection(SceneObject section, GridLayout template, float y, float height) =>
        section.Pin(Anchor.TopLeft).Place(template.Padding.Left, -y, template.Owner.Size.X - template.Padding.Total.X, height);

    void SpawnContainers()
    {
        // The lookup keeps the sorted order within both groups, and gives an empty sequence for a
        // group without relics.
        var relics = Content.LoadAll<RelicDataSO>(RelicDataSO.Folder)
            .OrderBy(AssetNumber)
            .ThenBy(relic => relic.Name, StringComparer.Ordinal)
            .ToLookup(IsRecentRelic);

        // The template's layout only lends its measures to the sections' own grids.
        var grid = relicChooseContainerPrefab.Owner.Parent!;
        var template = grid.Require<GridLayout>();
        // Left on, this layout would arrange the headings and section grids as if they were cards.
        template.Enabled = false;
        // One spacing is added because n columns have only n - 1 gaps. With a width of 936, side
        // padding of 56 in total, cells of 200 and a spacing of 20, the room is 900 and 900 / 220
        // gives 4 columns.
        var room = grid.Size.X - template.Padding.Total.X + template.Spacing.X;
        var columns = Math.Max(1, Calc.FloorToInt(room / (template.CellSize.X + template.Spacing.X)));

        containerList = [];
        var y = template.Padding.Top;
        y = AddSection(Bilingual.Pick("新增遗物", "New relics"), [.. relics[true]], template, columns, y);
        y = AddSection(Bilingual.Pick("旧遗物", "Original relics"), [.. relics[false]], template, columns, y);

        var height = y + template.Padding.Bottom;
        var width = grid.Size.X;
        grid.Parent!.Size = grid.Parent.Size.WithY(height);
        grid.Pin(Anchor.Top).Place(0, 0, width, height);
        // The new sizes must be laid out before the view scrolls, or it would work from the old
        // height.
        Layout.UpdateAll();
        Owner.GetBelow<UiScrollView>()?.ScrollToTop();
    }

    /// <summary>Adds a heading and its cards at a distance from the top, and returns where the next section begins.</summary>
    float AddSection(string title, List<RelicDataSO> relics, GridLayout template, int columns, float y)
    {
        PositionSection(template.Owner.AddChild(title), template, y, HeadingHeight)
            .AddText($"{title}  ({relics.Count})", 26, Palette.DevTools.DebugAddRelicPanelHeading, Anchor.Left, bold: true);
        y += HeadingPitch;

        // Rounds up: 9 relics in 4 columns make (9 + 3) / 4 = 3 rows with 2 gaps. No relics make 0
        // rows and a height of 0, but the heading and the section gap still take up room.
        var rows = (relics.Count + columns - 1) / columns;
        var height = template.CellSize.Y * rows + template.Spacing.Y * Math.Max(rows - 1, 0);
        var section = PositionSection(template.Owner.AddChild(title + " Grid"), template, y, height);
        section.Add(new GridLayout { CellSize = template.CellSize, Spacing = template.Spacing, Columns = columns });
        foreach (var relic in relics)
        {
            var card = relicChooseContainerPrefab.Clone(section);
            card.debugAddRelicPanel = this;
            card.SetRelicDataSO(relic);
            // The template was switched off on the first frame, so its clones have to be switched
            // on.
            card.Owner.SetActive(true);
            containerList.Add(card);
        }

        Layout.Force(section);
        return y + height + SectionGap;
    }
}
