namespace Keldmark.Engine.Tweens;

/// <summary>
/// A change over time. It starts by itself, on game time, easing out (quadratic) unless told otherwise;
/// its start value is read when it begins, after any delay. It ends when its target or its bound item is destroyed.
/// Options are set through <see cref="TweenOptions"/>; ready-made tweens are in <see cref="Tweening"/>.
/// </summary>
[NotCloned]
public abstract class Tween
{
    static readonly List<Tween> playing = [];

    float elapsed;

    // The identities that the target and the bound item had when they were given: one that ended and was then taken up
    // again as a new one is as gone for this tween as a destroyed one.
    readonly int targetId;
    int boundId;

    private protected Tween(object? target)
    {
        Target = target;
        targetId = (target as SceneItem)?.Id ?? 0;
        playing.Add(this);
    }

    /// <summary>False once completed or killed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Its length, without the delay.</summary>
    public float Seconds { get; private protected set; }

    internal object? Target { get; }
    internal SceneItem? Bound
    {
        get;
        set => (field, boundId) = (value, value?.Id ?? 0);
    }
    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal float Delay { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsPaused { get; set; }
    internal bool IsNested { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Ended { get; set; }

    internal float TotalSeconds => Delay + Seconds;

    /// <summary>Kills every tween whose target is <paramref name="target"/>.</summary>
    public static void KillAll(object target, bool complete = false)
    {
        for (int i = 0, count = playing.Count; i < count; i++)
        {
            if (playing[i] is { IsNested: false } tween && tween.Target == target)
                tween.Kill(complete);
        }
    }

    /// <summary>Stops where it is, skipping the completion callback, unless asked to jump to its end first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsAlive && complete)
            Show(TotalSeconds);
        if (!IsAlive)
            return;

        IsAlive = false;
        Log.Guard(Ended);
    }

    /// <summary>Moves a paused tween to a time by hand, forwards or backwards. It stays alive at its end.</summary>
    public void Seek(float seconds)
    {
        if (IsAlive)
            Show(Calc.Clamp(seconds, 0, TotalSeconds));
    }

    public void Resume() => IsPaused = false;

    internal static void AdvanceAll()
    {
        for (int i = 0, count = playing.Count; i < count; i++)
            playing[i].Advance();
        playing.RemoveAll(static tween => !tween.IsAlive || tween.IsNested);
    }

    internal static void EndOrphans()
    {
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].IsOrphan)
                playing[i].Kill();
        }
    }

    internal static void Clear() => playing.Clear();

    /// <summary>Puts the tween in the state that it has at a time since its start.</summary>
    internal void Show(float time)
    {
        var wasOver = elapsed >= TotalSeconds && elapsed > 0;
        elapsed = MathF.Max(time, float.Epsilon);
        if (time < Delay)
            return;

        Apply(time >= TotalSeconds ? Seconds : time - Delay);
        if (time >= TotalSeconds && !wasOver && IsAlive)
            Completed?.Invoke();
    }

    /// <summary>Lets an instant tween, such as a sequence's callback, complete once more.</summary>
    internal void Rearm() => elapsed = 0;

    private protected abstract void Apply(float time);

    bool IsOrphan => Bound is { } bound && (bound.IsDestroyed || bound.Id != boundId)
        || Target is SceneItem target && (target.IsDestroyed || target.Id != targetId);

    void Advance()
    {
        if (IsOrphan)
            Kill();
        var delta = IsUnscaled ? Clock.UnscaledDelta : Clock.Delta;
        if (!IsAlive || IsPaused || IsNested || delta == 0)
            return;

        try
        {
            Show(MathF.Min(elapsed + delta, TotalSeconds));
            if (elapsed >= TotalSeconds)
                Kill();
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
            Kill();
        }
    }
}
