using System.Security.Cryptography;

namespace Keldmark.Dev;

/// <summary>The contents of a folder tree, to see afterwards whether anything in it changed.</summary>
static class Fingerprint
{
    /// <summary>Every file, link and folder by its path in the folder, with its hash, link target or a mark.</summary>
    /// <param name="leftOut">A folder inside that is skipped.</param>
    public static Dictionary<string, string> Of(string folder, string leftOut)
    {
        var found = new Dictionary<string, string>();
        void Walk(DirectoryInfo parent)
        {
            foreach (var entry in parent.EnumerateFileSystemInfos().Where(entry => entry.FullName != leftOut))
            {
                var path = Path.GetRelativePath(folder, entry.FullName);
                if (entry.LinkTarget is { } target)
                {
                    found[path] = "link to " + target;
                }
                else if (entry is DirectoryInfo inside)
                {
                    found[path] = "folder";
                    Walk(inside);
                }
                else
                {
                    found[path] = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(entry.FullName)));
                }
            }
        }

        Walk(new(folder));
        return found;
    }

    /// <summary>The paths that were added, removed or changed.</summary>
    public static List<string> Changes(Dictionary<string, string> before, Dictionary<string, string> after) =>
    [
        .. before.Keys.Union(after.Keys)
            .Where(path => before.GetValueOrDefault(path) != after.GetValueOrDefault(path))
            .Select(path => $"{path} {(!after.ContainsKey(path) ? "removed" : !before.ContainsKey(path) ? "added" : "changed")}"),
    ];
}
