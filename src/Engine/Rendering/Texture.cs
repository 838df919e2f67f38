namespace Engine;

/// <summary>A picture the window can draw from. The engine itself needs only its size.</summary>
public class Texture : Asset
{
    /// <summary>
    /// The most pixels on a side that a picture from a file may have. The widest picture, a backdrop for landscape
    /// screens, is 2560 across, so nothing larger is needed, and a larger one could only be a header that lies to make
    /// the window take gigabytes.
    /// </summary>
    public const int LargestSide = 4096;

    /// <summary>A picture made in code. Call <see cref="MarkChanged"/> after painting on the bitmap again.</summary>
    public Texture(Bitmap bitmap)
        : this(bitmap.Width, bitmap.Height) => Bitmap = bitmap;

    private protected Texture(int width, int height) => (Width, Height) = (width, height);

    public static Texture White { get; } = new(new Bitmap(1, 1) { [0, 0] = Color.White });

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    public string? File { get; private init; }

    public Bitmap? Bitmap { get; }

    /// <summary>
    /// A picture from a file was opened, or handed out again by <see cref="Resources"/>, before anything draws it. The
    /// window decodes it meanwhile on another thread, unless it has it already, so that its first frame on screen does
    /// not wait for the decoding.
    /// </summary>
    public static event Action<Texture>? FileOpened;

    /// <summary>
    /// Every pixel is known to be opaque, so that whatever it wholly covers need not be drawn. Known only of pictures from
    /// files saved without transparency; a picture made in code may be painted again, and never counts as opaque.
    /// </summary>
    public bool IsOpaque { get; private init; }

    // Left, top, right and bottom of what was painted since the window last sent the bitmap.
    private (int Left, int Top, int Right, int Bottom)? changed;

    /// <summary>Tells the window that its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>None, with a log line, when the file is not a PNG picture that can be shown.</summary>
    /// <param name="announce">Whether to raise <see cref="FileOpened"/>; not for a picture that may never be shown.</param>
    public static Texture? FromFile(string file, bool announce = true)
    {
        Span<byte> header = stackalloc byte[Png.OpeningLength];
        try
        {
            using var handle = System.IO.File.OpenHandle(file);
            header = header[..RandomAccess.Read(handle, header, 0)];
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return Refuse(file, exception.Message);
        }

        if (Png.ReadSize(header) is not (var width, var height))
        {
            return Refuse(file, "it is no PNG file, or its header is malformed");
        }

        if (width > LargestSide || height > LargestSide)
        {
            return Refuse(file, $"at {width}×{height} pixels it is larger than {LargestSide} on a side");
        }

        var texture = new Texture(width, height) { Name = Path.GetFileNameWithoutExtension(file), File = file, IsOpaque = Png.IsOpaque(header) };
        if (announce)
        {
            FileOpened?.Invoke(texture);
        }

        return texture;
    }

    /// <summary>
    /// Tells the window, through <see cref="FileOpened"/>, that a picture from a file is about to be shown, so that it
    /// decodes it ahead if it let it go: what was announced last is what it holds first.
    /// </summary>
    public void Prepare()
    {
        if (File is not null)
        {
            FileOpened?.Invoke(this);
        }
    }

    public void MarkChanged()
    {
        changed = (0, 0, Width, Height);
        Version++;
    }

    /// <summary>Marks a part of the bitmap painted again, in pixels from its top left: the window sends only what changed.</summary>
    public void MarkChanged(int x, int y, int width, int height)
    {
        changed = changed is { } area
            ? (Math.Min(area.Left, x), Math.Min(area.Top, y), Math.Max(area.Right, x + width), Math.Max(area.Bottom, y + height))
            : (x, y, x + width, y + height);
        Version++;
    }

    /// <summary>What was painted since the last call, in pixels from the top left; all of it when the window never had it.</summary>
    public (int X, int Y, int Width, int Height) TakeChangedArea(bool hadIt)
    {
        var (left, top, right, bottom) = hadIt && changed is { } area ? area : (0, 0, Width, Height);
        changed = null;
        return (left, top, right - left, bottom - top);
    }

    private static Texture? Refuse(string file, string fault)
    {
        Log.Error($"The picture {file} is refused: {fault}.");
        return null;
    }
}
