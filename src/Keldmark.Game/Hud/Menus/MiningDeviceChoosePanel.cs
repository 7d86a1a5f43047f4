namespace Keldmark4.Hud;

/// <summary>The choice of a mining device.</summary>
public sealed class MiningDeviceChoosePanel : Component
{
    public static MiningDeviceChoosePanel instance = null!;
    public List<MiningDeviceChooseContainer> containerList = [];

    public void ChooseContainer(MiningDeviceChooseContainer card) { } // PENDING

    protected override void OnCreate() => instance = this;
}
