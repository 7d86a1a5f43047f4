/*
 * Tests the engine's clock and what hangs on it: physics steps, routines, timed calls, tasks,
 * tweens, sequences and animation events. Frame time is saved up and spent in steps of 0.02
 * seconds, and the speed changes how many steps a frame gets. The tests choose frame lengths and
 * speeds, run the stage and compare counts, marks or positions. Small components at the end note
 * callbacks, report their start or count calls.
 */
using System.Collections;

namespace Keldmark.Engine.Tests;

public sealed class TimeTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 50)]
    [InlineData(4, 200)]
    public void SpeedChangesTheNumberOfStepsNotTheirLength(float scale, int steps)
    {
        using var stage = new Stage();
        var probe = Probe.On("a");
        probe.EveryStep = () => Assert.Equal(0.02f, Clock.Delta);
        Clock.Scale = scale;

        stage.Step(60);

        // Sixty default frames make one second, which is 50 steps of 0.02 at normal speed and 200
        // at speed 4. Frames go on even when the speed is zero.
        Assert.Equal((steps, 60), (probe.Steps, probe.Frames));
    }

    [Fact]
    public void PausingDropsTheRestOfTheFrameAndASlowFrameCannotSpiral()
    {
        using var stage = new Stage();
        var probe = Probe.On("a");
        // The frame has room for three steps at speed 4, but the first one pauses the game and the
        // other two must be dropped.
        probe.EveryStep = () => Clock.Scale = 0;
        Clock.Scale = 4;
        stage.Step();
        Assert.Equal(1, probe.Steps);

        (probe.EveryStep, Clock.Scale) = (null, 1);
        stage.Step(1, frameSeconds: 30);
        // Thirty seconds would be 1500 steps; a single frame runs five at most, so a slow frame
        // cannot make the next one slower still.
        Assert.Equal(1 + 5, probe.Steps);
    }

    [Fact]
    public void APauseFromInputNeverTurnsTimeBack()
    {
        using var stage = new Stage();
        Stage.Canvas().AddChild("pause").Stretch().AddButton().Clicked += () => Clock.Scale = 0;
        stage.Step(1, 0.035f);

        stage.Loop.Post(InputEvent.MouseChange(MouseButton.Left, down: true));
        stage.Send(InputEvent.MouseChange(MouseButton.Left, down: false));

        // One step has been run, up to 0.02, and 0.015 seconds are left over. The pause must keep
        // the time at 0.035 instead of falling back to the last step.
        Assert.Equal((0, 0.035f), (Clock.Scale, Clock.Time));
    }

    [Fact]
    public void AFaultyWaitEndsOnlyItsRoutineAndAFaultyHandlerSparesTheNext()
    {
        using var stage = new Stage();
        // Without this the stage would fail the test as soon as a callback throws.
        stage.Tolerate("boom");
        static IEnumerator Waiting()
        {
            yield return Wait.Until(() => throw new InvalidOperationException("boom"));
        }

        var routine = Probe.On("a").StartRoutine(Waiting());
        var notices = 0;
        UiCanvas.BeforeDrawing += () => throw new InvalidOperationException("boom");
        UiCanvas.BeforeDrawing += () => notices++;
        stage.Step(2);

        // The second handler is reached in both frames although the one before it throws each
        // time.
        Assert.Equal((false, 2), (routine.IsRunning, notices));
    }

    [Fact]
    public void AFrameRunsInputStepsFramesRoutinesTweensLateCallbacksAndTheCanvasNoticeInThatOrder()
    {
        using var stage = new Stage();
        var marks = new List<string>();
        var late = new SceneObject("late").Add(new Recorder { Marks = marks, Name = "late" });
        new SceneObject("early").Add(new Recorder { Marks = marks, Name = "early", Order = -1 });
        // Gets creation and first frames out of the way, so that only the recurring callbacks are
        // noted later.
        stage.Step();
        late.StartRoutine(Recorder.Routine(marks));
        Tweening.Progress(1, _ => marks.Add("tween"));
        UiCanvas.BeforeDrawing += () => marks.Add("canvas");
        // Must follow the start of the routine, which runs to its first yield at once and so has
        // already left a mark.
        marks.Clear();

        stage.Loop.Post(InputEvent.KeyChange(Key.Space, down: true));
        stage.Step(1, 0.02f);

        Assert.Equal(
            "input step:early step:late frame:early frame:late routine tween late:early late:late canvas",
            string.Join(' ', marks));
    }

    [Fact]
    public void DrawingLiesBetweenStepsButNeverAcrossAReuseOrAJump()
    {
        using var stage = new Stage();
        var mover = Probe.On("mover");
        mover.EveryStep = () => mover.Position += Vector2.UnitX;
        stage.Step(1, 0.045f);
        Assert.Equal(2, mover.Position.X);
        // The frame holds two steps and a quarter of a third, so the drawn place is a quarter of
        // the way from 1 to 2.
        Assert.Equal(1.25f, mover.Owner.DrawPosition.X, 3);

        mover.Owner.SetActive(false);
        mover.Owner.SetActive(true);
        // After a return to the scene there is no earlier place to blend from.
        Assert.Equal(mover.Position, mover.Owner.DrawPosition);

        mover.EveryStep = () => mover.Position += new Vector2(10, 0);
        stage.Step(1, 0.025f);
        // The 0.005 seconds left over and these 0.025 give one step and a half. Blending would
        // draw the object halfway along, but a move of 10 in one step counts as a jump.
        Assert.Equal(mover.Position, mover.Owner.DrawPosition);
    }

    [Fact]
    public void RoutinesNestWaitAndCleanUpWhenTheirObjectIsHidden()
    {
        using var stage = new Stage();
        var owner = Probe.On("a");
        var marks = "";

        IEnumerator Inner()
        {
            marks += "i";
            yield return Wait.RealSeconds(0.5f);
        }

        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
                marks += "r";
                yield return Wait.Seconds(0.1f);
                marks += "never";
            }
            finally
            {
                marks += "f";
            }
        }

        Clock.Scale = 0;
        owner.StartRoutine(Outer());
        // Starting a routine runs it, and the one nested in it, up to the first wait within the
        // same call.
        Assert.Equal("i", marks);
        stage.Run(2);
        owner.Owner.SetActive(false);
        // The wait in real seconds passes during the pause, the one in game seconds does not.
        // Hiding the object then disposes of the routine, which runs its finally block.
        Assert.Equal("irf", marks);
    }

    [Fact]
    public void TimedCallsResolvePerStepAndOnlyRepeatingOnesStopOnDisable()
    {
        using var stage = new Stage();
        var counter = new SceneObject("a").Add<Counter>();
        counter.CallEvery(0.02f, 0, counter.Tick);
        // Still pending after the first sixty frames, which are only four game seconds at speed 4.
        // It can therefore show that a single call survives the disabling.
        counter.CallAfter(5, counter.Ring);
        Clock.Scale = 4;
        stage.Step(60);
        Assert.InRange(counter.Ticks, 200, 201);

        counter.Enabled = false;
        counter.Enabled = true;
        counter.Ticks = 0;
        stage.Step(60);
        Assert.Equal((0, 1), (counter.Ticks, counter.Rings));

        counter.CallAfter(0.1f, counter.Ring);
        counter.CallAfter(0.1f, counter.Tick);
        // Calls are cancelled by method name, so the tick that is due at the same moment still
        // comes.
        counter.CancelCalls(nameof(Counter.Ring));
        stage.Step(60);
        Assert.Equal((1, 1), (counter.Ticks, counter.Rings));

        counter.CallEvery(0.02f, 0, counter.Tick);
        counter.Owner.Destroy();
        stage.Step();
        // Read only after the frame in which the destruction takes effect, since a last tick may
        // fall into it.
        var ticksAtTheEnd = counter.Ticks;
        stage.Step(60);
        Assert.Equal(ticksAtTheEnd, counter.Ticks);
    }

    // However many steps a frame holds, which the speed decides, the game's own course must not notice.
    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    public void WhatAStepMakesStartsWithinItAndACallMadeBetweenStepsCountsFromTheLast(float scale)
    {
        using var stage = new Stage();
        var starts = new List<(bool InStep, int StepsLate)>();
        var maker = Probe.On("maker");
        maker.EveryStep = () =>
        {
            var made = Clock.Step;
            // Notes whether the new component starts inside a physics step, and how many steps
            // after the one that made it.
            new SceneObject("made").Add(new Starter { Started = () => starts.Add((Clock.InPhysicsStep, Clock.Step - made)) });
        };
        Clock.Scale = scale;
        stage.Step(10);
        maker.EveryStep = null;
        Assert.All(starts, start => Assert.Equal((true, 0), start));

        // Ten frames leave about 0.0067 seconds unspent at either speed. Counted from the last
        // step, 0.1 seconds are five steps; counted from the frame's time, the call would come a
        // step late.
        var due = Clock.Step + 5;
        var rang = 0;
        maker.CallAfter(0.1f, () => rang = Clock.Step);
        stage.Step(30);
        Assert.Equal(due, rang);
    }

    [Fact]
    public void TasksResumeOnTheMainThreadWhilePaused()
    {
        using var stage = new Stage();
        Clock.Scale = 0;
        int? resumedOn = null;

        async Task Work()
        {
            await Clock.RealDelay(1);
            // Moves the work to a pool thread, so that the code after it shows where the engine
            // resumes a task.
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }

        var work = Work();
        stage.RunUntil(() => work.IsCompleted, realSeconds: 1e5f);

        Assert.Equal(Environment.CurrentManagedThreadId, resumedOn);
        Assert.True(Clock.RealTime >= 1);
    }

    [Fact]
    public void ASequenceTakesStartValuesLateAndCanBeSoughtBothWays()
    {
        using var stage = new Stage();
        var thing = new SceneObject("thing");
        var calls = 0;
        var sequence = new Sequence()
            .Append(thing.TweenPosition(new(10, 0), 1).Eased(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(thing.TweenPosition(new(10, 10), 1).Eased(Ease.Linear))
            .Join(thing.TweenScale(3, 0.5f))
            .Paused();

        sequence.Seek(1.5f);
        // Half a second into the second part, the move has gone from (10, 0) to (10, 5). It starts
        // where the first part ended, not where the object stood when the tween was made. The
        // joined scaling takes half a second and is just complete.
        Assert.Equal((new Vector2(10, 5), 3f, 1), (thing.Position, thing.LocalScale.X, calls));
        sequence.Seek(0.5f);
        // Seeking back into the first part also undoes the scaling that belongs to the second.
        Assert.Equal((new Vector2(5, 0), 1f), (thing.Position, thing.LocalScale.X));

        sequence.Resume();
        stage.Run(2);
        Assert.Equal((new Vector2(10, 10), false), (thing.Position, sequence.IsAlive));
    }

    [Fact]
    public void InsertedCallbacksFireOnceInTheirPlaceAndSwingsComeBackToRest()
    {
        using var stage = new Stage();
        var thing = new SceneObject("thing") { Position = new(1, 1) };
        var marks = "";
        new Sequence()
            .AppendInterval(1)
            .InsertCallback(0.5f, () => marks += "half ")
            .Insert(0, thing.TweenLocalPosition(new(5, 1), 1).Eased(Ease.Linear))
            .AppendCallback(() => marks += "end ")
            .OnComplete(() => marks += "done");
        var turner = new SceneObject("turner");
        turner.ShakePosition(new(3, 3), 0.5f);
        turner.PunchScale(Vector2.One, 0.5f);
        turner.PunchRotation(30, 0.5f);

        stage.Step(30);
        Assert.Equal("half ", marks);
        // Thirty frames are half a second, and halfway from 1 to 5 is 3.
        Assert.Equal(3, thing.Position.X, 3);
        stage.Step(40);

        Assert.Equal("half end done", marks);
        // Compared exactly: a finished shake or punch must restore the resting values, not merely
        // come near them.
        Assert.Equal((Vector2.Zero, Vector2.One, 0f), (turner.Position, turner.LocalScale, turner.LocalAngle));
        var curve = new Curve((0, 1), (1, 3), (2, 2));
        // Outside its keys the curve keeps the value of the nearest one.
        Assert.Equal((1f, 3f, 2f), (curve.Evaluate(-5), curve.Evaluate(1), curve.Evaluate(7)));
    }

    [Fact]
    public void OnlyUnscaledTweensRunWhilePausedAndAKilledOneDoesNotComplete()
    {
        using var stage = new Stage();
        var thing = new SceneObject("thing");
        var marks = "";
        Clock.Scale = 0;
        thing.PunchScale(Vector2.One, 0.3f).Unscaled().OnComplete(() => marks += "punched ");
        thing.TweenPosition(Vector2.One, 0.1f).OnComplete(() => marks += "moved ").OnKill(() => marks += "killed");

        stage.Run(1);
        thing.KillTweens();

        // The scaled tween never advanced during the pause, so killing it reports the kill but no
        // completion.
        Assert.Equal(("punched killed", Vector2.One, Vector2.Zero), (marks, thing.LocalScale, thing.Position));
    }

    [Fact]
    public void AnimationEventsFireOncePerLoopAtTheParametersSpeed()
    {
        using var stage = new Stage();
        var template = new SceneObject("a").Inactive().Add<Counter>();
        template.Owner.Add<Animator>().Loops.Add(
            new AnimationLoop { Flag = "on", SpeedParameter = "rate" }.WithEvent(0.5f, template.Tick));
        var counter = template.Clone();
        counter.Owner.SetActive(true);
        stage.Run(2);
        Assert.Equal(0, counter.Ticks);

        counter.Owner.Require<Animator>().SetFlag("on", true);
        counter.Owner.Require<Animator>().SetFloat("rate", 2);
        stage.Run(2);
        // At rate 2 the one-second loop runs four times in two seconds. The template stays at zero
        // because the clone's event calls the clone's own counter.
        Assert.Equal((4, 0), (counter.Ticks, template.Ticks));
    }

    sealed class Recorder : Component
    {
        public List<string> Marks = null!;
        public string Name = "";
        public int Order;

        protected internal override int ExecutionOrder => Order;

        public static IEnumerator Routine(List<string> marks)
        {
            while (true)
            {
                marks.Add("routine");
                yield return null;
            }
        }

        protected internal override void OnPhysicsStep()
        {
            // Marks only when the list is still empty, which shows that input is already visible
            // to the first step of the frame.
            if (Marks.Count == 0 && Keyboard.WasPressed(Key.Space))
                Marks.Add("input");
            Marks.Add("step:" + Name);
        }

        protected internal override void OnFrame() => Marks.Add("frame:" + Name);

        protected internal override void OnLateFrame() => Marks.Add("late:" + Name);
    }

    sealed class Starter : Component
    {
        /// <summary>
        /// Has to be set before the component's first frame, which calls it without a check.
        /// </summary>
        public Action Started = null!;

        protected override void OnFirstFrame() => Started();
    }

    sealed class Counter : Component
    {
        public int Ticks, Rings;

        public void Tick() => Ticks++;

        public void Ring() => Rings++;
    }
}
