/*
 * Shoots artwork instead of play, on a bare HeadlessHost with a Showcase definition. One stop runs
 * the showcase scene as it is; the other groups the sprites by folder and lays them out page by
 * page on grids. Each sheet is destroyed after its shot, so that it does not show up in the next
 * one.
 */
namespace Keldmark.Dev;

static class ArtStops
{
    [TourStop]
    static void EngineShowcase(Tour tour)
    {
        using var game = new HeadlessHost(Showcase.Definition, tour.Launch.Host);
        tour.Shoot(game, "engine-showcase");
    }

    [TourStop]
    static void ContactSheets(Tour tour)
    {
        // An empty scene leaves nothing but the sheet in the picture.
        using var game = new HeadlessHost(Showcase.Definition with { BuildScene = () => { } }, tour.Launch.Host);
        foreach (var folder in Content.LoadAll<Sprite>("Art").Concat(Content.LoadAll<Sprite>("BaseRetrofits")).GroupBy(SheetOf))
        {
            // Up to 16 sprites fit on one page of 4 by 4; a larger folder gets pages of 12 by 7,
            // so 100 sprites make one page of 84 and one of 16.
            var (columns, rows) = folder.Count() <= 16 ? (4, 4) : (12, 7);
            foreach (var (page, sprites) in folder.Chunk(columns * rows).Index())
            {
                var sheet = BuildSheet(sprites, new(columns, rows));
                tour.Shoot(game, $"sheet-{folder.Key}-{page + 1}", settleSeconds: 0.05f);
                sheet.Destroy();
            }
        }
    }

    /// <summary>
    /// Art/Icons/coin gives Icons, while a sprite lying directly in Art gives its own name and so
    /// gets a sheet to itself.
    /// </summary>
    static string SheetOf(Sprite sprite) => sprite.ResourcePath.Replace("Art/", "").Split('/')[0];

    static SceneObject BuildSheet(Sprite[] sprites, Vector2 cells)
    {
        var sheet = new SceneObject("sheet");
        sheet.Add<UiCanvas>();
        sheet.AddImage(Color.Hex("#16212c"));
        sheet.Add<GridLayout>().CellSize = sheet.Size / cells;
        foreach (var sprite in sprites)
        {
            var cell = sheet.AddChild(sprite.Name);
            cell.AddChild("picture").Stretch(new Edges(8, 30, 8, 6)).AddIcon(sprite);
            cell.AddChild("name").Stretch(Anchor.BottomLeft, Anchor.BottomRight, offsetMax: new(0, 28))
                .AddText(sprite.Name, 16, Color.White).BestFit(7);
        }

        return sheet;
    }
}
