namespace Engine;

/// <summary>A TrueType typeface. Its glyphs are painted into shared textures when they are first drawn.</summary>
public sealed class Font : Asset
{
    private const string DefaultPath = "Fonts/Nunito-ExtraBold";
    private const int PageSize = 512;

    // Fonts never change, so every host of a process shares the painted glyphs.
    private static readonly Dictionary<string, Font> ByFile = [];

    private readonly TrueTypeFile file;
    private readonly Dictionary<char, float> advances = [];
    private readonly Dictionary<(char Character, int Size, int Spread), Glyph?> glyphs = [];
    private Texture? page;
    private (int X, int Y, int RowHeight) free;

    /// <exception cref="InvalidDataException">The file is a font of a kind that cannot be read, and the message says which and why.</exception>
    private Font(string path)
    {
        try
        {
            file = new TrueTypeFile(File.ReadAllBytes(path));
        }
        catch (InvalidDataException exception)
        {
            throw new InvalidDataException($"{path}: {exception.Message}", exception);
        }
    }

    public static Font Default => Load(DefaultPath) ?? throw new FileNotFoundException($"There is no font at {DefaultPath}.");

    /// <summary>The height of a capital letter as a fraction of the font size.</summary>
    public float CapHeight => file.CapHeight;

    public static Font? Load(string path) => Resources.Load(path, static path =>
        Resources.FindFile(path, ".ttf") is not { } file ? null
        : ByFile.TryGetValue(file, out var font) ? font
        : ByFile[file] = new Font(file) { Name = path });

    /// <summary>How far the pen moves, as a fraction of the font size.</summary>
    public float Advance(char character) =>
        advances.TryGetValue(character, out var advance) ? advance : advances[character] = file.Advance(file.GlyphOf(character));

    /// <summary>The character painted <paramref name="size"/> pixels high, grown by half-pixels; none for a blank.</summary>
    internal Glyph? GetGlyph(char character, int size, int spread) =>
        glyphs.TryGetValue((character, size, spread), out var glyph) ? glyph : glyphs[(character, size, spread)] = Paint(character, size, spread);

    private Glyph? Paint(char character, int size, int spread)
    {
        if (file.Edges(file.GlyphOf(character), size) is not { Count: > 0 } edges)
        {
            return null;
        }

        var raster = new GlyphRaster(edges, spread / 2f);
        var (texture, left, bottom) = Reserve(raster.Width, raster.Height);
        var bytes = texture.Bitmap!.Bytes;
        for (var y = 0; y < raster.Height; y++)
        {
            for (int x = 0, at = (((PageSize - 1 - bottom - y) * PageSize) + left) * 4; x < raster.Width; x++, at += 4)
            {
                bytes[at] = bytes[at + 1] = bytes[at + 2] = byte.MaxValue;
                bytes[at + 3] = (byte)MathF.Min(raster[x, y] * 256, byte.MaxValue);
            }
        }

        texture.MarkChanged(left, PageSize - bottom - raster.Height, raster.Width, raster.Height);
        var extent = new Vector2(raster.Width, raster.Height);
        return new Glyph(texture, new Rect(raster.Origin / size, extent / size), new Rect(new Vector2(left, bottom) / PageSize, extent / PageSize));
    }

    private (Texture Page, int X, int Y) Reserve(int width, int height)
    {
        if (free.X + width > PageSize)
        {
            free = (0, free.Y + free.RowHeight, 0);
        }

        if (page is null || free.Y + height > PageSize)
        {
            page = new Texture(new Bitmap(PageSize, PageSize)) { Name = Name };
            free = default;
        }

        free = (free.X + width, free.Y, Math.Max(free.RowHeight, height));
        return (page, free.X - width, free.Y);
    }

    /// <param name="Bounds">Relative to the pen, in fractions of the font size.</param>
    internal sealed record Glyph(Texture Texture, Rect Bounds, Rect Uv);
}
