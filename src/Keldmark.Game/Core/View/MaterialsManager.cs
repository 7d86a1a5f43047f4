namespace Keldmark4.Core;

/// <summary>The two materials between which monsters and the base switch for their hit flash.</summary>
public sealed class MaterialsManager : Component
{
    public static MaterialsManager instance = null!;

    public Material monsterMatDef = new(Shader.Default);
    public Material monsterMatHitWhite = new(new Shader { Silhouette = true });

    protected override void OnCreate() => instance = this;
}
