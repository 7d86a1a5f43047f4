namespace Keldmark.Engine.Rendering;

/// <summary>A line along the way that its object came, starting at the object.</summary>
public sealed class TrailVisual : LineVisual
{
    [NotCloned] readonly List<float> births = [];

    /// <summary>Game seconds for which a point stays.</summary>
    public float Seconds { get; set; } = 0.2f;

    public void Clear()
    {
        Points.Clear();
        births.Clear();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        if (Points.Count == 0 || Points[0] != Owner.DrawPosition)
        {
            Points.Insert(0, Owner.DrawPosition);
            births.Insert(0, Clock.Time);
        }

        while (births.Count > 0 && Clock.Time - births[^1] > Seconds)
        {
            Points.RemoveAt(Points.Count - 1);
            births.RemoveAt(births.Count - 1);
        }
    }
}
