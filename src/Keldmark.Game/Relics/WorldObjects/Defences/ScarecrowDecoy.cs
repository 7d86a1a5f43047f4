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
    const int Placed = 1;
    const int Fallen = 2;
    const float DistanceFromBase = 1.4f;
    const float LeastHealth = 0.01f;
    const float LeastReach = 0.7f;
    const int SortingOrder = 14;
    const string FigureArt = "relics/scarecrow";
    const float FigureHeight = 1.3f;

    // The lit edge of the ground lies a little below the ground line, where the base and the walkers' feet stand.
    const float StakeDepth = 0.1f;

    static readonly Vector2 BarSize = new(0.5f, 0.06f);
    static readonly List<ScarecrowDecoy> all = [];

    RelicInstance owner = null!;
    float health;
    float maximumHealth;
    SpriteVisual healthBar = null!;

    public bool Owned => RelicWorld.IsInEffect(owner);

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
        decoy.BuildFigure();

        var stoodBefore = state == Placed;
        var maximum = MathF.Max(1, stoodBefore ? relic.GetTimer(MaximumKey) : home.lifeMax * healthFraction);
        decoy.maximumHealth = maximum;
        relic.SetTimer(MaximumKey, maximum);
        decoy.SetHealth(stoodBefore ? Calc.Clamp(relic.GetTimer(HealthKey), LeastHealth, maximum) : maximum);
        all.Add(decoy);
        return decoy;
    }

    /// <summary>True when a decoy takes the monster's physics step.</summary>
    public static bool Handle(Monster monster)
    {
        if ((all.Count == 0 && !monster.attackingScarecrow) || monster.dead || !TheBase.instance.Exists())
            return false;

        if (Nearest(monster.Position) is { } decoy)
        {
            decoy.Lure(monster);
            return true;
        }

        if (monster.attackingScarecrow)
        {
            (monster.attackingScarecrow, monster.scarecrowTarget) = (false, null);
            Diversion.Release(monster);
        }

        return false;
    }

    public void Hit(float damage)
    {
        SetHealth(MathF.Max(0, health - MathF.Max(0, damage)));
        if (health > 0)
            return;

        owner.SetCounter(SpawnedKey, Fallen);
        owner.SetCounter(RewardKey, 0);
        Owner.Destroy();
    }

    protected override void OnFrame()
    {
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
            var distance = Vector2.DistanceSquared(decoy.Position, point);
            if (distance < nearestDistance && decoy.IsStanding && decoy.Owned)
                (nearest, nearestDistance) = (decoy, distance);
        }

        return nearest;
    }

    void Lure(Monster monster)
    {
        (monster.attackingScarecrow, monster.scarecrowTarget) = (true, this);
        (monster.attackingNut, monster.nutTarget) = (false, null);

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
        healthBar.DrawnSize = BarSize.WithX(BarSize.X * health / maximumHealth);
    }

    // The relic's own drawing, its stake in the ground; narrow enough to keep clear of the base's life bar.
    void BuildFigure()
    {
        var picture = Content.Art(FigureArt);
        var figure = Owner.AddPicture("Scarecrow figure", picture, FigureHeight, SortingOrder);
        figure.Owner.LocalPosition = -new Vector2(picture.Bounds.Center.X, picture.Bounds.Bottom) * figure.Owner.LocalScale
            - new Vector2(0, StakeDepth);
        healthBar = Owner.AddEllipse("Health", new(0, FigureHeight + 0.15f), BarSize, new(0.4f, 0.9f, 0.5f), SortingOrder);
    }
}
