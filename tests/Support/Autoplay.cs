namespace TestSupport;

/// <summary>Plays a board with the pointer, as a player would, and checks it every time it has settled.</summary>
public sealed class Autoplay
{
    private readonly BoardFixture fixture;
    private readonly HintsManager hints = Scenes.Find<HintsManager>()!;
    private readonly SwapFinder swapFinder = new();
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

    /// <summary>Takes the swaps that make the most of what the goals still ask for, in place of any swap the board keeps.</summary>
    public bool SeeksGoals { get; set; }

    /// <summary>Swaps neighbours blindly, so that most swaps are undone, in place of taking the swaps that the board keeps.</summary>
    public bool SwapsAtRandom { get; set; }

    public int Reshuffles { get; private set; }

    private Board Board => fixture.Board;

    private List<HintGridsData> Hints => hints.hintGridsHolder.allHintsData;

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
            else if (swapFinder.Find(Board.Tiles) is { Count: > 0 } swaps)
            {
                var swap = SeeksGoals ? BestForGoals(swaps) : Pick(swaps);
                Play($"the swap of ({swap.grid.x}, {swap.grid.y}) {swap.direction}", () => fixture.Drag(swap.grid.x, swap.grid.y, swap.direction));
            }
            else
            {
                // A special that nothing can be swapped with still fires on a double tap.
                var special = Hints.Find(hint => hint.possibleType == PossibleType.Booster)!.grids[0];
                Play($"the double tap on ({special.x}, {special.y})", () => fixture.Tap(special.x, special.y).Tap(special.x, special.y));
            }
        }
    }

    /// <summary>Lower is better: the strongest special made, then a plain match, then a pair of specials, then one.</summary>
    private static int Rank(ValidSwap swap) => swap.special switch
    {
        ItemType.RAINBOW => 0,
        ItemType.BOMB => 1,
        ItemType.PLANE => 2,
        ItemType.ROCKET => 3,
        _ when swap.matchedCount > 0 => 4,
        _ => swap.fire == SwapFire.Pair ? 5 : 6,
    };

    /// <summary>Makes the move, which has to count.</summary>
    private void Play(string move, Action make)
    {
        var (before, picture) = (countedMoves, fixture.Picture);
        make();
        Settle();
        // A level may end just as the swap begins, and the swap is then refused.
        Require(countedMoves == before + 1 || (IsOver && countedMoves == before), $"{move} did not count on {picture}");
    }

    private T Pick<T>(List<T> options) => options[choices.Next(options.Count)];

    /// <summary>
    /// Of the swaps that clear the most of a kind still wanted, or break the most blockers still wanted on or beside
    /// the swap and its matches, one at random; the bigger match first.
    /// </summary>
    private ValidSwap BestForGoals(List<ValidSwap> swaps)
    {
        var goals = LevelTarget.Instance!.target.FindAll(goal => goal.value > 0);
        var wanted = goals.Select(goal => goal.type).ToHashSet();
        var blockers = goals.Where(goal => goal.selectedItem == SelectedItem.Block).Select(goal => goal.blockType).ToHashSet();
        var ranked = swaps.GroupBy(swap => (Wanted: Worth(swap, wanted, blockers), -Rank(swap))).MaxBy(group => group.Key)!;
        return Pick(ranked.ToList());
    }

    private int Worth(ValidSwap swap, HashSet<ItemType> wanted, HashSet<BlockType> blockers)
    {
        // A special strikes where it stands, at the least.
        var matched = swapFinder.MatchedBy(swap).ToArray();
        var tiles = swap.fire == SwapFire.None ? [.. matched] : matched.Append(swap.grid).Append(swap.other).Distinct().ToList();
        return matched.Count(tile => wanted.Contains(swap.ItemTypeAfter(tile))) + BlockersTouched(tiles, blockers);
    }

    private int BlockersTouched(List<BackgroundTile> tiles, HashSet<BlockType> wanted)
    {
        if (wanted.Count == 0)
        {
            return 0;
        }

        var touched = new HashSet<BackgroundTile>();
        foreach (var tile in tiles)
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

        Require(Hints.Count > 0, "the board has settled without a move");
        Require(
            swapFinder.Find(Board.Tiles).Count > 0 || Hints.Exists(hint => hint.possibleType == PossibleType.Booster),
            "the board has settled with moves hinted but none that it keeps");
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
