/*
 * Covers trees that are cloned from a template, ended, and then taken up again instead of being
 * built anew. A template is authored outside the scene, its clones are destroyed, and a frame must
 * run before an ended tree counts as kept. The tests then ask for another clone and check that the
 * same object returns with fresh state, a fresh place in the running order and the template's
 * wiring.
 */
namespace Keldmark.Engine.Tests;

public sealed class ReuseTests
{
    [Fact]
    public void AnEndedCloneTakenUpAgainBeforeItsFirstFrameStartsAfterThoseThatCameBeforeItsReturn()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("kept"))[0];
        var spawner = Probe.On("spawner");
        spawner.EveryStep = () =>
        {
            // Clears itself so that the objects below are made in one step only.
            spawner.EveryStep = null;
            Probe.On("before").WhenFirst = () => template.CloneOrReuse();
            // This clone first stood in line between "before" and "after". Taken up again by the
            // first frame of "before", it must give up that place and start once, behind "after".
            template.CloneOrReuse().Destroy();
            Probe.On("after");
        };

        stage.Step(5);

        var firstFrames = stage.Heard().Split(' ').Where(heard => heard.EndsWith(".first", StringComparison.Ordinal));
        Assert.Equal(["spawner.first", "before.first", "after.first", "kept.first"], firstFrames);
    }

    [Fact]
    public void OnlyTreesThatKeptTheirTemplatesShapeAreTakenUpAgainAndNoneOutlivesItsScene()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("body", Probe.On("monster").Owner))[0];
        var (whole, lost) = (template.CloneOrReuse(), template.CloneOrReuse());
        // Losing its child makes this clone differ from the template, so its end must not put it
        // among the kept trees.
        lost.Children[0].Destroy();
        stage.Step();
        whole.Destroy();
        lost.Destroy();
        stage.Step();

        Assert.Same(whole, template.CloneOrReuse());
        // Two trees ended and one was taken up; zero left shows that the damaged one was turned
        // away.
        Assert.Equal(0, template.KeptTreeCount);

        whole.Destroy();
        stage.Step();
        Assert.Equal(1, template.KeptTreeCount);
        World.Reload();
        stage.Step();
        Assert.Equal(0, template.KeptTreeCount);
    }

    [Fact]
    public void AnEndAskedForTwiceDoesNotEndTheNewLifeOfATreeTakenUpInBetween()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("kept"))[0];
        var kept = template.CloneOrReuse();
        SceneObject? takenUp = null;
        var other = Probe.On("other");
        // Runs while the stage is carrying out the ends asked for below, which places the new life
        // of the kept tree between its two requests.
        other.WhenDestroyed = () => takenUp = template.CloneOrReuse();
        stage.Step();

        kept.Destroy();
        other.Owner.Destroy();
        // The second request still refers to the former life. If it were honoured after the tree's
        // return, it would destroy an object that is in use again.
        kept.Destroy();
        stage.Step();

        Assert.Same(kept, takenUp);
        Assert.True(kept.Exists());
    }

    [Fact]
    public void AComponentAddedAgainAfterItsTreesTakeUpStartsAsANewOneWould()
    {
        using var stage = new Stage();
        var template = World.Author(() => Probe.On("kept"))[0];
        var kept = template.CloneOrReuse();
        // The template has no such component, so the tree must come back without it.
        var beat = kept.Add<Beat>();
        stage.Step();
        beat.Tick();
        kept.Destroy();
        stage.Step();

        Assert.Same(kept, template.CloneOrReuse());
        Assert.DoesNotContain(beat, kept.Components);
        // Reads where the running count of ids stands, so that the component's new id can be
        // predicted as the next one.
        var newest = new SceneObject("newest").Id;
        Assert.Same(beat, kept.AddAgain(beat));
        Assert.Equal((newest + 1, true, 0), (beat.Id, beat.IsLive, beat.Beats));
        stage.Run(0.1f);

        // A tenth of a second holds five steps of 0.02. The starts are two because reuse leaves
        // that counter alone: one for each life.
        Assert.Equal((2, 5), (beat.Starts, beat.Steps));
        // Adding again is for a component that has left its tree: one that is already back, or is
        // live on another object, is refused.
        Assert.Throws<InvalidOperationException>(() => kept.AddAgain(beat));
        Assert.Throws<InvalidOperationException>(() => template.AddAgain(kept.Add<Beat>()));
    }

    // A copy of the loops would be new objects far from the rest of the tree; kept, they must still be the template's.
    [Fact]
    public void AnAnimatorTakenUpAgainKeepsItsLoopsOnlyWhileTheyAreTheTemplatesAndTheirEventsCallItsNewLife()
    {
        using var stage = new Stage();
        var template = World.Author(static () =>
        {
            var beat = new SceneObject("dancer").Add<Beat>();
            beat.Owner.Add<Animator>().Loops.Add(new AnimationLoop { Flag = "on" }.WithEvent(0.5f, beat.Tick));
        })[0];
        var (same, changed) = (template.CloneOrReuse(), template.CloneOrReuse());
        // An extra event makes this clone's loops differ from the template's, so on reuse they
        // have to be replaced rather than kept.
        changed.Require<Animator>().Loops[0].WithEvent(0.25f, changed.Require<Beat>().Tick);
        var loops = new[] { same, changed }.ToDictionary(dancer => dancer, dancer => dancer.Require<Animator>().Loops);
        foreach (var dancer in loops.Keys)
            dancer.Require<Animator>().SetFlag("on", true);
        stage.Run(1);
        same.Destroy();
        changed.Destroy();
        stage.Step();

        var takenUp = new[] { template.CloneOrReuse(), template.CloneOrReuse() };
        // Compared as sets, since the order in which kept trees are handed out does not matter
        // here.
        Assert.Equal(loops.Keys.ToHashSet(), takenUp.ToHashSet());
        Assert.Same(loops[same], same.Require<Animator>().Loops);
        Assert.NotSame(loops[changed], changed.Require<Animator>().Loops);
        stage.Run(1);
        foreach (var dancer in takenUp)
        {
            var animator = dancer.Require<Animator>();
            animator.SetFloat("rate", 1);
            // The flag is off again, the extra event is gone, and the second just run has moved no
            // beat because the loop was not on.
            Assert.Equal((false, 1, 0), (animator.GetFlag("on"), animator.Loops[0].Events.Count, dancer.Require<Beat>().Beats));
            animator.SetFlag("on", true);
        }

        // A loop lasts one second, so this passes the event at 0.5 once and stops well before its
        // next turn at 1.5.
        stage.Run(1.01f);
        Assert.All(takenUp, dancer => Assert.Equal(1, dancer.Require<Beat>().Beats));
        Assert.Equal(0, template.Require<Beat>().Beats);
    }

    sealed class Beat : Component
    {
        public int Beats;

        public int Starts { get; private set; }
        public int Steps { get; private set; }

        public void Tick() => Beats++;

        protected override void OnFirstFrame() => Starts++;

        protected internal override void OnPhysicsStep() => Steps++;

        /// <summary>
        /// Starts is left out on purpose of the reset, so that it counts over several lives.
        /// </summary>
        protected internal override void OnReuse() => (Beats, Steps) = (0, 0);
    }
}
