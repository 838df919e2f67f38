/*
 * Keeps analytics events in one SQL table, keyed by client and the client's own sequence number,
 * so that a batch can be sent again and events read back in order. MigrateAnalytics has to create
 * the table before the other two methods can use it. RecordEvents then writes a batch under a
 * write lease, while Events opens an ordinary connection and rebuilds the records from the rows.
 */
using System.Data.Common;

namespace Server;

/// <summary>One event as the service keeps it: the client's own numbering orders a client's events and makes a resend harmless.</summary>
public sealed record RecordedEvent(string ClientId, long Seq, string Channel, string Name, DateTime At, string Attributes, string Metrics);

public partial interface IStore
{
    /// <summary>How many of the events were new; one sent again is recorded once.</summary>
    Task<int> RecordEvents(string clientId, IReadOnlyList<RecordedEvent> events, DateTime now);

    /// <summary>A client's events in the order it raised them.</summary>
    Task<List<RecordedEvent>> Events(string clientId);
}

public abstract partial class SqlStore
{
    /// <summary>
    /// The primary key is what ON CONFLICT in RecordEvents relies on; without it resent events
    /// would pile up. MigrateAnalytics splits this text at semicolons, so none may stand inside a
    /// statement, and IF NOT EXISTS lets it run again on a finished table.
    /// </summary>
    private const string AnalyticsSchema = """
        CREATE TABLE IF NOT EXISTS analytics_events (client_id TEXT NOT NULL, seq BIGINT NOT NULL, channel TEXT NOT NULL, name TEXT NOT NULL,
            at BIGINT NOT NULL, received BIGINT NOT NULL, attributes TEXT NOT NULL, metrics TEXT NOT NULL, PRIMARY KEY (client_id, seq));
        CREATE INDEX IF NOT EXISTS analytics_events_name ON analytics_events (name, at);
        """;

    public async Task<int> RecordEvents(string clientId, IReadOnlyList<RecordedEvent> events, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        var added = 0;
        foreach (var recorded in events)
        {
            // A row whose client and seq are already stored is skipped and adds 0. With seq 5
            // stored, a batch of 5, 6 and 7 returns 2.
            added += await Execute(connection, transaction, """
                INSERT INTO analytics_events (client_id, seq, channel, name, at, received, attributes, metrics)
                VALUES (@c, @s, @ch, @n, @at, @now, @a, @m) ON CONFLICT DO NOTHING
                """, ("c", clientId), ("s", recorded.Seq), ("ch", recorded.Channel), ("n", recorded.Name), ("at", Ms(recorded.At)), ("now", Ms(now)),
                ("a", recorded.Attributes), ("m", recorded.Metrics));
        }

        // Leaving before this line rolls the whole batch back, so a failed batch can be repeated
        // in full.
        await transaction.CommitAsync();
        return added;
    }

    public async Task<List<RecordedEvent>> Events(string clientId)
    {
        await using var connection = await Open();
        await using var reader = await Query(connection, null,
            "SELECT seq, channel, name, at, attributes, metrics FROM analytics_events WHERE client_id = @c ORDER BY seq", ("c", clientId));
        List<RecordedEvent> events = [];
        while (await reader.ReadAsync())
        {
            events.Add(new RecordedEvent(clientId, reader.GetInt64(0), reader.GetString(1), reader.GetString(2), Time(reader.GetInt64(3)), reader.GetString(4), reader.GetString(5)));
        }

        return events;
    }

    private static async Task MigrateAnalytics(DbConnection connection)
    {
        foreach (var statement in AnalyticsSchema.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            await Execute(connection, null, statement);
        }
    }
}
