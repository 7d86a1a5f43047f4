namespace Keldmark4.Hud;

/// <summary>A monster bar's track, trailing bar, fill and ticks in one graphic. The graphic's colour is that of the fill.</summary>
public sealed class MonsterLifeGraphic : UiDrawing
{
    const float TickWidth = 1;

    static readonly Color TrackColor = new(0.02f, 0.03f, 0.05f, 0.85f);
    static readonly Color TrailColor = new(1, 0.96f, 0.88f);

    float life = 1;
    float trail = 1;
    int tickCount;
    float tickShare;

    public void SetLife(float lifeFraction, float trailFraction) => (life, trail) = (lifeFraction, trailFraction);

    public void SetTicks(int count, float share) => (tickCount, tickShare) = (count, share);

    protected override void Draw(DrawList list, Rect rect)
    {
        list.Fill(rect.Grown(1), TrackColor);
        if (trail > life)
            list.Fill(rect with { Width = rect.Width * trail }, TrailColor);
        list.Fill(rect with { Width = rect.Width * life }, Color);

        for (var tick = 1; tick <= tickCount; tick++)
        {
            var x = rect.Left + rect.Width * Calc.Clamp01(tickShare * tick);
            list.Fill(rect with { X = x - TickWidth / 2, Width = TickWidth }, TrackColor);
        }
    }
}
