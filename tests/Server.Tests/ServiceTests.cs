/*
 * Drives the service's client API over HTTP in process and pins its status codes, error names and
 * stored effects. Each test builds its own ServiceFixture, so it begins with an empty database,
 * and logs players in by custom id to get the session tickets that later calls carry. Ok fails the
 * test unless the status is 200 and returns the data; Refused demands another status and returns
 * it with the error name. Theories over Stores run once for each available database, while facts
 * use SQLite alone. Many tests make their calls first and assert at the end, so the order of the
 * calls is itself the scenario.
 */
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.DependencyInjection;

namespace Server.Tests;

public class ServiceTests
{
    /// <summary>
    /// MemberData looks the name up in this class, so the fixture's list is passed on here.
    /// </summary>
    public static TheoryData<string> Stores => ServiceFixture.Stores;

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task EachIdLogsIntoOneAccountThatItMadeTheFirstTime(string store)
    {
        using var service = new ServiceFixture(store);
        var first = await service.NewPlayer("device-1");
        // NewPlayer asks for account creation every time, so this shows that a known id is logged
        // in and not given a second account.
        var again = await service.NewPlayer("device-1");
        // The same text as another kind of id must lead to a different account: the kind is part
        // of the identity.
        var other = await service.Ok<LoginResult>("LoginWithAndroidDeviceID", new LoginWithAndroidDeviceIDRequest { AndroidDeviceId = "device-1", CreateAccount = true });
        var (_, missing) = await service.Refused("LoginWithIOSDeviceID", new LoginWithIOSDeviceIDRequest { DeviceId = "nobody", CreateAccount = false });

        Assert.Equal((true, false, first.PlayFabId), (first.NewlyCreated, again.NewlyCreated, again.PlayFabId));
        Assert.NotNull(again.LastLoginTime);
        Assert.NotEqual(first.SessionTicket, again.SessionTicket);
        Assert.NotEqual(first.PlayFabId, other.PlayFabId);
        Assert.Equal("AccountNotFound", missing);
    }

    [Fact]
    public async Task EveryCallButTheLoginsWantsALiveTicket()
    {
        using var service = new ServiceFixture("sqlite");
        var player = await service.NewPlayer("device-1");
        var store = service.Services.GetRequiredService<IStore>();
        // The store is given the digest of a ticket, so a client sends the plain word "expired" to
        // match this session, which ended a minute ago.
        await store.AddSession(Service.Digest("expired"), player.PlayFabId!, DateTime.UtcNow.AddMinutes(-1));
        // These operations work without a ticket. A new one of that sort has to be added here, or
        // the loop below will expect a 401 from it.
        string[] open = ["LoginWithCustomID", "LoginWithAndroidDeviceID", "LoginWithIOSDeviceID", "LoginWithPlayFab", "LoginWithFacebook", "RegisterPlayFabUser", "SendAccountRecoveryEmail"];
        // The operations come from the service's own route table, so a new endpoint is checked
        // without a change here. "/Client/GetUserData" becomes "GetUserData".
        var operations = service.Services.GetRequiredService<EndpointDataSource>().Endpoints.OfType<RouteEndpoint>()
            .Select(endpoint => endpoint.RoutePattern.RawText!).Where(route => route.StartsWith("/Client/", StringComparison.Ordinal)).Select(route => route["/Client/".Length..]).ToList();

        // Guards against a route filter that finds nothing, with which the loop would pass without
        // checking anything.
        Assert.True(operations.Count > 40);
        foreach (var operation in operations.Except(open))
        {
            foreach (var ticket in (string?[])[null, "forged", "expired"])
            {
                // The body is empty for every operation, so a 401 instead of a 400 also shows that
                // the ticket is checked before the parameters.
                Assert.Equal((401, "NotAuthenticated"), await service.Refused(operation, new { }, ticket));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task PlayerDataIsKeptByKeyAndVersionAndIsThePlayersOwn(string store)
    {
        using var service = new ServiceFixture(store);
        var (player, other) = (await service.NewPlayer("device-1"), await service.NewPlayer("device-2"));
        // Used as a data key: it would break out of a quoted SQL string, and must come back below
        // as an ordinary key.
        var injection = "x'); DROP TABLE players; --";
        var first = await service.Ok<UpdateUserDataResult>("UpdateUserData",
            new UpdateUserDataRequest { Data = new() { ["GameData"] = """{"currentLevel":9}""", [injection] = "1", ["Old"] = "2" }, Permission = UserDataPermission.Public }, player.SessionTicket);
        // Rewrites one key and removes another in a single call, and leaves the permission out on
        // purpose.
        var second = await service.Ok<UpdateUserDataResult>("UpdateUserData", new UpdateUserDataRequest { Data = new() { ["GameData"] = "{}" }, KeysToRemove = ["Old"] }, player.SessionTicket);
        // An empty list of keys asks for all of them, while a key that does not exist, as in the
        // next call, is left out of the answer without an error.
        var all = await service.Ok<GetUserDataResult>("GetUserData", new GetUserDataRequest { Keys = [] }, player.SessionTicket);
        var some = await service.Ok<GetUserDataResult>("GetUserData", new GetUserDataRequest { Keys = ["GameData", "Missing"] }, player.SessionTicket);
        var publisher = await service.Ok<GetUserDataResult>("GetUserPublisherData", new GetUserDataRequest(), player.SessionTicket);
        var others = await service.Ok<GetUserDataResult>("GetUserData", new GetUserDataRequest(), other.SessionTicket);

        // The version counts writes, not keys: three keys made version 1, one change and one
        // removal made version 2, and reading left it at 2.
        Assert.Equal((1u, 2u, 2u), (first.DataVersion, second.DataVersion, all.DataVersion));
        Assert.Equal(["GameData", injection], all.Data!.Keys.Order(StringComparer.Ordinal));
        // GameData was public after the first write; the second named no permission, which made it
        // private.
        Assert.Equal(("{}", UserDataPermission.Private), (all.Data["GameData"].Value, all.Data["GameData"].Permission));
        Assert.Equal(["GameData"], some.Data!.Keys);
        // Publisher data is kept apart from the player's ordinary data, so nothing written above
        // appears in it.
        Assert.Empty(publisher.Data!);
        Assert.Empty(others.Data!);

        // Public data is still private: nobody reads another player's, and nobody writes the read-only kinds.
        Assert.Equal((403, "NotAuthorized"), await service.Refused("GetUserData", new GetUserDataRequest { PlayFabId = player.PlayFabId }, other.SessionTicket));
        Assert.Equal((403, "NotAuthorized"), await service.Refused("GetPlayerCombinedInfo", new GetPlayerCombinedInfoRequest { PlayFabId = player.PlayFabId }, other.SessionTicket));
        // Send is used because a route that does not exist may answer without a body, and Refused
        // would fail on reading the error from it.
        var (status, _) = await service.Send("UpdateUserReadOnlyData", new UpdateUserDataRequest { Data = new() { ["a"] = "b" } }, player.SessionTicket);
        Assert.Equal(404, status);
    }

    [Fact]
    public async Task SizesAreLimited()
    {
        using var service = new ServiceFixture("sqlite");
        var ticket = (await service.NewPlayer("device-1")).SessionTicket;
        // One key more than a single write may hold; each key and value is short, so only the
        // number can be the reason for refusal.
        var many = Enumerable.Range(0, Service.MostKeysPerWrite + 1).ToDictionary(index => $"k{index}", _ => "v");
        // Each entry breaks one rule: nothing to write, too many keys, a key too long, a control
        // character in a key, a value too long.
        Dictionary<string, string>[] refused =
        [
            [], many, new() { [new string('k', Service.LongestKey + 1)] = "v" }, new() { ["bad\nkey"] = "v" },
            new() { ["k"] = new string('v', Service.LongestValue + 1) },
        ];

        foreach (var data in refused)
        {
            Assert.Equal((400, "InvalidParams"), await service.Refused("UpdateUserData", new UpdateUserDataRequest { Data = data }, ticket));
        }

        // The value alone is as long as the largest body, so the JSON around it pushes the request
        // over. The body limit answers before the value's own limit would give a 400.
        Assert.Equal((413, "RequestTooLarge"), await service.Refused("UpdateUserData", new UpdateUserDataRequest { Data = new() { ["k"] = new string('v', Service.LargestBody) } }, ticket));
        Assert.Equal((400, "InvalidParams"), await service.Refused("LoginWithCustomID", new LoginWithCustomIDRequest { CustomId = new string('d', 257), CreateAccount = true }));
    }

    [Fact]
    public async Task NoSecretIsStoredAsItWasSent()
    {
        using var service = new ServiceFixture("sqlite");
        var player = await service.NewPlayer("my-device-id-4711");
        await service.Ok<RegisterPlayFabUserResult>("RegisterPlayFabUser", new RegisterPlayFabUserRequest { Username = "Anna", Email = "anna@example.org", Password = "Secret!Word9" });
        // Closes the pooled connections, so that they do not hold the database files while these
        // are read.
        SqliteConnection.ClearAllPools();

        // The write-ahead log is read too, as what was written last may not have reached the main file.
        var stored = string.Concat(Directory.GetFiles(service.Folder).Select(file => File.ReadAllText(file, System.Text.Encoding.Latin1)));
        // Latin-1 turns each byte into one character, so plain text can be searched for even in a
        // binary database file.
        Assert.DoesNotContain("my-device-id-4711", stored);
        Assert.DoesNotContain("Secret!Word9", stored);
        Assert.DoesNotContain(player.SessionTicket!, stored);
        // The address is stored as it was sent. Finding it also proves that the search works,
        // without which the three checks above would mean little.
        Assert.Contains("anna@example.org", stored);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task IdsLinkToOneAccountAndMoveOnlyWhenForced(string store)
    {
        using var service = new ServiceFixture(store);
        var (first, second) = (await service.NewPlayer("device-1"), await service.NewPlayer("device-2"));
        await service.Ok<EmptyResult>("LinkCustomID", new LinkCustomIDRequest { CustomId = "shared" }, first.SessionTicket);
        // The id belongs to another account, so without ForceLink it stays there. Linking it again
        // to its own account is refused too, under a different error.
        var claimed = await service.Refused("LinkCustomID", new LinkCustomIDRequest { CustomId = "shared" }, second.SessionTicket);
        var twice = await service.Refused("LinkCustomID", new LinkCustomIDRequest { CustomId = "shared" }, first.SessionTicket);
        // Logging in with the shared id shows who owns it at this point; the same login after the
        // forced link shows that it has moved.
        var beforeForce = await service.NewPlayer("shared");
        await service.Ok<EmptyResult>("LinkCustomID", new LinkCustomIDRequest { CustomId = "shared", ForceLink = true }, second.SessionTicket);
        var afterForce = await service.NewPlayer("shared");
        var profile = await service.Ok<GetPlayerProfileResult>("GetPlayerProfile", new GetPlayerProfileRequest(), second.SessionTicket);
        var seenByOther = await service.Ok<GetPlayerProfileResult>("GetPlayerProfile", new GetPlayerProfileRequest { PlayFabId = second.PlayFabId }, first.SessionTicket);
        await service.Ok<EmptyResult>("UnlinkCustomID", new UnlinkCustomIDRequest { CustomId = "shared" }, second.SessionTicket);
        // The second unlinking finds nothing to remove and is an error, not a silent success.
        var notLinked = await service.Refused("UnlinkCustomID", new UnlinkCustomIDRequest { CustomId = "shared" }, second.SessionTicket);

        Assert.Equal((400, "LinkedAccountAlreadyClaimed"), claimed);
        Assert.Equal((400, "AccountAlreadyLinked"), twice);
        Assert.Equal((first.PlayFabId, second.PlayFabId), (beforeForce.PlayFabId, afterForce.PlayFabId));
        // The profile shows digests in place of the ids. Only the actual list is sorted, so the
        // expected two are written in their digests' order and may need swapping if an id changes.
        Assert.Equal([IdentityDigest.Of(LoginIdentityProvider.Custom, "device-2"), IdentityDigest.Of(LoginIdentityProvider.Custom, "shared")],
            profile.PlayerProfile!.LinkedAccounts!.Select(account => account.PlatformUserId).Order(StringComparer.Ordinal));
        // Another player may read the profile, but the linked accounts are left out of it.
        Assert.Null(seenByOther.PlayerProfile!.LinkedAccounts);
        Assert.Equal((400, "AccountNotLinked"), notLinked);
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task AnAccountOfNameAndPasswordLogsInWithTheRightPasswordOnly(string store)
    {
        using var service = new ServiceFixture(store);
        var registered = await service.Ok<RegisterPlayFabUserResult>("RegisterPlayFabUser", new RegisterPlayFabUserRequest { Username = "Anna", Email = "anna@example.org", Password = "Secret!Word9" });
        var login = await service.Ok<LoginResult>("LoginWithPlayFab", new LoginWithPlayFabRequest { Username = "Anna", Password = "Secret!Word9" });

        Assert.Equal(registered.PlayFabId, login.PlayFabId);
        // The password differs from the right one in its last character only.
        Assert.Equal((400, "InvalidUsernameOrPassword"), await service.Refused("LoginWithPlayFab", new LoginWithPlayFabRequest { Username = "Anna", Password = "Secret!Word8" }));
        // The email is new, so the name alone causes the refusal.
        Assert.Equal((400, "UsernameNotAvailable"), await service.Refused("RegisterPlayFabUser", new RegisterPlayFabUserRequest { Username = "Anna", Email = "bee@example.org", Password = "Secret!Word9" }));
        Assert.Equal((400, "InvalidParams"), await service.Refused("RegisterPlayFabUser", new RegisterPlayFabUserRequest { Username = "Bert", Email = "bert@example.org", Password = "weakpass" }));
        Assert.Equal((401, "NotAuthenticated"), await service.Refused("LoginWithFacebook", new LoginWithFacebookRequest { AccessToken = "any" }));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task TheServiceSetsPricesAndCreditsAndItemsChangeHandsOnlyByTrade(string store)
    {
        // Every new player starts with 1000 CO, from which the balances below are worked out.
        using var service = new ServiceFixture(store, ("Service:StartingCurrencies:CO", "1000"));
        var (buyer, friend) = (await service.NewPlayer("device-1"), await service.NewPlayer("device-2"));
        // The price in the request is only the client's claim: it must equal the service's own
        // price of 900, or nothing is sold.
        var wrongPrice = await service.Refused("PurchaseItem", new PurchaseItemRequest { ItemId = "lives_5", VirtualCurrency = "CO", Price = 1 }, buyer.SessionTicket);
        var bought = await service.Ok<PurchaseItemResult>("PurchaseItem", new PurchaseItemRequest { ItemId = "lives_5", VirtualCurrency = "CO", Price = 900 }, buyer.SessionTicket);
        // After the first purchase 1000 - 900 = 100 is left, too little for a second.
        var broke = await service.Refused("PurchaseItem", new PurchaseItemRequest { ItemId = "lives_5", VirtualCurrency = "CO", Price = 900 }, buyer.SessionTicket);
        // The item comes with 5 uses, so taking 2 leaves the 3 that are checked below and that
        // later pass to the friend.
        var consumed = await service.Ok<ConsumeItemResult>("ConsumeItem", new ConsumeItemRequest { ItemInstanceId = bought.Items![0].ItemInstanceId, ConsumeCount = 2 }, buyer.SessionTicket);
        // An item that the caller does not hold gives the same error as one that is used up.
        var notHis = await service.Refused("ConsumeItem", new ConsumeItemRequest { ItemInstanceId = bought.Items[0].ItemInstanceId, ConsumeCount = 1 }, friend.SessionTicket);
        // A gift is a trade that asks for nothing in return. The item leaves the buyer's reach at
        // once: offering it again fails with ItemNotFound.
        var gift = await service.Ok<TradeResult>("OpenTrade", new OpenTradeRequest { AllowedPlayerIds = [friend.PlayFabId!], OfferedInventoryInstanceIds = [bought.Items[0].ItemInstanceId!] }, buyer.SessionTicket);
        var offeredTwice = await service.Refused("OpenTrade", new OpenTradeRequest { OfferedInventoryInstanceIds = [bought.Items[0].ItemInstanceId!] }, buyer.SessionTicket);
        // The one who offers cannot accept; the failed attempt must leave the trade open, as the
        // friend accepts it next.
        var selfAccept = await service.Refused("AcceptTrade", new AcceptTradeRequest { TradeId = gift.Trade!.TradeId, OfferingPlayerId = buyer.PlayFabId }, buyer.SessionTicket);
        await service.Ok<TradeResult>("AcceptTrade", new AcceptTradeRequest { TradeId = gift.Trade.TradeId, OfferingPlayerId = buyer.PlayFabId }, friend.SessionTicket);
        var buyerHolds = await service.Ok<GetUserInventoryResult>("GetUserInventory", new GetUserInventoryRequest(), buyer.SessionTicket);
        var friendHolds = await service.Ok<GetUserInventoryResult>("GetUserInventory", new GetUserInventoryRequest(), friend.SessionTicket);

        Assert.Equal((400, "WrongPrice"), wrongPrice);
        Assert.Equal((400, "InsufficientFunds"), broke);
        Assert.Equal(3, consumed.RemainingUses);
        Assert.Equal((400, "NoRemainingUses"), notHis);
        Assert.Equal((400, "ItemNotFound"), offeredTwice);
        Assert.Equal((400, "TradeNotAllowed"), selfAccept);
        Assert.Equal((100, 0), (buyerHolds.VirtualCurrency!["CO"], buyerHolds.Inventory!.Count));
        // The friend paid nothing, so the 1000 is whole, and the item kept its 3 remaining uses
        // through the trade.
        Assert.Equal((1000, 3), (friendHolds.VirtualCurrency!["CO"], friendHolds.Inventory!.Single().RemainingUses));
        foreach (var operation in (string[])["AddUserVirtualCurrency", "ExecuteCloudScript"])
        {
            // Players cannot credit themselves or run a server function. One body carries the
            // fields of both operations, so the same request serves for each.
            Assert.Equal((403, "NotAuthorized"), await service.Refused(operation, new { VirtualCurrency = "CO", Amount = 100, FunctionName = "grantItemsToUser" }, buyer.SessionTicket));
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public async Task BoardsRankPlayersAndFriendsBoardsHoldFriendsOnly(string store)
    {
        using var service = new ServiceFixture(store);
        List<LoginResult> players = [];
        // The scores are out of order, so the order in which players were made cannot pass for the
        // ranking.
        foreach (var score in (int[])[30, 10, 50, 20])
        {
            var player = await service.NewPlayer($"device-{score}");
            await service.Ok<UpdateUserTitleDisplayNameResult>("UpdateUserTitleDisplayName", new UpdateUserTitleDisplayNameRequest { DisplayName = $"P{score}" }, player.SessionTicket);
            await service.Ok<EmptyResult>("UpdatePlayerStatistics", new UpdatePlayerStatisticsRequest { Statistics = [new StatisticUpdate { StatisticName = "stars", Value = score }] }, player.SessionTicket);
            players.Add(player);
        }

        // The second player made has the score 10 and is last of all, which puts the window around
        // this player at the end of the board.
        var me = players[1].SessionTicket;
        await service.Ok<AddFriendResult>("AddFriend", new AddFriendRequest { FriendTitleDisplayName = "P50" }, me);
        // Positions count from 0, so the best of the four is written "0:P50".
        string[] Names(GetLeaderboardResult board) => [.. board.Leaderboard!.Select(entry => $"{entry.Position}:{entry.DisplayName}")];

        Assert.Equal(["0:P50", "1:P30", "2:P20", "3:P10"], Names(await service.Ok<GetLeaderboardResult>("GetLeaderboard", new GetLeaderboardRequest { StatisticName = "stars" }, me)));
        // A page keeps the positions of the whole board: starting at 1 with two results gives 1
        // and 2, not 0 and 1.
        Assert.Equal(["1:P30", "2:P20"], Names(await service.Ok<GetLeaderboardResult>("GetLeaderboard", new GetLeaderboardRequest { StatisticName = "stars", StartPosition = 1, MaxResultsCount = 2 }, me)));
        // Nobody ranks below the caller, so the window of two is filled from above: positions 2
        // and 3.
        Assert.Equal(["2:P20", "3:P10"], Names(await service.Ok<GetLeaderboardResult>("GetLeaderboard", new GetLeaderboardRequest { StatisticName = "stars", Around = true, MaxResultsCount = 2 }, me)));
        // The friends' board includes the caller and is ranked anew, so P10 is at 1 here and not
        // at 3.
        Assert.Equal(["0:P50", "1:P10"], Names(await service.Ok<GetLeaderboardResult>("GetLeaderboard", new GetLeaderboardRequest { StatisticName = "stars", FriendsOnly = true }, me)));
        var statistics = await service.Ok<GetPlayerStatisticsResult>("GetPlayerStatistics", new GetPlayerStatisticsRequest { StatisticNames = ["stars"] }, me);
        Assert.Equal(10, statistics.Statistics!.Single().Value);
    }

    [Fact]
    public async Task AFloodIsTurnedAway()
    {
        // A burst of 5 that refills by 1 a second, with no queue, means that calls over the limit
        // are refused at once instead of waiting.
        using var service = new ServiceFixture("sqlite", ("Service:SessionBurst", "5"), ("Service:SessionTokensPerSecond", "1"), ("Service:QueueLimit", "0"));
        var ticket = (await service.NewPlayer("device-1")).SessionTicket;
        // All 20 calls carry one ticket and start together, far more than the burst allows.
        var answers = await Task.WhenAll(Enumerable.Range(0, 20).Select(_ => service.Send("GetUserData", new GetUserDataRequest(), ticket)));

        // Exact counts are not checked, because tokens may be refilled while the calls run.
        Assert.Contains(answers, answer => answer.Status == 200);
        Assert.Contains(answers, answer => answer.Status == 429 && answer.Answer.GetProperty("error").GetString() == "APIClientRequestRateLimitExceeded");
    }
}
