using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Keldmark.Engine.Scenes;

// The world is flat: x right, y up, angles in degrees counter-clockwise.
// Under a canvas, "world" positions are screen pixels from the lower left corner.
public sealed partial class SceneObject
{
    // A longer move within one physics step is a jump, and is drawn as one.
    const float LongestWorldStride = 2, LongestUiStride = 200;

    // A turned object is mostly mirrored, by a half turn, and its placement is refreshed whenever its parent moves: the
    // cosine of a half turn is found once, by the same function as any other.
    static readonly float CosineOfHalfTurn = Cosine(180);

    Vector2 anchoredPosition, localScale = Vector2.One;
    float localAngle, yaw, pitch;

    // The world's visuals are drawn on several threads at once, which may find the same stale object and refresh it
    // together: each writes the same placement, and the flag is cleared only after it, so that a thread that finds the
    // flag clear reads a whole placement.
    Matrix3x2 toWorld;
    bool placementIsStale = true;

    // Set once every child has been made stale, cleared when one of them refreshes: an object that moves several times
    // between two readings of its children then visits them once, not at every move.
    bool childrenAreStale;

    // Unscaled times: until when this object, and until when any object, grows in.
    static float lastGrowthEnd = float.NegativeInfinity;
    float growthEnd = float.NegativeInfinity;

    Vector2 positionBeforeStep;
    int stepOfLastMove = -1;

    // A new object appears where it is put, instead of gliding there from its parent's origin.
    int stepOfLastJump = Clock.Step;

    /// <summary>From the parent's pivot to this object's pivot, in the parent's units.</summary>
    public Vector2 LocalPosition
    {
        get => anchoredPosition + AnchorPoint;
        set => AnchoredPosition = value - AnchorPoint;
    }

    public Vector2 Position
    {
        get => ToWorld.Translation;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    /// <summary>The product of all scales down to this object.</summary>
    public Vector2 WorldScale
    {
        get => localScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            var above = Parent?.WorldScale ?? Vector2.One;
            LocalScale = new(above.X == 0 ? localScale.X : value.X / above.X, above.Y == 0 ? localScale.Y : value.Y / above.Y);
        }
    }

    public float LocalAngle
    {
        get => localAngle;
        set => Change(ref localAngle, value);
    }

    /// <summary>The sum of all angles down to this object.</summary>
    public float Angle
    {
        get => localAngle + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    /// <summary>A turn about the vertical axis, seen flat: it narrows the object, and 180 mirrors it.</summary>
    public float Yaw
    {
        get => yaw;
        set => Change(ref yaw, value);
    }

    /// <summary>A turn about the horizontal axis, seen flat.</summary>
    public float Pitch
    {
        get => pitch;
        set => Change(ref pitch, value);
    }

    /// <summary>The direction of the local x axis by <see cref="Angle"/>; scales and mirroring play no part.</summary>
    public Vector2 Right => Calc.Direction(Angle);

    public ref readonly Matrix3x2 ToWorld
    {
        get
        {
            if (Volatile.Read(ref placementIsStale))
                RefreshPlacement();
            return ref toWorld;
        }
    }

    /// <summary>Where the object is drawn: between its last two physics steps. Only drawing code should read this.</summary>
    public Vector2 DrawPosition => Position + DrawLag;

    public Matrix3x2 DrawMatrix
    {
        get
        {
            var matrix = PlacingForDrawing;
            matrix.Translation += DrawLag;
            return matrix;
        }
    }

    /// <summary>
    /// <see cref="ToWorld"/>, which a thread that draws beside the main one finds without keeping it: what it wrote,
    /// the main thread would have to fetch back from that thread's core at its next move, and an object left stale lets
    /// its parent's moves pass it by, as nothing else reads the parts of a monster that only its visuals place.
    /// </summary>
    Matrix3x2 PlacingForDrawing =>
        !WorldDrawing.OffMainThread ? ToWorld : Volatile.Read(ref placementIsStale) ? ComposedPlacement() : toWorld;

    // As a refresh finds it, step for step, so that it is the same to the last bit.
    Matrix3x2 ComposedPlacement() =>
        Parent is null ? LocalMatrix(localScale) : LocalMatrix(localScale) * Parent.PlacingForDrawing;

    /// <summary>
    /// Where the pointer finds the object: where it is drawn, unless it or an object above it grows in. A pop-in is only
    /// for the eye, so during one a click counts where the object comes to rest.
    /// </summary>
    public Matrix3x2 HitMatrix
    {
        get
        {
            if (Clock.UnscaledTime >= lastGrowthEnd || !IsGrowingIn())
                return ToWorld;

            var local = LocalMatrix(Clock.UnscaledTime < growthEnd ? Vector2.One : localScale);
            return Parent is null ? local : local * Parent.HitMatrix;
        }
    }

    /// <summary>Told of every move, so that the spatial index needs no polling.</summary>
    internal CircleCollider? Collider { get; set; }

    Vector2 DrawLag
    {
        get
        {
            var lag = Parent?.DrawLag ?? Vector2.Zero;
            if (stepOfLastMove != Clock.Step || stepOfLastJump == Clock.Step)
                return lag;

            var back = positionBeforeStep - anchoredPosition;
            var longest = hasRectangle ? LongestUiStride : LongestWorldStride;
            if (back.LengthSquared() > longest * longest)
                return lag;

            back *= 1 - Clock.StepFraction;
            return lag + (Parent is null ? back : Vector2.TransformNormal(back, Parent.PlacingForDrawing));
        }
    }

    public void SetScale(float uniform) => LocalScale = new(uniform);

    /// <summary>Lets the pointer find the object at scale 1 for a time, while an entrance grows it to that scale.</summary>
    public void GrowsInFor(float unscaledSeconds)
    {
        growthEnd = Clock.UnscaledTime + unscaledSeconds;
        lastGrowthEnd = MathF.Max(lastGrowthEnd, growthEnd);
    }

    public Vector2 LocalToWorld(Vector2 point) => Vector2.Transform(point, ToWorld);

    /// <summary>Under a zero scale nothing can be undone, so only the translation is.</summary>
    public Vector2 WorldToLocal(Vector2 point)
    {
        ref readonly var toWorld = ref ToWorld;

        // Most objects that others are placed under lie where the world does, and a position is set under them at every
        // step. Undoing nothing gives the point itself, with a negative zero made positive, as the inverse gives it.
        if (IsExactlyIdentity(toWorld) && float.IsFinite(point.X) && float.IsFinite(point.Y))
            return point + Vector2.Zero;

        return Matrix3x2.Invert(toWorld, out var inverse) ? Vector2.Transform(point, inverse) : point - Position;
    }

    /// <summary>Draws this step's move as a jump.</summary>
    public void SkipInterpolation() => stepOfLastJump = Clock.Step;

    void MoveTo(Vector2 place)
    {
        if (place == anchoredPosition)
            return;

        if (!Clock.InPhysicsStep)
            SkipInterpolation();
        else if (stepOfLastMove != Clock.Step)
            (stepOfLastMove, positionBeforeStep) = (Clock.Step, anchoredPosition);
        anchoredPosition = place;
        Invalidate();
    }

    void Change<T>(ref T slot, T value) where T : struct, IEquatable<T>
    {
        if (slot.Equals(value))
            return;

        slot = value;
        Invalidate();
    }

    void Invalidate()
    {
        // Whatever lies below a stale object is stale already.
        if (placementIsStale)
            return;

        placementIsStale = true;
        Collider?.MarkMoved();
        if (childrenAreStale)
            return;

        foreach (var child in children)
            child.Invalidate();
        childrenAreStale = true;
    }

    void RefreshPlacement()
    {
        var local = LocalMatrix(localScale);
        if (Parent is null)
            toWorld = local;
        else
            (toWorld, Parent.childrenAreStale) = (local * Parent.ToWorld, false);
        Volatile.Write(ref placementIsStale, false);
    }

    Matrix3x2 LocalMatrix(Vector2 scale)
    {
        var local = Matrix3x2.CreateScale(scale);
        if (localAngle != 0)
            local *= Matrix3x2.CreateRotation(localAngle * Calc.DegToRad);
        if (yaw != 0 || pitch != 0)
            local *= Matrix3x2.CreateScale(CosineOf(yaw), CosineOf(pitch));
        local.Translation = LocalPosition;
        return local;
    }

    static float CosineOf(float degrees) => degrees == 0 ? 1 : degrees == 180 ? CosineOfHalfTurn : Cosine(degrees);

    // Not inlined, so that the half turn's cosine is worked out at run time like the others, never folded in advance.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static float Cosine(float degrees) => MathF.Cos(degrees * Calc.DegToRad);

    /// <summary>The identity bit for bit: no negative zeros, which an inverse or a product would not keep.</summary>
    static bool IsExactlyIdentity(in Matrix3x2 matrix)
    {
        ref var start = ref Unsafe.As<Matrix3x2, byte>(ref Unsafe.AsRef(in matrix));
        return Unsafe.ReadUnaligned<Vector128<uint>>(ref start) == Vector128.Create(1f, 0, 0, 1).AsUInt32()
            && Unsafe.ReadUnaligned<ulong>(ref Unsafe.Add(ref start, 16)) == 0;
    }

    bool IsGrowingIn()
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (Clock.UnscaledTime < node.growthEnd)
                return true;
        }

        return false;
    }

    /// <summary>What a new object starts with beside its placement: fresh, and not moving.</summary>
    void ForgetPlacementHistory()
    {
        (placementIsStale, childrenAreStale, growthEnd) = (true, false, float.NegativeInfinity);
        (positionBeforeStep, stepOfLastMove, stepOfLastJump) = (default, -1, Clock.Step);
    }

    void CopyPlacementFrom(SceneObject other)
    {
        (anchoredPosition, localScale, localAngle) = (other.anchoredPosition, other.localScale, other.localAngle);
        (yaw, pitch) = (other.yaw, other.pitch);
        (anchorMin, anchorMax, pivot, sizeDelta) = (other.anchorMin, other.anchorMax, other.pivot, other.sizeDelta);
        hasRectangle = other.hasRectangle;
    }
}
