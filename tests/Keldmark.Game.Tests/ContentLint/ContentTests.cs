/*
 * Boots the game to its title, runs the public static methods of ContentChecks by reflection and
 * fails once with all their problems together.
 */
using System.Reflection;

namespace Keldmark4.Tests.ContentLint;

public sealed class ContentTests
{
    [Fact]
    public void AllContentLoadsAndHangsTogether()
    {
        using var game = GameDriver.AtTitle();

        var problems = typeof(ContentChecks)
            .GetMethods(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(ProblemsFoundBy)
            .Distinct()
            .ToList();

        Assert.True(problems.Count == 0, string.Join('\n', problems));
    }

    static List<string> ProblemsFoundBy(MethodInfo check)
    {
        try
        {
            // The spread runs the lazy check to its end inside the try; returned unenumerated, it
            // would throw past the catch.
            return [.. check.CreateDelegate<Func<IEnumerable<string>>>()()];
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
    }
}
