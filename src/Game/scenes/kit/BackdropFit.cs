namespace Game;

/// <summary>
/// Keeps the backdrop on its object covering a camera's view, whatever the camera's size and the screen's shape, with
/// the picture that suits the shape: the tall one on a portrait screen and the wide one on a landscape screen, so that
/// neither is blown up far past its pixels.
/// </summary>
public sealed class BackdropFit : Component
{
    public Camera view = null!;
    public Sprite? tall;
    public Sprite? wide;

    private (float Height, float Aspect, Sprite? Picture) fitted;

    private Sprite? Suited => Screen.Aspect >= 1 ? wide ?? tall : tall ?? wide;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        if (!view)
        {
            return;
        }

        (float Height, float Aspect, Sprite? Picture) now = (2 * view.OrthographicSize, view.Aspect, Suited);
        if (now == fitted)
        {
            return;
        }

        fitted = now;
        var backdrop = RequireComponent<SpriteRenderer>();
        backdrop.Sprite = now.Picture;
        if (now.Picture is { } picture)
        {
            var seen = new Vector2(now.Aspect * now.Height, now.Height);
            var parentScale = Transform.Parent?.WorldScale.X ?? 1;
            Transform.LocalScale = new Vector3(MathF.Max(seen.X / picture.Size.X, seen.Y / picture.Size.Y) / parentScale);
        }
    }
}
