using Keldmark4.Waves;

namespace Keldmark4.Hud;

/// <summary>The tooltip that lists the weapons an offered relic would affect.</summary>
public sealed class AffectedWeaponsPanel : Component
{
    public static AffectedWeaponsPanel instance = null!;

    public static AffectedWeaponsPanel Instance() => instance.OrNull() ?? new SceneObject("tooltip").Add<AffectedWeaponsPanel>(); // PENDING

    public static void Hide() { } // PENDING

    public void SetRelicChooseContainer(RelicChooseContainer card) { } // PENDING

    protected override void OnCreate() => instance = this;
}
