/*
 * Steps a headless host frame by frame and checks where tweens, sequences, paths, punches and
 * shakes leave a box and which callbacks ran. A frame is a sixtieth of a second, so 15 steps are a
 * quarter of a second. xUnit builds a new instance for each case, so the host, the box at the
 * origin and the list of calls start fresh. Most tests hand delegates from Note to a tween,
 * advance the host, then compare the list and the transform.
 */
namespace Engine.Tests;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Stays above the box, because field initialisers run from top to bottom and this way the host
    /// exists before the box is made.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Transform box = new SceneObject("Box").Transform;
    private readonly List<string> calls = [];

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.0761f)]
    [InlineData(Ease.InOutSine, 0.1464f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    [InlineData(Ease.OutExpo, 0.8232f)]
    [InlineData(Ease.InBack, -0.0641f)]
    [InlineData(Ease.OutElastic, 0.9116f)]
    [InlineData(Ease.OutBounce, 0.4727f)]
    public void FollowsItsEaseAndEndsExactlyOnTime(Ease ease, float atAQuarter)
    {
        var tween = box.MoveXTo(1, 1).SetEase(ease);

        // Frame 15 of 60 is a quarter of the way: OutQuad, for one, gives 1 - 0.75 * 0.75 =
        // 0.4375. The tween must then end on exactly the 60th frame, and its last value is
        // compared without a tolerance.
        host.Step(15);
        Assert.Equal(atAQuarter, box.Position.X, 0.001f);
        Assert.Equal(45, host.StepUntil(() => !tween.IsActive));
        Assert.Equal(1, box.Position.X);
    }

    /// <summary>
    /// Times before the first key or after the last give that key's value. Halfway between two keys
    /// the value is halfway between theirs: (1.5 + 1) / 2 = 1.25 at 0.75.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0.25f, 0.75f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(0.75f, 1.25f)]
    [InlineData(2, 1)]
    public void ASmoothCurvePassesThroughItsKeysAndHoldsItsEnds(float time, float value) =>
        Assert.Equal(value, Curve.Smooth((0, 0), (0.5f, 1.5f), (1, 1)).Evaluate(time), 0.001f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CompletingAsItStartsStillReachesTheEnd(bool isPath)
    {
        // From x = 1 the relative move by 2 and the path to x = 3 share one end, so a single
        // assertion serves both. Completing inside OnStart is the early case: the end must already
        // be known by then.
        box.Position = Vector3.UnitX;
        var tween = isPath ? box.MoveAlong([new Vector3(3, 0, 0)], 1) : box.MoveXTo(2, 1).SetRelative();
        tween.OnStart(tween.Complete).OnComplete(() => calls.Add("done"));

        host.Step();

        Assert.Equal(3, box.Position.X);
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void ACurveEaseMayOvershootAndComeBack()
    {
        // The ease decides the final value too: its curve ends at 0, so the box finishes where it
        // began and not at 10. At the peak of 2 it stands at twice the distance, 20.
        box.MoveXTo(10, 1).SetEase(Curve.Straight((0, 0), (0.5f, 2), (1, 0)));

        host.StepSeconds(0.5f);
        Assert.Equal(20, box.Position.X, 0.01f);
        host.StepSeconds(0.5f);
        Assert.Equal(0, box.Position.X);
    }

    [Fact]
    public void AtTimeScaleZeroOnlyUnscaledTweensRunAndTheOthersResumeLater()
    {
        box.MoveXTo(1, 0.5f);
        box.MoveYTo(1, 0.5f).SetUnscaled();

        // The host goes on stepping at scale zero, so the second that passes finishes the unscaled
        // move while the other has not advanced at all. It then needs its full half second.
        Time.Scale = 0;
        host.StepSeconds(1);
        Assert.Equal(Vector3.UnitY, box.Position);
        Time.Scale = 1;
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(1, 1, 0), box.Position);
    }

    [Fact]
    public void ADelayedRelativeTweenStartsFromWhereTheObjectIsByThen()
    {
        box.MoveXTo(2, 0.5f).SetRelative().SetDelay(0.5f).OnStart(Note("start"));
        // The delay is 30 frames, so after 29 the tween has not started and has not read its
        // origin. The box moved to 5 therefore ends at 5 + 2 = 7 on frame 60, not at 2.
        host.Step(29);
        Assert.Empty(calls);

        box.Position = new Vector3(5, 0, 0);
        host.Step(31);
        Assert.Equal((7, 1), (box.Position.X, calls.Count));
    }

    [Theory]
    [InlineData(LoopType.Restart, 0.25f, 1)]
    [InlineData(LoopType.Yoyo, 0.75f, 0)]
    public void TweensAndSequencesLoop(LoopType type, float earlyInSecondPass, float end)
    {
        // Both animations cover 0 to 1 in a linear second, one on x and one on y, so the box stays
        // on the diagonal if a sequence loops as a single tween does. At 1.25 seconds Restart is
        // at 0.25 again, and Yoyo is on its way back at 0.75.
        box.MoveXTo(1, 1).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(Note("tween"));
        Tweens.Sequence(box).Append(box.MoveYTo(0.5f, 0.5f).SetEase(Ease.Linear)).Append(box.MoveYTo(1, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, type).OnComplete(Note("sequence"));

        host.StepSeconds(1.25f);
        Assert.Equal(0, Vector3.Distance(new Vector3(earlyInSecondPass, earlyInSecondPass, 0), box.Position), 0.001f);
        host.StepSeconds(1);
        Assert.Equal(new Vector3(end, end, 0), box.Position);
        Assert.Equal(["tween", "sequence"], calls);
    }

    [Fact]
    public void ASequencePlaysAppendsJoinsAndInsertsOnOneTimeLine()
    {
        // Reads the frame count when the callback runs, not when it is made, so each entry tells
        // the frame it was called on.
        Action At(string name) => () => calls.Add($"{name} {Time.FrameCount}");
        // Join starts the scale together with the move, so the sequence is 1 second long before
        // the interval is appended. The callback and the second move then fall at 1.5 seconds,
        // frame 90, in the order they were added, and the end at 2 seconds, frame 120.
        Tweens.Sequence(box)
            .Append(box.MoveXTo(1, 0.5f).OnComplete(At("move")))
            .Join(box.ScaleTo(2, 1).OnComplete(At("scale")))
            .AppendInterval(0.5f)
            .AppendCallback(At("callback"))
            .Append(box.MoveXTo(1, 0.5f).SetRelative().OnStart(At("again")))
            .InsertCallback(0.25f, At("insert"))
            .OnComplete(At("done"));

        host.StepSeconds(3);

        Assert.Equal(["insert 15", "move 30", "scale 60", "callback 90", "again 90", "done 120"], calls);
        Assert.Equal(2, box.Position.X);
    }

    [Fact]
    public void ALoopingSequenceCallsBackOnceInEveryPass()
    {
        // A pass of 0.11 seconds is 6.6 frames, so it ends inside a frame. The last callback of
        // one pass and the first of the next come due in that same step, and neither may be lost
        // or doubled.
        Tweens.Sequence(box).AppendCallback(Note("first")).AppendInterval(0.11f).AppendCallback(Note("last")).SetLoops(2);

        host.StepSeconds(1);

        Assert.Equal(["first", "last", "first", "last"], calls);
    }

    [Fact]
    public void PlayingBackwardsDoesNotRepeatTheCallbacksOfAnInnerSequence()
    {
        // The inner sequence lasts half a second, so the second pass of the outer one plays it
        // backwards and crosses the end of the move again. The box must return to 0 without a
        // second "moved".
        var inner = Tweens.Sequence(box).Append(box.MoveXTo(1, 0.2f).OnComplete(Note("moved"))).AppendInterval(0.3f);
        Tweens.Sequence(box).Append(inner).SetLoops(2, LoopType.Yoyo);

        host.StepSeconds(1);

        Assert.Equal(["moved"], calls);
        Assert.Equal(0, box.Position.X);
    }

    [Fact]
    public void CompletingFromInsideAnUpdateCompletesOnce()
    {
        var tween = box.MoveXTo(1, 1).OnComplete(Note("done"));
        // The tween completes itself during its own update, so the frame that is under way must
        // not complete it again. The later step and the call on the ended handle must add nothing
        // either.
        tween.OnUpdate(tween.Complete);

        host.Step(2);
        tween.Complete();

        Assert.Equal(["done"], calls);
        Assert.Equal(1, box.Position.X);
    }

    [Theory]
    [InlineData("handle")]
    [InlineData("target")]
    [InlineData("destruction")]
    [InlineData("scene change")]
    public void AnEndedTweenStaysWhereItIsAndNeverCompletes(string endedBy)
    {
        var tween = box.MoveXTo(1, 1).OnComplete(Note("done"));
        // The sequence has no target of its own, but its member moves the box. Killing only the
        // handle leaves it running, so "nested" is recorded, while the other three endings reach
        // the member through the box or the scene.
        Tweens.Sequence(null).Append(box.MoveYTo(1, 1).OnComplete(Note("nested")));
        host.Step(5);
        switch (endedBy)
        {
            case "handle": tween.Kill(); break;
            case "target": box.KillTweens(); break;
            case "destruction": EngineObject.Destroy(box.SceneObject); break;
            default: host.OpenScene(() => { }); break;
        }

        host.Step();
        // Taken one step after the ending, so the two seconds that follow would show any further
        // movement.
        var x = box.LocalPosition.X;
        host.StepSeconds(2);

        Assert.Equal((x, false), (box.LocalPosition.X, tween.IsActive));
        Assert.Equal(endedBy == "handle" ? ["nested"] : [], calls);
    }

    [Fact]
    public void AnObjectIsKnownToBeTweenedExactlyWhileOneOfItsTweensOrSequenceMembersRuns()
    {
        var other = new SceneObject("Other").Transform;
        var seen = new List<bool>();
        box.MoveXTo(1, 0.1f);
        other.MoveXTo(1, 1);
        seen.Add(box.IsTweening());
        host.StepSeconds(0.2f);
        seen.Add(box.IsTweening());

        // The sequence belongs to the other object, yet the box counts as tweened while its member
        // runs. Killing the tweens of the box must not end the other object's own one-second move,
        // which the last assertion relies on.
        Tweens.Sequence(other).Append(box.MoveYTo(1, 1)).Append(other.MoveYTo(1, 1));
        host.Step();
        seen.Add(box.IsTweening());
        box.KillTweens();
        seen.Add(box.IsTweening());
        host.Step(2);
        box.MoveXTo(2, 1);
        seen.Add(box.IsTweening());

        Assert.Equal([true, false, true, false, true], seen);
        Assert.True(other.IsTweening());
    }

    [Fact]
    public void AStaleHandleCannotTouchTheTweenThatReusesItsState()
    {
        // A move of zero length is over after one step, so its state is free when the fresh tween
        // is made. Calls through the old handle, or through a default one, must then do nothing,
        // or "stale" would be recorded and the move to 2 cut short.
        var stale = box.MoveXTo(1, 0);
        host.Step();
        var fresh = box.MoveXTo(2, 0.1f);

        stale.OnComplete(Note("stale")).Kill();
        default(Tween).Complete();
        Assert.True(fresh.IsActive);
        host.StepSeconds(0.1f);

        Assert.Equal(2, box.Position.X);
        Assert.Empty(calls);
    }

    [Fact]
    public void AFaultyTweenIsReportedOnceAndTheOthersGoOn()
    {
        // Makes the host log the exception instead of throwing it into the test. The setter would
        // throw on each of the six frames, so a single entry shows that the tween was dropped
        // after its first fault.
        host.ThrowsOnFault = false;
        Tweens.Value(box, 0, 1, 1, _ => throw new InvalidOperationException());
        box.MoveXTo(1, 0.1f);

        host.StepSeconds(0.1f);

        Assert.Single(host.Logged);
        Assert.Equal(1, box.Position.X);
    }

    [Theory]
    [InlineData(PathType.Linear, 2, 4)]
    [InlineData(PathType.CatmullRom, 2, 4.5f)]
    [InlineData(PathType.CubicBezier, 2, 3)]
    public void APathRunsFromTheObjectToItsLastPoint(PathType type, float middleX, float middleY)
    {
        // The path starts at the box, at the origin. The linear one is 12 long, so half of it ends
        // at (2, 4). Catmull-Rom bulges to (9 * 4 + 9 * 4) / 16 = 4.5, and Bezier takes the first
        // two points as controls, which gives (3 * 4 + 3 * 4) / 8 = 3.
        box.MoveAlong([new(0, 4, 0), new(4, 4, 0), new(4, 0, 0)], 1, type).SetEase(Ease.Linear);

        host.StepSeconds(0.5f);
        Assert.Equal(0, Vector3.Distance(new Vector3(middleX, middleY, 0), box.Position), 0.01f);
        host.StepSeconds(0.5f);
        Assert.Equal(new Vector3(4, 0, 0), box.Position);
    }

    [Fact]
    public void OverlappingPunchesAndShakesSettleOnTheRestingValue()
    {
        box.PunchScale(Vector3.One, 0.4f);
        host.Step(6);
        Assert.Equal(2, box.LocalScale.X, 0.001f);

        // Starts while the punch still holds the scale at 2. Taking that as the resting value
        // would leave the box enlarged once both have ended.
        box.ShakeScale(0.5f, 1, vibrato: 20);
        box.ShakePosition(0.5f, 3);
        host.Step(6);
        Assert.InRange(box.Position.Length(), 1, 3.001f);
        host.StepSeconds(0.5f);

        Assert.Equal((Vector3.One, Vector3.Zero), (box.LocalScale, box.Position));
        // The game's generator still gives the first number of its seed, so the shakes have drawn
        // nothing from it.
        Assert.Equal(new Random(host.Options.Seed).NextSingle(), Rng.Value);
    }

    [Fact]
    public void AValueMadeOnceIsReadWhenItsTweenBeginsAndSetAtEachStep()
    {
        var (start, set) = (5f, new List<float>());
        var value = new TweenedValue(() => start, set.Add);
        Tweens.Value(box, value, 1, 0.05f).SetDelay(0.05f).SetEase(Ease.Linear);
        // Changed during the delay: the getter is read when the tween begins, so the first value
        // set is 2 and not 5.
        start = 2;
        host.StepSeconds(0.1f);
        Assert.Equal(2, set[0]);
        Assert.Equal(1, set[^1]);
    }

    [Fact]
    public void RunningTweensAllocateNothing()
    {
        var sprite = box.SceneObject.AddComponent<SpriteRenderer>();
        Tweens.Sequence(box).Append(box.RotateBy(720, 0.1f)).Join(sprite.ColorTo(Color.Black, 0.2f)).SetLoops(Tween.Forever);
        box.ShakePosition(9, 1);
        // Lets the tweens start before the measuring. A pass of the sequence takes 12 frames, so
        // the 30 measured ones cross loop ends as well, and the shake of nine seconds outlasts
        // them.
        host.Step(30);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AShakeAndASequenceAllocateNothingOnceTheyHaveRunOnOtherStates()
    {
        var sprite = box.SceneObject.AddComponent<SpriteRenderer>();
        void Play()
        {
            box.ShakePosition(1, 1, vibrato: 60);
            Tweens.Sequence(box).Append(box.ScaleTo(2, 0.1f)).Append(box.ScaleTo(0, 0.1f)).Join(sprite.FadeTo(0, 0.1f));
        }

        void Move()
        {
            box.MoveXTo(1, 0.1f);
            box.MoveYTo(1, 0.1f);
        }

        Move();
        Play();
        host.StepSeconds(1.1f);

        // The shake ends last and the sequence before it, so the moves now take the states that held their lists.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Move();
        Play();
        host.StepSeconds(1.1f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private Action Note(string name) => () => calls.Add(name);
}
