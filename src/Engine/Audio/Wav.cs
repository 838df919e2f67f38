/*
 * ReadHeader walks the chunks of the file and keeps only where the samples lie and how many there
 * are; ReadSamples opens the file again later to fetch them. The data chunk ends the walk, so the
 * format has to come before it.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Engine;

/// <summary>Where the samples of a 16-bit mono WAV file are.</summary>
internal sealed record Wav(string Path, int SampleRate, long DataOffset, int SampleCount)
{
    private const int FileHeaderLength = 12;
    private const int ChunkHeaderLength = 8;
    private const int FormatLength = 16;
    private const short Uncompressed = 1;

    public static Wav? ReadHeader(string path)
    {
        using var stream = File.OpenRead(path);
        using var reader = new BinaryReader(stream);
        // A file shorter than the header yields fewer bytes and fails here too.
        if (!reader.ReadBytes(FileHeaderLength).AsSpan().EndsWith("WAVE"u8))
        {
            return null;
        }

        var sampleRate = 0;
        while (stream.Position + ChunkHeaderLength <= stream.Length)
        {
            // Evaluated left to right, so the start is taken after the eight header bytes.
            var (name, claimed, start) = (Encoding.ASCII.GetString(reader.ReadBytes(4)), reader.ReadUInt32(), stream.Position);
            // A chunk that claims more than the file holds is cut to what is left.
            var length = Math.Min(claimed, stream.Length - start);
            if (name == "fmt " && length >= FormatLength)
            {
                sampleRate = ReadSampleRate(reader);
            }
            else if (name == "data")
            {
                // Half a sample at the end is dropped: 1001 bytes give 500.
                return sampleRate > 0 ? new Wav(path, sampleRate, start, (int)(length / sizeof(short))) : null;
            }

            // Chunks are padded to an even length.
            stream.Position = start + length + (length & 1);
        }

        return null;
    }

    public short[] ReadSamples()
    {
        var samples = new short[SampleCount];
        using var handle = File.OpenHandle(Path);
        RandomAccess.Read(handle, MemoryMarshal.AsBytes(samples.AsSpan()), DataOffset);
        return samples;
    }

    /// <summary>0 for a format that cannot be played.</summary>
    private static int ReadSampleRate(BinaryReader reader)
    {
        var (encoding, channels, sampleRate) = (reader.ReadInt16(), reader.ReadInt16(), reader.ReadInt32());
        // The two fields before the bit depth are read only to get past them.
        var (_, _, bits) = (reader.ReadInt32(), reader.ReadInt16(), reader.ReadInt16());
        return (encoding, channels, bits) is (Uncompressed, 1, 16) ? sampleRate : 0;
    }
}
