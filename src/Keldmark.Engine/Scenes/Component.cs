using System.Collections;

namespace Keldmark.Engine.Scenes;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. Its callbacks, in order:
/// <list type="number">
/// <item><see cref="OnCreate"/>, once, as soon as its object is active (inside Add, Clone or SetActive);</item>
/// <item><see cref="OnEnable"/>, at once, whenever it becomes enabled on an active object;</item>
/// <item><see cref="OnFirstFrame"/>, once, later, before its first physics step or frame;</item>
/// <item><see cref="OnPhysicsStep"/>, <see cref="OnFrame"/> and <see cref="OnLateFrame"/> while it is live, but no
/// physics step while it sleeps (<see cref="SleepSteps"/>);</item>
/// <item><see cref="OnDisable"/>, at once, whenever it stops being live;</item>
/// <item><see cref="OnDestroy"/>, at the end of the step or frame that destroyed it, if it was ever created.</item>
/// </list>
/// </summary>
public abstract class Component : SceneItem
{
    internal int StepSlot = -1, FrameSlot = -1, LateSlot = -1;
    internal int Activation;
    internal bool HasRoutines;

    bool enabled = true;
    bool created, started, isBeingSetUp;

    public SceneObject Owner { get; internal set; } = null!;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (Owner is not null && !isBeingSetUp)
                Reconcile();
        }
    }

    /// <summary>Enabled, on an object that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The owner's world position.</summary>
    public Vector2 Position
    {
        get => Owner.Position;
        set => Owner.Position = value;
    }

    /// <summary>Lower runs earlier: among creation and first-frame callbacks at
    /// scene load, and in every step and frame.</summary>
    protected internal virtual int ExecutionOrder => 0;

    internal bool HasStarted => started;

    /// <summary>Removes this component alone, at the end of the current physics step or frame.</summary>
    public void Remove() => World.DestroyLater(this);

    /// <summary>Runs the routine up to its first wait at once. It stops when the owner is deactivated.</summary>
    public Routine StartRoutine(IEnumerator steps) => Routines.Start(this, steps);

    public void StopRoutines() => Routines.StopAll(this);

    /// <summary>Calls once after some game time, unless this component is destroyed first.</summary>
    public void CallAfter(float seconds, Action action) => TimedCalls.Add(this, action, seconds, period: 0);

    /// <summary>Calls repeatedly in game time until this component is disabled.</summary>
    public void CallEvery(float period, float firstDelay, Action action) => TimedCalls.Add(this, action, firstDelay, period);

    /// <summary>Cancels this component's timed calls of the named method, or all of them.</summary>
    public void CancelCalls(string? methodName = null) => TimedCalls.Cancel(this, methodName);

    public override string ToString() => $"{GetType().Name} on {Owner}";

    /// <summary>
    /// Takes no physics steps until <see cref="WakeSteps"/>, or until it is enabled anew, for a component whose steps
    /// would do nothing meanwhile. Woken, it steps in its place in the order again: in this step if its turn has not
    /// come yet. A step that comes before there is anything to do must find nothing to do, and may sleep again.
    /// </summary>
    protected void SleepSteps() => World.Scheduler.SleepSteps(this);

    /// <summary>Sleeps until the first step at that game time or past it, or a hair before it.</summary>
    protected void SleepStepsUntil(double gameSeconds) => World.Scheduler.SleepStepsUntil(this, gameSeconds);

    /// <summary>
    /// Sleeps until a step starts with the condition true. It is tested once at the start of every step for all the
    /// components that sleep on that same delegate, so it must turn true only between steps, and be shared.
    /// </summary>
    protected void SleepStepsUntil(Func<bool> condition) => World.Scheduler.SleepStepsUntil(this, condition);

    /// <summary>Ends a sleep, whatever it waits for; nothing happens to a component that is awake or not live.</summary>
    protected void WakeSteps() => World.Scheduler.WakeSteps(this);

    protected virtual void OnCreate() { }
    protected virtual void OnEnable() { }
    protected virtual void OnFirstFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnLateFrame() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>For the engine's own components, which must know their owner even while it is inactive.</summary>
    internal virtual void OnAttached() { }

    internal void SetUpOn<T>(SceneObject owner, Action<T>? setUp) where T : Component
    {
        (Owner, isBeingSetUp) = (owner, true);
        setUp?.Invoke((T)this);
        isBeingSetUp = false;
    }

    internal void CopyEnabledFrom(Component original) => enabled = original.enabled;

    /// <summary>
    /// Called when a component that has ended is taken up again in place of a new clone, where the clone's constructor
    /// would run: it gives back what a new instance has and a clone does not copy. The template's fields follow.
    /// </summary>
    protected internal virtual void OnReuse() { }

    /// <summary>Makes an ended component new again, with a new identity, as a clone of <paramref name="original"/>.</summary>
    internal void TakeUpAs(Component original) => TakeUp(original.enabled);

    /// <summary>Makes an ended component new again, with a new identity, as its constructor would have left it.</summary>
    internal void TakeUpAsNew() => TakeUp(enabled: true);

    /// <summary>
    /// On a tree taken up again, once all of its parts are paired with the template's: lets this component keep what it
    /// still holds from its last life, where that is what a copy of <paramref name="original"/>'s would be.
    /// </summary>
    internal virtual void KeepCopiesOf(Component original, Cloner cloner) { }

    void TakeUp(bool enabled)
    {
        Renew();
        (created, started, isBeingSetUp, IsDestroyed) = (false, false, false, false);
        this.enabled = enabled;
        Guard(static self => self.OnReuse());
    }

    /// <summary>Runs whichever callbacks bring this component in line with its owner's and its own switch.</summary>
    internal void Reconcile()
    {
        if (Owner.IsActive && !IsDestroyed)
            Create();

        var shouldBeLive = enabled && Owner.IsActive && !IsDestroyed;
        if (shouldBeLive && !IsLive)
        {
            IsLive = true;
            World.Scheduler.Add(this);
            Guard(static self => self.OnEnable());
        }
        else if (!shouldBeLive && IsLive)
        {
            IsLive = false;
            Activation++;
            World.Scheduler.Remove(this);
            Guard(static self => self.OnDisable());
        }

        if (HasRoutines && !Owner.IsActive)
            StopRoutines();
    }

    internal void Create()
    {
        if (created)
            return;

        created = true;
        Guard(static self => self.OnCreate());
    }

    internal void Start()
    {
        if (started || !IsLive)
            return;

        started = true;
        Guard(static self => self.OnFirstFrame());
    }

    internal void Finish()
    {
        if (IsDestroyed)
            return;

        Enabled = false;
        if (HasRoutines)
            StopRoutines();
        if (created)
            Guard(static self => self.OnDestroy());
        IsDestroyed = true;
    }

    internal void Guard(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}
