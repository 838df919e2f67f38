namespace Game;

/// <summary>Turns the effect of a four-match the way its line runs.</summary>
public sealed class ItemFourMatchParticle : Component
{
    public Direction direction;
    public ParticleSystem particleSystem = null!;

    public enum Direction
    {
        LEFT,
        RIGHT,
        UP,
        DOWN,
    }

    protected override void Start() => Play();

    protected override void Update()
    {
        // Replays the effect while it is being tuned.
        if (Input.TypedText.Contains(' '))
        {
            Play();
        }
    }

    private void Play()
    {
        float angle = direction switch
        {
            Direction.LEFT => -270,
            Direction.RIGHT => -90,
            Direction.DOWN => -180,
            _ => 0,
        };
        Transform.Rotation = angle;
        particleSystem.StartRotation = angle;
        particleSystem.Play();
    }
}
