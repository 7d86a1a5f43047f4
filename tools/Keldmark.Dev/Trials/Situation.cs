using Keldmark4.Core;

namespace Keldmark.Dev;

/// <summary>The circumstances of a <see cref="Skirmish"/>. The defaults are two waves
/// with a gun, in which nothing attacks.</summary>
sealed record Situation(string Name)
{
    public WeaponType[] Weapons { get; init; } = [WeaponType.Gun];

    /// <summary>Relics that are owned with and without the one on trial.</summary>
    public string[] Companions { get; init; } = [];

    public int Waves { get; init; } = 2;

    public float MiningSeconds { get; init; } = 8;

    /// <summary>The life of the small monsters, which the gun kills with one hit by default.</summary>
    public float FodderLife { get; init; } = 3;

    /// <summary>The kind of monster that attacks the base in the second half of each wave.</summary>
    public string? Attacker { get; init; }

    /// <summary>The share of its life with which the base begins each wave.</summary>
    public float BaseLife { get; init; } = 1;

    /// <summary>Before the relic is gained.</summary>
    public Action<GameDriver>? Before { get; init; }

    /// <summary>At the start of each mining phase.</summary>
    public Action<GameDriver>? BetweenWaves { get; init; }

    /// <summary>Once in each wave, when every monster is on the field.</summary>
    public Action<GameDriver>? MidWave { get; init; }

    /// <summary>In every frame of a fight.</summary>
    public Action<Skirmish>? Throughout { get; init; }

    /// <summary>After the last wave.</summary>
    public Action<Skirmish>? After { get; init; }
}
