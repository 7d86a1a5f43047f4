namespace Keldmark4.Waves;

/// <summary>The hidden row of owned weapons.</summary>
public sealed class WeaponDisplayPanel : Component
{
    public static WeaponDisplayPanel instance = null!;
    public List<WeaponDisplayContainer> containerList = [];

    public void SpawnContainers() { } // PENDING

    protected override void OnCreate() => instance = this;
}
