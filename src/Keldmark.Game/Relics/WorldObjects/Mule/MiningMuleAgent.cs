using Keldmark4.Combat;
using Keldmark4.Core;
using Keldmark4.Hud;

namespace Keldmark4.Relics;

/// <summary>Makes a robot a mining mule: delivers it, and removes it when its time is up.</summary>
public sealed class MiningMuleAgent : Component
{
    const float Enlargement = 1.2f;

    // The delivery's time line, in seconds.
    const float TouchdownAt = 2.1f;
    const float HatchOpensAt = 2.3f;
    const float EmergesAt = 2.8f;
    const float WalkOutSeconds = 0.9f;

    public RelicInstance? relic;
    public int serial;

    MiningRobot robot = null!;
    MuleCapsule? pod;
    List<SpriteVisual> robotRenderers = [];
    float arrivalTime;
    bool arriving, touchedDown, emerged;

    public float YieldMultiplier => MathF.Max(1, relic?.SingleValue ?? 1);

    static bool CanDeliver =>
        GameManager.instance.OrNull() is { paused: false }
        && Battlefield.IsPlaying
        && Mine.goldMine.Exists()
        && TheBase.instance.Exists()
        && SpriteManager.instance.Exists();

    /// <summary>Makes the mules in the world match a relic's counters.</summary>
    public static void Sync(RelicInstance relic)
    {
        var robots = RobotManager.instance;
        if (!robots.Exists() || !robots.robotPrefab.Exists() || !GameManager.RunInProgress)
            return;

        // The relic's own mules come first, so that a stray never takes a serial that is already at work.
        var mules = robots.Owner.AllBelow<MiningMuleAgent>(includeInactive: true)
            .Where(mule => mule.Owner.ActiveSelf && mule.AnswersTo(relic))
            .OrderBy(mule => mule.relic != relic);
        HashSet<int> present = [];
        foreach (var mule in mules)
        {
            if (HasLife(relic, mule.serial) && present.Add(mule.serial))
                mule.AttachTo(relic);
            else
                mule.Expire();
        }

        foreach (var serial in RelicExpansionEffect.MuleSerials(relic))
        {
            if (HasLife(relic, serial) && !present.Contains(serial))
                Create(robots, relic, serial);
        }
    }

    public void Expire()
    {
        if (!Owner.ActiveSelf)
            return;

        RelicD3135.RecordRobotLost();
        robot.RemoveProgressBar();
        Owner.SetActive(false);
        Owner.Destroy();
    }

    // Also in the frame, so that a mule whose relic went while the game is paused leaves at once.
    protected override void OnFrame()
    {
        if (!RelicWorld.IsInEffect(relic) || !HasLife(relic, serial))
            Expire();
    }

    // The delivery is on game time and sets the robot to work, so it advances in the step, whatever the run speed.
    protected override void OnPhysicsStep()
    {
        if (!RelicWorld.IsInEffect(relic) || !HasLife(relic, serial))
            Expire();
        else if (arriving && CanDeliver)
            AdvanceDelivery();
    }

    protected override void OnDestroy() => pod.OrNull()?.Owner.Destroy();

    static bool HasLife(RelicInstance relic, int serial) => relic.GetCounter(RelicExpansionEffect.MuleLifeKey(serial)) > 0;

    static void Create(RobotManager robots, RelicInstance relic, int serial)
    {
        var robot = robots.robotPrefab.Clone(robots.Owner);
        var body = robot.Owner.Inactive();
        body.Name = "Mining mule";
        body.Position = TheBase.instance.Position;
        body.LocalScale *= Enlargement;
        var sprites = body.AllBelow<SpriteVisual>(includeInactive: true);
        foreach (var sprite in sprites)
            sprite.Color = Palette.Relics.MiningMuleAgentTint.WithAlpha(sprite.Color.A);

        var mule = body.Add(new MiningMuleAgent { relic = relic, serial = serial, robot = robot, arriving = true });
        mule.robotRenderers = sprites.FindAll(sprite => sprite.Enabled);
        mule.ShowRobot(false);
        robot.Enabled = false;
        body.SetActive(true);
    }

    /// <summary>The owned relic and a copy of it each keep their own mules; only
    /// those of a lapsed instance change hands.</summary>
    bool AnswersTo(RelicInstance caller) =>
        relic is null || relic == caller || (relic.Data == caller.Data && !RelicWorld.IsInEffect(relic));

    void AttachTo(RelicInstance owner)
    {
        relic = owner;
        robot.LoadData();
    }

    void ShowRobot(bool shown) => robotRenderers.ForEach(sprite => sprite.Enabled = shown);

    void AdvanceDelivery()
    {
        pod ??= MuleCapsule.Build(Owner.Parent, serial);
        arrivalTime += Clock.Delta;
        if (arrivalTime < TouchdownAt)
        {
            pod.Descend(arrivalTime / TouchdownAt);
            return;
        }

        if (!touchedDown)
        {
            touchedDown = true;
            pod.TouchDown();
        }

        pod.OpenHatch(Calc.InverseLerp(HatchOpensAt, EmergesAt, arrivalTime));
        if (arrivalTime >= EmergesAt)
            WalkOut(pod, Calc.Clamp01((arrivalTime - EmergesAt) / WalkOutSeconds));
    }

    void WalkOut(MuleCapsule capsule, float progress)
    {
        if (!emerged)
        {
            emerged = true;
            ShowRobot(true);
        }

        var landing = capsule.Landing;
        var mineX = Mine.goldMine.Position.X;
        Position = landing.WithX(Calc.Lerp(landing.X, mineX, progress));
        robot.robotRoot.Yaw = mineX < landing.X ? 180 : 0;
        capsule.SetAlpha(1 - progress);
        if (progress < 1)
            return;

        arriving = false;
        robot.thisRobotState = MiningRobot.RobotState.walkingToMine;
        robot.timer = 0;
        robot.Enabled = true;
        RelicDisplayPanel.NotifyTriggered(relic);
        capsule.Owner.Destroy();
    }
}
