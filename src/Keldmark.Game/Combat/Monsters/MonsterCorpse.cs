/*
 * Shows a short-lived copy of a dead monster and limits how many there are. Leave clones the
 * template, copies the monster's pose and arms the corpse if the relic is held. The first frame
 * then claims one of the visible places and throws debris, each later frame sets the fade from the
 * elapsed time, and destruction gives the place back. The count and the time of the next burst are
 * shared by all corpses.
 */
using Keldmark4.Core;
using Keldmark4.Relics;

namespace Keldmark4.Combat;

/// <summary>A dead monster's picture, which drifts off and fades in real time unless a relic keeps it.</summary>
public sealed class MonsterCorpse : Component
{
    const string TemplatePath = "Prefab/effect/monsterCorpse";
    const int MostVisible = 18;
    const float FadeSeconds = 0.34f;
    const float Shrinkage = 0.22f;
    const float SecondsBetweenBursts = 0.08f;

    static int visible;
    static float nextBurst;

    public bool persistent;
    public Vector2 moveDir;
    public SpriteVisual corpseSpriteRenderer = null!;

    float timer;
    Vector2 origin;
    Vector2 initialScale;
    Color tint;
    bool counted;

    public static void Leave(Monster monster)
    {
        // An armed corpse is left even when the visible places are full, since the relic needs it
        // and not just its picture.
        var isArmed = RelicManager.instance.EffectCopies("corpseExplosion") > 0;
        if (!isArmed && visible >= MostVisible)
            return;

        var corpse = Templates.Require(TemplatePath).CloneAt(monster.MonsterCenterPos()).Require<MonsterCorpse>();
        corpse.TakePose(monster);
        if (isArmed)
            ExplodableCorpse.Arm(corpse, monster.lifeMax);
    }

    public void SetSprite(Sprite? sprite) => corpseSpriteRenderer.Sprite = sprite;

    protected override void OnFirstFrame()
    {
        if (persistent)
            return;

        // Checked again because several corpses can be cloned before any of them has had its first
        // frame and been counted.
        if (visible >= MostVisible || !corpseSpriteRenderer.Exists())
        {
            Owner.Destroy();
            return;
        }

        visible++;
        // Remembers that this corpse holds a place, so that OnDestroy does not give back one that
        // was never taken.
        counted = true;
        origin = Position;
        initialScale = Owner.LocalScale;
        tint = corpseSpriteRenderer.Color;
        // Drifts away from x = 0 and slightly up: a corpse at x = -3 ends 0.18 further left and
        // 0.06 higher.
        moveDir = new(origin.X < 0 ? -0.18f : 0.18f, 0.06f);
        BurstDebris();
    }

    protected override void OnFrame()
    {
        if (!counted || persistent)
            return;

        timer += Clock.UnscaledDelta;
        var t = MathF.Min(1, timer / FadeSeconds);
        // Position, scale and colour are computed from the starting values, not added up; halfway,
        // at 0.17 seconds, the scale is 0.89 of the first.
        Position = origin + moveDir * Ease.OutCubic.At(t);
        Owner.LocalScale = initialScale * (1 - Shrinkage * t);
        corpseSpriteRenderer.Color = tint.Faded(1 - t);
        if (t >= 1)
            Owner.Destroy();
    }

    protected override void OnDestroy()
    {
        if (counted)
            visible = Math.Max(0, visible - 1);
    }

    [BeforeFirstScene]
    static void ResetStatics() => (visible, nextBurst) = (0, 0);

    /// <summary>
    /// The sprite stays empty until TakePose fills it, and sorts one step below the walkers.
    /// </summary>
    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var corpse = new SceneObject("monsterCorpse");
        return corpse.Add(
            new MonsterCorpse { corpseSpriteRenderer = corpse.AddProp("sprite", null, Props.WalkerOrder - 1) }).Owner;
    }

    [Template("Prefab/monsterDeadBodyEffect")]
    static SceneObject BuildDebrisTemplate()
    {
        var debris = new SceneObject("monsterDeadBodyEffect");
        debris.Add(new PoolObject { lastTime = 0.4f });
        AddSpray(debris, "chunks", Color.Hex("#ffb8a0"), "corpseChunk", "corpseBone");
        AddSpray(debris, "drops", Color.Hex("#b6f04a"), "corpseDrop", "corpseShell");
        return debris;
    }

    static void AddSpray(SceneObject debris, string name, Color color, params string[] pictures) =>
        debris.AddChild(name).Add(new ParticleVisual
        {
            Sprites = [.. pictures.Select(picture => Content.Art("monsters/" + picture))],
            Color = color,
            SortingOrder = Props.DropOrder,
            PlayOnEnable = false,
            Burst = 4,
            Lifetime = new(0.22f),
            Speed = new(0.65f),
            Size = new(0.07f),
            StartRadius = 0.12f,
        });

    void TakePose(Monster monster)
    {
        var body = monster.monsterSprite;
        var picture = corpseSpriteRenderer.Owner;
        var isTurned = monster.monsterRoot.Yaw != 0;
        SetSprite(body.Sprite);
        // The corpse has no turned root, so a turn becomes a flip; a body both flipped and turned
        // comes out unflipped.
        corpseSpriteRenderer.FlipX = body.FlipX != isTurned;
        picture.LocalScale = body.Owner.LocalScale * monster.monsterRoot.LocalScale.X;
        picture.Position = body.Position;
        // Mirroring reverses the sense of rotation, so the angle changes sign with it.
        picture.LocalAngle = isTurned ? -body.Owner.LocalAngle : body.Owner.LocalAngle;
    }

    void BurstDebris()
    {
        if (DebugManager.instance.noMonsterDeadBodyEffect || Clock.UnscaledTime < nextBurst)
            return;

        // Set before the pool is asked, so a request that yields nothing also uses up the
        // interval. Corpses that start within 0.08 seconds of a burst throw no debris.
        nextBurst = Clock.UnscaledTime + SecondsBetweenBursts;
        var pools = GameObjectPoolManager.instance;
        if (pools.GetFromPool(pools.monsterDeadBodyPieceEffectPool) is not { } debris)
            return;

        debris.Position = origin;
        foreach (var spray in debris.AllBelow<ParticleVisual>())
        {
            // The sprays do not play on enable, and stopping first lets a reused one start over.
            spray.Stop();
            spray.Play();
        }
    }
}
