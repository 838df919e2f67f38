using System.Runtime.CompilerServices;

namespace PrimaryMeta;

/// <summary>
/// The outline the sparks follow around a picture: the convex hull of its opaque pixels, around its pivot, in world
/// units. A picture in memory is traced; a picture from a file takes the hull baked beside it in "outlines.json"
/// (art/Rooms/room_outlines.py), else its frame. Each picture's outline is worked out once.
/// </summary>
public static class PictureOutline
{
    /// <summary>A pixel counts from this alpha on, so that soft shadows and antialiased rims stay inside.</summary>
    private const float Opaque = 0.63f;

    /// <summary>Every second pixel is enough for a hull a spark steps along in tenths of a unit.</summary>
    private const int Step = 2;

    private const string BakedFile = "outlines.json";

    /// <summary>The most bytes of a baked file: the largest that ships has 6 KB, for a room of twenty pictures.</summary>
    private const int LargestBakedLength = 64 << 10;

    /// <summary>The most points of a baked outline: the largest that ships has 60.</summary>
    private const int LargestBakedPoints = 512;

    private static readonly ConditionalWeakTable<Sprite, Vector2[]> Outlines = [];
    private static readonly Dictionary<string, Dictionary<string, object?>?> Baked = [];

    /// <summary>None for a picture without pixels in memory or without an opaque pixel.</summary>
    public static IReadOnlyList<Vector2> Of(Sprite sprite) => Outlines.GetValue(sprite, Trace);

    private static Vector2[] Trace(Sprite sprite)
    {
        if (sprite.Texture.Bitmap is not { } bitmap)
        {
            return BakedOutline(sprite) ?? Frame(sprite);
        }

        var region = sprite.Region;
        var (left, bottom) = ((int)region.Min.X, (int)region.Min.Y);
        var (width, height) = ((int)region.Size.X, (int)region.Size.Y);
        var pivot = sprite.Pivot * region.Size;
        var opaque = new List<Vector2>();
        for (var y = 0; y < height; y += Step)
        {
            var row = bitmap.Height - 1 - (bottom + y);
            for (var x = 0; x < width; x += Step)
            {
                if (row >= 0 && left + x < bitmap.Width && bitmap[left + x, row].A >= Opaque)
                {
                    opaque.Add((new Vector2(x + 0.5f, y + 0.5f) - pivot) / sprite.PixelsPerUnit);
                }
            }
        }

        return Hull(opaque);
    }

    private static Vector2[]? BakedOutline(Sprite sprite)
    {
        if (sprite.Texture.File is not { } file || Path.GetDirectoryName(file) is not { } folder)
        {
            return null;
        }

        if (!Baked.TryGetValue(folder, out var table))
        {
            Baked[folder] = table = ReadBaked(Path.Combine(folder, BakedFile));
        }

        var name = Path.GetFileNameWithoutExtension(file);
        if (table?.GetValueOrDefault(name) is not List<object?> { Count: >= 3 } points)
        {
            return null;
        }

        // The baked points are from the picture's centre, and a package may say anything: each must lie on the picture.
        var half = sprite.Region.Size / 2;
        var centre = (new Vector2(0.5f) - sprite.Pivot) * sprite.Region.Size;
        var outline = new Vector2[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            if (points.Count > LargestBakedPoints || points[i] is not List<object?> { Count: 2 } xy || Number(xy[0]) is not { } x || Number(xy[1]) is not { } y
                || !(Math.Abs(x) <= half.X && Math.Abs(y) <= half.Y))
            {
                Log.Error($"The baked outline of {name} is not used: it needs 3 to {LargestBakedPoints} points, each a pair of numbers on its {sprite.Region.Size.X}×{sprite.Region.Size.Y} picture.");
                return null;
            }

            outline[i] = (new Vector2(x, y) + centre) / sprite.PixelsPerUnit;
        }

        return outline;
    }

    private static Dictionary<string, object?>? ReadBaked(string path)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        if (new FileInfo(path).Length > LargestBakedLength)
        {
            Log.Error($"{path} is not used: it is larger than the {LargestBakedLength} bytes allowed.");
            return null;
        }

        return Json.Parse(File.ReadAllText(path)) as Dictionary<string, object?>;
    }

    private static Vector2[] Frame(Sprite sprite)
    {
        var (low, high) = (-sprite.Pivot * sprite.Size, (Vector2.One - sprite.Pivot) * sprite.Size);
        return [low, new(high.X, low.Y), high, new(low.X, high.Y)];
    }

    /// <summary>None for what is no number, or too large for a picture's point.</summary>
    private static float? Number(object? value) => value switch
    {
        double number when float.IsFinite((float)number) => (float)number,
        long number when number is >= -Texture.LargestSide and <= Texture.LargestSide => number,
        _ => null,
    };

    /// <summary>The convex hull, anticlockwise, by the monotone chain.</summary>
    public static Vector2[] Hull(List<Vector2> points)
    {
        if (points.Count < 3)
        {
            return [.. points];
        }

        points.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y.CompareTo(b.Y));
        var hull = new Vector2[points.Count * 2];
        var count = 0;
        for (var i = 0; i < points.Count; i++)
        {
            count = Push(hull, count, 2, points[i]);
        }

        var lower = count + 1;
        for (var i = points.Count - 2; i >= 0; i--)
        {
            count = Push(hull, count, lower, points[i]);
        }

        // The last point is the first again.
        count--;
        return hull[..Math.Max(count, 1)];
    }

    private static int Push(Vector2[] hull, int count, int floor, Vector2 point)
    {
        while (count >= floor && Cross(hull[count - 2], hull[count - 1], point) <= 0)
        {
            count--;
        }

        hull[count] = point;
        return count + 1;
    }

    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) => ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));
}

/// <summary>Keeps a piece's outline on the picture it shows, as the shown option changes.</summary>
public sealed class OutlineFollowsPicture : Component
{
    [NotCloned] private SpriteRenderer? picture;
    [NotCloned] private PolygonCollider? outline;
    [NotCloned] private Sprite? traced;

    protected override void Awake() => (picture, outline) = (GetComponent<SpriteRenderer>(), GetComponent<PolygonCollider>());

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        var shown = picture ? picture!.Sprite : null;
        if (!ReferenceEquals(shown, traced) && outline)
        {
            traced = shown;
            outline!.Points = shown is null ? [] : [.. PictureOutline.Of(shown)];
        }
    }
}
