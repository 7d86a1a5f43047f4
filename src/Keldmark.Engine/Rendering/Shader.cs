namespace Keldmark.Engine.Rendering;

/// <summary>
/// A way of drawing, known by name. There are no GPU programs: a shader chooses the blending, and a subclass
/// makes an animated look out of extra shapes.
/// </summary>
public class Shader : ISharedByClones
{
    public const string DefaultName = "Sprites/Default";

    static readonly Dictionary<string, Shader> named = new(StringComparer.OrdinalIgnoreCase);

    public static Shader Default { get; } = new();

    /// <summary>Adds light instead of covering what lies behind.</summary>
    public bool Additive { get; init; }

    /// <summary>Draws sprites as white shapes within their dark outlines.</summary>
    public bool Silhouette { get; init; }

    /// <summary>Meshes are full at texture coordinate (0, 0) and fade out towards distance 1.</summary>
    public bool RadialFalloff { get; init; }

    public static void Register(string name, Shader shader) => named[name] = shader;

    public static Shader? Find(string name) => name == DefaultName ? Default : named.GetValueOrDefault(name);

    /// <summary>Draws a sprite over an area in its own units; the list's transform, tint and blending are set.</summary>
    public virtual void DrawSprite(DrawList list, Rect area, SpriteVisual visual)
    {
        var sprite = visual.Sprite!;
        if (sprite.Border == default)
            list.Picture(area, sprite, visual.Color, Silhouette);
        else
            list.Sliced(area, sprite, visual.Color, 1 / sprite.PixelsPerUnit, Silhouette);
    }

    internal static void ForgetAll() => named.Clear();
}
