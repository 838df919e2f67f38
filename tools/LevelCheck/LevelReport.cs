using System.Globalization;

namespace Tools;

/// <summary>What the checker found in one level: its faults, and how the autoplayer fared over the seeds.</summary>
public sealed class LevelReport
{
    public int LevelNo { get; init; }

    public Difficuilty Difficulty { get; set; }

    public int MaxMoves { get; set; }

    public List<string> Faults { get; } = [];

    public int Games { get; set; }

    public int Wins { get; set; }

    /// <summary>Over the games won.</summary>
    public int MovesLeft { get; set; }

    public int SpecialsFired { get; set; }

    public double Seconds { get; set; }

    /// <summary>Frames played, of 1/60 s each.</summary>
    public long Frames { get; set; }

    public double WinRate => Games == 0 ? 0 : (double)Wins / Games;

    /// <summary>
    /// No fault of the level itself, and won at least once. What the autoplayer's checks find wrong on the board in
    /// play (a piece in mid-air, a move refused) is a fault of the board's code, reported with its seed.
    /// </summary>
    public bool Passes => !Faults.Exists(fault => !IsBoardFault(fault)) && Wins > 0;

    public static bool IsBoardFault(string fault) => fault.StartsWith(SeedPrefix, StringComparison.Ordinal);

    public const string SeedPrefix = "seed ";

    public static string Heading => "Level  Difficulty  Moves  Won    Win %  Moves left  Specials  Seconds  Faults";

    public string Row() => string.Create(
        CultureInfo.InvariantCulture,
        $"{LevelNo,5}  {Difficulty,-10}  {MaxMoves,5}  {Wins,2}/{Games,-2}  {WinRate * 100,5:F0}  {(Wins == 0 ? 0 : (double)MovesLeft / Wins),10:F1}  {(Games == 0 ? 0 : (double)SpecialsFired / Games),8:F1}  {Seconds,7:F1}  {string.Join("; ", Wins == 0 && !Faults.Exists(fault => !IsBoardFault(fault)) ? ["never won", .. Faults] : Faults)}");

    /// <summary>One line, for a worker to hand its report to the process that started it.</summary>
    public string Serialize() => string.Join('\t', [
        LevelNo.ToString(CultureInfo.InvariantCulture), ((int)Difficulty).ToString(CultureInfo.InvariantCulture), MaxMoves.ToString(CultureInfo.InvariantCulture),
        Games.ToString(CultureInfo.InvariantCulture), Wins.ToString(CultureInfo.InvariantCulture), MovesLeft.ToString(CultureInfo.InvariantCulture),
        SpecialsFired.ToString(CultureInfo.InvariantCulture), Seconds.ToString("R", CultureInfo.InvariantCulture),
        Frames.ToString(CultureInfo.InvariantCulture), .. Faults.Select(Log.Escaped)]);

    public static LevelReport Deserialize(string line)
    {
        var parts = line.Split('\t');
        int Number(int index) => int.Parse(parts[index], CultureInfo.InvariantCulture);
        var report = new LevelReport
        {
            LevelNo = Number(0),
            Difficulty = (Difficuilty)Number(1),
            MaxMoves = Number(2),
            Games = Number(3),
            Wins = Number(4),
            MovesLeft = Number(5),
            SpecialsFired = Number(6),
            Seconds = double.Parse(parts[7], CultureInfo.InvariantCulture),
            Frames = long.Parse(parts[8], CultureInfo.InvariantCulture),
        };
        report.Faults.AddRange(parts.Skip(9));
        return report;
    }
}
