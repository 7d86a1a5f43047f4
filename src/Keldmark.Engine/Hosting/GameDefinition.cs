using System.Reflection;

namespace Keldmark.Engine.Hosting;

/// <summary>A game, as far as the engine needs to know it.</summary>
/// <param name="Assembly">Holds the data asset classes, the templates and the start-up hooks.</param>
/// <param name="BuildScene">Creates the scene's objects. Their callbacks run once it has returned.</param>
public sealed record GameDefinition(Assembly Assembly, Action BuildScene)
{
    public string ContentRoot { get; init; } = Content.FindRoot();

    /// <summary>Libraries with start-up hooks of their own, which run before those of the game.</summary>
    public IReadOnlyList<Assembly> Libraries { get; init; } = [];

    /// <summary>Runs before the start-up hooks: the place to provide services and to override content.</summary>
    public Action? Prepare { get; init; }
}
