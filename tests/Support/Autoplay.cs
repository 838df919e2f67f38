namespace TestSupport;

/// <summary>Plays a board with the pointer, as a player would, and checks it every time it has settled.</summary>
public sealed class Autoplay
{
    private readonly BoardFixture fixture;
    private readonly HintsManager hints = Scenes.Find<HintsManager>()!;
    private readonly OnBoardSpawnHandler registry = Scenes.Find<PaperPlaneAIController>()!.onBoardSpawnHandler;
    private readonly Random choices = Rng.Fork();
    private readonly Action? settled;
    private int countedMoves;

    /// <param name="fixture">A board with refills that has not been started, or the level scene's board in play.</param>
    /// <param name="settled">More checks of a settled board, which throw what they find.</param>
    /// <param name="start">False for a board in play.</param>
    public Autoplay(BoardFixture fixture, Action? settled = null, bool start = true)
    {
        this.fixture = fixture;
        this.settled = settled;
        fixture.Input.OnMove += isCombined => countedMoves += isCombined ? 1 : 0;
        HintsManager.OnBoardShuffleEvent += () => Reshuffles++;
        if (start)
        {
            fixture.Start();
        }

        Settle();
    }

    /// <summary>The level is won or lost, and takes no more moves.</summary>
    public static bool IsOver => InputController.isInputDisabled;

    /// <summary>Takes the moves that make the most of what the goals still ask for, in place of any move.</summary>
    public bool SeeksGoals { get; set; }

    /// <summary>Swaps neighbours blindly, so that most swaps are undone, in place of taking the moves that the search finds.</summary>
    public bool SwapsAtRandom { get; set; }

    public int Reshuffles { get; private set; }

    private Board Board => fixture.Board;

    private List<HintGridsData> Moves => hints.hintGridsHolder.allHintsData;

    /// <exception cref="InvalidOperationException">An invariant is broken.</exception>
    /// <exception cref="TimeoutException">The board does not settle.</exception>
    public void Play(int moves = 1)
    {
        for (var i = 0; i < moves && !IsOver; i++)
        {
            if (SwapsAtRandom)
            {
                var tile = Pick(Board.Tiles.FindAll(tile => tile is { IsActive: true, IsInvisible: false, item: not null }));
                fixture.Drag(tile.x, tile.y, (Direction)choices.Next(4));
                Settle();
                DropSelection();
            }
            else
            {
                Play(SeeksGoals ? BestForGoals() : Pick(Moves));
            }
        }
    }

    /// <summary>Makes the move, which has to count.</summary>
    public void Play(HintGridsData move)
    {
        // The next search reuses the move's record.
        var (before, picture, tile, type, direction) = (countedMoves, fixture.Picture, move.MovingGrid ?? move.grids[0], move.possibleType, move.direction);
        if (move.MovingGrid)
        {
            fixture.Drag(tile.x, tile.y, direction.ToDirection());
        }
        else
        {
            fixture.Tap(tile.x, tile.y).Tap(tile.x, tile.y);
        }

        Settle();
        // A level may end just as the swap begins, and the swap is then refused.
        Require(countedMoves == before + 1 || (IsOver && countedMoves == before), $"{type} at ({tile.x}, {tile.y}) {direction} did not count on {picture}");
    }

    private T Pick<T>(List<T> options) => options[choices.Next(options.Count)];

    /// <summary>
    /// Of the moves that clear the most of a kind still wanted, or break the most blockers still wanted on or beside
    /// the match, one at random; the bigger match first.
    /// </summary>
    private HintGridsData BestForGoals()
    {
        var goals = LevelTarget.Instance!.target.FindAll(goal => goal.value > 0);
        var wanted = goals.Select(goal => goal.type).ToHashSet();
        var blockers = goals.Where(goal => goal.selectedItem == SelectedItem.Block).Select(goal => goal.blockType).ToHashSet();
        var ranked = Moves.GroupBy(move => (Wanted: move.grids.Count(tile => tile.item && wanted.Contains(tile.item!.currentItemType)) + BlockersTouched(move, blockers), -move.Rank))
            .MaxBy(group => group.Key)!;
        return Pick(ranked.ToList());
    }

    private int BlockersTouched(HintGridsData move, HashSet<BlockType> wanted)
    {
        if (wanted.Count == 0)
        {
            return 0;
        }

        var touched = new HashSet<BackgroundTile>();
        foreach (var tile in move.grids)
        {
            foreach (var (dx, dy) in (ReadOnlySpan<(int, int)>)[(0, 0), (0, 1), (0, -1), (1, 0), (-1, 0)])
            {
                if (Board.GetTile(tile.x + dx, tile.y + dy) is { } near && near.blockedItem && wanted.Contains(near.blockedItem!.data.type))
                {
                    touched.Add(near);
                }
            }
        }

        return touched.Count;
    }

    /// <summary>A refused drag still counts as a tap, which the next press would complete to a swap or a double tap.</summary>
    private void DropSelection()
    {
        fixture.Host.StepSeconds(0.25f);
        fixture.Host.Tap(Vector2.Zero);
        fixture.Host.StepSeconds(0.25f);
    }

    private void Settle()
    {
        // The level's rules may move on to another window shortly after the board has settled.
        do
        {
            fixture.Settle();
            fixture.Host.StepSeconds(Board.levelData is { isLevelMultiboard: true } or { isLevelScrollable: true } ? 0.4f : 0);
            fixture.Host.StepUntil(() => !Camera.Main!.Transform.IsTweening());
        }
        while (!IsOver && (!fixture.Input.IsListening || Board.combineManager.canCombine));

        if (IsOver)
        {
            return;
        }

        Require(Moves.Count > 0, "the board has settled without a move");
        CheckRegistry();
        settled?.Invoke();
    }

    private void CheckRegistry()
    {
        var scanned = Board.Tiles.FindAll(tile => tile is { IsActive: true, IsInvisible: false, IsOccupied: false, item: not null });
        var listed = registry.FindAllCarpetTiles().Concat(registry.FindAllNonCarpetTiles()).ToList();
        Require(listed.Count == scanned.Count && !scanned.Except(listed).Any(), "the registry lists other tiles than a scan finds");
        foreach (var type in Enum.GetValues<ItemType>().Where(type => type != ItemType.DONUT))
        {
            var isRight = registry.FindTile(type) is { } found ? found.ItemType == type : !scanned.Exists(tile => tile.ItemType == type);
            Require(isRight, $"the registry is wrong about {type}");
        }
    }

    private void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new InvalidOperationException($"{otherwise}: {fixture.Picture}");
        }
    }
}
