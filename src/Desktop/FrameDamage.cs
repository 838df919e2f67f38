using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Where a frame differs from the one before, found by comparing their draw lists. Under a software renderer a frame
/// costs every pixel it draws, and most frames change a few small parts of a still screen: a button that bobs, a bar
/// that fills. Those parts alone are drawn again, over the last frame.
/// </summary>
internal sealed class FrameDamage
{
    /// <summary>More would replay the list more often than it saves.</summary>
    private const int MostAreas = 4;

    /// <summary>Past this share of the screen, one whole frame costs less than its parts.</summary>
    private const float MostCovered = 0.6f;

    private readonly List<Rect> areas = [];
    private DrawCommand[] commands = [];
    private Vertex[] vertices = [];
    private int commandCount;
    private int vertexCount;

    /// <summary>In the screen's units; none when nothing changed. Only meaningful when <see cref="Compare"/> said the frame need not be drawn whole.</summary>
    public IReadOnlyList<Rect> Areas => areas;

    /// <summary>Remembers the frame for the next comparison.</summary>
    /// <param name="isUnsure">Something the list does not show may have changed, such as a picture on the card.</param>
    /// <returns>Whether the frame has to be drawn whole; if not, <see cref="Areas"/> says what changed.</returns>
    public bool Compare(DrawList frame, Vector2 screen, bool isUnsure)
    {
        areas.Clear();
        var isWhole = isUnsure || !HasSameShape(frame) || !FindChanges(frame, screen);
        Remember(frame);
        return isWhole;
    }

    /// <summary>The same commands with the same textures and quad counts: only clips, colours and the quads' corners may differ.</summary>
    /// <remarks>A frame that draws into a render texture, or copies one, is drawn whole: what it draws there shows through another quad.</remarks>
    private bool HasSameShape(DrawList frame)
    {
        var now = frame.Commands;
        if (now.Length != commandCount || frame.Vertices.Length != vertexCount)
        {
            return false;
        }

        for (var i = 0; i < now.Length; i++)
        {
            var (command, was) = (now[i], commands[i]);
            if (command.Kind != was.Kind || command.Texture != was.Texture || command.First != was.First || command.Count != was.Count
                || command.Kind is DrawCommandKind.SetTarget or DrawCommandKind.CopyTarget)
            {
                return false;
            }
        }

        return true;
    }

    /// <returns>False when so much changed that the frame is better drawn whole.</returns>
    private bool FindChanges(DrawList frame, Vector2 screen)
    {
        var now = frame.Vertices;
        var before = vertices.AsSpan(0, vertexCount);
        var all = frame.Commands;
        for (var i = 0; i < all.Length; i++)
        {
            var (command, was) = (all[i], commands[i]);
            if (command.Kind == DrawCommandKind.Clear)
            {
                if (command != was)
                {
                    Add(Union(command.Clip, was.Clip));
                }

                continue;
            }

            // A clip that moved shows or hides parts of quads that stayed: all of them count, inside either clip.
            var hasClipMoved = command.Clip != was.Clip;
            var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
            for (var quad = command.First; quad < command.First + (command.Count * 4); quad += 4)
            {
                if (hasClipMoved || !MemoryMarshal.AsBytes(now.Slice(quad, 4)).SequenceEqual(MemoryMarshal.AsBytes(before.Slice(quad, 4))))
                {
                    Grow(now.Slice(quad, 4), ref min, ref max);
                    Grow(before.Slice(quad, 4), ref min, ref max);
                }
            }

            if (min.X <= max.X)
            {
                Add(new Rect(min, max - min).Intersect(Union(command.Clip, was.Clip)));
            }
        }

        var covered = 0f;
        foreach (var area in areas)
        {
            covered += Area(area);
        }

        // A corner far off the screen, or not a number, leaves no area worth trusting.
        return float.IsFinite(covered) && covered <= MostCovered * screen.X * screen.Y;
    }

    private static void Grow(ReadOnlySpan<Vertex> corners, ref Vector2 min, ref Vector2 max)
    {
        foreach (var corner in corners)
        {
            (min, max) = (Vector2.Min(min, corner.Position), Vector2.Max(max, corner.Position));
        }
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromCorners(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    private static float Area(Rect rect) => rect.Width * rect.Height;

    /// <summary>Areas that touch become one, and past <see cref="MostAreas"/> the two that lose least by it join.</summary>
    private void Add(Rect area)
    {
        if (area.IsEmpty)
        {
            return;
        }

        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (Touches(areas[i], area))
            {
                area = Union(areas[i], area);
                areas.RemoveAt(i);
                i = areas.Count;
            }
        }

        areas.Add(area);
        if (areas.Count <= MostAreas)
        {
            return;
        }

        var (best, first, second) = (float.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        {
            for (var j = i + 1; j < areas.Count; j++)
            {
                var waste = Area(Union(areas[i], areas[j])) - Area(areas[i]) - Area(areas[j]);
                (best, first, second) = waste < best ? (waste, i, j) : (best, first, second);
            }
        }

        var joined = Union(areas[first], areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        Add(joined);
    }

    private static bool Touches(Rect a, Rect b) => a.X <= b.Max.X && b.X <= a.Max.X && a.Y <= b.Max.Y && b.Y <= a.Max.Y;

    private void Remember(DrawList frame)
    {
        if (commands.Length < frame.Commands.Length)
        {
            commands = new DrawCommand[frame.Commands.Length * 2];
        }

        if (vertices.Length < frame.Vertices.Length)
        {
            vertices = new Vertex[frame.Vertices.Length * 2];
        }

        frame.Commands.CopyTo(commands);
        frame.Vertices.CopyTo(vertices);
        (commandCount, vertexCount) = (frame.Commands.Length, frame.Vertices.Length);
    }
}
