/*
 * Shows a tooltip beside a relic card and keeps it there. SetRelicChooseContainer stores the card
 * and calls ShowPanel, which moves the tooltip to the card's root canvas, draws it and then places
 * it. OnLateFrame places it again each frame, or hides it once the card or the panel holding the
 * card is gone. The static instance is the tooltip in use; Hide and OnDestroy clear it.
 */
using Keldmark4.Settings;
using Keldmark4.Title;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>The tooltip of a relic offer: the equipped weapons that the relic would affect, or its partner relics.</summary>
public sealed partial class AffectedWeaponsPanel : Component
{
    const string TemplatePath = "Prefab/ui/effect/affectedWeaponsPanel";
    const float ScreenMargin = 16;
    const float Gap = 12;

    public static AffectedWeaponsPanel instance = null!;

    public RelicChooseContainer? currentRelicChooseContainer;
    public AffectedWeaponContainer containerPrefab = null!;
    public List<AffectedWeaponContainer> containerList = [];

    bool debugTooltip;
    UiText? partnerText;
    SceneObject tooltipCanvas = null!;

    public static AffectedWeaponsPanel Instance() => instance.OrNull() ?? NewAffectedWeaponsPanel();

    public static AffectedWeaponsPanel NewAffectedWeaponsPanel() =>
        instance = Templates.Spawn<AffectedWeaponsPanel>(TemplatePath, EffectCanvas.instance.Owner);

    public static void Hide()
    {
        if (instance.Exists())
        {
            instance.Owner.SetActive(false);
            instance.Owner.Destroy();
        }

        // Cleared at once, without waiting for OnDestroy, so that the next Instance() spawns a new
        // tooltip and does not return the one being destroyed.
        instance = null!;
    }

    public void SetRelicChooseContainer(RelicChooseContainer card)
    {
        currentRelicChooseContainer = card;
        ShowPanel();
    }

    public void ShowPanel()
    {
        // Scale zero keeps the tooltip invisible while it is redrawn and resized. Without a card
        // the method returns here and it stays invisible.
        Owner.SetScale(0);
        if (currentRelicChooseContainer.OrNull() is not { } card)
            return;

        // This and tooltipCanvas must be set before Draw and PositionTooltip, which read them.
        debugTooltip = card.debugAddRelicPanel.Exists();
        tooltipCanvas = card.Owner.RootCanvas() ?? card.Owner.Root;
        Owner.SetParent(tooltipCanvas);
        var group = Owner.GetOrAdd<UiGroup>();
        // The tooltip may overlap cards and buttons, so it must not take the pointer from them.
        group.BlocksPointer = group.Interactable = false;

        Draw(card.currentRelicDataSO);
        Owner.SetScale(1);
        // Must follow Draw, since the position and scale are worked out from the size that Draw
        // sets.
        PositionTooltip(card);
    }

    protected override void OnFrame()
    {
        if (!currentRelicChooseContainer.Exists())
            Owner.Destroy();
    }

    protected override void OnLateFrame()
    {
        // The card must exist and be active, and its panel must be open. Placing the tooltip anew
        // each frame lets it follow a card that moves.
        if (currentRelicChooseContainer.OrNull() is not { Owner.IsActive: true } card || !PanelIsOpen(card))
            Hide();
        else if (containerList.Count > 0 || partnerText.Exists())
            PositionTooltip(card);
    }

    protected override void OnDestroy()
    {
        // A newer tooltip may already be the instance when this one is destroyed, and its
        // reference must be kept.
        if (instance == this)
            instance = null!;
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var root = new SceneObject("Report theme affected weapons");
        root.AddImage(Color.White);
        RelicRarityOutline.Create(root, ReportUITheme.Border).Owner.Stretch(-2);
        root.Add(new AffectedWeaponsPanel { containerPrefab = AffectedWeaponContainer.Build(root) });
        return root;
    }

    /// <summary>Where the range is empty, its lower bound wins.</summary>
    static float Within(float value, float min, float max) => MathF.Max(min, MathF.Min(value, max));

    /// <summary>
    /// A card belongs either to the debug panel or to the supply panel, and debugTooltip tells
    /// which one has to be open.
    /// </summary>
    bool PanelIsOpen(RelicChooseContainer card)
    {
        Component? panel = debugTooltip ? card.debugAddRelicPanel : card.rootRelicChoosePanel;
        return panel.Exists() && panel.Owner.IsActive;
    }

    void PositionTooltip(RelicChooseContainer card)
    {
        var cardArea = AreaOf(card.Owner);
        var room = UsableArea(card).Grown(-ScreenMargin);
        // Shrinks to the tighter side and never enlarges: a panel of 528 by 304 in a room of 400
        // by 600 gets min(1, 0.76, 1.97) = 0.76. The lower limit of 1 on the room's sides keeps
        // the scale above zero when the margins eat up the space.
        var scale = MathF.Min(1, MathF.Min(MathF.Max(room.Width, 1) / Owner.Size.X, MathF.Max(room.Height, 1) / Owner.Size.Y));
        var half = Owner.Size * scale / 2;

        var below = cardArea.Bottom - Gap - half.Y;
        // Both values are the tooltip's centre. A debug tooltip goes below the card if its lower
        // edge, below - half.Y, stays in the room; otherwise, and for supply offers, it goes above
        // the card.
        var y = debugTooltip && below - half.Y >= room.Bottom ? below : cardArea.Top + Gap + half.Y;

        Owner.Pivot = Anchor.Center;
        Owner.SetScale(scale);
        // Limits the centre so that the scaled panel stays inside the room, even if that makes it
        // cover part of the card.
        Owner.LocalPosition = new(
            Within(cardArea.Center.X, room.Left + half.X, room.Right - half.X),
            Within(y, room.Bottom + half.Y, room.Top - half.Y));
        Owner.BringToFront();
    }

    /// <summary>The canvas above the supply's reroll buttons, which must stay in sight.</summary>
    Rect UsableArea(RelicChooseContainer card)
    {
        var canvas = tooltipCanvas.Rect;
        if (debugTooltip || card.rootRelicChoosePanel.OrNull() is not { } supply)
            return canvas;

        // The higher of the two buttons sets the limit, so both stay uncovered.
        var bottom = MathF.Max(TopOf(supply.refreshButton), TopOf(supply.tradeRefreshButton));
        return Rect.Between(canvas.Min.WithY(bottom), canvas.Max);
    }

    /// <summary>
    /// A missing or inactive button gives the canvas's lower edge and so limits nothing. With a
    /// button's top at -200 this returns -188, and the screen margin taken off in PositionTooltip
    /// raises the room's bottom to -172.
    /// </summary>
    float TopOf(UiButton? button)
    {
        var floor = tooltipCanvas.Rect.Bottom;
        return button.Exists() && button.Owner.IsActive ? MathF.Max(floor, AreaOf(button.Owner).Top) + Gap : floor;
    }

    /// <summary>
    /// Brings any object's screen rectangle into the tooltip canvas's own coordinates, so that
    /// cards, buttons and the tooltip can be compared.
    /// </summary>
    Rect AreaOf(SceneObject o) =>
        Rect.Between(tooltipCanvas.WorldToLocal(o.ScreenRect.Min), tooltipCanvas.WorldToLocal(o.ScreenRect.Max));
}
