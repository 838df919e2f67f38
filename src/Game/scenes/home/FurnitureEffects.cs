namespace Game;

/// <summary>What a piece of a task's furniture wears: the shine while its options are previewed, sparks along its outline once bought.</summary>
public static class FurnitureEffects
{
    /// <summary>The step between two sparks along an outline, in world units: a spark every few centimetres of the room.</summary>
    public const float SparkStep = 0.12f;

    private static Material? shine;

    /// <summary>One material for all furniture, as the shine registry clears them together.</summary>
    public static Material Shine => shine ??= ShineMaterial.Create();

    /// <param name="outline">The piece's outline in its own units, around its pivot; none leaves it without sparks.</param>
    public static void Wear(SpriteRenderer piece, IReadOnlyList<Vector2>? outline)
    {
        piece.SceneObject.AddComponent<ShineController>(shine => (shine.shineMaterial, shine.spriteRenderer) = (Shine, piece));
        piece.SceneObject.AddComponent<ShineHighlight>(highlight => (highlight.source, highlight.shineMaterial) = (piece, Shine));
        if (outline is { Count: > 0 })
        {
            piece.SceneObject.AddComponent<PolygonCollider>(collider => collider.Points = [.. outline]);
            piece.SceneObject.AddComponent<ParticleAroundObjectEdges>(sparks => (sparks.particleTemplate, sparks.dstOffset) = (EffectTemplates.OutlineSpark, SparkStep));
        }
    }
}
