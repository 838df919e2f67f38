/*
 * Maps the HTTP operations of a small social network and the back-end operations that accept its
 * tokens. SocialOperation reads the body, resolves the caller from the token header where sign-in
 * is required, runs the handler and writes the bare result or the refusal. SignUp and Login end in
 * SocialSignIn, which issues a token; SocialOfToken later turns that token back into an account,
 * both for the network's own operations and for login and linking in the back end. Data lives in
 * the store behind ISocialStore, so the handlers themselves keep nothing between requests.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Server.Wire;

namespace Server;

/// <summary>
/// Both values are nullable because a JSON body may leave them out; SignUp refuses a missing one,
/// and Login treats it as a failed login.
/// </summary>
public sealed class SocialCredentials
{
    public string? name { get; set; }
    public string? password { get; set; }
}

public sealed class SocialFriendRequest
{
    public string? name { get; set; }
}

public sealed class SocialAppRequest
{
    public string? message { get; set; }
    /// <summary>
    /// Null and empty mean the same here: the request goes to all of the sender's friends.
    /// </summary>
    public List<string>? to { get; set; }
    public string? data { get; set; }
    public string? title { get; set; }
}

/// <summary>
/// Also serves as the body type of operations that take no input, such as Logout and Me;
/// DeleteRequest is the one that reads the id.
/// </summary>
public sealed class SocialRequestId
{
    public string? id { get; set; }
}

public sealed record SocialPerson(string id, string name);

#pragma warning disable CA1707 // The network's own field names.
/// <summary>
/// Carries the token in plain form. The store receives its digest, so the token can't be looked up
/// again and a client that loses it must log in anew.
/// </summary>
public sealed record SocialLogin(string access_token, string id, string name);

public sealed record SocialList<T>(List<T> data);

/// <summary>
/// The request id here is the part shared by all receivers, without the receiver suffix that the
/// stored rows carry, and the receivers are joined with commas.
/// </summary>
public sealed record SocialSent(string request, string to);

/// <summary>
/// The id is the full row id, suffix included, which is what DeleteRequest expects back.
/// </summary>
public sealed record SocialRequestEntry(string id, SocialPerson application, string created_time, string data, SocialPerson from, SocialPerson to, string message);
#pragma warning restore CA1707

/// <summary>
/// The social network the game's friends features talk to, kept by this service: accounts of its own with a name and a
/// password, friendships both sides agree to, and app requests between friends. Its tokens log in to the game's back end.
/// </summary>
public static partial class Service
{
    public const string SocialTokenHeader = "X-Social-Token";
    public const string SocialAppId = "cosy-corners";
    public const int MostRecipients = 50;

    private static readonly SocialPerson App = new(SocialAppId, "Cosy Corners");

    private static void MapSocial(WebApplication app)
    {
        SocialOperation<SocialCredentials, SocialLogin>(app, "SignUp", false, async (call, _, request) =>
        {
            Require(request.name is { } name && UsernameRule().IsMatch(name), "A name is 3 to 20 letters and digits, starting with a letter.");
            Require(IsStrongPassword(request.password), "A password is 8 to 128 characters with upper and lower case letters and a digit or sign.");
            // The insert itself decides whether the name is free, so two sign-ups racing for one
            // name can't both succeed; the loser gets null and the refusal.
            var user = await Social(call).AddSocialUser(request.name!, Passwords.Hash(request.password!), Call.Now)
                ?? throw new Refusal(BackendErrorCode.UsernameNotAvailable, "That name is taken.");
            return await SocialSignIn(call, user);
        });
        SocialOperation<SocialCredentials, SocialLogin>(app, "Login", false, async (call, _, request) =>
        {
            // Sign-up allows at most 20 characters, so a longer name can't exist and the store
            // isn't asked.
            var found = request.name is { Length: <= 20 } name ? await Social(call).FindSocialUser(name) : null;
            // An unknown name and a wrong password give the same refusal, so the answer doesn't
            // tell which of the two it was.
            return found is { } account && Passwords.Matches(request.password ?? "", account.PasswordHash) ? await SocialSignIn(call, account.User)
                : throw new Refusal(BackendErrorCode.InvalidUsernameOrPassword, "The name or password is wrong.", 401);
        });
        SocialOperation<SocialRequestId, EmptyResult>(app, "Logout", true, async (call, _, _) =>
        {
            // The header was already resolved to an account before this handler ran, so it holds a
            // token whose digest can be dropped.
            await Social(call).DropSocialToken(Digest(call.Context.Request.Headers[SocialTokenHeader].ToString()));
            return new EmptyResult();
        });
        SocialOperation<SocialRequestId, SocialPerson>(app, "Me", true, (_, me, _) => Task.FromResult(new SocialPerson(me.Id, me.Name)));
        SocialOperation<SocialFriendRequest, Dictionary<string, bool>>(app, "AddFriend", true, async (call, me, request) =>
        {
            var friend = request.name is { Length: <= 20 } name ? await Social(call).FindSocialUser(name) : null;
            // The pattern also proves that friend is not null, which the next line relies on.
            Require(friend is { } found && found.User.Id != me.Id, "No other account has that name.");
            // False is a normal answer: when Ann adds Bob first she gets false, and when Bob then
            // adds Ann he gets true.
            return new Dictionary<string, bool> { ["friends"] = await Social(call).Befriend(me.Id, friend!.Value.User.Id) };
        });
        SocialOperation<SocialRequestId, SocialList<SocialPerson>>(app, "Friends", true, async (call, me, _) =>
            new SocialList<SocialPerson>([.. (await Social(call).SocialFriends(me.Id)).Select(friend => new SocialPerson(friend.Id, friend.Name))]));
        SocialOperation<SocialAppRequest, SocialSent>(app, "AppRequest", true, SendAppRequest);
        // The stored title is not part of the answer. The offset in the time format is literal
        // text, which holds because the store hands back UTC times.
        SocialOperation<SocialRequestId, SocialList<SocialRequestEntry>>(app, "AppRequests", true, async (call, me, _) =>
            new SocialList<SocialRequestEntry>([.. (await Social(call).AppRequestsTo(me.Id)).Select(row => new SocialRequestEntry(row.Id, App,
                row.Created.ToString("yyyy-MM-dd'T'HH:mm:ss'+0000'", System.Globalization.CultureInfo.InvariantCulture), row.Data,
                new SocialPerson(row.From.Id, row.From.Name), new SocialPerson(row.To.Id, row.To.Name), row.Message))]));
        // Ids made by SendAppRequest are 30 characters, 16 for the request, an underscore and 13
        // for the receiver, so they fit the limit of 64. A request meant for somebody else gives
        // the same 404 as one that doesn't exist.
        SocialOperation<SocialRequestId, Dictionary<string, bool>>(app, "DeleteRequest", true, async (call, me, request) =>
            request.id is { Length: > 0 and <= 64 } id && await Social(call).DeleteAppRequest(me.Id, id) ? new Dictionary<string, bool> { ["success"] = true }
                : throw new Refusal(BackendErrorCode.ItemNotFound, "No such request is waiting for you.", 404));

        // The back end trusts a social token because it issued it: the token names the social account, and that account is the identity.
        Operation<LoginWithFacebookRequest, LoginResult>(app, "LoginWithFacebook", false, async (call, request) =>
            await LoginWithIdentity(call, request, LoginIdentityProvider.Facebook, (await SocialOfToken(call, request.AccessToken)).Id));
        // The token is resolved first, so a bad one is refused before any link is touched.
        Operation<LinkFacebookAccountRequest, EmptyResult>(app, "LinkFacebookAccount", true, async (call, request) =>
            await Link(call, LoginIdentityProvider.Facebook, (await SocialOfToken(call, request.AccessToken)).Id, request.ForceLink));
        Operation<EmptyResult, EmptyResult>(app, "UnlinkFacebookAccount", true, async (call, _) =>
            await Social(call).UnlinkProvider(call.Player, LoginIdentityProvider.Facebook) ? new EmptyResult()
                : throw new Refusal(BackendErrorCode.AccountNotLinked, "No social account is linked to this account."));
        Operation<GetPlayFabIDsFromFacebookIDsRequest, GetPlayFabIDsFromFacebookIDsResult>(app, "GetPlayFabIDsFromFacebookIDs", true, async (call, request) =>
        {
            // The pattern refuses a missing list as well as a long one; an empty list passes and
            // gives an empty answer.
            Require(request.FacebookIDs is { Count: <= 100 }, "Name at most 100 ids.");
            List<FacebookPlayFabIdPair> pairs = [];
            // Empty, overlong and repeated ids are dropped without an error, so the answer can
            // hold fewer pairs than the ids sent.
            foreach (var id in request.FacebookIDs!.Where(id => id is { Length: > 0 and <= 64 }).Distinct())
            {
                // An id that no player has linked still gets its pair, with a null player id. The
                // lookup goes by digest because that is what the identities table holds.
                pairs.Add(new FacebookPlayFabIdPair { FacebookId = id, PlayFabId = await Social(call).PlayerOfIdentity(LoginIdentityProvider.Facebook, IdentityDigest.Of(LoginIdentityProvider.Facebook, id)) });
            }

            return new GetPlayFabIDsFromFacebookIDsResult { Data = pairs };
        });
    }

    /// <summary>The sender is always the token's owner, and every receiver one of their friends: nobody sends in another's name or to strangers.</summary>
    private static async Task<SocialSent> SendAppRequest(Call call, SocialUser me, SocialAppRequest request)
    {
        Require(request.message is { Length: > 0 and <= 200 }, "A message is 1 to 200 characters.");
        Require(request.data is null or { Length: <= 256 } && request.title is null or { Length: <= 64 }, "The data holds at most 256 characters and the title 64.");
        // Keyed by id because the dictionary serves three times: as the default receivers, as the
        // test for strangers, and as the source of each receiver's name.
        var friends = (await Social(call).SocialFriends(me.Id)).ToDictionary(friend => friend.Id);

        // Recipients left open are the dialog's to choose; ours offers every friend.
        var to = request.to is { Count: > 0 } named ? named.Distinct().ToList() : [.. friends.Keys];
        // Counted after duplicates are removed and after the default is filled in, so a sender
        // without friends arrives here with 0 and is refused.
        Require(to.Count is > 0 and <= MostRecipients, $"A request goes to 1 to {MostRecipients} friends.");
        // One stranger refuses the whole request, and since nothing has been stored yet, no friend
        // receives it either.
        if (to.Any(id => !friends.ContainsKey(id)))
        {
            throw new Refusal(BackendErrorCode.NotAuthorized, "Requests go to friends only.", 403);
        }

        var requestId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));
        // Each receiver gets a row of their own, the shared id plus their user id, so one friend
        // deleting theirs leaves the others in place. Missing data and title become empty text
        // because the columns are NOT NULL.
        await Social(call).AddAppRequests([.. to.Select(id => new AppRequestRow(requestId + "_" + id, me, friends[id], request.message!, request.data ?? "", request.title ?? "", Call.Now))]);
        return new SocialSent(requestId, string.Join(',', to));
    }

    /// <summary>
    /// The cast needs the registered store to implement both interfaces, as SqlStore does; a store
    /// with IStore alone would fail here with an InvalidCastException.
    /// </summary>
    private static ISocialStore Social(Call call) => (ISocialStore)call.Store;

    private static async Task<SocialLogin> SocialSignIn(Call call, SocialUser user)
    {
        // 32 random bytes make 44 Base64 characters, well under the length limit that
        // SocialOfToken sets.
        var token = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        await Social(call).AddSocialToken(Digest(token), user.Id, Call.Now.AddHours(call.Settings.SessionHours));
        return new SocialLogin(token, user.Id, user.Name);
    }

    /// <summary>
    /// Missing, overlong, unknown and expired tokens end in the same 401. The digest must be made
    /// as in SocialSignIn, or no token would be found.
    /// </summary>
    private static async Task<SocialUser> SocialOfToken(Call call, string? token) =>
        token is { Length: > 0 and < 256 } && await Social(call).FindSocialToken(Digest(token), Call.Now) is { } user ? user
            : throw new Refusal(BackendErrorCode.NotAuthenticated, "The social token is missing or has expired: log in to the social network again.", 401);

    /// <summary>An operation of the social network: answered as the network answers, the bare record, and refused as the back end refuses.</summary>
    private static void SocialOperation<TRequest, TResult>(WebApplication app, string name, bool signedIn, Func<Call, SocialUser, TRequest, Task<TResult>> handle)
        where TRequest : class, new() => app.MapPost("/Social/" + name, async (HttpContext context, IStore store, ServiceSettings settings) =>
        {
            try
            {
                var request = await ReadBody<TRequest>(context);
                var call = new Call(store, settings, "", context);
                // An absent header reads as empty text, which SocialOfToken refuses. Operations
                // without sign-in get a blank user, which their handlers ignore.
                var me = signedIn ? await SocialOfToken(call, context.Request.Headers[SocialTokenHeader].ToString()) : new SocialUser("", "");
                var result = await handle(call, me, request);
                // Set before the body is written, because headers can't change once the response
                // has started.
                context.Response.ContentType = "application/json";
                await context.Response.WriteAsync(JsonSerializer.Serialize(result, Wire));
            }
            catch (Refusal refusal)
            {
                // Other exceptions are not caught here and pass on to the host.
                await Answer(context, refusal.Status, refusal.Code, refusal.Message);
            }
        });
}
