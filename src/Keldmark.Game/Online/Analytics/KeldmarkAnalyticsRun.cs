/*
 * Keeps the facts of the current run between Begin and End and stamps them on each event through
 * BaseProperties. Events leave through the emit delegate; ends and weapon choices outside an
 * active run are ignored.
 */
using Keldmark4.Core;

namespace Keldmark4.Online;

/// <summary>Turns one planet run into events. Only the first end of a run counts.</summary>
public sealed class KeldmarkAnalyticsRun(Action<string, IReadOnlyDictionary<string, object>> emit)
{
    public const string WeaponOffer = "weapon_offer";
    public const string WeaponSelect = "weapon_select";

    int planet;
    int difficulty;
    bool endless;
    bool story;
    bool active;

    public void Begin(int planet, int difficulty, bool endless, bool story)
    {
        // The old run must end before the fields are overwritten, so that its planet_end still
        // names its own planet.
        if (active)
            End(RunResult.Abandon, 0);

        (this.planet, this.difficulty, this.endless, this.story) = (planet, difficulty, endless, story);
        active = true;
        emit("planet_enter", BaseProperties());
    }

    public void End(string result, int wave)
    {
        if (!active)
            return;

        active = false;
        var properties = BaseProperties();
        properties["result"] = result;
        properties["wave"] = Math.Max(0, wave);
        emit("planet_end", properties);
        // Gets its own copy, since both events may wait in a queue. An abandoned story run does
        // not count as complete.
        if (story && result is (RunResult.Victory or RunResult.Defeat))
            emit("intro_battle_complete", new OrderedDictionary<string, object>(properties));
    }

    public void Weapon(string eventName, string weaponId, int level, int wave)
    {
        if (!active || string.IsNullOrEmpty(weaponId) || eventName is not (WeaponOffer or WeaponSelect))
            return;

        var properties = BaseProperties();
        properties["weapon_id"] = weaponId;
        properties["weapon_level"] = level;
        properties["wave"] = Math.Max(0, wave);
        emit(eventName, properties);
    }

    /// <summary>
    /// Builds a new dictionary per call, because callers add their own keys to it.
    /// </summary>
    OrderedDictionary<string, object> BaseProperties() => new()
    {
        ["planet_index"] = planet,
        ["difficulty"] = difficulty,
        ["endless"] = endless ? 1 : 0,
        ["story"] = story ? 1 : 0,
    };
}
