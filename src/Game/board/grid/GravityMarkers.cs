/*
 * Marks item flow on boards with mixed gravity by spawning arrows once the board announces its
 * map. Each arrow becomes a child of its tile, and a board whose visible tiles all point down gets
 * none.
 */
namespace Game;

/// <summary>On a level where not everything falls down, puts an arrow on each edge that items cross.</summary>
public sealed class GravityMarkers : Component
{
    public SceneObject arrow = null!;

    protected override void Awake() => RequireComponent<Board>().OnMapGenereatedEvent += Mark;

    private void Mark()
    {
        var playable = Board.Instance.Tiles.FindAll(tile => !tile.IsInvisible);
        if (playable.TrueForAll(tile => tile.currentGridDirection == Direction.DOWN))
        {
            return;
        }

        foreach (var tile in playable)
        {
            var gravity = tile.currentGridDirection;
            // A missing or invisible source tile passes this test; a visible one rules the entry
            // arrow out.
            if (tile.Above is { IsCornered: true } && tile.GetItemCommingGrid() is not { IsInvisible: false })
            {
                Place(tile, gravity.Opposite(), gravity);
            }

            if (tile.Below is { IsInvisible: false } && !tile.HasFenceBelow)
            {
                Place(tile, gravity, gravity);
            }
        }
    }

    private void Place(BackgroundTile tile, Direction edge, Direction pointing) =>
        Instantiate(arrow, tile.Transform.Position + (edge.ToVector3() / 2), pointing.ToAngle(), tile.Transform);
}
