namespace Engine;

/// <summary>Work too long for a frame, such as reading a large file: done off the main thread, its result handed back on it.</summary>
public static class OffTheFrame
{
    /// <summary>
    /// Runs <paramref name="work"/> off the main thread, then <paramref name="done"/> with its result on the main
    /// thread, early in a later frame. Without <see cref="HostOptions.WorksOffTheFrame"/>, as in a headless host, the
    /// work runs early in the next frame instead, so that seeded runs repeat. The work reads, computes and may log;
    /// whatever touches objects, scenes or preferences belongs in <paramref name="done"/>. An exception from the work
    /// is logged on the main thread, and <paramref name="done"/> is not called.
    /// </summary>
    public static void Run<T>(Func<T> work, Action<T> done) => Host.Current.RunOffTheFrame(work, done);
}
