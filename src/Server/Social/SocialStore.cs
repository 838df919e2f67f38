/*
 * Stores the social network's accounts, tokens, friendship offers and app requests in SQL, as
 * another part of SqlStore. Reads open a connection of their own, while writes take a lease from
 * OpenForWrite, so they wait their turn where the store has one writer. Friendship is not stored
 * as such: it exists when two offers point at each other, and both Befriend and SocialFriends work
 * it out from that. The last two queries use the identities table of the main schema, where a
 * social account is linked to a player. MigrateSocial creates the tables and is run by Migrate,
 * which must come before any other call.
 */
using System.Data.Common;
using Server.Wire;

namespace Server;

/// <summary>
/// The name is the stored lower-case form, so someone who signs up as Anna is shown as anna.
/// </summary>
public sealed record SocialUser(string Id, string Name);

/// <summary>
/// One row stands for one receiver; a request sent to three friends is three of these with
/// different ids.
/// </summary>
public sealed record AppRequestRow(string Id, SocialUser From, SocialUser To, string Message, string Data, string Title, DateTime Created);

/// <summary>The social network's side of the store: its own accounts, their friendships and the requests they send one another.</summary>
public interface ISocialStore
{
    /// <summary>None when the name is taken.</summary>
    Task<SocialUser?> AddSocialUser(string name, string passwordHash, DateTime now);

    Task<(SocialUser User, string PasswordHash)?> FindSocialUser(string name);

    Task AddSocialToken(string tokenDigest, string userId, DateTime expires);

    Task<SocialUser?> FindSocialToken(string tokenDigest, DateTime now);

    Task DropSocialToken(string tokenDigest);

    /// <summary>One side's offer; the two are friends once both have made it. Says whether they are.</summary>
    Task<bool> Befriend(string userId, string friendId);

    Task<List<SocialUser>> SocialFriends(string userId);

    Task AddAppRequests(IReadOnlyList<AppRequestRow> requests);

    Task<List<AppRequestRow>> AppRequestsTo(string userId);

    /// <summary>True for the one caller that removed it: a gift is taken once, however many copies of the game ask at the same moment.</summary>
    Task<bool> DeleteAppRequest(string userId, string requestId);

    Task<string?> PlayerOfIdentity(LoginIdentityProvider provider, string digest);

    Task<bool> UnlinkProvider(string playerId, LoginIdentityProvider provider);
}

public abstract partial class SqlStore : ISocialStore
{
    /// <summary>
    /// An offer is directional, and its primary key keeps a repeated one from adding a second row.
    /// MigrateSocial splits this text at semicolons, so a statement must not contain one inside a
    /// literal.
    /// </summary>
    private const string SocialSchema = """
        CREATE TABLE IF NOT EXISTS social_users (id TEXT PRIMARY KEY, name TEXT NOT NULL UNIQUE, password_hash TEXT NOT NULL, created BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS social_tokens (token_digest TEXT PRIMARY KEY, user_id TEXT NOT NULL, expires BIGINT NOT NULL);
        CREATE TABLE IF NOT EXISTS social_offers (user_id TEXT NOT NULL, friend_id TEXT NOT NULL, PRIMARY KEY (user_id, friend_id));
        CREATE TABLE IF NOT EXISTS app_requests (id TEXT PRIMARY KEY, sender TEXT NOT NULL, receiver TEXT NOT NULL, message TEXT NOT NULL, data TEXT NOT NULL,
            title TEXT NOT NULL, created BIGINT NOT NULL);
        CREATE INDEX IF NOT EXISTS app_requests_receiver ON app_requests (receiver, created)
        """;

    public async Task<SocialUser?> AddSocialUser(string name, string passwordHash, DateTime now)
    {
        await using var lease = await OpenForWrite();
        // 6 random bytes give 12 hex digits, so an id is 13 characters long with its leading 1.
        var id = "1" + Convert.ToHexString(System.Security.Cryptography.RandomNumberGenerator.GetBytes(6));
        // ON CONFLICT covers the unique name and the id alike: a clash inserts nothing, the count
        // is 0 and the caller gets null. Lower-casing the name first makes Anna and anna the same
        // account name.
        var added = await Execute(lease.Connection, null, "INSERT INTO social_users (id, name, password_hash, created) VALUES (@id, @n, @h, @at) ON CONFLICT DO NOTHING",
            ("id", id), ("n", name.ToLowerInvariant()), ("h", passwordHash), ("at", Ms(now)));
        return added > 0 ? new SocialUser(id, name.ToLowerInvariant()) : null;
    }

    public async Task<(SocialUser User, string PasswordHash)?> FindSocialUser(string name)
    {
        await using var connection = await Open();
        // The name is lowered just as AddSocialUser stores it; without that, a login typed with
        // capitals would find nothing.
        await using var reader = await Query(connection, null, "SELECT id, name, password_hash FROM social_users WHERE name = @n", ("n", name.ToLowerInvariant()));
        return await reader.ReadAsync() ? (new SocialUser(reader.GetString(0), reader.GetString(1)), reader.GetString(2)) : null;
    }

    public async Task AddSocialToken(string tokenDigest, string userId, DateTime expires)
    {
        await using var lease = await OpenForWrite();
        // Each sign-in clears out expired tokens first, so the table needs no timer to stay small.
        await Execute(lease.Connection, null, "DELETE FROM social_tokens WHERE expires < @now", ("now", Ms(DateTime.UtcNow)));
        await Execute(lease.Connection, null, "INSERT INTO social_tokens (token_digest, user_id, expires) VALUES (@t, @u, @e)", ("t", tokenDigest), ("u", userId), ("e", Ms(expires)));
    }

    public async Task<SocialUser?> FindSocialToken(string tokenDigest, DateTime now)
    {
        await using var connection = await Open();
        // A token counts up to and including the millisecond it expires. The inner join means that
        // a token without a matching account gives null, like an unknown one.
        await using var reader = await Query(connection, null,
            "SELECT u.id, u.name FROM social_tokens t JOIN social_users u ON u.id = t.user_id WHERE t.token_digest = @t AND t.expires >= @now", ("t", tokenDigest), ("now", Ms(now)));
        return await reader.ReadAsync() ? new SocialUser(reader.GetString(0), reader.GetString(1)) : null;
    }

    public async Task DropSocialToken(string tokenDigest)
    {
        await using var lease = await OpenForWrite();
        // Dropping a digest that isn't there deletes nothing and raises no error.
        await Execute(lease.Connection, null, "DELETE FROM social_tokens WHERE token_digest = @t", ("t", tokenDigest));
    }

    public async Task<bool> Befriend(string userId, string friendId)
    {
        await using var lease = await OpenForWrite();
        // Making the same offer again changes nothing, so a client may repeat the call.
        await Execute(lease.Connection, null, "INSERT INTO social_offers (user_id, friend_id) VALUES (@u, @f) ON CONFLICT DO NOTHING", ("u", userId), ("f", friendId));
        // Looks for the offer in the other direction, hence the swapped parameters. After A offers
        // to B there is the row (A, B) and the answer is false; when B offers to A, the row (A, B)
        // is found and the answer is true.
        return await Scalar<string>(lease.Connection, null, "SELECT user_id FROM social_offers WHERE user_id = @f AND friend_id = @u", ("u", userId), ("f", friendId)) is not null;
    }

    public async Task<List<SocialUser>> SocialFriends(string userId)
    {
        await using var connection = await Open();
        // The table is joined with itself, so an offer shows up as a friend when its mirror image
        // exists; one still waiting for an answer is left out.
        await using var reader = await Query(connection, null, """
            SELECT u.id, u.name FROM social_offers mine JOIN social_offers theirs ON theirs.user_id = mine.friend_id AND theirs.friend_id = mine.user_id
            JOIN social_users u ON u.id = mine.friend_id WHERE mine.user_id = @u ORDER BY u.name
            """, ("u", userId));
        List<SocialUser> friends = [];
        while (await reader.ReadAsync())
        {
            friends.Add(new SocialUser(reader.GetString(0), reader.GetString(1)));
        }

        return friends;
    }

    public async Task AddAppRequests(IReadOnlyList<AppRequestRow> requests)
    {
        await using var lease = await OpenForWrite();
        // One transaction for all receivers: if a single insert fails, no friend gets the request.
        await using var transaction = await lease.Connection.BeginTransactionAsync();
        foreach (var request in requests)
        {
            await Execute(lease.Connection, transaction, "INSERT INTO app_requests (id, sender, receiver, message, data, title, created) VALUES (@id, @s, @r, @m, @d, @t, @at)",
                ("id", request.Id), ("s", request.From.Id), ("r", request.To.Id), ("m", request.Message), ("d", request.Data), ("t", request.Title), ("at", Ms(request.Created)));
        }

        await transaction.CommitAsync();
    }

    public async Task<List<AppRequestRow>> AppRequestsTo(string userId)
    {
        await using var connection = await Open();
        // The id breaks ties between requests created in the same millisecond, which keeps the
        // order the same from call to call.
        await using var reader = await Query(connection, null, """
            SELECT r.id, s.id, s.name, t.id, t.name, r.message, r.data, r.title, r.created FROM app_requests r
            JOIN social_users s ON s.id = r.sender JOIN social_users t ON t.id = r.receiver WHERE r.receiver = @u ORDER BY r.created, r.id
            """, ("u", userId));
        List<AppRequestRow> requests = [];
        while (await reader.ReadAsync())
        {
            requests.Add(new AppRequestRow(reader.GetString(0), new SocialUser(reader.GetString(1), reader.GetString(2)), new SocialUser(reader.GetString(3), reader.GetString(4)),
                reader.GetString(5), reader.GetString(6), reader.GetString(7), Time(reader.GetInt64(8))));
        }

        return requests;
    }

    public async Task<bool> DeleteAppRequest(string userId, string requestId)
    {
        await using var lease = await OpenForWrite();
        // The receiver is part of the condition, so a player can't remove a request sent to
        // someone else. The id is the primary key, so the count is 0 or 1, and of two calls at
        // once just one sees 1.
        return await Execute(lease.Connection, null, "DELETE FROM app_requests WHERE id = @id AND receiver = @u", ("id", requestId), ("u", userId)) == 1;
    }

    public async Task<string?> PlayerOfIdentity(LoginIdentityProvider provider, string digest)
    {
        await using var connection = await Open();
        // Null when nobody has linked the identity. The provider is stored as its enum number, so
        // renumbering the enum would detach existing links.
        return await Scalar<string>(connection, null, "SELECT player_id FROM identities WHERE provider = @p AND digest = @d", ("p", (int)provider), ("d", digest));
    }

    public async Task<bool> UnlinkProvider(string playerId, LoginIdentityProvider provider)
    {
        await using var lease = await OpenForWrite();
        // Removes all of the player's identities with this provider, whatever their digests, where
        // Unlink removes one named digest.
        return await Execute(lease.Connection, null, "DELETE FROM identities WHERE provider = @p AND player_id = @id", ("p", (int)provider), ("id", playerId)) > 0;
    }

    /// <summary>
    /// Runs on the connection Migrate already holds. Each statement says IF NOT EXISTS, so running
    /// it again on an existing database is harmless, but it also won't alter a table that is
    /// already there.
    /// </summary>
    private static async Task MigrateSocial(DbConnection connection)
    {
        foreach (var statement in SocialSchema.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            await Execute(connection, null, statement);
        }
    }
}
