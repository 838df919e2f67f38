namespace Game;

/// <summary>What a piece of a task's furniture wears: the shine while its options are previewed, sparks along its outline once bought.</summary>
public static class FurnitureEffects
{
    /// <summary>The step between two sparks along an outline, in world units: a spark every few centimetres of the room.</summary>
    public const float SparkStep = 0.12f;

    private static Material? shine;

    /// <summary>One material for all furniture, as the shine registry clears them together.</summary>
    public static Material Shine => shine ??= ShineMaterial.Create();

    /// <summary>Dresses a piece whose picture changes with the option shown; its sparks follow that picture's outline.</summary>
    public static void Wear(SpriteRenderer piece)
    {
        // The outline only guides the sparks: switched off, it takes no taps from the task under it.
        piece.SceneObject.AddComponent<PolygonCollider>(outline => outline.Enabled = false);
        piece.SceneObject.AddComponent<OutlineFollowsPicture>();
        AddShine(piece);
        AddSparks(piece);
    }

    /// <param name="outline">The piece's outline in its own units, around its pivot; none leaves it without sparks.</param>
    public static void Wear(SpriteRenderer piece, IReadOnlyList<Vector2>? outline)
    {
        AddShine(piece);
        if (outline is { Count: > 0 })
        {
            piece.SceneObject.AddComponent<PolygonCollider>(collider => collider.Points = [.. outline]);
            AddSparks(piece);
        }
    }

    private static void AddShine(SpriteRenderer piece)
    {
        piece.SceneObject.AddComponent<PrimaryMeta.ShineController>(shine => (shine.shineMaterial, shine.spriteRenderer) = (Shine, piece));
        piece.SceneObject.AddComponent<ShineHighlight>(highlight => (highlight.source, highlight.shineMaterial) = (piece, Shine));
    }

    private static void AddSparks(SpriteRenderer piece) =>
        piece.SceneObject.AddComponent<PrimaryMeta.ParticleAroundObjectEdges>(sparks => (sparks.particleTemplate, sparks.dstOffset) = (EffectTemplates.OutlineSpark, SparkStep));
}
