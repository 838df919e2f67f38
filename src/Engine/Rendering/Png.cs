using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine;

/// <summary>Writes PNG files and reads their size. Decoding is the window's job.</summary>
public static class Png
{
    internal const int HeaderLength = 24;

    /// <summary>Enough of a file's start to reach its pixel data past the usual small chunks.</summary>
    internal const int OpeningLength = 512;

    private const int ColourTypeAt = 25;
    private const int FirstChunkAfterHeader = 33;

    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(value =>
        Enumerable.Range(0, 8).Aggregate((uint)value, (crc, _) => (crc >> 1) ^ ((crc & 1) * 0xEDB88320)))];

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    // The first chunk must be the 13 bytes of the header, and its sizes begin its data.
    private static ReadOnlySpan<byte> HeaderChunk => [0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    public static byte[] Encode(Bitmap bitmap)
    {
        byte[] header = [.. BigEndian((uint)bitmap.Width), .. BigEndian((uint)bitmap.Height), 8, 6, 0, 0, 0];
        using var rows = new MemoryStream();
        using (var deflate = new ZLibStream(rows, CompressionLevel.Optimal))
        {
            for (var y = 0; y < bitmap.Height; y++)
            {
                deflate.WriteByte(0);
                deflate.Write(bitmap.Bytes, y * bitmap.Width * 4, bitmap.Width * 4);
            }
        }

        return [.. Signature, .. Chunk("IHDR"u8, header), .. Chunk("IDAT"u8, rows.ToArray()), .. Chunk("IEND"u8, [])];
    }

    /// <summary>None when the bytes do not begin like a PNG file, or its header gives no size of at least one pixel.</summary>
    public static (int Width, int Height)? ReadSize(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderLength || !file.StartsWith(Signature) || !file[Signature.Length..].StartsWith(HeaderChunk))
        {
            return null;
        }

        var (width, height) = (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]));
        return width > 0 && height > 0 ? (width, height) : null;
    }

    /// <summary>
    /// Whether every pixel is opaque, as far as <paramref name="opening"/> tells: a grey or colour picture without an
    /// alpha channel whose pixel data begins before any transparency chunk. False when it cannot tell.
    /// </summary>
    public static bool IsOpaque(ReadOnlySpan<byte> opening)
    {
        if (ReadSize(opening) is null || opening.Length <= ColourTypeAt || opening[ColourTypeAt] is not (0 or 2))
        {
            return false;
        }

        for (var at = FirstChunkAfterHeader; at + 8 <= opening.Length;)
        {
            var kind = opening.Slice(at + 4, 4);
            if (kind.SequenceEqual("IDAT"u8))
            {
                return true;
            }

            var length = BinaryPrimitives.ReadUInt32BigEndian(opening[at..]);
            if (kind.SequenceEqual("tRNS"u8) || length > int.MaxValue - 12 - at)
            {
                return false;
            }

            at += (int)length + 12;
        }

        return false;
    }

    private static byte[] Chunk(ReadOnlySpan<byte> kind, byte[] data)
    {
        byte[] body = [.. kind, .. data];
        var crc = ~body.Aggregate(uint.MaxValue, (sum, next) => CrcTable[(byte)(sum ^ next)] ^ (sum >> 8));
        return [.. BigEndian((uint)data.Length), .. body, .. BigEndian(crc)];
    }

    private static byte[] BigEndian(uint value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];
}
