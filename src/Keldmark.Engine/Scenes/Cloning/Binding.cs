namespace Keldmark.Engine.Scenes;

/// <summary>
/// A stored call of a named method. Unlike an event handler it can be inspected, and it survives cloning:
/// a binding to a component inside the cloned subtree calls that component's copy.
/// </summary>
public sealed class Binding
{
    readonly Delegate method;
    readonly object? argument;

    public Binding(Delegate method, object? argument = null)
    {
        if (method.Method.Name.Contains('<'))
            throw new ArgumentException("Bind a named method: a lambda would keep calling the template, not its clone.");

        this.method = method;
        this.argument = argument;
    }

    Binding(Binding original, object? target) =>
        (method, argument) =
            (Delegate.CreateDelegate(original.method.GetType(), target, original.method.Method), original.argument);

    public object? Target => method.Target;
    public string MethodName => method.Method.Name;

    /// <summary>Calls the method with the stored argument or, if it wants one and none is
    /// stored, with <paramref name="value"/>.</summary>
    public void Invoke(object? value = null)
    {
        if (Target is SceneItem { IsDestroyed: true })
            return;

        switch (method, argument ?? value)
        {
            case (Action call, _): call(); break;
            case (Action<int> call, int number): call(number); break;
            case (Action<float> call, float number): call(number); break;
            case (Action<bool> call, bool flag): call(flag); break;
            default: throw new InvalidOperationException($"The binding to {MethodName} has no fitting argument.");
        }
    }

    internal Binding Retargeted(object? target) => target == Target ? this : new(this, target);

    /// <summary>Whether this is what <see cref="Retargeted"/> would make of <paramref name="original"/> for the target.</summary>
    internal bool IsRetargeted(Binding original, object? target) =>
        ReferenceEquals(Target, target) && method.Method == original.method.Method
        && method.GetType() == original.method.GetType() && Equals(argument, original.argument);
}
