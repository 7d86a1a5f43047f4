/*
 * Gives the HUD one place to spawn coins and life bars and to show a detail box. The box has two
 * uses: ShowRelicDetail follows a relic cell, while ShowDetail shows fixed text. The field
 * relicDetailOwner tells them apart: while it is set, OnFrame keeps the text up to date and hides
 * the box once the cell is gone or the title screen is reached. Both uses share one popup, which
 * is created on demand.
 */
using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;
using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>The overlay above the HUD: floating messages, flying coins, the relic detail and the monsters' bars.</summary>
public sealed partial class EffectCanvas : Component
{
    const float DetailRefreshSeconds = 0.2f;

    /// <summary>The pure blue, purple and red of the rarities cannot be read on the detail box's slate.</summary>
    const float RarityLightening = 0.55f;

    public static EffectCanvas instance = null!;

    public SceneObject effectPanel = null!;
    public SceneObject coinFlyEffectRoot = null!;
    public SceneObject monsterSlidersRoot = null!;
    public MonsterLifeSlider monsterLifeSliderPrefab = null!;
    public UiImage detailImage = null!;
    public UiText titleText = null!;
    public UiText descText = null!;
    public RelicDetailPopup? detailPopup;
    public RelicDisplayContainer? relicDetailOwner;

    /// <summary>
    /// The description shown last for a relic, kept so that a refresh with the same text does not
    /// call Show again.
    /// </summary>
    string lastRelicDetail = "";
    float nextDetailRefresh;

    protected override int ExecutionOrder => HudOrder.BeforeRunController;

    /// <summary>A coin at a screen position, or null when every coin of the pool is in the air.</summary>
    public CoinFlyEffect? SpawnCoinFlyEffect(Vector2 pos)
    {
        var coin = CoinFlyEffect.NewCoinFlyEffect();
        if (!coin.Exists())
            return null;

        coin.Owner.SetActive(true);
        coin.Position = pos;
        // The coin comes from a pool and was last somewhere else, so without this it could be
        // drawn sliding from there to its new position.
        coin.Owner.SkipInterpolation();
        return coin;
    }

    public void ShowRelicDetail(RelicDisplayContainer? owner)
    {
        // A destroyed or empty cell is ignored, and a detail that is already open stays as it is.
        if (!owner.Exists() || owner.currentRelicDataSO is null)
            return;

        EnsureDetailPopup();
        // Set before the refresh, because RefreshRelicDetail takes its relic and its position from
        // this field.
        relicDetailOwner = owner;
        RefreshRelicDetail(animate: true);
    }

    /// <summary>The detail outlasts the pointer, so that it can be read after a tap; it goes only with its cell.</summary>
    public void HideRelicDetail(RelicDisplayContainer? owner)
    {
        // Both conditions matter: a cell that is still live keeps its detail, and a vanished cell
        // must not close the detail of another one.
        if (!IsShowing(owner) && owner == relicDetailOwner)
            HideDetail();
    }

    public void ShowDetail(string title, string desc, Vector2 pos)
    {
        // Without an owner, OnFrame leaves this text alone, so it is neither overwritten by a
        // relic nor hidden with a cell.
        relicDetailOwner = null;
        EnsureDetailPopup().Show(title, desc, pos, animate: true, onDismiss: null);
    }

    public void HideDetail()
    {
        relicDetailOwner = null;
        // Until a first detail is shown there is no popup, and the bare box is switched off
        // directly.
        if (detailPopup.Exists())
            detailPopup.Hide();
        else
            detailImage.Owner.SetActive(false);
    }

    public MonsterLifeSlider SpawnLifeSlider(Monster monster)
    {
        // The clone becomes a sibling of the model, under the panel that BottomEffectCanvas built
        // for the bars.
        var bar = monsterLifeSliderPrefab.Clone(monsterLifeSliderPrefab.Owner.Parent);
        bar.Owner.SetActive(true);
        bar.SetMonster(monster);
        return bar;
    }

    /// <summary>
    /// Switches the common root, so the bars keep their own active states and come back as they
    /// were.
    /// </summary>
    public void HideMonsterLifeSliders() => monsterSlidersRoot.SetActive(false);

    public void ShowMonsterLifeSliders() => monsterSlidersRoot.SetActive(true);

    public void ClearMonsterLifeSliders()
    {
        // Hidden bars too: a run that ends while paused has already hidden them all.
        foreach (var bar in Owner.AllBelow<MonsterLifeSlider>(includeInactive: true))
        {
            // The model lies among the bars and must survive, since SpawnLifeSlider clones it for
            // later monsters.
            if (bar != monsterLifeSliderPrefab)
                bar.Owner.Destroy();
        }
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFrame()
    {
        if (relicDetailOwner is null)
            return;

        // Checked every frame, so the box goes at once with its cell. The costlier text is rebuilt
        // only every 0.2 seconds, on unscaled time, so it also keeps up during a pause.
        if (!IsShowing(relicDetailOwner) || GameManager.instance.thisGameState == GameManager.GameState.Title)
            HideDetail();
        else if (Clock.UnscaledTime >= nextDetailRefresh)
            RefreshRelicDetail(animate: false);
    }

    static bool IsShowing(RelicDisplayContainer? cell) => cell.Exists() && cell.IsLive;

    static string Describe(RelicDataSO relic)
    {
        var relics = RelicManager.instance;
        // Moves the colour 55 % of the way to white: pure blue (0, 0, 1) becomes (0.55, 0.55, 1).
        var rarityColor = Color.Lerp(RelicRarityOutline.ForRarity(relic.thisStuffRarity), Color.White, RarityLightening).ToHex();
        var rarityLabel = LocalizationManager.Instance.Get(relic.thisStuffRarity.ToString());
        // The bonuses depend on the relics owned, the weapons and the state of the run, so the
        // same relic can give a different text at the next refresh.
        var bonuses = RelicBonusDescription.Build(
            relic,
            relics.GetRelicCount(relic.relicName),
            WeaponManager.instance.OrNull()?.weaponsList,
            RelicContext.Capture(),
            relics.GetModularRelic(relic));
        return OfferCardText.OnDark($"<color=#{rarityColor}><b>{rarityLabel}</b></color>\n{relic.GetDesc()}{bonuses}");
    }

    void RefreshRelicDetail(bool animate)
    {
        if (relicDetailOwner is not { currentRelicDataSO: { } relic } cell)
            return;

        var description = Describe(relic);
        // A newly opened detail is shown even if its text equals the last one, because its cell
        // may be a different one.
        if (animate || description != lastRelicDetail)
        {
            var heading = LocalizationManager.Instance.Get(relic.relicName);
            // HideDetail as the dismiss action also clears relicDetailOwner; otherwise OnFrame
            // would go on refreshing a dismissed box.
            EnsureDetailPopup().Show(heading, description, cell.Position, animate, HideDetail);
            lastRelicDetail = description;
        }

        // Moved on even when the text was unchanged, so that Describe does not run every frame.
        nextDetailRefresh = Clock.UnscaledTime + DetailRefreshSeconds;
    }

    RelicDetailPopup EnsureDetailPopup()
    {
        if (detailPopup.Exists())
            return detailPopup;

        detailPopup = detailImage.Owner.Add<RelicDetailPopup>();
        detailPopup.Bind(titleText, descText);
        return detailPopup;
    }
}
