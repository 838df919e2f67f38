/*
 * Exercises the social client against real accounts and friendships, which are created over plain
 * HTTP before the game host starts. The sign-in dialog is replaced by a delegate that answers at
 * once with a name and password, or with null for a cancelled login. Callbacks store their results
 * in locals, and the host is stepped until those are filled. One test sends requests as one user,
 * signs out, then lists and removes them as another; the second follows a cancelled login.
 */
using System.Net.Http.Json;
using kvLanternway.Social;
using Platform;

namespace Server.Tests;

/// <summary>The social service client against the friends network the service keeps: logins, requests and the gift list read back.</summary>
public sealed class FBServiceTests : IDisposable
{
    private readonly RunningService service = new();

    public void Dispose()
    {
        // The dialog is static and would otherwise carry over into the next test.
        FB.LoginDialog = null;
        service.Dispose();
    }

    [Fact]
    public async Task RequestsSentAreListedAsGiftItemsAndRemovedOnce()
    {
        // Two friends for anna, so that each request below must reach two receivers.
        await Befriend("anna", "bert");
        await Befriend("anna", "cleo");
        using var host = Start();
        var social = FBService.Me!;
        var failures = new List<(FBResultReasons, string)>();
        // Errors are collected rather than thrown, because one of them is expected at the end.
        void Failed(FBResultReasons reason, string error) => failures.Add((reason, error));

        SignInAs(host, social, "anna");
        // Taken now because signing out clears it, and it is needed later to check the sender.
        var annaId = social.userID;
        AppRequestResult? sent = null;
        social.SendRequest(new AppRequestOptions { message = "Here take this life as gift", data = "Life", title = "Life" }, result => sent = result, Failed);
        AppRequestResult? gift = null;
        social.AskSendGiftItem(new GiftReqestOption<string> { message = "A coin for you", title = "Coin", giftItemType = "coin", count = 3, askSend = GiftOption.Send }, result => gift = result, Failed);
        host.WaitUntil(() => sent is not null && gift is not null);
        Assert.Equal(2, sent!.receivers!.Length);
        // Both requests must go to the same friends; sorting makes the order of the ids
        // irrelevant.
        Assert.Equal(sent.receivers.Order(), gift!.receivers!.Order());

        social.Loggout();
        Assert.Equal(("", "", ""), (social.userID, social.userEmail, social.accessToken));
        SignInAs(host, social, "bert");
        GiftAskSendRetriveResult<string>? list = null;
        social.RetriveGiftOrRequestList<string>(result => list = result, Failed);
        host.WaitUntil(() => list is not null);
        Assert.Empty(failures);

        // The plain request's data is no gift's JSON: it is listed without gift info, beside the gift.
        var items = list!.giftRequestItems.OrderBy(item => item.info is null).ToList();
        Assert.Equal(2, items.Count);
        Assert.All(items, item => Assert.Equal((annaId, "anna"), (item.senderID, item.senderName)));
        Assert.Equal(("coin", 3, GiftOption.Send), (items[0].info!.giftItem, items[0].info!.count, items[0].info!.askSend));
        Assert.Null(items[1].info);

        var removed = 0;
        social.RemoveFacebookRequest(items[0].requestID, () => removed++, Failed);
        // The same id is removed twice without waiting in between. The answers may come in either
        // order, so the wait counts both kinds together, and one success and one failure must
        // result.
        social.RemoveFacebookRequest(items[0].requestID, () => removed++, Failed);
        host.WaitUntil(() => removed + failures.Count == 2);
        Assert.Equal(1, removed);
        Assert.Equal(FBResultReasons.FailedWithError, Assert.Single(failures).Item1);
    }

    [Fact]
    public void ACancelledLoginFailsAsCancelledAndStillAsksWhoIsSignedIn()
    {
        using var host = Start();
        (FBResultReasons, string)? failure = null;
        // A null answer stands for the player closing the dialog.
        FB.LoginDialog = answer => answer(null);
        FBService.Me!.Login(() => Assert.Fail("no login"), (reason, error) => failure = (reason, error));
        // Two things are awaited, since the failure callback and the logged user info error need
        // not come in the same step.
        host.WaitUntil(() => failure is not null && host.Logged.Any(line => line.Message.StartsWith("RetrivingUserInfo operation is failed", StringComparison.Ordinal)));

        Assert.Equal((FBResultReasons.FailedAsUserCancelled, "User has cancelled operation"), failure);
        Assert.Contains(host.Logged, line => line.Message == "Login operation is cancelled by User");
    }

    private static void SignInAs(GameHost host, FBService social, string name)
    {
        FB.LoginDialog = answer => answer(new Platform.SocialCredentials(name, SocialTests.Password));
        var done = false;
        social.Login(() => done = true, (_, error) => Assert.Fail(error));
        // The login callback alone is not enough: the token must be filled in as well before
        // requests are made.
        host.WaitUntil(() => done && social.accessToken.Length > 0);
    }

    /// <summary>
    /// Every host gets empty storage, so no earlier sign-in is found. The server address is set
    /// before the social client is initialised.
    /// </summary>
    private GameHost Start()
    {
        var host = new GameHost(options => options with { Seed = 1, PrefsStorage = new MemoryPrefsStorage() });
        Platform.Online.PlayFabSettings.ServerAddress = service.Address;
        FBService.Me!.InitFacebook();
        return host;
    }

    /// <summary>
    /// Makes two accounts and a friendship in both directions. It may be called again with a name
    /// already in use, as the first test does with anna.
    /// </summary>
    private async Task Befriend(string first, string second)
    {
        using var client = new HttpClient { BaseAddress = new Uri(service.Address) };
        var tokens = new Dictionary<string, string>();
        foreach (var name in (string[])[first, second])
        {
            using var signUp = await client.PostAsJsonAsync("/Social/SignUp", new { name, password = SocialTests.Password });
            // A sign-up that fails is taken to mean that the account exists, so its token comes
            // from a login with the same password.
            if (!signUp.IsSuccessStatusCode)
            {
                using var login = await client.PostAsJsonAsync("/Social/Login", new { name, password = SocialTests.Password });
                tokens[name] = (await login.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("access_token").GetString()!;
                continue;
            }

            tokens[name] = (await signUp.Content.ReadFromJsonAsync<System.Text.Json.JsonElement>()).GetProperty("access_token").GetString()!;
        }

        // Each side adds the other with its own token: anna adds bert, then bert adds anna.
        foreach (var (name, friend) in ((string, string)[])[(first, second), (second, first)])
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, "/Social/AddFriend") { Content = JsonContent.Create(new { name = friend }) };
            request.Headers.Add(Service.SocialTokenHeader, tokens[name]);
            (await client.SendAsync(request)).EnsureSuccessStatusCode();
        }
    }
}
