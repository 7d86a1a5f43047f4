using Keldmark4.Core;

namespace Keldmark4.Online;

/// <summary>Decides which runs may post a score.</summary>
public static class EndlessLeaderboardRules
{
    /// <summary>Whether a developer switch that changes play is on. Those that only
    /// change looks or storage do not count.</summary>
    public static bool DebugRun() => DebugManager.instance.OrNull() is { } debug && (
        debug.monsterOneHitDead
        || debug.skipMiningTime
        || debug.justMining
        || debug.rich
        || debug.richInPlanet
        || debug.monsterCantHurt
        || debug.baseOneHitDestroy
        || debug.baseInvincible
        || debug.fiveTimeSpeedWhenMining
        || debug.weaponsEqualityDamage
        || debug.allUnlocked
        || debug.tenTimesBullet
        || debug.tenTimesMonster
        || debug.noLimitRefresh
        || debug.skipToLastWave
        || debug.oneWavePass
        || debug.freeToGetAllWeapons
        || debug.upgradeTenTimesUnlockRelicCount
        || debug.unlockAllRelic
        || debug.fiveTimesRelicGet
        || debug.tenTimesMiningRobot
        || debug.enableEndlessCheckpointEntry
        || debug.enableAutoPlay);
}
