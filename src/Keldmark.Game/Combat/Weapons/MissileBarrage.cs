namespace Keldmark4.Combat;

/// <summary>
/// The missiles of a weapon's shots that are still to leave, one after another instead of as a volley. It keeps the
/// count and the spacing; the weapon aims and launches each one.
/// </summary>
public sealed class MissileBarrage
{
    public const float LaunchInterval = 0.14f;

    /// <summary>One entry for each missile still to launch: whether it belongs to the mirrored shot.</summary>
    readonly Queue<bool> missileMirrorQueue = new();
    int pendingMissiles;
    float missileLaunchDelay;

    /// <summary>What the queued missiles are; none before the first shot.</summary>
    public ProjectileData? Missile { get; private set; }

    public bool IsUnderWay => pendingMissiles > 0 || missileLaunchDelay > 0;

    public bool IsLaunchDue => pendingMissiles > 0 && missileLaunchDelay <= 0;

    public void Clear()
    {
        missileMirrorQueue.Clear();
        pendingMissiles = 0;
        missileLaunchDelay = 0;
    }

    public void Queue(ProjectileData missile, int count, bool mirrored)
    {
        Missile = missile;
        for (; count > 0; count--)
            missileMirrorQueue.Enqueue(mirrored);
        pendingMissiles = missileMirrorQueue.Count;
    }

    public void Wait(float seconds) => missileLaunchDelay = MathF.Max(0, missileLaunchDelay - seconds);

    /// <summary>Whether the next missile belongs to the mirrored shot; false once the queue is empty.</summary>
    public bool TakeNext() => missileMirrorQueue.TryDequeue(out var mirrored) && mirrored;

    /// <summary>Counts a missile as gone, and makes the next wait its turn.</summary>
    public void Launched()
    {
        pendingMissiles--;
        missileLaunchDelay = LaunchInterval;
    }
}
