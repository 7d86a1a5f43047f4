/*
 * Tests components that stop taking physics steps until they are woken by hand, by a deadline or
 * by a condition. A small component notes its name at each step and then goes to sleep in the way
 * its Nap value says. The notes and the alarm are static and shared, so they are cleared before
 * each test, and reading the notes empties them.
 */
namespace Keldmark.Engine.Tests;

public sealed class SleepTests
{
    public SleepTests() => Napper.Forget();

    // Frames of half a step, until one has stepped: exactly one physics step.
    static void StepOnce(Stage stage, int times = 1)
    {
        // Counts by the clock rather than by frames: with frames of half a step no frame can hold
        // two steps, so the loop stops exactly at the goal.
        for (var goal = Clock.Step + times; Clock.Step < goal;)
            stage.Step(1, Clock.StepSeconds / 2);
    }

    [Fact]
    public void AWokenSleeperStepsInItsOwnPlaceThisStepIfItsTurnHasNotComeYet()
    {
        using var stage = new Stage();
        var nappers = Enumerable.Range(0, 40).Select(i => Napper.On($"n{i}", Napper.Sleep.ByHand)).ToList();
        nappers[5].Nap = nappers[35].Nap = Napper.Sleep.Never;
        StepOnce(stage);
        Assert.Equal(40, Napper.TakeSteps().Split(' ').Length);

        // Enough leave for their gaps to be closed, which moves the sleepers after them to other slots.
        foreach (var napper in nappers[10..22])
            napper.Enabled = false;
        nappers[30].Rouse();
        nappers[2].Rouse();
        // Called in the middle of a step, in the turn of n5. The turn of n1 is over, so it waits
        // for the next step; that of n33 is still to come, so it steps in this one.
        nappers[5].EveryStep = () =>
        {
            nappers[1].Rouse();
            nappers[33].Rouse();
        };
        StepOnce(stage);
        var second = Napper.TakeSteps();
        nappers[5].EveryStep = null;

        // One that was asleep when it left comes back awake, at the end.
        nappers[10].Enabled = true;
        StepOnce(stage);
        var third = Napper.TakeSteps();
        StepOnce(stage);

        Assert.Equal("n2 n5 n30 n33 n35", second);
        // The sleepers roused before have gone back to sleep after their one step, and n10 has
        // lost its old place by leaving.
        Assert.Equal("n1 n5 n35 n10", third);
        Assert.Equal("n5 n35", Napper.TakeSteps());
    }

    [Fact]
    public void ADeadlineWakesItsSleeperInTheStepThatReachesIt()
    {
        using var stage = new Stage();
        var napper = Napper.On("n", Napper.Sleep.ForATenth);
        var calledAt = new List<int>();
        napper.EveryStep = () => calledAt.Add(Clock.Step);
        StepOnce(stage);

        StepOnce(stage, 11);

        var first = calledAt[0];
        // A tenth of a second is five steps of 0.02. The eleven further steps reach the second
        // wake-up at 10 but not a third at 15.
        Assert.Equal([first, first + 5, first + 10], calledAt);
    }

    [Fact]
    public void AConditionWakesItsSleepersAtTheNextStepInTheirPlacesNotInTheOrderThatTheyFellAsleep()
    {
        using var stage = new Stage();
        var nappers = "abc".Select(name => Napper.On($"{name}", Napper.Sleep.Never)).ToList();
        StepOnce(stage);
        // They fall asleep one step apart in the order c, a, b, which differs from their places in
        // the list.
        foreach (var napper in new[] { nappers[2], nappers[0], nappers[1] })
        {
            napper.Nap = Napper.Sleep.UntilTheAlarm;
            StepOnce(stage);
        }

        Napper.TakeSteps();
        StepOnce(stage, 3);
        Assert.Equal("", Napper.TakeSteps());

        Napper.Alarm = true;
        StepOnce(stage);
        Assert.Equal("a b c", Napper.TakeSteps());
    }

    /// <summary>Notes each of its steps, and may go to sleep after it.</summary>
    sealed class Napper : Component
    {
        public enum Sleep { Never, ByHand, ForATenth, UntilTheAlarm }

        static readonly List<string> steps = [];
        /// <summary>
        /// One delegate for all sleepers, so that they wait on the very same condition.
        /// </summary>
        static readonly Func<bool> AlarmRings = () => Alarm;

        public static bool Alarm { get; set; }

        public Sleep Nap { get; set; }
        public Action? EveryStep { get; set; }

        public static Napper On(string name, Sleep nap) => new SceneObject(name).Add(new Napper { Nap = nap });

        /// <summary>
        /// The notes are taken only for the side effect of clearing them.
        /// </summary>
        public static void Forget() => (Alarm, _) = (false, TakeSteps());

        public static string TakeSteps()
        {
            var taken = string.Join(' ', steps);
            steps.Clear();
            return taken;
        }

        public void Rouse() => WakeSteps();

        protected internal override void OnPhysicsStep()
        {
            steps.Add(Owner.Name);
            EveryStep?.Invoke();
            // With Never no case applies, and the component simply steps again next time.
            switch (Nap)
            {
                case Sleep.ByHand:
                    SleepSteps();
                    break;
                case Sleep.ForATenth:
                    SleepStepsUntil(Clock.GameSeconds + 0.1);
                    break;
                case Sleep.UntilTheAlarm:
                    SleepStepsUntil(AlarmRings);
                    break;
            }
        }
    }
}
