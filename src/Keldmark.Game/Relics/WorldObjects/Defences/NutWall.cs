/*
 * Places walls on both sides of the base that stop walkers until the walls are broken. SpawnPair
 * and Restore both go through Erect, which creates the object and lists the wall;
 * HandleGroundMonster then searches that list for a standing wall that the monster has yet to
 * pass, and Block holds it there. A wall lives as long as it has health, its relic is in effect
 * and the game is on the planet. CaptureWalls and RestoreWalls carry the walls through a run
 * snapshot.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Relics;

/// <summary>A wall on the ground that walkers must break before they reach the base.</summary>
public sealed class NutWall : Component
{
    /// <summary>A wall as a run snapshot holds it.</summary>
    public sealed class SavedWall
    {
        /// <summary>
        /// These numbers are stored in ownerKind. Restore reads any number other than the first two
        /// as a joker copy.
        /// </summary>
        public const int OwnedRelic = 0;
        public const int BlueprintCopy = 1;
        public const int JokerCopy = 2;

        public int ownerKind;
        public float x;
        public float y;
        public float health;
        public float maximumHealth;
    }

    const string RelicName = "nutWall";
    const string RelicPath = "RelicDataSOs/Expansion nutWall";
    const float DistanceFromBase = 2;
    const float LeastHealth = 0.01f;
    const float ClosestApproach = 0.65f;
    const float ReachBonus = 0.4f;
    const float PassedMargin = 0.1f;
    const float PictureHeight = 1.15f;
    const int SortingOrder = 12;

    static readonly List<NutWall> walls = [];

    float health;
    float maximumHealth;
    SpriteVisual? body;
    bool alignedToFeet;
    /// <summary>
    /// One of the two owners is set, depending on where the wall came from. Owned looks at the
    /// temporary one first, and Capture derives the saved kind from it.
    /// </summary>
    RelicInstance? temporaryOwner;
    RelicInstance? permanentOwner;

    public bool Owned => RelicWorld.IsInEffect(temporaryOwner ?? permanentOwner);

    bool IsStanding => IsLive && health > 0 && Owned;

    /// <param name="temporary">The copy that places the walls; none for the owned relic.</param>
    public static void SpawnPair(RelicInstance? temporary)
    {
        var home = TheBase.instance;
        var data = temporary?.Data ?? Content.Load<RelicDataSO>(RelicPath);
        if (!home.Exists() || data?.relicIcon is not { } icon)
            return;

        // A relic value of 0.5 and a base maximum of 200 give each wall 100. The lower limit also
        // keeps ShowWear from dividing by zero.
        var fullHealth = MathF.Max(LeastHealth, (temporary?.SingleValue ?? data.GetValue()) * home.lifeMax);
        foreach (var (name, side) in new[] { ("Left nut wall", -1), ("Right nut wall", 1) })
        {
            var wall = new NutWall
            {
                health = fullHealth,
                maximumHealth = fullHealth,
                temporaryOwner = temporary,
                permanentOwner = temporary is null ? RelicManager.instance.OrNull()?.GetModularRelic(RelicName) : null,
            };
            wall.Erect(name, new(home.Position.X + DistanceFromBase * side, Battlefield.GroundY), icon);
            wall.AlignToGroundFeet();
        }
    }

    // Every monster asks at every step, and most fights have no wall: that answer costs no call.
    /// <summary>True when a wall takes the monster's physics step.</summary>
    public static bool HandleGroundMonster(Monster monster) =>
        (walls.Count > 0 || monster.attackingNut) && HoldsGroundMonster(monster);

    static bool HoldsGroundMonster(Monster monster)
    {
        if (monster.IsFlyer || !monster.onGround || monster.dead)
            return false;

        foreach (var wall in walls)
        {
            // The first wall in the list that is neither passed nor fallen takes the monster, so
            // the order of the list does not matter for walls on opposite sides.
            if (wall.WasPassedBy(monster) || !wall.IsStanding)
                continue;

            wall.Block(monster);
            return true;
        }

        if (monster.attackingNut)
        {
            (monster.attackingNut, monster.nutTarget) = (false, null);
            Diversion.Release(monster);
        }

        return false;
    }

    public static List<SavedWall> CaptureWalls() => [.. walls.Where(wall => wall.IsStanding).Select(wall => wall.Capture())];

    /// <summary>
    /// Replaces the present walls with the saved ones. Null leaves the present walls alone, while
    /// an empty list removes them.
    /// </summary>
    public static void RestoreWalls(List<SavedWall>? saved)
    {
        if (saved is null)
            return;

        // Goes over a copy because OnDestroy removes a wall from the list, which would break a
        // loop over the list itself.
        foreach (var wall in walls.ToArray())
        {
            wall.Owner.SetActive(false);
            wall.Owner.Destroy();
        }

        walls.Clear();
        saved.ForEach(Restore);
    }

    public void Hit(float damage)
    {
        if (health <= 0)
            return;

        // Negative damage counts as 0, so a hit cannot heal a wall.
        health = MathF.Max(0, health - MathF.Max(0, damage));
        ShowWear();
        if (health <= 0)
            Owner.Destroy();
    }

    protected override void OnFrame()
    {
        if (!Owned || !GameManager.OnPlanet)
            Owner.Destroy();
    }

    /// <summary>
    /// Tried again in late frames until a walker has been found; after that alignedToFeet ends it
    /// at once.
    /// </summary>
    protected override void OnLateFrame() => AlignToGroundFeet();

    protected override void OnDestroy() => walls.Remove(this);

    [BeforeFirstScene]
    static void ResetStatics() => walls.Clear();

    static void Restore(SavedWall saved)
    {
        var relics = RelicManager.instance.OrNull();
        var relic = saved.ownerKind switch
        {
            SavedWall.OwnedRelic => relics?.GetModularRelic(RelicName),
            SavedWall.BlueprintCopy => relics?.BlueprintRelic,
            _ => relics?.CopiedRelic,
        };
        // A copying relic may by now copy something else, so the name is checked before a wall is
        // given to it.
        if (relic is null || !relic.Is(RelicName) || saved.health <= 0)
            return;

        var maximum = MathF.Max(LeastHealth, saved.maximumHealth);
        // Saved health above the maximum is cut down to it, which keeps the shade in ShowWear
        // within its range.
        var wall = new NutWall { maximumHealth = maximum, health = Calc.Clamp(saved.health, 0, maximum) };
        if (saved.ownerKind == SavedWall.OwnedRelic)
            wall.permanentOwner = relic;
        else
            wall.temporaryOwner = relic;
        wall.Erect("Restored nut wall", new(saved.x, saved.y), relic.Data.relicIcon);
    }

    static bool IsWalkerOnGround(Monster monster) =>
        RelicWorld.IsAlive(monster)
        && monster is { IsFlyer: false, onGround: true, relicLevitating: false, Owner.IsActive: true }
        && monster.monsterSprite.Exists();

    SavedWall Capture() => new()
    {
        ownerKind = temporaryOwner is null ? SavedWall.OwnedRelic
            : temporaryOwner == RelicManager.instance.BlueprintRelic ? SavedWall.BlueprintCopy
            : SavedWall.JokerCopy,
        x = Position.X,
        y = Position.Y,
        health = health,
        maximumHealth = maximumHealth,
    };

    void Erect(string name, Vector2 position, Sprite? icon)
    {
        // The component is added first because CreateNut hangs the picture below Owner. The wall
        // enters the list last, when it is complete.
        new SceneObject(name) { Position = position }.Add(this);
        body = icon is null ? null : CreateNut(icon);
        ShowWear();
        walls.Add(this);
    }

    SpriteVisual CreateNut(Sprite sprite)
    {
        var nut = Owner.AddPicture("Relic nut icon", sprite, PictureHeight, SortingOrder);
        // Shifts the picture so that the bottom centre of the sprite, not its pivot, lies on the
        // wall's position. The offset is scaled because the bounds are in the sprite's own size.
        nut.Owner.LocalPosition = -new Vector2(sprite.Bounds.Center.X, sprite.Bounds.Bottom) * nut.Owner.LocalScale;
        return nut;
    }

    /// <summary>Only a walker can tell how far below the ground line feet are drawn, so this waits for the first one.</summary>
    void AlignToGroundFeet()
    {
        if (alignedToFeet || !body.Exists() || !MonsterManager.instance.Exists())
            return;

        var walkers = MonsterManager.instance.monsterList.Where(IsWalkerOnGround);
        if (walkers.MinBy(monster => MathF.Abs(monster.Position.X - Position.X)) is not { } walker)
            return;

        // Takes how far the walker's picture reaches below its position and applies that at the
        // ground line. A picture bottom 0.2 below the walker puts the nut's bottom 0.2 below
        // GroundY.
        var feet = walker.monsterSprite.Bounds.Bottom - walker.Position.Y + Battlefield.GroundY;
        body.Position += new Vector2(0, feet - body.Bounds.Bottom);
        alignedToFeet = true;
    }

    void ShowWear()
    {
        // Full health gives 1, half gives 0.75, and a nearly broken wall approaches 0.5.
        var grey = Calc.Lerp(0.5f, 1, health / maximumHealth);
        if (body.Exists())
            body.Color = new(grey, grey, grey);
    }

    /// <summary>
    /// Passed means on the base's side of the wall by more than the margin. With the base at 0 and
    /// walls at -2 and 2, a monster at 5 gives -7 for the left wall, which counts as passed, and 3
    /// for the right one, which therefore blocks it.
    /// </summary>
    bool WasPassedBy(Monster monster)
    {
        var side = Calc.Sign(Position.X - TheBase.instance.Position.X);
        return side * (monster.Position.X - Position.X) < -PassedMargin;
    }

    void Block(Monster monster)
    {
        (monster.attackingNut, monster.nutTarget) = (true, this);
        var gap = monster.Position.X - Position.X;
        // An attack range of 0.1 leaves the reach at 0.65, and a range of 1 extends it to 1.4.
        var inReach = MathF.Abs(gap) <= MathF.Max(ClosestApproach, monster.attackRange + ReachBonus);
        Diversion.Engage(monster, inReach);
        if (inReach)
            return;

        // The side is taken before the walk, so a step that crosses the wall is still measured
        // against the side the monster came from, and it is set back there at ClosestApproach.
        var side = Calc.Sign(gap);
        monster.WalkingToPos(Position);
        if (side * (monster.Position.X - Position.X) < ClosestApproach)
            monster.Position = monster.Position.WithX(Position.X + ClosestApproach * side);
    }
}
