namespace Engine;

/// <summary>How much of each pixel a glyph covers, with a clear margin around it.</summary>
internal sealed class GlyphRaster
{
    private const int RowSamples = 5;

    private readonly float[] coverage;

    /// <param name="spread">Pixels to grow the shape by on all sides.</param>
    public GlyphRaster(List<(Vector2 From, Vector2 To)> edges, float spread)
    {
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (var (from, _) in edges)
        {
            (min, max) = (Vector2.Min(min, from), Vector2.Max(max, from));
        }

        var margin = MathF.Ceiling(spread) + 2;
        Origin = new Vector2(MathF.Floor(min.X) - margin, MathF.Floor(min.Y) - margin);
        Width = (int)MathF.Ceiling(max.X + margin - Origin.X);
        Height = (int)MathF.Ceiling(max.Y + margin - Origin.Y);
        coverage = new float[Width * Height];
        edges = edges.ConvertAll(edge => (edge.From - Origin, edge.To - Origin));
        Fill(edges);
        if (spread > 0)
        {
            edges.ForEach(edge => Stroke(edge.From, edge.To, spread));
        }
    }

    /// <summary>The lower left corner, relative to the pen.</summary>
    public Vector2 Origin { get; }

    public int Width { get; }

    public int Height { get; }

    public float this[int x, int y] => coverage[(y * Width) + x];

    private void Fill(List<(Vector2 From, Vector2 To)> edges)
    {
        var crossings = new List<(float X, int Turn)>();
        for (var sample = 0; sample < Height * RowSamples; sample++)
        {
            var y = (sample + 0.5f) / RowSamples;
            crossings.Clear();
            foreach (var (from, to) in edges)
            {
                if (from.Y <= y != to.Y <= y)
                {
                    crossings.Add((float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)), to.Y > from.Y ? 1 : -1));
                }
            }

            crossings.Sort(static (a, b) => a.X.CompareTo(b.X));
            for (int i = 0, winding = 0; i < crossings.Count - 1; i++)
            {
                winding += crossings[i].Turn;
                var (left, right) = (crossings[i].X, crossings[i + 1].X);
                for (var x = (int)left; winding != 0 && x < right; x++)
                {
                    coverage[(sample / RowSamples * Width) + x] += (MathF.Min(right, x + 1) - MathF.Max(left, x)) / RowSamples;
                }
            }
        }
    }

    private void Stroke(Vector2 from, Vector2 to, float radius)
    {
        var along = to - from;
        var lengthSquared = MathF.Max(along.LengthSquared(), 1e-6f);
        Vector2 min = Vector2.Min(from, to) - new Vector2(radius + 1), max = Vector2.Max(from, to) + new Vector2(radius + 1);
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                ref var covered = ref coverage[(y * Width) + x];
                if (covered < 1)
                {
                    var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                    var distance = (offset - (along * Maths.Clamp01(Vector2.Dot(offset, along) / lengthSquared))).Length();
                    covered = MathF.Max(covered, radius + 0.5f - distance);
                }
            }
        }
    }
}
