using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Tests.Relics;

/// <summary>The real relic assets, so that a test of a rule also proves that the asset's triggers reach it.</summary>
static class ShippedRelics
{
    public static RelicDataSO Shipped(string relicName) => GameDriver.Relic(relicName);

    public static RelicInstance Own(string relicName, int copies = 1) => TestRelics.Gain(Shipped(relicName), copies);

    public static void Lose(RelicDataSO relic)
    {
        RelicManager.instance.RemoveOwnedRelic(relic);
        RelicManager.instance.RefreshOwnedRelics();
    }

    public static int Count(string relicName) => RelicManager.instance.GetRelicCount(relicName);

    /// <summary>Makes these the only relics that can be drawn.</summary>
    public static void UnlockOnly(params string[] relicNames) =>
        GameFileManager.instance.currentGameFile.unlockedRelicList = [.. relicNames.Select(name => Shipped(name).Name)];
}
