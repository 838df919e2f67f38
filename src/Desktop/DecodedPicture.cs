using Raylib_cs;

namespace Desktop;

/// <summary>A picture's premultiplied pixels, four bytes each, top row first, in memory of the C library's until freed.</summary>
internal readonly unsafe struct DecodedPicture(byte* pixels, int width, int height) : IDisposable
{
    public int Width => width;

    public int Height => height;

    public byte* Pixels => pixels;

    public ReadOnlySpan<uint> Span => new(pixels, width * height);

    public void Dispose() => Raylib.MemFree(pixels);
}
