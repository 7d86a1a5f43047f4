/*
 * Gets the component onto a scene object in one of two ways: a new object for each call, or a
 * parent's child of the given name, where both child and component are reused if present.
 */
namespace Keldmark4.Effects;

/// <summary>Shows where damage lands.</summary>
public sealed class DamageRangeDisplayer : Component
{
    public static DamageRangeDisplayer NewDamageRangeDisplayer(Vector2 position) => new SceneObject("damageRangeDisplayer").Add<DamageRangeDisplayer>(); // PENDING

    public static DamageRangeDisplayer Attach(SceneObject parent, string name, Vector2 localCenter) => (parent.Child(name) ?? parent.AddChild(name)).GetOrAdd<DamageRangeDisplayer>(); // PENDING

    public void ShowCircle(float radius)
    {
        // PENDING
    }

    public void ShowBox(Vector2 size)
    {
        // PENDING
    }

    public void ShowBaseCircle(float radius, Color? fill = null)
    {
        // PENDING
    }
}
