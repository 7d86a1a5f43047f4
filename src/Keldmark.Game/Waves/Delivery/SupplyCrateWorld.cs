namespace Keldmark4.Waves;

/// <summary>The crate that a supply pod sets down, with a lid that opens.</summary>
public sealed class SupplyCrateWorld : Component
{
    const float WorldUnitsPerCrateUnit = 0.005f;
    const float SmallestVisibleChange = 0.001f;
    const int SortingOrder = 26;

    readonly Mesh mesh = new();
    bool weapon;

    /// <summary>Starts out of range, so that the first value is always drawn.</summary>
    float opening = -1;

    public static SupplyCrateWorld Create(SceneObject parent, bool weapon)
    {
        var crate = parent.AddChild("Armoured supply crate").Add(new SupplyCrateWorld { weapon = weapon });
        crate.Owner.Add(new MeshVisual { Mesh = crate.mesh, SortingOrder = SortingOrder });
        crate.SetOpening(0);
        return crate;
    }

    public void SetOpening(float value)
    {
        value = Calc.Clamp01(value);
        if (MathF.Abs(value - opening) < SmallestVisibleChange)
            return;

        opening = value;
        mesh.Clear();
        SupplyCrateGraphic.Draw(mesh, Vector2.Zero, WorldUnitsPerCrateUnit, weapon, opening);
    }
}
