using Keldmark4.Core;
using Keldmark4.DevTools;
using Keldmark4.Waves;

namespace Keldmark4.Combat;

/// <summary>A meteor. Once it has landed it blinks until it is clicked, and then yields gold or ore.</summary>
public sealed class OreRainDropSingle : Component
{
    const string TemplatePath = "Prefab/oreRainDropSingle";
    const float FallLength = 10;
    const float ClickReach = 2;
    const float OreChance = 0.33f;

    public Vector2 targetPos;
    public float rangeWidth = 5;
    public Vector2 dropDir;
    public float dropSpeed;
    public bool landed;
    public bool picked;
    public SpriteVisual rainSpriteRenderer = null!;
    public SpriteVisual dropSpriteRenderer = null!;

    public static OreRainDropSingle NewOreRainDropSingle() => Templates.Spawn<OreRainDropSingle>(TemplatePath);

    public void Landed()
    {
        landed = true;
        rainSpriteRenderer.Owner.SetActive(false);
        dropSpriteRenderer.Owner.SetActive(true);
        TutorialTipsManager.instance.DropOre(Position);
    }

    public void Picked()
    {
        // A meteor lies on the ground until it is picked or the run ends; a tap through the result screen finds none.
        if (picked || !landed || MoneyManager.instance.RunSettled)
            return;

        picked = true;
        var decision = EndlessRunExport.BeginDecision("meteor_pickup", "pending_reward");
        var count = Calc.RoundToInt(Rng.Range(1, 4) * (1 + GameFileManager.instance.oreRainOreCountAdditionalMultiplier));
        var pickup = GetGoldEffect.NewGetGoldEffect(Position, count);
        if (Rng.Value < OreChance)
            pickup.thisOreType = Battlefield.Planet.GetRandomDropOreType();
        Owner.Destroy();

        decision?.selected = $"{pickup.thisOreType} x{count}";
        EndlessRunExport.CompleteDecision(decision);
        TutorialTipsManager.instance.GetDropOre();
    }

    protected override void OnFirstFrame()
    {
        dropDir = new Vector2(-1, -3).Normalized();
        targetPos = new(Rng.Range(-1f, 1f) * rangeWidth, Battlefield.GroundY);
        Position = targetPos - FallLength * dropDir;
        Owner.SkipInterpolation();
        dropSpeed = 3;
        rainSpriteRenderer.Owner.SetActive(true);
    }

    protected override void OnPhysicsStep()
    {
        if (landed)
            dropSpriteRenderer.Color = Color.Lerp(Color.White, Color.Yellow, MathF.Abs(MathF.Cos(5 * Clock.Time)));
        else if (Position.Y > targetPos.Y)
            Position += dropDir * (Clock.Delta * dropSpeed);
        else
            Landed();

        // The researched pick-up is part of the game's own course, so it happens in a step and never depends on the frames.
        if (landed && !RunAutoPlay.EnabledNow && GameFileManager.instance.oreRainAutoPick > 0)
            Picked();
    }

    protected override void OnFrame()
    {
        if (!landed)
            return;

        if (RunAutoPlay.EnabledNow)
            RunAutoPlay.PickMeteor(this);
        else if (WasClicked())
            Picked();
    }

    [Template(TemplatePath)]
    static SceneObject BuildTemplate()
    {
        var meteor = new SceneObject("oreRainDropSingle");
        var falling = meteor.AddProp("falling", "mining/meteorFalling", Props.DropOrder);
        var resting = meteor.AddProp("landed", "mining/meteorLanded", Props.ShadowOrder + 1);
        falling.Owner.SetActive(false);
        resting.Owner.SetActive(false);
        return meteor.Add(new OreRainDropSingle { rainSpriteRenderer = falling, dropSpriteRenderer = resting }).Owner;
    }

    // A press on the interface is the interface's, even where a meteor lies on the ground beneath it.
    bool WasClicked() =>
        Mouse.WasPressed() && !Mouse.IsOverUi
            && Vector2.Distance(Camera.Main.ScreenToWorld(Mouse.Position), Position) < ClickReach;
}
