namespace Keldmark4.Combat;

/// <summary>The gold mine, where robots dig and mining missiles strike.</summary>
public sealed class Mine : Component
{
    public static Mine goldMine = null!;

    public Vector2 Top => Position + new Vector2(0, 0.5f);

    public static Mine Build(SceneObject planetRoot) =>
        planetRoot.AddProp("goldMine", "mining/goldMine", Props.DeviceOrder, new(3, Battlefield.GroundY)).Owner.Add<Mine>();

    protected override void OnCreate() => goldMine = this;
}
