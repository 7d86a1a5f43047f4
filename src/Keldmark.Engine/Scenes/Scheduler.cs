/*
 * Sorts live components into three lists by the repeating callbacks that their types override, so
 * that a pass goes only over components with something to run. Every pass first starts the
 * components still waiting for their first callback, then runs its own list. The lists share one
 * implementation, and the small structs at the end tell it which method to call and which slot on
 * the component to use.
 */
using System.Reflection;

namespace Keldmark.Engine.Scenes;

/// <summary>Knows which live components want which of the repeating callbacks.</summary>
sealed class Scheduler
{
    static readonly Dictionary<Type, (bool Step, bool Frame, bool Late)> wantsByType = [];

    readonly CallbackList<PhysicsStep> steps = new();
    readonly CallbackList<Frame> frames = new();
    readonly CallbackList<LateFrame> lateFrames = new();
    // With the identity that each had when it joined: one that ended and was taken up again joins anew, in its new place.
    readonly List<(Component Component, int Id)> unstarted = [];

    public void Add(Component component)
    {
        var wants = WantsOf(component.GetType());
        if (wants.Step)
            steps.Add(component);
        if (wants.Frame)
            frames.Add(component);
        if (wants.Late)
            lateFrames.Add(component);
        if (!component.HasStarted)
            unstarted.Add((component, component.Id));
    }

    /// <summary>
    /// Asks all three lists without looking up what the type wants, so a list must put up with a
    /// component that it does not hold.
    /// </summary>
    public void Remove(Component component)
    {
        steps.Remove(component);
        frames.Remove(component);
        lateFrames.Remove(component);
    }

    public void SleepSteps(Component component) => steps.Sleep(component);

    public void SleepStepsUntil(Component component, double gameSeconds) => steps.SleepUntil(component, gameSeconds);

    public void SleepStepsUntil(Component component, Func<bool> condition) => steps.SleepUntil(component, condition);

    public void WakeSteps(Component component) => steps.Wake(component);

    public void RunPhysicsStep() => Run(steps);

    /// <summary>Drops the sleeps that no component is still in.</summary>
    public void ForgetLeftovers()
    {
        steps.ForgetLeftovers();
        frames.ForgetLeftovers();
        lateFrames.ForgetLeftovers();
    }

    public void RunFrame() => Run(frames);

    public void RunLateFrame() => Run(lateFrames);

    public void StartNewcomers()
    {
        // First-frame callbacks may make further components, which join the end of the list.
        for (var i = 0; i < unstarted.Count; i++)
        {
            // A component that joined under id 7, ended and joined again under id 12 has two
            // entries here: the first no longer matches and is passed over, the second starts it,
            // once.
            if (unstarted[i] is var (component, id) && component.Id == id)
                component.Start();
        }

        unstarted.Clear();
    }

    void Run<TCallback>(CallbackList<TCallback> list) where TCallback : struct, ICallback
    {
        // Comes first in every kind of pass, so that a component waiting when the pass begins is
        // started before its first repeating callback.
        StartNewcomers();
        list.Run();
    }

    static (bool Step, bool Frame, bool Late) WantsOf(Type type)
    {
        if (!wantsByType.TryGetValue(type, out var wants))
        {
            // Reflection is slow and a type's overrides cannot change, so each type is examined
            // once.
            wantsByType[type] = wants = (
                Overrides(type, nameof(Component.OnPhysicsStep)),
                Overrides(type, nameof(Component.OnFrame)),
                Overrides(type, nameof(Component.OnLateFrame)));
        }

        return wants;
    }

    /// <summary>
    /// The lookup finds the most derived version, so an override inherited from a class between the
    /// type and Component counts too. The callbacks must stay non-public and without parameters, or
    /// the lookup finds nothing and this throws.
    /// </summary>
    static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!.DeclaringType
            != typeof(Component);

    readonly struct PhysicsStep : ICallback
    {
        public static void Call(Component component) => component.OnPhysicsStep();

        public static ref int SlotOf(Component component) => ref component.StepSlot;
    }

    readonly struct Frame : ICallback
    {
        public static void Call(Component component) => component.OnFrame();

        public static ref int SlotOf(Component component) => ref component.FrameSlot;
    }

    readonly struct LateFrame : ICallback
    {
        public static void Call(Component component) => component.OnLateFrame();

        public static ref int SlotOf(Component component) => ref component.LateSlot;
    }
}
