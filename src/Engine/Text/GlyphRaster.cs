using System.Runtime.CompilerServices;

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

    /// <summary>
    /// Counts the winding along rows of samples. Edges are taken in order of their lowest point and dropped past their
    /// highest, so each row looks only at the few edges it crosses.
    /// </summary>
    // Painted once per glyph and size, too seldom for the runtime to have optimised these loops by then.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Fill(List<(Vector2 From, Vector2 To)> edges)
    {
        var byLowest = edges.FindAll(static edge => edge.From.Y != edge.To.Y);
        byLowest.Sort(static (a, b) => MathF.Min(a.From.Y, a.To.Y).CompareTo(MathF.Min(b.From.Y, b.To.Y)));
        var active = new List<(Vector2 From, Vector2 To)>();
        var crossings = new List<(float X, int Turn)>();
        for (int sample = 0, next = 0; sample < Height * RowSamples; sample++)
        {
            var y = (sample + 0.5f) / RowSamples;
            for (; next < byLowest.Count && MathF.Min(byLowest[next].From.Y, byLowest[next].To.Y) <= y; next++)
            {
                active.Add(byLowest[next]);
            }

            for (var i = active.Count - 1; i >= 0; i--)
            {
                if (MathF.Max(active[i].From.Y, active[i].To.Y) <= y)
                {
                    active.RemoveAt(i);
                }
            }

            crossings.Clear();
            foreach (var (from, to) in active)
            {
                crossings.Add((float.Lerp(from.X, to.X, (y - from.Y) / (to.Y - from.Y)), to.Y > from.Y ? 1 : -1));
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Stroke(Vector2 from, Vector2 to, float radius)
    {
        var along = to - from;
        var lengthSquared = MathF.Max(along.LengthSquared(), 1e-6f);
        Vector2 min = Vector2.Min(from, to) - new Vector2(radius + 1), max = Vector2.Max(from, to) + new Vector2(radius + 1);
        var reach = radius + 0.5f;
        for (var y = (int)min.Y; y < max.Y; y++)
        {
            for (var x = (int)min.X; x < max.X; x++)
            {
                ref var covered = ref coverage[(y * Width) + x];
                if (covered < 1)
                {
                    // Beyond the stroke's reach a pixel gains nothing, and needs no square root.
                    var offset = new Vector2(x + 0.5f, y + 0.5f) - from;
                    var nearest = offset - (along * Maths.Clamp01(Vector2.Dot(offset, along) / lengthSquared));
                    if (nearest.LengthSquared() < reach * reach)
                    {
                        covered = MathF.Max(covered, radius + 0.5f - nearest.Length());
                    }
                }
            }
        }
    }
}
