/*
 * Packs random pictures into one atlas page until the atlas moves on to another, then checks that
 * the page is well filled and that no two pictures overlap. Pages are told apart by the texture
 * that Add returns.
 */
namespace Keldmark.Engine.Tests;

public sealed class AtlasTests
{
    const int PageSize = 4096;

    [Fact]
    public void PicturesOfVeryDifferentSizesFillMostOfAPageAndNeverOverlap()
    {
        var page = StartOfAFreshPage();
        var random = new Random(1);
        var placed = new List<(float Left, float Top, float Right, float Bottom)>();
        // Starts with the large picture that opened the page, since it takes up room too. The 2 is
        // a border of one pixel on each side.
        var area = Math.Pow(Atlas.LargestShared + 2, 2);
        while (true)
        {
            // Now and then a large picture, among many middling ones and many more glyphs, as a long run paints them.
            var (width, height) = random.Next(100) switch
            {
                < 2 => (random.Next(500, 1025), random.Next(500, 1025)),
                < 25 => (random.Next(60, 400), random.Next(60, 400)),
                _ => (random.Next(4, 60), random.Next(8, 60)),
            };
            var region = Atlas.Add(width, height, _ => { });
            if (region.Texture != page)
                break;

            var (min, max) = (region.UvMin * PageSize, region.UvMax * PageSize);
            // UvMax.Y is the upper edge here, as pixel rows count downwards. Each side is widened
            // by the border pixel.
            placed.Add((min.X - 1, max.Y - 1, max.X + 1, min.Y + 1));
            area += (width + 2) * (height + 2);
        }

        Assert.InRange(area / PageSize / PageSize, 0.8, 1);
        for (var i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.True(a is { Left: >= 0, Top: >= 0, Right: <= PageSize, Bottom: <= PageSize }, $"{a} leaves the page.");
            for (var j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // The comparisons are strict, so pictures whose borders share an edge pass.
                Assert.False(a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom, $"{a} overlaps {b}.");
            }
        }
    }

    /// <summary>Earlier tests may have begun a page, so this fills it with large pictures until one begins another.</summary>
    static Texture StartOfAFreshPage()
    {
        var earlier = Atlas.Add(Atlas.LargestShared, Atlas.LargestShared, _ => { }).Texture;
        while (true)
        {
            var region = Atlas.Add(Atlas.LargestShared, Atlas.LargestShared, _ => { });
            // The picture that opens the new page is the only one on it when this returns.
            if (region.Texture != earlier)
                return region.Texture;
        }
    }
}
