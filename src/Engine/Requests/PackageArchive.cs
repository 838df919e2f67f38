using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Walks a package's tar headers before any archive reader sees them, reading no entry: every size must fit in what is
/// left of the archive, and the data of a header entry (extended attributes, a long name), which a reader takes into
/// memory whole, must be small. Whatever the walk cannot account for is refused.
/// </summary>
internal static class PackageArchive
{
    /// <summary>The most bytes of a header entry's own data. A long name and its attributes run to a few hundred.</summary>
    public const int LargestHeaderData = 8 << 10;

    private const int Block = 512;
    private const int SizeOffset = 124;
    private const int SizeLength = 12;
    private const int ChecksumOffset = 148;
    private const int ChecksumLength = 8;
    private const int TypeOffset = 156;

    /// <exception cref="InvalidDataException">A header lies about a size, is damaged, or there are too many.</exception>
    public static void Check(Stream package, int largestEntries)
    {
        package.Position = 0;
        var header = new byte[Block];
        var entries = 0;
        long? extendedSize = null;
        while (package.ReadAtLeast(header, Block, throwOnEndOfStream: false) is var read && read > 0)
        {
            if (read < Block)
            {
                throw new InvalidDataException("It ends inside a header.");
            }

            if (header.AsSpan().IndexOfAnyExcept((byte)0) < 0)
            {
                EnsureOnlyZerosFollow(package);
                return;
            }

            if (++entries > largestEntries)
            {
                throw new InvalidDataException($"It has more than {largestEntries} entries.");
            }

            EnsureChecksum(header);
            var type = (char)header[TypeOffset];
            var size = extendedSize ?? Octal(header.AsSpan(SizeOffset, SizeLength), "size");
            var left = package.Length - package.Position;
            if (size > left)
            {
                throw new InvalidDataException($"An entry claims {size} bytes, where {left} are left.");
            }

            var isHeaderEntry = type is 'x' or 'g' or 'L' or 'K';
            if (isHeaderEntry && (extendedSize is not null || size > LargestHeaderData))
            {
                throw new InvalidDataException($"A header entry of {size} bytes, or one that follows another, is not taken.");
            }

            extendedSize = null;
            if (type == 'x')
            {
                var data = new byte[size];
                package.ReadExactly(data);
                extendedSize = SizeIn(data);
                package.Position += Padding(size);
            }
            else
            {
                package.Position += size + Padding(size);
            }
        }
    }

    private static long Padding(long size) => (Block - (size % Block)) % Block;

    /// <summary>What lies after the end of the archive is never read, so that it cannot hold entries of its own.</summary>
    private static void EnsureOnlyZerosFollow(Stream package)
    {
        var rest = new byte[Block];
        while (package.Read(rest) is > 0 and var count)
        {
            if (rest.AsSpan(0, count).IndexOfAnyExcept((byte)0) >= 0)
            {
                throw new InvalidDataException("Something follows the end of the archive.");
            }
        }
    }

    private static void EnsureChecksum(byte[] header)
    {
        var sum = 0L;
        for (var i = 0; i < Block; i++)
        {
            sum += i is >= ChecksumOffset and < ChecksumOffset + ChecksumLength ? ' ' : header[i];
        }

        if (Octal(header.AsSpan(ChecksumOffset, ChecksumLength), "checksum") != sum)
        {
            throw new InvalidDataException("A header is damaged.");
        }
    }

    /// <summary>A number field: octal digits ended by a space or NUL, or big-endian binary after a set top bit.</summary>
    private static long Octal(ReadOnlySpan<byte> field, string what)
    {
        if ((field[0] & 0x80) != 0)
        {
            var binary = 0L;
            for (var i = 0; i < field.Length; i++)
            {
                if (binary > (long.MaxValue >> 8))
                {
                    throw new InvalidDataException($"A header's {what} is too large.");
                }

                binary = (binary << 8) + (i == 0 ? field[i] & 0x7F : field[i]);
            }

            return binary;
        }

        var digits = field.TrimStart((byte)' ').TrimEnd([(byte)0, (byte)' ']);
        var value = 0L;
        foreach (var digit in digits)
        {
            if (digit is < (byte)'0' or > (byte)'7')
            {
                throw new InvalidDataException($"A header's {what} is no number.");
            }

            value = (value << 3) + (digit - '0');
        }

        return value;
    }

    /// <summary>The size that extended attributes give the next entry, if they give one. Records are "length key=value\n".</summary>
    private static long? SizeIn(byte[] attributes)
    {
        long? size = null;
        var at = 0;
        while (at < attributes.Length)
        {
            var space = Array.IndexOf(attributes, (byte)' ', at);
            if (space < 0 || !int.TryParse(attributes.AsSpan(at, space - at), NumberStyles.None, CultureInfo.InvariantCulture, out var length)
                || length <= space - at || at + length > attributes.Length || attributes[at + length - 1] != '\n')
            {
                throw new InvalidDataException("Its extended attributes are malformed.");
            }

            var record = Encoding.UTF8.GetString(attributes, space + 1, at + length - space - 2);
            if (record.StartsWith("size=", StringComparison.Ordinal))
            {
                size = size is null && long.TryParse(record.AsSpan(5), NumberStyles.None, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : throw new InvalidDataException("Its extended attributes give a size that is no size, or two.");
            }

            at += length;
        }

        return size;
    }
}
