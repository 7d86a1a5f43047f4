using System.Reflection;
using System.Text.Json;

namespace Keldmark.Engine.Assets;

/// <summary>The resource store. A resource path is a file's path below the content
/// folder, without extension, in any case.</summary>
public static class Content
{
    static readonly string[] Extensions = [".sound.json", ".score.json", ".json", ".svg", ".txt", ".csv"];

    static readonly SortedDictionary<string, (string Path, string File)> files = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, Asset?> loaded = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<(string Folder, Type Type), Array> folders = [];
    static string? openedRoot;
    static AssetReader reader = new([]);

    /// <summary>The asset at a path, or null when there is none of that type.</summary>
    public static T? Load<T>(string path) where T : Asset => Load(path) as T;

    public static T Require<T>(string path) where T : Asset =>
        Load<T>(path) ?? throw new ContentException(path, "", $"there is no such {typeof(T).Name}");

    /// <summary>Short for requiring a picture below "Art/".</summary>
    public static Sprite Art(string path) => Require<Sprite>("Art/" + path);

    /// <summary>Every asset of a type in a folder and its sub-folders, in path order. Cached, so cheap to ask again.</summary>
    public static IReadOnlyList<T> LoadAll<T>(string folder) where T : Asset
    {
        if (!folders.TryGetValue((folder, typeof(T)), out var assets))
        {
            var prefix = folder.Length == 0 ? "" : folder.TrimEnd('/') + "/";
            var paths = files.Keys.Union(loaded.Keys, StringComparer.OrdinalIgnoreCase)
                .Where(path => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
                .Order(StringComparer.OrdinalIgnoreCase);
            folders[(folder, typeof(T))] = assets = paths.Select(Load).OfType<T>().ToArray();
        }

        return (T[])assets;
    }

    /// <summary>Puts an asset made in code at a path, in place of any file there, until the game shuts down.</summary>
    public static void Override(string path, Asset? asset)
    {
        loaded[path] = asset;
        folders.Clear();
    }

    /// <summary>The "content" folder beside the program or, when run from a build tree, in the nearest folder above it.</summary>
    public static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var root = Path.Combine(folder.FullName, "content");
            if (Directory.Exists(root))
                return root;
        }

        throw new DirectoryNotFoundException($"No content folder in or above {AppContext.BaseDirectory}");
    }

    internal static void Open(string root, Assembly game)
    {
        reader = new(game.GetTypes());
        folders.Clear();

        // Pictures and sounds never change, so a game started again in this process keeps them.
        foreach (var (path, asset) in loaded)
        {
            if (root != openedRoot || asset is not (Sprite or SoundClip) || asset.ResourcePath.Length == 0)
                loaded.Remove(path);
        }

        if (root != openedRoot)
            IndexFiles(openedRoot = root);
    }

    internal static Asset? Load(string path)
    {
        if (loaded.TryGetValue(path, out var asset))
            return asset;
        if (!files.TryGetValue(path, out var entry))
            return loaded[path] = null;

        try
        {
            return Read(entry.Path, entry.File);
        }
        catch (Exception fault) when (fault is JsonException or FormatException or System.Xml.XmlException or ContentException)
        {
            loaded.Remove(path);
            throw fault as ContentException ?? new ContentException(entry.File, "", fault.Message, fault);
        }
    }

    static void IndexFiles(string root)
    {
        files.Clear();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            if (ExtensionOf(file) is not { } extension)
                continue;

            var path = Path.GetRelativePath(root, file).Replace('\\', '/')[..^extension.Length];
            if (!files.TryAdd(path, (path, file)))
                throw new ContentException(file, "", $"has the same resource path as {files[path].File}");
        }
    }

    static string? ExtensionOf(string file) =>
        Array.Find(Extensions, end => file.EndsWith(end, StringComparison.OrdinalIgnoreCase));

    static Asset Read(string path, string file) => ExtensionOf(file) switch
    {
        ".svg" => Register(path, Sprite.FromSvg(file)),
        ".sound.json" => Register(path, new SoundClip(SoundRecipe.Parse(File.ReadAllText(file)))),
        ".score.json" => Register(path, new SoundClip(Score.Parse(File.ReadAllText(file)))),

        // Registered before it is filled, so that assets may refer to each other in a circle.
        ".json" => reader.Read(file, blank => Register(path, blank)),
        _ => Register(path, new TextAsset(File.ReadAllText(file))),
    };

    static Asset Register(string path, Asset asset)
    {
        asset.ResourcePath = path;
        asset.Name = Path.GetFileName(path);
        return loaded[path] = asset;
    }
}
