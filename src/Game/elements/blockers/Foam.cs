namespace Game;

/// <summary>Fills its tile and spreads to a free neighbour after each move that left all foam alone.</summary>
public sealed class Foam : OccupyingBlocker
{
    private const float GrowTime = 0.5f;

    /// <summary>The side it grew from, so that it grows out of the edge it shares with its source.</summary>
    public Direction SpawnDir { get; set; } = Direction.NONE;

    /// <summary>A foam has taken a hit. Its layer's animation may end only after the board has settled.</summary>
    public static event Action<Foam>? OnFoamDamagedEvent;

    public override void DestroyBlock(bool isDestroyedFromAdjacent, DestroyInfo? info)
    {
        var before = currentLayeredIndex;
        base.DestroyBlock(isDestroyedFromAdjacent, info);
        if (currentLayeredIndex < before)
        {
            OnFoamDamagedEvent?.Invoke(this);
        }
    }

    public void GrowFrom(Direction side)
    {
        SpawnDir = side;
        if (visual is null || side == Direction.NONE)
        {
            return;
        }

        var across = side.ToVector3();
        visual.LocalScale = new Vector3(across.X == 0 ? 1 : 0, across.Y == 0 ? 1 : 0, 1);
        visual.LocalPosition = -across * 0.5f;
        visual.ScaleTo(1, GrowTime);
        visual.LocalMoveTo(Vector3.Zero, GrowTime);
    }
}
