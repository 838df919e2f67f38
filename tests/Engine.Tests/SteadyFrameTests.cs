/*
 * Runs a busy scene for five seconds to get one-time allocations over, then requires that ten more
 * allocate nothing on this thread.
 */
namespace Engine.Tests;

public class SteadyFrameTests
{
    [Fact]
    public void WidgetsTweensAndParticlesAllocateNothingOnceTheyRun()
    {
        using var host = new GameHost();
        host.OpenScene(BusyScene.Build);
        host.StepSeconds(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
