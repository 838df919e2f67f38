namespace Engine;

public sealed partial class ParticleSystem
{
    public Sprite? Sprite { get; set; }

    /// <summary>Tints every particle.</summary>
    public Color Color { get; set; } = Color.White;

    public bool PlayOnEnable { get; set; } = true;

    /// <summary>Seconds of emission; with <see cref="Loop"/>, of one round.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles given off all at once, at times within <see cref="Duration"/>.</summary>
    public (float Time, int Count)[] Bursts { get; set; } = [];

    public int MaxParticles { get; set; } = 1000;

    public EmissionShape Shape { get; set; } = EmissionShape.Circle(0);

    /// <summary>Particles stay behind when the emitter moves, as a trail does.</summary>
    public bool InWorldSpace { get; set; }

    public FloatRange Lifetime { get; set; } = 1;

    public FloatRange StartSpeed { get; set; }

    /// <summary>The width; the height follows the sprite's proportions.</summary>
    public FloatRange StartSize { get; set; } = 1;

    /// <summary>In degrees.</summary>
    public FloatRange StartRotation { get; set; }

    /// <summary>Each particle takes its colour from a random place on it.</summary>
    public Gradient? StartColor { get; set; }

    /// <summary>Degrees a second in the plane.</summary>
    public FloatRange Spin { get; set; }

    /// <summary>Degrees a second head over heels, as a scrap of paper falls.</summary>
    public FloatRange Tumble { get; set; }

    /// <summary>Points the sprite's right side along the particle's flight, whatever its rotation.</summary>
    public bool FacesVelocity { get; set; }

    /// <summary>Downward acceleration, in the space the particles live in.</summary>
    public float Gravity { get; set; }

    /// <summary>Speed falls by a factor of e this many times a second.</summary>
    public float Drag { get; set; }

    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>From the fraction of its life a particle has lived to a factor on its start size.</summary>
    public Func<float, float>? SizeOverLifetime { get; set; }
}
