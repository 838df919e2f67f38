using System.Text;

namespace TestSupport;

/// <summary>
/// Random boards with holes, gaps, walls, blockers and columns that fall up or down, each drawn from its seed.
/// Every one has to fill, settle and refill again with each item resting on a tile that holds it.
/// </summary>
public static class LayoutFuzz
{
    /// <summary>A refill of a board this small never takes longer; one that does has items going round.</summary>
    private const int FramesToSettle = 1800;
    private const int Rounds = 3;

    /// <summary>The layers of the board of the seed, rows from the top, in the symbols of the level files.</summary>
    public static (string Items, string Gravity, string Blockers, string Walls) Layout(int seed)
    {
        var random = new Random(seed);
        var (width, height) = (random.Next(2, 9), random.Next(3, 10));
        var columnGravity = Enumerable.Range(0, width).Select(_ => random.Next(2) == 0 ? 'v' : '^').ToArray();
        StringBuilder items = new(), gravity = new(), blockers = new(), walls = new();
        for (var y = 0; y < height; y++)
        {
            foreach (var layer in new[] { items, gravity, blockers, walls }.Where(_ => y > 0))
            {
                layer.Append('/');
            }

            for (var x = 0; x < width; x++)
            {
                var roll = random.NextDouble();
                var cell = roll < 0.08 ? '#' : roll < 0.11 ? 'W' : '.';

                // And specials, which the breaking rounds set off.
                cell = roll is >= 0.11 and < 0.16 ? "-|*P@"[(int)((roll - 0.11) * 100)] : cell;
                items.Append(cell);
                gravity.Append(columnGravity[x]);
                blockers.Append(cell != '.' ? '.' : Pick(random, 0.16, 's', 'c', 'i', 'j'));
                walls.Append(Pick(random, 0.12, '|', '_', 'L'));
            }
        }

        return (items.ToString(), gravity.ToString(), blockers.ToString(), walls.ToString());
    }

    /// <returns>What went wrong on the board of the seed, or none.</returns>
    public static string? Check(int seed)
    {
        var (items, gravity, blockers, walls) = Layout(seed);
        try
        {
            using var board = new BoardFixture(items, gravity, blockers, walls, refills: true, seed: seed);
            var random = new Random(seed);
            board.Start(FramesToSettle);
            for (var round = 1; round < Rounds; round++)
            {
                var breakable = Board.currentActiveItem.Values.Where(item => (item.IsNormalItem || item.IsBooster) && item.grid is { isItemBlocked: false }).ToList();
                foreach (var item in breakable.Where(_ => random.Next(3) == 0))
                {
                    item.DestroyItem(new DestroyInfo());
                }

                board.Settle(FramesToSettle);
            }

            return null;
        }
        catch (Exception exception) when (exception is InvalidOperationException or TimeoutException)
        {
            return $"seed {seed}, items \"{items}\", gravity \"{gravity}\", blockers \"{blockers}\", walls \"{walls}\": {exception.Message}";
        }
    }

    private static char Pick(Random random, double chance, params char[] symbols) =>
        random.NextDouble() < chance ? symbols[random.Next(symbols.Length)] : '.';
}
