/*
 * Announces relic effects with short banners that stack downwards from the top of the battle's
 * canvas. PlayBlessing, PlayExtraSupply and PlayTriggered word the message, play a radiance and
 * call PlayProcNotice, which takes a slot, builds the banner and starts its timed dismissal. The
 * slots in blessingNotices are the shared state: one is free as soon as its banner no longer
 * exists, so dismissal need not clear it. NoticeDepth reads the same slots to tell how far down
 * the banners reach.
 */
using Keldmark4.Core;
using Keldmark4.Hud;
using Keldmark4.Relics;
using Keldmark4.Title;

namespace Keldmark4.Waves;

// The banners that say a relic has acted, stacked below the top edge.
public sealed partial class RelicSelectionFeedback
{
    // The theme leaves alone what lies below such a name; it would otherwise grey out the notices' colours.
    const string NoticeLayerName = "Report theme relic notices";
    const float ScreenMargins = 32;
    /// <summary>
    /// Measured to the centre of a banner. At full scale the centres lie 170, 336 and 502 below the
    /// top, and banners 144 tall leave gaps of 22.
    /// </summary>
    const float FirstNoticeDrop = 170;
    const float NoticePitch = 166;
    const float NoticeIconX = 250;
    const int SparkleCount = 16;

    static readonly Vector2 NoticeSize = new(620, 144);
    static readonly Vector2 NoticeStackSize = new(660, 540);
    /// <summary>
    /// Entries are not set to null when a banner goes, so test them with Exists.
    /// </summary>
    static readonly SceneObject?[] blessingNotices = new SceneObject?[3];

    public static void PlayBlessing(RelicDataSO? blessing, RelicDataSO? reward)
    {
        if (blessing is null || reward is null)
            return;

        var heading = Bilingual.Pick("女神祝福触发！", "GODDESS BLESSING!");
        var message = Bilingual.Pick("额外获得 ", "Bonus: ") + NameOf(reward) + " ×1";
        PlayRelicRadiance(blessing, Palette.Waves.BlessingAccent, split: false);
        PlayProcNotice(blessing, reward, heading, message, Palette.Waves.BlessingAccent, extraSupply: true, "+1");
    }

    public static void PlayExtraSupply(RelicDataSO? crate)
    {
        if (crate is null)
            return;

        var heading = Bilingual.Pick("量子补给箱触发！", "QUANTUM CRATE!");
        var message = LocalizationManager.Instance.Get("relicExtraChoice");
        PlayRelicRadiance(crate, new(0.62f, 0.55f, 1), split: true);
        // The crate stands on both sides, as the extra choice brings no particular relic.
        PlayProcNotice(crate, crate, heading, message, new(0.62f, 0.7f, 1), extraSupply: true, "+1");
    }

    public static void PlayTriggered(RelicInstance? relic, string message, Color accent, string badge)
    {
        if (relic?.Data is not { } data)
            return;

        // The display panel needs the instance itself; the effects below need only its data.
        RelicDisplayPanel.NotifyTriggered(relic);
        PlayRelicRadiance(data, accent, split: false);
        PlayProcNotice(
            data, data, NameOf(data) + Bilingual.Pick("触发！", " ACTIVATED!"), message, accent, extraSupply: false, badge);
    }

    /// <summary>A banner with the acting relic on its left and the relic that came of it on its right.</summary>
    public static void PlayProcNotice(
        RelicDataSO? blessing, RelicDataSO? reward, string heading, string message, Color accent, bool extraSupply, string badge)
    {
        // Without a battle canvas there is nowhere to draw, so the banner is skipped, sound
        // included.
        if (blessing is null || reward is null || NoticeLayer() is not { } layer)
            return;

        var slot = FreeNoticeSlot();
        var fit = FitScale(layer, NoticeStackSize);
        // Stored at once, so that the next banner finds this slot taken.
        var notice = blessingNotices[slot] = layer.AddChild(extraSupply ? "Extra supply choice" : "Goddess blessing reward");
        // The offset shrinks with the banner, or small screens would get wide gaps. At a fit of
        // 0.5, slot 1 lies 0.5 * (166 + 170) = 168 below the top.
        notice.Pin(Anchor.Top, Anchor.Center).Place(new(0, -fit * (slot * NoticePitch + FirstNoticeDrop)), NoticeSize);
        notice.AddImage(extraSupply ? new(0.065f, 0.055f, 0.18f, 0.97f) : new(0.14f, 0.09f, 0.025f, 0.97f));
        notice.Add(new UiShadow { Color = accent, Offset = new(2, -2), IsOutline = true });

        BlessingLabel(notice, "Heading", heading, 30, accent, new(0, 30), new(370, 44));
        BlessingLabel(notice, "Reward", message, 23, Color.White, new(0, -20), new(370, 58));
        AddNoticeIcon(notice, "Goddess", blessing, side: -1, extraSupply);
        var rewardIcon = AddNoticeIcon(notice, "Bonus relic", reward, side: 1, extraSupply);
        if (extraSupply)
            rewardIcon.Color = new(0.65f, 0.85f, 1);
        // One long word under an icon: in some languages it only fits smaller than the other labels may go.
        BlessingLabel(notice, "Reward badge", badge, 27, accent, new(NoticeIconX, -48), new(112, 34)).BestFit(12);

        AddSparkles(notice, accent);
        ShowAndDismiss(notice, fit);
        AudioManager.instance.PlayClip("upgrade");
    }

    /// <summary>How far below the top edge of a screen-sized canvas the banners on show reach; 0 when there is none.</summary>
    public static float NoticeDepth(SceneObject canvas)
    {
        // The last occupied slot counts, not the number of banners, since an upper one can vanish
        // first. With only slot 1 filled at full scale the depth is 166 + 170 + 72 = 408.
        var lowest = Array.FindLastIndex(blessingNotices, notice => notice.Exists());
        return lowest < 0 ? 0 : FitScale(canvas, NoticeStackSize) * (lowest * NoticePitch + FirstNoticeDrop + NoticeSize.Y / 2);
    }

    public static UiText BlessingLabel(
        SceneObject parent, string name, string text, int fontSize, Color color, Vector2 position, Vector2 size) =>
        parent.AddChild(name).Place(position, size).AddText(text, fontSize, color, bold: true).BestFit(16);

    /// <summary>
    /// Static fields can outlive a session, so leftovers are dropped before the first scene.
    /// </summary>
    [BeforeFirstScene]
    static void ForgetNotices()
    {
        Array.Clear(blessingNotices);
        shownReveal = null;
    }

    static string NameOf(RelicDataSO relic) => LocalizationManager.Instance.Get(relic.relicName);

    /// <summary>The foremost layer of the battle's root canvas; null outside a battle.</summary>
    static SceneObject? NoticeLayer()
    {
        if (GameCanvas.instance.OrNull()?.Owner.RootCanvas() is not { } root)
            return null;

        // Created on first use and then reused. It is brought to the front each time because other
        // children may have been added since.
        var layer = root.Child(NoticeLayerName) ?? root.AddChild(NoticeLayerName).Stretch();
        layer.BringToFront();
        return layer;
    }

    static float FitScale(SceneObject layer, Vector2 needed)
    {
        // The lower limit of one unit keeps the scale positive on a canvas smaller than the
        // margins. A 600 by 400 layer gives 568 / 660 = 0.86 and 368 / 540 = 0.68, so 0.68 is
        // used; larger screens stop at 1.
        var room = Vector2.Max(layer.Size - new Vector2(ScreenMargins), Vector2.One) / needed;
        return MathF.Min(1, MathF.Min(room.X, room.Y));
    }

    /// <summary>
    /// Lets clicks through to whatever lies beneath, so a banner does not block the cards.
    /// </summary>
    static UiGroup AddPassiveGroup(SceneObject o, float alpha) =>
        o.Add(new UiGroup { Alpha = alpha, BlocksPointer = false, Interactable = false });

    /// <summary>A piece of light that flies off and fades.</summary>
    static void Scatter(UiImage piece, Vector2 to, float moveSeconds, float fadeSeconds)
    {
        piece.Owner.TweenAnchoredPosition(to, moveSeconds).Eased(Ease.OutCubic).Unscaled();
        piece.TweenAlpha(0, fadeSeconds).Unscaled();
    }

    static int FreeNoticeSlot()
    {
        var slot = Array.FindIndex(blessingNotices, notice => !notice.Exists());
        if (slot >= 0)
            return slot;

        // All slots hold a live banner here, so the top one gives way to the newcomer.
        blessingNotices[0]!.Destroy();
        return 0;
    }

    /// <summary>
    /// A side of -1 puts the icon on the left and 1 on the right; the sign also mirrors the twist.
    /// </summary>
    static UiImage AddNoticeIcon(SceneObject notice, string name, RelicDataSO relic, int side, bool twist)
    {
        var icon = notice.AddChild(name).Place(side * NoticeIconX, 4, 82, 82);
        icon.PunchScale(new(0.28f), 0.55f, vibrato: 5, elasticity: 0.6f).Unscaled();
        if (twist)
            icon.PunchRotation(side * 18, 0.65f, vibrato: 6, elasticity: 0.65f).Unscaled();
        return icon.AddIcon(relic.relicIcon);
    }

    static void AddSparkles(SceneObject notice, Color accent)
    {
        for (var i = 0; i < SparkleCount; i++)
        {
            // Sixteen sparkles stand 22.5 degrees apart. Multiplying by different widths and
            // heights turns the circle into an ellipse that follows the wide banner, and each then
            // flies 50 further along its own direction.
            var outward = Calc.Direction(i * 360f / SparkleCount);
            var start = outward * new Vector2(275, 62);
            var sparkle = notice.AddChild("Blessing sparkle").Place(start, new(7));
            sparkle.LocalAngle = 45;
            Scatter(sparkle.AddImage(accent), start + outward * 50, moveSeconds: 0.65f, fadeSeconds: 0.65f);
        }
    }

    static void ShowAndDismiss(SceneObject notice, float fit)
    {
        var group = AddPassiveGroup(notice, alpha: 0);
        notice.SetScale(0.85f * fit);
        // Growing takes 0.25 seconds, the hold 2 and the fade 0.3, about 2.55 in all, in unscaled
        // time so that a paused game does not hold the banner up. Destroying it at the end is what
        // frees its slot.
        new Sequence().Unscaled().BoundTo(notice)
            .Append(group.TweenAlpha(1, 0.13f))
            .Join(notice.TweenScale(fit, 0.25f).Eased(Ease.OutBack))
            .AppendInterval(2)
            .Append(group.TweenAlpha(0, 0.3f))
            .Join(notice.TweenAnchoredPosition(notice.AnchoredPosition + new Vector2(0, 20 * fit), 0.3f))
            .OnComplete(notice.Destroy);
    }
}
