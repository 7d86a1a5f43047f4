using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Waves;

/// <summary>Counts what each relic did in the wave and in the run.</summary>
public static class RelicWaveTelemetry
{
    public static void Response(RelicDataSO? data, RelicEventType type) { } // PENDING

    public static void Reward(RelicDataSO? data, int gold, int ore) { } // PENDING
}
