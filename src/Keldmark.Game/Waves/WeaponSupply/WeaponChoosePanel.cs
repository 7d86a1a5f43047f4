namespace Keldmark4.Waves;

/// <summary>The choice that a weapon supply ends in.</summary>
public sealed class WeaponChoosePanel : Component
{
    public static WeaponChoosePanel instance = null!;
    public WeaponChooseContainer containerPrefab = null!;
    public List<WeaponChooseContainer> containerList = [];
    public int canRefreshTime;

    public void ChooseContainer(WeaponChooseContainer? card) { } // PENDING

    public void RefreshButtonClick() { } // PENDING

    public void CloseButtonClick() { } // PENDING

    protected override void OnCreate() => instance = this;

    // PENDING: until the panel is built, it offers nothing and lets the run go on.
    protected override void OnFirstFrame()
    {
        Owner.Destroy();
        Core.GameManager.instance.EventOver();
    }

    [Template("Prefab/ui/WeaponChoosePanel")]
    static SceneObject BuildTemplate() => new SceneObject("WeaponChoosePanel").Add<WeaponChoosePanel>().Owner; // PENDING
}
