namespace Keldmark4.Hud;

/// <summary>The invisible list of relic buffs.</summary>
public sealed class BuffsPanel : Component
{
    public static BuffsPanel instance = null!;

    public void CheckBuffs() { } // PENDING

    protected override void OnCreate() => instance = this;
}
