using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Enlarges the base's picture while a red mushroom is in effect.</summary>
public sealed class RedMushroomScale : Component
{
    const float Enlargement = 1.2f;

    SceneObject? art;
    Vector2 original;
    Vector2 applied;
    float lift;

    public static void Refresh(TheBase? home)
    {
        if (home.Exists() && home.baseSpriteRenderer.Exists())
            home.Owner.GetOrAdd<RedMushroomScale>().Apply(home.baseSpriteRenderer);
    }

    protected override void OnLateFrame() => Refresh(Owner.Get<TheBase>());

    void Apply(SpriteVisual visual)
    {
        var picture = visual.Owner;

        // A scale that was not set here is the picture's own, so the enlargement never compounds.
        if (picture != art || picture.LocalScale != applied)
            (art, original) = (picture, picture.LocalScale);

        var isActive = RelicManager.instance.Exists() && RelicManager.instance.EffectCopies("redMushroom") > 0;
        applied = original * (isActive ? Enlargement : 1);
        picture.LocalScale = applied;

        // The picture grows about its middle, which would push its feet into the ground.
        var neededLift = (original.Y - applied.Y) * (visual.Sprite?.Bounds.Bottom ?? 0);
        picture.LocalPosition += new Vector2(0, neededLift - lift);
        lift = neededLift;
    }
}
