namespace Keldmark4.Core;

/// <summary>Something on screen that is redrawn when it is enabled and whenever the language changes while it is.</summary>
public abstract class LanguageFollower : Component
{
    public abstract void Refresh();

    /// <summary>Subscribes once, however often it is called, and redraws.</summary>
    internal void Initialize()
    {
        LanguageWatch.Subscribe(Refresh);
        Refresh();
    }

    protected override void OnEnable() => Initialize();

    protected override void OnDisable() => LanguageWatch.Unsubscribe(Refresh);
}
