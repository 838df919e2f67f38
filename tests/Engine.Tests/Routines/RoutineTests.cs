namespace Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Probe owner = Probe.Add();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("frame", 1, 1)]
    [InlineData("end of frame", 0, 1)]
    [InlineData("no seconds", 1, 1)]
    [InlineData("second", 1, 60)]
    [InlineData("second", 0.5f, 120)]
    [InlineData("real second", 0, 60)]
    [InlineData("until", 0, 7)]
    [InlineData("until already true", 1, 0)]
    [InlineData("while", 1, 4)]
    [InlineData("nested", 1, 31)]
    [InlineData("other routine", 1, 30)]
    public void FramesAWaitTakes(string kind, float timeScale, int frames)
    {
        Time.Scale = timeScale;
        var routine = owner.StartRoutine(Waiting(kind switch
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
        }));
        Assert.Equal(frames, host.StepUntil(() => !routine.IsRunning));
    }

    [Fact]
    public void AScaledWaitHoldsAtTimeScaleZeroAndGoesOnAfterwards()
    {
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
        owner.Hook = ("Update", self => routine ??= self.StartRoutine(Waiting(Wait.Frame)));
        Assert.Equal(2, host.StepUntil(() => routine is { IsRunning: false }));
    }

    [Theory]
    [InlineData("stop", false)]
    [InlineData("stop all", false)]
    [InlineData("deactivate and reactivate", false)]
    [InlineData("destroy", false)]
    [InlineData("disable the component", true)]
    public void WhatEndsARoutine(string action, bool survives)
    {
        var finished = false;
        var routine = owner.StartRoutine(Waiting(Wait.Seconds(0.1f), Wait.Until(() => finished = true)));
        switch (action)
        {
            case "stop": routine.Stop(); break;
            case "stop all": owner.StopAllRoutines(); break;
            case "destroy": EngineObject.Destroy(owner); break;
            case "disable the component": owner.Enabled = false; break;
            default:
                owner.SceneObject.SetActive(false);
                owner.SceneObject.SetActive(true);
                break;
        }

        host.Step(20);
        Assert.Equal(survives, finished);
    }

    [Fact]
    public void AThrowingRoutineEndsAloneAndIsReported()
    {
        host.ThrowsOnFault = false;
        var faulty = owner.StartRoutine(Waiting(Wait.Frame, Wait.Until(() => throw new InvalidDataException())));
        var sound = owner.StartRoutine(Waiting(Wait.Frame, Wait.Frame));
        host.Step();
        Assert.Equal((false, true), (faulty.IsRunning, sound.IsRunning));
        Assert.Equal(LogLevel.Error, Assert.Single(host.Logged).Level);
    }

    private static IEnumerator<Wait> Waiting(params Wait[] waits) => waits.AsEnumerable().GetEnumerator();
}
