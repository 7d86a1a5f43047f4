namespace Keldmark.Engine.Scenes;

// Trees that end in great numbers, such as monsters, are kept after their end and taken up again in place of a clone of
// their template, so that a long fight does not fill the heap with them. A tree taken up again is a clone in all but
// its memory: it gets the identities, the callbacks in their order and the field values that a clone made at that
// moment would get, and whatever held it as it was lets go of it, as of a destroyed one.
public sealed partial class SceneObject
{
    static readonly List<SceneObject> templatesWithKeptTrees = [];

    /// <summary>On a tree made by <see cref="CloneOrReuse"/>: the template that it is kept for after its end.</summary>
    SceneObject? keptFor;

    /// <summary>On a template: its clones that have ended, the latest last.</summary>
    Stack<SceneObject>? keptTrees;

    /// <summary>
    /// Like <see cref="Clone(SceneObject)"/>, but takes up again a clone of this template that has been destroyed, where
    /// one is kept, and keeps the result in its turn once it is destroyed. The callers must hold it through
    /// <see cref="Held{T}"/> from one step to the next, as a destroyed clone can return as a new one.
    /// </summary>
    public SceneObject CloneOrReuse(SceneObject? parent = null)
    {
        var copy = TakeUpKeptTree(parent) ?? Clone(parent);
        copy.keptFor = this;
        return copy;
    }

    /// <summary>
    /// Adds once more, as a new one, a component that this object had in a life before it was taken up again and that the
    /// take-up dropped, so that it stays where it lies in memory: it gets the identity that a new one made now would get,
    /// its <see cref="Component.OnReuse"/> gives back what a new one has, and it joins as a new one would.
    /// </summary>
    public T AddAgain<T>(T ended) where T : Component
    {
        if (!ReferenceEquals(ended.Owner, this) || !ended.IsDestroyed || IndexOf(ended) >= 0)
            throw new InvalidOperationException($"{ended} did not end as a part of {this}.");

        ended.TakeUpAsNew();
        return Add(ended);
    }

    /// <summary>How many of this template's clones wait to be taken up again.</summary>
    public int KeptTreeCount => keptTrees?.Count ?? 0;

    /// <summary>Kept trees belong to the scene that they ended in.</summary>
    internal static void ForgetKeptTrees()
    {
        foreach (var template in templatesWithKeptTrees)
            template.keptTrees = null;
        templatesWithKeptTrees.Clear();
    }

    /// <summary>After <see cref="DestroyNow"/>: every callback of the end has run, and the tree is out of the scene.</summary>
    void KeepForReuse()
    {
        if (keptFor is not { } template)
            return;

        if (template.keptTrees is null)
        {
            template.keptTrees = new();
            templatesWithKeptTrees.Add(template);
        }

        template.keptTrees.Push(this);
    }

    // The same steps as Clone, in the same order.
    SceneObject? TakeUpKeptTree(SceneObject? parent)
    {
        while (keptTrees is not null && keptTrees.TryPop(out var kept))
        {
            // One that lost a part of its template's shape in the fight is left to the collector.
            if (!kept.StillHasShapeOf(this))
                continue;

            using var cloner = Spares<Cloner>.Take();
            kept.TakeUpAs(this, cloner);
            kept.KeepCopiesOf(this, cloner);
            kept.Attach(parent);
            cloner.CopyComponentFields();
            kept.UpdateActivity();
            return kept;
        }

        return null;
    }

    // What the fight added comes after the template's own parts, which must all still be there, in their order.
    bool StillHasShapeOf(SceneObject original)
    {
        if (!IsDestroyed || components.Count < original.components.Count || children.Count < original.children.Count)
            return false;

        for (var i = 0; i < original.components.Count; i++)
        {
            if (components[i].GetType() != original.components[i].GetType())
                return false;
        }

        for (var i = 0; i < original.children.Count; i++)
        {
            if (children[i].Name != original.children[i].Name || !children[i].StillHasShapeOf(original.children[i]))
                return false;
        }

        return true;
    }

    // Once every part of the tree is paired with the template's, so that what the copies would point at is known.
    void KeepCopiesOf(SceneObject original, Cloner cloner)
    {
        for (var i = 0; i < components.Count; i++)
            components[i].KeepCopiesOf(original.components[i], cloner);
        for (var i = 0; i < children.Count; i++)
            children[i].KeepCopiesOf(original.children[i], cloner);
    }

    /// <summary>Does for an ended tree what <see cref="CopyTree"/> does for a new one, with the same identities.</summary>
    void TakeUpAs(SceneObject original, Cloner cloner)
    {
        Renew();
        (Name, ActiveSelf) = (original.Name, original.ActiveSelf);
        (IsDestroyed, IsKept, Collider, keptFor) = (false, false, null, null);
        CopyPlacementFrom(original);
        ForgetPlacementHistory();
        ForgetChanges();
        cloner.Pair(original, this);

        components.RemoveRange(original.components.Count, components.Count - original.components.Count);
        for (var i = 0; i < components.Count; i++)
            cloner.TakeUp(original.components[i], components[i]);

        children.RemoveRange(original.children.Count, children.Count - original.children.Count);
        for (var i = 0; i < children.Count; i++)
            children[i].TakeUpAs(original.children[i], cloner);
    }
}
