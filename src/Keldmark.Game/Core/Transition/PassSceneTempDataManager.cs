namespace Keldmark4.Core;

/// <summary>Carries two flags from a finished run across the scene reload to the title screen.</summary>
public sealed class PassSceneTempDataManager : Component
{
    public static PassSceneTempDataManager instance = null!;

    /// <summary>A run was played, so the title reopens on its functions menu.</summary>
    public bool backFromFight;

    /// <summary>The opening planet was just left, so the title points at the research lab.</summary>
    public bool recommendLabAfterIntro;

    protected override int ExecutionOrder => -100;

    public static void Build() => new SceneObject("passSceneTempDataManager").Add<PassSceneTempDataManager>();

    [BeforeFirstScene]
    static void Reset() => instance = null!;

    protected override void OnCreate() => this.ClaimInstance(ref instance);
}
