/*
 * Draws a line as one sprite, chosen by index from a list, that flickers and thins out over its
 * pooled life. Choose the sprite before setting its size, because SetLineSize works on the current
 * one. Physics steps then run sizeCurve, which sets thickness and alpha together.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>A pooled, stretched sprite that flashes and thins away.</summary>
public sealed class LineEffect : Component
{
    /// <summary>
    /// The curve reaches 0 at 0.85, which is 0.425 s, just before the pool's 0.5 s are over.
    /// </summary>
    const float CurveUnitsPerSecond = 2;
    const int PlainLines = 9;
    const int SortingOrder = 11;

    public List<SpriteVisual> lineSpriteRendererList = [];
    public SpriteVisual currentSpriteRenderer = null!;

    /// <summary>Both the thickness and the alpha.</summary>
    public Curve sizeCurve = null!;

    float timer;

    /// <summary>Null when the pool has none left.</summary>
    public static LineEffect? NewLineEffect()
    {
        var pools = GameObjectPoolManager.instance;
        return pools.GetFromPool(pools.lineEffectPool)?.Get<LineEffect>();
    }

    public void ShowLineSpriteRenderer(int index)
    {
        currentSpriteRenderer = lineSpriteRendererList[index];
        foreach (var line in lineSpriteRendererList)
            line.Owner.SetActive(line == currentSpriteRenderer);
    }

    public void SetPosRot(Vector2 pos, Vector2 rightDir)
    {
        Position = pos;
        Owner.Angle = rightDir.Heading();
        Owner.SkipInterpolation();
    }

    /// <summary>
    /// Cancels the sprite's own scale so that it is drawn at the size asked; dividing both sides by
    /// X relies on that scale being uniform.
    /// </summary>
    public void SetLineSize(Vector2 size) => currentSpriteRenderer.DrawnSize = size / currentSpriteRenderer.Owner.LocalScale.X;

    protected override void OnEnable() => timer = 0;

    protected override void OnPhysicsStep()
    {
        timer += CurveUnitsPerSecond * Clock.Delta;
        var strength = sizeCurve.Evaluate(timer);
        Owner.LocalScale = new(1, strength);
        // Replaces the whole colour at each step, so a tint set from elsewhere does not last.
        currentSpriteRenderer.Color = Color.White.WithAlpha(strength);
    }

    [Template("Prefab/effect/lineEffect")]
    static SceneObject Build()
    {
        var root = new SceneObject("lineEffect");
        root.Add<PoolObject>().lastTime = 0.5f;
        var effect =
            root.Add(new LineEffect { sizeCurve = new((0, 0.7f), (0.08f, 1), (0.24f, 0.6f), (0.36f, 0.95f), (0.85f, 0)) });
        for (var i = 0; i < PlainLines; i++)
            effect.lineSpriteRendererList.Add(root.AddProp("line " + i, "effects/softParticle", SortingOrder));
        // Added after the plain lines, which gives it index PlainLines.
        effect.lineSpriteRendererList.Add(root.AddProp("lightning", "effects/lightningBolt", SortingOrder));
        effect.ShowLineSpriteRenderer(PlainLines);
        return root;
    }
}
