namespace Keldmark.Engine.Rendering;

/// <summary>A shader with its settings. Nothing needs freeing; a visual without one is drawn plainly.</summary>
public sealed class Material(Shader shader) : ISharedByClones
{
    Dictionary<string, float>? floats;

    public Material(string shaderName) : this(
        Shader.Find(shaderName) ?? throw new ContentException(shaderName, "", "there is no such shader"))
    {
    }

    public Shader Shader => shader;
    public Color Tint { get; set; } = Color.White;

    public void SetFloat(string name, float value) => (floats ??= [])[name] = value;

    public float GetFloat(string name) => floats?.GetValueOrDefault(name) ?? 0;
}
