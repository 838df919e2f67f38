namespace Engine.Tests;

public sealed class OffTheFrameTests
{
    [Fact]
    public void HeadlessTheWorkAndItsResultComeEarlyInTheNextFrame()
    {
        using var host = new HeadlessHost();
        var main = Environment.CurrentManagedThreadId;
        var seen = new List<string>();

        OffTheFrame.Run(() => Environment.CurrentManagedThreadId, thread => seen.Add($"{Time.FrameCount} {thread == main}"));
        Assert.Empty(seen);
        host.Step();

        Assert.Equal([$"{Time.FrameCount} True"], seen);
    }

    [Fact]
    public void OffTheFrameTheWorkRunsOnAnotherThreadAndItsResultOrFaultComesBackOnTheMainOne()
    {
        using var host = new HeadlessHost(options => options with { WorksOffTheFrame = true }) { ThrowsOnFault = false };
        var main = Environment.CurrentManagedThreadId;
        (int Worker, int Done)? threads = null;

        OffTheFrame.Run(() => Environment.CurrentManagedThreadId, worker => threads = (worker, Environment.CurrentManagedThreadId));
        OffTheFrame.Run<int>(() => throw new InvalidDataException("unreadable"), _ => threads = (0, 0));
        host.WaitUntil(() => threads is not null && host.Logged.Count > 0);

        Assert.NotEqual(main, threads!.Value.Worker);
        Assert.Equal(main, threads.Value.Done);
        Assert.Contains("unreadable", Assert.Single(host.Logged).Message);
    }
}
