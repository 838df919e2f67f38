namespace Desktop;

/// <summary>
/// Collects the young generations at the end of a frame that was long already, a scene's loading or a room's building,
/// when it made much. What it made and keeps is then moved up at once, and the next collection, in some quiet frame,
/// has little left to move.
/// </summary>
internal sealed class QuietCollector
{
    private const double LongFrameMs = 16;
    private const long EnoughMade = 1L << 20;

    private long madeAtLast = GC.GetTotalAllocatedBytes();
    private int collectionsAtLast = GC.CollectionCount(0);

    public void AfterFrame(TimeSpan step)
    {
        var made = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collectionsAtLast)
        {
            (madeAtLast, collectionsAtLast) = (made, GC.CollectionCount(0));
        }

        if (step.TotalMilliseconds >= LongFrameMs && made - madeAtLast >= EnoughMade)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            (madeAtLast, collectionsAtLast) = (made, GC.CollectionCount(0));
        }
    }
}
