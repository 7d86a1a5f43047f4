/*
 * Each physics step during play advances three timers, for drawing, washing and packing, whose
 * speeds are cycles per second. A finished cycle sends out a MovingCube, and the cubes report back
 * on arrival: risen sand calls AddTankValue, fallen gold calls AddBoxValue. The stocks therefore
 * grow when a cube arrives, not when it is sent. LoadData has to run before the timers move, since
 * the speeds start at 0.
 */
using Keldmark4.Core;

namespace Keldmark4.Combat;

/// <summary>Draws sand into a tank, washes it, and ships boxes of gold along a conveyor.</summary>
public sealed class GoldRushController : Component
{
    const float SandPerBox = 5;

    // The water surface's local height in an empty tank, and how far it rises.
    const float EmptyLevel = -1.67f;
    /// <summary>
    /// A full tank has its surface at -1.67 + 2.67 = 1.
    /// </summary>
    const float LevelRange = 2.67f;

    public static GoldRushController instance = null!;

    public float drawTimer;
    public float washTimer;
    public float packTimer;
    public float drawSpeed;
    public float washSpeed;
    public float packSpeed;
    public float tankValueMax = 100;
    public float tankValue;
    public float boxValue;
    public float tankAddValue = 1;
    public float boxAddValue = 0.2f;
    public MovingCube sandCubePrefab = null!;
    public MovingCube goldDropCubePrefab = null!;
    public MovingCube goldMovingCubePrefab = null!;
    public TextVisual tankValueTextMesh = null!;
    public TextVisual boxValueTextMesh = null!;
    public SceneObject waterLevel = null!;
    public List<SceneObject> movingPathPoints = [];

    /// <summary>
    /// A capacity of 0 in the table counts as 1, so TankPercent never divides by zero.
    /// </summary>
    static float TankCapacity => DataManager.instance.goldRushTankCapacityValue is var capacity and not 0 ? capacity : 1;

    public void LoadData()
    {
        var table = DataManager.instance;
        // A bonus of 0.2 makes all three speeds 1.2 times their table values.
        var pace = 1 + GameFileManager.instance.goldRushAdditionalSpeed;
        drawSpeed = table.goldRushDrawSpeedValue * pace;
        washSpeed = table.goldRushWashSpeedValue * pace;
        packSpeed = table.goldRushPackSpeedValue * pace;
        tankAddValue = table.goldRushDrawCountValue;
        boxAddValue = table.goldRushGoldQualityValue;
        tankValueMax = TankCapacity;
    }

    public float TankPercent()
    {
        // Read again on each call, so the fill is right even before LoadData has run.
        tankValueMax = TankCapacity;
        return tankValue / tankValueMax;
    }

    public void UpdateTextMeshs()
    {
        tankValueTextMesh.Text = $"{tankValue.ToText()}/{tankValueMax.ToText()}";
        boxValueTextMesh.Text = boxValue.ToText();
    }

    public void Draw() => sandCubePrefab.ActiveCopy(this);

    public void Pack() => goldMovingCubePrefab.ActiveCopy(this);

    public void Drop() => goldDropCubePrefab.ActiveCopy(this);

    public void AddTankValue()
    {
        tankValue += tankAddValue;
        UpdateTextMeshs();
    }

    public void AddBoxValue()
    {
        boxValue += boxAddValue;
        UpdateTextMeshs();
    }

    protected override void OnCreate() => instance = this;

    protected override void OnFirstFrame()
    {
        tankValueTextMesh.Owner.SetActive(true);
        sandCubePrefab.Owner.SetActive(false);
        UpdateTextMeshs();
        // Only the markers' positions are needed; boxes read them while the markers are switched
        // off.
        foreach (var marker in movingPathPoints)
            marker.SetActive(false);
        ShowWaterLevel();
    }

    protected override void OnPhysicsStep()
    {
        if (!Battlefield.IsPlaying)
            return;

        StepDrawing();
        StepWashing();
        StepPacking();
        ShowWaterLevel();
    }

    void StepDrawing()
    {
        // Sand already rising still arrives after the tank is full, so tankValue can end above its
        // maximum.
        if (TankPercent() >= 1 || !Battlefield.IsMiningPhase)
            return;

        drawTimer += Clock.Delta * drawSpeed;
        if (drawTimer < 1)
            return;

        drawTimer = 0;
        Draw();
    }

    void StepWashing()
    {
        // The timer runs on while sand is short, so a wash follows as soon as the tank holds 5.
        washTimer += Clock.Delta * washSpeed;
        if (washTimer < 1 || tankValue < SandPerBox)
            return;

        tankValue -= SandPerBox;
        washTimer = 0;
        UpdateTextMeshs();
        Pack();
    }

    void StepPacking()
    {
        packTimer += Clock.Delta * packSpeed;
        // Takes whole units only; the fraction in boxValue stays for the next box.
        if (packTimer < 1 || boxValue < 1)
            return;

        boxValue--;
        packTimer = 0;
        UpdateTextMeshs();
        Pack();
    }

    void ShowWaterLevel()
    {
        // Clamped because the tank can be overfilled. Half full gives a height of -1.67 + 0.5 *
        // 2.67 = -0.335 and a scale of 0.5.
        var fill = Calc.Clamp01(TankPercent());
        waterLevel.LocalPosition = new(0, EmptyLevel + fill * LevelRange);

        // The picture hangs from the surface, and must end at the tank's floor.
        waterLevel.LocalScale = new(1, fill);
    }
}
