namespace Keldmark.Engine.Assets;

/// <summary>Registers a static, parameterless method that returns a
/// <see cref="SceneObject"/> as the template at a path.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}
