/*
 * Drives a running service over HTTP to check its social accounts, friendships, requests and
 * tokens. The tests post JSON through the Social helper, which hands back the status and the
 * parsed body, so refusals can be compared as plain numbers. SignUp builds on it, and its answer
 * is kept as the player's identity, from which Token and Id read what later calls need. The steps
 * within a test depend on one another, since each leaves friendships, requests or links that the
 * next ones rely on.
 */
using System.Net.Http.Json;
using System.Text.Json;

namespace Server.Tests;

/// <summary>The social network the service keeps: its accounts, friendships both sides agree to, requests between friends, and its tokens on the back end.</summary>
public sealed class SocialTests
{
    [Theory]
    [MemberData(nameof(ServiceFixture.Stores), MemberType = typeof(ServiceFixture))]
    public async Task RequestsGoFromTheSignedInPlayerToFriendsOnlyAndAreTakenOnce(string store)
    {
        using var service = new ServiceFixture(store);
        var (anna, bert, cleo) = (await SignUp(service, "anna"), await SignUp(service, "bert"), await SignUp(service, "cleo"));
        // Addressed to bert alone and reused below, so the changing statuses come from the
        // friendship or the token and not from the request.
        var life = new { message = "Here take this life as gift", data = "Life", title = "Life", to = new[] { Id(bert) } };

        Assert.Equal(403, (await Social(service, "AppRequest", life, Token(anna))).Status);
        // One side's wish is not yet a friendship: the answer is false here and the next request
        // is still refused. It turns true once bert adds anna in return.
        Assert.False((await Social(service, "AddFriend", new { name = "bert" }, Token(anna))).Answer.GetProperty("friends").GetBoolean());
        Assert.Equal(403, (await Social(service, "AppRequest", life, Token(anna))).Status);
        Assert.True((await Social(service, "AddFriend", new { name = "anna" }, Token(bert))).Answer.GetProperty("friends").GetBoolean());

        // The sender is whoever the token names, and open recipients mean every friend; strangers and forged tokens get nothing through.
        var sent = await Social(service, "AppRequest", life, Token(anna));
        Assert.Equal((200, Id(bert)), (sent.Status, sent.Answer.GetProperty("to").GetString()));
        // This request has no "to" field. Anna is bert's only friend, so the answer names her id
        // alone.
        Assert.Equal(Id(anna), (await Social(service, "AppRequest", new { message = "Please help me Senpai", data = "GiveLife" }, Token(bert))).Answer.GetProperty("to").GetString());
        Assert.Equal(403, (await Social(service, "AppRequest", new { life.message, life.data, life.title, to = new[] { Id(anna) } }, Token(cleo))).Status);
        Assert.Equal(401, (await Social(service, "AppRequest", life, "forged")).Status);

        var inbox = (await Social(service, "AppRequests", new { }, Token(bert))).Answer.GetProperty("data");
        var gift = Assert.Single(inbox.EnumerateArray());
        Assert.Equal(("Life", "anna", Id(anna)), (gift.GetProperty("data").GetString(), gift.GetProperty("from").GetProperty("name").GetString(), gift.GetProperty("from").GetProperty("id").GetString()));

        // Only its receiver takes a gift, and only once, however many copies of the game ask for it at the same moment.
        var id = gift.GetProperty("id").GetString()!;
        // Anna sent the gift but did not receive it, so for her it counts as not found. Her
        // attempt must also leave it in place, or none of bert's calls below could succeed.
        Assert.Equal(404, (await Social(service, "DeleteRequest", new { id }, Token(anna))).Status);
        // The calls start together and may finish in any order. Sorting the statuses puts the
        // single 200 before the seven 404s, whichever call won.
        var takes = await Task.WhenAll(Enumerable.Range(0, 8).Select(_ => Social(service, "DeleteRequest", new { id }, Token(bert))));
        Assert.Equal([200, 404, 404, 404, 404, 404, 404, 404], takes.Select(take => take.Status).Order());
        Assert.Empty((await Social(service, "AppRequests", new { }, Token(bert))).Answer.GetProperty("data").EnumerateArray());
    }

    [Theory]
    [MemberData(nameof(ServiceFixture.Stores), MemberType = typeof(ServiceFixture))]
    public async Task ASocialTokenLogsInToTheAccountItIsLinkedToAndIsClaimedOnceUnlessForced(string store)
    {
        using var service = new ServiceFixture(store);
        var anna = await SignUp(service, "anna");
        var device = await service.NewPlayer("device-1");
        var other = await service.NewPlayer("device-2");

        await service.Ok<EmptyResult>("LinkFacebookAccount", new LinkFacebookAccountRequest { AccessToken = Token(anna) }, device.SessionTicket);
        // No session ticket is passed here: the social token alone has to lead to the account
        // linked above.
        var login = await service.Ok<LoginResult>("LoginWithFacebook", new LoginWithFacebookRequest { AccessToken = Token(anna) });
        Assert.Equal(device.PlayFabId, login.PlayFabId);

        Assert.Equal((400, "LinkedAccountAlreadyClaimed"), await service.Refused("LinkFacebookAccount", new LinkFacebookAccountRequest { AccessToken = Token(anna) }, other.SessionTicket));
        // Forcing moves the link instead of adding a second one: the login now reaches the other
        // player, and the lookup by anna's id finds that player only.
        await service.Ok<EmptyResult>("LinkFacebookAccount", new LinkFacebookAccountRequest { AccessToken = Token(anna), ForceLink = true }, other.SessionTicket);
        Assert.Equal(other.PlayFabId, (await service.Ok<LoginResult>("LoginWithFacebook", new LoginWithFacebookRequest { AccessToken = Token(anna) })).PlayFabId);
        var pairs = await service.Ok<GetPlayFabIDsFromFacebookIDsResult>("GetPlayFabIDsFromFacebookIDs", new GetPlayFabIDsFromFacebookIDsRequest { FacebookIDs = [Id(anna)] }, device.SessionTicket);
        Assert.Equal(other.PlayFabId, Assert.Single(pairs.Data!).PlayFabId);

        // The session ticket tells whose link to remove, so the body carries nothing.
        await service.Ok<EmptyResult>("UnlinkFacebookAccount", new EmptyResult(), other.SessionTicket);
        Assert.Equal((400, "AccountNotFound"), await service.Refused("LoginWithFacebook", new LoginWithFacebookRequest { AccessToken = Token(anna) }));
        // Logout has to come last. While the token is valid but unlinked, login reports
        // AccountNotFound; once it is logged out, the same token gives NotAuthenticated.
        await Social(service, "Logout", new { }, Token(anna));
        Assert.Equal((401, "NotAuthenticated"), await service.Refused("LoginWithFacebook", new LoginWithFacebookRequest { AccessToken = Token(anna) }));
    }

    [Fact]
    public async Task NamesAndPasswordsFollowTheBackEndsRules()
    {
        using var service = new ServiceFixture("sqlite");
        // The cases need this account: "Anna" is refused as taken and "ANNA" logs in, because
        // names are compared without regard to case.
        await SignUp(service, "anna");
        (string Operation, object Body, int Status)[] cases =
        [
            ("SignUp", new { name = "Anna", password = Password }, 400),
            ("SignUp", new { name = "a<b>", password = Password }, 400),
            ("SignUp", new { name = "dora", password = "weakpass" }, 400),
            ("Login", new { name = "anna", password = "Wrong!Word9" }, 401),
            ("Login", new { name = "nobody", password = Password }, 401),
            ("Login", new { name = "ANNA", password = Password }, 200),
        ];
        foreach (var (operation, body, status) in cases)
        {
            // The message carries the operation and body, since a bare status mismatch would not
            // tell which case failed.
            Assert.True(status == (await Social(service, operation, body)).Status, $"{operation} {System.Text.Json.JsonSerializer.Serialize(body)}");
        }
    }

    /// <summary>
    /// Has to satisfy the service's own password rules, as SignUp uses it for its accounts and
    /// asserts success.
    /// </summary>
    internal const string Password = "Secret!Word9";

    /// <summary>
    /// Signing up also signs in: the answer holds both the id and the access token. A name already
    /// taken in the same service fails the assertion here.
    /// </summary>
    internal static async Task<JsonElement> SignUp(ServiceFixture service, string name)
    {
        var (status, answer) = await Social(service, "SignUp", new { name, password = Password });
        Assert.Equal(200, status);
        return answer;
    }

    internal static string Token(JsonElement login) => login.GetProperty("access_token").GetString()!;

    internal static string Id(JsonElement login) => login.GetProperty("id").GetString()!;

    internal static async Task<(int Status, JsonElement Answer)> Social(ServiceFixture service, string operation, object body, string? token = null)
    {
        // The body is declared as object, so its runtime type is passed to have the anonymous
        // type's properties serialized.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Social/" + operation) { Content = JsonContent.Create(body, body.GetType()) };
        // Without a token the header is left out altogether, as for signing up and logging in.
        if (token is not null)
        {
            request.Headers.Add(Service.SocialTokenHeader, token);
        }

        using var response = await service.Client.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        // An empty body yields a default element, on which GetProperty throws, so only the status
        // is usable then. Clone detaches the element from its parsed document.
        return ((int)response.StatusCode, text.Length == 0 ? default : JsonDocument.Parse(text).RootElement.Clone());
    }
}
