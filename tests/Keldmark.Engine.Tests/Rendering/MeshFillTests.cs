namespace Keldmark.Engine.Tests;

public sealed class MeshFillTests
{
    // A thread that draws ahead is held up inside a fill until the main thread has stopped waiting for its run and
    // drawn the run itself: the main thread must build into a mesh of its own, and the list must come out as the main
    // thread alone draws it.
    [Fact]
    public void AFillThatAnotherThreadStillBuildsIsBuiltByTheMainThreadIntoAMeshOfItsOwn()
    {
        if (Environment.ProcessorCount < 2)
            return;

        using var stage = new Stage(() => new SceneObject("camera").Add<Camera>());
        var fills = new List<Stalling>();
        for (var i = 0; i < 700; i++)
        {
            var fill = new Stalling(i);
            fills.Add(fill);
            new SceneObject($"holder {i}").Add(new MeshVisual { Fill = fill, SortingOrder = i % 3 });
        }

        stage.Step();
        var wasShared = WorldDrawing.IsShared;
        try
        {
            WorldDrawing.IsShared = false;
            var alone = stage.Loop.Draw().Vertices.ToArray();
            WorldDrawing.IsShared = true;
            foreach (var fill in fills)
                fill.StallOnce = true;
            var shared = stage.Loop.Draw().Vertices.ToArray();
            Assert.Equal(alone, shared);
            Assert.Contains(fills, fill => fill.BuiltTwiceAtOnce);
            Assert.DoesNotContain(fills, fill => fill.SameMeshTwiceAtOnce);
        }
        finally
        {
            WorldDrawing.IsShared = wasShared;
        }
    }

    sealed class Stalling(int seed) : IMeshFill
    {
        readonly int mainThread = Environment.CurrentManagedThreadId;
        Mesh? building;

        public volatile bool StallOnce;
        public volatile bool BuiltTwiceAtOnce, SameMeshTwiceAtOnce;

        public void Fill(Mesh mesh)
        {
            var other = Interlocked.CompareExchange(ref building, mesh, null);
            if (other is not null)
            {
                BuiltTwiceAtOnce = true;
                SameMeshTwiceAtOnce |= ReferenceEquals(other, mesh);
            }

            if (Environment.CurrentManagedThreadId != mainThread && StallOnce)
            {
                StallOnce = false;
                Thread.Sleep(30);
            }

            mesh.Ring(new(seed % 30 * 0.2f - 3, seed / 30 * 0.2f - 2), 0.4f, 0.05f, Color.White);
            if (other is null)
                Volatile.Write(ref building, null);
        }
    }
}
