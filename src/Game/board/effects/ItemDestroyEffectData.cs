namespace Game;

public readonly record struct TypeToColorGradient(Gradient gradient, ItemType type);

/// <summary>How a matched item pops: it swells to <see cref="scaleOut"/>, then fades as it shrinks to <see cref="scaleIn"/>.</summary>
public sealed class ItemDestroyEffectData : Asset
{
    public float scaleOut;
    public float scaleOutTime;
    public float scaleIn;
    public float scaleInTime;
    public SceneObject? destroyParticlePrefab;
    public List<TypeToColorGradient> colorGradients = [];

    public Gradient? GetColorGradient(ItemType type)
    {
        foreach (var row in colorGradients)
        {
            if (row.type == type)
            {
                return row.gradient;
            }
        }

        return null;
    }
}
