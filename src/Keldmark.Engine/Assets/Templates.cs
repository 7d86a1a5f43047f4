namespace Keldmark.Engine.Assets;

/// <summary>
/// Object templates by resource path. A template is built on first use, outside the scene: its components get no
/// callbacks, and the game works with clones of it.
/// </summary>
public static class Templates
{
    static readonly SortedDictionary<string, Lazy<SceneObject>> registered = new(StringComparer.OrdinalIgnoreCase);

    public static IEnumerable<string> Paths => registered.Keys;

    /// <summary>For templates that are made from data; others simply carry a <see cref="TemplateAttribute"/>.</summary>
    public static void Register(string path, Func<SceneObject> build) => registered.Add(path, new(() =>
    {
        SceneObject template = null!;
        World.Author(() => template = build());
        return template;
    }, LazyThreadSafetyMode.None));

    public static SceneObject? Load(string path) => registered.GetValueOrDefault(path)?.Value;

    public static SceneObject Require(string path) =>
        Load(path) ?? throw new ContentException(path, "", "there is no such template");

    /// <summary>The templates in a folder and its sub-folders, in path order.</summary>
    public static List<SceneObject> LoadAll(string folder) =>
        [.. Paths.Where(path => path.StartsWith(folder.TrimEnd('/') + "/", StringComparison.OrdinalIgnoreCase)).Select(Require)];

    public static SceneObject Spawn(string path, SceneObject? parent = null) => Require(path).Clone(parent);

    public static T Spawn<T>(string path, SceneObject? parent = null) where T : Component => Spawn(path, parent).Require<T>();

    internal static void Clear() => registered.Clear();
}
