/*
 * Keeps players, logins, sessions, player data, statistics, currencies, items, friends, trades and
 * reports in a SQL database. IStore is the contract, SqlStore implements it with SQL shared by
 * both databases, and SqliteStore and PostgresStore supply the connections. Reads call Open;
 * writes call OpenForWrite and hold the lease until they finish, adding a transaction where
 * several statements must succeed together. A method that returns early without committing has its
 * changes rolled back when the transaction is disposed, and much of the code depends on that.
 * Migrate must run before the other methods, since it creates the tables.
 */
using System.Data.Common;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Npgsql;
using Server.Wire;

namespace Server;

/// <summary>
/// The username and email here belong to the password login; the contact address and push token set
/// by SetContact are separate columns and are not read into this row.
/// </summary>
public sealed record PlayerRow(string Id, DateTime Created, DateTime? LastLogin, string? DisplayName, string? Username, string? Email);

/// <summary>
/// LastLogin is the login before the present one, and null for an account that was just created.
/// </summary>
public sealed record LoginOutcome(string PlayerId, bool NewlyCreated, DateTime? LastLogin);

public enum LinkOutcome
{
    Linked,
    /// <summary>
    /// Nothing was written, because the link was there before the call.
    /// </summary>
    AlreadyLinkedHere,
    /// <summary>
    /// Returned when another player holds the identity and the caller did not force the link; with
    /// force, the identity moves instead.
    /// </summary>
    ClaimedByAnother,
}

/// <summary>Everything the service keeps. It holds no state between calls, so several copies of the service can share one store.</summary>
public partial interface IStore
{
    Task Migrate();

    /// <summary>
    /// Returns null when the identity is unknown and the caller did not ask for an account to be
    /// created.
    /// </summary>
    Task<LoginOutcome?> LoginWithIdentity(LoginIdentityProvider provider, string digest, bool createAccount, DateTime now);

    /// <summary>None when the name or the address is taken.</summary>
    Task<string?> Register(string username, string email, string passwordHash, string? displayName, DateTime now);

    /// <summary>
    /// Returns the hash for the caller to check; null covers both an unknown name and a player
    /// without a password.
    /// </summary>
    Task<(string PlayerId, string PasswordHash)?> FindPassword(string username);

    Task<DateTime?> TouchLogin(string playerId, DateTime now);

    Task AddSession(string tokenDigest, string playerId, DateTime expires);

    Task<string?> FindSession(string tokenDigest, DateTime now);

    Task<PlayerRow?> Player(string playerId);

    Task<string?> FindPlayer(string? username, string? email, string? displayName);

    Task<List<LinkedPlatformAccountModel>> Identities(string playerId);

    Task<LinkOutcome> Link(string playerId, LoginIdentityProvider provider, string digest, bool force);

    Task<bool> Unlink(string playerId, LoginIdentityProvider provider, string digest);

    /// <summary>Fails when the name or address is taken, or the player has one already.</summary>
    Task<bool> AddUsernamePassword(string playerId, string username, string email, string passwordHash);

    Task SetContact(string playerId, string? email, string? pushToken);

    Task AddReport(string reporterId, string reporteeId, string comment, DateTime now);

    Task<(Dictionary<string, UserDataRecord> Data, uint Version)> ReadData(string playerId, int kind, IReadOnlyCollection<string>? keys);

    /// <summary>The new version, or none, and nothing written, when the player would hold more than <paramref name="mostKeys"/> keys.</summary>
    Task<uint?> WriteData(string playerId, int kind, IReadOnlyDictionary<string, string> data, UserDataPermission permission, IReadOnlyCollection<string> keysToRemove, int mostKeys, DateTime now);

    Task SetDisplayName(string playerId, string displayName);

    Task<bool> AddFriend(string playerId, string friendId);

    Task RemoveFriend(string playerId, string friendId);

    Task<List<string>> Friends(string playerId);

    Task UpdateStatistics(string playerId, IReadOnlyList<StatisticUpdate> updates);

    Task<List<StatisticValue>> Statistics(string playerId, IReadOnlyCollection<string>? names);

    /// <summary>Players in the order of the statistic, best first; <paramref name="among"/> limits them to those ids.</summary>
    Task<List<PlayerLeaderboardEntry>> Leaderboard(string name, int start, int count, IReadOnlyCollection<string>? among);

    /// <summary>The player's place on the board, from 0, or none when they have no value.</summary>
    Task<int?> Position(string name, string playerId, IReadOnlyCollection<string>? among);

    Task<Dictionary<string, int>> Balances(string playerId);

    Task<List<ItemInstance>> Inventory(string playerId);

    /// <summary>Takes the price and adds the item in one transaction; none when the balance is too low.</summary>
    Task<ItemInstance?> Purchase(string playerId, CatalogItem item, string currency, uint price, DateTime now);

    /// <summary>The uses left, or none when the player holds no such item with that many uses.</summary>
    Task<int?> Consume(string playerId, string instanceId, int count);

    /// <summary>The new balance, or none when it would go below 0.</summary>
    Task<int?> Subtract(string playerId, string currency, int amount);

    Task<TradeInfo?> OpenTrade(string playerId, List<string> allowed, List<string> offered, List<string> requested, DateTime now);

    Task<(List<TradeInfo> Opened, List<TradeInfo> Accepted)> Trades(string playerId);

    Task<(TradeInfo? Trade, BackendErrorCode? Refusal)> AcceptTrade(string playerId, string tradeId, string offeringPlayerId, List<string> given, DateTime now);

    Task<TradeInfo?> CancelTrade(string playerId, string tradeId, DateTime now);
}

/// <summary>The one SQL both stores speak; they differ only in how a connection opens and what it is told first.</summary>
public abstract partial class SqlStore : IStore
{
    /// <summary>
    /// Times are BIGINT milliseconds since the Unix epoch, written by Ms and read by Time. The
    /// identities key lets an identity belong to one player at a time, while a player may have
    /// many. The unique username and email columns accept any number of NULLs, so accounts without
    /// a password login don't collide. Migrate splits the text at semicolons, so none may appear
    /// inside a statement.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS players (id TEXT PRIMARY KEY, created BIGINT NOT NULL, last_login BIGINT, display_name TEXT,
            username TEXT UNIQUE, email TEXT UNIQUE, password_hash TEXT, contact_email TEXT, push_token TEXT);
        CREATE TABLE IF NOT EXISTS identities (provider INTEGER NOT NULL, digest TEXT NOT NULL, player_id TEXT NOT NULL, PRIMARY KEY (provider, digest));
        CREATE INDEX IF NOT EXISTS identities_player ON identities (player_id);
        CREATE TABLE IF NOT EXISTS sessions (token_digest TEXT PRIMARY KEY, player_id TEXT NOT NULL, expires BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS sessions_expires ON sessions (expires);
        CREATE TABLE IF NOT EXISTS player_data (player_id TEXT NOT NULL, kind INTEGER NOT NULL, data_key TEXT NOT NULL, data_value TEXT NOT NULL,
            permission INTEGER NOT NULL, updated BIGINT NOT NULL, PRIMARY KEY (player_id, kind, data_key));
        CREATE TABLE IF NOT EXISTS data_versions (player_id TEXT NOT NULL, kind INTEGER NOT NULL, version BIGINT NOT NULL, PRIMARY KEY (player_id, kind));
        CREATE TABLE IF NOT EXISTS statistics (player_id TEXT NOT NULL, name TEXT NOT NULL, stat_value INTEGER NOT NULL, version BIGINT NOT NULL,
            PRIMARY KEY (player_id, name));
        CREATE INDEX IF NOT EXISTS statistics_board ON statistics (name, stat_value);
        CREATE TABLE IF NOT EXISTS currencies (player_id TEXT NOT NULL, code TEXT NOT NULL, balance INTEGER NOT NULL, PRIMARY KEY (player_id, code));
        CREATE TABLE IF NOT EXISTS items (instance_id TEXT PRIMARY KEY, player_id TEXT NOT NULL, item_id TEXT NOT NULL, display_name TEXT,
            remaining_uses INTEGER, unit_currency TEXT, unit_price BIGINT NOT NULL, purchased BIGINT NOT NULL, catalog_version TEXT);
        CREATE INDEX IF NOT EXISTS items_player ON items (player_id);
        CREATE TABLE IF NOT EXISTS friends (player_id TEXT NOT NULL, friend_id TEXT NOT NULL, PRIMARY KEY (player_id, friend_id));
        CREATE TABLE IF NOT EXISTS trades (id TEXT PRIMARY KEY, offering_player TEXT NOT NULL, allowed TEXT NOT NULL, offered TEXT NOT NULL,
            offered_items TEXT NOT NULL, requested TEXT NOT NULL, status INTEGER NOT NULL, accepted_player TEXT, opened BIGINT NOT NULL,
            filled BIGINT, cancelled BIGINT);
        CREATE INDEX IF NOT EXISTS trades_offering ON trades (offering_player);
        CREATE TABLE IF NOT EXISTS reports (id TEXT PRIMARY KEY, reporter TEXT NOT NULL, reportee TEXT NOT NULL, comment TEXT NOT NULL, at BIGINT NOT NULL);
        """;

    /// <summary>
    /// Code and amount of each balance a new player starts with. Purchase and Subtract update
    /// balance rows but don't create them, so a currency missing here has no row for either to
    /// find.
    /// </summary>
    private readonly Dictionary<string, int> startingCurrencies;

    protected SqlStore(Dictionary<string, int> startingCurrencies) => this.startingCurrencies = startingCurrencies;

    public async Task Migrate()
    {
        // One lease covers the whole migration, so with SqliteStore no other writer in the process
        // gets between the statements.
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        foreach (var statement in Schema.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // Each statement creates its table or index if absent, so Migrate can run at every
            // start. Changing a column in the schema text has no effect on a table that already
            // exists.
            await Execute(connection, null, statement);
        }

        await MigrateSocial(connection);
        await MigrateAnalytics(connection);
    }

    public async Task<LoginOutcome?> LoginWithIdentity(LoginIdentityProvider provider, string digest, bool createAccount, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // Lookup, account creation and link share a transaction, so a failure can't leave a player
        // without the identity that was to lead to it.
        await using var transaction = await connection.BeginTransactionAsync();
        var found = await Scalar<string>(connection, transaction, "SELECT player_id FROM identities WHERE provider = @p AND digest = @d", ("p", (int)provider), ("d", digest));
        LoginOutcome outcome;
        if (found is not null)
        {
            // Calls the overload that takes a connection. The public TouchLogin would ask for a
            // second write lease while this one is held, and on SqliteStore that wait would never
            // end.
            outcome = new LoginOutcome(found, false, await TouchLogin(connection, transaction, found, now));
        }
        else if (createAccount)
        {
            var id = await NewPlayer(connection, transaction, now, null, null, null, null);
            await Execute(connection, transaction, "INSERT INTO identities (provider, digest, player_id) VALUES (@p, @d, @id)", ("p", (int)provider), ("d", digest), ("id", id));
            // The last login is null although NewPlayer stores the present time as last_login, so
            // a first login can be told from a return.
            outcome = new LoginOutcome(id, true, null);
        }
        else
        {
            return null;
        }

        await transaction.CommitAsync();
        return outcome;
    }

    public async Task<string?> Register(string username, string email, string passwordHash, string? displayName, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // One count answers for both columns: a username taken by one player and an email taken by
        // another give 2, and anything above 0 refuses. The values are compared exactly as passed
        // in, so any change of case is up to the caller.
        var taken = await Scalar<long?>(connection, transaction, "SELECT COUNT(*) FROM players WHERE username = @u OR email = @e", ("u", username), ("e", email));
        if (taken > 0)
        {
            return null;
        }

        var id = await NewPlayer(connection, transaction, now, username, email, passwordHash, displayName);
        await transaction.CommitAsync();
        return id;
    }

    public async Task<(string PlayerId, string PasswordHash)?> FindPassword(string username)
    {
        await using var connection = await Open();
        // The condition on password_hash leaves out players without a password, so reading that
        // column as text can't meet a NULL.
        await using var reader = await Query(connection, null, "SELECT id, password_hash FROM players WHERE username = @u AND password_hash IS NOT NULL", ("u", username));
        return await reader.ReadAsync() ? (reader.GetString(0), reader.GetString(1)) : null;
    }

    public async Task<DateTime?> TouchLogin(string playerId, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // A null transaction makes each of the two statements commit on its own.
        return await TouchLogin(connection, null, playerId, now);
    }

    public async Task AddSession(string tokenDigest, string playerId, DateTime expires)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await Execute(connection, null, "INSERT INTO sessions (token_digest, player_id, expires) VALUES (@t, @p, @e)", ("t", tokenDigest), ("p", playerId), ("e", Ms(expires)));

        // Expired tickets are of no use to anybody; clearing a few with each login keeps the table small without a timer.
        await Execute(connection, null, "DELETE FROM sessions WHERE token_digest IN (SELECT token_digest FROM sessions WHERE expires < @now LIMIT 20)", ("now", Ms(expires.AddDays(-30))));
    }

    public async Task<string?> FindSession(string tokenDigest, DateTime now)
    {
        await using var connection = await Open();
        // The comparison is strict: a session whose expiry equals the present millisecond is
        // already over.
        return await Scalar<string>(connection, null, "SELECT player_id FROM sessions WHERE token_digest = @t AND expires > @now", ("t", tokenDigest), ("now", Ms(now)));
    }

    public async Task<PlayerRow?> Player(string playerId)
    {
        await using var connection = await Open();
        await using var reader = await Query(connection, null, "SELECT id, created, last_login, display_name, username, email FROM players WHERE id = @id", ("id", playerId));
        // The last login is checked for NULL by hand, as GetInt64 would throw on it; Text does the
        // same job for the text columns.
        return await reader.ReadAsync()
            ? new PlayerRow(reader.GetString(0), Time(reader.GetInt64(1)), reader.IsDBNull(2) ? null : Time(reader.GetInt64(2)), Text(reader, 3), Text(reader, 4), Text(reader, 5))
            : null;
    }

    public async Task<string?> FindPlayer(string? username, string? email, string? displayName)
    {
        await using var connection = await Open();
        // The first argument that isn't null decides, in the order username, email, display name.
        // Given a username that doesn't exist and an email that does, the answer is null, because
        // the email is not tried. With all three null the answer is null as well.
        return username is not null ? await Scalar<string>(connection, null, "SELECT id FROM players WHERE username = @v", ("v", username))
            : email is not null ? await Scalar<string>(connection, null, "SELECT id FROM players WHERE email = @v", ("v", email))
            : displayName is not null ? await Scalar<string>(connection, null, "SELECT id FROM players WHERE display_name = @v ORDER BY created LIMIT 1", ("v", displayName))
            : null;
    }

    public async Task<List<LinkedPlatformAccountModel>> Identities(string playerId)
    {
        await using var connection = await Open();
        List<LinkedPlatformAccountModel> linked = [];
        // The inner block closes the reader before the next command runs; PostgreSQL connections
        // don't accept a new command while a reader is still open.
        await using (var reader = await Query(connection, null, "SELECT provider, digest FROM identities WHERE player_id = @id ORDER BY provider, digest", ("id", playerId)))
        {
            while (await reader.ReadAsync())
            {
                linked.Add(new LinkedPlatformAccountModel { Platform = (LoginIdentityProvider)reader.GetInt32(0), PlatformUserId = reader.GetString(1) });
            }
        }

        // A password login isn't a row in identities, so it is read from the player and added as
        // the last entry, with a username in place of a digest.
        var username = await Scalar<string>(connection, null, "SELECT username FROM players WHERE id = @id AND password_hash IS NOT NULL", ("id", playerId));
        if (username is not null)
        {
            linked.Add(new LinkedPlatformAccountModel { Platform = LoginIdentityProvider.PlayFab, Username = username });
        }

        return linked;
    }

    public async Task<LinkOutcome> Link(string playerId, LoginIdentityProvider provider, string digest, bool force)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // Reads the present owner first, as the outcome depends on it: null is a free identity,
        // the same player needs no change, and another player needs force.
        var owner = await Scalar<string>(connection, transaction, "SELECT player_id FROM identities WHERE provider = @p AND digest = @d", ("p", (int)provider), ("d", digest));
        if (owner == playerId)
        {
            return LinkOutcome.AlreadyLinkedHere;
        }

        if (owner is not null && !force)
        {
            return LinkOutcome.ClaimedByAnother;
        }

        // The old row must go before the insert, since provider and digest form the primary key.
        // For a free identity this deletes nothing. Both run in one transaction, so a forced move
        // can't lose the identity halfway.
        await Execute(connection, transaction, "DELETE FROM identities WHERE provider = @p AND digest = @d", ("p", (int)provider), ("d", digest));
        await Execute(connection, transaction, "INSERT INTO identities (provider, digest, player_id) VALUES (@p, @d, @id)", ("p", (int)provider), ("d", digest), ("id", playerId));
        await transaction.CommitAsync();
        return LinkOutcome.Linked;
    }

    public async Task<bool> Unlink(string playerId, LoginIdentityProvider provider, string digest)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // The player is part of the condition, so an identity linked to someone else stays put and
        // the answer is false.
        return await Execute(connection, null, "DELETE FROM identities WHERE provider = @p AND digest = @d AND player_id = @id", ("p", (int)provider), ("d", digest), ("id", playerId)) > 0;
    }

    public async Task<bool> AddUsernamePassword(string playerId, string username, string email, string passwordHash)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // One count covers both reasons to refuse: somebody holds the name or address, or this
        // player already has a username. In the second case the player's own row is counted, so a
        // login once set can't be replaced through this method.
        var taken = await Scalar<long?>(connection, transaction, "SELECT COUNT(*) FROM players WHERE (username = @u OR email = @e) OR (id = @id AND username IS NOT NULL)",
            ("u", username), ("e", email), ("id", playerId));
        if (taken > 0)
        {
            return false;
        }

        // Adds the login to an existing player, so the id stays the same, and with it the items,
        // data and links.
        await Execute(connection, transaction, "UPDATE players SET username = @u, email = @e, password_hash = @h WHERE id = @id", ("u", username), ("e", email), ("h", passwordHash), ("id", playerId));
        await transaction.CommitAsync();
        return true;
    }

    public async Task SetContact(string playerId, string? email, string? pushToken)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // One call writes one column. With a push token the email argument is ignored; without one
        // the contact address is set, and a null email clears it.
        if (pushToken is null)
        {
            // A null has to be passed as DBNull.Value to be stored as a database NULL.
            await Execute(connection, null, "UPDATE players SET contact_email = @e WHERE id = @id", ("e", (object?)email ?? DBNull.Value), ("id", playerId));
        }
        else
        {
            await Execute(connection, null, "UPDATE players SET push_token = @t WHERE id = @id", ("t", pushToken), ("id", playerId));
        }
    }

    public async Task AddReport(string reporterId, string reporteeId, string comment, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // Each report has an id of its own, so repeated reports about the same player are kept as
        // separate rows.
        await Execute(connection, null, "INSERT INTO reports (id, reporter, reportee, comment, at) VALUES (@id, @r, @e, @c, @at)",
            ("id", NewId()), ("r", reporterId), ("e", reporteeId), ("c", comment), ("at", Ms(now)));
    }

    /// <summary>
    /// Kind separates independent sets of keys of one player; each set has its own version.
    /// Requested keys that don't exist are missing from the result, not listed as empty.
    /// </summary>
    public async Task<(Dictionary<string, UserDataRecord> Data, uint Version)> ReadData(string playerId, int kind, IReadOnlyCollection<string>? keys)
    {
        await using var connection = await Open();
        Dictionary<string, UserDataRecord> data = [];
        await using (var reader = await Query(connection, null, "SELECT data_key, data_value, permission, updated FROM player_data WHERE player_id = @id AND kind = @k ORDER BY data_key", ("id", playerId), ("k", kind)))
        {
            while (await reader.ReadAsync())
            {
                var key = reader.GetString(0);
                // The query fetches the whole set and the filter is applied here; a null or empty
                // list of keys means no filter.
                if (keys is not { Count: > 0 } || keys.Contains(key))
                {
                    data[key] = new UserDataRecord { Value = reader.GetString(1), Permission = (UserDataPermission)reader.GetInt32(2), LastUpdated = Time(reader.GetInt64(3)) };
                }
            }
        }

        // A set that has not been written yet has no version row and reports 0; WriteData makes
        // the first version 1.
        var version = await Scalar<long?>(connection, null, "SELECT version FROM data_versions WHERE player_id = @id AND kind = @k", ("id", playerId), ("k", kind)) ?? 0;
        return (data, (uint)version);
    }

    public async Task<uint?> WriteData(string playerId, int kind, IReadOnlyDictionary<string, string> data, UserDataPermission permission, IReadOnlyCollection<string> keysToRemove, int mostKeys, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        foreach (var (key, value) in data)
        {
            // Overwriting a key replaces its permission too, so the permission given with a call
            // applies to all keys written by that call, old or new.
            await Execute(connection, transaction, """
                INSERT INTO player_data (player_id, kind, data_key, data_value, permission, updated) VALUES (@id, @k, @key, @v, @perm, @at)
                ON CONFLICT (player_id, kind, data_key) DO UPDATE SET data_value = excluded.data_value, permission = excluded.permission, updated = excluded.updated
                """, ("id", playerId), ("k", kind), ("key", key), ("v", value), ("perm", (int)permission), ("at", Ms(now)));
        }

        // Removal comes after the writes, so a key named in both ends up removed.
        foreach (var key in keysToRemove)
        {
            await Execute(connection, transaction, "DELETE FROM player_data WHERE player_id = @id AND kind = @k AND data_key = @key", ("id", playerId), ("k", kind), ("key", key));
        }

        // The limit is checked on the final state, after writes and removals. With 10 keys and a
        // limit of 10, adding one while removing another leaves 10 and passes; adding one alone
        // makes 11, and the return rolls all of it back. A call that writes no data skips the
        // check, so a player can still remove keys when over the limit.
        if (data.Count > 0 && await Scalar<long?>(connection, transaction, "SELECT COUNT(*) FROM player_data WHERE player_id = @id AND kind = @k", ("id", playerId), ("k", kind)) > mostKeys)
        {
            return null;
        }

        // The version goes up by one per successful call, however many keys it touched: the first
        // call inserts 1 and the second returns 2. RETURNING gives the new number without a second
        // query.
        var version = await Scalar<long?>(connection, transaction, """
            INSERT INTO data_versions (player_id, kind, version) VALUES (@id, @k, 1)
            ON CONFLICT (player_id, kind) DO UPDATE SET version = data_versions.version + 1 RETURNING version
            """, ("id", playerId), ("k", kind));
        await transaction.CommitAsync();
        return (uint)version!.Value;
    }

    public async Task SetDisplayName(string playerId, string displayName)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await Execute(connection, null, "UPDATE players SET display_name = @n WHERE id = @id", ("n", displayName), ("id", playerId));
    }

    public async Task<bool> AddFriend(string playerId, string friendId)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // Stores one direction: after A adds B, B's own list is unchanged. The answer is false
        // when the friend was already there.
        return await Execute(connection, null, "INSERT INTO friends (player_id, friend_id) VALUES (@p, @f) ON CONFLICT DO NOTHING", ("p", playerId), ("f", friendId)) > 0;
    }

    public async Task RemoveFriend(string playerId, string friendId)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // Removes just this player's entry; if the friend has one pointing back, it stays.
        await Execute(connection, null, "DELETE FROM friends WHERE player_id = @p AND friend_id = @f", ("p", playerId), ("f", friendId));
    }

    public async Task<List<string>> Friends(string playerId)
    {
        await using var connection = await Open();
        List<string> friends = [];
        await using var reader = await Query(connection, null, "SELECT friend_id FROM friends WHERE player_id = @p ORDER BY friend_id", ("p", playerId));
        while (await reader.ReadAsync())
        {
            friends.Add(reader.GetString(0));
        }

        return friends;
    }

    public async Task UpdateStatistics(string playerId, IReadOnlyList<StatisticUpdate> updates)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        foreach (var update in updates)
        {
            // The new value replaces the old one, even if it is lower: 50 followed by 30 leaves
            // 30. If a name occurs twice in one call, the later value stands.
            await Execute(connection, transaction, """
                INSERT INTO statistics (player_id, name, stat_value, version) VALUES (@p, @n, @v, 0)
                ON CONFLICT (player_id, name) DO UPDATE SET stat_value = excluded.stat_value
                """, ("p", playerId), ("n", update.StatisticName), ("v", update.Value));
        }

        // The updates become visible together; a failure in any of them leaves the earlier
        // statistics as they were.
        await transaction.CommitAsync();
    }

    public async Task<List<StatisticValue>> Statistics(string playerId, IReadOnlyCollection<string>? names)
    {
        await using var connection = await Open();
        List<StatisticValue> values = [];
        await using var reader = await Query(connection, null, "SELECT name, stat_value, version FROM statistics WHERE player_id = @p ORDER BY name", ("p", playerId));
        while (await reader.ReadAsync())
        {
            // The same rule as in ReadData: a null or empty list of names returns all of them.
            if (names is not { Count: > 0 } || names.Contains(reader.GetString(0)))
            {
                values.Add(new StatisticValue { StatisticName = reader.GetString(0), Value = reader.GetInt32(1), Version = (uint)reader.GetInt64(2) });
            }
        }

        return values;
    }

    public async Task<List<PlayerLeaderboardEntry>> Leaderboard(string name, int start, int count, IReadOnlyCollection<string>? among)
    {
        await using var connection = await Open();
        List<PlayerLeaderboardEntry> entries = [];
        // The filter text holds generated parameter names and no ids; the ids travel as
        // parameters.
        var (filter, parameters) = Among(among);
        // The player id breaks ties, so players with equal values keep their order and don't
        // repeat or go missing between pages of an unchanged board. Position counts by the same
        // order, so the two must be changed together.
        await using var reader = await Query(connection, null, $"""
            SELECT s.player_id, p.display_name, s.stat_value FROM statistics s JOIN players p ON p.id = s.player_id
            WHERE s.name = @n{filter} ORDER BY s.stat_value DESC, s.player_id LIMIT @count OFFSET @start
            """, [("n", name), ("count", count), ("start", start), .. parameters]);
        while (await reader.ReadAsync())
        {
            // The count is read before the entry is added, so with a start of 20 the first entry
            // gets position 20 and the second 21.
            entries.Add(new PlayerLeaderboardEntry { PlayFabId = reader.GetString(0), DisplayName = Text(reader, 1), StatValue = reader.GetInt32(2), Position = start + entries.Count });
        }

        return entries;
    }

    public async Task<int?> Position(string name, string playerId, IReadOnlyCollection<string>? among)
    {
        await using var connection = await Open();
        var value = await Scalar<long?>(connection, null, "SELECT stat_value FROM statistics WHERE player_id = @p AND name = @n", ("p", playerId), ("n", name));
        // A player without a value has no place on the board, which is different from place 0, the
        // top.
        if (value is null)
        {
            return null;
        }

        var (filter, parameters) = Among(among);
        // Counts the players who come before this one: those with a higher value, and those with
        // an equal value and a smaller id. With 90, 70 and 70, the second of the two with 70 has
        // two ahead and gets 2.
        return (int)(await Scalar<long?>(connection, null, $"""
            SELECT COUNT(*) FROM statistics s WHERE s.name = @n{filter} AND (s.stat_value > @v OR (s.stat_value = @v AND s.player_id < @p))
            """, [("n", name), ("v", (int)value), ("p", playerId), .. parameters]) ?? 0);
    }

    public async Task<Dictionary<string, int>> Balances(string playerId)
    {
        await using var connection = await Open();
        Dictionary<string, int> balances = [];
        // Currencies without a row are missing from the result, not shown as 0.
        await using var reader = await Query(connection, null, "SELECT code, balance FROM currencies WHERE player_id = @p ORDER BY code", ("p", playerId));
        while (await reader.ReadAsync())
        {
            balances[reader.GetString(0)] = reader.GetInt32(1);
        }

        return balances;
    }

    public async Task<List<ItemInstance>> Inventory(string playerId)
    {
        await using var connection = await Open();
        // Items on offer in an open trade belong to Escrow for that time, so they don't appear
        // here.
        return await Items(connection, null, "player_id = @p", ("p", playerId));
    }

    public async Task<ItemInstance?> Purchase(string playerId, CatalogItem item, string currency, uint price, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // The test and the payment are one statement, so two purchases at once can't spend the
        // same money. With a balance of 100, a price of 30 leaves 70, while a price of 120 matches
        // no row and changes nothing.
        var paid = await Execute(connection, transaction, "UPDATE currencies SET balance = balance - @price WHERE player_id = @p AND code = @c AND balance >= @price",
            ("price", (int)price), ("p", playerId), ("c", currency));
        // An item with price 0 goes through even when the player has no row for the currency, as
        // there is nothing to take.
        if (paid == 0 && price > 0)
        {
            return null;
        }

        // An item without a usage count keeps RemainingUses null, which Consume treats as not
        // consumable.
        var instance = new ItemInstance
        {
            ItemId = item.ItemId, ItemInstanceId = NewId(), DisplayName = item.DisplayName, RemainingUses = (int?)item.Consumable?.UsageCount,
            UnitCurrency = currency, UnitPrice = price, PurchaseDate = now, CatalogVersion = item.CatalogVersion,
        };
        await Execute(connection, transaction, """
            INSERT INTO items (instance_id, player_id, item_id, display_name, remaining_uses, unit_currency, unit_price, purchased, catalog_version)
            VALUES (@i, @p, @item, @name, @uses, @c, @price, @at, @cv)
            """, ("i", instance.ItemInstanceId), ("p", playerId), ("item", item.ItemId), ("name", (object?)item.DisplayName ?? DBNull.Value),
            ("uses", (object?)instance.RemainingUses ?? DBNull.Value), ("c", currency), ("price", (long)price), ("at", Ms(now)), ("cv", (object?)item.CatalogVersion ?? DBNull.Value));
        // Payment and item are committed together; if the insert fails, the balance goes back to
        // what it was.
        await transaction.CommitAsync();
        return instance;
    }

    public async Task<int?> Consume(string playerId, string instanceId, int count)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // The condition checks owner, existence and remaining uses at once. A NULL in
        // remaining_uses makes the comparison fail, so items without a count can't be consumed.
        // With 3 uses left, a count of 2 returns 1, and a count of 4 matches nothing and gives
        // null.
        var left = await Scalar<long?>(connection, transaction, """
            UPDATE items SET remaining_uses = remaining_uses - @n WHERE instance_id = @i AND player_id = @p AND remaining_uses >= @n RETURNING remaining_uses
            """, ("n", count), ("i", instanceId), ("p", playerId));
        if (left is null)
        {
            return null;
        }

        // An item with no uses left is removed from the inventory in the same transaction, and the
        // caller gets 0, which differs from the null of a refusal.
        if (left == 0)
        {
            await Execute(connection, transaction, "DELETE FROM items WHERE instance_id = @i", ("i", instanceId));
        }

        await transaction.CommitAsync();
        return (int)left;
    }

    public async Task<int?> Subtract(string playerId, string currency, int amount)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        // RETURNING yields a row when the balance sufficed. A missing currency row and a balance
        // that is too low both give null.
        var balance = await Scalar<long?>(connection, null, "UPDATE currencies SET balance = balance - @a WHERE player_id = @p AND code = @c AND balance >= @a RETURNING balance",
            ("a", amount), ("p", playerId), ("c", currency));
        return (int?)balance;
    }

    public async Task<TradeInfo?> OpenTrade(string playerId, List<string> allowed, List<string> offered, List<string> requested, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        List<string> offeredItems = [];
        foreach (var instance in offered)
        {
            // An item on offer leaves the inventory until the trade is filled or cancelled, so it cannot be offered twice.
            var itemId = await Scalar<string>(connection, transaction, "UPDATE items SET player_id = @escrow WHERE instance_id = @i AND player_id = @p RETURNING item_id",
                ("escrow", Escrow), ("i", instance), ("p", playerId));
            // Null when the player doesn't hold the item, which includes one already on offer or
            // listed twice in this call. Returning here rolls back the items moved before it: if
            // the third of three fails, the first two are back with the player.
            if (itemId is null)
            {
                return null;
            }

            offeredItems.Add(itemId);
        }

        // The catalogue ids stand in the same order as the instance ids, since each was added as
        // its instance was moved.
        var trade = new TradeInfo
        {
            TradeId = NewId(), OfferingPlayerId = playerId, AllowedPlayerIds = allowed, OfferedInventoryInstanceIds = offered, OfferedCatalogItemIds = offeredItems,
            RequestedCatalogItemIds = requested, Status = TradeStatus.Open, OpenedAt = now,
        };
        // The lists are stored as JSON text in one column each, and TradesWhere turns them back
        // into lists.
        await Execute(connection, transaction, """
            INSERT INTO trades (id, offering_player, allowed, offered, offered_items, requested, status, opened) VALUES (@id, @p, @a, @o, @oi, @r, @s, @at)
            """, ("id", trade.TradeId), ("p", playerId), ("a", JsonSerializer.Serialize(allowed)), ("o", JsonSerializer.Serialize(offered)),
            ("oi", JsonSerializer.Serialize(offeredItems)), ("r", JsonSerializer.Serialize(requested)), ("s", (int)TradeStatus.Open), ("at", Ms(now)));
        await transaction.CommitAsync();
        return trade;
    }

    /// <summary>
    /// Both lists include trades of any status, so the first also shows the player's filled and
    /// cancelled ones.
    /// </summary>
    public async Task<(List<TradeInfo> Opened, List<TradeInfo> Accepted)> Trades(string playerId)
    {
        await using var connection = await Open();
        var opened = await TradesWhere(connection, null, "offering_player = @p", ("p", playerId));
        var accepted = await TradesWhere(connection, null, "accepted_player = @p", ("p", playerId));
        return (opened, accepted);
    }

    public async Task<(TradeInfo? Trade, BackendErrorCode? Refusal)> AcceptTrade(string playerId, string tradeId, string offeringPlayerId, List<string> given, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        var trade = (await TradesWhere(connection, transaction, "id = @id AND offering_player = @o", ("id", tradeId), ("o", offeringPlayerId))).FirstOrDefault();
        // The pattern covers three cases with one answer: no such trade, another offering player
        // than the one named, and a trade already filled or cancelled.
        if (trade is not { Status: TradeStatus.Open })
        {
            return (null, BackendErrorCode.TradeNotFound);
        }

        // The and binds tighter than the or: the offering player is refused in any case, and
        // others are refused when a list of allowed players exists and doesn't name them. A null
        // or empty list admits anyone else.
        if (trade.OfferingPlayerId == playerId || trade.AllowedPlayerIds is { Count: > 0 } allowed && !allowed.Contains(playerId))
        {
            return (null, BackendErrorCode.TradeNotAllowed);
        }

        // What was asked for must be given, one held instance for each requested item.
        List<string> remaining = [.. trade.RequestedCatalogItemIds ?? []];
        foreach (var instance in given)
        {
            var itemId = await Scalar<string>(connection, transaction, "SELECT item_id FROM items WHERE instance_id = @i AND player_id = @p", ("i", instance), ("p", playerId));
            // Remove takes out one matching entry, so two requested swords need two sword
            // instances; a third finds no entry left and refuses the trade. An instance listed
            // twice fails the second time, since it has by then moved to the offering player.
            if (itemId is null || !remaining.Remove(itemId))
            {
                return (null, BackendErrorCode.TradeNotAllowed);
            }

            await Execute(connection, transaction, "UPDATE items SET player_id = @to WHERE instance_id = @i", ("to", offeringPlayerId), ("i", instance));
        }

        // Something requested was not given. The items moved in the loop above go back through the
        // rollback.
        if (remaining.Count > 0)
        {
            return (null, BackendErrorCode.TradeNotAllowed);
        }

        foreach (var instance in trade.OfferedInventoryInstanceIds ?? [])
        {
            // The condition on Escrow moves just those items that are still held for an offer.
            await Execute(connection, transaction, "UPDATE items SET player_id = @to WHERE instance_id = @i AND player_id = @escrow", ("to", playerId), ("i", instance), ("escrow", Escrow));
        }

        await Execute(connection, transaction, "UPDATE trades SET status = @s, accepted_player = @p, filled = @at WHERE id = @id",
            ("s", (int)TradeStatus.Filled), ("p", playerId), ("at", Ms(now)), ("id", tradeId));
        // Both sides of the exchange and the new status become final together, so neither player
        // can end up with all of the items. The trade object is updated afterwards to match what
        // was stored, sparing a second read.
        await transaction.CommitAsync();
        (trade.Status, trade.AcceptedPlayerId, trade.FilledAt) = (TradeStatus.Filled, playerId, now);
        return (trade, null);
    }

    public async Task<TradeInfo?> CancelTrade(string playerId, string tradeId, DateTime now)
    {
        await using var lease = await OpenForWrite();
        var connection = lease.Connection;
        await using var transaction = await connection.BeginTransactionAsync();
        // Owner and status are part of the condition, so a trade that is someone else's, filled or
        // cancelled gives null and its items stay where they are.
        var trade = (await TradesWhere(connection, transaction, "id = @id AND offering_player = @p AND status = @s", ("id", tradeId), ("p", playerId), ("s", (int)TradeStatus.Open))).FirstOrDefault();
        if (trade is null)
        {
            return null;
        }

        foreach (var instance in trade.OfferedInventoryInstanceIds ?? [])
        {
            // Gives the items back from escrow to the player who offered them.
            await Execute(connection, transaction, "UPDATE items SET player_id = @p WHERE instance_id = @i AND player_id = @escrow", ("p", playerId), ("i", instance), ("escrow", Escrow));
        }

        await Execute(connection, transaction, "UPDATE trades SET status = @s, cancelled = @at WHERE id = @id", ("s", (int)TradeStatus.Cancelled), ("at", Ms(now)), ("id", tradeId));
        await transaction.CommitAsync();
        (trade.Status, trade.CancelledAt) = (TradeStatus.Cancelled, now);
        return trade;
    }

    /// <summary>
    /// Returns a connection that is already open; the caller owns it and must dispose it.
    /// </summary>
    protected abstract Task<DbConnection> Open();

    /// <summary>A connection to write on; a store whose writers must take turns makes them wait here, not inside the database.</summary>
    protected virtual async Task<Lease> OpenForWrite() => new(await Open(), null);

    /// <summary>
    /// Ties a write connection to the writer's turn, so that disposing the lease ends both. The
    /// turn is null for a store whose writers needn't wait. Methods declare the lease before the
    /// transaction, so the transaction is disposed first, while its connection is still open.
    /// </summary>
    protected sealed class Lease(DbConnection connection, SemaphoreSlim? turn) : IAsyncDisposable
    {
        public DbConnection Connection => connection;

        public async ValueTask DisposeAsync()
        {
            // The connection is given back before the turn, so the next writer starts after this
            // one has let go of the database.
            await connection.DisposeAsync();
            turn?.Release();
        }
    }

    /// <summary>
    /// The owner id that items carry while on offer. OpenTrade sets it, and AcceptTrade and
    /// CancelTrade search for it, so with another value the items of trades already open would not
    /// be found again.
    /// </summary>
    private const string Escrow = "";

    /// <summary>
    /// 8 random bytes as 16 upper-case hex digits; used for players, items, trades and reports
    /// alike.
    /// </summary>
    private static string NewId() => Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(8));

    /// <summary>
    /// Expects UTC. The constructor throws for a local time whose offset isn't zero, and treats an
    /// unspecified time as UTC. Fractions of a millisecond are lost, so a time read back can be
    /// slightly earlier than the one passed in.
    /// </summary>
    private static long Ms(DateTime time) => new DateTimeOffset(time, TimeSpan.Zero).ToUnixTimeMilliseconds();

    private static DateTime Time(long ms) => DateTimeOffset.FromUnixTimeMilliseconds(ms).UtcDateTime;

    private static string? Text(DbDataReader reader, int column) => reader.IsDBNull(column) ? null : reader.GetString(column);

    /// <summary>
    /// Builds the optional restriction for Leaderboard and Position, whose queries must name the
    /// statistics table s. Null means no restriction, while an empty collection means nobody, so
    /// the two must not be mixed up.
    /// </summary>
    private static (string Filter, (string, object)[] Parameters) Among(IReadOnlyCollection<string>? among)
    {
        if (among is null)
        {
            return ("", []);
        }

        var names = among.Select((_, index) => $"@a{index}").ToArray();
        return (names.Length == 0 ? " AND 1 = 0" : $" AND s.player_id IN ({string.Join(", ", names)})", [.. among.Select((id, index) => ($"a{index}", (object)id))]);
    }

    /// <summary>
    /// Writes several rows, so callers pass their transaction; a failure then leaves neither a
    /// player without balances nor the reverse. The id is made here and returned for the caller's
    /// own inserts.
    /// </summary>
    private async Task<string> NewPlayer(DbConnection connection, DbTransaction? transaction, DateTime now, string? username, string? email, string? passwordHash, string? displayName)
    {
        var id = NewId();
        await Execute(connection, transaction, "INSERT INTO players (id, created, last_login, username, email, password_hash, display_name) VALUES (@id, @now, @now, @u, @e, @h, @n)",
            ("id", id), ("now", Ms(now)), ("u", (object?)username ?? DBNull.Value), ("e", (object?)email ?? DBNull.Value), ("h", (object?)passwordHash ?? DBNull.Value),
            ("n", (object?)displayName ?? DBNull.Value));
        foreach (var (code, balance) in startingCurrencies)
        {
            await Execute(connection, transaction, "INSERT INTO currencies (player_id, code, balance) VALUES (@p, @c, @b)", ("p", id), ("c", code), ("b", balance));
        }

        return id;
    }

    private static async Task<DateTime?> TouchLogin(DbConnection connection, DbTransaction? transaction, string playerId, DateTime now)
    {
        // Must be read before the update, which overwrites it. For an unknown player the result is
        // null and the update changes nothing.
        var previous = await Scalar<long?>(connection, transaction, "SELECT last_login FROM players WHERE id = @id", ("id", playerId));
        await Execute(connection, transaction, "UPDATE players SET last_login = @now WHERE id = @id", ("now", Ms(now)), ("id", playerId));
        return previous is { } ms ? Time(ms) : null;
    }

    /// <summary>
    /// The where text goes into the SQL as it stands, so it must be fixed text with placeholders;
    /// values belong in the parameters. The columns are read by position, so the select list and
    /// the reads below must change together.
    /// </summary>
    private static async Task<List<ItemInstance>> Items(DbConnection connection, DbTransaction? transaction, string where, params (string, object)[] parameters)
    {
        List<ItemInstance> items = [];
        await using var reader = await Query(connection, transaction,
            $"SELECT instance_id, item_id, display_name, remaining_uses, unit_currency, unit_price, purchased, catalog_version FROM items WHERE {where} ORDER BY purchased, instance_id", parameters);
        while (await reader.ReadAsync())
        {
            items.Add(new ItemInstance
            {
                ItemInstanceId = reader.GetString(0), ItemId = reader.GetString(1), DisplayName = Text(reader, 2), RemainingUses = reader.IsDBNull(3) ? null : reader.GetInt32(3),
                UnitCurrency = Text(reader, 4), UnitPrice = (uint)reader.GetInt64(5), PurchaseDate = Time(reader.GetInt64(6)), CatalogVersion = Text(reader, 7),
            });
        }

        return items;
    }

    /// <summary>
    /// Like Items, takes a fixed condition with placeholders and reads columns by position. Sorting
    /// by opening time and then id keeps the order steady for trades opened in the same
    /// millisecond.
    /// </summary>
    private static async Task<List<TradeInfo>> TradesWhere(DbConnection connection, DbTransaction? transaction, string where, params (string, object)[] parameters)
    {
        List<TradeInfo> trades = [];
        await using var reader = await Query(connection, transaction,
            $"SELECT id, offering_player, allowed, offered, offered_items, requested, status, accepted_player, opened, filled, cancelled FROM trades WHERE {where} ORDER BY opened, id", parameters);
        while (await reader.ReadAsync())
        {
            trades.Add(new TradeInfo
            {
                TradeId = reader.GetString(0), OfferingPlayerId = reader.GetString(1), AllowedPlayerIds = JsonSerializer.Deserialize<List<string>>(reader.GetString(2)),
                OfferedInventoryInstanceIds = JsonSerializer.Deserialize<List<string>>(reader.GetString(3)), OfferedCatalogItemIds = JsonSerializer.Deserialize<List<string>>(reader.GetString(4)),
                RequestedCatalogItemIds = JsonSerializer.Deserialize<List<string>>(reader.GetString(5)), Status = (TradeStatus)reader.GetInt32(6), AcceptedPlayerId = Text(reader, 7),
                OpenedAt = Time(reader.GetInt64(8)), FilledAt = reader.IsDBNull(9) ? null : Time(reader.GetInt64(9)), CancelledAt = reader.IsDBNull(10) ? null : Time(reader.GetInt64(10)),
            });
        }

        return trades;
    }

    /// <summary>
    /// Callers name parameters without the @, which is added here. While a transaction is open on
    /// the connection, commands must be given it: the SQLite provider throws for a command that
    /// lacks it.
    /// </summary>
    private static DbCommand Command(DbConnection connection, DbTransaction? transaction, string sql, (string Name, object Value)[] parameters)
    {
        var command = connection.CreateCommand();
        (command.CommandText, command.Transaction) = (sql, transaction);
        foreach (var (name, value) in parameters)
        {
            var parameter = command.CreateParameter();
            (parameter.ParameterName, parameter.Value) = ("@" + name, value);
            command.Parameters.Add(parameter);
        }

        return command;
    }

    /// <summary>
    /// Returns the number of rows changed, which many callers use as their answer: 0 means that the
    /// condition in the SQL didn't hold.
    /// </summary>
    private static async Task<int> Execute(DbConnection connection, DbTransaction? transaction, string sql, params (string, object)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteNonQueryAsync();
    }

    /// <summary>
    /// Returns the first column of the first row. No row and a NULL value both give the default of
    /// T, so callers ask for long? and not long where they must tell a missing value from 0.
    /// </summary>
    private static async Task<T?> Scalar<T>(DbConnection connection, DbTransaction? transaction, string sql, params (string, object)[] parameters)
    {
        await using var command = Command(connection, transaction, sql, parameters);
        var value = await command.ExecuteScalarAsync();
        if (value is null or DBNull)
        {
            return default;
        }

        // Convert.ChangeType can't convert to a nullable type, so long? is converted as long. The
        // conversion also evens out the databases, which may return the same INTEGER column as int
        // or as long.
        var target = Nullable.GetUnderlyingType(typeof(T)) ?? typeof(T);
        return (T)Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The caller must dispose the reader, and do so before running another command on the same
    /// connection.
    /// </summary>
    private static async Task<DbDataReader> Query(DbConnection connection, DbTransaction? transaction, string sql, params (string, object)[] parameters)
    {
        // The reader owns its command from here on; both go when the reader is disposed.
        var command = Command(connection, transaction, sql, parameters);
        return await command.ExecuteReaderAsync(System.Data.CommandBehavior.Default);
    }
}

/// <summary>The embedded store: one file, written ahead in a log so that readers never wait for a writer.</summary>
public sealed class SqliteStore(string file, Dictionary<string, int> startingCurrencies) : SqlStore(startingCurrencies), IDisposable
{
    public void Dispose() => writing.Dispose();

    /// <summary>
    /// The timeout is in seconds. Pooling lets the short-lived connections of each call reuse the
    /// opened file.
    /// </summary>
    private readonly string connectionString = new SqliteConnectionStringBuilder { DataSource = file, Pooling = true, DefaultTimeout = 30 }.ToString();

    // SQLite has one writer at a time. Waiting in turn here is fair and quick, where its own retries back off for up to 100 ms.
    private readonly SemaphoreSlim writing = new(1, 1);
    /// <summary>
    /// Spares later connections the journal setting, which stays with the database file once made.
    /// </summary>
    private bool isLogged;

    protected override async Task<DbConnection> Open()
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync();
        if (!isLogged)
        {
            // Written ahead in a log, readers never wait for the writer. The log is a setting of the file, made once.
            await Pragma(connection, "PRAGMA journal_mode = WAL;");
            isLogged = true;
        }

        return connection;
    }

    private static async Task Pragma(SqliteConnection connection, string text)
    {
        using var command = connection.CreateCommand();
        command.CommandText = text;
        await command.ExecuteNonQueryAsync();
    }

    protected override async Task<Lease> OpenForWrite()
    {
        // Waits outside the try, because a wait that fails has taken no turn and must not release
        // one. The semaphore doesn't know its holder: a method that calls another writing method
        // while holding a lease would wait for itself forever.
        await writing.WaitAsync();
        try
        {
            var connection = (SqliteConnection)await Open();

            // A commit is in the operating system's hands before the answer goes out, so a killed process loses nothing it
            // acknowledged; only a power cut could take the last few.
            await Pragma(connection, "PRAGMA synchronous = NORMAL;");
            // From here on the lease owns the turn and releases it when disposed; until this point
            // the catch below does.
            return new Lease(connection, writing);
        }
        catch
        {
            // Without this, a failed open would keep the turn, and later writers would wait
            // without end.
            writing.Release();
            throw;
        }
    }
}

/// <summary>For a service that outgrows one machine: every copy of the service talks to the one database.</summary>
public sealed class PostgresStore(string connectionString, Dictionary<string, int> startingCurrencies) : SqlStore(startingCurrencies), IAsyncDisposable
{
    /// <summary>
    /// Owns the connection pool, so one instance serves the whole life of the store.
    /// </summary>
    private readonly NpgsqlDataSource source = NpgsqlDataSource.Create(connectionString);

    public ValueTask DisposeAsync() => source.DisposeAsync();

    /// <summary>
    /// Disposing the connection returns it to the pool. OpenForWrite is not overridden, so writers
    /// here hold no turn and the database orders concurrent writes itself.
    /// </summary>
    protected override async Task<DbConnection> Open() => await source.OpenConnectionAsync();
}
