/*
 * Defines the effects of rockets, rainbows and paper planes, each as a property that passes a name
 * and a build step to Get. Bursts emit once, while the trails loop and emit in world space, so
 * their particles stay where they were born as the emitter moves on. PlaneRay differs: it is a
 * plain sprite with neither a particle system nor a ParticleSystemAutoDestruct, so its user has to
 * return it.
 */
namespace Game;

// The specials' own effects.
public static partial class EffectTemplates
{
    private static readonly Color Flame = Color.Hex(0xFF8C1C);
    /// <summary>
    /// RainbowBurst makes one group of sparks for each colour and RainbowTrail uses the whole array
    /// as its start gradient, so a change here alters both.
    /// </summary>
    private static readonly Color[] RainbowColours =
        [Color.Hex(0xF23B43), Color.Hex(0xFF8C1C), Color.Hex(0xFFDF33), Color.Hex(0x4CC232), Color.Hex(0x2F9BF5), Color.Hex(0xE553E0)];

    /// <summary>Sparks and fire behind a rocket's half.</summary>
    public static SceneObject RocketTrail => Get("RocketTrail", static root =>
    {
        Emitter(root, "spark", lifetime: (0.2f, 0.35f), size: (0.35f, 0.6f), fire =>
        {
            fire.Loop = true;
            fire.Rate = 90;
            // In the rocket's own space the sparks would travel along with it, and no trail would
            // form.
            fire.InWorldSpace = true;
            fire.Shape = EmissionShape.Circle(0.15f);
            fire.StartColor = new Gradient(Color.White, Gold, Flame);
            // White leaves the tint to the start colour, so only the alpha changes here.
            fire.ColorOverLifetime = Fading(Color.White);
            fire.SizeOverLifetime = Shrink;
        });
        // The root already carries the fire's system, so the smoke gets a child object of its own.
        Emitter(Child(root, "Smoke"), "puff", lifetime: (0.3f, 0.5f), size: (0.3f, 0.5f), smoke =>
        {
            smoke.Loop = true;
            smoke.Rate = 30;
            smoke.InWorldSpace = true;
            smoke.ColorOverLifetime = new Gradient(Cream.WithAlpha(0.7f), Cream.WithAlpha(0));
            smoke.SizeOverLifetime = Swell;
        });
        root.AddComponent<ParticleSystemAutoDestruct>(effect => effect.lifeTime = 0.4f);
    });

    /// <summary>A rainbow at work: a ring of colours bursting from it.</summary>
    public static SceneObject RainbowBurst => Get("RainbowBurst", static root =>
    {
        Flash(root, Color.White, size: 3.2f, lifetime: 0.5f);
        for (var i = 0; i < RainbowColours.Length; i++)
        {
            // Six colours with 5 sparks each make 30. Speed and lifetime are upper bounds: Sparks
            // turns them into 3 to 6 and 0.48 to 0.8 s.
            Sparks(Child(root, "Sparks" + i), 5, RainbowColours[i], speed: 6, lifetime: 0.8f);
        }

        Wave(Child(root, "Wave"), Cream, size: 4, lifetime: 0.5f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>Glitter that follows a rainbow's trail to its target.</summary>
    public static SceneObject RainbowTrail => Get("RainbowTrail", static root =>
    {
        Emitter(root, "spark", lifetime: (0.2f, 0.4f), size: (0.25f, 0.45f), glitter =>
        {
            glitter.Loop = true;
            glitter.Rate = 70;
            glitter.InWorldSpace = true;
            glitter.Shape = EmissionShape.Circle(0.12f);
            glitter.StartColor = new Gradient(RainbowColours);
            // No colour over lifetime is set, so the glitter goes out by shrinking to nothing
            // rather than by fading.
            glitter.SizeOverLifetime = Shrink;
        });
        root.AddComponent<ParticleSystemAutoDestruct>(effect => effect.lifeTime = 0.4f);
    });

    /// <summary>Where a rainbow's trail lands.</summary>
    public static SceneObject RainbowHit => Get("RainbowHit", static root =>
    {
        Flash(root, Color.White, size: 1.3f, lifetime: 0.35f);
        // These are the longest-lived particles of the hit, so their 0.45 s decides how long it
        // stays visible.
        Sparks(Child(root, "Sparks"), 6, Gold, speed: 3, lifetime: 0.45f);
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>The puff a paper plane leaves as it takes off, or as it lands.</summary>
    public static SceneObject PlaneSmoke => Get("PlaneSmoke", static root =>
    {
        Burst(root, "puff", 8, lifetime: (0.35f, 0.55f), size: (0.5f, 0.9f), smoke =>
        {
            smoke.Shape = EmissionShape.Circle(0.2f);
            smoke.StartSpeed = (1.5f, 3.5f);
            // Drag brakes the puffs soon after they start, so the cloud spreads quickly and then
            // hangs while it swells and fades.
            smoke.Drag = 4;
            smoke.ColorOverLifetime = new Gradient(Color.White, Cream, Cream.WithAlpha(0));
            smoke.SizeOverLifetime = Swell;
        });
        root.AddComponent<ParticleSystemAutoDestruct>();
    });

    /// <summary>A faint wake behind a flying plane.</summary>
    public static SceneObject PlaneTrail => Get("PlaneTrail", static root =>
    {
        Emitter(root, "spark", lifetime: (0.25f, 0.4f), size: (0.18f, 0.3f), wake =>
        {
            wake.Loop = true;
            wake.Rate = 40;
            wake.InWorldSpace = true;
            wake.StartColor = new Gradient(Color.White, Color.Hex(0xBFE6FF));
            // Only the alpha changes over lifetime; the white to pale blue tint comes from the
            // start colour.
            wake.ColorOverLifetime = Fading(Color.White);
            wake.SizeOverLifetime = Shrink;
        });
        root.AddComponent<ParticleSystemAutoDestruct>(effect => effect.lifeTime = 0.4f);
    });

    /// <summary>A ray thrown out as a plane takes off; the plane moves it and returns it.</summary>
    public static SceneObject PlaneRay => Get("PlaneRay", static root =>
    {
        var ray = root.Transform.AddSprite("Ray", Resources.LoadSprite("Art/Effects/streak"), SortingOrder);
        // The quarter turn sits on the child, so the root can be turned to any heading without
        // losing it.
        ray.Transform.LocalRotation = 90;
        ray.Color = Gold;
    });
}
