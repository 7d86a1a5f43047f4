/*
 * Builds tweens on ValueTween: each factory passes a read that fetches the start value and a write
 * that receives it with the eased progress. The property tweens go through To, while punches and
 * shakes go through Swing, which adds a Wobble's offset to the value at rest. Constructing a tween
 * already enters it in the playing list, so the result needs no start call, and options chained in
 * the same statement take effect before its first advance.
 */
namespace Keldmark.Engine.Tweens;

/// <summary>Ready-made tweens. The object or component that one changes is its target.</summary>
public static class Tweening
{
    /// <summary>Reports the eased progress from 0 to 1.</summary>
    public static Tween Progress(float seconds, Action<float> report, object? target = null) =>
        new ValueTween<float>(target, seconds, () => 0, (_, t) => report(t));

    /// <summary>Calls once after a delay.</summary>
    public static Tween After(float seconds, Action callback) => Progress(seconds, _ => { }).OnComplete(callback);

    /// <summary>
    /// The blend lands on the goal at t = 1 and follows a Back ease beyond it: from 10 to 20, an
    /// eased progress of 1.1 writes 21.
    /// </summary>
    public static Tween To(Func<float> read, Action<float> write, float to, float seconds, object? target = null) =>
        new ValueTween<float>(target, seconds, read, (from, t) => write(from * (1 - t) + to * t));

    public static Tween To(Func<Vector2> read, Action<Vector2> write, Vector2 to, float seconds, object? target = null) =>
        new ValueTween<Vector2>(target, seconds, read, (from, t) => write(from * (1 - t) + to * t));

    public static Tween To(Func<Color> read, Action<Color> write, Color to, float seconds, object? target = null) =>
        new ValueTween<Color>(target, seconds, read, (from, t) => write(Color.Mix(from, to, t)));

    /// <summary>
    /// Matches the target by identity, so a tween aimed at a component, such as TweenColor's, is
    /// not found through the object that owns it. Tweens nested in a sequence are passed over too.
    /// </summary>
    public static void KillTweens(this SceneItem target, bool complete = false) => Tween.KillAll(target, complete);

    public static Tween TweenPosition(this SceneObject o, Vector2 to, float seconds) =>
        To(() => o.Position, value => o.Position = value, to, seconds, o);

    public static Tween TweenLocalPosition(this SceneObject o, Vector2 to, float seconds) =>
        To(() => o.LocalPosition, value => o.LocalPosition = value, to, seconds, o);

    public static Tween TweenAnchoredPosition(this SceneObject o, Vector2 to, float seconds) =>
        To(() => o.AnchoredPosition, value => o.AnchoredPosition = value, to, seconds, o);

    public static Tween TweenSizeDelta(this SceneObject o, Vector2 to, float seconds) =>
        To(() => o.SizeDelta, value => o.SizeDelta = value, to, seconds, o);

    public static Tween TweenScale(this SceneObject o, float to, float seconds) => o.TweenScale(new Vector2(to), seconds);

    public static Tween TweenScale(this SceneObject o, Vector2 to, float seconds) =>
        To(() => o.LocalScale, value => o.LocalScale = value, to, seconds, o);

    /// <summary>Turns to a local angle, and at the same time to a yaw and a pitch.</summary>
    public static Tween TweenRotation(this SceneObject o, float angle, float seconds, float yaw = 0, float pitch = 0) =>
        new ValueTween<Vector3>(o, seconds, () => new(o.Pitch, o.Yaw, o.LocalAngle), (from, t) =>
        {
            // Read, goal and write must keep the same order: pitch, yaw, angle. Angles blend as
            // plain numbers, so 350 to 10 passes through 180 rather than taking the short way, and
            // a yaw or pitch left out is turned to 0, not kept.
            var now = from * (1 - t) + new Vector3(pitch, yaw, angle) * t;
            (o.Pitch, o.Yaw, o.LocalAngle) = (now.X, now.Y, now.Z);
        });

    public static Tween TweenColor<T>(this T tinted, Color to, float seconds) where T : Component, ITinted =>
        To(() => tinted.Color, value => tinted.Color = value, to, seconds, tinted);

    /// <summary>
    /// Each write takes the colour of that moment and replaces its alpha, so a change of hue made
    /// by other code during the fade is kept.
    /// </summary>
    public static Tween TweenAlpha<T>(this T tinted, float to, float seconds) where T : Component, ITinted =>
        To(() => tinted.Color.A, value => tinted.Color = tinted.Color.WithAlpha(value), to, seconds, tinted);

    public static Tween TweenAlpha(this UiGroup group, float to, float seconds) =>
        To(() => group.Alpha, value => group.Alpha = value, to, seconds, group);

    /// <summary>Springs out by <paramref name="amount"/> and back, about <paramref name="vibrato"/> swings a second.</summary>
    public static Tween PunchScale(this SceneObject o, Vector2 amount, float seconds, int vibrato = 10, float elasticity = 1) =>
        Swing(o, seconds, Wobble.Punch(amount, seconds, vibrato, elasticity), () => o.LocalScale, value => o.LocalScale = value);

    /// <summary>
    /// The degrees travel in the X of the wobble's vectors. With 30 degrees, 0.5 seconds and the
    /// defaults there are 5 swings, with turning points 0, 30, -24, 18, -12 and 0.
    /// </summary>
    public static Tween PunchRotation(this SceneObject o, float degrees, float seconds, int vibrato = 10, float elasticity = 1) =>
        SwingAngle(o, seconds, Wobble.Punch(new(degrees, 0), seconds, vibrato, elasticity));

    /// <summary>Trembles about the present position, fading out.</summary>
    public static Tween ShakePosition(this SceneObject o, Vector2 strength, float seconds, int vibrato = 10) =>
        SwingPosition(o, seconds, Wobble.Shake(strength, seconds, vibrato));

    /// <summary>
    /// SwingAngle uses X alone, where a shake just alternates sides, so this moves as PunchRotation
    /// does at an elasticity of 1.
    /// </summary>
    public static Tween ShakeRotation(this SceneObject o, float degrees, float seconds, int vibrato = 10) =>
        SwingAngle(o, seconds, Wobble.Shake(new(degrees, 0), seconds, vibrato));

    static ValueTween<Vector2> SwingPosition(SceneObject o, float seconds, Wobble wobble) =>
        Swing(o, seconds, wobble, () => o.AnchoredPosition, value => o.AnchoredPosition = value);

    static ValueTween<Vector2> SwingAngle(SceneObject o, float seconds, Wobble wobble) =>
        Swing(o, seconds, wobble, () => new(o.LocalAngle, 0), value => o.LocalAngle = value.X);

    /// <summary>
    /// Linear, because Wobble.At eases within each swing; the default ease would hurry the first
    /// swings and drag out the last. The rest value is read once, when the tween begins, and the
    /// closing offset of zero restores it. A kill without completing leaves the object displaced,
    /// and a second swing begun meanwhile would take that displaced value as its rest.
    /// </summary>
    static ValueTween<Vector2> Swing(SceneObject o, float seconds, Wobble wobble, Func<Vector2> read, Action<Vector2> write) =>
        new ValueTween<Vector2>(o, seconds, read, (rest, t) => write(rest + wobble.At(t))).Eased(Ease.Linear);
}
