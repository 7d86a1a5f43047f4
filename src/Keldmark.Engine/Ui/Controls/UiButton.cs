namespace Keldmark.Engine.Ui;

/// <summary>Acts when the left button is released on it.</summary>
public sealed class UiButton : UiControl, IPointerClick
{
    /// <summary>For code that builds a button at run time. Templates use
    /// <see cref="Bind(Action)"/>, as handlers are not cloned.</summary>
    public event Action? Clicked;

    public UiButton Bind(Action method)
    {
        Store(method);
        return this;
    }

    public UiButton Bind(Action<int> method, int argument)
    {
        Store(method, argument);
        return this;
    }

    /// <summary>Does what a click does, without asking whether the button is interactable.</summary>
    public void Invoke()
    {
        CallBindings();
        Clicked?.Invoke();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == MouseButton.Left)
            Submit();
    }

    private protected override void Submit()
    {
        if (AcceptsInput)
            Invoke();
    }
}
