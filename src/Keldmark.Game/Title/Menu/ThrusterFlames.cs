/*
 * Redraws itself each frame as three jets in a row, each a wide plume with a smaller core added
 * after it at the same nozzle.
 */
using Keldmark4.Core;

namespace Keldmark4.Title;

/// <summary>Three flickering jets that hang from the top of their rectangle, under the base in orbit.</summary>
public sealed class ThrusterFlames : UiShape
{
    protected override void OnFrame() => Redraw();

    protected override void Build(Mesh mesh, Rect rect)
    {
        for (var jet = -1; jet <= 1; jet++)
        {
            // The nozzles sit on the top edge, at the centre and 27% of the width to either side.
            var nozzle = new Vector2(rect.Center.X + jet * rect.Width * 0.27f, rect.Top);
            // The length swings between 0.84 and 1 of the full height, and the jets run at 14, 17
            // and 20 radians a second, so they drift out of step.
            var flicker = 0.92f + 0.08f * MathF.Sin(Clock.UnscaledTime * (17 + 3 * jet));
            var size = new Vector2(24, rect.Height * flicker) * (jet == 0 ? 1 : 0.72f);
            AddFlame(mesh, nozzle, size, Palette.Title.ThrusterFlamesPlume);
            AddFlame(mesh, nozzle, size * 0.58f, Palette.Title.ThrusterFlamesCore);
        }
    }

    /// <summary>
    /// The base is twice size.X wide, and the tip hangs size.Y below it with alpha 0, so the flame
    /// fades out downwards.
    /// </summary>
    static void AddFlame(Mesh mesh, Vector2 nozzle, Vector2 size, Color color) => mesh.Triangle(
        mesh.Add(nozzle - size.WithY(0), color),
        mesh.Add(nozzle + size.WithY(0), color),
        mesh.Add(nozzle - size.WithX(0), color.WithAlpha(0)));
}
