using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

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

    // A list holds what its parts drew until it is read whole. It must read as if it had copied them: read in the middle
    // of drawing, with a part appended twice, copied out piece by piece, and after a part is drawn again for the next
    // frame.
    [Fact]
    public void AListThatHoldsItsAppendedPartsReadsAsIfItHadCopiedThem()
    {
        using var stage = new Stage();
        var (straight, appended) = (new DrawList(), new DrawList());
        DrawList[] parts = [new(), new(), new()];
        foreach (var list in (DrawList[])[straight, appended])
        {
            list.Begin();
            list.Tint = Color.White;
        }

        void DrawBoth(string shapes, int part = -1)
        {
            Draw(straight, shapes);
            if (part < 0)
            {
                Draw(appended, shapes);
                return;
            }

            parts[part].BeginPart(appended.Clip);
            parts[part].Tint = Color.White;
            Draw(parts[part], shapes);
            appended.Append(parts[part]);
        }

        DrawBoth("1 2");
        DrawBoth("2 2 1", part: 0);
        DrawBoth("1");
        DrawBoth("1 1", part: 1);
        Assert.Equal(straight.Vertices.ToArray(), appended.Vertices.ToArray());
        DrawBoth("2", part: 2);
        DrawBoth("clip 1 back 2", part: 0);
        DrawBoth("1 2", part: 1);
        DrawBoth("1");
        straight.End();
        appended.End();

        Assert.Equal((straight.VertexCount, straight.IndexCount), (appended.VertexCount, appended.IndexCount));
        var (vertices, indices) = (new Vertex[appended.VertexCount], new int[appended.IndexCount]);
        appended.CopyTo(vertices, indices);
        Assert.Equal(straight.Vertices.ToArray(), vertices);
        Assert.Equal(straight.Indices.ToArray(), indices);

        parts[2].BeginPart(default);
        Draw(parts[2], "1 1 1");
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

        // What only the main thread may draw, among them: a shader of its own, and an image in a canvas under an order.
        var shaded = new SpriteVisual { Sprite = ore, SortingOrder = 2, Material = new(new Shaded()) };
        new SceneObject("shaded").Add(shaded);
        new SceneObject("line").Add(new LineVisual { SortingOrder = 3 }).SetPoints(Vector2.Zero, Vector2.One, new(3, 0));

        // What other threads draw once it is made: texts, first drawn with no layout and at a size of letters that
        // nothing else draws, a soft glow and particles.
        new SceneObject("text").Add(new TextVisual { Text = "42", SortingOrder = 1 });
        var odd = new TextVisual { Text = "<b>7</b>x", FontSize = 0.0713f, SortingOrder = 6 };
        new SceneObject("odd text").Add(odd);
        var disc = new Mesh();
        disc.Ellipse(Vector2.Zero, new(0.5f, 0.3f), Color.White, Color.Clear);
        var soft = new Material(new Shader { RadialFalloff = true });
        new SceneObject("glow").Add(new MeshVisual { Mesh = disc, Material = soft });
        new SceneObject("sparks").Add(new ParticleVisual { Burst = 20, Speed = new(0.5f, 2), SortingOrder = 3 });

        // Canvases of bars that other threads may draw, each order's a piece of its own: the first is clipped, and the
        // second, which comes before the same visual, must start at that clip. Then one with an image.
        foreach (var (order, clipped) in ((int, bool)[])[(4, true), (5, false)])
        {
            var panel = Stage.Canvas().AddChild($"panel {order}").Stretch();
            panel.Add(new UiCanvas { UnderWorldOrder = order });
            var bars = panel.AddChild("bars").Place(-300, -200, 500, 300);
            if (clipped)
                bars.Add<UiClip>();
            bars.Add<UiLeafList>();
            for (var i = 0; i < 300; i++)
            {
                var bar = bars.AddChild($"bar {i}").Place(i % 20 * 30 - 310, i / 20 * 15, 26, 6);
                bar.Add(new Bar { Life = i % 7 / 6f });
            }
        }

        // Lines that fail at the ends of runs that other threads may draw: their faults come from the parts, in order.
        foreach (var order in (int[])[0, 3])
        {
            new SceneObject($"faulty line {order}").Add(new FaultyLine($"boom {order}") { SortingOrder = order })
                .SetPoints(Vector2.Zero, Vector2.One);
        }

        var imaged = Stage.Canvas().AddChild("imaged").Stretch();
        imaged.Add(new UiCanvas { UnderWorldOrder = 2 });
        imaged.AddChild("image").Place(0, 0, 40, 40).AddImage(Color.White);
        stage.Step();

        // The first drawing rasterises the ore at its size, which only the main thread does; the others find it made.
        // Which thread takes a run varies, and on a busy machine the main thread may come to everything first: it is
        // drawn shared eight times more, and on until runs and pieces that the others drew have both been appended.
        var pictures = new List<(Vertex[], int[], DrawCall[], DrawnPiece[])>();
        var (wasShared, appendedBefore) = (WorldDrawing.IsShared, WorldDrawing.RunsAppended);
        var piecesBefore = WorldDrawing.PiecesAppended;
        bool BothAppended() => WorldDrawing.RunsAppended > appendedBefore && WorldDrawing.PiecesAppended > piecesBefore;
        try
        {
            for (var turn = 0; turn < 10 || (turn < 50 && !BothAppended()); turn++)
            {
                WorldDrawing.IsShared = turn != 1;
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
        {
            Assert.True(WorldDrawing.RunsAppended > appendedBefore);
            Assert.True(WorldDrawing.PiecesAppended > piecesBefore);
        }

        var faults = stage.LogLines.Where(line => line.Message.Contains("boom", StringComparison.Ordinal))
            .Select(line => line.Message.Contains("boom 0", StringComparison.Ordinal) ? 0 : 3);
        Assert.Equal(pictures.SelectMany(_ => (int[])[0, 3]), faults);

        // Laid out by now, the odd text grows to sizes of letters not yet made, which only the main thread makes.
        try
        {
            foreach (var size in (float[])[0.107f, 0.16f, 0.24f, 0.36f, 0.54f])
            {
                odd.FontSize = size;
                WorldDrawing.IsShared = true;
                var first = stage.Loop.Draw().Vertices.ToArray();
                WorldDrawing.IsShared = false;
                Assert.Equal(first, stage.Loop.Draw().Vertices.ToArray());
            }
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }
    }

    [Fact]
    public void TextsMeshesAndTheCanvasesAmongThemAreDrawnByOtherThreads()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var ring = new Mesh();
        ring.Ring(Vector2.Zero, 0.4f, 0.05f, Color.White);
        for (var i = 0; i < 600; i++)
        {
            var at = new SceneObject($"holder {i}") { Position = new(i % 30 * 0.2f - 3, i / 30 * 0.2f - 2) };
            at.Add(new TextVisual { Text = $"{i}", SortingOrder = 1 });
            if (i % 10 == 0)
                at.Add(new MeshVisual { Mesh = ring, SortingOrder = 3 });
        }

        // The bars come after the texts, so that the other threads have started by then.
        var bars = Stage.Canvas().AddChild("bars").Stretch();
        bars.Add(new UiCanvas { UnderWorldOrder = 2 });
        bars.Add<UiLeafList>();
        for (var i = 0; i < 200; i++)
            bars.AddChild($"bar {i}").Place(i % 20 * 30 - 310, i / 20 * 15 - 100, 26, 6).Add(new Bar());
        stage.Step();

        // Laid out and with their letters made by the main thread, the texts are drawn by the others from then on.
        var wasShared = WorldDrawing.IsShared;
        try
        {
            WorldDrawing.IsShared = false;
            stage.Loop.Draw();
            // Which thread takes what varies, and on a busy machine the main thread may come to everything first. The
            // rings are one run: a frame that appends two has appended texts.
            var (textsAppended, piecesAppended) = (false, false);
            for (var frame = 0; frame < 50 && !(textsAppended && piecesAppended); frame++)
            {
                WorldDrawing.IsShared = true;
                var (runsBefore, piecesBefore) = (WorldDrawing.RunsAppended, WorldDrawing.PiecesAppended);
                var shared = stage.Loop.Draw().Vertices.ToArray();
                textsAppended |= WorldDrawing.RunsAppended - runsBefore >= 2;
                piecesAppended |= WorldDrawing.PiecesAppended > piecesBefore;
                WorldDrawing.IsShared = false;
                Assert.Equal(stage.Loop.Draw().Vertices.ToArray(), shared);
            }

            if (Environment.ProcessorCount > 1)
            {
                Assert.True(textsAppended);
                Assert.True(piecesAppended);
            }
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }
    }

    // A monster's parts move under each other at every step and are drawn between the last two steps. A thread that
    // draws beside the main one composes the placements that nothing has refreshed, up through parents that lag too,
    // and must come to the main thread's figures to the last bit: turned and stretched parents, parents that stand
    // still or jump, and steps cut at different fractions by the frames.
    [Fact]
    public void PartsMovingUnderMovingParentsAreDrawnWhereTheMainThreadAloneDrawsThem()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        for (var i = 0; i < 700; i++)
        {
            var (n, root) = (i, Probe.On($"root {i}"));
            var middle = root.Owner.AddChild($"middle {i}");
            var leaf = middle.AddChild($"leaf {i}");
            leaf.Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = i % 3 });
            root.EveryStep = () =>
            {
                if (n % 5 != 0 || root.Steps % 2 == 0)
                    root.Owner.Position += new Vector2(0.01f * (n % 7), -0.003f);
                root.Owner.LocalAngle += n % 4 * 7.5f;
                middle.LocalPosition += new Vector2(n % 13 == 0 && root.Steps % 4 == 0 ? 5 : 0.02f, 0.01f);
                middle.LocalScale = new(1 + root.Steps % 3 * 0.1f, n % 2 == 0 ? 1 : -0.5f);
                if (root.Steps % 2 == n % 2)
                    leaf.LocalPosition = new(0.05f * (root.Steps % 5), 0.01f * n % 3);
            };
        }

        // On a busy machine the main thread may come to every run before the others wake: the frames go round again
        // until a run that they drew has been appended.
        var (wasShared, appendedBefore) = (WorldDrawing.IsShared, WorldDrawing.RunsAppended);
        try
        {
            for (var round = 0; round == 0 || (round < 10 && WorldDrawing.RunsAppended == appendedBefore); round++)
            {
                foreach (var seconds in (float[])[1 / 60f, 0.045f, 0.013f, 1 / 60f, 0.031f, 0.007f])
                {
                    // Drawn shared first, while the moved parts' placements are stale; the main thread's drawing
                    // refreshes them.
                    stage.Step(1, seconds);
                    WorldDrawing.IsShared = true;
                    var shared = stage.Loop.Draw().Vertices.ToArray();
                    WorldDrawing.IsShared = false;
                    var alone = stage.Loop.Draw().Vertices.ToArray();
                    Assert.Equal(Bytes(alone), Bytes(shared));
                }
            }
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }

        if (Environment.ProcessorCount > 1)
            Assert.True(WorldDrawing.RunsAppended > appendedBefore);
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

    // The parts that other threads drew into are the engine's, and outlive a game; a game's list that held them, with
    // room for its busiest frame, must not. A list read whole has taken its parts in, so the last frame is not read.
    [Fact]
    public void AGameThatHasEndedIsNotKeptByThePartsThatItsLastFrameHeld()
    {
        if (Environment.ProcessorCount == 1)
            return;

        var ended = ListOfAnEndedGame();
        using var next = new Stage();
        next.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(ended.IsAlive);
    }

    // Room kept for the ended scene's busiest frame would stay through the title that follows a fight and the runs after.
    [Fact]
    public void AReloadLetsGoOfThePartsThatTheEndedSceneWasDrawnInto()
    {
        if (Environment.ProcessorCount == 1)
            return;

        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        for (var i = 0; i < 1000; i++)
            new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = i % 2 });
        stage.Step();
        var wasShared = WorldDrawing.IsShared;
        try
        {
            // On a busy machine the main thread may come to every run before the others wake, and then no part is drawn
            // into: it draws at least once, and on until one is.
            WorldDrawing.IsShared = true;
            for (var frame = 0; frame == 0 || (frame < 50 && WorldDrawing.HeldVertices == 0); frame++)
                stage.Loop.Draw();
            Assert.True(WorldDrawing.HeldVertices > 0);

            World.Reload();
            stage.Step();
            stage.Loop.Draw();
            Assert.Equal(0, WorldDrawing.HeldVertices);
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }
    }

    static byte[] Bytes(Vertex[] vertices) => MemoryMarshal.AsBytes(vertices.AsSpan()).ToArray();

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference ListOfAnEndedGame()
    {
        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        for (var i = 0; i < 1000; i++)
            new SceneObject("square").Add(new SpriteVisual { Sprite = Sprite.White, SortingOrder = i % 2 });
        stage.Step();

        var (wasShared, appendedBefore) = (WorldDrawing.IsShared, WorldDrawing.RunsAppended);
        try
        {
            WorldDrawing.IsShared = true;
            for (var frame = 0; frame < 50 && WorldDrawing.RunsAppended == appendedBefore; frame++)
                stage.Loop.Draw();
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }

        Assert.True(WorldDrawing.RunsAppended > appendedBefore);
        return new(stage.Loop.DrawList);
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

    sealed class Bar : UiDrawing
    {
        public float Life { get; init; } = 1;

        protected internal override bool DrawsOffMainThread => true;

        protected override void Draw(DrawList list, Rect rect)
        {
            list.Fill(rect, Color.Black);
            list.Fill(rect with { Width = rect.Width * Life }, Color);
        }
    }

    sealed class FaultyLine(string fault) : LineVisual
    {
        protected internal override bool DrawsOffMainThread => true;

        protected override void Draw(DrawList list) => throw new InvalidOperationException(fault);
    }
}
