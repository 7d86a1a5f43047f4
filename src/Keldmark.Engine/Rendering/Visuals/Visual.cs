namespace Keldmark.Engine.Rendering;

/// <summary>Something drawn in the world. Higher sorting orders lie on top; within one, younger visuals do.</summary>
public abstract class Visual : Component
{
    static readonly DrawOrder order = new();

    [NotCloned] internal bool IsListed;

    public int SortingOrder { get; set; }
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

        var toScreen = Camera.Main.ToScreen;
        int? reached = null;
        foreach (var (_, visual) in order.Refresh())
        {
            if (visual.ForceOff)
                continue;

            if (visual.SortingOrder != reached)
            {
                reached = visual.SortingOrder;
                reaching(list, visual.SortingOrder);
            }

            list.Transform = visual.IsInWorldSpace ? toScreen : visual.Owner.DrawMatrix * toScreen;
            list.Tint = visual.Material?.Tint ?? Color.White;
            list.Additive = visual.Material?.Shader.Additive ?? false;
            var first = list.Vertices.Length;
            try
            {
                visual.Draw(list);
                list.NotePiece(visual, DrawLayer.World, first);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }

    /// <summary>True when <see cref="Draw"/> gives world positions, which the object's placement must not move.</summary>
    protected virtual bool IsInWorldSpace => false;

    /// <summary>Adds the visual's shapes in its object's units.</summary>
    protected abstract void Draw(DrawList list);

    protected override void OnEnable() => order.Add(this);

    protected override void OnDisable() => order.NoteGone();
}
