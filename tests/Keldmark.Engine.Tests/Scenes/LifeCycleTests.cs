/*
 * Pins down when scene objects and their components are created, enabled, started, stepped and
 * destroyed, and what cloning, searching and reparenting do to them. The tests build a headless
 * stage, hang probes on objects, run frames and compare the words that the probes noted. Reading
 * those words also empties the record, so a test reads once before the part it wants to judge.
 * Steps are 0.02 seconds long and a default frame is shorter, so tests that need a physics step
 * pass a frame length or raise the speed.
 */
using System.Collections;
using System.Globalization;

namespace Keldmark.Engine.Tests;

public sealed class LifeCycleTests
{
    [Fact]
    public void CreationIsImmediateAndTheFirstFrameComesLater()
    {
        using var stage = new Stage();
        var hidden = new SceneObject("hidden").Inactive();
        var probe = Probe.On("a", hidden);
        var disabled = new SceneObject("b").Add(new Probe { Enabled = false });
        stage.Step();
        Assert.DoesNotContain("a.", stage.Heard());

        hidden.SetActive(true);
        Assert.Equal("a.create a.enable", stage.Heard());
        stage.Step();
        Assert.Equal("a.first", stage.Heard());
        // The inactive object was not even created until it was shown, whereas the disabled
        // component on an active object only lacks its enabling and its frames.
        Assert.Equal((1, 0), (probe.Frames, disabled.Frames));

        disabled.Enabled = true;
        stage.Step();
        Assert.Equal("b.enable b.first", stage.Heard());
    }

    [Fact]
    public void ASceneCreatesEveryActiveObjectInOrderEvenOneThatIsHiddenMeanwhile()
    {
        using var stage = new Stage(() =>
        {
            var victim = Probe.On("victim");
            Probe.On("plain");
            // Order -1 puts this creation ahead of the victim's, although the object was added
            // last. The victim is therefore hidden before its own turn, and must still be created
            // but not enabled.
            new SceneObject("early").Add(new Probe { Order = -1, WhenCreated = () => victim.Owner.SetActive(false) });
        });
        stage.Step();

        Assert.Equal("early.create early.enable victim.create plain.create plain.enable early.first plain.first", stage.Heard());
    }

    [Fact]
    public void DestructionWaitsForTheEndOfTheStepAndTakesChildrenAndTweensAlong()
    {
        using var stage = new Stage();
        var parent = Probe.On("parent");
        var child = Probe.On("child", parent.Owner);
        var tween = Tweening.Progress(10, _ => { }).BoundTo(child.Owner);
        bool? activeInDisable = null;
        parent.WhenDisabled = () => activeInDisable = parent.Owner.IsActive;
        parent.EveryStep = parent.Owner.Destroy;
        // At speed 4 a frame of 1/60 second has room for three steps. One step each for parent and
        // child thus shows that destruction came at the end of the step, not of the frame.
        Clock.Scale = 4;
        stage.Heard();

        stage.Step();

        Assert.Equal("parent.first child.first parent.disable child.disable parent.destroy child.destroy", stage.Heard());
        // The child still gets the step in which its parent asked for the end, and the parent
        // already counts as inactive when its disable callback runs.
        Assert.Equal((1, 1, false), (parent.Steps, child.Steps, activeInDisable));
        Assert.False(child.Exists() || child.Owner.Exists() || tween.IsAlive);
        Assert.Equal("child", child.Owner.Name);
    }

    [Fact]
    public void AReloadEndsTheOldSceneFirstAndSparesKeptObjects()
    {
        // The counters are static and another stage may have raised them, so they must be zeroed
        // before this stage starts its game.
        Hooks.Before = Hooks.After = 0;
        using var stage = new Stage(() => Probe.On("scene"));
        var kept = Probe.On("kept");
        kept.Owner.KeepAcrossReloads();
        var tween = kept.Owner.TweenScale(2, 1);
        var routine = kept.StartRoutine(Forever());
        var ticks = 0;
        kept.CallEvery(0.02f, 0, () => ticks++);
        stage.Step();
        stage.Heard();

        World.Reload();
        // Reloading is only a request here: nothing is torn down until the next frame runs.
        Assert.Equal("", stage.Heard());
        stage.Step();
        // Counting starts afresh after the reload, so the three ticks below can only come from a
        // repeating call that outlived the old scene.
        ticks = 0;
        stage.Step(3, 0.02f);

        Assert.Equal("scene.disable scene.destroy scene.create scene.enable scene.first", stage.Heard());
        Assert.True(kept.Exists() && tween.IsAlive && routine.IsRunning);
        Assert.Equal(3, ticks);
        Assert.Equal((1, 1), (Hooks.Before, Hooks.After));
    }

    [Fact]
    public void ObjectsCanBeAddedRemovedAndDestroyedInsideCallbacks()
    {
        using var stage = new Stage();
        var host = Probe.On("host");
        var victim = Probe.On("victim");
        // Changes the scene from within the disabling of its own object: it adds a child, ends
        // another object and removes the very component whose callback is running.
        host.WhenDisabled = () =>
        {
            // The parent is already inactive at this point, so the new probe stays uncreated until
            // the host is shown again further down.
            new SceneObject("late", host.Owner).Add<Probe>();
            victim.Owner.Destroy();
            host.Remove();
        };
        host.EveryStep = () => host.Owner.SetActive(false);
        stage.Heard();
        stage.Step(2, 0.02f);

        Assert.Equal("host.first victim.first host.disable victim.disable victim.destroy host.destroy", stage.Heard());
        host.Owner.SetActive(true);
        Assert.Equal("late.create late.enable", stage.Heard());
        Assert.DoesNotContain(host, host.Owner.Components);
    }

    [Fact]
    public void ALongListKeepsItsOrderAndPassesOverWhatLeavesDuringTheRun()
    {
        using var stage = new Stage();
        var probes = Enumerable.Range(0, 40).Select(i => Probe.On($"p{i}")).ToList();
        var early = new SceneObject("early").Add(new Probe { Order = -1 });
        var stepped = new List<string>();
        foreach (var probe in probes.Append(early))
            probe.EveryStep = () => stepped.Add(probe.Owner.Name);
        stage.Step();

        // The next one and one further on leave; the next one comes back and joins the end, for the next step.
        var once = true;
        // Runs in the middle of the pass over the list. Probes 3 and 30 have not had their turn
        // yet, so both must be missing from this step.
        probes[2].EveryStep += () =>
        {
            // Without this guard the second step would disable probe 3 again before its new turn
            // at the end.
            if (!once)
                return;
            (probes[3].Enabled, once) = (false, false);
            probes[30].Owner.SetActive(false);
        };
        probes[10].EveryStep += () => probes[3].Enabled = true;
        stepped.Clear();
        stage.Step(1, 0.02f);
        var first = string.Join(' ', stepped);
        stepped.Clear();
        stage.Step(1, 0.02f);

        var all = Enumerable.Range(0, 40).Where(i => i is not 3 and not 30).Select(i => $"p{i}");
        Assert.Equal(string.Join(' ', all.Prepend("early")), first);
        // Having left and come back, probe 3 has lost its old place and now steps after p39.
        Assert.Equal(string.Join(' ', all.Prepend("early").Append("p3")), string.Join(' ', stepped));
    }

    [Fact]
    public void SearchesRunDepthFirstInSiblingOrder()
    {
        using var stage = new Stage();
        var root = new SceneObject("root");
        var deep = root.AddChild("first").AddChild("deep").Add<Probe>();
        var hidden = root.AddChild("hidden").Inactive();
        var inHidden = hidden.AddChild("inside").Add<Probe>();
        var (own, second) = (root.Add<Probe>(), root.Add<Probe>());

        // An object's own components come before those of its children, so the two on the root
        // precede the deep one although they were added later.
        Assert.Equal([own, second, deep], World.FindAll<Probe>());
        Assert.Equal([own, second, deep, inHidden], World.FindAll<Probe>(includeInactive: true));
        Assert.Same(deep, root.Child("first")!.GetBelow<Probe>());
        Assert.Same(hidden, root.Child("hidden"));
        // Looking up a child by name goes one level down only, and it finds inactive children too.
        Assert.Null(root.Child("deep"));
    }

    [Fact]
    public void AFaultInOneCallbackSparesTheOthersAndFailsAHeadlessRun()
    {
        using var stage = new Stage();
        Probe.On("faulty").EveryStep = () => throw new InvalidDataException("boom");
        var sound = Probe.On("sound");

        // A frame of one and a half steps holds exactly one step, with a margin against rounding.
        // The stage collects the fault and throws its own exception type, which carries the
        // original message.
        Assert.Contains("boom", Assert.Throws<InvalidOperationException>(() => stage.Step(1, 0.02f * 1.5f)).Message);
        Assert.Equal(1, sound.Steps);
    }

    [Fact]
    public void CloningRedirectsWhatPointsInsideAndKeepsWhatPointsOutside()
    {
        using var stage = new Stage();
        var outside = new SceneObject("outside");
        var original = new SceneObject("card").Inactive().Add<Card>();
        var part = original.Owner.AddChild("part");
        original.Parts.AddRange([part, outside]);
        original.Button = part.AddButton(original.Press);
        // This handler is a closure rather than a method of a component in the tree. Pressing the
        // copy's button must add its hundred to neither count.
        original.Button.Clicked += () => original.Presses += 100;

        var copy = original.Clone();
        copy.Button.Invoke();

        Assert.Equal([copy.Owner.Child("part")!, outside], copy.Parts);
        Assert.Equal([part, outside], original.Parts);
        // The button's action was bound to the original's method; one press on the copy counts
        // there, so the delegate's target was redirected along with the parts.
        Assert.Equal((1, 0), (copy.Presses, original.Presses));
        Assert.NotEqual(original.Id, copy.Id);
    }

    [Fact]
    public void PlacementSurvivesReparentingMirroringAndZeroScales()
    {
        using var stage = new Stage();
        var parent = new SceneObject("parent") { Position = new(3, 1), LocalAngle = 90, LocalScale = new(2) };
        var child = new SceneObject("child") { Position = new(5, 5) };

        child.Add<Probe>();
        stage.Step();
        stage.Heard();

        child.SetParent(parent, keepWorldPlacement: true);
        Assert.Equal("", stage.Heard());
        Assert.True(Vector2.Distance(new(5, 5), child.Position) < 1e-4f);
        // The parent is turned by 90 degrees and doubled in size, so keeping the world placement
        // means that the child's local angle and scale have to cancel both.
        Assert.Equal((0, Vector2.One), (child.Angle, child.WorldScale));

        parent.Yaw = 180;
        // The child lies 2 to the right of the parent's X of 3, and the yaw mirrors that to 3 - 2
        // = 1. The mirroring must follow the turn by 90 degrees; done before it, X would stay at
        // 5.
        Assert.Equal(1, child.Position.X, 3);

        // A scale of zero has no inverse, so a world position cannot be converted by plain
        // division; the local result must still be a finite number.
        parent.SetScale(0);
        child.Position = new(7, 7);
        Assert.True(float.IsFinite(child.LocalPosition.X));
    }

    [Theory]
    [InlineData("-0", "0")]
    [InlineData("0", "-0")]
    [InlineData("1e-45", "-3.5")]
    [InlineData("-123456.7", "3e38")]
    [InlineData("Infinity", "1")]
    [InlineData("2", "NaN")]
    public void UndoingAnUntransformedPlacementGivesWhatItsInverseGivesBitForBit(string xText, string yText)
    {
        using var stage = new Stage();
        var (x, y) = (float.Parse(xText, CultureInfo.InvariantCulture), float.Parse(yText, CultureInfo.InvariantCulture));
        var parent = new SceneObject("parent");
        Matrix3x2.Invert(parent.ToWorld, out var inverse);

        // Handing back the point as it is would not match: an infinite X times the matrix's zero
        // makes Y NaN, and adding a zero offset can turn -0 into 0.
        var (local, expected) = (parent.WorldToLocal(new(x, y)), Vector2.Transform(new(x, y), inverse));

        // Bits are compared because float equality takes -0 and 0 for the same value.
        Assert.Equal(
            (BitConverter.SingleToInt32Bits(expected.X), BitConverter.SingleToInt32Bits(expected.Y)),
            (BitConverter.SingleToInt32Bits(local.X), BitConverter.SingleToInt32Bits(local.Y)));
    }

    /// <summary>
    /// Never ends by itself, so a routine running it stops only when something else stops it.
    /// </summary>
    static IEnumerator Forever()
    {
        while (true)
            yield return null;
    }

    /// <summary>Counts the start-up hooks, which must run once for a game, however often its scene is reloaded.</summary>
    static class Hooks
    {
        public static int Before, After;

        [BeforeFirstScene]
        static void CountBefore() => Before++;

        [AfterFirstScene]
        static void CountAfter() => After++;
    }

    sealed class Card : Component
    {
        public readonly List<SceneObject> Parts = [];
        public UiButton Button = null!;
        public int Presses;

        public void Press() => Presses++;
    }
}
