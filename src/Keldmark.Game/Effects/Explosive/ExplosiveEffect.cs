/*
 * Shows an explosion sprite that grows and brightens, then removes itself. ShowFireball spawns it
 * from the template, sets the radius, shows shape 0 and places it. Both tweens take GrowthSeconds,
 * and the first frame schedules the object's end after Lifetime.
 */
using Keldmark4.Combat;
using Keldmark4.Core;

namespace Keldmark4.Effects;

/// <summary>The plain explosion of a bomb monster, or of a projectile whose weapon is gone or not an explosive one.</summary>
public sealed class ExplosiveEffect : Component
{
    const string TemplatePath = "Prefab/effect/explosiveEffect";
    const float Lifetime = 0.5f;
    const float GrowthSeconds = 0.15f;
    const int SortingOrder = 7;

    public float radius = 1;
    public List<SpriteVisual> explosiveShapesSpriteRendererList = [];

    public static ExplosiveEffect NewExplosiveEffect() => Templates.Spawn<ExplosiveEffect>(TemplatePath);

    public static void ShowFireball(Vector2 position, float radius)
    {
        var effect = NewExplosiveEffect();
        effect.SetRadius(radius);
        effect.ShowShape(0);
        effect.Position = position;
    }

    public void SetRadius(float newRadius)
    {
        radius = newRadius;
        // Starts from nothing so that the tween shows growth up to the radius.
        Owner.SetScale(0);
        Owner.TweenScale(radius, GrowthSeconds).Unscaled();
    }

    public void ShowShape(int index)
    {
        // Switching all off first leaves exactly one shape showing. An index outside the list
        // throws.
        foreach (var other in explosiveShapesSpriteRendererList)
            other.Owner.SetActive(false);

        var shape = explosiveShapesSpriteRendererList[index];
        shape.Owner.SetActive(true);
        shape.Color = Color.Clear;
        shape.TweenColor(Color.White, GrowthSeconds).Unscaled();
        // Only shape 0 has a sound, and without an audio manager it stays silent.
        if (index == 0)
            AudioManager.instance.OrNull()?.PlayClip(ExplosiveWeaponVfx.BlastSound);
    }

    protected override void OnFirstFrame()
    {
        VisualPreferences.TrackWeapon(Owner);
        Owner.DestroyAfter(Lifetime);
    }

    [Template(TemplatePath)]
    static SceneObject Build()
    {
        var root = new SceneObject("explosiveEffect");
        // The template holds one sprite, so 0 is its only valid index.
        root.Add(new ExplosiveEffect
        {
            explosiveShapesSpriteRendererList = [root.AddProp("fireball", "effects/explosion", SortingOrder)]
        });
        return root;
    }
}
