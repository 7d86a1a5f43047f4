namespace Keldmark.Dev;

/// <summary>Something on the screen that answers the pointer and that nothing covers.</summary>
readonly record struct ClickTarget(SceneObject Owner, Vector2 Point)
{
    /// <summary>The same for all copies of a control, such as the cards of a list.</summary>
    public string Kind => Owner.Get<UiControl>() is { Bindings: [var binding, ..] }
        ? $"{binding.Target?.GetType().Name}.{binding.MethodName}"
        : string.Concat($"{Owner.Parent?.Name}/{Owner.Name}".Where(letter => !char.IsDigit(letter)));

    public static List<ClickTarget> All()
    {
        var handlers = World.FindAll<Component>().Where(component => component.IsLive
            && component is IPointerDown or IPointerClick
            && component is not UiControl { AcceptsInput: false });
        return [.. handlers.Select(handler => handler.Owner).Distinct()
            .Select(owner => new ClickTarget(owner, owner.ScreenRect.Intersection(Screen.Area).Center))
            .Where(
                target =>
                    Screen.Area.Contains(target.Point) && UiInput.ObjectAt(target.Point)?.IsAtOrBelow(target.Owner) == true)];
    }
}
