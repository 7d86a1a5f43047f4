namespace Keldmark.Dev;

/// <summary>Something on the screen that answers the pointer and that nothing covers.</summary>
readonly record struct ClickTarget(SceneObject Owner, Vector2 Point)
{
    /// <summary>The same for all copies of a control, such as the cards of a list.</summary>
    public string Kind => Owner.Get<UiControl>() is { Bindings: [var binding, ..] }
        ? $"{binding.Target?.GetType().Name}.{binding.MethodName}"
        : string.Concat($"{Owner.Parent?.Name}/{Owner.Name}".Where(letter => !char.IsDigit(letter)));

    SceneObject? Top => UiInput.ObjectAt(Point);

    bool IsReachable => Top?.IsAtOrBelow(Owner) == true;

    public static List<ClickTarget> All() => [.. OnScreen().Where(target => target.IsReachable)];

    /// <summary>What lies over the controls that the pointer cannot reach, each with the number that it covers.</summary>
    public static string Covers() => string.Join(", ", OnScreen()
        .Where(target => !target.IsReachable && target.Top is not null)
        .GroupBy(target => target.Top!.ToString())
        .Select(cover => $"{cover.Key} ({cover.Count()})"));

    static IEnumerable<ClickTarget> OnScreen()
    {
        var handlers = World.FindAll<Component>().Where(component => component.IsLive
            && component is IPointerDown or IPointerClick
            && component is not UiControl { AcceptsInput: false });
        return handlers.Select(handler => handler.Owner).Distinct()
            .Select(owner => new ClickTarget(owner, owner.ScreenRect.Intersection(Screen.Area).Center))
            .Where(target => Screen.Area.Contains(target.Point));
    }
}
