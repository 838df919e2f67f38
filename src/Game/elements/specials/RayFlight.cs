namespace Game;

/// <summary>
/// A plane's ray on its way out: it fades once it has moved, and goes back to its pool, in its own colour, once it
/// has grown. Pooled, with its two calls made once, so that a take-off allocates nothing.
/// </summary>
internal sealed class RayFlight
{
    private static readonly Stack<RayFlight> Spare = new();

    private SceneObject ray = null!;
    private SpriteRenderer? picture;
    private Color colour;
    private float fadeTime;
    private int callsLeft;

    private RayFlight() => (Moved, Scaled) = (Fade, Return);

    public Action Moved { get; }

    public Action Scaled { get; }

    public static RayFlight Of(SceneObject ray, SpriteRenderer? picture, float fadeTime)
    {
        var flight = Spare.TryPop(out var spare) ? spare : new RayFlight();
        (flight.ray, flight.picture, flight.colour, flight.fadeTime, flight.callsLeft) = (ray, picture, picture?.Color ?? Color.White, fadeTime, 2);
        return flight;
    }

    private void Fade()
    {
        picture?.FadeTo(0, fadeTime);
        Done();
    }

    private void Return()
    {
        picture?.Color = colour;
        ObjectPool.Despawn(ray);
        Done();
    }

    private void Done()
    {
        if (--callsLeft == 0)
        {
            (ray, picture) = (null!, null);
            Spare.Push(this);
        }
    }
}
