namespace Engine;

/// <summary>An upright orthographic view of the plane. Cameras draw in the order of their depth.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => Host.Current.Composer.Cameras.Find(static camera => camera.SceneObject.Tag == MainTag);

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Depth { get; set; }

    /// <summary>One bit for each layer it sees.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>None draws over what earlier cameras left.</summary>
    public Color? Background { get; set; }

    /// <summary>The part of the target it draws to, as fractions.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    public RenderTexture? TargetTexture { get; set; }

    [field: NotCloned]
    public List<ICameraEffect> Effects { get; } = [];

    public Rect PixelRect
    {
        get
        {
            var size = TargetTexture?.Size ?? Screen.Size;
            return new Rect(Viewport.Min * size, Viewport.Size * size);
        }
    }

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public float PixelsPerUnit => PixelRect.Height / (2 * OrthographicSize);

    /// <summary>The part of the world in view.</summary>
    public Rect WorldRect => Rect.Around(Transform.Position.ToVector2(), PixelRect.Size / PixelsPerUnit);

    public Matrix3x2 WorldToScreenMatrix =>
        Matrix3x2.CreateTranslation(-Transform.Position.ToVector2()) * Matrix3x2.CreateScale(PixelsPerUnit) * Matrix3x2.CreateTranslation(PixelRect.Center);

    public Vector2 WorldToScreen(Vector3 world) => Vector2.Transform(world.ToVector2(), WorldToScreenMatrix);

    /// <summary>The point under a screen position, at depth 0.</summary>
    public Vector3 ScreenToWorld(Vector2 screen) => (((screen - PixelRect.Center) / PixelsPerUnit) + Transform.Position.ToVector2()).ToVector3();

    public Vector2 ScreenToViewport(Vector2 screen) => (screen - PixelRect.Min) / PixelRect.Size;

    protected override void OnEnable() => Host.Current.Composer.Cameras.Add(this);

    protected override void OnDisable() => Host.Current.Composer.Cameras.Remove(this);
}
