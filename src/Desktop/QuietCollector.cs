namespace Desktop;

/// <summary>
/// Collects the young generations at the end of a frame that was long already, a scene's loading or a room's building,
/// when it made much. What it made and keeps is then moved up at once, and the next collection, in some quiet frame,
/// has little left to move. After a scene's loading it collects everything and gives back what the old scene held, which
/// an idle screen, making nothing, would otherwise keep for good.
/// </summary>
internal sealed class QuietCollector
{
    private const double LongFrameMs = 16;
    private const long EnoughMade = 1L << 20;

    private long madeAtLast = GC.GetTotalAllocatedBytes();
    private int collectionsAtLast = GC.CollectionCount(0);
    private bool hasLoaded;

    // One for the run, as long as the window.
    public QuietCollector() => Scenes.Loaded += _ => hasLoaded = true;

    public void AfterFrame(TimeSpan step)
    {
        var made = GC.GetTotalAllocatedBytes();
        if (GC.CollectionCount(0) != collectionsAtLast)
        {
            (madeAtLast, collectionsAtLast) = (made, GC.CollectionCount(0));
        }

        if (hasLoaded)
        {
            // The loading frame is long already, behind the fade.
            hasLoaded = false;
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.GiveBackFreePages();
            (madeAtLast, collectionsAtLast) = (GC.GetTotalAllocatedBytes(), GC.CollectionCount(0));
        }
        else if (step.TotalMilliseconds >= LongFrameMs && made - madeAtLast >= EnoughMade)
        {
            GC.Collect(1, GCCollectionMode.Forced, blocking: true);
            (madeAtLast, collectionsAtLast) = (made, GC.CollectionCount(0));
        }
    }
}
