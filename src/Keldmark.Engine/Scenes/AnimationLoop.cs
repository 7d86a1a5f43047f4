namespace Keldmark.Engine.Scenes;

public sealed class AnimationLoop
{
    /// <summary>The flag that selects this loop; with none it always qualifies.</summary>
    public string? Flag { get; init; }

    /// <summary>The float parameter that multiplies this loop's speed.</summary>
    public string? SpeedParameter { get; init; }

    public float Seconds { get; init; } = 1;
    public List<Cue> Events { get; } = [];

    /// <summary>Calls a method at a fraction of the loop, above 0 and up to 1.</summary>
    public AnimationLoop WithEvent(float at, Action method)
    {
        Events.Add(new() { At = at, Call = new(method) });
        return this;
    }

    public sealed class Cue
    {
        public float At { get; init; }
        public Binding Call { get; init; } = null!;
    }
}
