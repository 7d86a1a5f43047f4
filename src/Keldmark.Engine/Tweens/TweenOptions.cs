namespace Keldmark.Engine.Tweens;

public static class TweenOptions
{
    public static T Eased<T>(this T tween, Ease ease) where T : Tween => tween.With(t => t.Ease = ease);

    public static T Delayed<T>(this T tween, float seconds) where T : Tween => tween.With(t => t.Delay = seconds);

    /// <summary>Runs at the same pace whatever the game's speed, also while it is paused.</summary>
    public static T Unscaled<T>(this T tween) where T : Tween => tween.With(t => t.IsUnscaled = true);

    /// <summary>Waits for <see cref="Tween.Seek"/> or <see cref="Tween.Resume"/>.</summary>
    public static T Paused<T>(this T tween) where T : Tween => tween.With(t => t.IsPaused = true);

    /// <summary>Kills the tween when the item is destroyed.</summary>
    public static T BoundTo<T>(this T tween, SceneItem item) where T : Tween => tween.With(t => t.Bound = item);

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween => tween.With(t => t.Completed = callback);

    /// <summary>Runs however the tween ends: when killed, or after its completion callback.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween => tween.With(t => t.Ended = callback);

    static T With<T>(this T tween, Action<Tween> change) where T : Tween
    {
        change(tween);
        return tween;
    }
}
