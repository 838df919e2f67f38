using System.Text;

namespace TestSupport;

/// <summary>
/// Damages the stored preferences of a mid-game save at random, starts the game on each damaged copy, and sorts
/// what the player got. A loss that the player is not told of is silent.
/// </summary>
public sealed class SaveDamage
{
    private const int PageSize = 4096;

    private readonly MemoryPrefsStorage storage = new();
    private readonly string latest;
    private readonly string previous;
    private readonly string latestProgress;
    private readonly string previousProgress;

    public SaveDamage()
    {
        using (Start())
        {
            GameProgressHandler.OnReadLocalDataFinished();
            SampleProgress.Fill(GameProgressHandler.GameProgressData);
            GameProgressHandler.SaveData();
            Prefs.Save();
            CurrencyHandler.CreditCoins(1, "damage", "damage");
            Prefs.Save();
        }

        (latest, previous) = (storage.Document!, storage.Previous!);
        latestProgress = Boot(latest).Progress;
        previousProgress = Boot(previous).Progress;
    }

    public enum Kind
    {
        BitFlip,
        Truncation,
        ZeroedPage,
        CutSpan,
    }

    public enum Outcome
    {
        /// <summary>The latest save, whole.</summary>
        Intact,

        /// <summary>The save before the latest, and the player told so.</summary>
        FellBack,

        /// <summary>Something else, and the player told so.</summary>
        ToldLoss,

        /// <summary>Anything but the latest save, untold; or a damaged file that was not kept.</summary>
        SilentLoss,
    }

    /// <summary>The size of the file that is damaged.</summary>
    public int Bytes => Encoding.UTF8.GetByteCount(latest);

    /// <returns>How often each kind of damage led to each outcome.</returns>
    public Dictionary<(Kind Kind, Outcome Outcome), int> Run(int trials, int seed)
    {
        var random = new Random(seed);
        var kinds = Enum.GetValues<Kind>();
        var counts = new Dictionary<(Kind, Outcome), int>();
        for (var trial = 0; trial < trials; trial++)
        {
            var kind = kinds[trial % kinds.Length];
            var damaged = Encoding.UTF8.GetString(Damage(Encoding.UTF8.GetBytes(latest), kind, random));
            var key = (kind, Judge(damaged));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        return counts;
    }

    private static byte[] Damage(byte[] bytes, Kind kind, Random random)
    {
        switch (kind)
        {
            case Kind.BitFlip:
                bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                return bytes;
            case Kind.Truncation:
                return bytes[..random.Next(bytes.Length)];
            case Kind.ZeroedPage:
                var page = random.Next((bytes.Length + PageSize - 1) / PageSize) * PageSize;
                Array.Clear(bytes, page, Math.Min(PageSize, bytes.Length - page));
                return bytes;
            default:
                var start = random.Next(bytes.Length);
                var length = 1 + (int)Math.Pow(bytes.Length - start, random.NextDouble());
                return [.. bytes[..start], .. bytes[Math.Min(bytes.Length, start + length)..]];
        }
    }

    private Outcome Judge(string damaged)
    {
        var (progress, isTold, isKept) = Boot(damaged);
        return progress == latestProgress ? Outcome.Intact
            : !isTold || !isKept ? Outcome.SilentLoss
            : progress == previousProgress ? Outcome.FellBack
            : Outcome.ToldLoss;
    }

    /// <summary>Starts the game on this document and the intact one before it.</summary>
    private (string Progress, bool IsTold, bool IsKept) Boot(string document)
    {
        (storage.Document, storage.Previous) = (document, previous);
        storage.Unreadable.Clear();
        using var host = Start();
        try
        {
            GameProgressHandler.OnReadLocalDataFinished();
            host.Step();
        }
        catch (Exception exception)
        {
            return ($"crashed: {exception.Message}", false, false);
        }

        var isTold = Prefs.Faults != PrefsFaults.None || GameProgressHandler.gameDataHandler.IsSaveLocked || SaveWarnings.IsAnyRecordSetAside;
        var isKept = !Prefs.Faults.HasFlag(PrefsFaults.SetAside) || storage.Unreadable.Contains(document);
        return (Json.ToJson(GameProgressHandler.GameProgressData), isTold, isKept);
    }

    private GameHost Start()
    {
        var host = new GameHost(options => options with { PrefsStorage = storage, Scenes = [new(GameScenes.Loading, "Loading", BuildFacade)] });
        Scenes.Load(GameScenes.Loading);
        host.Step();
        return host;
    }

    private static void BuildFacade()
    {
        var services = new SceneObject("Services");
        services.AddComponent<RoomReadDataHandler>();
        services.AddComponent<GameProgressHandler>();
    }
}
