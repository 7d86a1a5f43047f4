using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>A pooled floating text: a damage number that pops along a small arc, or any
/// other word, which rises and shrinks.</summary>
public sealed class TextEffect : Component
{
    /// <summary>
    /// Every text but a damage number: above the walls, the scarecrow and the shields that relics put around the base,
    /// below damage numbers.
    /// </summary>
    public const int OrdinarySortingOrder = 29;

    const float DamageRise = 0.42f;
    public const float WidestDamageDrift = 0.16f;
    const float TiltDegreesPerDrift = 35;
    const float DamageFadeStart = 0.65f;

    // Words that meet at one spot, such as two relics raising the base's life at once, are set one above the other.
    const float WordLine = 0.62f;
    const float WordOverlapWidth = 1.6f;
    const int MostStackedWords = 4;

    static readonly List<TextEffect> words = [];

    static readonly DamageStyle NormalDamage = new(Size: 0.82f, Seconds: 0.6f, Color.White, SortingOrder: 30);
    static readonly DamageStyle CriticalDamage = new(Size: 1.25f, Seconds: 0.72f, new(1, 0.8f, 0.2f), SortingOrder: 32);

    public TextVisual textMesh = null!;
    public PoolObject poolObject = null!;
    public bool damageMotion;
    public bool miningCriticalText;
    public bool movingUp;
    public Vector2 moveDir;
    public bool droping;
    public float moveSpeed = 1;
    public float gravity = 1;

    /// <summary>Degrees in each physics step.</summary>
    public float rotateSpeed;

    /// <summary>An ordinary text runs through it from 0 to 0.5.</summary>
    public Curve sizeCurve = null!;
    public float lastTime = 1;
    public float animationSpeed = 1;

    float damageSize;
    Vector2 damageOrigin;
    float damageSide;
    float timer;

    /// <summary>Null when the pool has none left.</summary>
    public static TextEffect? SpawnText(string text, Vector2 position)
    {
        var pools = GameObjectPoolManager.instance;
        if (pools.GetFromPool(pools.textEffectPool)?.Get<TextEffect>() is not { } effect)
            return null;

        effect.ShowText(text);
        effect.SpawnedAt = position;
        effect.Position = text.Length == 0 ? position : FreeSpotForWord(effect, position);
        effect.Owner.SkipInterpolation();
        if (text.Length > 0)
            words.Add(effect);
        return effect;
    }

    static Vector2 FreeSpotForWord(TextEffect word, Vector2 position)
    {
        words.RemoveAll(other => other == word || !other.Exists() || !other.Owner.IsActive || other.damageMotion);
        for (var line = 0; line < MostStackedWords && words.Exists(other => Covers(other.Position, position)); line++)
            position += new Vector2(0, WordLine);
        return position;
    }

    static bool Covers(Vector2 word, Vector2 spot) =>
        MathF.Abs(word.X - spot.X) < WordOverlapWidth && MathF.Abs(word.Y - spot.Y) < WordLine;

    [BeforeFirstScene]
    static void ForgetWords() => words.Clear();

    [BetweenScenes]
    static void ForgetEndedWords() => words.RemoveAll(word => !word.Exists());

    /// <summary>A text at the base.</summary>
    public static TextEffect? SpawnText(string text) => SpawnText(text, TheBase.instance.Position);

    public void ShowText(string text) => textMesh.Text = text;

    public void SetColor(Color color) => textMesh.Color = color;

    /// <summary>Holds only until the motion's next step.</summary>
    public void SetSize(float size) => Owner.SetScale(size);

    public void PlayDamage(bool critical)
    {
        var style = critical ? CriticalDamage : NormalDamage;
        damageMotion = true;
        timer = 0;
        damageSize = style.Size;
        damageOrigin = Position;
        damageSide = VisualRandom.Range(-WidestDamageDrift, WidestDamageDrift);
        textMesh.Color = style.Color;
        textMesh.SortingOrder = style.SortingOrder;
        textMesh.Bold = true;

        // Its letters keep one picture while it pops, so that the room that its place was chosen for is the room it takes.
        textMesh.PictureScale = damageSize;
        poolObject.lastTime = lastTime = style.Seconds;
        poolObject.ReStart();
    }

    /// <summary>Moves where a damage number starts its arc, and which way it drifts, before it is first drawn.</summary>
    public void StartDamageAt(Vector2 origin, float side)
    {
        Position = damageOrigin = origin;
        damageSide = Calc.Clamp(side, -WidestDamageDrift, WidestDamageDrift);
        Owner.SkipInterpolation();
    }

    /// <summary>Where a damage number will stand this many seconds from now, at what scale, and how opaque.</summary>
    public (Vector2 Centre, float Scale, float Alpha) DamageLookIn(float seconds) =>
        DamageLookIn(seconds, damageOrigin, damageSide);

    /// <summary>The same, had it started its arc at another place or drifted another way.</summary>
    public (Vector2 Centre, float Scale, float Alpha) DamageLookIn(float seconds, Vector2 origin, float side) =>
        DamageLookAt(timer + seconds, lastTime, damageSize, origin, side);

    /// <summary>How a damage number of that life and size looks at that age, had it started there and drifted that way.</summary>
    public static (Vector2 Centre, float Scale, float Alpha) DamageLookAt(
        float age, float lastTime, float size, Vector2 origin, float side)
    {
        var t = Calc.Clamp01(age / lastTime);
        return (DamagePlace(t, origin, side), size * Pop(t), 1 - Calc.InverseLerp(DamageFadeStart, 1, t));
    }

    /// <summary>How far a damage number is turned, in degrees, this many seconds from now, had it drifted that way.</summary>
    public float DamageTiltIn(float seconds, float side) => DamageTiltAt(timer + seconds, lastTime, side);

    /// <summary>How far a damage number of that life is turned at that age, in degrees, had it drifted that way.</summary>
    public static float DamageTiltAt(float age, float lastTime, float side) => Tilt(Calc.Clamp01(age / lastTime), side);

    /// <summary>How far a damage number drifts sideways over its rise, <see cref="WidestDamageDrift"/> at most.</summary>
    public float DamageSide => damageSide;

    /// <summary>The scale of a damage number once its pop has settled, which it keeps over most of its life.</summary>
    public float DamageSize => damageSize;

    /// <summary>How long a damage number has been on its way, in seconds.</summary>
    public float DamageAge => timer;

    public Vector2 DamageOrigin => damageOrigin;

    /// <summary>Where its caller asked for it, before it was moved aside: for a damage number, the monster's centre.</summary>
    public Vector2 SpawnedAt { get; private set; }

    public void MoveUp() => movingUp = true;

    /// <summary>Tosses the text away from the middle of the field, to tumble down.</summary>
    public void Drop(float speedMultiplier)
    {
        var away = Position.X > 0 ? 1 : -1;
        droping = true;
        moveDir = new Vector2(away, 2).Normalized();
        Owner.Angle = away * 20 * VisualRandom.Range(0.5f, 1.5f);
        rotateSpeed = -away * 3 * VisualRandom.Range(0.5f, 1.5f);
        moveSpeed *= speedMultiplier;
    }

    protected override void OnEnable()
    {
        miningCriticalText = damageMotion = droping = false;
        movingUp = true;
        moveDir = Vector2.Zero;
        rotateSpeed = timer = 0;
        Owner.Angle = 0;
        textMesh.ForceOff = textMesh.Bold = false;
        textMesh.PictureScale = 0;
        textMesh.Color = Color.White;
    }

    protected override void OnFirstFrame()
    {
        if (!damageMotion)
            textMesh.SortingOrder = OrdinarySortingOrder;
        moveSpeed *= VisualRandom.Range(0.85f, 1.15f);
        lastTime = poolObject.lastTime;
    }

    protected override void OnPhysicsStep()
    {
        // A damage number moves in frames alone, and stays one until it is taken from the pool anew.
        if (damageMotion)
        {
            SleepSteps();
            return;
        }

        Position += (moveDir * moveSpeed + new Vector2(0, movingUp ? animationSpeed : 0)) * Clock.Delta;
        if (droping)
            moveDir.Y -= gravity * Clock.Delta;
        Owner.Angle += rotateSpeed;
        timer += Clock.Delta;
        Owner.SetScale(sizeCurve.Evaluate(animationSpeed * timer / lastTime * 0.5f));
    }

    protected override void OnFrame()
    {
        textMesh.ForceOff = (damageMotion && VisualPreferences.HideDamage)
            || (miningCriticalText && VisualPreferences.HideMiningCritical);
        if (damageMotion)
            AnimateDamage();
    }

    protected override void OnDisable() => animationSpeed = 1;

    void AnimateDamage()
    {
        timer += Clock.Delta;
        var t = Calc.Clamp01(timer / lastTime);
        Owner.SetScale(damageSize * Pop(t));
        Position = DamagePlace(t);
        Owner.Angle = Tilt(t, damageSide);
        textMesh.Color = textMesh.Color.WithAlpha(1 - Calc.InverseLerp(DamageFadeStart, 1, t));
    }

    static float Tilt(float t, float side) => (1 - t) * side * TiltDegreesPerDrift;

    Vector2 DamagePlace(float t) => DamagePlace(t, damageOrigin, damageSide);

    static Vector2 DamagePlace(float t, Vector2 origin, float side) =>
        origin + new Vector2(t * side, DamageRise * Ease.OutQuad.At(t));

    static float Pop(float t)
    {
        const float PopEnd = 0.16f, SettleEnd = 0.4f;
        return t < PopEnd ? Calc.Lerp(0.65f, 1.22f, t / PopEnd) : Calc.Lerp(1.22f, 1, Calc.InverseLerp(PopEnd, SettleEnd, t));
    }

    [Template("Prefab/textEffect")]
    static SceneObject Build()
    {
        var root = new SceneObject("textEffect");
        root.Add(new TextEffect
        {
            textMesh = root.Add(new TextVisual { FontSize = 0.5f, SortingOrder = OrdinarySortingOrder }),
            poolObject = root.Add(new PoolObject { lastTime = 0.8f }),
            sizeCurve = new((0, 0.5f), (0.06f, 1.15f), (0.14f, 1), (0.4f, 1), (0.5f, 0)),
        });
        return root;
    }

    readonly record struct DamageStyle(float Size, float Seconds, Color Color, int SortingOrder);
}
