namespace Keldmark.Engine.Physics;

/// <summary>Makes its object findable by <see cref="Colliders"/> while it is live. An object carries at most one.</summary>
public sealed class CircleCollider : Component
{
    [NotCloned] internal int Cell = -1;
    [NotCloned] internal int SlotInCell;
    [NotCloned] internal Colliders.Entry[]? CellEntries;
    [NotCloned] internal bool AwaitsIndexing;

    public float Radius
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    } = 0.5f;

    public Vector2 Offset
    {
        get;
        set
        {
            field = value;
            MarkMoved();
        }
    }

    public Vector2 Center => Owner.LocalToWorld(Offset);

    /// <summary>The radius under the larger of the object's two world scales.</summary>
    public float WorldRadius
    {
        get
        {
            var scale = Vector2.Abs(Owner.WorldScale);
            return Radius * MathF.Max(scale.X, scale.Y);
        }
    }

    public Rect Bounds => Rect.Around(Center, new(WorldRadius * 2));

    internal void MarkMoved()
    {
        if (IsLive)
            Colliders.MarkMoved(this);
    }

    protected override void OnEnable()
    {
        Owner.Collider = this;
        MarkMoved();
    }

    protected override void OnDisable() => Colliders.Remove(this);
}
