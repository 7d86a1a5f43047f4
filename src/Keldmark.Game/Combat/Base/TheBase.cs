/*
 * OnEnable schedules InitBase, which lets LoadData compute the maximum life and the other values
 * from data tables, saved research and relics, and then fills the life. LoadData can run again
 * during a run and carries growth of the maximum over to the current life. Repairs come from
 * Repair, from WaveOver at the end of a wave, or from RepairFullFromAd. Relics take part through a
 * RelicContext that is filled, raised as an event and read back. Changes to the life are followed
 * by UpdateLifeSlider, which redraws the bar.
 */
using Keldmark4.Core;
using Keldmark4.Effects;
using Keldmark4.Hud;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>
/// The player's base. This part holds its life, its repairs and its wave settlement.
/// Run snapshots store the public fields by name, so none may be renamed, added or removed.
/// </summary>
public sealed partial class TheBase : Component
{
    /// <summary>The variant that takes less damage and earns diamonds from kills.</summary>
    public const int DiamondKeepIndex = 3;

    /// <summary>The variant that slows whoever strikes it.</summary>
    public const int FrostBunkerIndex = 4;

    const float LifePerCommanderLevel = 2;
    const float BasicRepair = 3;

    static readonly Color repairTextColor = new(0.3f, 1, 0.65f);
    static readonly Vector2 AboveLifeBar = new(0, 2.1f);

    public static TheBase instance = null!;

    public float lifeMax;
    public float baseRestoreValue;
    public float lifeCurrent;
    public float shieldValue;
    public bool electricShieldActive;
    public bool electricShieldWorking;
    public bool emergencyReloadActive;
    public bool insuranceActive;
    public float insuranceTimer;
    public SpriteVisual baseSpriteRenderer = null!;
    public float repairValue;
    public BaseDataSO? currentBaseDataSO;
    public int baseHitDropGold;
    public float damageReducePercent;

    IReadOnlyList<BaseDataSO> baseDataSOs = [];

    public event Action? OnLifeValueChange;

    public static int ChosenIndex => GameFileManager.instance.currentGameFile.currentChooseBaseIndex;

    /// <summary>The middle of the building, where flyers and drones aim.</summary>
    public Vector2 Center => Position + new Vector2(0, 0.5f);

    public static TheBase Build(SceneObject planetRoot)
    {
        var home = new SceneObject("theBase", planetRoot) { LocalPosition = new(0, Battlefield.GroundY) };
        return home.Add(
            new TheBase { baseSpriteRenderer = home.AddProp("baseSprite", "base/keldmark", Props.BaseOrder, new(0, 0.6f)) });
    }

    /// <summary>
    /// A fraction, not a percentage: 30 of 120 gives 0.25. It needs a lifeMax other than 0, which
    /// UpdateLifeSlider checks before calling.
    /// </summary>
    public float lifePercent() => lifeCurrent / lifeMax;

    public void InitBase()
    {
        LoadData();
        // LoadData heals only by the growth of the maximum, so a damaged base that is initialized
        // again needs this to be full.
        lifeCurrent = lifeMax;
        UpdateLifeSlider();
    }

    public void LoadData()
    {
        // Kept for the comparison below. If the maximum grows from 100 to 120, a life of 40
        // becomes 60; if it shrinks from 120 to 100, a life of 110 is cut to 100.
        var previousMax = lifeMax;
        ComputeLifeMax();
        RedMushroomScale.Refresh(this);
        if (lifeMax > previousMax)
            AddMaxLifeValue(lifeMax - previousMax);
        lifeCurrent = Calc.Clamp(lifeCurrent, 0, lifeMax);

        var research = GameFileManager.instance;
        baseRestoreValue = DataManager.instance.baseRestoreValue + research.baseLifeRestore;
        UpdateLifeSlider();
        repairValue = BasicRepair + research.baseRepairAdditionalValue;
        damageReducePercent = research.baseAdditionalReduceDamage;
        // The cast drops any fraction, so a value below 1 gives no gold.
        baseHitDropGold = (int)research.baseHitDropGold;
    }

    public void UpdateLifeSlider()
    {
        // The maximum is 0 until the first load, and the fraction below would divide by it.
        if (lifeMax == 0)
            return;

        if (BaseLifeSliderPanel.instance.OrNull() is { } bar)
        {
            bar.UpdateSlider(lifePercent());
            var shield = shieldValue > 0 ? $"\n({shieldValue.ToText()})" : "";
            bar.ShowValueText($"{lifeCurrent.ToText()}/{lifeMax.ToText()}{shield}");
        }

        BuffsPanel.instance.OrNull()?.CheckBuffs();
    }

    /// <summary>Heals by the amount that the maximum has grown.</summary>
    public void AddMaxLifeValue(float value)
    {
        // lifeMax must already hold the new maximum, or the clamp would cut the gain off.
        lifeCurrent = Calc.Clamp(lifeCurrent + value, 0, lifeMax);
        UpdateLifeSlider();
        TextEffect.SpawnText($"{LocalizationManager.Instance.Get("addMaxLife")}  {value.ToText()}", Position + AboveLifeBar);
        OnLifeValueChange?.Invoke();
    }

    public void Repair() => Repair(repairValue);

    public void Repair(float value) => Repair(value, automatic: false);

    public void Repair(float value, bool automatic)
    {
        // A full base leaves before the relic event, so neither relics nor listeners hear of the
        // attempt.
        if (lifePercent() >= 1)
            return;

        var context = RelicContext.Capture();
        context.repairAmount = value;
        GameEvents.Raise(RelicEventType.BeforeBaseRepair, ref context);

        var lifeBefore = lifeCurrent;
        // The floor at 0 keeps a relic from turning a repair into damage. With 95 of 100 life, a
        // repair of 10 heals 5, and 5 is the number shown.
        lifeCurrent = Calc.Clamp(lifeCurrent + MathF.Max(0, context.repairAmount), 0, lifeMax);
        var healed = lifeCurrent - lifeBefore;
        UpdateLifeSlider();
        if (healed > 0)
            ShowRepair(healed, automatic);
        OnLifeValueChange?.Invoke();
    }

    public void RepairFullFromAd()
    {
        // A destroyed base is not revived. The refill also goes past the BeforeBaseRepair event,
        // so relics cannot change it.
        if (lifeCurrent <= 0 || lifeCurrent >= lifeMax)
            return;

        lifeCurrent = lifeMax;
        UpdateLifeSlider();
        OnLifeValueChange?.Invoke();
    }

    /// <summary>The base needs no preparation for a wave.</summary>
    public void WaveBegin()
    {
    }

    public void WaveOver()
    {
        // The order matters to relics: the first three events come before the automatic repair,
        // the last one sees the life after it.
        GameEvents.Raise(RelicEventType.BaseWaveSettlement);
        GameEvents.Raise(RelicEventType.BaseWaveRecovery);
        GameEvents.Raise(RelicEventType.BaseRecoveryCompleted);
        Repair(baseRestoreValue, automatic: true);
        GameEvents.Raise(RelicEventType.AfterBaseWaveSettlement);
    }

    protected override void OnCreate()
    {
        instance = this;
        Owner.GetOrAdd<BaseRoller>();
        baseDataSOs = Content.LoadAll<BaseDataSO>(BaseDataSO.Folder);
    }

    /// <summary>
    /// This runs on every enabling, so switching the base off and on again refills its life.
    /// </summary>
    protected override void OnEnable() => CallAfter(0.1f, InitBase);

    void ComputeLifeMax()
    {
        var planet = Battlefield.Planet;
        // Example: 50 from the table, 10 from research and commander level 5 give 50 + 10 + 2 * 5
        // = 70, or 60 on an endless planet.
        lifeMax = DataManager.instance.baseLifeMaxValue + GameFileManager.instance.baseAdditionalLifeMax;
        if (!planet.endlessLevel)
            lifeMax += LifePerCommanderLevel * CommanderLevelManager.instance.commanderLevel;

        // A bonus added here is multiplied by the planet, one added in the final event is not:
        // with a multiplier of 1.5, 10 extra life counts as 15 here and as 10 there.
        LetRelicsAdjustLifeMax(RelicEventType.CalculateBaseStats);
        if (planet.baseLifeMultiplier > 1)
            lifeMax *= planet.baseLifeMultiplier;
        LetRelicsAdjustLifeMax(RelicEventType.CalculateFinalBaseStats);
    }

    void LetRelicsAdjustLifeMax(RelicEventType type)
    {
        // The context starts with the current value, so lifeMax stays as it is when no relic
        // changes it.
        var context = RelicContext.Capture();
        context.baseMaxHealth = lifeMax;
        GameEvents.Raise(type, ref context);
        lifeMax = context.baseMaxHealth;
    }

    void ShowRepair(float healed, bool automatic)
    {
        if (automatic)
            PolishedHudBar.ShowAutoRepair(healed);

        var label = automatic ? Bilingual.Pick("自动维修", "AUTO REPAIR") : LocalizationManager.Instance.Get("repair");
        // The invariant format writes a decimal point in every language: 2.5 gives "+2.5" and 3
        // gives "+3".
        var message = FormattableString.Invariant($"{label} +{healed:0.##}");
        if (TextEffect.SpawnText(message, Position + new Vector2(0, 0.6f)) is not { } text)
            return;

        text.textMesh.Color = repairTextColor;
        text.SetSize(automatic ? 1.2f : 1);
    }
}
