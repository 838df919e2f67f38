namespace Engine;

/// <summary>Pixels in memory: four bytes each (red, green, blue, straight alpha), top row first.</summary>
public sealed class Bitmap(int width, int height)
{
    public int Width => width;

    public int Height => height;

    public byte[] Bytes { get; } = new byte[checked(width * height * 4)];

    public Color this[int x, int y]
    {
        get
        {
            var at = ((y * width) + x) * 4;
            return Color.FromVector(new Vector4(Bytes[at], Bytes[at + 1], Bytes[at + 2], Bytes[at + 3]) / 255);
        }

        set => BitConverter.TryWriteBytes(Bytes.AsSpan(((y * width) + x) * 4), Pack(value.ToVector()));
    }

    /// <summary>Four channels as four bytes, red lowest.</summary>
    internal static uint Pack(Vector4 channels)
    {
        var bytes = (Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255) + new Vector4(0.5f);
        return (uint)(int)bytes.X | ((uint)(int)bytes.Y << 8) | ((uint)(int)bytes.Z << 16) | ((uint)(int)bytes.W << 24);
    }
}
