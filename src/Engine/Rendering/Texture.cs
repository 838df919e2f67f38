namespace Engine;

/// <summary>A picture the window can draw from. The engine itself needs only its size.</summary>
public class Texture : Asset
{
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

    /// <summary>Tells the window that its copy is out of date.</summary>
    public int Version { get; private set; }

    /// <summary>None when the file is not a PNG picture.</summary>
    public static Texture? FromFile(string file)
    {
        Span<byte> header = stackalloc byte[Png.HeaderLength];
        using var handle = System.IO.File.OpenHandle(file);
        return Png.ReadSize(header[..RandomAccess.Read(handle, header, 0)]) is var (width, height)
            ? new Texture(width, height) { Name = Path.GetFileNameWithoutExtension(file), File = file }
            : null;
    }

    public void MarkChanged() => Version++;
}
