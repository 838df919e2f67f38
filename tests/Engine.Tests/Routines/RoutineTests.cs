/*
 * Drives routines through a headless host frame by frame and checks how long waits last, what ends
 * a routine, and how faults, stale handles and allocation behave. Most tests start routines on the
 * shared probe, step the host, then look at the handles or at a list of recorded calls. The
 * private helpers at the end supply the bodies: Waiting gives an enumerator, the others give async
 * steps, so a test with an asSteps flag covers both forms of the same behaviour.
 */
namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the host exists before the probe is added; swapping
    /// the two fields would reverse that.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Probe owner = Probe.Add();

    public void Dispose() => host.Dispose();

    public static TheoryData<string, float, int, bool> Waits()
    {
        // Each row is a kind of wait, the time scale, the expected number of frames and the form
        // of the routine. A frame lasts 1/60 s, so one second takes 60 frames at scale 1 and 120
        // at scale 0.5, while a real second takes 60 even at scale 0. "Nested" is half a second
        // plus one frame, 30 + 1 = 31.
        var data = new TheoryData<string, float, int, bool>();
        foreach (var asSteps in (bool[])[false, true])
        {
            data.Add("frame", 1, 1, asSteps);
            data.Add("end of frame", 0, 1, asSteps);
            data.Add("no seconds", 1, 1, asSteps);
            data.Add("second", 1, 60, asSteps);
            data.Add("second", 0.5f, 120, asSteps);
            data.Add("real second", 0, 60, asSteps);
            data.Add("until", 0, 7, asSteps);
            data.Add("until already true", 1, 0, asSteps);
            data.Add("while", 1, 4, asSteps);
            data.Add("nested", 1, 31, asSteps);
            data.Add("other routine", 1, 30, asSteps);
        }

        return data;
    }

    /// <summary>An enumerator and async steps wait alike; steps nest by awaiting other steps.</summary>
    [Theory]
    [MemberData(nameof(Waits))]
    public void FramesAWaitTakes(string kind, float timeScale, int frames, bool asSteps)
    {
        Time.Scale = timeScale;
        // The last arm serves "other routine" and starts that routine right here, before the one
        // that waits for it. Both then count the same 30 frames.
        var wait = kind switch
        {
            "frame" => Wait.Frame,
            "end of frame" => Wait.EndOfFrame,
            "no seconds" => Wait.Seconds(0),
            "second" => Wait.Seconds(1),
            "real second" => Wait.RealSeconds(1),
            "until" => Wait.Until(() => Time.FrameCount == 7),
            "until already true" => Wait.Until(() => true),
            "while" => Wait.While(() => Time.FrameCount < 4),
            "nested" => Wait.For(Waiting(Wait.For(Waiting(Wait.Seconds(0.5f))), Wait.Frame)),
            _ => Wait.For(owner.StartRoutine(Waiting(Wait.Seconds(0.5f)))),
        };
        // Nested steps await other steps directly, so this case leaves the wait built above
        // unused. The inner Nesting has nothing to await afterwards, which must cost no frame, or
        // the sum would not stay at 31.
        var routine = !asSteps ? owner.StartRoutine(Waiting(wait))
            : kind == "nested" ? owner.StartRoutine(Nesting(Nesting(Awaiting(Wait.Seconds(0.5f))), Wait.Frame))
            : owner.StartRoutine(Awaiting(wait));
        // StepUntil gives the number of frames stepped, which is 0 when the routine has already
        // ended inside StartRoutine, as with a condition that is true from the start.
        Assert.Equal(frames, host.StepUntil(() => !routine.IsRunning));
    }

    [Fact]
    public void AScaledWaitHoldsAtTimeScaleZeroAndGoesOnAfterwards()
    {
        // Of the 60 frames this wait needs, 20 pass before the stop. The 200 frames at scale zero
        // count for nothing, which leaves 40.
        var routine = owner.StartRoutine(Waiting(Wait.Seconds(1)));
        host.Step(20);
        Time.Scale = 0;
        host.Step(200);
        Time.Scale = 1;
        Assert.Equal(40, host.StepUntil(() => !routine.IsRunning));
    }

    [Fact]
    public void ARoutineStartedInUpdateResumesInTheNextFrame()
    {
        Routine? routine = null;
        // The hook runs in each Update, so ??= keeps it from starting a second routine. The first
        // frame starts the routine and the second resumes it. Until then the variable is null,
        // which the pattern below does not match, so stepping cannot end too early.
        owner.Hook = ("Update", self => routine ??= self.StartRoutine(Waiting(Wait.Frame)));
        Assert.Equal(2, host.StepUntil(() => routine is { IsRunning: false }));
    }

    [Theory]
    [InlineData("stop", false, false)]
    [InlineData("stop all", false, false)]
    [InlineData("deactivate and reactivate", false, false)]
    [InlineData("destroy", false, false)]
    [InlineData("disable the component", true, false)]
    [InlineData("stop", false, true)]
    [InlineData("stop all", false, true)]
    [InlineData("deactivate and reactivate", false, true)]
    [InlineData("destroy", false, true)]
    [InlineData("disable the component", true, true)]
    public void WhatEndsARoutine(string action, bool survives, bool asSteps)
    {
        // Set by the condition of the last wait. The assignment also yields true, so that wait
        // passes as soon as it is reached, and the flag stays false if the routine ended before.
        var finished = false;
        var routine = asSteps
            ? owner.StartRoutine(Nesting(Awaiting(Wait.Seconds(0.1f)), Wait.Until(() => finished = true)))
            : owner.StartRoutine(Waiting(Wait.Seconds(0.1f), Wait.Until(() => finished = true)));
        switch (action)
        {
            case "stop": routine.Stop(); break;
            case "stop all": owner.StopAllRoutines(); break;
            case "destroy": EngineObject.Destroy(owner); break;
            case "disable the component": owner.Enabled = false; break;
            // Activating the object again before any frame shows that the routine is ended for
            // good and not merely paused.
            default:
                owner.SceneObject.SetActive(false);
                owner.SceneObject.SetActive(true);
                break;
        }

        // The wait of 0.1 s takes about 6 frames, so 20 leave a surviving routine ample time to
        // finish.
        host.Step(20);
        Assert.Equal(survives, finished);
    }

    [Theory]
    [InlineData("condition", false)]
    [InlineData("condition", true)]
    [InlineData("nested steps", true)]
    public void AThrowingRoutineEndsAloneAndIsReported(string where, bool asSteps)
    {
        // Lets the fault reach the log, where the test counts it, instead of breaking off the
        // step.
        host.ThrowsOnFault = false;
        var failing = Wait.Until(() => throw new InvalidDataException());
        // Each variant waits one frame and then throws within that same frame, so a single step is
        // enough to end it. The nested variant throws two levels down, and the exception has to
        // travel through the outer steps.
        var faulty = !asSteps ? owner.StartRoutine(Waiting(Wait.Frame, failing))
            : where == "condition" ? owner.StartRoutine(Awaiting(Wait.Frame, failing))
            : owner.StartRoutine(Nesting(Throwing()));
        // Waits two frames and is therefore still running after the single step, unless the
        // neighbour's fault took it down too.
        var sound = asSteps ? owner.StartRoutine(Awaiting(Wait.Frame, Wait.Frame)) : owner.StartRoutine(Waiting(Wait.Frame, Wait.Frame));
        host.Step();
        Assert.Equal((false, true), (faulty.IsRunning, sound.IsRunning));
        Assert.Equal(LogLevel.Error, Assert.Single(host.Logged).Level);
    }

    [Fact]
    public void StepsBeginWhenStartedAndNotBefore()
    {
        var calls = new List<string>();
        // An ordinary async method would run up to its first await at this call. Steps stay
        // untouched until StartRoutine, hence "called" comes before "began".
        var steps = Noting(calls, "began");
        calls.Add("called");
        owner.StartRoutine(steps);
        host.Step();
        Assert.Equal(["called", "began", "resumed"], calls);
        // Steps can be started once only; a second start throws even though the first run is over.
        Assert.Throws<InvalidOperationException>(() => owner.StartRoutine(steps));
    }

    /// <summary>The state of an ended routine serves the next one, so an old handle must not reach the new routine.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHandleOutlivesItsRoutine(bool asSteps)
    {
        var ended = asSteps ? owner.StartRoutine(Awaiting(Wait.Frame)) : owner.StartRoutine(Waiting(Wait.Frame));
        host.Step(2);
        var next = asSteps ? owner.StartRoutine(Awaiting(Wait.Seconds(1))) : owner.StartRoutine(Waiting(Wait.Seconds(1)));
        // Waiting for a routine that has already ended must finish, and must not wait for the one
        // started after it.
        var waiting = owner.StartRoutine(Awaiting(Wait.For(ended)));
        ended.Stop();
        host.Step();
        // Stopping the old handle has left the new routine running. A default handle belongs to no
        // routine and reads as not running.
        Assert.Equal((false, true, false, false), (ended.IsRunning, next.IsRunning, waiting.IsRunning, default(Routine).IsRunning));
        default(Routine).Stop();
        // No step follows the start, so waiting for a default handle has to end within
        // StartRoutine itself.
        Assert.False(owner.StartRoutine(Awaiting(Wait.For(default(Routine)))).IsRunning);
    }

    /// <summary>A routine that ends itself from inside its steps, nested or not, stops there and can be followed by another.</summary>
    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    public void StepsThatEndTheirOwnRoutine(string how)
    {
        var calls = new List<string>();
        // Declared apart from its assignment because the lambda captures it. Ending waits a frame
        // before it calls the lambda, so by then StartRoutine has returned and the variable holds
        // the real handle.
        Routine routine = default;
        routine = owner.StartRoutine(Nesting(Ending(calls, () =>
        {
            if (how == "stop")
            {
                routine.Stop();
            }
            else
            {
                owner.SceneObject.SetActive(false);
            }
        })));
        // The steps end themselves in the first frame. The other two give a wrongly surviving
        // routine time to write "went on".
        host.Step(3);
        // Undoes the deactivation, so that the next routine starts on an active object.
        owner.SceneObject.SetActive(true);
        var next = owner.StartRoutine(Noting(calls, "next"));
        host.Step(2);
        Assert.Equal(["ending", "next", "resumed"], calls);
        Assert.Equal((false, false), (routine.IsRunning, next.IsRunning));
    }

    [Fact]
    public void StepsAllocateNothingOnceTheyHaveRun()
    {
        // Not the probe, which writes down every update.
        owner.SceneObject.SetActive(false);
        var quiet = new SceneObject("Quiet").AddComponent<SpriteRenderer>();
        // Two routines overlap, each with steps inside steps. The longer takes about 1 + 6 + 6 =
        // 13 frames, so both are over within the 20 and the next run starts with none left.
        void Run()
        {
            quiet.StartRoutine(Pausing(0.05f));
            quiet.StartRoutine(Pausing(0.1f));
            host.Step(20);
        }

        // The first run pays for whatever is created once and then reused; the second must get by
        // with that.
        Run();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// Hands a continuation to the awaiter directly, with no routine there to resume it.
    /// </summary>
    [Fact]
    public void StepsAreAwaitedOnlyInARoutine() =>
        Assert.Throws<NotSupportedException>(() => Wait.Frame.GetAwaiter().OnCompleted(() => { }));

    /// <summary>
    /// AsEnumerable selects the generic enumerator; the array's own GetEnumerator returns the
    /// untyped one.
    /// </summary>
    private static IEnumerator<Wait> Waiting(params Wait[] waits) => waits.AsEnumerable().GetEnumerator();

    private static async Steps Awaiting(params Wait[] waits)
    {
        foreach (var wait in waits)
        {
            await wait;
        }
    }

    /// <summary>
    /// The inner steps are created by the caller but begin only when awaited here. With nothing in
    /// after, the second await ends at once.
    /// </summary>
    private static async Steps Nesting(Steps inner, params Wait[] after)
    {
        await inner;
        await Awaiting(after);
    }

    private static async Steps Noting(List<string> calls, string name)
    {
        calls.Add(name);
        await Wait.Frame;
        calls.Add("resumed");
    }

    private static async Steps Ending(List<string> calls, Action end)
    {
        await Wait.Frame;
        calls.Add("ending");
        end();
        // Never resumes when the routine was ended by the call above, so the entry below must not
        // appear in the list.
        await Wait.Frame;
        calls.Add("went on");
    }

    private static async Steps Pausing(float seconds)
    {
        await Wait.Frame;
        await Pausing(seconds, Wait.Seconds(seconds));
    }

    private static async Steps Pausing(float seconds, Wait wait)
    {
        await wait;
        await Wait.Seconds(seconds);
    }

    private static async Steps Throwing()
    {
        await Wait.Frame;
        throw new InvalidDataException();
    }
}
