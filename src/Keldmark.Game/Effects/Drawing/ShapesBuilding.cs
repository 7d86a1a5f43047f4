namespace Keldmark4.Effects;

/// <summary>
/// The mesh that an effect's shapes are being built into on this thread, for the batches and the glowing meshes alike:
/// they are built on more than one thread at once.
/// </summary>
static class ShapesBuilding
{
    [ThreadStatic] static Mesh? target;

    internal static Mesh Target => target!;

    /// <summary>Builds into a mesh until the scope ends, and then into the one before.</summary>
    internal static Scope Into(Mesh mesh)
    {
        var scope = new Scope(target);
        target = mesh;
        return scope;
    }

    internal readonly ref struct Scope(Mesh? outer)
    {
        public void Dispose() => target = outer;
    }
}
