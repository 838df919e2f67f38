/*
 * Reads glyph numbers, advances and outlines straight from the bytes of a font, whose numbers are
 * big-endian. The constructor finds the tables and a character map, and the other methods depend
 * on those offsets. A caller turns a character into a glyph with GlyphOf, then passes that number
 * to Advance or Edges. Edges runs through AddGlyph, which reads a simple outline or, for a
 * composite, calls itself for the parts, and AddContour flattens the curves. Reading beyond the
 * end of the data throws.
 */
using System.Buffers.Binary;
using System.Text;

namespace Engine;

/// <summary>Reads the metrics and outlines of a TrueType font, in fractions of the font size.</summary>
internal sealed class TrueTypeFile
{
    private const int CurveSteps = 5;

    private readonly byte[] data;
    /// <summary>
    /// From a table's four-letter tag to its position, in bytes from the start of the file.
    /// </summary>
    private readonly Dictionary<string, int> tables = [];
    /// <summary>
    /// One font design unit as a fraction of the font size: 1/1000 where the font divides its em
    /// into 1000.
    /// </summary>
    private readonly float unit;
    private readonly int characterMap;

    public TrueTypeFile(byte[] data)
    {
        this.data = data;
        // The table count is at byte 4 and the 16-byte records start at byte 12; a record holds
        // its tag first and the table's position 8 bytes in.
        for (int i = 0, record = 12; i < U16(4); i++, record += 16)
        {
            tables[Encoding.ASCII.GetString(data, record, 4)] = I32(record + 8);
        }

        unit = 1f / U16(tables["head"] + 18);
        var cmap = tables["cmap"];
        // Takes the first subtable of format 4, whatever platform it is listed for. Subtable
        // positions count from the start of cmap, so cmap is added to make them absolute.
        characterMap = Enumerable.Range(0, U16(cmap + 2)).Select(i => cmap + I32(cmap + 8 + (i * 8))).FirstOrDefault(table => U16(table) == 4, -1);
        if (characterMap < 0)
        {
            throw new InvalidDataException("The font has no character map of format 4 (Unicode's basic plane), the only kind this reader knows.");
        }
    }

    [Flags]
    private enum PointFlags : byte
    {
        OnCurve = 1,
        ShortX = 2,
        ShortY = 4,
        Repeat = 8,
        SameOrPositiveX = 16,
        SameOrPositiveY = 32,
    }

    [Flags]
    private enum CompositeFlags
    {
        WordOffsets = 1,
        Scale = 8,
        More = 32,
        TwoScales = 64,
        Matrix = 128,
    }

    public float CapHeight => I16(tables["OS/2"] + 88) * unit;

    /// <summary>0, the font's "missing" glyph, for a character it does not have.</summary>
    public int GlyphOf(char character)
    {
        var size = U16(characterMap + 6);
        for (var end = characterMap + 14; end < characterMap + 14 + size; end += 2)
        {
            // Four parallel arrays of size bytes follow one another, with a 2-byte gap after the
            // first. With three segments size is 6, so the end code at 14 belongs to the start
            // code at 22, the delta at 28 and the offset at 34.
            int start = end + size + 2, delta = start + size, offset = delta + size;
            if (character > U16(end) || character < U16(start))
            {
                continue;
            }

            // An offset of 0 means the character code itself plus delta; otherwise the offset
            // counts bytes from its own position to a list of glyphs. The sum wraps at 65536: 'A'
            // (65) with a delta of -36 is glyph 29, and 61472 with 4067 is glyph 3.
            var glyph = U16(offset) == 0 ? character : U16(offset + U16(offset) + (2 * (character - U16(start))));
            return glyph == 0 ? 0 : (ushort)(glyph + I16(delta));
        }

        return 0;
    }

    /// <summary>
    /// The table may have fewer advances than there are glyphs, and later glyphs share the last
    /// one: with 3 entries, glyph 10 uses entry 2.
    /// </summary>
    public float Advance(int glyph) => U16(tables["hmtx"] + (4 * Math.Min(glyph, U16(tables["hhea"] + 34) - 1))) * unit;

    /// <summary>The glyph's closed contours, flattened into straight edges.</summary>
    public List<(Vector2 From, Vector2 To)> Edges(int glyph, float size)
    {
        var edges = new List<(Vector2, Vector2)>();
        AddGlyph(glyph, Matrix3x2.CreateScale(size * unit), edges);
        return edges;
    }

    /// <summary>
    /// A control point adds the whole curve between its neighbours, and a point on the curve adds a
    /// line only if the next is on it too, so nothing is added twice. Indices wrap around to close
    /// the contour: on, off, on gives 5 curve edges and 1 closing line.
    /// </summary>
    private static void AddContour(ReadOnlySpan<Vector2> points, ReadOnlySpan<PointFlags> flags, List<(Vector2, Vector2)> edges)
    {
        for (var i = 0; i < points.Length; i++)
        {
            int before = (i + points.Length - 1) % points.Length, after = (i + 1) % points.Length;
            var control = points[i];
            if (flags[i].HasFlag(PointFlags.OnCurve))
            {
                if (flags[after].HasFlag(PointFlags.OnCurve))
                {
                    edges.Add((control, points[after]));
                }

                continue;
            }

            // Between two control points in a row the curve passes through their middle.
            var from = flags[before].HasFlag(PointFlags.OnCurve) ? points[before] : (points[before] + control) / 2;
            var to = flags[after].HasFlag(PointFlags.OnCurve) ? points[after] : (points[after] + control) / 2;
            var last = from;
            for (var step = 1; step <= CurveSteps; step++)
            {
                var t = step / (float)CurveSteps;
                var next = Vector2.Lerp(Vector2.Lerp(from, control, t), Vector2.Lerp(control, to, t), t);
                edges.Add((last, next));
                last = next;
            }
        }
    }

    private void AddGlyph(int glyph, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        var at = GlyphOffset(glyph);
        // Equal positions mean a glyph without an outline, such as a space. The position table has
        // one entry more than there are glyphs, so glyph + 1 also works for the last.
        if (at == GlyphOffset(glyph + 1))
        {
            return;
        }

        // A negative contour count marks a composite. Both kinds of data begin after the 10-byte
        // header of count and bounds.
        if (I16(at) < 0)
        {
            AddComposite(at + 10, placement, edges);
        }
        else
        {
            AddSimple(at + 10, I16(at), placement, edges);
        }
    }

    private void AddSimple(int contourEnds, int contours, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        var at = contourEnds + (2 * contours);
        // The last contour's end is the index of the last point, so one more is the number of
        // points.
        var flags = new PointFlags[U16(at - 2) + 1];
        // Skips the hinting instructions and the word that holds their length.
        at += 2 + U16(at);
        for (var i = 0; i < flags.Length;)
        {
            var flag = (PointFlags)data[at++];
            // The byte after a repeated flag counts the extra copies, so a 3 covers four points.
            var count = flag.HasFlag(PointFlags.Repeat) ? data[at++] + 1 : 1;
            Array.Fill(flags, flag, i, count);
            i += count;
        }

        // All X values come before all Y values, so these two calls must keep their order: the
        // first leaves at where the second begins.
        var xs = ReadCoordinates(ref at, flags, PointFlags.ShortX, PointFlags.SameOrPositiveX);
        var ys = ReadCoordinates(ref at, flags, PointFlags.ShortY, PointFlags.SameOrPositiveY);
        var points = new Vector2[flags.Length];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = Vector2.Transform(new Vector2(xs[i], ys[i]), placement);
        }

        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = U16(contourEnds + (2 * contour)) + 1;
            AddContour(points.AsSpan(first..end), flags.AsSpan(first..end), edges);
            first = end;
        }
    }

    /// <summary>
    /// Adds up stored differences. A short one is a single byte whose sign is in sameOrPositive;
    /// otherwise that flag means "unchanged" and takes no bytes, and without it a 16-bit difference
    /// follows. Steps of +50, unchanged and -20 give 50, 50, 30.
    /// </summary>
    private int[] ReadCoordinates(ref int at, PointFlags[] flags, PointFlags isShort, PointFlags sameOrPositive)
    {
        var values = new int[flags.Length];
        for (int i = 0, value = 0; i < flags.Length; i++)
        {
            if ((flags[i] & isShort) != 0)
            {
                value += (flags[i] & sameOrPositive) != 0 ? data[at++] : -data[at++];
            }
            else if ((flags[i] & sameOrPositive) == 0)
            {
                value += NextI16(ref at);
            }

            values[i] = value;
        }

        return values;
    }

    private void AddComposite(int at, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        CompositeFlags flags;
        do
        {
            flags = (CompositeFlags)NextI16(ref at);
            var glyph = (ushort)NextI16(ref at);
            // The offsets must be read before any scale factors, as they are stored in that order.
            // Setting the factors directly on the matrix afterwards leaves the offset unscaled by
            // them.
            var local = flags.HasFlag(CompositeFlags.WordOffsets)
                ? Matrix3x2.CreateTranslation(NextI16(ref at), NextI16(ref at))
                : Matrix3x2.CreateTranslation((sbyte)data[at++], (sbyte)data[at++]);
            if (flags.HasFlag(CompositeFlags.Scale))
            {
                local.M11 = local.M22 = NextFactor();
            }
            else if (flags.HasFlag(CompositeFlags.TwoScales))
            {
                (local.M11, local.M22) = (NextFactor(), NextFactor());
            }
            else if (flags.HasFlag(CompositeFlags.Matrix))
            {
                (local.M11, local.M12, local.M21, local.M22) = (NextFactor(), NextFactor(), NextFactor(), NextFactor());
            }

            // The part's own matrix comes first, so the part is placed within its parent before
            // the parent's placement applies.
            AddGlyph(glyph, local * placement, edges);
        }
        while (flags.HasFlag(CompositeFlags.More));

        // Fixed point with 14 fractional bits: 16384 is 1 and -8192 is -0.5.
        float NextFactor() => NextI16(ref at) / 16384f;
    }

    /// <summary>
    /// The short form of the position table stores half the offset in 16 bits, so an entry of 300
    /// means 600 bytes into glyf; the long form stores it whole in 32 bits.
    /// </summary>
    private int GlyphOffset(int glyph) =>
        tables["glyf"] + (I16(tables["head"] + 50) == 0 ? 2 * U16(tables["loca"] + (2 * glyph)) : I32(tables["loca"] + (4 * glyph)));

    /// <summary>
    /// Moves at past the value, then reads from where it was.
    /// </summary>
    private int NextI16(ref int at) => I16((at += 2) - 2);

    private int I16(int at) => (short)U16(at);

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at));

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
}
