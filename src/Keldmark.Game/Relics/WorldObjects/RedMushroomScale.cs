using Keldmark4.Combat;

namespace Keldmark4.Relics;

/// <summary>Enlarges the base's picture while a red mushroom is in effect.</summary>
public sealed class RedMushroomScale : Component
{
    const float Enlargement = 1.2f;

    SceneObject? art;
    Vector2 original;
    Vector2 applied;

    public static void Refresh(TheBase? home)
    {
        if (home.Exists() && home.baseSpriteRenderer.Exists())
            home.Owner.GetOrAdd<RedMushroomScale>().Apply(home.baseSpriteRenderer.Owner);
    }

    protected override void OnLateFrame() => Refresh(Owner.Get<TheBase>());

    void Apply(SceneObject picture)
    {
        // A scale that was not set here is the picture's own, so the enlargement never compounds.
        if (picture != art || picture.LocalScale != applied)
            (art, original) = (picture, picture.LocalScale);

        var isActive = RelicManager.instance.Exists() && RelicManager.instance.EffectCopies("redMushroom") > 0;
        applied = original * (isActive ? Enlargement : 1);
        picture.LocalScale = applied;
    }
}
