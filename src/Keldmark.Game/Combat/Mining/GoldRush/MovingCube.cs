/*
 * Each copy moves itself in the physics step according to its type and destroys itself on arrival.
 * Sand and falling gold then report to GoldRushController, while a box that has passed its last
 * path point pays out gold. OnFirstFrame sets the speed and, for a box, the path.
 */
namespace Keldmark4.Combat;

/// <summary>Something that moves through the gold-rush device: rising sand, falling gold or a box on the conveyor.</summary>
public sealed class MovingCube : Component
{
    const float TankInletHeight = 0.75f;
    /// <summary>
    /// One step at speed 1 is Clock.Delta long and must stay well below this, or a box could jump
    /// back and forth over its point.
    /// </summary>
    const float PointReach = 0.15f;

    public CubeType thisCubeType;
    public float movingSpeed;
    public List<Vector2> movingPointList = [];
    public int currentTargetPointIndex;

    public enum CubeType
    {
        Sand,
        DropingGold,
        GoldBox,
    }

    protected override void OnFirstFrame()
    {
        // Gold starts at rest and gains speed in Fall.
        movingSpeed = thisCubeType == CubeType.DropingGold ? 0 : 1;
        if (thisCubeType != CubeType.GoldBox)
            return;

        // The path is copied once as world positions and needs at least two points: the box starts
        // on the first and heads for the second.
        movingPointList = GoldRushController.instance.movingPathPoints.ConvertAll(marker => marker.Position);
        Position = movingPointList[0];
        currentTargetPointIndex = 1;
    }

    protected override void OnPhysicsStep()
    {
        switch (thisCubeType)
        {
            case CubeType.Sand:
                Rise();
                break;
            case CubeType.DropingGold:
                Fall();
                break;
            case CubeType.GoldBox:
                RideConveyor();
                break;
        }
    }

    void Rise()
    {
        Position += new Vector2(0, movingSpeed * Clock.Delta);
        // Measured from the device. Sand that starts at -0.7 rises 1.45 units, which takes about
        // 1.45 seconds at speed 1.
        if (Owner.LocalPosition.Y <= TankInletHeight)
            return;

        Owner.Destroy();
        GoldRushController.instance.AddTankValue();
    }

    void Fall()
    {
        Position -= new Vector2(0, movingSpeed * Clock.Delta);
        // An acceleration of 1 per second: a fall from 0.32 to 0 takes about 0.8 seconds.
        movingSpeed += Clock.Delta;
        if (Owner.LocalPosition.Y >= 0)
            return;

        Owner.Destroy();
        GoldRushController.instance.AddBoxValue();
    }

    void RideConveyor()
    {
        var point = movingPointList[currentTargetPointIndex];
        this.StepTowards(point, movingSpeed);
        if (Vector2.Distance(Position, point) >= PointReach)
            return;

        if (currentTargetPointIndex < movingPointList.Count - 1)
        {
            currentTargetPointIndex++;
            return;
        }

        Owner.Destroy();
        GetGoldEffect.NewGetGoldEffect(Position, (int)GoldRushController.instance.boxAddValue).fromMining = true;
    }
}
