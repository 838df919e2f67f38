using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One frame as textured quads: everything the window needs to know of the scene.</summary>
public sealed class DrawList
{
    private const float Slack = 1e-3f;

    private readonly List<DrawCommand> commands = [];
    private readonly List<Texture> hidden = [];
    private Vertex[] vertices = new Vertex[1024];
    private int vertexCount;

    public ReadOnlySpan<DrawCommand> Commands => CollectionsMarshal.AsSpan(commands);

    /// <summary>
    /// Textures whose quads an opaque cover made pointless this frame. They are still on show, and a window keeps its
    /// copies of them as it does of the ones it draws.
    /// </summary>
    public ReadOnlySpan<Texture> Hidden => CollectionsMarshal.AsSpan(hidden);

    /// <summary>Four to a quad.</summary>
    public ReadOnlySpan<Vertex> Vertices => vertices.AsSpan(0, vertexCount);

    /// <summary>From the world to the target's pixels.</summary>
    public Matrix3x2 View { get; set; }

    /// <summary>In the target's pixels. Whoever narrows it puts it back afterwards.</summary>
    public Rect Clip { get; set; }

    /// <summary>None while drawing to the screen.</summary>
    public RenderTexture? Target { get; private set; }

    public Rect TargetBounds => new(Vector2.Zero, Target?.Size ?? Screen.Size);

    /// <summary>Draws the part <paramref name="uv"/> of a texture over a rectangle given in an object's own space.</summary>
    public void Quad(Texture texture, Rect rect, Rect uv, in Matrix3x2 toWorld, Color color, Material? material = null)
    {
        var toTarget = toWorld * View;
        var origin = Vector2.Transform(rect.Min, toTarget);
        var across = new Vector2(toTarget.M11, toTarget.M12) * rect.Width;
        var up = new Vector2(toTarget.M21, toTarget.M22) * rect.Height;
        Emit(
            texture,
            [origin, origin + across, origin + across + up, origin + up],
            [uv.Min, new(uv.Max.X, uv.Y), uv.Max, new(uv.X, uv.Max.Y)],
            color,
            material);
    }

    /// <summary>Draws any four corners, in order around the shape. Repeat the last one for a triangle.</summary>
    public void Quad(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, in Matrix3x2 toWorld, Color color, Material? material = null)
    {
        var toTarget = toWorld * View;
        Span<Vector2> positions = stackalloc Vector2[4];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = Vector2.Transform(corners[i], toTarget);
        }

        Emit(texture, positions, uvs, color, material);
    }

    /// <summary>Stretches a sprite over a rectangle, keeping its border at <paramref name="unitsPerPixel"/> while there is room.</summary>
    public void Sliced(Sprite sprite, Rect rect, float unitsPerPixel, in Matrix3x2 toWorld, Color color, Material? material = null)
    {
        Vector2 near = new(sprite.Border.X, sprite.Border.Y), far = new(sprite.Border.Z, sprite.Border.W);
        var room = rect.Size / Vector2.Max(near + far, new Vector2(1e-3f));
        var scale = MathF.Max(0, MathF.Min(unitsPerPixel, MathF.Min(room.X, room.Y)));
        var uv = sprite.Uv;
        ReadOnlySpan<Vector2> cuts = [rect.Min, rect.Min + (near * scale), rect.Max - (far * scale), rect.Max];
        ReadOnlySpan<Vector2> uvCuts = [uv.Min, uv.Min + (near / sprite.Texture.Size), uv.Max - (far / sprite.Texture.Size), uv.Max];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (Cell(cuts, column, row) is { IsEmpty: false } cell)
                {
                    Quad(sprite.Texture, cell, Cell(uvCuts, column, row), toWorld, color, material);
                }
            }
        }

        static Rect Cell(ReadOnlySpan<Vector2> cuts, int column, int row) =>
            new(cuts[column].X, cuts[row].Y, cuts[column + 1].X - cuts[column].X, cuts[row + 1].Y - cuts[row].Y);
    }

    /// <summary>Covers the whole target with a texture, whatever the view.</summary>
    public void Cover(Texture texture, Color color)
    {
        (var view, View) = (View, Matrix3x2.Identity);
        Quad(texture, TargetBounds, Rect.Unit, Matrix3x2.Identity, color);
        View = view;
    }

    /// <summary>Stretches a texture, or the current target when there is none, into a render texture.</summary>
    public void Copy(Texture? source, RenderTexture destination)
    {
        if (source is null)
        {
            commands.Add(new DrawCommand(DrawCommandKind.CopyTarget, destination));
            return;
        }

        var (target, clip) = (Target, Clip);
        SetTarget(destination);
        Clear(Color.Clear);
        Cover(source, Color.White);
        SetTarget(target);
        Clip = clip;
    }

    internal void Reset()
    {
        commands.Clear();
        hidden.Clear();
        vertexCount = 0;
        Target = null;
        Clip = TargetBounds;
    }

    internal void SetTarget(RenderTexture? target)
    {
        if (target != Target)
        {
            commands.Add(new DrawCommand(DrawCommandKind.SetTarget, Target = target));
        }

        Clip = TargetBounds;
    }

    internal void Clear(Color color) => commands.Add(new DrawCommand(DrawCommandKind.Clear, null, Clip, Color: color));

    /// <summary>The rectangle an upright quad covers; none for a turned or sheared one.</summary>
    private static Rect? Upright(ReadOnlySpan<Vector2> corners)
    {
        var upright = (MathF.Abs(corners[0].Y - corners[1].Y) < Slack && MathF.Abs(corners[0].X - corners[3].X) < Slack)
            || (MathF.Abs(corners[0].X - corners[1].X) < Slack && MathF.Abs(corners[0].Y - corners[3].Y) < Slack);
        return upright ? Rect.FromCorners(corners[0], corners[2]) : null;
    }

    private static bool Holds(Rect outer, Rect inner) =>
        outer.X <= inner.X + Slack && outer.Y <= inner.Y + Slack && outer.Max.X >= inner.Max.X - Slack && outer.Max.Y >= inner.Max.Y - Slack;

    /// <summary>
    /// What of a clip still shows beside an opaque rectangle that spans it across or up, overlapping it by a pixel so
    /// that no row is lost to rounding; the clip itself where the rectangle leaves more than one piece.
    /// </summary>
    private static Rect Beside(Rect clip, Rect covered)
    {
        if (covered.X <= clip.X + Slack && covered.Max.X >= clip.Max.X - Slack)
        {
            var (below, above) = (covered.Y > clip.Y + Slack, covered.Max.Y < clip.Max.Y - Slack);
            if (below != above)
            {
                var (bottom, top) = below ? (clip.Y, MathF.Min(covered.Y + 1, clip.Max.Y)) : (MathF.Max(covered.Max.Y - 1, clip.Y), clip.Max.Y);
                return new Rect(clip.X, bottom, clip.Width, top - bottom);
            }
        }
        else if (covered.Y <= clip.Y + Slack && covered.Max.Y >= clip.Max.Y - Slack)
        {
            var (left, right) = (covered.X > clip.X + Slack, covered.Max.X < clip.Max.X - Slack);
            if (left != right)
            {
                var (from, to) = left ? (clip.X, MathF.Min(covered.X + 1, clip.Max.X)) : (MathF.Max(covered.Max.X - 1, clip.X), clip.Max.X);
                return new Rect(from, clip.Y, to - from, clip.Height);
            }
        }

        return clip;
    }

    /// <summary>
    /// Forgets what this target drew wholly under an opaque rectangle, and narrows what it drew partly under one to the
    /// rest, back to the last change of target or copy of it, since a copy reads what was drawn. A software renderer
    /// pays for every pixel, seen or not.
    /// </summary>
    private void HideUnder(Rect covered)
    {
        if (covered.Width <= 1 || covered.Height <= 1)
        {
            return;
        }

        var from = commands.FindLastIndex(static command => command.Kind is DrawCommandKind.SetTarget or DrawCommandKind.CopyTarget) + 1;
        var kept = from;
        for (var i = from; i < commands.Count; i++)
        {
            var command = commands[i];
            if (!Holds(covered, command.Clip))
            {
                commands[kept++] = command with { Clip = Beside(command.Clip, covered) };
            }
            else if (command.Texture is { } texture && !hidden.Contains(texture))
            {
                hidden.Add(texture);
            }
        }

        commands.RemoveRange(kept, commands.Count - kept);
    }

    private void Emit(Texture texture, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color, Material? material)
    {
        var alpha = Maths.Clamp01(material?.OpacityValue is { } opacity ? color.A * material.GetFloat(opacity) : color.A);
        var min = Vector2.MinNative(Vector2.MinNative(corners[0], corners[1]), Vector2.MinNative(corners[2], corners[3]));
        var max = Vector2.MaxNative(Vector2.MaxNative(corners[0], corners[1]), Vector2.MaxNative(corners[2], corners[3]));
        var clip = Clip;
        if (alpha == 0 || max.X <= clip.X || max.Y <= clip.Y || min.X >= clip.X + clip.Width || min.Y >= clip.Y + clip.Height)
        {
            return;
        }

        var screenTexture = material?.ScreenTexture is { } name ? Material.GetGlobalTexture(name) : null;
        texture = screenTexture ?? texture;
        if (texture.IsOpaque && alpha >= 1 && material is not { IsAdditive: true } && Upright(corners) is { } bounds)
        {
            HideUnder(bounds.Intersect(clip));
        }

        var recorded = CollectionsMarshal.AsSpan(commands);
        if (recorded is [.., { Kind: DrawCommandKind.Quads } last] && last.Texture == texture && last.Clip == clip)
        {
            recorded[^1].Count++;
        }
        else
        {
            commands.Add(new DrawCommand(DrawCommandKind.Quads, texture, clip, vertexCount, 1));
        }

        if (vertexCount == vertices.Length)
        {
            Array.Resize(ref vertices, vertexCount * 2);
        }

        var packed = Bitmap.Pack(new Vector4(color.R * alpha, color.G * alpha, color.B * alpha, material is { IsAdditive: true } ? 0 : alpha));
        for (var i = 0; i < 4; i++)
        {
            vertices[vertexCount++] = new Vertex(corners[i], screenTexture is null ? uvs[i] : corners[i] / TargetBounds.Size, packed);
        }
    }
}
