using System.Runtime.InteropServices;

namespace Engine;

/// <summary>One frame as textured quads: everything the window needs to know of the scene.</summary>
public sealed class DrawList
{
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

    /// <summary>An upright rectangle over all of the clip: nothing drawn before it there can show.</summary>
    private static bool Covers(ReadOnlySpan<Vector2> corners, Rect clip)
    {
        const float Slack = 1e-3f;
        var upright = (MathF.Abs(corners[0].Y - corners[1].Y) < Slack && MathF.Abs(corners[0].X - corners[3].X) < Slack)
            || (MathF.Abs(corners[0].X - corners[1].X) < Slack && MathF.Abs(corners[0].Y - corners[3].Y) < Slack);
        var min = Vector2.Min(corners[0], corners[2]);
        var max = Vector2.Max(corners[0], corners[2]);
        return upright && min.X <= clip.X + Slack && min.Y <= clip.Y + Slack && max.X >= clip.Max.X - Slack && max.Y >= clip.Max.Y - Slack;
    }

    /// <summary>
    /// Forgets the quads and clears of this target that lay wholly inside <paramref name="clip"/>, back to the last change
    /// of target or copy of it, since a copy reads what was drawn. A software renderer pays for every pixel, seen or not.
    /// </summary>
    private void DropHiddenBy(Rect clip)
    {
        var from = commands.FindLastIndex(static command => command.Kind is DrawCommandKind.SetTarget or DrawCommandKind.CopyTarget) + 1;
        var kept = from;
        for (var i = from; i < commands.Count; i++)
        {
            var inside = commands[i].Clip;
            if (inside.X < clip.X || inside.Y < clip.Y || inside.Max.X > clip.Max.X || inside.Max.Y > clip.Max.Y)
            {
                commands[kept++] = commands[i];
            }
            else if (commands[i].Texture is { } texture && !hidden.Contains(texture))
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
        if (texture.IsOpaque && alpha >= 1 && material is not { IsAdditive: true } && Covers(corners, clip))
        {
            DropHiddenBy(clip);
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
