/*
 * Brings weapon, relic and base retrofit deliveries to the player. Supply lets the game run while
 * the pod lands and pauses it when the card is accepted; RetrofitSupply pauses at once and keeps
 * its card invisible. Both start DeliverSupply, which moves the pod, the status line and the card
 * together and locks the button until the landing is over. The flags must be set before Button and
 * DeliverSupply are called, since both read them.
 */
using System.Collections;
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Lab;

namespace Keldmark4.Waves;

// Deliveries: a pod lands beside the base, and then its card asks to be accepted.
public sealed partial class WaveReportFlow
{
    const float RevealStart = 1.85f;
    const float RevealSeconds = 0.27f;
    /// <summary>
    /// Equals RevealStart plus RevealSeconds (1.85 + 0.27), so the card is fully revealed just as
    /// the delivery ends. Change the three together.
    /// </summary>
    const float DeliverySeconds = 2.12f;
    const float VeilAlphaWhileLanding = 0.12f;

    /// <summary>
    /// Also makes OnLateFrame dismiss the card once the run is decided. A retrofit leaves it false.
    /// </summary>
    bool supplyAction;
    bool weaponSupply;
    bool retrofitDelivery;
    /// <summary>
    /// Kept so that OnDestroy can remove the pod along with the overlay, even in the middle of a
    /// landing.
    /// </summary>
    SceneObject? deliveryRoot;

    static string RetrofitInbound => BaseRetrofitCatalog.Text("retrofit_inbound", "基地改造空投", "BASE RETROFIT DELIVERY");

    /// <summary>
    /// The retrofit is tested first: RetrofitSupply leaves weaponSupply false, so its status would
    /// otherwise read as a relic supply.
    /// </summary>
    string InboundStatus =>
        retrofitDelivery ? RetrofitInbound
        : weaponSupply ? L("武器补给正在降落", "WEAPON SUPPLY INBOUND")
        : L("遗物补给正在降落", "RELIC SUPPLY INBOUND");

    /// <summary>Delivers a supply while the game runs. Accepting it pauses the game and opens the choice.</summary>
    public static void Supply(bool weapon, Action openSelection)
    {
        if (ModalOpen)
            return;

        var heading = weapon ? L("武器补给", "WEAPON SUPPLY") : L("遗物补给", "RELIC SUPPLY");
        if (Open(heading, report: false, pause: false) is not { } card)
        {
            // With no canvas there is no card to accept, so the choice opens at once, paused just
            // as it is after an acceptance.
            PauseAndChoose();
            return;
        }

        card.StyleSupplyCard(weapon);
        (card.supplyAction, card.weaponSupply) = (true, weapon);
        card.Button(weapon ? L("接受武器", "ACCEPT WEAPON") : L("接受补给", "ACCEPT SUPPLY"), PauseAndChoose);
        GameManager.instance.GameUnPause();
        card.StartRoutine(card.DeliverSupply(weapon));

        void PauseAndChoose()
        {
            GameManager.instance.GamePause();
            openSelection();
        }
    }

    /// <summary>Delivers a base retrofit with the game paused. No card shows: the choice opens when the pod has landed.</summary>
    public static void RetrofitSupply(Action openSelection)
    {
        if (ModalOpen)
            return;

        // Paused here as well as through Open, because Open returns null without pausing when
        // there is no canvas.
        GameManager.instance.GamePause();
        if (Open(RetrofitInbound, report: false, pause: true) is not { } card)
        {
            openSelection();
            return;
        }

        card.retrofitDelivery = true;
        card.Button(BaseRetrofitCatalog.Text("retrofit_reveal", "查看改造方案", "REVEAL RETROFITS"), openSelection);
        card.StartRoutine(card.DeliverSupply(weapon: true));
    }

    void StyleSupplyCard(bool weapon)
    {
        var accent = SupplyCrateGraphic.Accent(weapon);
        surface.Require<UiImage>().Color = Color.Clear;
        foreach (var outline in surface.AllBelow<RelicRarityOutline>())
            outline.Enabled = false;

        var rim = surface.AddChild("Supply armour rim").Stretch();
        // Open has already added the heading, so the rim has to go behind it.
        rim.SendToBack();
        rim.Add(new SupplyCardFrame { accent = accent, CatchesPointer = false });
        surface.AddChild("Supply crate illustration").Place(0, 38, 300, 250)
            .Add(new SupplyCrateGraphic { weapon = weapon, CatchesPointer = false });

        Label(L("补给已送达", "DELIVERY COMPLETE"), new(0, 169), new(660, 35), 20, accent);
        Label(L("点击接受，查看本次补给", "ACCEPT TO REVEAL YOUR SUPPLY"), new(0, -119), new(720, 48), 25, new(0.82f, 0.91f, 0.9f));
    }

    void StyleSupplyButton(UiImage face, UiText caption)
    {
        caption.Bold = true;
        face.Color = weaponSupply ? new(0.3f, 0.15f, 0.035f) : new(0.025f, 0.26f, 0.32f);
        SupplyAcceptFeedback.Attach(autoConfirmButton, caption, weaponSupply ? new(1, 0.72f, 0.25f) : new(0.25f, 0.94f, 1));
    }

    IEnumerator DeliverSupply(bool weapon)
    {
        // Without a camera or a base the landing is skipped: a supply card stays usable as PopIn
        // shows it, and a retrofit goes straight to its choice.
        if (Camera.Main.Exists() && TheBase.instance.Exists())
        {
            // The pop-in animates the same scale and alpha that RevealCard sets on each frame, so
            // it has to stop first.
            motion?.Kill();
            // Recovers the fit that PopIn worked out: a scale of 0.69 / 0.92 gives 0.75. This
            // holds only while the card still has its starting scale, so the routine must start
            // right after Open.
            var cardScale = surface.LocalScale.X / PopInScale;
            var pod = new SupplyPod(weapon, retrofitDelivery);
            deliveryRoot = pod.Root;
            var status = AddDeliveryStatus(pod.Accent);

            SetCardUsable(false);
            var revealing = false;
            // Unscaled time keeps the landing moving while a retrofit holds the game paused.
            for (var elapsed = 0f; elapsed < DeliverySeconds; elapsed += Clock.UnscaledDelta)
            {
                // Stays 0 until 1.85 s, is 0.5 at 1.985 s and reaches 1 at 2.12 s.
                var reveal = Calc.Clamp01((elapsed - RevealStart) / RevealSeconds);
                if (reveal > 0 && !revealing)
                    revealing = ComeToFront();
                pod.ShowAt(elapsed);
                RevealCard(reveal, cardScale);
                status.Color = pod.Accent.WithAlpha(1 - reveal);
                yield return null;
            }

            status.Owner.Destroy();
            // The last frame of the loop can fall short of a full reveal, and one long frame can
            // skip the reveal altogether, so the end state is set again here.
            ComeToFront();
            RevealCard(1, cardScale);
            SetCardUsable(true);
        }

        if (retrofitDelivery)
            autoConfirmButton.Invoke();
    }

    // The pointer reaches the battlefield until the card can be accepted, so the shop may have opened over it meanwhile.
    // The card opens as it is revealed, and so it lies over whatever opened before that.
    bool ComeToFront()
    {
        Owner.BringToFront();
        return true;
    }

    UiText AddDeliveryStatus(Color accent) => Owner.AddChild("Delivery status")
        .Pin(new(0.5f, 0.16f), Anchor.Center).Place(0, 0, 720, 64).AddText(InboundStatus, 30, accent);

    // While a supply lands, the pointer still reaches the battlefield.
    void SetCardUsable(bool usable)
    {
        var group = surface.Require<UiGroup>();
        group.Interactable = group.BlocksPointer = usable;
        autoConfirmButton.Interactable = usable;
        // The veil of a retrofit blocks the battlefield from the start, as the game is paused
        // then.
        Owner.Require<UiImage>().CatchesPointer = usable || retrofitDelivery;
    }

    void RevealCard(float reveal, float cardScale)
    {
        // A retrofit card stays invisible throughout; only its veil darkens as the pod lands.
        surface.Require<UiGroup>().Alpha = retrofitDelivery ? 0 : reveal;
        surface.SetScale(cardScale * Calc.Lerp(0.94f, 1, reveal));
        Owner.Require<UiImage>().Color = Palette.Waves.WaveReportFlowVeil.WithAlpha(
            Calc.Lerp(VeilAlphaWhileLanding, Palette.Waves.WaveReportFlowVeil.A, reveal));
    }
}
