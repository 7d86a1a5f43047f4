namespace Keldmark4.Hud;

/// <summary>The choice of a mining device.</summary>
public sealed class MiningDeviceChoosePanel : Component
{
    public static MiningDeviceChoosePanel instance = null!;
    public List<MiningDeviceChooseContainer> containerList = [];

    public void ChooseContainer(MiningDeviceChooseContainer card) { } // PENDING

    protected override void OnCreate() => instance = this;

    // PENDING: until the panel is built, it offers nothing and lets the run go on.
    protected override void OnFirstFrame()
    {
        Owner.Destroy();
        Combat.MiningDeviceManager.instance.GetDevice();
        Core.GameManager.instance.EventOver();
    }

    [Template("Prefab/ui/miningDeviceChoosePanel")]
    static SceneObject BuildTemplate() => new SceneObject("miningDeviceChoosePanel").Add<MiningDeviceChoosePanel>().Owner; // PENDING
}
