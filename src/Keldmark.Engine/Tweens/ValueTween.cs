namespace Keldmark.Engine.Tweens;

/// <summary>Reads a start value when it begins, then hands it over together with the eased progress.</summary>
sealed class ValueTween<T> : Tween
{
    readonly Func<T> read;
    readonly Action<T, float> write;
    T start = default!;
    bool hasBegun;

    public ValueTween(object? target, float seconds, Func<T> read, Action<T, float> write) : base(target) =>
        (Seconds, this.read, this.write) = (seconds, read, write);

    private protected override void Apply(float time)
    {
        if (!hasBegun)
            (start, hasBegun) = (read(), true);
        write(start, Ease.At(Seconds > 0 ? time / Seconds : 1));
    }
}
