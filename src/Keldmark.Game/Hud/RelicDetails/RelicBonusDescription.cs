using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>Writes the live bonuses of a relic's tooltip.</summary>
public static class RelicBonusDescription
{
    public static string Build(RelicDataSO? data, int stacks, IReadOnlyList<WeaponBase>? weapons, RelicContext snapshot, RelicInstance? liveRelic) => ""; // PENDING
}
