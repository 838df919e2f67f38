/*
 * Checks a blocker that, once broken, sends blockers and pieces flying to other tiles and then
 * leaves the board. A test fills the box through the level data, breaks it and steps the host,
 * watching the flights as SurpriseMovingTrails objects. A destination tile is marked IsOccupied
 * while something is on its way there, and the board must not accept moves during that time. Level
 * position (0, 0) is the top left, which is board[0, 2] on a three-row board.
 */
namespace Game.Tests;

public class SurpriseBoxTests
{
    /// <summary>
    /// Null contents leave the level without any data for the box, which is different from an entry
    /// with empty lists.
    /// </summary>
    private static BoardFixture Box(SurpriseBoxData? contents) => new BoardFixture("MVB/TBM/VMT", blockers: "u../.../...", change: level =>
    {
        if (contents is not null)
        {
            level.surPriseBoxData.Add(contents);
        }
    }).Start();

    [Fact]
    public void ABoxReleasesBlockersThenPiecesAtItsPaceAndOnlyThenLeaves()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), blockTypes = [new() { BlockType = BlockType.ICE }, new() { BlockType = BlockType.ICE }], itemTypes = [ItemType.BOMB] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        // The two checks bracket the moment of leaving: the box must still be there at 0.65
        // seconds, and be gone once the further 0.2 seconds and the settling are over.
        board.Host.StepSeconds(0.65f);
        var isStillThere = board[0, 2].blockedItem is SurpriseBox;
        board.Host.StepSeconds(0.2f);
        board.Settle();

        var ices = board.Board.Tiles.Count(tile => tile.blockedItem is Ice);
        var bombs = board.Board.Tiles.Count(tile => tile.ItemType == ItemType.BOMB);
        // Comparing one tuple shows the four results together when the test fails.
        Assert.Equal((true, false, 2, 1), (isStillThere, board[0, 2].blockedItem is SurpriseBox, ices, bombs));
    }

    [Fact]
    public void AReleasedPieceGrowsInCirclesOutFacingItsWayAndLandsInTheTimeItsStraightDistanceTakes()
    {
        // Stones everywhere else leave the far corner as the only tile the piece may land on.
        using var board = new BoardFixture("MVBTM/TBMVT/VMTBV/BTVMB/MVBTM", blockers: "ussss/sssss/sssss/sssss/ssss.", change: level =>
            level.surPriseBoxData.Add(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB] })).Start();
        var box = board[0, 4].Transform.Position;
        board[0, 4].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepUntil(() => Scenes.FindAll<SurpriseMovingTrails>().Count > 0);
        var trail = Scenes.Find<SurpriseMovingTrails>()!;
        // The reservation made for the flight identifies its destination, so this has to be read
        // before the piece lands.
        var target = board.Board.Tiles.Find(tile => tile.IsOccupied)!;
        // Time for the straight distance at 10 units a second. The real path is curved, yet it has
        // to take just this long.
        var flight = Vector3.Distance(box, target.Transform.Position) / 10;

        // It is first seen after one step of its flight, before it has turned.
        var frames = new List<(float Time, Vector3 Position, float Scale, float Rotation)>();
        while (frames.Count < 600)
        {
            // The count is still zero for the first entry, so adding one gives it one frame of
            // flight time, matching the step already taken.
            frames.Add(((frames.Count + 1) * HeadlessHost.FrameTime, trail.Transform.Position, trail.Transform.LocalScale.X, trail.Transform.Rotation));
            // The visual is switched off on landing, so the last entry holds the landing position.
            // The limit of 600 entries only matters if that never happens.
            if (!trail.visual!.Enabled)
            {
                break;
            }

            board.Host.Step();
        }

        var (launch, landing) = (frames[0], frames[^1]);
        Assert.Equal(50, launch.Rotation);
        Assert.InRange(launch.Scale, 0.01f, 0.5f);
        // After its first step the piece must have left the box, but by no more than two frames of
        // travel at 10 units a second.
        Assert.InRange(Vector3.Distance(box, launch.Position), 0.01f, 10 * HeadlessHost.FrameTime * 2);
        Assert.InRange(landing.Time, flight - HeadlessHost.FrameTime, flight + HeadlessHost.FrameTime);
        Assert.True(Vector3.Distance(target.Transform.Position, landing.Position) < 1e-3f);
        Assert.Equal(ItemType.BOMB, target.ItemType);

        // Full size after a fifth of the flight, growing until then.
        Assert.All(frames.Where(frame => frame.Time < flight * 0.2f), frame => Assert.InRange(frame.Scale, 0.01f, 0.999f));
        // One frame around the end of the growth is left unchecked, because the exact moment may
        // fall between two frames.
        Assert.All(frames.Where(frame => frame.Time >= (flight * 0.2f) + HeadlessHost.FrameTime), frame => Assert.Equal(1, frame.Scale, 3));

        // It sets off along its tilted heading and swings wide of the straight line.
        var way = Vector3.Normalize(launch.Position - box);
        Assert.InRange(float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)), 50, 60);
        // On a straight flight this distance would stay near zero, so half a unit proves the
        // curve.
        Assert.True(frames.Max(frame => PathGenerator.DistanceFromPointToLine(box, target.Transform.Position, frame.Position)) > 0.5f);

        // It turns before it takes each step, to the step it took last.
        for (var i = 1; i < frames.Count; i++)
        {
            // The step before the first entry began at the box, so for i = 1 the box stands in for
            // the missing earlier position.
            var moved = frames[i - 1].Position - (i > 1 ? frames[i - 2].Position : box);
            var facing = new Vector3(MathF.Cos(float.DegreesToRadians(frames[i].Rotation)), MathF.Sin(float.DegreesToRadians(frames[i].Rotation)), 0);
            // The dot product of two unit vectors is 1 only when they point the same way.
            Assert.Equal(1, Vector3.Dot(facing, Vector3.Normalize(moved)), 4);
        }

        // It lands with the effect where it lands, and leaves a fifth of a second later.
        Assert.Contains(Scenes.FindAll<ParticleSystemAutoDestruct>(), effect => effect.Name.StartsWith("TrailLanding", StringComparison.Ordinal) && Vector3.Distance(effect.Transform.Position, landing.Position) < 1e-3f);
        board.Host.StepSeconds(0.15f);
        // The object converts to true while it is alive. Checks at 0.15 and 0.25 seconds after
        // landing bracket the fifth of a second.
        Assert.True(trail);
        board.Host.StepSeconds(0.1f);
        Assert.False(trail);
    }

    [Fact]
    public void TheBoardTakesNoMoveUntilEveryReleasedPieceHasLanded()
    {
        // A piece and a moving blocker are both released, so the rule is tested for the two kinds
        // of flight.
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB], movingBlockers = [new() { itemType = ItemType.EXTRAMOVES, extraMoves = 2 }] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);

        // A tile reserved for a flight refuses a swap, so the player must not be given the board while one is in the air.
        var listenedWhileReserved = new List<int>();
        for (var frame = 0; frame < 90; frame++)
        {
            board.Host.Step();
            if (board.Input.IsListening && board.Board.Tiles.Exists(tile => tile.IsOccupied))
            {
                // Frame numbers are collected instead of asserting at once, so a failure lists
                // when the board was open too early.
                listenedWhileReserved.Add(frame);
            }
        }

        board.Settle();
        Assert.Empty(listenedWhileReserved);
        // Both contents arrived exactly once and no reservation was left behind, which would go on
        // refusing swaps on that tile.
        Assert.Equal((1, 1, false), (Count(ItemType.BOMB), Count(ItemType.EXTRAMOVES), board.Board.Tiles.Exists(tile => tile.IsOccupied)));
        Assert.True(board.Input.IsListening);

        int Count(ItemType type) => board.Board.Tiles.Count(tile => tile.ItemType == type);
    }

    [Fact]
    public void AFlightStoppedShortDoesNotHoldTheBoardForEver()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB] });
        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepUntil(() => Scenes.FindAll<SurpriseMovingTrails>().Count > 0);

        // Killing the tweens leaves the flight unable to reach its normal end, so the board has to
        // be freed some other way within 120 frames.
        Scenes.FindAll<SurpriseMovingTrails>().ForEach(flight => flight.Transform.KillTweens());
        board.Settle(maxFrames: 120);

        Assert.True(board.Input.IsListening);
    }

    [Fact]
    public void ClearingAwayABoxWithLayersLeftStillReleasesIt()
    {
        using var board = Box(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.ROCKET] });
        // With two layers an ordinary hit would not be expected to open the box; the manual call
        // has to clear it regardless and still release the rocket.
        board[0, 2].blockedItem!.numberOfLayers = 2;

        board[0, 2].blockedItem!.DestroyBlockManually();
        board.Host.StepSeconds(1);
        board.Settle();

        Assert.Equal((false, 1), (board[0, 2].isBlocker, board.Board.Tiles.Count(tile => tile.ItemType == ItemType.ROCKET)));
    }

    [Fact]
    public void ABoxWithoutContentsOpensAndGoesAfterATenthOfASecond()
    {
        using var board = Box(null);

        board[0, 2].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(0.05f);
        // Read between the two steps: the tile is still blocked at 0.05 seconds and must be free
        // at 0.15.
        var early = board[0, 2].isBlocker;
        board.Host.StepSeconds(0.1f);

        Assert.Equal((true, false), (early, board[0, 2].isBlocker));
    }

    [Fact]
    public void ABoxReleasesNoMoreThanTheBoardHasRoomFor()
    {
        // Stones fill the bottom row and the box holds the top left, so only the top right tile
        // can receive one of the three bombs.
        using var board = new BoardFixture("MV/TB", blockers: "u./ss", change: level =>
            level.surPriseBoxData.Add(new SurpriseBoxData { pos = new(0, 0), itemTypes = [ItemType.BOMB, ItemType.BOMB, ItemType.BOMB] })).Start();

        board[0, 1].blockedItem!.DestroyBlock(isDestroyedFromAdjacent: false, null);
        board.Host.StepSeconds(2);

        Assert.Equal(1, board.Board.Tiles.Count(tile => tile.ItemType == ItemType.BOMB));
    }
}
