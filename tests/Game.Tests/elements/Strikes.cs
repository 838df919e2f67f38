namespace Game.Tests;

/// <summary>Which tiles lost their item, and how many seconds after the recording began.</summary>
public sealed class Strikes : IDisposable
{
    private readonly double start = Time.Game;

    public Strikes() => IngameElement.OnItemDestroyedEvent += Record;

    public List<(int X, int Y, float At)> All { get; } = [];

    /// <summary>Each struck tile once, as "x,y", in order.</summary>
    public List<string> Tiles => [.. All.Select(strike => $"{strike.X},{strike.Y}").Distinct()];

    public float? At(int x, int y) => All.FirstOrDefault(strike => (strike.X, strike.Y) == (x, y)).At is var at && All.Exists(strike => (strike.X, strike.Y) == (x, y)) ? at : null;

    public void Dispose() => IngameElement.OnItemDestroyedEvent -= Record;

    private void Record(DestroyItemInfo info)
    {
        if (Board.Instance.GetTileUnder(info.position) is { } tile)
        {
            All.Add((tile.x, tile.y, (float)(Time.Game - start)));
        }
    }
}
