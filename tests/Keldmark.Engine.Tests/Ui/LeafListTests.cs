/*
 * Compares two ways of drawing the same panel: through its UiLeafList, and by the ordinary walk
 * used while that component is disabled. The main test applies a chain of changes to the panel's
 * bars and, after each one, draws the unchanged scene both ways and compares the GPU data as text.
 * A second test covers a child that has a child of its own, which the leaf list does not draw.
 */
using System.Runtime.InteropServices;

namespace Keldmark.Engine.Tests;

public sealed class LeafListTests
{
    [Fact]
    public void APanelOfLeavesIsDrawnByteForByteAsTheWalkDrawsItThroughEveryChangeOfItsLeaves()
    {
        using var stage = new Stage();
        var canvas = Stage.Canvas();
        canvas.AddChild("before").Place(0, 0, 40, 40).AddImage(new(0.2f, 0.2f, 0.2f));
        // The half-transparent group and the clip sit above the bars, so the leaf list has to
        // reproduce inherited alpha and clipping as well.
        var faded = canvas.AddChild("faded").Stretch();
        faded.Add(new UiGroup { Alpha = 0.5f });
        var panel = faded.AddChild("panel").Place(10, 10, 600, 300);
        panel.Add<UiClip>();
        var leaves = panel.Add<UiLeafList>();
        canvas.AddChild("after").Place(5, 5, 20, 20).AddImage(new(0.9f, 0.1f, 0.1f));
        var bars = Enumerable.Range(0, 6).Select(i => Bar(panel, i)).ToList();
        bars[2].AddImage(new(0, 0, 1)).Owner.Add(new UiShadow { IsOutline = true });

        // The changes add up, each acting on the scene the earlier ones left, so their order
        // matters. Hiding the panel comes last because nothing after it would be visible.
        var changes = new (string Name, Action Change)[]
        {
            ("as built", () => { }),
            ("a bar hidden", () => bars[1].SetActive(false)),
            ("a bar's graphic switched off", () => bars[3].Get<UiImage>()!.Enabled = false),
            ("a bar at scale 0", () => bars[4].SetScale(0)),
            ("a bar brought to the front", () => bars[0].BringToFront()),
            ("a bar moved out of the panel", () => bars[5].AnchoredPosition = new(2000, 0)),
            ("a bar added", () => bars.Add(Bar(panel, 6))),
            ("the hidden bar shown", () => bars[1].SetActive(true)),
            ("a bar destroyed", () => bars[2].Destroy()),
            ("the window resized", () => stage.ResizeWindow(1024, 768)),
            ("the panel hidden", () => panel.SetActive(false)),
        };
        foreach (var (name, change) in changes)
        {
            change();
            stage.Step();
            leaves.Enabled = false;
            // Picture turns the list into a string before Draw runs again, so the comparison holds
            // even if both draws share one list. No step comes between them, so both see the same
            // scene.
            var walked = Picture(stage.Loop.Draw());
            leaves.Enabled = true;
            Assert.True(walked == Picture(stage.Loop.Draw()), name);
        }

        // Both ways drew the bars that are left in sight: the first, the one shown again and the one added.
        panel.SetActive(true);
        stage.Step();
        Assert.Equal(2 + 3, stage.Loop.Draw().Vertices.Length / 4);
    }

    [Fact]
    public void AChildThatIsNoPlainLeafIsReportedOnceAndDrawnAsALeaf()
    {
        using var stage = new Stage();
        stage.Tolerate("not a plain leaf");
        var panel = Stage.Canvas().AddChild("panel").Stretch();
        panel.Add<UiLeafList>();
        Bar(panel, 0).AddChild("inside").Stretch().AddImage(Color.White);
        stage.Step();

        stage.Loop.Draw();
        // Four vertices are one quad: the bar is drawn and the image inside it is left out.
        Assert.Equal(4, stage.Loop.Draw().Vertices.Length);
        Assert.Single(stage.LogLines, line => line.Message.Contains("not a plain leaf", StringComparison.Ordinal));
    }

    /// <summary>
    /// Position and colour both depend on i, so a missing, swapped or stale bar changes the bytes.
    /// </summary>
    static SceneObject Bar(SceneObject panel, int i)
    {
        var bar = panel.AddChild($"bar {i}").Place(-250 + i * 90, i * 20 - 60, 50, 6);
        bar.AddImage(new(i / 7f, 1 - i / 7f, 0.5f));
        return bar;
    }

    // Everything that reaches the GPU: vertices, indices and calls.
    static string Picture(DrawList list)
    {
        var calls = list.Calls.ToArray().Select(call => (call.Texture.GetHashCode(), call.Clip, call.FirstIndex,
            call.IndexCount));
        return Convert.ToHexString(MemoryMarshal.AsBytes(list.Vertices)) + "|"
            + Convert.ToHexString(MemoryMarshal.AsBytes(list.Indices)) + "|" + string.Join(';', calls);
    }
}
