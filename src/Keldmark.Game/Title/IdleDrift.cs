namespace Keldmark4.Title;

/// <summary>Floats a picture gently about the place where it was put.</summary>
public sealed class IdleDrift : Component
{
    /// <summary>How far it rises and sinks, in canvas units.</summary>
    public float rise = 10;

    /// <summary>How far it tilts to each side, in degrees.</summary>
    public float sway;

    public float period = 6;

    Vector2 home;

    protected override void OnFirstFrame() => home = Owner.AnchoredPosition;

    protected override void OnFrame()
    {
        var phase = Clock.UnscaledTime / period * MathF.Tau;
        Owner.AnchoredPosition = home + new Vector2(0, rise * MathF.Sin(phase));
        Owner.LocalAngle = sway * MathF.Cos(phase * 0.7f);
    }
}
