/*
 * Guards the layering of the assemblies by comparing the references compiled into each layer with
 * a fixed list, so that a new dependency between them fails here.
 */
using Keldmark4.Scene;

namespace Keldmark4.Tests;

public sealed class ArchitectureTests
{
    [Theory]
    [InlineData(typeof(GameLoop), new string[0])]
    [InlineData(typeof(GameScene), new[] { "Keldmark.Engine", "Plenaro.Ad" })]
    [InlineData(typeof(Keldmark.Desktop.DesktopHost), new[] { "Keldmark.Engine", "Keldmark.Game", "MonoGame.Framework" })]
    public void ReferencesPointFromTheDesktopToTheGameToTheEngine(Type layer, string[] allowed)
    {
        string[] watched = ["Keldmark", "Plenaro", "MonoGame"];

        var used = layer.Assembly.GetReferencedAssemblies().Select(name => name.Name!)
            .Where(name => watched.Any(name.StartsWith));

        // The names arrive sorted, so the allowed lists must be sorted too.
        Assert.Equal(allowed, used.Order());
    }
}
