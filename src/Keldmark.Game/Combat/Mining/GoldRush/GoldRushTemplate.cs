/*
 * Build puts the device together from pictures, texts and path markers and hands them to a
 * GoldRushController, which runs it. The three cubes made here are originals that stay switched
 * off; the controller sends out copies. Positions are local to the device, which is itself built
 * switched off.
 */
namespace Keldmark4.Combat;

/// <summary>The gold-rush device: a tank over an intake pipe, left of the base, and a conveyor that leads towards it.</summary>
static class GoldRushTemplate
{
    const float BeltHeight = 0.32f;

    public static GoldRushController Build(SceneObject devices)
    {
        var device = new SceneObject("goldRush", devices) { LocalPosition = new(-3.9f, 0) }.Inactive();
        device.AddProp("pipe", "mining/pipe", Props.BehindDevicesOrder);
        device.AddProp("tankBack", "mining/tankBack", Props.BehindDevicesOrder);
        device.AddProp("conveyor", "mining/conveyor", Props.BehindDevicesOrder, new(0.85f, 0));
        device.AddProp("conveyor", "mining/conveyor", Props.BehindDevicesOrder, new(1.85f, 0));
        // The scale shrinks the controller's water heights: its range of 2.67 becomes about 0.6
        // here, so the surface moves from about 0.25 to 0.85 above the device's origin.
        var window = new SceneObject("window", device) { LocalPosition = new(0, 0.625f), LocalScale = new(0.225f) };
        var water = window.AddProp("waterLevel", "mining/water", Props.BehindDevicesOrder).Owner;
        device.AddProp("tank", "mining/tank", Props.CargoOrder);

        return device.Add(new GoldRushController
        {
            sandCubePrefab = AddCube(device, MovingCube.CubeType.Sand, "sandCube", new(0, -0.7f)),
            goldDropCubePrefab = AddCube(device, MovingCube.CubeType.DropingGold, "goldCube", new(0.33f, BeltHeight)),
            goldMovingCubePrefab = AddCube(device, MovingCube.CubeType.GoldBox, "goldBox", new(0.2f, BeltHeight)),
            tankValueTextMesh = AddText(device, "tankValueText", new(0, 1.3f)),
            boxValueTextMesh = AddText(device, "boxValueText", new(0.85f, 0.7f)),
            waterLevel = water,
            movingPathPoints = [AddMarker(device, 0.2f), AddMarker(device, 2.4f)],
        });
    }

    /// <summary>
    /// The name also picks the picture under "mining/", so renaming a cube changes its art.
    /// </summary>
    static MovingCube AddCube(SceneObject device, MovingCube.CubeType type, string name, Vector2 at) =>
        device.AddProp(name, "mining/" + name, Props.DeviceOrder, at).Owner.Inactive()
            .Add(new MovingCube { thisCubeType = type });

    /// <summary>
    /// Texts start switched off; the controller turns the tank's text on in its first frame.
    /// </summary>
    static TextVisual AddText(SceneObject device, string name, Vector2 at) =>
        new SceneObject(name, device) { LocalPosition = at }.Inactive()
            .Add(new TextVisual { FontSize = 0.26f, Bold = true, SortingOrder = Props.CargoOrder });

    /// <summary>
    /// Boxes visit the markers in list order, so the one at 0.2 must come before the one at 2.4.
    /// </summary>
    static SceneObject AddMarker(SceneObject device, float x) => new("pathPoint", device) { LocalPosition = new(x, BeltHeight) };
}
