namespace Keldmark.Engine.Tests;

public sealed class WorldDrawingTests
{
    static readonly Texture First = new(4, 4), Second = new(4, 4);
    static readonly Region OnFirst = new(First, Vector2.Zero, Vector2.One);
    static readonly Region OnSecond = new(Second, Vector2.Zero, Vector2.One);

    // Shapes drawn after a list that ends on the first texture: on the same one, on another, across a change of clip
    // that comes back before the first shape, behind a change of clip that stays, or none at all.
    [Theory]
    [InlineData("1 1 2 1")]
    [InlineData("2 2 1")]
    [InlineData("clip back 1 1")]
    [InlineData("clip 1 2")]
    [InlineData("1 clip back 1")]
    [InlineData("clip")]
    [InlineData("")]
    public void ShapesDrawnIntoAPartAndAppendedGiveTheListThatDrawingThemInPlaceGives(string shapes)
    {
        using var stage = new Stage();
        var (straight, appended, part) = (new DrawList(), new DrawList(), new DrawList());
        foreach (var list in (DrawList[])[straight, appended])
        {
            list.Begin();
            list.Tint = Color.White;
            list.Picture(new(0, 0, 1, 1), OnFirst, Color.White);
        }

        part.BeginPart(appended.Clip);
        part.Tint = Color.White;
        Draw(straight, shapes);
        Draw(part, shapes);
        appended.Append(part);
        foreach (var list in (DrawList[])[straight, appended])
        {
            list.Picture(new(0, 0, 1, 1), OnFirst, Color.White);
            list.End();
        }

        Assert.Equal(straight.Vertices.ToArray(), appended.Vertices.ToArray());
        Assert.Equal(straight.Indices.ToArray(), appended.Indices.ToArray());
        Assert.Equal(straight.Calls.ToArray(), appended.Calls.ToArray());
    }

    [Fact]
    public void TheWorldDrawnOnSeveralThreadsIsTheListThatTheMainThreadAloneDraws()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        stage.Tolerate("boom");
        var ore = Content.Require<Sprite>("Art/ores/gold");
        for (var i = 0; i < 900; i++)
        {
            // Runs longer than a thread takes at once, some hidden, some flipped, each under a parent of its own.
            var square = new SpriteVisual
            {
                Sprite = i % 3 == 0 ? Sprite.White : ore,
                SortingOrder = i * 7 % 4,
                ForceOff = i % 11 == 3,
                FlipX = i % 2 == 0,
                Color = new(1, i % 5 / 4f, 1),
            };
            var holder = new SceneObject($"holder {i}");
            holder.Position = new(i % 30 * 0.2f - 3, i / 30 * 0.2f - 3);
            holder.AddChild($"square {i}").Add(square).Owner.LocalPosition = new(0.05f, 0);
        }

        // What only the main thread may draw, among them: texts, a shader of its own, and a canvas under an order.
        new SceneObject("text").Add(new TextVisual { Text = "42", SortingOrder = 1 });
        var shaded = new SpriteVisual { Sprite = ore, SortingOrder = 2, Material = new(new Shaded()) };
        new SceneObject("shaded").Add(shaded);
        new SceneObject("line").Add(new LineVisual { SortingOrder = 3 }).SetPoints(Vector2.Zero, Vector2.One, new(3, 0));

        // Lines that fail at the ends of runs that other threads may draw: their faults come from the parts, in order.
        foreach (var order in (int[])[0, 3])
        {
            new SceneObject($"faulty line {order}").Add(new FaultyLine($"boom {order}") { SortingOrder = order })
                .SetPoints(Vector2.Zero, Vector2.One);
        }

        var bars = Stage.Canvas().AddChild("bars").Stretch();
        bars.Add(new UiCanvas { UnderWorldOrder = 2 });
        bars.AddChild("bar").Place(0, 0, 40, 40).AddImage(Color.White);
        stage.Step();

        // The first drawing rasterises the ore at its size, which only the main thread does; the others find it made.
        // Which thread takes a run varies, so it is drawn shared several times.
        var pictures = new List<(Vertex[], int[], DrawCall[], DrawnPiece[])>();
        var (wasShared, appendedBefore) = (WorldDrawing.IsShared, WorldDrawing.RunsAppended);
        bool[] turns = [true, false, .. Enumerable.Repeat(true, 8)];
        try
        {
            foreach (var shared in turns)
            {
                WorldDrawing.IsShared = shared;
                var list = stage.Loop.Draw(withPieces: true);
                pictures.Add(
                    (list.Vertices.ToArray(), list.Indices.ToArray(), list.Calls.ToArray(), list.Pieces.ToArray()));
            }
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }

        foreach (var (vertices, indices, calls, pieces) in pictures.Skip(1))
        {
            Assert.Equal(pictures[0].Item1, vertices);
            Assert.Equal(pictures[0].Item2, indices);
            Assert.Equal(pictures[0].Item3, calls);
            Assert.Equal(pictures[0].Item4, pieces);
        }

        Assert.True(pictures[0].Item4.Length > 800);
        if (Environment.ProcessorCount > 1)
            Assert.True(WorldDrawing.RunsAppended > appendedBefore);
        var faults = stage.LogLines.Where(line => line.Message.Contains("boom", StringComparison.Ordinal))
            .Select(line => line.Message.Contains("boom 0", StringComparison.Ordinal) ? 0 : 3);
        Assert.Equal(turns.SelectMany(_ => (int[])[0, 3]), faults);
    }

    [Fact]
    public void ARunOfManyVerticesIsHeldByOnePartWhereverTheRunsBeforeItCome()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var points = Enumerable.Range(0, 200).Select(i => new Vector2(i * 0.01f, i % 2 * 0.1f)).ToArray();
        for (var i = 0; i < 64; i++)
            new SceneObject($"long line {i}").Add(new LineVisual { SortingOrder = 901 }).SetPoints(points);
        var lineVertices = 64 * 2 * points.Length;

        for (var i = 0; i < 600; i++)
            new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = 900 });

        var (wasShared, heldBefore) = (WorldDrawing.IsShared, WorldDrawing.HeldVertices);
        try
        {
            WorldDrawing.IsShared = true;
            for (var frame = 0; frame < 6; frame++)
            {
                // A run more comes before the lines at every frame.
                for (var i = 0; i < 64; i++)
                    new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = 900 });
                stage.Step();
                stage.Loop.Draw();
            }
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }

        // Drawn by another thread, the lines take one part; the main thread may draw them itself, and then none.
        Assert.InRange(WorldDrawing.HeldVertices - heldBefore, 0, 2 * lineVertices);
    }

    static void Draw(DrawList list, string shapes)
    {
        foreach (var word in shapes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            switch (word)
            {
                case "clip":
                    list.Clip = new(0, 0, 10, 10);
                    break;
                case "back":
                    list.Clip = Screen.Area;
                    break;
                default:
                    list.Picture(new(0, 0, 1, 1), word == "1" ? OnFirst : OnSecond, Color.White);
                    break;
            }
        }
    }

    sealed class Shaded : Shader
    {
        public override void DrawSprite(DrawList list, Rect area, SpriteVisual visual)
        {
            base.DrawSprite(list, area, visual);
            list.Fill(area, Color.White);
        }
    }

    sealed class FaultyLine(string fault) : LineVisual
    {
        internal override bool DrawsOffMainThread => true;

        protected override void Draw(DrawList list) => throw new InvalidOperationException(fault);
    }
}
