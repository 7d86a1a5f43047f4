/*
 * Moves and spawns clouds in fixed physics steps. StartSpawning opens a spawning period, during
 * which AdvanceSpawning fills spawnTimer at a rate shaped by the curve and calls SpawnCloud
 * whenever it is full. DriftClouds runs on every step, so clouds already on screen keep moving
 * after the period ends, until they pass the far edge and are removed.
 */
namespace Keldmark4.Core;

// Clouds that drift across the screen for two seconds after StartSpawning.
public sealed partial class SceneChangeCanvas
{
    const int CloudSlots = 10;
    const float CloudStep = 0.05f;
    /// <summary>
    /// timer runs from 0 to 1, so a spawning period takes about 100 physics steps.
    /// </summary>
    const float SpawningProgressPerStep = 0.01f;
    const float CloudHalfSpread = 1200;
    const float CloudStartDistance = 1500;
    const float CloudEndDistance = 1000;

    public UiImage cloudPrefab = null!;
    public List<UiImage> cloudList = [];
    public float cloudMoveSpeed = 10;
    public Curve curve = Curve.Constant(1);
    public float timer;
    public float spawnTimer;
    public bool spawning;
    public float spawnSpeedMax = 10;
    public int cloudIndex;
    public Sprite[] cloudSprites = [];
    public bool cloudMovingUp = true;

    float CloudDirection => cloudMovingUp ? 1 : -1;

    /// <summary>The title's cue for clouds. The wipe alone covers the screen, so none are started.</summary>
    public void CloudIn(bool movingUp)
    {
    }

    public void StartSpawning()
    {
        spawning = true;
        timer = 0;
        spawnTimer = 0;
    }

    public void SpawnCloud()
    {
        var cloud = cloudPrefab.Clone(cloudPrefab.Owner.Parent);
        // Successive clouds step from left to right through ten slots 240 apart: slot 0 is at
        // -1200, slot 5 at 0 and slot 9 at 960.
        float x = Calc.Lerp(-CloudHalfSpread, CloudHalfSpread, cloudIndex / (float)CloudSlots);
        cloud.Owner.SetActive(true);
        // Clouds start on the side they move away from: at y = -1500 when rising, at 1500 when
        // sinking.
        cloud.Owner.LocalPosition = new(x, -CloudDirection * CloudStartDistance);
        cloud.Sprite = VisualRandom.Pick(cloudSprites);
        cloudList.Add(cloud);
        cloudIndex = (cloudIndex + 1) % CloudSlots;
    }

    public void RemoveCloud(UiImage cloud)
    {
        cloudList.Remove(cloud);
        cloud.Owner.Destroy();
    }

    protected override void OnPhysicsStep()
    {
        DriftClouds();
        if (spawning)
            AdvanceSpawning();
    }

    void DriftClouds()
    {
        // Walks backwards because RemoveCloud shortens the list during the loop.
        for (int i = cloudList.Count - 1; i >= 0; i--)
        {
            var cloud = cloudList[i].Owner;
            cloud.LocalPosition += new Vector2(0, CloudDirection * cloudMoveSpeed * CloudStep * VisualRandom.Range(0.5f, 1.5f));
            // Multiplying by the direction lets one test serve both ways: beyond 1000 when rising,
            // below -1000 when sinking.
            if (cloud.LocalPosition.Y * CloudDirection > CloudEndDistance)
                RemoveCloud(cloudList[i]);
        }
    }

    void AdvanceSpawning()
    {
        timer += SpawningProgressPerStep;
        // At a curve value of 1 and the default speed this adds 0.5, a cloud every second step; at
        // 0.2 it adds 0.1.
        spawnTimer += curve.Evaluate(timer) * CloudStep * spawnSpeedMax;
        if (spawnTimer >= 1)
        {
            spawnTimer = 0;
            SpawnCloud();
        }

        if (timer >= 1)
        {
            timer = 0;
            spawning = false;
        }
    }
}
