using Keldmark4.Core;

namespace Keldmark4.Hud;

/// <summary>A monster bar's track, trailing bar, fill and ticks in one graphic. The
/// graphic's colour is that of the fill.</summary>
public sealed class MonsterLifeGraphic : UiDrawing
{
    const float TickWidth = 1;

    float life = 1;
    float trail = 1;
    int tickCount;
    float tickShare;

    // It fills plain rectangles from what the game set before the frame is drawn.
    protected override bool DrawsOffMainThread => true;

    public void SetLife(float lifeFraction, float trailFraction) => (life, trail) = (lifeFraction, trailFraction);

    public void SetTicks(int count, float share) => (tickCount, tickShare) = (count, share);

    protected override void Draw(DrawList list, Rect rect)
    {
        list.Fill(rect.Grown(1), Palette.Hud.MonsterLifeGraphicTrack);
        if (trail > life)
            list.Fill(rect with { Width = rect.Width * trail }, Palette.Hud.MonsterLifeGraphicTrail);
        list.Fill(rect with { Width = rect.Width * life }, Color);

        for (var tick = 1; tick <= tickCount; tick++)
        {
            var x = rect.Left + rect.Width * Calc.Clamp01(tickShare * tick);
            list.Fill(rect with { X = x - TickWidth / 2, Width = TickWidth }, Palette.Hud.MonsterLifeGraphicTrack);
        }
    }
}
