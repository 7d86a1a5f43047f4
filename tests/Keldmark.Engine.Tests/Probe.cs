/*
 * Writes the callbacks of all probes into one shared list, as lines such as "door.create", so that
 * a test can compare their order across objects. Each line is added before the matching hook runs,
 * so whatever the hook sets off is noted after it. Steps and frames are only counted, per probe.
 */
namespace Keldmark.Engine.Tests;

/// <summary>Notes its life-cycle callbacks, and lets a test act inside them.</summary>
sealed class Probe : Component
{
    /// <summary>
    /// Static, and not cleared by this class, so lines from an earlier test remain until a test
    /// clears them.
    /// </summary>
    public static readonly List<string> Heard = [];

    public int Order { get; init; }
    public Action? WhenCreated { get; set; }
    public Action? WhenDisabled { get; set; }
    public Action? WhenFirst { get; set; }
    public Action? WhenDestroyed { get; set; }
    public Action? EveryStep { get; set; }
    public int Steps { get; private set; }
    public int Frames { get; private set; }

    protected internal override int ExecutionOrder => Order;

    public static Probe On(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add<Probe>();

    void Note(string callback) => Heard.Add($"{Owner.Name}.{callback}");

    protected override void OnCreate()
    {
        Note("create");
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame()
    {
        Note("first");
        WhenFirst?.Invoke();
    }

    protected internal override void OnPhysicsStep()
    {
        Steps++;
        EveryStep?.Invoke();
    }

    protected internal override void OnFrame() => Frames++;

    protected override void OnDisable()
    {
        Note("disable");
        WhenDisabled?.Invoke();
    }

    protected override void OnDestroy()
    {
        Note("destroy");
        WhenDestroyed?.Invoke();
    }
}
