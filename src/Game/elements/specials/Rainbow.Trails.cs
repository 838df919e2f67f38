namespace Game;

// The trails a rainbow sends to the tiles it reaches, each with what its arrival does.
public sealed partial class Rainbow
{
    private void SendTrail(BackgroundTile g, float flight, Trail arrival)
    {
        if (SpawnEffect(rainbowData.rainbowTargetMove, Transform.Position) is not { } trail)
        {
            Tweens.Delay(this, flight, arrival.Arrived);
            return;
        }

        rainbowMoveList.Add(trail);
        arrival.picture = trail;
        trail.Transform.MoveTo(g.Transform.Position, flight).SetEase(Ease.Linear).OnComplete(arrival.Arrived);
    }

    /// <summary>What one trail's arrival needs, pooled, so that sending a trail allocates nothing.</summary>
    private sealed class Trail
    {
        private static readonly Stack<Trail> Spare = new();

        public SceneObject? picture;
        private Rainbow rainbow = null!;
        private BackgroundTile tile = null!;
        private IngameElement? item;
        private ItemType conversion;
        private bool carpet;

        private Trail() => Arrived = Arrive;

        public Action Arrived { get; }

        /// <summary>To a piece the rainbow has claimed, which it clears later with the others.</summary>
        public static Trail ToClear(Rainbow rainbow, BackgroundTile tile, IngameElement item, bool carpet) => Take(rainbow, tile, item, ItemType.NONE, carpet);

        /// <summary>To a tile whose piece becomes the special.</summary>
        public static Trail ToConvert(Rainbow rainbow, BackgroundTile tile, ItemType special, bool carpet) => Take(rainbow, tile, null, special, carpet);

        private static Trail Take(Rainbow rainbow, BackgroundTile tile, IngameElement? item, ItemType conversion, bool carpet)
        {
            var trail = Spare.TryPop(out var spare) ? spare : new Trail();
            (trail.rainbow, trail.tile, trail.item, trail.conversion, trail.carpet) = (rainbow, tile, item, conversion, carpet);
            return trail;
        }

        private void Arrive()
        {
            var (rainbow, picture, tile, item, conversion, carpet) = (this.rainbow, this.picture, this.tile, this.item, this.conversion, this.carpet);
            (this.rainbow, this.picture, this.tile, this.item) = (null!, null, null!, null);
            Spare.Push(this);
            if (picture is not null)
            {
                rainbow.rainbowMoveList.Remove(picture);
                DropTrail(picture);
            }

            if (conversion == ItemType.NONE)
            {
                rainbow.Reached(tile, item!, carpet);
            }
            else
            {
                rainbow.trailsInFlight--;
                rainbow.Convert(tile, conversion, carpet);
            }
        }
    }
}
