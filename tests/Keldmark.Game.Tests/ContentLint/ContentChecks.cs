/*
 * Finds broken content by loading it as the game does and turning each failure into a line of
 * text. The checks are lazy: they load or spawn only while the caller enumerates them, and the
 * game must be running by then, since some ask its live managers. Check, the Need helpers and
 * InSource hold the loops and the wording, so a check supplies just a field name, a condition and
 * a message.
 */
using System.Text.RegularExpressions;
using Keldmark4.Core;

namespace Keldmark4.Tests.ContentLint;

/// <summary>
/// Every public method here is a check that <see cref="ContentTests"/> runs on the booted game. It yields one line for each
/// problem, naming file and field. To add checks, add a file with another part of this class.
/// </summary>
public static partial class ContentChecks
{
    public static IEnumerable<string> EveryFileLoads()
    {
        var root = Content.FindRoot();
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            // Content is named without its ending and with forward slashes: "Audio\hit.sound.json"
            // and "Audio/hit.png" both become "Audio/hit".
            var path = Regex.Replace(Path.GetRelativePath(root, file).Replace('\\', '/'), @"(\.sound|\.score)?\.\w+$", "");
            if (Record.Exception(() => Content.Require<Asset>(path)) is { } fault)
                yield return fault.Message;
        }
    }

    public static IEnumerable<string> NoPictureOrSoundIsEmpty() =>
    [
        .. Check<Sprite>("size", picture => picture.PixelSize is { X: > 0, Y: > 0 }, "is zero"),
        .. Check<SoundClip>("length", clip => clip.Seconds > 0, "is zero"),
    ];

    public static IEnumerable<string> EveryTemplateBuildsAndClones()
    {
        // The parent is inactive, so the copies do not become active in the scene of the running
        // game.
        var hidden = new SceneObject("hidden").Inactive();
        foreach (var path in Templates.Paths.ToList())
        {
            // A yield return may not stand in a try block that has a catch, so the exception is
            // recorded as a value, and the loop goes on to the next template.
            if (Record.Exception(() => Templates.Spawn(path, hidden)) is { } fault)
                yield return $"template {path}: {fault.Message}";
        }
    }

    /// <summary>
    /// Only a literal that stands whole as the first argument is seen: a name that is interpolated
    /// or joined with + matches none of these patterns.
    /// </summary>
    public static IEnumerable<string> WhatTheCodeNamesExists() =>
    [
        .. InSource(@"Content\.Art\(""([^""]+)""\)", name => Content.Load<Sprite>("Art/" + name) is not null, "picture"),
        .. InSource(@"PlayClip\(""([^""]+)""\)", name => AudioManager.instance.PlayClip(name).Exists(), "sound"),
        .. InSource(
            @"Templates\.(?:Spawn|Require)(?:<\w+>)?\(""([^""]+)""[,)]", path => Templates.Load(path).Exists(), "template"),
        .. InSource(@"(?:Instance\.Get|strings\.Get|\.Localized|\.SetKey)\(""([^""]+)""[,)]", HasString, "string"),
    ];

    /// <summary>A problem for each asset of a type that fails a condition.</summary>
    static IEnumerable<string> Check<T>(string field, Func<T, bool> isSound, string problem) where T : Asset =>
        Content.LoadAll<T>("").Where(asset => !isSound(asset)).Select(asset => $"{asset.ResourcePath}, {field}: {problem}");

    static IEnumerable<string> NeedPicture<T>(string field, Func<T, Sprite?> picture) where T : Asset =>
        Check<T>(field, asset => picture(asset) is not null, "no picture");

    static IEnumerable<string> NeedStrings<T>(string field, Func<T, IEnumerable<string>> keys) where T : Asset =>
        Content.LoadAll<T>("").SelectMany(asset =>
            keys(asset).Where(key => !HasString(key)).Select(key => $"{asset.ResourcePath}, {field}: no string \"{key}\""));

    /// <summary>
    /// Gives one line for each shared value, not for each asset, and names all the assets that
    /// share it.
    /// </summary>
    static IEnumerable<string> NeedDistinct<T>(string field, Func<T, object> value) where T : Asset =>
        Content.LoadAll<T>("").GroupBy(value).Where(same => same.Count() > 1)
            .Select(same => $"{string.Join(" and ", same.Select(asset => asset.ResourcePath))}, {field}: all are {same.Key}");

    /// <summary>
    /// Get answers an unknown key with MissingMark and the key itself, so that answer is what tells
    /// a missing string.
    /// </summary>
    static bool HasString(string key) => LocalizationManager.Instance.Get(key) != LocalizationManager.MissingMark + key;

    /// <summary>
    /// The pattern must capture the name in its first group, which is both tested and reported.
    /// </summary>
    static IEnumerable<string> InSource(string pattern, Func<string, bool> exists, string kind) =>
        from file in Directory.EnumerateFiles(
            Path.Combine(Content.FindRoot(), "../src/Keldmark.Game"), "*.cs", SearchOption.AllDirectories)
        from match in Regex.Matches(File.ReadAllText(file), pattern)
        where !exists(match.Groups[1].Value)
        select $"{Path.GetFileName(file)}: no {kind} \"{match.Groups[1].Value}\"";
}
