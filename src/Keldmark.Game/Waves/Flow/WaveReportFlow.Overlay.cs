/*
 * Builds the single modal overlay on which the wave report, the recycling notices and the
 * deliveries are laid out. Open creates the veil and the card and registers the instance as
 * active; it does not look for an overlay that is already up, so callers check ModalOpen first.
 * The caller then sets its mode flags, adds its labels and calls Button, which reads those flags
 * for its styling. A click leads to Accept, which closes the overlay and then runs the caller's
 * action.
 */
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Waves;

// What all overlays share: a veil, a card that pops in, labels and one accept button.
public sealed partial class WaveReportFlow
{
    const float PopInScale = 0.92f;
    const float CardMargin = 60;

    UiButton autoConfirmButton = null!;
    bool accepted;
    bool reportLayout;

    /// <summary>Null when there is no battle canvas to show it on.</summary>
    static WaveReportFlow? Open(string heading, bool report, bool pause)
    {
        if (!GameCanvas.instance.Exists())
            return null;

        if (pause)
            GameManager.instance.GamePause();

        var root = GameCanvas.instance.Owner.AddChild("Wave event overlay").Stretch();
        root.AddImage(Palette.Waves.WaveReportFlowVeil, catchesPointer: true);
        var card = root.AddChild("Event card").Place(Vector2.Zero, report ? new(1020, 920) : new(860, 600));
        card.AddImage(Palette.Waves.CardFill, catchesPointer: true);
        RelicRarityOutline.Create(card, Palette.SupplyCyan);

        active = root.Add(new WaveReportFlow { surface = card, reportLayout = report });
        active.PopIn();
        active.Label(heading, new(0, report ? 400 : 225), new(780, 70), 34, Color.White);
        return active;
    }

    void PopIn()
    {
        // The sizes read below belong to objects created a moment ago, so the layout is brought up
        // to date first.
        Layout.UpdateAll();
        var room = Owner.Size / (surface.Size + new Vector2(CardMargin));
        // The card only ever shrinks: a 1020×920 report with its margin needs 1080×980, so a
        // canvas 735 high gives a fit of 0.75, and a larger canvas gives 1.
        var fit = MathF.Min(1, MathF.Min(room.X, room.Y));

        surface.SetScale(fit * PopInScale);
        var group = surface.Add(new UiGroup { Alpha = 0 });
        motion = new Sequence()
            .Append(surface.TweenScale(fit, 0.3f).Eased(Ease.OutBack))
            .Join(group.TweenAlpha(1, 0.18f))
            .Unscaled().BoundTo(Owner);
    }

    UiText Label(string value, Vector2 pos, Vector2 size, int fontSize, Color tint) =>
        surface.AddChild("Label").Place(pos, size).AddText(value, fontSize, tint).BestFit(16);

    /// <summary>Adds the accept button, which closes the overlay and then acts.</summary>
    void Button(string caption, Action action)
    {
        var root = surface.AddChild("Accept");
        root.Place(new(0, reportLayout ? -405 : -212), reportLayout ? new(340, 68) : new(520, 104));
        var face = root.AddImage(Palette.Waves.ButtonFill);
        autoConfirmButton = root.AddButton();
        autoConfirmButton.Clicked += () => Accept(caption, action);

        var label = Label(caption, Vector2.Zero, root.Size - new Vector2(32, 8), 34, Color.White);
        label.Owner.SetParent(root);

        if (supplyAction)
            StyleSupplyButton(face, label);
        else if (reportLayout)
            SupplyAcceptFeedback.AttachPrimary(autoConfirmButton, label, brighter: false);
    }

    void Accept(string caption, Action action)
    {
        // SetCardUsable switches the button off while a supply is landing, and accepted lets the
        // action run once at most.
        if (accepted || !autoConfirmButton.Interactable)
            return;

        accepted = true;
        autoConfirmButton.Interactable = false;
        if (supplyAction || reportLayout)
            AudioManager.instance.OrNull()?.PlayClip("click3");

        // Dismiss clears active, so ModalOpen is already false when the action runs and the action
        // can open the next overlay.
        Dismiss();
        var decision = EndlessRunExport.BeginDecision("event_confirm", caption);
        action();
        EndlessRunExport.CompleteDecision(decision);
    }
}
