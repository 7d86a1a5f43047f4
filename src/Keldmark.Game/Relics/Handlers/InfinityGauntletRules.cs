using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>The gauntlet gains a charge for each advanced relic gained after it, and spends all six on one snap.</summary>
public static class InfinityGauntletRules
{
    public const int RequiredRelics = 6;

    public static int Charges(RelicInstance relic) => Calc.Clamp(relic.GetCounter("gauntletCharges"), 0, RequiredRelics);

    public static bool Spent(RelicInstance relic) => relic.GetCounter("gauntletSpent") != 0;

    public static bool Ready(RelicInstance relic) => !Spent(relic) && Charges(relic) == RequiredRelics;

    public static float DamageBonus(RelicInstance relic) => Spent(relic) ? 0 : relic.SingleValue * Charges(relic);

    public static void RecordAcquisition(RelicInstance relic, int advancedOwned)
    {
        var gained = Math.Max(0, advancedOwned - relic.GetCounter("gauntletAdvancedOwned"));
        relic.SetCounter("gauntletAdvancedOwned", advancedOwned);

        // The first sighting is the gauntlet's own arrival: what was owned before gives no charge.
        if (relic.GetCounter("gauntletInitialized") == 0)
            relic.SetCounter("gauntletInitialized", 1);
        else if (!Spent(relic))
            relic.SetCounter("gauntletCharges", Math.Min(RequiredRelics, Charges(relic) + gained));
    }

    public static bool Consume(RelicInstance relic)
    {
        if (!Ready(relic))
            return false;

        relic.SetCounter("gauntletSpent", 1);
        relic.SetCounter("gauntletCharges", 0);
        RelicDisplayPanel.NotifyTriggered(relic);
        return true;
    }

    /// <summary>The snap takes half of the living monsters, rounded up.</summary>
    public static int VictimCount(int living) => living / 2 + living % 2;
}
