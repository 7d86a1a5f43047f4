/*
 * Keeps fixed colours as read-only static fields that callers pick by name, as in Palette.Gold or
 * Palette.Lab.AmberTop. Channels run from 0 to 1, a fourth number is the alpha, and a few colours
 * are parsed from hex text. Each nested class is a type of its own, and its fields are filled from
 * top to bottom when it is initialised, which matters where one field reads another. Two entries
 * take their value from ReportUITheme at that moment and keep it from then on.
 */
using Keldmark4.Settings;

namespace Keldmark4.Core;

/// <summary>
/// The colours that screens, the base and the relics' effects are drawn in, by the part of the game that uses them. The
/// theme's own roles, which restyle every screen, are in <c>ReportUITheme</c>; the engine's plain colours are on <c>Color</c>.
/// A colour that two parts share is named once, here at the top. Near neighbours, the golds say, stay apart where they
/// differ: each was chosen against its own backdrop.
/// </summary>
public static class Palette
{
    /// <summary>A wave figure that went up.</summary>
    public static readonly Color GainGreen = new(0.3f, 1, 0.65f);

    /// <summary>A warm hint on a dark screen: the lab hint and the tutorial tips.</summary>
    public static readonly Color HintAmber = new(1, 0.84f, 0.4f);

    /// <summary>Pale cyan figures: the recycling bonus and the retrofit flash.</summary>
    public static readonly Color IceBlue = new(0.55f, 0.95f, 1);

    /// <summary>The cool accent of relic effects: the first slash and the exchange.</summary>
    public static readonly Color RelicCyan = new(0.3f, 0.85f, 1);

    /// <summary>
    /// The game's gold where nothing sets it apart: commander rewards and stars, a supply pick without a relic, the relic
    /// offer's title and prices, a cleared tier's mark and the marks of the local services. The golds beside it keep the
    /// values of their own screens: completion, collected gold, the blessing, the gauntlet and the relics' accents.
    /// </summary>
    public static readonly Color Gold = new(1, 0.8f, 0.3f);

    /// <summary>The gold of collected gold, in the wave report and on the mining robot's bar.</summary>
    public static readonly Color CollectedGold = new(1, 0.78f, 0.25f);

    /// <summary>The marks that ask for attention: something new, a node that can be bought.</summary>
    public static readonly Color AttentionAmber = new(1, 0.76f, 0.22f);

    /// <summary>The buttons of the online services.</summary>
    public static readonly Color ServiceButton = new(0.06f, 0.28f, 0.34f);

    /// <summary>The outline of a card on offer and the tint of a chosen weapon.</summary>
    public static readonly Color SupplyCyan = new(0.28f, 0.88f, 1);

    public static class Ads
    {
        /// <summary>
        /// At alpha 0.92 about 8% of what lies behind still shows through; the offer panel's
        /// backdrop below, at 0.88, lets 12% through.
        /// </summary>
        public static readonly Color AdGiftPanelOverlay = new(0.005f, 0.012f, 0.026f, 0.92f);
        public static readonly Color AdOfferPanelBackdrop = new(0, 0.02f, 0.04f, 0.88f);
        /// <summary>
        /// Fill, ink and outline make one set: the ink is a very dark brown that reads against the
        /// bright amber, and the outline is a paler amber. A change to the fill's brightness needs
        /// a look at the other two.
        /// </summary>
        public static readonly Color HighlightFill = new(1, 0.68f, 0.16f);
        public static readonly Color HighlightInk = new(0.12f, 0.075f, 0.025f);
        public static readonly Color HighlightOutline = new(1, 0.86f, 0.43f);
    }

    /// <summary>
    /// Inside Palette the names Core, Hud, Settings and Title mean these nested classes, not the
    /// namespaces that end in the same words. Code added here reaches a type of such a namespace
    /// through a using directive or its full name.
    /// </summary>
    public static class Core
    {
        public static readonly Color LandingCraftDust = new(0.7f, 0.63f, 0.51f);
        public static readonly Color LandingCraftExhaust = new(0.58f, 0.7f, 0.8f);
        /// <summary>
        /// Shares its channels with ThrusterFlamesPlume in Title and HoverTint in Waves; only the
        /// alpha sets the flame and the plume apart, 0.95 against 0.85.
        /// </summary>
        public static readonly Color LandingCraftFlame = new(0.3f, 0.8f, 1, 0.95f);
        /// <summary>
        /// Differs from LandingCraftDust only in blue, 0.5 against 0.51, so a new dust colour has
        /// to be entered in both places to keep them matched.
        /// </summary>
        public static readonly Color LandingCraftRing = new(0.7f, 0.63f, 0.5f);
        public static readonly Color LandingShipModelArmour = new(0.83f, 0.9f, 0.92f);
        public static readonly Color LandingShipModelDark = new(0.055f, 0.085f, 0.12f);
        public static readonly Color LandingShipModelSteel = new(0.57f, 0.68f, 0.75f);
        /// <summary>
        /// Two hex digits make a channel, divided by 255: 3f is 63 and gives 0.25, e0 is 224 and
        /// gives 0.88, b8 is 184 and gives 0.72.
        /// </summary>
        public static readonly Color LivingPlanetShaderTeal = Color.Hex("#3fe0b8");
        public static readonly Color LivingPlanetShaderViolet = Color.Hex("#a06cff");
        public static readonly Color NotebookPaperInk = new(0.16f, 0.19f, 0.19f);
        public static readonly Color NotebookPaperPencil = new(0.42f, 0.44f, 0.4f);
        public static readonly Color NotebookPaperRule = new(0.25f, 0.31f, 0.28f);
        /// <summary>
        /// Nearly black with a trace of blue: 07, 0b and 12 are 7, 11 and 18 of 255, or about 0.03,
        /// 0.04 and 0.07.
        /// </summary>
        public static readonly Color SceneChangeCanvasMask = Color.Hex("#070b12");
    }

    public static class DevTools
    {
        public static readonly Color DebugAddRelicPanelHeading = new(0.95f, 0.83f, 0.5f);
        public static readonly Color RunAutoPlayOverlay = new(0.03f, 0.15f, 0.19f, 0.96f);
        public static readonly Color CardList = new(0.015f, 0.035f, 0.055f);
        /// <summary>
        /// The same channels as TrainingRangeControls, so the two surfaces match; they differ only
        /// in how much shows through, 3% here and 5% there.
        /// </summary>
        public static readonly Color TrainingRangeArsenal = new(0.02f, 0.045f, 0.07f, 0.97f);
        public static readonly Color TrainingRangeButton = new(0.055f, 0.13f, 0.19f);
        public static readonly Color TrainingRangeCard = new(0.045f, 0.1f, 0.145f);
        public static readonly Color TrainingRangeControls = new(0.02f, 0.045f, 0.07f, 0.95f);
        public static readonly Color TrainingRangeEntry = new(0.055f, 0.25f, 0.32f);
        /// <summary>
        /// Entry, selected and equipped are steps of one teal, told apart by brightness: their
        /// green is 0.25, 0.43 and 0.48. The last two lie close together, so a small change to
        /// either can make them look alike.
        /// </summary>
        public static readonly Color TrainingRangeEquipped = new(0.06f, 0.48f, 0.52f);
        public static readonly Color TrainingRangeMaxed = new(0.15f, 0.19f, 0.22f);
        public static readonly Color TrainingRangeSelected = new(0.065f, 0.43f, 0.47f);
        /// <summary>
        /// The one fill of this group in which red leads, which sets it apart by hue from the teal
        /// states and from the dull slate of TrainingRangeMaxed.
        /// </summary>
        public static readonly Color TrainingRangeUpgradable = new(0.65f, 0.37f, 0.065f);
        public static readonly Color UpgradeStrip = new(0.025f, 0.055f, 0.08f, 0.96f);
        public static readonly Color WeaponList = new(0.01f, 0.025f, 0.04f);
    }

    public static class Effects
    {
        public static readonly Color NailShock = new(1, 0.6f, 0.2f);
        /// <summary>
        /// Has the same numbers as CollectedGold but is a field of its own, so changing one leaves
        /// the other as it was.
        /// </summary>
        public static readonly Color NailSpark = new(1, 0.78f, 0.25f);
        public static readonly Color NailSteel = new(0.65f, 0.85f, 1);
        public static readonly Color SecondSlash = new(0.85f, 0.6f, 1);
        public static readonly Color TargetCross = new(1, 0.9f, 0.65f);
        public static readonly Color TargetRed = new(1, 0.2f, 0.16f);
        public static readonly Color TreasureGold = new(1, 0.8f, 0.2f);
        public static readonly Color TreasureLight = new(1, 0.75f, 0.15f);
        public static readonly Color DamageRangeDisplayerOutline = new(0.3f, 0.8f, 0.88f, 0.48f);
        /// <summary>
        /// The outline's colour at less than a tenth of its alpha, 0.045 against 0.48, so that a
        /// filled area barely tints what is under it while its edge stays clear. A new hue belongs
        /// in both lines.
        /// </summary>
        public static readonly Color FillTint = new(0.3f, 0.8f, 0.88f, 0.045f);
        /// <summary>
        /// Red stays at 1 from hot to ember while green falls from 0.95 to 0.3 and blue from 0.8 to
        /// 0.12, so a blend between the two runs from near white through orange to a deep red.
        /// </summary>
        public static readonly Color FractureVisualEmber = new(1, 0.3f, 0.12f);
        public static readonly Color FractureVisualHot = new(1, 0.95f, 0.8f);
    }

    public static class Endless
    {
        public static readonly Color EndlessCheckpointUIFill = new(0.06f, 0.27f, 0.32f);
        /// <summary>
        /// An accent to stand out on the backdrop below it, whose channels are all 0.04 or less;
        /// its own green and blue are 0.9 and 0.85.
        /// </summary>
        public static readonly Color EndlessCommanderSettlementAccent = new(0.3f, 0.9f, 0.85f);
        public static readonly Color EndlessCommanderSettlementBackdrop = new(0.01f, 0.02f, 0.04f, 0.92f);
        public static readonly Color EndlessRecycleUIButton = new(0.07f, 0.28f, 0.32f);
        public static readonly Color RecyclingBonusHUDBox = new(0.025f, 0.075f, 0.1f, 0.9f);
        /// <summary>
        /// The same channels as AdGiftPanelOverlay in Ads, with 10% showing through in place of 8%.
        /// </summary>
        public static readonly Color RunRecoveryUIBackdrop = new(0.005f, 0.012f, 0.026f, 0.9f);
    }

    public static class Hud
    {
        /// <summary>
        /// At alpha 0.97 only 3% of the scene comes through, so what is drawn on this fill keeps
        /// nearly the same contrast over a bright or a dark battlefield.
        /// </summary>
        public static readonly Color DarkestFill = new(0.04f, 0.06f, 0.09f, 0.97f);
        public static readonly Color DimmedIcon = new(0.66f, 0.70f, 0.77f);
        public static readonly Color DetailSlate = new(0.09f, 0.13f, 0.19f, 0.98f);
        public static readonly Color RaisedSpeed = new(0.35f, 0.95f, 1);
        public static readonly Color InfinityGauntletButtonTint = new(1, 0.77f, 0.31f);
        public static readonly Color MonsterLifeGraphicTrack = new(0.02f, 0.03f, 0.05f, 0.85f);
        public static readonly Color MonsterLifeGraphicTrail = new(1, 0.96f, 0.88f);
        public static readonly Color RepairGlow = new(0.25f, 1, 0.65f);
        /// <summary>
        /// RepairGlow with more red and a little more blue, which makes it paler: red goes from
        /// 0.25 to 0.35 and blue from 0.65 to 0.68.
        /// </summary>
        public static readonly Color RepairLabel = new(0.35f, 1, 0.68f);
        /// <summary>
        /// The far end from SegmentedHealthGraphicHealthy. A straight blend of the two passes
        /// through (0.6, 0.58, 0.455) at the middle, a dull tan, and not through a clear yellow.
        /// </summary>
        public static readonly Color SegmentedHealthGraphicEmpty = new(1, 0.28f, 0.22f);
        public static readonly Color SegmentedHealthGraphicHealthy = new(0.2f, 0.88f, 0.69f);
        public static readonly Color SegmentedHealthGraphicSlot = new(0.07f, 0.14f, 0.19f, 0.95f);
        public static readonly Color SegmentedHealthGraphicTrail = new(1, 0.65f, 0.25f, 0.75f);
        public static readonly Color NukeTint = new(1, 0.50f, 0.15f);
        public static readonly Color SpecialRelicButtonsTint = new(0.40f, 0.75f, 1);
        public static readonly Color CopiedTarget = new(0.8f, 0.4f, 1, 0.8f);
        public static readonly Color TacticalRelicButtonsTarget = new(1, 0.4f, 0.15f, 0.8f);
        /// <summary>
        /// Read by slots 2 to 4 of the array below, counted from 0. Static fields are filled in the
        /// order they are written, so if this line stood after the array, those slots would get the
        /// field's default value.
        /// </summary>
        public static readonly Color TacticalRelicButtonsViolet = new(0.75f, 0.48f, 1);
        public static readonly Color UtilityRelicButtonsTint = new(0.42f, 0.95f, 0.65f);

        /// <summary>The tactical relics' buttons, slot by slot; declared after the violet that three of them share.</summary>
        public static readonly Color[] TacticalRelicSlots =
        [
            new(0.30f, 0.82f, 1), new(1, 0.61f, 0.22f), TacticalRelicButtonsViolet, TacticalRelicButtonsViolet,
            TacticalRelicButtonsViolet,
        ];
    }

    public static class Lab
    {
        public static readonly Color CommanderLevelPanelGlow = new(0.35f, 1, 0.9f);
        /// <summary>
        /// Centre and rim are one cyan at alpha 0.55 and 0. Because the rim keeps the hue instead
        /// of going to transparent black, a blend between them fades out without darkening;
        /// halfway, the alpha is 0.275.
        /// </summary>
        public static readonly Color GlowCenter = new(0.2f, 0.95f, 1, 0.55f);
        public static readonly Color GlowRim = new(0.2f, 0.85f, 1, 0);
        /// <summary>
        /// Dark ink for the amber face and, on the next line, pale ink for the slate one. Swapped,
        /// or used after the faces change places in brightness, either would sink into its ground.
        /// </summary>
        public static readonly Color AvailableInk = new(0.12f, 0.065f, 0.015f);
        public static readonly Color UnavailableInk = new(0.66f, 0.73f, 0.77f);
        public static readonly Color AmberBorder = new(1, 0.9f, 0.55f);
        /// <summary>
        /// Top and bottom are the ends of a vertical blend from yellow to orange, with (0.96,
        /// 0.625, 0.18) at the middle. The border is lighter than both, so the edge stays visible
        /// along the whole height.
        /// </summary>
        public static readonly Color AmberBottom = new(0.92f, 0.42f, 0.055f);
        public static readonly Color AmberTop = new(1, 0.83f, 0.3f);
        /// <summary>
        /// A thin, slightly yellow white. Laid over AmberTop by ordinary alpha blending, it leaves
        /// red at 1 and lifts blue from 0.3 to 0.3 * 0.83 + 0.85 * 0.17 = 0.39.
        /// </summary>
        public static readonly Color LabPurchaseFaceGloss = new(1, 1, 0.85f, 0.17f);
        public static readonly Color LabPurchaseFaceShadow = new(0, 0.01f, 0.025f, 0.7f);
        public static readonly Color SlateBottom = new(0.08f, 0.15f, 0.19f);
        public static readonly Color SlateTop = new(0.15f, 0.24f, 0.29f);
        public static readonly Color LabTechTreeLayoutViewport = new(0.018f, 0.032f, 0.046f, 0.94f);
        public static readonly Color LabTechTreeRoutesDimmed = new(0.13f, 0.17f, 0.2f);
        /// <summary>
        /// Equal channels darken without shifting the hue. Multiplied over a picture, this keeps
        /// 75% of its brightness, where UnaffordableTint keeps 30%.
        /// </summary>
        public static readonly Color UnaffordableIconTint = new(0.75f, 0.75f, 0.75f);
        public static readonly Color UnaffordableTint = new(0.3f, 0.3f, 0.3f);
        public static readonly Color LabUpgradeContainerBlocked = new(0.35f, 0.38f, 0.42f);
        public static readonly Color LabUpgradeContainerPriceless = new(0.35f, 0.7f, 0.8f);
        public static readonly Color MilestoneTitle = new(0.75f, 0.95f, 1);
        public static readonly Color BlockedBadge = new(0.7f, 0.74f, 0.8f);
        public static readonly Color CompletionGold = new(1, 0.76f, 0.25f);
        public static readonly Color LabUpgradeFeedbackPriceless = new(0.3f, 0.9f, 1);
    }

    public static class Online
    {
        /// <summary>
        /// The backdrop lets 4% through, and the card on the next line is lighter in every channel,
        /// which is what lifts it off so dark a ground.
        /// </summary>
        public static readonly Color TapCloudSaveUIBackdrop = new(0, 0.01f, 0.025f, 0.96f);
        public static readonly Color TapCloudSaveUICard = new(0.025f, 0.07f, 0.11f);
    }

    public static class Relics
    {
        public static readonly Color BlackHoleShaderGloom = new(0.06f, 0.01f, 0.16f, 0.6f);
        /// <summary>
        /// Dims as well as tints: at alpha 0.6, pure white behind it becomes about (0.44, 0.41,
        /// 0.50), a greyish violet.
        /// </summary>
        public static readonly Color ColdDust = new(0.55f, 0.45f, 1);
        public static readonly Color HotDust = new(1, 0.75f, 0.92f);
        public static readonly Color BladeArmorBurstBarb = new(1, 0.93f, 0.76f);
        public static readonly Color BladeArmorBurstHilt = new(1, 0.18f, 0.04f);
        public static readonly Color BladeArmorBurstRing = new(1, 0.12f, 0.035f);
        public static readonly Color MiddleRing = new(1, 0.8f, 0.55f);
        /// <summary>
        /// Brighter and denser than the ring below, green 1 against 0.8 and alpha 0.9 against 0.65,
        /// so the arc stands out where the two overlap.
        /// </summary>
        public static readonly Color EnergyBarrierArc = new(0.3f, 1, 1, 0.9f);
        public static readonly Color EnergyBarrierRing = new(0.15f, 0.8f, 1, 0.65f);
        public static readonly Color ArmedTint = new(0.65f, 0.43f, 0.35f, 0.85f);
        public static readonly Color MiningMuleAgentTint = new(1, 0.74f, 0.28f);
        /// <summary>
        /// This accent and the three after it must be told apart by hue. Star and treasure are the
        /// closest pair, with only green between them, 0.82 against 0.78.
        /// </summary>
        public static readonly Color DoomAccent = new(1, 0.3f, 0.18f, 1);
        public static readonly Color DelayAccent = new(0.45f, 1, 0.62f, 1);
        public static readonly Color StarAccent = new(1, 0.82f, 0.18f, 1);
        public static readonly Color TreasureAccent = new(1, 0.78f, 0.18f, 1);
        public static readonly Color RelicLandingDustPuff = new(0.65f, 0.59f, 0.49f, 0.65f);
        public static readonly Color RelicLandingDustRing = new(0.73f, 0.65f, 0.52f, 0.65f);
        public static readonly Color RingFill = new(0.45f, 0.85f, 1, 0.8f);
        public static readonly Color UpgradeOtherPropertiesEffectAccent = new(0.6f, 0.45f, 1, 1);
    }

    public static class Settings
    {
        public static readonly Color ClearGameFilePanelDanger = new(1, 0.45f, 0.4f);
        public static readonly Color CheckFill = new(0.3f, 1, 0.7f);
        public static readonly Color ControlFill = new(0.05f, 0.12f, 0.17f);
        public static readonly Color WellFill = new(0.15f, 0.28f, 0.32f);
        /// <summary>
        /// The theme's backdrop with its alpha replaced by 0.88, so 12% shows through whatever
        /// alpha the theme gives it. It is worked out once, when this class is initialised.
        /// </summary>
        public static readonly Color ModalShade = ReportUITheme.Backdrop.WithAlpha(0.88f);
        public static readonly Color VisualOptionsPanelHeading = new(0.45f, 0.9f, 1);
        public static readonly Color VisualOptionsPanelHint = new(0.65f, 0.75f, 0.8f);
    }

    /// <summary>
    /// In CatalogFilters at the end of this class a colour's position is its meaning, so an entry
    /// put in or moved shifts the colours after it to other filters. It holds five, at indexes 0 to
    /// 4.
    /// </summary>
    public static class Title
    {
        public static readonly Color IdleGround = new(0.015f, 0.025f, 0.045f);
        public static readonly Color SelectedGround = new(0.025f, 0.045f, 0.07f);
        /// <summary>
        /// The alpha of 0.42 leaves 58% of the picture visible, enough to darken the ground under
        /// text without hiding it.
        /// </summary>
        public static readonly Color WashBottom = new(0.005f, 0.015f, 0.025f, 0.42f);
        public static readonly Color ReportLogScrollbarHandle = new(0.24f, 0.6f, 0.68f);
        public static readonly Color ReportLogScrollbarTrack = new(0.09f, 0.14f, 0.18f);
        /// <summary>
        /// A brown instead of a black, so that the paper darkens but stays warm: over DiaryPaper it
        /// gives about (0.72, 0.67, 0.57).
        /// </summary>
        public static readonly Color FoldShadow = new(0.19f, 0.12f, 0.06f, 0.3f);
        public static readonly Color DiaryFadedInk = new(0.48f, 0.39f, 0.28f);
        public static readonly Color DiaryInk = new(0.23f, 0.19f, 0.15f);
        public static readonly Color DiaryPaper = new(0.94f, 0.9f, 0.79f);
        public static readonly Color SpaceButtonFeedbackAccent = new(0.35f, 0.88f, 1);
        public static readonly Color PlainCaption = new(0.65f, 0.77f, 0.86f);
        public static readonly Color SelectedCaption = new(0.45f, 1, 0.85f);
        public static readonly Color StarChartNavigationSpace = new(0.008f, 0.015f, 0.025f);
        public static readonly Color BrightStar = new(0.6f, 0.8f, 1, 0.55f);
        public static readonly Color ClearedRoute = new(0.3f, 0.95f, 0.7f, 0.85f);
        /// <summary>
        /// BrightStar with its alpha cut from 0.55 to 0.22. The stars differ in strength and not in
        /// hue, so a new star colour goes into both.
        /// </summary>
        public static readonly Color FaintStar = new(0.6f, 0.8f, 1, 0.22f);
        /// <summary>
        /// The locked marks are held back twice, by greyish channels and by an alpha of 0.4 to 0.5;
        /// the open ones below are clearer blues and greens at 0.7 to 0.8. Raising only the alpha
        /// here would weaken that difference.
        /// </summary>
        public static readonly Color LockedArrow = new(0.3f, 0.4f, 0.5f, 0.4f);
        public static readonly Color LockedRing = new(0.3f, 0.36f, 0.43f, 0.5f);
        public static readonly Color LockedRoute = new(0.3f, 0.4f, 0.52f, 0.4f);
        public static readonly Color OpenArrow = new(0.3f, 0.8f, 0.85f, 0.8f);
        public static readonly Color OpenRing = new(0.2f, 0.56f, 0.69f, 0.8f);
        public static readonly Color OpenRoute = new(0.24f, 0.75f, 0.85f, 0.7f);
        public static readonly Color SelectedRing = new(0.4f, 1, 0.88f);
        public static readonly Color ThrusterFlamesCore = new(0.9f, 1, 1);
        public static readonly Color ThrusterFlamesPlume = new(0.3f, 0.8f, 1, 0.85f);
        public static readonly Color UpgradeRelicPanelMaxed = new(1, 0.83f, 0.32f);
        public static readonly Color UpgradeRelicPanelUnaffordable = new(1, 0.35f, 0.28f);
        public static readonly Color UpgradeRelicPanelUpgraded = new(0.35f, 1, 0.85f);

        /// <summary>The weapon catalogue's filters, one to a family.</summary>
        public static readonly Color[] CatalogFilters =
            [new(1, 0.73f, 0.25f), new(0.2f, 0.8f, 1), new(0.65f, 0.72f, 0.85f), new(0.35f, 0.95f, 0.5f), new(1, 0.35f, 0.16f)];
    }

    /// <summary>
    /// UpgradeTiers at the end of this class is read by position, so its order is part of its
    /// meaning: teal, blue, violet, gold and red, at indexes 0 to 4. A further level needs a
    /// further entry.
    /// </summary>
    public static class Waves
    {
        public static readonly Color BaseDamageHistoryHurt = new(1, 0.55f, 0.45f);
        public static readonly Color BaseDamageHistoryUnhurt = new(0.5f, 0.9f, 0.82f);
        public static readonly Color CouponTicketGraphicShine = new(1, 0.94f, 0.7f);
        /// <summary>Still light enough to show a black silhouette.</summary>
        public static readonly Color OfferCardFaceUnlit = new(0.36f, 0.43f, 0.52f);
        /// <summary>
        /// A dark red that stands against the teal and blue fills of the other buttons here; at
        /// alpha 0.98 it is all but solid.
        /// </summary>
        public static readonly Color BanButton = new(0.4f, 0.12f, 0.2f, 0.98f);
        public static readonly Color BlessingAccent = new(1, 0.79f, 0.28f);
        public static readonly Color DisabledCaption = new(0.52f, 0.58f, 0.6f);
        public static readonly Color SupplyCardFrameEdge = new(0.025f, 0.055f, 0.065f);
        public static readonly Color SupplyCrateGraphicDark = new(0.035f, 0.07f, 0.085f);
        public static readonly Color SupplyCrateGraphicDeep = new(0.12f, 0.23f, 0.25f);
        public static readonly Color SupplyCrateGraphicMid = new(0.17f, 0.3f, 0.31f);
        public static readonly Color SupplyCrateGraphicPale = new(0.43f, 0.57f, 0.57f);
        public static readonly Color SupplyCrateGraphicSteel = new(0.22f, 0.34f, 0.36f);
        public static readonly Color SupplyCrateGraphicWell = new(0.055f, 0.13f, 0.15f);
        public static readonly Color RetrofitAccent = new(0.65f, 0.48f, 1);
        /// <summary>
        /// Taken straight from the theme, so a new theme accent restyles the upgrade cards with no
        /// change here, while the accents around it keep their own numbers.
        /// </summary>
        public static readonly Color UpgradeCardFeedbackAccent = ReportUITheme.Accent;
        /// <summary>
        /// Empty and filled pips differ in hue and in brightness, green 0.44 against 0.88, so that
        /// a count can be read at a small size.
        /// </summary>
        public static readonly Color EmptyPip = new(0.38f, 0.44f, 0.48f);
        public static readonly Color FilledPip = new(0.28f, 0.88f, 0.78f);
        public static readonly Color IdleBorder = new(0.2f, 0.3f, 0.36f);
        public static readonly Color WaveHistoryGraphGrid = new(0.3f, 0.45f, 0.55f, 0.3f);
        public static readonly Color WaveMetricNeutral = new(0.65f, 0.72f, 0.8f);
        /// <summary>
        /// The counterpart of GainGreen at the top of Palette: a figure for the worse is this soft
        /// red, and one without a verdict the grey-blue above.
        /// </summary>
        public static readonly Color WaveMetricWorse = new(1, 0.48f, 0.42f);
        public static readonly Color ButtonFill = new(0.06f, 0.42f, 0.54f);
        public static readonly Color CardFill = new(0.035f, 0.075f, 0.12f);
        public static readonly Color WaveReportFlowHighlight = new(0.35f, 0.9f, 1);
        /// <summary>
        /// Lets 17% of the screen beneath show through, more than the 4 to 12% of the full-screen
        /// backdrops elsewhere in Palette.
        /// </summary>
        public static readonly Color WaveReportFlowVeil = new(0, 0.025f, 0.05f, 0.83f);
        public static readonly Color HoverTint = new(0.3f, 0.8f, 1);
        public static readonly Color WeaponTypeGlyphSilhouette = new(0.18f, 0.27f, 0.3f);

        /// <summary>The strip of a weapon's page in the shop, by the weapon's level.</summary>
        public static readonly Color[] UpgradeTiers =
        [
            new(0.25f, 0.65f, 0.68f), new(0.12f, 0.6f, 0.95f), new(0.68f, 0.35f, 0.9f), new(1, 0.74f, 0.22f),
            new(0.95f, 0.36f, 0.22f),
        ];
    }
}
