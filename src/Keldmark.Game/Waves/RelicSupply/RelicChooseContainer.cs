/*
 * Draws one relic on a card and handles hovering over it and picking it. SetRelicDataSO stores the
 * relic and redraws everything through ShowContainer, which also looks up whether the relic is
 * still unused. A click locks the card, starts its flight and feedback, and then reports to the
 * supply panel if there is one, otherwise to the developer's picker. The unused flag from the last
 * drawing decides at that moment whether the save has to be updated.
 */
using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>One relic offer card, of a supply or of the developer's picker.</summary>
public sealed class RelicChooseContainer : ContainerBase
{
    const float NewBadgeDrop = 120;
    const int FirstLevelExperience = 3;

    public RelicDataSO currentRelicDataSO = null!;
    public UiImage iconImage = null!;
    public float iconSize = 200;
    public UiText? nameText;
    public UiText? descText;
    public UiText? rarityText;
    public UiImage containerImage = null!;
    public OfferCardFace face = null!;
    public UiSlider? relicLevelSlider;
    public UiText? relicLevelText;
    public bool neverUsed;
    public RelicChoosePanel? rootRelicChoosePanel;
    public DebugAddRelicPanel? debugAddRelicPanel;
    /// <summary>
    /// Set by the click and not reset, so that a card in flight ignores hovering and further
    /// clicks.
    /// </summary>
    bool selected;

    Color RarityTint => RelicRarityOutline.ForRarity(currentRelicDataSO.thisStuffRarity);

    /// <summary>
    /// Without any of these the weapons panel stays closed on hover, except in the developer's
    /// picker, which opens it for every card.
    /// </summary>
    bool HasAffectedThings =>
        currentRelicDataSO.affectedBulletTypeList.Count > 0
        || currentRelicDataSO.affectAllWeapon
        || RelicSynergy.HasRelicPartners(currentRelicDataSO);

    public void SetRelicDataSO(RelicDataSO relic)
    {
        currentRelicDataSO = relic;
        ShowContainer();
    }

    public void ShowContainer()
    {
        var relic = currentRelicDataSO;
        iconImage.Sprite = relic.relicIcon;
        GameEngine.FixImageWithSize(iconImage, iconSize);
        containerImage.Sprite = SpriteManager.instance.GetRaritySprite(relic.thisStuffRarity);
        face.Color = RarityTint;

        var description = relic.GetDesc();
        nameText.OrNull()?.Text = LocalizationManager.Instance.Get(relic.relicName);
        // A card with its own name text gets the body wording; one without gets the whole
        // description.
        descText.OrNull()?.Text = nameText.Exists() ? OfferCardText.RelicBody(description) : OfferCardText.OnDark(description);
        rarityText.OrNull()?.Text = OfferCardText.OnDark(GameEngine.GetStringWithRarity(relic.thisStuffRarity));
        ShowLevel(RelicManager.instance.GetRelicLevelData(relic.relicName));

        neverUsed = GameFileManager.instance.currentGameFile.neverUsedRelicList.Contains(relic.Name);
        // The developer's picker shows no badge, even for a relic that was never used.
        ShowNewBadge(neverUsed && !debugAddRelicPanel.Exists());
    }

    public override void OnClickEnter()
    {
        if (selected)
            return;

        ChoiceCardHover.Set(this, hovering: true, RarityTint);
        if (debugAddRelicPanel.Exists() || HasAffectedThings)
            AffectedWeaponsPanel.Instance().SetRelicChooseContainer(this);
    }

    public override void OnClickExit()
    {
        if (selected)
            return;

        ChoiceCardHover.Set(this, hovering: false, RarityTint);
        AffectedWeaponsPanel.Hide();
    }

    public override void OnClickDown()
    {
        // SelectionMade covers a pick made through another card, which would otherwise not stop
        // this one from taking off.
        if (selected || rootRelicChoosePanel.OrNull()?.SelectionMade == true)
            return;

        selected = true;
        ChoiceCardHover.Clear(this);
        if (GameCanvas.instance.Exists())
            CardFlight.LiftOnto(GameCanvas.instance.Owner, Owner);
        // Must come before the panel hears of the pick: the panel looks for this component and
        // discards at once a picked card that lacks it.
        Owner.Add<RelicSelectionFeedback>().Play(iconImage, currentRelicDataSO);

        if (rootRelicChoosePanel.Exists())
            rootRelicChoosePanel.ChooseContainer(this);
        else
            debugAddRelicPanel.OrNull()?.ChooseContainer(this);

        AffectedWeaponsPanel.Hide();
        AudioManager.instance.PlayClip("upgrade");
        if (neverUsed)
            MarkUsed();
    }

    void ShowLevel(RelicLevelData? level)
    {
        if (!relicLevelSlider.Exists())
            return;

        var bar = relicLevelSlider;
        // A relic without level data shows "lv 0" and an empty bar with a maximum of 3.
        bar.Maximum = level?.relicExperienceUpgradeNeedValue ?? FirstLevelExperience;
        relicLevelText.OrNull()?.Text = $"lv {level?.relicLevel ?? 0}";
        // The maximum is already set here, so the bar fills towards the points on the right scale.
        // Unscaled time keeps it moving while the game's time is slowed or stopped.
        if (level is null)
            bar.Value = 0;
        else
            Tweening.To(() => bar.Value, value => bar.Value = value, level.relicExperiencePoint, 0.1f, bar).Unscaled();
    }

    // A card is drawn again when its relic changes, and keeps one badge at most.
    void ShowNewBadge(bool shown)
    {
        // The badge is found by name among the card's children, so a redraw removes one that no
        // longer applies and reuses one that still does.
        var badge = Owner.Child(NewStuffEffect.ObjectName);
        if (!shown)
            badge?.Destroy();
        if (!shown || badge.Exists())
            return;

        badge = Templates.Spawn("Prefab/ui/effect/newStuffEffect", Owner);
        badge.LocalPosition = iconImage.Owner.LocalPosition - new Vector2(0, NewBadgeDrop);
    }

    void MarkUsed()
    {
        // Removal and saving belong together: with the removal alone, the relic would count as
        // unused again once the save is reloaded.
        GameFileManager.instance.currentGameFile.neverUsedRelicList.Remove(currentRelicDataSO.Name);
        GameFileManager.instance.SaveGameFile();
    }
}
