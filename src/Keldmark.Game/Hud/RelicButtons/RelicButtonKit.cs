using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Hud;

/// <summary>What the families of relic buttons share: how one is made, when it can be
/// pressed, and the form of its caption.</summary>
static class RelicButtonKit
{
    public const string Separator = " · ";

    /// <summary>Real seconds between two refreshes of the buttons whose state is costly to find out.</summary>
    public const float RefreshSeconds = 0.15f;

    public static readonly Vector2 ButtonSize = new(280, 84);

    public static bool Available => GameManager.RunIsMoving;

    public static string L(string key) => LocalizationManager.Instance.Get(key);

    public static string L(string key, int number) => LocalizationManager.Instance.Get(key, number);

    public static string NameOf(RelicInstance relic) => L(relic.Data.relicName);

    public static string Caption(string heading, string subLine) => $"{heading}\n<size=16>{subLine}</size>";

    /// <summary>A plain button, still hidden.</summary>
    public static UiButton NewButton(SceneObject parent, string name, Vector2 size, Color fill, Action onClick)
    {
        var root = parent.AddChild(name).Inactive().Pin(Anchor.Right).Place(Vector2.Zero, size);
        root.AddImage(fill, catchesPointer: true);
        var button = root.AddButton();
        button.Clicked += onClick;
        return button;
    }

    public static UiText AddLabel(SceneObject parent, string text = "") =>
        parent.AddChild("Label").Stretch(new Edges(8, 4, 8, 4)).AddText(text, 22, Color.White).BestFit(14);

    /// <summary>Puts a button into the column and gives it the common look.</summary>
    public static ActiveRelicButtonVisual JoinColumn(UiButton button, UiText label, int order, Color tint)
    {
        ActiveRelicButtonLayout.Register(button.Owner, order);
        var visual = button.Owner.Add<ActiveRelicButtonVisual>();
        visual.Build(button, label, tint, copySlot: false);
        return visual;
    }

    public static void ResumeIfPlaying()
    {
        if (GameManager.instance.OrNull() is { IsPlaying: true } run)
            run.GameUnPause();
    }
}
