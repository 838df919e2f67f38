namespace Game.Tests;

/// <summary>Full boards without a match on them, for watching what a special strikes.</summary>
public static class SpecialBoards
{
    private const string Kinds = "BMSTOV";

    /// <summary>Rows from the top; each piece differs from its neighbours across and above, so nothing matches.</summary>
    public static string Full(int width, int height, params (int X, int Y, char Symbol)[] specials) => string.Join('/', Enumerable.Range(0, height).Reverse().Select(y =>
        string.Concat(Enumerable.Range(0, width).Select(x => specials.FirstOrDefault(s => (s.X, s.Y) == (x, y)) is { Symbol: not '\0' } s ? s.Symbol : Kinds[(x + (2 * y)) % 6]))));

    public static char KindAt(int x, int y) => Kinds[(x + (2 * y)) % 6];

    /// <summary>Starts the board and stops the cascades, so that what is struck is the special's doing alone.</summary>
    public static BoardFixture Quiet(this BoardFixture board)
    {
        board.Start();
        board.Board.combineManager.Enabled = false;
        return board;
    }

    public static IEnumerable<string> TilesWhere(int width, int height, Func<int, int, bool> struck) =>
        from y in Enumerable.Range(0, height) from x in Enumerable.Range(0, width) where struck(x, y) select $"{x},{y}";
}
