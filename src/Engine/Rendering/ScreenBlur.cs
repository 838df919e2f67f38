namespace Engine;

/// <summary>Blurs the picture of the camera on its object while it is enabled. Overlay canvases stay sharp.</summary>
public sealed class ScreenBlur : Component, ICameraEffect
{
    private const int MostHalvings = 4;

    private static readonly Vector2[] Taps = [new(1, 1), new(-1, -1), new(1, -1), new(-1, 1)];

    /// <summary>From 0, the sharp picture, to 1, the blurred one.</summary>
    public float Interpolation { get; set; } = 1;

    /// <summary>Blur passes, each wider than the last.</summary>
    public int Iterations { get; set; } = 2;

    /// <summary>How often the picture is halved before the passes.</summary>
    public int Downsample { get; set; } = 2;

    [field: NotCloned]
    private RenderTexture?[] Buffers { get; } = new RenderTexture?[2 * (MostHalvings + 1)];

    void ICameraEffect.Apply(DrawList list)
    {
        if (Interpolation <= 0)
        {
            return;
        }

        var halvings = Math.Clamp(Downsample, 0, MostHalvings);
        RenderTexture? picture = null;
        for (var level = Math.Min(1, halvings); level <= halvings; level++)
        {
            list.Copy(picture, picture = Buffer(list, level, 0));
        }

        for (var pass = 1; pass <= Iterations; pass++)
        {
            Spread(list, picture!, picture = Buffer(list, halvings, pass % 2), pass * Interpolation);
        }

        list.Cover(picture!, Color.White.WithAlpha(Interpolation));
    }

    protected override void OnEnable() => RequireComponent<Camera>().Effects.Add(this);

    protected override void OnDisable() => GetComponent<Camera>()?.Effects.Remove(this);

    /// <summary>Averages the picture with four shifted copies: laid on at 1/2, 1/3, … each weighs the same.</summary>
    private static void Spread(DrawList list, RenderTexture source, RenderTexture destination, float pixels)
    {
        list.Copy(source, destination);
        var (target, clip, view) = (list.Target, list.Clip, list.View);
        list.SetTarget(destination);
        list.View = Matrix3x2.Identity;
        for (var i = 0; i < Taps.Length; i++)
        {
            list.Quad(source, list.TargetBounds, Rect.Unit, Matrix3x2.CreateTranslation(Taps[i] * pixels), Color.White.WithAlpha(1f / (i + 2)));
        }

        list.SetTarget(target);
        (list.Clip, list.View) = (clip, view);
    }

    /// <summary>Made anew when the screen has changed its size.</summary>
    private RenderTexture Buffer(DrawList list, int level, int side)
    {
        var size = new Vector2((int)list.TargetBounds.Width >> level, (int)list.TargetBounds.Height >> level);
        ref var buffer = ref Buffers[(2 * level) + side];
        if (buffer?.Size != size)
        {
            buffer = new RenderTexture((int)size.X, (int)size.Y);
        }

        return buffer;
    }
}
