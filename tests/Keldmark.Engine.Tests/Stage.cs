namespace Keldmark.Engine.Tests;

/// <summary>A headless engine with a scene of the test's own, and a record of the callbacks that its probes got.</summary>
sealed class Stage(Action? build = null, string? contentRoot = null) : HeadlessHost(
    new GameDefinition(typeof(Stage).Assembly, () => build?.Invoke())
    {
        ContentRoot = contentRoot ?? Content.FindRoot(),
        Prepare = Probe.Heard.Clear
    })
{
    /// <summary>What the probes heard since the last call, as "name.callback" words.</summary>
    public string Heard()
    {
        var heard = string.Join(' ', Probe.Heard);
        Probe.Heard.Clear();
        return heard;
    }

    public static SceneObject Canvas(int? order = null) =>
        new SceneObject("canvas").Add(new UiCanvas { SortOrder = order }).Owner;
}
