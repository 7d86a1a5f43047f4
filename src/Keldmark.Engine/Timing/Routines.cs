/*
 * Keeps the started routines in one list and advances them in the order of their start. A stopped
 * routine stays listed until Resume has gone through the list, so stopping one during a loop
 * shifts no indices.
 */
using System.Collections;

namespace Keldmark.Engine.Timing;

static class Routines
{
    static readonly List<Routine> running = [];

    public static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.Owner.IsActive || owner.IsDestroyed)
        {
            routine.Stop();
            return routine;
        }

        owner.HasRoutines = true;
        running.Add(routine);
        routine.Advance();
        return routine;
    }

    public static void StopAll(Component owner)
    {
        owner.HasRoutines = false;
        for (int i = 0, count = running.Count; i < count; i++)
        {
            if (running[i].Owner == owner)
                running[i].Stop();
        }
    }

    public static void Resume()
    {
        // Count is read anew, so a routine started meanwhile is visited too, but its own frame
        // check keeps it from running twice.
        for (var i = 0; i < running.Count; i++)
            running[i].Advance();

        running.RemoveAll(static routine => !routine.IsRunning);
    }

    public static void Clear() => running.Clear();
}
