namespace Server;

/// <summary>A device as the publisher's registration knows it.</summary>
public sealed record PublisherDevice(string Cvdid, bool TestDevice, int Registrations);

/// <summary>One attribution event as the tracker sent it.</summary>
public sealed record AttributionEvent(string Adid, string EventToken, string Parameters, double? Revenue, string? Currency, string? TransactionId);

/// <summary>Device registrations, attribution sessions and events, and the deferred links waiting for a device.</summary>
public interface IPublisherStore
{
    /// <summary>Finds the device by its id, or else by its primary id, or makes it a new id.</summary>
    Task<PublisherDevice> RegisterDevice(string cvdid, string primaryId, string secondaryId, string platform, string deviceName, string deviceModel, DateTime now);

    Task MarkTestDevice(string cvdid, bool isTest);

    /// <returns>The deferred link waiting for this device, which is then handed out no more.</returns>
    Task<string?> OpenAttributionSession(string adid, string environment, DateTime now);

    Task AddDeferredLink(string adid, string url, DateTime now);

    Task AddAttributionEvent(AttributionEvent record, DateTime now);

    Task<List<AttributionEvent>> AttributionEventsOf(string adid);
}

public abstract partial class SqlStore : IPublisherStore
{
    private const string PublisherSchema = """
        CREATE TABLE IF NOT EXISTS publisher_devices (cvdid TEXT PRIMARY KEY, primary_id TEXT NOT NULL, secondary_id TEXT NOT NULL, platform TEXT NOT NULL,
            device_name TEXT NOT NULL, device_model TEXT NOT NULL, test_device INTEGER NOT NULL, registrations INTEGER NOT NULL, first_seen BIGINT NOT NULL,
            last_seen BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS publisher_devices_primary ON publisher_devices (primary_id);
        CREATE TABLE IF NOT EXISTS attribution_sessions (adid TEXT PRIMARY KEY, environment TEXT NOT NULL, sessions INTEGER NOT NULL, first_seen BIGINT NOT NULL,
            last_seen BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS attribution_events (id TEXT PRIMARY KEY, adid TEXT NOT NULL, event_token TEXT NOT NULL, parameters TEXT NOT NULL,
            revenue DOUBLE PRECISION, currency TEXT, transaction_id TEXT, received BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS attribution_events_adid ON attribution_events (adid, received);
        CREATE TABLE IF NOT EXISTS deferred_links (adid TEXT PRIMARY KEY, url TEXT NOT NULL, created BIGINT NOT NULL, delivered BIGINT)
        """;

    public async Task<PublisherDevice> RegisterDevice(string cvdid, string primaryId, string secondaryId, string platform, string deviceName, string deviceModel, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        var found = cvdid.Length > 0 ? await Scalar<string>(connection, transaction, "SELECT cvdid FROM publisher_devices WHERE cvdid = @c", ("c", cvdid)) : null;
        found ??= primaryId.Length > 0
            ? await Scalar<string>(connection, transaction, "SELECT cvdid FROM publisher_devices WHERE primary_id = @p ORDER BY first_seen LIMIT 1", ("p", primaryId))
            : null;
        if (found is null)
        {
            found = NewId();
            await Execute(connection, transaction, """
                INSERT INTO publisher_devices (cvdid, primary_id, secondary_id, platform, device_name, device_model, test_device, registrations, first_seen, last_seen)
                VALUES (@c, @p, @s, @pl, @n, @m, 0, 0, @now, @now)
                """, ("c", found), ("p", primaryId), ("s", secondaryId), ("pl", platform), ("n", deviceName), ("m", deviceModel), ("now", Ms(now)));
        }

        await Execute(connection, transaction, """
            UPDATE publisher_devices SET primary_id = @p, secondary_id = @s, platform = @pl, device_name = @n, device_model = @m, registrations = registrations + 1,
                last_seen = @now WHERE cvdid = @c
            """, ("c", found), ("p", primaryId), ("s", secondaryId), ("pl", platform), ("n", deviceName), ("m", deviceModel), ("now", Ms(now)));
        PublisherDevice device;
        await using (var reader = await Query(connection, transaction, "SELECT test_device, registrations FROM publisher_devices WHERE cvdid = @c", ("c", found)))
        {
            await reader.ReadAsync();
            device = new PublisherDevice(found, Convert.ToInt64(reader.GetValue(0)) != 0, Convert.ToInt32(reader.GetValue(1)));
        }

        await transaction.CommitAsync();
        return device;
    }

    public async Task MarkTestDevice(string cvdid, bool isTest)
    {
        await using var lease = await OpenForWrite();
        await Execute(lease.Connection, null, "UPDATE publisher_devices SET test_device = @t WHERE cvdid = @c", ("t", isTest ? 1 : 0), ("c", cvdid));
    }

    public async Task<string?> OpenAttributionSession(string adid, string environment, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        if (await Execute(connection, transaction, "UPDATE attribution_sessions SET sessions = sessions + 1, last_seen = @now, environment = @e WHERE adid = @a",
            ("now", Ms(now)), ("e", environment), ("a", adid)) == 0)
        {
            await Execute(connection, transaction, "INSERT INTO attribution_sessions (adid, environment, sessions, first_seen, last_seen) VALUES (@a, @e, 1, @now, @now)",
                ("a", adid), ("e", environment), ("now", Ms(now)));
        }

        var link = await Scalar<string>(connection, transaction, "SELECT url FROM deferred_links WHERE adid = @a AND delivered IS NULL", ("a", adid));
        if (link is not null)
        {
            await Execute(connection, transaction, "UPDATE deferred_links SET delivered = @now WHERE adid = @a", ("now", Ms(now)), ("a", adid));
        }

        await transaction.CommitAsync();
        return link;
    }

    public async Task AddDeferredLink(string adid, string url, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        await Execute(connection, transaction, "DELETE FROM deferred_links WHERE adid = @a", ("a", adid));
        await Execute(connection, transaction, "INSERT INTO deferred_links (adid, url, created) VALUES (@a, @u, @now)", ("a", adid), ("u", url), ("now", Ms(now)));
        await transaction.CommitAsync();
    }

    public async Task AddAttributionEvent(AttributionEvent record, DateTime now)
    {
        await using var lease = await OpenForWrite();
        await Execute(lease.Connection, null, """
            INSERT INTO attribution_events (id, adid, event_token, parameters, revenue, currency, transaction_id, received)
            VALUES (@id, @a, @t, @p, @r, @c, @x, @now)
            """, ("id", NewId()), ("a", record.Adid), ("t", record.EventToken), ("p", record.Parameters), ("r", (object?)record.Revenue ?? DBNull.Value),
            ("c", (object?)record.Currency ?? DBNull.Value), ("x", (object?)record.TransactionId ?? DBNull.Value), ("now", Ms(now)));
    }

    public async Task<List<AttributionEvent>> AttributionEventsOf(string adid)
    {
        await using var connection = await Open();
        await using var reader = await Query(connection, null,
            "SELECT adid, event_token, parameters, revenue, currency, transaction_id FROM attribution_events WHERE adid = @a ORDER BY received, id", ("a", adid));
        List<AttributionEvent> events = [];
        while (await reader.ReadAsync())
        {
            events.Add(new AttributionEvent(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetDouble(3), Text(reader, 4), Text(reader, 5)));
        }

        return events;
    }
}
