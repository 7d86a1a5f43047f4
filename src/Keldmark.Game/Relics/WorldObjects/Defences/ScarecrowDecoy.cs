/*
 * Stands a decoy to the right of the base and draws monsters to it. Ensure builds one or restores
 * it from the relic's counters and timers, Handle sends each monster to the nearest standing
 * decoy, and Hit wears the decoy down until it falls. The static list holds a decoy from Ensure
 * until OnDestroy. Health changes all pass through SetHealth, which keeps the relic's stored value
 * and the bar in step, so a decoy removed without falling can return with the health it had.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>A decoy beside the base that draws monsters and their shots. Its health is mirrored in the relic's state.</summary>
public sealed class ScarecrowDecoy : Component
{
    public const string RewardKey = "scarecrowReward";

    const string SpawnedKey = "scarecrowSpawned";
    const string HealthKey = "scarecrowHealth";
    const string MaximumKey = "scarecrowMaxHealth";
    /// <summary>
    /// Values of the counter under SpawnedKey. Placed makes Ensure restore the stored health,
    /// Fallen makes it refuse, and anything else counts as a first placement.
    /// </summary>
    const int Placed = 1;
    const int Fallen = 2;
    const float DistanceFromBase = 1.4f;
    const float LeastHealth = 0.01f;
    const float LeastReach = 0.7f;
    const int SortingOrder = 14;

    static readonly Vector2 BarSize = new(0.75f, 0.06f);
    static readonly List<ScarecrowDecoy> all = [];

    RelicInstance owner = null!;
    float health;
    float maximumHealth;
    SpriteVisual healthBar = null!;

    public bool Owned => RelicWorld.IsInEffect(owner);

    /// <summary>
    /// Health is tested as well as existence, so a decoy at zero is passed over even while it is
    /// still in the list.
    /// </summary>
    bool IsStanding => this.Exists() && health > 0;

    public static ScarecrowDecoy? Find(RelicInstance relic) => all.Find(decoy => decoy.IsStanding && decoy.owner == relic);

    public static ScarecrowDecoy? Ensure(RelicInstance relic, float healthFraction)
    {
        if (Find(relic) is { } standing)
            return standing;

        var home = TheBase.instance;
        var state = relic.GetCounter(SpawnedKey);
        if (state == Fallen || !home.Exists())
            return null;

        relic.SetCounter(SpawnedKey, Placed);
        var decoy = new SceneObject("Scarecrow decoy").Add(new ScarecrowDecoy { owner = relic });
        decoy.Position = new(home.Position.X + DistanceFromBase, Battlefield.GroundY);
        // The figure must exist before SetHealth runs below, because SetHealth resizes the bar
        // that BuildFigure creates.
        decoy.BuildFigure();

        var stoodBefore = state == Placed;
        // A first decoy takes a share of the base's life, so 200 at a fraction of 0.25 gives 50. A
        // restored one keeps its stored maximum, whatever the base has now. The floor of 1 also
        // keeps SetHealth from dividing by zero.
        var maximum = MathF.Max(1, stoodBefore ? relic.GetTimer(MaximumKey) : home.lifeMax * healthFraction);
        decoy.maximumHealth = maximum;
        relic.SetTimer(MaximumKey, maximum);
        // The lower bound leaves a restored decoy just above zero, so it still counts as standing.
        decoy.SetHealth(stoodBefore ? Calc.Clamp(relic.GetTimer(HealthKey), LeastHealth, maximum) : maximum);
        all.Add(decoy);
        return decoy;
    }

    /// <summary>True when a decoy takes the monster's physics step.</summary>
    public static bool Handle(Monster monster)
    {
        // A monster still marked as attacking a decoy passes this test even when the list is
        // empty, so that its mark is cleared below.
        if ((all.Count == 0 && !monster.attackingScarecrow) || monster.dead || !TheBase.instance.Exists())
            return false;

        if (Nearest(monster.Position) is { } decoy)
        {
            decoy.Lure(monster);
            return true;
        }

        // Runs once after the last usable decoy is gone, since clearing the mark keeps later steps
        // out of here.
        if (monster.attackingScarecrow)
        {
            (monster.attackingScarecrow, monster.scarecrowTarget) = (false, null);
            Diversion.Release(monster);
        }

        return false;
    }

    public void Hit(float damage)
    {
        // Negative damage counts as zero and cannot heal. A hit of 8 on 5 health leaves 0, not -3.
        SetHealth(MathF.Max(0, health - MathF.Max(0, damage)));
        if (health > 0)
            return;

        // The mark outlives the object, so a later Ensure returns null instead of building a new
        // decoy.
        owner.SetCounter(SpawnedKey, Fallen);
        owner.SetCounter(RewardKey, 0);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
        // Removal here leaves the counter at Placed and the health stored, unlike a fall in Hit,
        // so Ensure can put the decoy back.
        if (!GameManager.OnPlanet || !Owned)
            Owner.Destroy();
    }

    protected override void OnDestroy() => all.Remove(this);

    [BeforeFirstScene]
    static void ResetStatics() => all.Clear();

    static ScarecrowDecoy? Nearest(Vector2 point)
    {
        ScarecrowDecoy? nearest = null;
        var nearestDistance = float.PositiveInfinity;
        foreach (var decoy in all)
        {
            // Squared distances order the decoys just as true distances do. On a tie the one added
            // earlier wins.
            var distance = Vector2.DistanceSquared(decoy.Position, point);
            if (distance < nearestDistance && decoy.IsStanding && decoy.Owned)
                (nearest, nearestDistance) = (decoy, distance);
        }

        return nearest;
    }

    /// <summary>
    /// Takes over the monster's target, dropping any nut target so that the two never compete, then
    /// engages or walks closer.
    /// </summary>
    void Lure(Monster monster)
    {
        (monster.attackingScarecrow, monster.scarecrowTarget) = (true, this);
        (monster.attackingNut, monster.nutTarget) = (false, null);

        // Flyers aim one unit above the decoy's foot and measure the full distance, while walkers
        // measure only along the ground. A walker with an attack range of 0.3 still engages at
        // 0.7, the least reach.
        var aim = monster.IsFlyer ? Position + Vector2.UnitY : Position;
        var distance = monster.IsFlyer ? Vector2.Distance(monster.Position, aim) : MathF.Abs(monster.Position.X - aim.X);
        var inReach = distance <= MathF.Max(LeastReach, monster.attackRange);
        Diversion.Engage(monster, inReach);
        if (!inReach)
            monster.WalkingToPos(aim);
    }

    void SetHealth(float value)
    {
        health = value;
        owner.SetTimer(HealthKey, health);
        // The bar's width follows the share of health left: 30 of 50 gives 0.75 * 0.6 = 0.45.
        healthBar.DrawnSize = BarSize.WithX(BarSize.X * health / maximumHealth);
    }

    void BuildFigure()
    {
        Owner.AddEllipse("Stake", new(0, 0.45f), new(0.1f, 1.2f), new(0.43f, 0.25f, 0.12f), SortingOrder);
        Owner.AddEllipse("Arms", new(0, 0.95f), new(1.1f, 0.12f), new(0.7f, 0.48f, 0.22f), SortingOrder);
        Owner.AddEllipse("Shirt", new(0, 0.85f), new(0.48f, 0.65f), new(0.65f, 0.3f, 0.12f), SortingOrder);
        Owner.AddEllipse("Straw head", new(0, 1.4f), new(0.48f, 0.46f), new(0.9f, 0.71f, 0.36f), SortingOrder);
        Owner.AddEllipse("Hat", new(0, 1.62f), new(0.7f, 0.16f), new(0.5f, 0.32f, 0.13f), SortingOrder);
        Owner.AddEllipse("Eye L", new(-0.09f, 1.43f), new(0.055f, 0.06f), Color.Black, SortingOrder);
        Owner.AddEllipse("Eye R", new(0.09f, 1.43f), new(0.055f, 0.06f), Color.Black, SortingOrder);
        healthBar = Owner.AddEllipse("Health", new(0, 1.9f), BarSize, new(0.4f, 0.9f, 0.5f), SortingOrder);
    }
}
