namespace Keldmark4.Effects;

/// <summary>
/// Draws a whole family of effects as one mesh, in world positions, rebuilt after every frame's gameplay.
/// The first effect of a scene creates it. It runs on game time, and goes on drawing while the player hides it.
/// </summary>
public abstract class EffectBatch<TSelf>(BatchSetup setup) : Component where TSelf : EffectBatch<TSelf>, new()
{
    public static TSelf? instance;

    public readonly Mesh mesh = new();

    readonly BatchSetup setup = setup;

    protected sealed override int ExecutionOrder => setup.ExecutionOrder;

    public static TSelf Get()
    {
        if (instance.Exists())
            return instance;

        var batch = new TSelf();
        return instance = new SceneObject(batch.setup.ObjectName).Add(batch);
    }

    /// <summary>Removes everything that the family shows, without creating its batch.</summary>
    public static void Clear() => instance.OrNull()?.Empty();

    public void RenderAt(float now)
    {
        mesh.Clear();
        Draw(now);
    }

    /// <summary>Fills the empty mesh for a game time.</summary>
    protected abstract void Draw(float now);

    /// <summary>Drops every marker and burst.</summary>
    protected abstract void Forget();

    protected override void OnCreate()
    {
        mesh.Reserve(setup.Vertices, setup.Indices);
        var visual = new MeshVisual { Mesh = mesh, Material = new(setup.Shader), SortingOrder = setup.SortingOrder };
        VisualPreferences.TrackWeapon(Owner.Add(visual));
    }

    protected override void OnLateFrame() => RenderAt(Clock.Time);

    protected override void OnDisable() => Empty();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    void Empty()
    {
        Forget();
        mesh.Clear();
    }
}
