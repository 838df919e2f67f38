namespace Desktop;

/// <summary>
/// Which pictures the card lets go: those out of use for a while, the longest unused first, for as long as the pictures
/// it holds come to more than it keeps. What is in use stays, however much it comes to, and so does what fits.
/// </summary>
internal static class PictureBudget
{
    /// <summary>
    /// Pictures on the card, in use or not, are kept up to this many bytes: a room's own, its backdrop, walls and floor,
    /// or a level's board and backdrop, so that what a popup covered, or the room the player comes back to from a level,
    /// is still there. Every room's would be several times as much, more than a phone gives a game.
    /// </summary>
    public const long KeptBytes = 12L << 20;

    /// <summary>A picture not drawn for this long, two and a half seconds, is out of use.</summary>
    public const int IdleFrames = 150;

    /// <summary>Adds to <paramref name="released"/> what goes, the longest unused first; sorts <paramref name="pictures"/> by last use.</summary>
    public static void Choose<T>(List<(T Picture, long Bytes, int LastUsedInFrame)> pictures, int frame, List<T> released, long keptBytes = KeptBytes)
    {
        var total = 0L;
        foreach (var (_, bytes, _) in pictures)
        {
            total += bytes;
        }

        pictures.Sort(static (a, b) => a.LastUsedInFrame.CompareTo(b.LastUsedInFrame));
        foreach (var (picture, bytes, lastUsed) in pictures)
        {
            if (total <= keptBytes || frame - lastUsed <= IdleFrames)
            {
                break;
            }

            released.Add(picture);
            total -= bytes;
        }
    }
}
