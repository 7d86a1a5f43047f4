namespace Keldmark.Engine.Rendering;

/// <summary>Something drawn in the world. Higher sorting orders lie on top; within one, younger visuals do.</summary>
public abstract class Visual : Component
{
    static readonly DrawOrder order = new();

    // Its place in the draw order: the key of its entry, and whether the order is to look at it again.
    [NotCloned] internal long ListedKey = DrawOrder.NoKey;
    [NotCloned] internal bool IsNoted;

    public int SortingOrder
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            order.NoteMoved(this);
        }
    }
    public Material? Material { get; set; }

    /// <summary>Hides the visual without touching <see cref="Component.Enabled"/>, which its owner goes on using.</summary>
    public bool ForceOff { get; set; }

    /// <summary>The world rectangle that it covers.</summary>
    public virtual Rect Bounds => Rect.Around(Position, Vector2.Zero);

    /// <param name="reaching">Told each sorting order before its first visual is drawn, to draw what lies under it.</param>
    internal static void DrawAll(DrawList list, Action<DrawList, int> reaching)
    {
        if (!Camera.Main.Exists())
            return;

        order.Refresh();
        WorldDrawing.Draw(list, order, Camera.Main.ToScreen, reaching);
    }

    /// <summary>
    /// Whether it may be drawn on another thread than the main one, while the main thread draws other visuals and the
    /// canvases among them: its drawing reads the finished frame, writes only what is its own and no other thread
    /// reads, and leaves to the main thread whatever must be made, such as a picture
    /// (<see cref="WorldDrawing.TryLeaveToMainThread"/>).
    /// </summary>
    protected internal virtual bool DrawsOffMainThread => false;

    /// <summary>
    /// Up to a few dozen visuals of one sorting order, placed before any of them is drawn. Each visual and its objects lie
    /// somewhere else in memory: found one after another in a short loop, they are fetched together, where drawing each
    /// in between made every one wait for its own. Each thread that draws has its own.
    /// </summary>
    internal sealed class Batch
    {
        public const int Capacity = 32;

        readonly bool[] shown = new bool[Capacity];
        readonly Matrix3x2[] transforms = new Matrix3x2[Capacity];

        /// <summary>Notes which visuals are shown; false when none is.</summary>
        public bool Show(ReadOnlySpan<DrawOrder.Entry> batch)
        {
            var any = false;
            for (var i = 0; i < batch.Length; i++)
                any |= shown[i] = !batch[i].Visual.ForceOff;
            return any;
        }

        public void Place(ReadOnlySpan<DrawOrder.Entry> batch, Matrix3x2 toScreen)
        {
            for (var i = 0; i < batch.Length; i++)
            {
                var visual = batch[i].Visual;
                if (shown[i])
                    transforms[i] = visual.IsInWorldSpace ? toScreen : visual.Owner.DrawMatrix * toScreen;
            }
        }

        /// <param name="faults">Where a visual's fault goes; logged at once when there is no such list.</param>
        public void Draw(DrawList list, ReadOnlySpan<DrawOrder.Entry> batch, List<Exception>? faults = null)
        {
            for (var i = 0; i < batch.Length; i++)
            {
                if (!shown[i])
                    continue;

                var visual = batch[i].Visual;
                list.Transform = transforms[i];
                list.Tint = visual.Material?.Tint ?? Color.White;
                list.Additive = visual.Material?.Shader.Additive ?? false;
                var first = list.VertexCount;
                try
                {
                    visual.Draw(list);
                    list.NotePiece(visual, DrawLayer.World, first);
                }
                catch (Exception fault)
                {
                    if (faults is null)
                        Log.Exception(fault);
                    else
                        faults.Add(fault);
                }
            }
        }
    }

    /// <summary>True when <see cref="Draw"/> gives world positions, which the object's placement must not move.</summary>
    protected virtual bool IsInWorldSpace => false;

    /// <summary>Adds the visual's shapes in its object's units.</summary>
    protected abstract void Draw(DrawList list);

    protected override void OnEnable() => order.Add(this);

    protected sealed override void OnDisable() => order.NoteGone(this);

    /// <summary>Its identity is part of its place in the draw order.</summary>
    internal void NoteRenewed() => order.NoteMoved(this);
}
