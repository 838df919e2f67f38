namespace Game;

public static partial class EffectTemplates
{
    /// <summary>A few sparks at one point of a bought piece of furniture's outline; each takes the colour it is given.</summary>
    public static SceneObject OutlineSpark => Get("OutlineSpark", static root =>
    {
        Burst(root, "spark", 2, lifetime: (0.5f, 0.9f), size: (0.12f, 0.26f), sparks =>
        {
            sparks.Shape = EmissionShape.Circle(0.05f);
            sparks.StartSpeed = (0.2f, 0.9f);
            sparks.Drag = 1.5f;
            sparks.Gravity = -0.6f;
            sparks.Spin = (-180, 180);
            sparks.Material = new Material { IsAdditive = true };
            sparks.ColorOverLifetime = new Gradient(Color.White, Color.White, Color.White.WithAlpha(0));
            sparks.SizeOverLifetime = Shrink;
        });
        root.AddComponent<ParticleSystemAutoDestruct>();
    });
}
