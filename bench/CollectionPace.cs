/*
 * Simulates players one at a time and prints, for each of four zones, the sessions, level and keys
 * it took to fill. Run reads the level difficulties and hands Play a fresh collection record per
 * player. Play runs sessions of levels and, once the collection is open, visits Shop, which fills
 * the record's slots through Buy. Results gather in the finished lists and in EarlyIncome, which
 * Run reads after the last player.
 */
using System.Globalization;

namespace Bench;

/// <summary>
/// How long a typical player takes to decorate each zone of the villa: the autoplayer's win rates (the rates the levels
/// are tuned to, by difficulty), the level keys (10 a win from the third win in a row, 50 on reaching every tenth
/// level), and the collection's own rules, draw and prices. Run with <c>pace [players] [seed]</c>. A session is a
/// sitting that ends when the five lives are gone; a day holds three. The player opens the collection from level 30,
/// once a session: a free refresh once a day, then buys the cheapest card that fills an empty slot, else a single chest
/// while half the zone is still empty, else a paid shuffle, while the keys last; each first treasure of a slot is placed.
/// </summary>
public static class CollectionPace
{
    private const int StrikeKeys = 10;
    private const int ChestKeys = 50;
    private const int Lives = 5;
    private const int SessionsADay = 3;
    private const int ChestPrice = 90;
    private const int ShufflePrice = 20;
    /// <summary>
    /// Indexed by the number of the Difficuilty value, so the order must follow that enum.
    /// </summary>
    private static readonly double[] WinRate = [0.7, 0.55, 0.4, 0.25, 0.12];
    private static readonly List<int> EarlyIncome = [];

    public static int Run(string[] args)
    {
        var players = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var seed = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
        using var host = new GameHost();
        Log.Enabled = false;
        var difficulties = Json.FromJson<LevelTable>(Resources.LoadText("Levels/Data")!)!.ServerLevelsData.Select(row => row.Difficuilty).ToArray();
        var table = Resources.LoadText(MetaTwoInputHandler.TablePath)!;
        var finished = new List<(int Sessions, int Level, int Spent)>[4];
        for (var zone = 0; zone < 4; zone++)
        {
            finished[zone] = [];
        }

        // Each player gets a seed of their own from this one, so a long game doesn't shift the
        // seeds of the players after it.
        var random = new Random(seed);
        for (var player = 0; player < players; player++)
        {
            // The table is parsed again for each player because Play removes a category and marks
            // slots as filled in the record.
            Play(MetaTwoInputHandler.ReadData(table), difficulties, new Random(random.Next()), finished);
        }

        Console.WriteLine($"{players} players, {SessionsADay} sessions of {Lives} lives a day; medians, with the slowest tenth after the slash");
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"keys a session from level 30 to 60, on average: {EarlyIncome.Average():F0} (a single chest is {ChestPrice}, a card 25 to 130)"));
        Console.WriteLine("zone                 slots  sessions  days     level reached  keys spent");
        for (var zone = 0; zone < 4; zone++)
        {
            var rows = finished[zone];
            var record = MetaTwoInputHandler.ReadData(table).zones[zone];
            // Play drops one category of the first zone, while this record is freshly read and
            // still has it.
            var slots = record.categories.Count - (zone == 0 ? 1 : 0);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{record.zoneName,-20} {slots,5}  {Median(rows, row => row.Sessions),4}/{Slow(rows, row => row.Sessions),-4} {Median(rows, row => row.Sessions) / (double)SessionsADay,4:F1}/{Slow(rows, row => row.Sessions) / (double)SessionsADay,-5:F1} {Median(rows, row => row.Level),5}/{Slow(rows, row => row.Level),-5}     {Median(rows, row => row.Spent),5}  ({rows.Count} finished)"));
        }

        return 0;
    }

    private static void Play(SecondaryMetaData record, Difficuilty[] difficulties, Random random, List<(int, int, int)>[] finished)
    {
        record.zones[0].categories.RemoveAt(21);
        record.gacha.catalogueTreasures.Add(new TreasureData(record.zones[0].categories[0].treasures[0]));
        var gacha = new Gacha(6, random)
        {
            probabilityHandler = new GachaProbabilityHandler(Json.FromJson<GachaProbabilities>(Resources.LoadText(GachaProbabilityHandler.BuiltInPath))!),
            catalogueTreasures = record.gacha.catalogueTreasures,
        };
        gacha.InitGacha(record.zones);
        gacha.SetupGachaProbabilityLists();
        Fill(gacha);
        var (keys, level, row, spent, sessions) = (300, 1, 0, 0, 0);
        var done = new bool[4];
        // The cap of 5000 sessions ends a player who never fills all four zones; the zones still
        // open leave no result.
        while (Array.IndexOf(done, false) >= 0 && sessions < 5000)
        {
            sessions++;
            var (keysBefore, levelBefore) = (keys, level);
            // Only a loss costs a life, so a session ends on a loss and the next one starts with a
            // streak of zero.
            for (var lives = Lives; lives > 0;)
            {
                // Past the end of the table, the last level's difficulty repeats.
                var rate = WinRate[(int)difficulties[Math.Min(level, difficulties.Length) - 1]];
                if (random.NextDouble() < rate)
                {
                    row++;
                    level++;
                    // Both counters are already raised here: a third win in a row that reaches
                    // level 10 pays 10 + 50 = 60 keys.
                    keys += (row > 2 ? StrikeKeys : 0) + (level % 10 == 0 ? ChestKeys : 0);
                }
                else
                {
                    (row, lives) = (0, lives - 1);
                }
            }

            if (levelBefore is >= ButtonController.UnlockLevel and < 60)
            {
                EarlyIncome.Add(keys - keysBefore);
            }

            if (level < ButtonController.UnlockLevel)
            {
                continue;
            }

            if (sessions % SessionsADay == 0)
            {
                Shuffle(gacha);
            }

            spent += Shop(record, gacha, ref keys);
            for (var zone = 0; zone < 4; zone++)
            {
                // The done flag lets a zone be recorded once; spent is the player's total so far,
                // over all zones.
                if (!done[zone] && record.zones[zone].categories.TrueForAll(category => category.isItemAdded))
                {
                    done[zone] = true;
                    finished[zone].Add((sessions, level, spent));
                }
            }
        }
    }

    /// <summary>
    /// Buys until no branch applies, and returns the keys spent. A useful card that is too dear
    /// blocks the shuffle, so unless a chest is bought the keys are saved for a later session.
    /// </summary>
    private static int Shop(SecondaryMetaData record, Gacha gacha, ref int keys)
    {
        var spent = 0;
        while (true)
        {
            var useful = gacha.catalogueTreasures.Where(card => !Slot(record, card).isItemUnlocked).OrderBy(card => card.cost).FirstOrDefault();
            if (useful is not null && useful.cost <= keys)
            {
                Buy(record, gacha, [useful], ref keys, ref spent, useful.cost);
                gacha.catalogueTreasures.RemoveAll(useful.IsSameAs);
                Fill(gacha);
            }
            else if (keys >= ChestPrice && HalfEmpty(record.zones[gacha.currentZoneIndex]))
            {
                var treasure = gacha.GetTreasureFromGacha(false, 0, []);
                gacha.AddTreasureToRepeatList(treasure!);
                Buy(record, gacha, [treasure!], ref keys, ref spent, ChestPrice);
            }
            else if (useful is null && keys >= ShufflePrice + 25)
            {
                (keys, spent) = (keys - ShufflePrice, spent + ShufflePrice);
                // The condition asks for 45 keys, so that at least 25, the lowest card price Run
                // prints, are left after paying.
                Shuffle(gacha);
            }
            else
            {
                return spent;
            }
        }
    }

    /// <summary>
    /// Takes the price once for the whole list, then marks each treasure's slot as unlocked and
    /// placed at the same time; Play's finish check reads the second flag.
    /// </summary>
    private static void Buy(SecondaryMetaData record, Gacha gacha, List<TreasureData> treasures, ref int keys, ref int spent, int price)
    {
        (keys, spent) = (keys - price, spent + price);
        foreach (var treasure in treasures)
        {
            var slot = Slot(record, treasure);
            slot.isItemUnlocked = true;
            slot.treasures[treasure.index].isBought = true;
            slot.isItemAdded = true;
            var zone = record.zones[treasure.zoneIndex];
            zone.isCompletelyUnlocked = zone.categories.TrueForAll(category => category.isItemUnlocked);
        }

        // The gacha is set up again from the changed zones, so this has to come after the flags
        // are written.
        gacha.InitGacha(record.zones);
        gacha.SetupGachaProbabilityLists();
    }

    private static void Shuffle(Gacha gacha)
    {
        gacha.catalogueTreasures.Clear();
        gacha.SetupGachaProbabilityLists();
        Fill(gacha);
    }

    /// <summary>
    /// Tops the offer up to three cards and stops early when the draw returns null. Each drawn card
    /// goes on the repeat list, and the probability lists are rebuilt before the next draw.
    /// </summary>
    private static void Fill(Gacha gacha)
    {
        while (gacha.catalogueTreasures.Count < 3 && gacha.GetTreasureFromGacha(false, 0, null) is { } treasure)
        {
            gacha.AddTreasureToCatalogue(new TreasureData(treasure));
            gacha.AddTreasureToRepeatList(treasure);
            gacha.SetupGachaProbabilityLists();
        }
    }

    /// <summary>
    /// Doubling avoids the rounding of a division: of 21 slots, 11 locked give 22 and pass, 10 give
    /// 20 and don't.
    /// </summary>
    private static bool HalfEmpty(ZoneData zone) => zone.categories.Count(category => !category.isItemUnlocked) * 2 >= zone.categories.Count;

    private static CategoryData Slot(SecondaryMetaData record, TreasureData treasure) => record.zones[treasure.zoneIndex].categories[treasure.categoryIndex];

    [Serializable]
    private sealed class LevelTable
    {
        public List<LevelRow> ServerLevelsData = [];
    }

    [Serializable]
    private sealed class LevelRow
    {
        public Difficuilty Difficuilty = Difficuilty.Medium;
    }

    /// <summary>
    /// With an even count, takes the upper of the two middle values: of 4 rows, the third smallest.
    /// </summary>
    private static int Median(List<(int Sessions, int Level, int Spent)> rows, Func<(int Sessions, int Level, int Spent), int> value) =>
        rows.Count == 0 ? 0 : rows.Select(value).Order().ElementAt(rows.Count / 2);

    /// <summary>
    /// The value nine tenths up the sorted rows: index 180 of 200, or the largest of 10.
    /// </summary>
    private static int Slow(List<(int Sessions, int Level, int Spent)> rows, Func<(int Sessions, int Level, int Spent), int> value) =>
        rows.Count == 0 ? 0 : rows.Select(value).Order().ElementAt(rows.Count * 9 / 10);
}
