/*
 * Carries a count of extra moves from Init to DeInit. While in play it listens to
 * DestroyBlockEvent, so a board clearing goes through the same DestroyItem as a hit. The
 * isListening flag keeps one subscription at most, however often Init or StopListening runs.
 */
namespace Game;

/// <summary>Breaks at its first hit and gives the player its moves, which the goals pass on to the level.</summary>
public sealed class ExtraMovesBlocker : MovingBlocker
{
    public TextRenderer? txtMoves;
    private bool isListening;

    public override void Init(Cell? cellInfo)
    {
        // Without a cell, a count of 0 becomes 3, while a preset 5 stays and shows as +5.
        if (cellInfo is null && extraMoves <= 0)
        {
            extraMoves = 3;
        }

        base.Init(cellInfo);
        currentLayerIndex = -1;
        if (txtMoves is { } text)
        {
            text.Enabled = true;
            text.Text = "+" + extraMoves;
        }

        if (!isListening)
        {
            MatchThreeController.DestroyBlockEvent += DestroyBlockManually;
            isListening = true;
        }
    }

    public override void DeInit()
    {
        StopListening();
        txtMoves?.Enabled = false;
        base.DeInit();
        currentLayerIndex = -1;
        // Reset after base.DeInit, so code running inside that call can still read the count.
        extraMoves = 0;
    }

    public override void DestroyItem(DestroyInfo? destroyInfo)
    {
        if (!CanBeHit)
        {
            return;
        }

        var info = destroyInfo ?? new DestroyInfo();
        // Held before the base call, so the carpet step does not rely on grid afterwards.
        var tile = grid!;
        base.DestroyItem(info);
        if (info.convertableToCarpet)
        {
            tile.OnCarpetActivated(true);
        }
    }

    public void DestroyBlockManually()
    {
        if (grid.IsActive())
        {
            DestroyItem(new DestroyInfo());
        }
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening()
    {
        if (isListening)
        {
            MatchThreeController.DestroyBlockEvent -= DestroyBlockManually;
            isListening = false;
        }
    }
}
