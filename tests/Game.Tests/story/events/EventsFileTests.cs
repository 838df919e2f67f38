/*
 * Checks which event files ReadDataHandler accepts and what it does with one it refuses. FindFault
 * returns null for a usable file and a reason otherwise; the tests feed it a small valid text with
 * one part altered, the file that ships, and thousands of randomly damaged copies. One test goes
 * through the reader itself, to see that a refused download leaves the previously read data in
 * place.
 */
using ChallengeEvents;

namespace Game.Tests;

/// <summary>The events file is taken whole or not at all: one that would stall a weekday search or miss an element read by position is refused.</summary>
public sealed class EventsFileTests : ProgressTestBase
{
    /// <summary>
    /// The theory edits this by exact text match, spacing included. The closing quotes' margin is
    /// stripped from each line, so the second event starts with eleven spaces, as its removal row
    /// expects.
    /// </summary>
    private const string Good = """
        {"BasicData":[{"Status":true}],
         "Events":[{"EventType":0,"TimeSpan":24,"Days":[1],"Duration":48,"Status":true,"Quantity":3},
                   {"EventType":1,"TimeSpan":24,"Days":[6],"Duration":48,"Status":true,"Quantity":6,"Rewards":[{"RewardType":2,"WinningCount":2,"Quantity":50}]}],
         "Rewards":[{"Type":1,"Quantity":200}],
         "PinyataNodeData":[{"UnlockLevel":15,"Milestonelevel":5,"Reward":[{"RewardType":2,"Quantity":100}]}]}
        """;

    /// <summary>
    /// The first row changes nothing and must be accepted. The others each break one thing, such as
    /// a weekday outside 0 to 6, a repeated or missing event type, an unknown reward or a milestone
    /// of zero.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("\"BasicData\":[{\"Status\":true}]", "\"BasicData\":[]")]
    [InlineData("\"Days\":[1]", "\"Days\":[]")]
    [InlineData("\"Days\":[1]", "\"Days\":[7]")]
    [InlineData("\"Days\":[6]", "\"Days\":[-1]")]
    [InlineData("\"Days\":[1]", "\"Days\":null")]
    [InlineData("\"EventType\":1", "\"EventType\":0")]
    [InlineData(",\n           {\"EventType\":1,\"TimeSpan\":24,\"Days\":[6],\"Duration\":48,\"Status\":true,\"Quantity\":6,\"Rewards\":[{\"RewardType\":2,\"WinningCount\":2,\"Quantity\":50}]}", "")]
    [InlineData("\"Quantity\":3", "\"Quantity\":0")]
    [InlineData("\"Duration\":48,\"Status\":true,\"Quantity\":3", "\"Duration\":-1,\"Status\":true,\"Quantity\":3")]
    [InlineData("\"Rewards\":[{\"Type\":1,\"Quantity\":200}]", "\"Rewards\":[{\"Type\":42,\"Quantity\":200}]")]
    [InlineData("\"Rewards\":[{\"Type\":1,\"Quantity\":200}]", "\"Rewards\":[{\"Type\":1,\"Quantity\":-200}]")]
    [InlineData("\"WinningCount\":2,\"Quantity\":50", "\"WinningCount\":2,\"Quantity\":2147483647")]
    [InlineData("\"Milestonelevel\":5", "\"Milestonelevel\":0")]
    [InlineData("\"Reward\":[{\"RewardType\":2,\"Quantity\":100}]", "\"Reward\":[]")]
    public void AFileIsReadOnlyWhenEverythingTheEventsRelyOnHolds(string part, string replacement)
    {
        var text = part.Length == 0 ? Good : Good.Replace(part, replacement, StringComparison.Ordinal);
        // Catches a row whose part no longer occurs in the text; its replacement would do nothing
        // and the row would test the intact file.
        Assert.NotEqual(part.Length > 0, text == Good);
        Assert.Equal(part.Length == 0, ReadDataHandler.FindFault(text) is null);
    }

    [Fact]
    public void TheFileThatShipsIsRead() => Assert.Null(ReadDataHandler.FindFault(Resources.LoadText("Events/Data")));

    [Fact]
    public void ARefusedCopyLeavesTheLastOneAndSaysWhy()
    {
        Host.OpenScene(PersistentServices.AddController);
        Host.WaitUntil(() => Progress.analyticsData.sessionCount == 1);
        DownloadHandler.Instance.timerRewardData = Good;
        var reader = new ReadDataHandler();
        var read = reader.EventsData;
        // Valid JSON with an empty weekday list, so it is the check of the content that refuses
        // it, not the parser.
        DownloadHandler.Instance.timerRewardData = Good.Replace("\"Days\":[1]", "\"Days\":[]", StringComparison.Ordinal);
        reader.DeserializeData(EFile.EVENTS);
        // Compared by reference: the reader must keep the very object it had, not build an empty
        // or partial one.
        Assert.Same(read, reader.EventsData);
        Assert.Contains(Host.Logged, line => line.Level == LogLevel.Error && line.Message.Contains("weekdays", StringComparison.Ordinal));
        reader.StopListening();
    }

    /// <summary>Damaged copies of the shipped file: each is refused with a reason or read into one the rules can run on, and never throws.</summary>
    [Fact]
    public void DamagedFilesAreRefusedOrSafeToRun()
    {
        var shipped = Resources.LoadText("Events/Data")!;
        // The fixed seed makes a failing round repeatable.
        var random = new Random(7);
        // Characters JSON itself is made of, so that some edits leave a readable file with other
        // values.
        const string Noise = "0123456789-[]{},:\"truefalsenul ";
        for (var round = 0; round < 3000; round++)
        {
            var text = shipped.ToCharArray();
            // One to three edits, as the upper bound of Next is exclusive.
            for (var edits = random.Next(1, 4); edits > 0; edits--)
            {
                text[random.Next(text.Length)] = Noise[random.Next(Noise.Length)];
            }

            var damaged = new string(text);
            if (ReadDataHandler.FindFault(damaged) is not null)
            {
                continue;
            }

            var file = Json.FromJson<EventsData>(damaged)!;
            foreach (var definition in file.Events)
            {
                // The results do not matter; an accepted file must simply let these calls return
                // without throwing.
                _ = Events.FinishTime(new DateTime(2026, 12, 26), definition.Days, definition.Duration);
                _ = definition.CanStartAt(new DateTime(2026, 12, 26), 30, 3);
                _ = KeyStreakRules.TierAt(definition.Rewards, 2);
            }

            _ = TimerRewardHandler.Draw(file.Rewards, 3, random);
        }
    }
}
