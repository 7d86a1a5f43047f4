/*
 * Places the pieces of the level-up reward panel on one scaled surface and hides them until their
 * entrance. ShowPanel calls BuildLayout before it writes texts or starts a sequence. It can run
 * again on the same panel, so pieces that it creates are kept in fields and reused. LayOutSurface
 * has to come before the other steps, since they attach their pieces to the surface that it finds.
 */
using Keldmark4.Settings;
using Keldmark4.Title;

namespace Keldmark4.Lab;

// Where everything stands. All of it begins hidden, and the sequences bring it in.
public sealed partial class CommanderLevelUpRewardPanel
{
    const int BonusRows = 3;
    const float ContentWidth = 1180;
    const float SmallestScale = 0.1f;

    static readonly Vector2 CardSize = new(271, 355);

    /// <summary>The room in which the surface fits at full size, margins included.</summary>
    static readonly Vector2 RoomNeeded = new(1380, 960);

    // Graphic references stay public fields under these names, where the theme looks for them.
    public List<UiText> attributeRows = [];
    public UiText? suppliesTitle;
    public UiText? vaultDestination;
    public UiButton confirmButton = null!;
    public UiText? confirmLabel;
    public SceneObject surface = null!;
    public SceneObject cardsRoot = null!;

    static SceneObject Place(SceneObject element, SceneObject parent, Vector2 position, Vector2 size)
    {
        // The parent is set first, because the position is meant within the new parent.
        element.SetParent(parent);
        return element.PlaceCentered(position.X, position.Y, size);
    }

    void BuildLayout()
    {
        unlockRelicContainerPrefab.Owner.SetActive(false);
        upgradeDataText.Owner.SetActive(false);
        LayOutSurface();
        LayOutCardArea();
        LayOutTexts();
        LayOutConfirmButton();
        // Still null at the first showing, as the label is made when the first cards fly. A later
        // showing hides one left visible by a stopped flight.
        vaultDestination?.Owner.SetActive(false);
        ClearCards();
    }

    void LayOutSurface()
    {
        surface = titleText.Owner.Parent!.Place(0, 0, 1308, 914);
        // The tighter side decides the scale: a room of 1380 by 720 gives 1 and 0.75, so 0.75.
        // Larger rooms stay at 1, and the lower bound keeps the surface from shrinking to nothing.
        var room = Owner.Size / RoomNeeded;
        surface.SetScale(Calc.Clamp(MathF.Min(room.X, room.Y), SmallestScale, 1));
    }

    void LayOutCardArea()
    {
        cardsRoot = unlockRelicContainerPrefab.Owner.Parent!;
        // DealPage positions the cards by hand, which an active layout would override.
        cardsRoot.DisableLayouts();
        Place(cardsRoot, surface, Vector2.Zero, new(ContentWidth, 430)).SetActive(false);
    }

    void LayOutTexts()
    {
        PlaceText(titleText, 260, new(ContentWidth, 140)).BestFit(24, 52);
        // Found by the object name that CommanderRewardTemplate gives it. If it is missing, the
        // relics are shown without this heading.
        suppliesTitle ??= surface.Texts().Find(text => text.Owner.Name == "unlockRelic");
        if (suppliesTitle.Exists())
            PlaceText(suppliesTitle, 290, new(ContentWidth, 100)).Owner.SetActive(false);

        // Starting from the present count means that a second run adds no rows. The three rows
        // stand at y 110, 5 and -100.
        for (var i = attributeRows.Count; i < BonusRows; i++)
            attributeRows.Add(CopyRowModel("Commander attribute " + i, 110 - 105 * i, new(1120, 88)).BestFit(22, 40));
        HideBonuses();
    }

    void HideBonuses()
    {
        titleText.Owner.SetActive(false);
        foreach (var row in attributeRows)
            row.Owner.SetActive(false);
    }

    void LayOutConfirmButton()
    {
        // The template leaves this field unset, so the first button found under the panel is
        // taken, and the panel must have one.
        confirmButton = confirmButton.OrNull() ?? Owner.Buttons()[0];
        var button = Place(confirmButton.Owner, surface, new(0, -350), new(320, 90));
        button.Name = "Commander confirm button";
        StyleConfirmButton(button);

        confirmLabel ??= button.AddChild("Commander confirm label").AddText("", 34, new(0.85f, 1, 0.97f), bold: true).BestFit(22);
        confirmLabel.Text = Text("confirm");
        // StyleConfirmButton disables graphics below the button on each run, which can include
        // this label from an earlier showing.
        confirmLabel.Enabled = true;
        Place(confirmLabel.Owner, button, new(0, 3), new(260, 58)).BringToFront();
        button.BringToFront();
        button.SetActive(false);
    }

    void StyleConfirmButton(SceneObject button)
    {
        if (button.Get<UiImage>() is { } face)
        {
            face.Enabled = face.CatchesPointer = true;
            confirmButton.Face = face.Flatten(new(0.035f, 0.23f, 0.27f));
        }

        // Only the button's own face and the theme's protected graphics stay on. This runs before
        // the label is created or enabled again.
        foreach (var graphic in button.AllBelow<UiGraphic>(includeInactive: true))
        {
            if (graphic.Owner != button
                && !graphic.Owner.Name.StartsWith(ReportUITheme.ProtectedPrefix, StringComparison.Ordinal))
                graphic.Enabled = false;
        }

        button.Child("Report theme close glyph")?.SetActive(false);
        confirmButton.Tints = ReportUITheme.ControlColors;
        MenuButtonTrim.Attach(confirmButton, primary: true);
        button.GetOrAdd<ReportButtonFeedback>();
    }

    UiText NewVaultLabel()
    {
        // Stands close to the confirm button's place at -350, which is free because the button is
        // hidden while cards fly.
        var label = CopyRowModel("Relic vault arrival target", -330, new(260, 80)).BestFit(20, 34);
        label.Text = Text("relicRoom");
        label.Color = new(0.6f, 1, 0.92f);
        label.CatchesPointer = false;
        return label;
    }

    UiText CopyRowModel(string name, float y, Vector2 size)
    {
        var copy = upgradeDataText.Clone(surface);
        copy.Owner.Name = name;
        return PlaceText(copy, y, size);
    }

    UiText PlaceText(UiText text, float y, Vector2 size)
    {
        Place(text.Owner, surface, new(0, y), size);
        text.Alignment = Anchor.Center;
        return text;
    }
}
