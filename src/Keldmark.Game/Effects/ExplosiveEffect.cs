namespace Keldmark4.Effects;

/// <summary>The sprite explosion of a weapon outside the explosive family.</summary>
public sealed class ExplosiveEffect : Component
{
    public static ExplosiveEffect NewExplosiveEffect() => new SceneObject("explosiveEffect").Add<ExplosiveEffect>(); // PENDING

    public void SetRadius(float newRadius)
    {
        // PENDING
    }

    public void ShowShape(int index)
    {
        // PENDING
    }
}
