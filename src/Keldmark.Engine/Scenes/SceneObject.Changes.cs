namespace Keldmark.Engine.Scenes;

// Lets a watcher of a large tree visit only the branches that have changed since it last looked.
public sealed partial class SceneObject
{
    /// <summary>The <see cref="World.StructureVersion"/> at which this object last got a
    /// parent, or gained or lost a component.</summary>
    long ownVersion;

    /// <summary>The latest <see cref="ownVersion"/> at or below this object.</summary>
    long branchVersion;

    /// <summary>
    /// Like <see cref="CollectBelow{T}"/> with inactive objects, but only at and below the objects that were attached,
    /// or gained or lost a component, after <see cref="World.StructureVersion"/> had a value. Zero collects everything.
    /// </summary>
    public void CollectChangedSince<T>(long version, List<T> found) where T : class
    {
        if (version == 0 || ownVersion > version)
        {
            CollectBelow(found, includeInactive: true);
        }
        else if (branchVersion > version)
        {
            foreach (var child in children)
                child.CollectChangedSince(version, found);
        }
    }

    void ForgetChanges() => ownVersion = branchVersion = 0;

    void MarkChanged()
    {
        ownVersion = ++World.StructureVersion;
        for (var node = this; node is not null; node = node.Parent)
            node.branchVersion = ownVersion;
    }
}
