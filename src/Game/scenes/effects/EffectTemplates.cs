/*
 * Builds particle effects in code and hands them out as templates. Each property passes its name
 * and a build step to Get, which asks Resources for the effect and supplies the builder that makes
 * it. The helpers are layered: Sparks, Wave and Flash call Burst, which sets up a single emission
 * and calls Emitter, which adds the ParticleSystem with the common settings. The caller's
 * configure step runs last in each layer, so it can override what the helpers have set.
 */
namespace Game;

/// <summary>Particle effects for <see cref="ObjectPool.Spawn(SceneObject, Vector3, float, Transform)"/>, sized in tiles. Each plays as it is spawned.</summary>
public static partial class EffectTemplates
{
    /// <summary>
    /// Shared by the particle systems and the plane's ray sprite, so they all draw at the same
    /// order.
    /// </summary>
    private const int SortingOrder = 200;

    private static readonly Color Gold = Color.Hex(0xFFD84A);
    private static readonly Color Cream = Color.Hex(0xFFF6E4);

    /// <summary>An item falling apart, over in 0.4 s. Give its system a <see cref="Fading"/> colour.</summary>
    public static SceneObject ClearBurst => Get("ClearBurst", static root =>
    {
        // The longest shard lives 0.4 s, and the sparks and the wave end sooner, at 0.33 s and
        // 0.25 s. A longer lifetime in any of the three would stretch the effect past its 0.4 s.
        // The shards sit on the root, where a user can reach their system to colour it.
        Burst(root, "shard", 9, lifetime: (0.3f, 0.4f), size: (0.26f, 0.42f), shards =>
        {
            shards.Shape = EmissionShape.Ring(0.15f);
            shards.StartSpeed = (2.5f, 5);
            shards.Drag = 4;
            shards.Gravity = 9;
            shards.Spin = (-500, 500);
            shards.SizeOverLifetime = Shrink;
        });
        Sparks(Child(root, "Sparks"), 4, Color.White, speed: 3.5f, lifetime: 0.33f);
        // The wave fades from the alpha it is given, here 0.8, down to zero.
        Wave(Child(root, "Wave"), Cream.WithAlpha(0.8f), size: 1.3f, lifetime: 0.25f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>The birth of a special, or two of them meeting.</summary>
    public static SceneObject SpecialGlow => Get("SpecialGlow", static root =>
    {
        // The flash takes the root's own system; the wave and the sparks need a child each.
        Flash(root, Gold, size: 2.6f, lifetime: 0.5f);
        Wave(Child(root, "Wave"), Gold, size: 2.2f, lifetime: 0.45f);
        Sparks(Child(root, "Sparks"), 12, Gold, speed: 4.5f, lifetime: 0.7f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>Follows a sliding item until it is returned, or left behind with <see cref="ParticleSystemAutoDestruct.DespawnGameobject"/>.</summary>
    public static SceneObject SwipeTrail => Get("SwipeTrail", static root =>
    {
        // Calls Emitter rather than Burst, because the trail has to keep emitting for as long as
        // it follows the item.
        Emitter(root, "spark", lifetime: (0.15f, 0.28f), size: (0.2f, 0.36f), trail =>
        {
            trail.Loop = true;
            trail.Rate = 45;
            // Sparks already emitted stay behind on the path instead of sliding along with the
            // item.
            trail.InWorldSpace = true;
            trail.Shape = EmissionShape.Circle(0.35f);
            trail.StartColor = new Gradient(Color.White, Gold);
            trail.SizeOverLifetime = Shrink;
        });
        root.AddComponent<ParticleSystemAutoDestruct>(effect => effect.lifeTime = 0.15f);
    });

    /// <summary>An explosion about five tiles across.</summary>
    public static SceneObject Blast => Get("Blast", static root =>
    {
        Burst(root, "puff", 16, lifetime: (0.45f, 0.7f), size: (0.9f, 1.5f), smoke =>
        {
            smoke.Shape = EmissionShape.Circle(0.4f);
            smoke.StartSpeed = (3, 9);
            smoke.Drag = 5;
            smoke.Spin = (-90, 90);
            smoke.ColorOverLifetime = new Gradient(Gold, Color.Hex(0xFF8C1C), Cream, Cream.WithAlpha(0));
            // Shrinks only to 30 %: the size is 0.825 at half life and 0.3 at the end. The
            // colour's last step to zero alpha is what makes the smoke vanish.
            smoke.SizeOverLifetime = static life => 1 - (life * life * 0.7f);
        });
        Burst(Child(root, "Streaks"), "streak", 14, lifetime: (0.25f, 0.4f), size: (0.8f, 1.3f), streaks =>
        {
            streaks.StartSpeed = (10, 16);
            streaks.Drag = 4;
            // Lines each streak up with its flight; the random start rotation from Emitter would
            // leave them pointing anywhere.
            streaks.FacesVelocity = true;
            streaks.ColorOverLifetime = Fading(Gold);
        });
        Flash(Child(root, "Flash"), Cream, size: 4.5f, lifetime: 0.3f);
        Wave(Child(root, "Wave"), Cream, size: 5.5f, lifetime: 0.4f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>A party popper, shooting upwards.</summary>
    public static SceneObject Confetti => Get("Confetti", static root =>
    {
        Burst(root, "confetti", 70, lifetime: (1.8f, 2.8f), size: (0.28f, 0.42f), confetti =>
        {
            confetti.Shape = EmissionShape.Cone(90, 80);
            confetti.StartSpeed = (5, 19);
            confetti.Drag = 2.2f;
            confetti.Gravity = 6;
            confetti.Spin = (-240, 240);
            confetti.Tumble = (300, 800);
            confetti.StartColor = new Gradient(Color.Hex(0x2F9BF5), Color.Hex(0xE553E0), Color.Hex(0xF23B43), Color.Hex(0xFFDF33), Color.Hex(0x4CC232));
            // White keeps the paper colours set above, and only the end of the fade changes the
            // alpha.
            confetti.ColorOverLifetime = Fading(Color.White);
        });
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>Where something released by a surprise box lands: a soft ring and a few sparks, over in 0.4 s.</summary>
    public static SceneObject TrailLanding => Get("TrailLanding", static root =>
    {
        Wave(root, Cream.WithAlpha(0.9f), size: 1.4f, lifetime: 0.3f);
        // The sparks outlive the 0.3 s ring, so their 0.4 s sets the length of the whole effect.
        Sparks(Child(root, "Sparks"), 6, Gold, speed: 3, lifetime: 0.4f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>Spores from a foam's mushroom when the foam is hit: a small soft cloud, over in 0.5 s.</summary>
    public static SceneObject SporePuff => Get("SporePuff", static root =>
    {
        Burst(root, "puff", 5, lifetime: (0.35f, 0.5f), size: (0.14f, 0.26f), puffs =>
        {
            puffs.Shape = EmissionShape.Ring(0.05f);
            puffs.StartSpeed = (0.6f, 1.4f);
            puffs.Drag = 3;
            // Negative gravity lets the spores drift upwards instead of falling.
            puffs.Gravity = -0.8f;
            puffs.StartColor = new Gradient(Color.Hex(0xFFF6E4), Color.Hex(0xFFC9D6));
            puffs.ColorOverLifetime = Fading(Color.White);
            puffs.SizeOverLifetime = Swell;
        });
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>A colour over lifetime that holds, then fades away.</summary>
    public static Gradient Fading(Color color) => new(color, color, color, color.WithAlpha(0));

    /// <summary>
    /// The name is both the resource path under "Effects/" and the name of the template's root, so
    /// no two effects may share one. The builder always returns the root it made, which is why the
    /// result is taken as not null.
    /// </summary>
    private static SceneObject Get(string name, Action<SceneObject> build) => Resources.Load("Effects/" + name, _ =>
    {
        var root = Template.Create(name);
        build(root);
        return root;
    })!;

    /// <summary>
    /// Creates an empty object under the root, to hold one more system that moves with the effect.
    /// </summary>
    private static SceneObject Child(SceneObject root, string name) => new(name, root.Transform);

    /// <summary>
    /// Size factor over a life from 0 to 1. The cube holds the size for long and then drops it
    /// fast: 0.875 at half life, 0 at the end.
    /// </summary>
    private static float Shrink(float life) => 1 - (life * life * life);

    /// <summary>
    /// Size factor that starts at 0.2, is already 0.8 at half life and eases to 1 at the end, so
    /// the size given to the system is the one reached last.
    /// </summary>
    private static float Swell(float life) => 1 - (0.8f * (1 - life) * (1 - life));

    /// <summary>
    /// Speed and lifetime are the upper ends of ranges: sparks start at half the speed or more and
    /// live at least 60 % of the lifetime. A speed of 3 and a lifetime of 0.4 give 1.5 to 3 and
    /// 0.24 to 0.4 s.
    /// </summary>
    private static void Sparks(SceneObject owner, int count, Color color, float speed, float lifetime) =>
        Burst(owner, "spark", count, (lifetime * 0.6f, lifetime), size: (0.25f, 0.5f), sparks =>
        {
            sparks.Shape = EmissionShape.Ring(0.25f);
            sparks.StartSpeed = (speed / 2, speed);
            sparks.Drag = 4;
            sparks.StartColor = new Gradient(Color.White, color);
            sparks.SizeOverLifetime = Shrink;
        });

    /// <summary>
    /// One ring particle that grows and fades. Its size is the final one because of Swell: the
    /// Blast's 5.5 starts at 1.1.
    /// </summary>
    private static void Wave(SceneObject owner, Color color, float size, float lifetime) => Burst(owner, "ring", 1, lifetime, size, ring =>
    {
        ring.ColorOverLifetime = new Gradient(color, color.WithAlpha(0));
        ring.SizeOverLifetime = Swell;
    });

    /// <summary>
    /// Grows and fades as Wave does, but with an additive material, so it brightens what lies
    /// behind it instead of covering it.
    /// </summary>
    private static void Flash(SceneObject owner, Color color, float size, float lifetime) => Burst(owner, "glow", 1, lifetime, size, glow =>
    {
        glow.Material = new Material { IsAdditive = true };
        glow.ColorOverLifetime = new Gradient(color, color.WithAlpha(0));
        glow.SizeOverLifetime = Swell;
    });

    /// <summary>
    /// Emits all its particles at time zero. The caller's step comes after the duration and the
    /// burst are set, so it may replace either.
    /// </summary>
    private static void Burst(SceneObject owner, string sprite, int count, FloatRange lifetime, FloatRange size, Action<ParticleSystem> configure) =>
        Emitter(owner, sprite, lifetime, size, system =>
        {
            system.Duration = 0.05f;
            system.Bursts = [(0, count)];
            configure(system);
        });

    /// <summary>
    /// The one place where a ParticleSystem is added, so a setting changed here reaches every
    /// particle effect.
    /// </summary>
    private static void Emitter(SceneObject owner, string sprite, FloatRange lifetime, FloatRange size, Action<ParticleSystem> configure) =>
        owner.AddComponent<ParticleSystem>(system =>
        {
            system.Sprite = Resources.LoadSprite("Art/Effects/" + sprite);
            system.SortingOrder = SortingOrder;
            system.Lifetime = lifetime;
            system.StartSize = size;
            // A random angle for each particle keeps copies of the same sprite from looking alike.
            system.StartRotation = (0, 360);
            configure(system);
        });
}
