/*
 * Maps the service's player operations to handlers, and holds the request checks, sign-in and
 * password hashing they share. MapEndpoints registers each operation with its name, request and
 * result types; a typical handler checks its request with Require or Own, calls the store through
 * the Call it is given and shapes the result. What can't be done is thrown as a Refusal from
 * wherever it is found, so code after a check may take the checked value for granted. The logins
 * and registration all end in SignIn, which opens a session and hands out its ticket.
 */
using System.Security.Cryptography;
using Server.Wire;

namespace Server;

public static partial class Service
{
    private const string Bad = "InvalidParams";

    /// <summary>
    /// The boolean given to Operation is false for the logins, registration and the recovery mail,
    /// whose handlers never read the incoming call.Player. An operation that does read it has to
    /// pass true.
    /// </summary>
    private static void MapEndpoints(WebApplication app)
    {
        app.MapGet("/", () => "Cosy Corners service");
        MapSocial(app);
        MapAnalytics(app);

        // The three identity logins differ only in the provider and in the request field that
        // carries the id, which for iOS is called DeviceId.
        Operation<LoginWithCustomIDRequest, LoginResult>(app, "LoginWithCustomID", false, (call, request) =>
            LoginWithIdentity(call, request, LoginIdentityProvider.Custom, request.CustomId));
        Operation<LoginWithAndroidDeviceIDRequest, LoginResult>(app, "LoginWithAndroidDeviceID", false, (call, request) =>
            LoginWithIdentity(call, request, LoginIdentityProvider.AndroidDevice, request.AndroidDeviceId));
        Operation<LoginWithIOSDeviceIDRequest, LoginResult>(app, "LoginWithIOSDeviceID", false, (call, request) =>
            LoginWithIdentity(call, request, LoginIdentityProvider.IOSDevice, request.DeviceId));
        Operation<LoginWithPlayFabRequest, LoginResult>(app, "LoginWithPlayFab", false, LoginWithPassword);
        Operation<RegisterPlayFabUserRequest, RegisterPlayFabUserResult>(app, "RegisterPlayFabUser", false, Register);

        Operation<GetPlayerCombinedInfoRequest, GetPlayerCombinedInfoResult>(app, "GetPlayerCombinedInfo", true, async (call, request) =>
        {
            Own(call, request.PlayFabId);
            return new GetPlayerCombinedInfoResult { PlayFabId = call.Player, InfoResultPayload = await Payload(call, request.InfoRequestParameters) };
        });
        Operation<GetAccountInfoRequest, GetAccountInfoResult>(app, "GetAccountInfo", true, AccountInfo);
        Operation<LinkCustomIDRequest, EmptyResult>(app, "LinkCustomID", true, (call, request) => Link(call, LoginIdentityProvider.Custom, request.CustomId, request.ForceLink));
        Operation<UnlinkCustomIDRequest, EmptyResult>(app, "UnlinkCustomID", true, (call, request) => Unlink(call, LoginIdentityProvider.Custom, request.CustomId));
        Operation<LinkAndroidDeviceIDRequest, EmptyResult>(app, "LinkAndroidDeviceID", true, (call, request) =>
            Link(call, LoginIdentityProvider.AndroidDevice, request.AndroidDeviceId, request.ForceLink));
        Operation<UnlinkAndroidDeviceIDRequest, EmptyResult>(app, "UnlinkAndroidDeviceID", true, (call, request) =>
            Unlink(call, LoginIdentityProvider.AndroidDevice, request.AndroidDeviceId));
        Operation<LinkIOSDeviceIDRequest, EmptyResult>(app, "LinkIOSDeviceID", true, (call, request) => Link(call, LoginIdentityProvider.IOSDevice, request.DeviceId, request.ForceLink));
        Operation<UnlinkIOSDeviceIDRequest, EmptyResult>(app, "UnlinkIOSDeviceID", true, (call, request) => Unlink(call, LoginIdentityProvider.IOSDevice, request.DeviceId));
        Operation<AddUsernamePasswordRequest, EmptyResult>(app, "AddUsernamePassword", true, AddUsernamePassword);
        Operation<AddOrUpdateContactEmailRequest, EmptyResult>(app, "AddOrUpdateContactEmail", true, async (call, request) =>
        {
            // The pattern turns null away too, so EmailRule only meets a string of at most 254
            // characters.
            Require(request.EmailAddress is { Length: <= 254 } email && EmailRule().IsMatch(email), "EmailAddress is not a valid address.");
            await call.Store.SetContact(call.Player, request.EmailAddress, null);
            return new EmptyResult();
        });
        Operation<EmptyResult, EmptyResult>(app, "RemoveContactEmail", true, async (call, _) =>
        {
            await call.Store.SetContact(call.Player, null, null);
            return new EmptyResult();
        });
        Operation<SendAccountRecoveryEmailRequest, EmptyResult>(app, "SendAccountRecoveryEmail", false, (_, _) =>
            throw new Refusal(BackendErrorCode.NotAvailable, "This service sends no e-mail."));
        Operation<PushRegistrationRequest, EmptyResult>(app, "AndroidDevicePushNotificationRegistration", true, RegisterPush);
        Operation<PushRegistrationRequest, EmptyResult>(app, "RegisterForIOSPushNotification", true, RegisterPush);
        Operation<ReportPlayerClientRequest, EmptyResult>(app, "ReportPlayer", true, async (call, request) =>
        {
            Require(request.ReporteeId is { Length: > 0 and <= 64 } && request.ReporteeId != call.Player, "ReporteeId must name another player.");
            // The cut can't pass the end of the text: 1500 characters keep their first 1000, 200
            // stay whole, and a missing comment is stored as an empty string because its length
            // counts as 0.
            await call.Store.AddReport(call.Player, request.ReporteeId!, (request.Comment ?? "")[..Math.Min(1000, request.Comment?.Length ?? 0)], Call.Now);
            return new EmptyResult();
        });

        // Registers GetUserData, UpdateUserData, GetUserReadOnlyData and the rest from one table,
        // with an Update operation for the writable kinds only. Each turn of the loop has its own
        // variables, so a handler keeps the kind it was registered with.
        foreach (var (name, kind, writable) in DataKinds)
        {
            Operation<GetUserDataRequest, GetUserDataResult>(app, "Get" + name, true, async (call, request) =>
            {
                // Data is the player's own: the public permission opens it to nobody else.
                Own(call, request.PlayFabId);
                var (data, version) = await call.Store.ReadData(call.Player, kind, request.Keys);
                return new GetUserDataResult { Data = data, DataVersion = version };
            });
            if (writable)
            {
                Operation<UpdateUserDataRequest, UpdateUserDataResult>(app, "Update" + name, true, (call, request) => UpdateData(call, kind, request));
            }
        }

        // A missing or empty id means the caller, who then gets the fuller view that Profile keeps
        // for a player's own id.
        Operation<GetPlayerProfileRequest, GetPlayerProfileResult>(app, "GetPlayerProfile", true, async (call, request) =>
            new GetPlayerProfileResult { PlayerProfile = await Profile(call, string.IsNullOrEmpty(request.PlayFabId) ? call.Player : request.PlayFabId, request.ProfileConstraints) });
        Operation<UpdateUserTitleDisplayNameRequest, UpdateUserTitleDisplayNameResult>(app, "UpdateUserTitleDisplayName", true, async (call, request) =>
        {
            var name = request.DisplayName?.Trim();
            // Length is judged after trimming, so spaces around a name don't count and a name of
            // spaces alone has length 0 and is refused. A missing name stays null and fails the
            // pattern, which is what allows name! below.
            Require(name is { Length: >= 1 and <= 25 } && !name.Any(char.IsControl), "DisplayName must be 1 to 25 printable characters.");
            await call.Store.SetDisplayName(call.Player, name!);
            return new UpdateUserTitleDisplayNameResult { DisplayName = name };
        });
        Operation<AddFriendRequest, AddFriendResult>(app, "AddFriend", true, async (call, request) =>
        {
            // An id wins over the other three fields, which are then ignored. It is looked up
            // rather than used as sent, so an unknown id becomes null and is refused below just
            // like a search that finds nobody.
            var friend = request.FriendPlayFabId is { Length: > 0 } id ? ((await call.Store.Player(id))?.Id)
                : await call.Store.FindPlayer(request.FriendUsername, request.FriendEmail, request.FriendTitleDisplayName);
            if (friend is null || friend == call.Player)
            {
                throw new Refusal(BackendErrorCode.AccountNotFound, "No such player.");
            }

            return new AddFriendResult { Created = await call.Store.AddFriend(call.Player, friend) };
        });
        Operation<RemoveFriendRequest, EmptyResult>(app, "RemoveFriend", true, async (call, request) =>
        {
            Require(request.FriendPlayFabId is { Length: > 0 }, "FriendPlayFabId is required.");
            await call.Store.RemoveFriend(call.Player, request.FriendPlayFabId!);
            return new EmptyResult();
        });
        Operation<GetFriendsListRequest, GetFriendsListResult>(app, "GetFriendsList", true, async (call, request) =>
        {
            List<FriendInfo> friends = [];
            foreach (var id in await call.Store.Friends(call.Player))
            {
                // Profile throws for an id without a player, which would refuse the whole list, so
                // Friends must return only ids that exist. The constraints reach TitleDisplayName
                // too: it is null when they hide the display name.
                var profile = await Profile(call, id, request.ProfileConstraints);
                friends.Add(new FriendInfo { FriendPlayFabId = id, TitleDisplayName = profile.DisplayName, Profile = profile });
            }

            return new GetFriendsListResult { Friends = friends };
        });

        Operation<UpdatePlayerStatisticsRequest, EmptyResult>(app, "UpdatePlayerStatistics", true, async (call, request) =>
        {
            var statistics = request.Statistics ?? [];
            // A missing list has become an empty one and fails the count. One bad name refuses the
            // whole update, because nothing is written until the check has passed.
            Require(statistics.Count is > 0 and <= 50 && statistics.All(update => update.StatisticName is { Length: > 0 and <= 64 }), "Statistics must hold 1 to 50 named values.");
            await call.Store.UpdateStatistics(call.Player, statistics);
            return new EmptyResult();
        });
        Operation<GetPlayerStatisticsRequest, GetPlayerStatisticsResult>(app, "GetPlayerStatistics", true, async (call, request) =>
            new GetPlayerStatisticsResult { Statistics = await call.Store.Statistics(call.Player, request.StatisticNames) });
        Operation<GetLeaderboardRequest, GetLeaderboardResult>(app, "GetLeaderboard", true, Leaderboard);

        // The catalogue comes from the settings and is the same for each player, so there is
        // nothing to await.
        Operation<GetCatalogItemsRequest, GetCatalogItemsResult>(app, "GetCatalogItems", true, (call, _) => Task.FromResult(new GetCatalogItemsResult { Catalog = call.Settings.Catalog }));
        Operation<GetUserInventoryRequest, GetUserInventoryResult>(app, "GetUserInventory", true, async (call, _) =>
            new GetUserInventoryResult { Inventory = await call.Store.Inventory(call.Player), VirtualCurrency = await call.Store.Balances(call.Player), VirtualCurrencyRechargeTimes = [] });
        Operation<PurchaseItemRequest, PurchaseItemResult>(app, "PurchaseItem", true, Purchase);
        Operation<ConsumeItemRequest, ConsumeItemResult>(app, "ConsumeItem", true, async (call, request) =>
        {
            Require(request.ItemInstanceId is { Length: > 0 } && request.ConsumeCount > 0, "ItemInstanceId and a positive ConsumeCount are required.");
            // Only null is a refusal. Consuming the last use leaves 0, which passes the ?? and
            // goes back to the client as RemainingUses.
            var left = await call.Store.Consume(call.Player, request.ItemInstanceId!, request.ConsumeCount)
                ?? throw new Refusal(BackendErrorCode.NoRemainingUses, "The player holds no such item with that many uses.");
            return new ConsumeItemResult { ItemInstanceId = request.ItemInstanceId, RemainingUses = left };
        });

        // The service is the one that credits: a client may spend what it holds, never add to it.
        Operation<ModifyUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>(app, "AddUserVirtualCurrency", true, (_, _) =>
            throw new Refusal(BackendErrorCode.NotAuthorized, "Currency is credited by the service, not by a client.", 403));
        Operation<ModifyUserVirtualCurrencyRequest, ModifyUserVirtualCurrencyResult>(app, "SubtractUserVirtualCurrency", true, async (call, request) =>
        {
            // A negative amount would turn the subtraction into a credit, so it is refused; 0 is
            // allowed.
            Require(request.VirtualCurrency is { Length: > 0 } && request.Amount >= 0, "VirtualCurrency and an amount of 0 or more are required.");
            var balance = await call.Store.Subtract(call.Player, request.VirtualCurrency!, request.Amount)
                ?? throw new Refusal(BackendErrorCode.InsufficientFunds, "The balance is too low.");
            // BalanceChange carries the sign of the change: subtracting 30 reports -30.
            return new ModifyUserVirtualCurrencyResult { PlayFabId = call.Player, VirtualCurrency = request.VirtualCurrency, Balance = balance, BalanceChange = -request.Amount };
        });
        Operation<ExecuteCloudScriptRequest, ExecuteCloudScriptResult>(app, "ExecuteCloudScript", true, (_, request) =>
            throw new Refusal(BackendErrorCode.NotAuthorized, $"No client may run \"{Clip(request.FunctionName)}\": items are granted by the service.", 403));
        Operation<RedeemCouponRequest, RedeemCouponResult>(app, "RedeemCoupon", true, (_, _) =>
            throw new Refusal(BackendErrorCode.CouponCodeNotFound, "No such coupon."));

        Operation<OpenTradeRequest, TradeResult>(app, "OpenTrade", true, async (call, request) =>
        {
            var (allowed, offered, requested) = (request.AllowedPlayerIds ?? [], request.OfferedInventoryInstanceIds ?? [], request.RequestedCatalogItemIds ?? []);
            // Only the offer must hold something. An empty list of requested items passes, and the
            // trade then asks for nothing in return.
            Require(offered.Count is > 0 and <= 20 && allowed.Count <= 50 && requested.Count <= 20, "A trade offers 1 to 20 items to at most 50 players.");
            Require(requested.All(id => call.Settings.Catalog.Any(item => item.ItemId == id)), "A requested item is not in the catalogue.");
            // Whether the player holds the items is for the store to find out, and it answers null
            // when one is missing.
            var trade = await call.Store.OpenTrade(call.Player, allowed, offered, requested, Call.Now)
                ?? throw new Refusal(BackendErrorCode.ItemNotFound, "The player does not hold every offered item.");
            return new TradeResult { Trade = trade };
        });
        Operation<GetPlayerTradesRequest, GetPlayerTradesResponse>(app, "GetPlayerTrades", true, async (call, _) =>
        {
            var (opened, accepted) = await call.Store.Trades(call.Player);
            return new GetPlayerTradesResponse { OpenedTrades = opened, AcceptedTrades = accepted };
        });
        Operation<AcceptTradeRequest, TradeResult>(app, "AcceptTrade", true, async (call, request) =>
        {
            Require(request.TradeId is { Length: > 0 } && request.OfferingPlayerId is { Length: > 0 }, "TradeId and OfferingPlayerId are required.");
            var (trade, refusal) = await call.Store.AcceptTrade(call.Player, request.TradeId!, request.OfferingPlayerId!, request.AcceptedInventoryInstanceIds ?? [], Call.Now);
            // The store answers with a trade or with the reason there is none. A null trade
            // without a reason would fail on refusal!.Value instead of giving the client a proper
            // refusal.
            return trade is null ? throw new Refusal(refusal!.Value, "The trade cannot be accepted by this player.") : new TradeResult { Trade = trade };
        });
        Operation<CancelTradeRequest, TradeResult>(app, "CancelTrade", true, async (call, request) =>
        {
            Require(request.TradeId is { Length: > 0 }, "TradeId is required.");
            var trade = await call.Store.CancelTrade(call.Player, request.TradeId!, Call.Now) ?? throw new Refusal(BackendErrorCode.TradeNotFound, "No open trade of this player by that id.");
            return new TradeResult { Trade = trade };
        });
    }

    /// <summary>
    /// Kind is the number the store is given for each sort of data. Payload uses 0 and 1 directly,
    /// so renumbering here would make it read another sort, and would part players from data
    /// written under the old number.
    /// </summary>
    private static (string Name, int Kind, bool Writable)[] DataKinds =>
        [("UserData", 0, true), ("UserReadOnlyData", 1, false), ("UserPublisherData", 2, true), ("UserPublisherReadOnlyData", 3, false)];

    /// <summary>
    /// Makes client text fit to quote in a message: the first 40 characters, less the control
    /// characters among them. 50 letters come back as 40, and 40 characters that include two line
    /// breaks come back as 38.
    /// </summary>
    private static string Clip(string? text) => new([.. (text ?? "").Take(40).Where(c => !char.IsControl(c))]);

    /// <summary>
    /// Ends the operation by throwing InvalidParams, so code after the call may rely on the
    /// condition. The compiler can't see that, which is why checked values are then used with an
    /// exclamation mark. An interpolated message is built even when the condition holds.
    /// </summary>
    private static void Require(bool condition, string message)
    {
        if (!condition)
        {
            throw new Refusal(BackendErrorCode.InvalidParams, message);
        }
    }

    /// <summary>Another player's id in a request about the signed-in one is refused, not quietly answered about somebody else.</summary>
    private static void Own(Call call, string? playerId)
    {
        // Null and empty pass, as they stand for the caller. Handlers therefore go on with
        // call.Player and not with the id in the request.
        if (!string.IsNullOrEmpty(playerId) && playerId != call.Player)
        {
            throw new Refusal(BackendErrorCode.NotAuthorized, "A player reads only their own data.", 403);
        }
    }

    private static async Task<LoginResult> LoginWithIdentity(Call call, LoginRequestBase request, LoginIdentityProvider provider, string? id)
    {
        Require(id is { Length: > 0 and <= 256 }, "The id must be 1 to 256 characters.");
        // The store gets the digest and not the id itself. Link and Unlink compute it in the same
        // way; changing one place alone would leave linked ids unable to log in. Unless the
        // request sets CreateAccount, an unknown id is refused rather than given a new account.
        var outcome = await call.Store.LoginWithIdentity(provider, IdentityDigest.Of(provider, id!), request.CreateAccount ?? false, Call.Now)
            ?? throw new Refusal(BackendErrorCode.AccountNotFound, "No account has that id.");
        return await SignIn(call, outcome, request.InfoRequestParameters);
    }

    private static async Task<LoginResult> LoginWithPassword(Call call, LoginWithPlayFabRequest request)
    {
        // Registration allows at most 20 characters, so a longer name can't belong to an account
        // and the store isn't asked.
        var found = request.Username is { Length: <= 20 } name ? await call.Store.FindPassword(name) : null;
        // An unknown name and a wrong password share one refusal, which doesn't tell which of the
        // two it was. A missing password is tried as an empty one.
        if (found is not { } account || !Passwords.Matches(request.Password ?? "", account.PasswordHash))
        {
            throw new Refusal(BackendErrorCode.InvalidUsernameOrPassword, "User name or password is wrong.");
        }

        // Arguments are evaluated first, so the login is noted before the session is made, and
        // only once the password has matched. What TouchLogin returns is sent to the client as
        // LastLoginTime.
        return await SignIn(call, new LoginOutcome(account.PlayerId, false, await call.Store.TouchLogin(account.PlayerId, Call.Now)), request.InfoRequestParameters);
    }

    private static async Task<RegisterPlayFabUserResult> Register(Call call, RegisterPlayFabUserRequest request)
    {
        CheckAccount(request.Username, request.Email, request.Password);
        // Too long a name is cut here, while UpdateUserTitleDisplayName refuses it: one of 30
        // characters after trimming keeps its first 25. A missing or empty name is passed on as
        // null.
        var displayName = request.DisplayName is { Length: > 0 } named ? named.Trim()[..Math.Min(25, named.Trim().Length)] : null;
        // The store reports a taken name or address by null from the same call that creates the
        // account. Asking first and writing afterwards would let two registrations race for one
        // name.
        var id = await call.Store.Register(request.Username!, request.Email!, Passwords.Hash(request.Password!), displayName, Call.Now)
            ?? throw new Refusal(BackendErrorCode.UsernameNotAvailable, "That user name or e-mail address is taken.");
        // A new account is signed in at once. No payload is asked for, and only the ticket is
        // taken from the login.
        var login = await SignIn(call, new LoginOutcome(id, true, null), null);
        return new RegisterPlayFabUserResult { PlayFabId = id, SessionTicket = login.SessionTicket, Username = request.Username };
    }

    private static async Task<EmptyResult> AddUsernamePassword(Call call, AddUsernamePasswordRequest request)
    {
        CheckAccount(request.Username, request.Email, request.Password);
        // False covers two cases that the store doesn't tell apart, a taken name or address and an
        // account that already has a password login, so the message has to name both.
        if (!await call.Store.AddUsernamePassword(call.Player, request.Username!, request.Email!, Passwords.Hash(request.Password!)))
        {
            throw new Refusal(BackendErrorCode.UsernameNotAvailable, "That user name or e-mail address is taken, or the account has one already.");
        }

        return new EmptyResult();
    }

    /// <summary>
    /// Register and AddUsernamePassword use all three values as non-null afterwards, so each check
    /// has to turn null away. The checks run in order, and the first to fail decides the message.
    /// </summary>
    private static void CheckAccount(string? username, string? email, string? password)
    {
        Require(username is not null && UsernameRule().IsMatch(username), "Username must be 3 to 20 letters and digits, beginning with a letter.");
        Require(email is { Length: <= 254 } && EmailRule().IsMatch(email), "Email is not a valid address.");
        Require(IsStrongPassword(password), "Password is not strong enough.");
    }

    /// <summary>
    /// Serves the Android and the iOS operation alike; a missing or empty token is refused before
    /// the store is touched.
    /// </summary>
    private static async Task<EmptyResult> RegisterPush(Call call, PushRegistrationRequest request)
    {
        Require(request.DeviceToken is { Length: > 0 and <= 4096 }, "DeviceToken is required.");
        await call.Store.SetContact(call.Player, null, request.DeviceToken);
        return new EmptyResult();
    }

    /// <summary>
    /// The common end of each login path. It checks nothing itself, so callers must already have
    /// established who the player is.
    /// </summary>
    private static async Task<LoginResult> SignIn(Call call, LoginOutcome outcome, GetPlayerCombinedInfoRequestParams? parameters)
    {
        // Only a digest is kept, so the ticket is good only in the hands it was given to.
        var ticket = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32));
        // The session is stored before the ticket is returned, or a client could hold a ticket the
        // service doesn't know. With SessionHours at 24, one made at noon UTC lasts until noon the
        // next day.
        await call.Store.AddSession(Digest(ticket), outcome.PlayerId, Call.Now.AddHours(call.Settings.SessionHours));
        // The call that came in doesn't name this player, and Payload reads from call.Player, so
        // it needs this copy.
        var signedIn = call with { Player = outcome.PlayerId };
        return new LoginResult
        {
            PlayFabId = outcome.PlayerId, SessionTicket = ticket, NewlyCreated = outcome.NewlyCreated, LastLoginTime = outcome.LastLogin,
            InfoResultPayload = parameters is null ? null : await Payload(signedIn, parameters),
        };
    }

    /// <summary>
    /// Fills only the parts asked for and leaves the others null. It answers for call.Player, so
    /// the caller must have signed that player in, as SignIn does, or refused foreign ids with Own.
    /// Null parameters mean the defaults of the parameter class.
    /// </summary>
    private static async Task<GetPlayerCombinedInfoResultPayload> Payload(Call call, GetPlayerCombinedInfoRequestParams? parameters)
    {
        parameters ??= new GetPlayerCombinedInfoRequestParams();
        var payload = new GetPlayerCombinedInfoResultPayload();
        if (parameters.GetUserAccountInfo)
        {
            payload.AccountInfo = await Account(call, call.Player, true);
        }

        if (parameters.GetPlayerProfile)
        {
            payload.PlayerProfile = await Profile(call, call.Player, parameters.ProfileConstraints);
        }

        // The 0 here and the 1 below are the kinds of UserData and UserReadOnlyData in DataKinds
        // and must stay in step with it. Only the writable data takes a list of keys from the
        // request.
        if (parameters.GetUserData)
        {
            (payload.UserData, payload.UserDataVersion) = await call.Store.ReadData(call.Player, 0, parameters.UserDataKeys);
        }

        if (parameters.GetUserReadOnlyData)
        {
            (payload.UserReadOnlyData, payload.UserReadOnlyDataVersion) = await call.Store.ReadData(call.Player, 1, null);
        }

        if (parameters.GetUserInventory)
        {
            payload.UserInventory = await call.Store.Inventory(call.Player);
        }

        // Recharge times are sent as an empty collection rather than null, as GetUserInventory
        // does.
        if (parameters.GetUserVirtualCurrency)
        {
            (payload.UserVirtualCurrency, payload.UserVirtualCurrencyRechargeTimes) = (await call.Store.Balances(call.Player), []);
        }

        if (parameters.GetPlayerStatistics)
        {
            payload.PlayerStatistics = await call.Store.Statistics(call.Player, null);
        }

        // Title data, characters and their inventories have no content here: a client that asks
        // gets an empty collection, one that doesn't gets null.
        if (parameters.GetTitleData)
        {
            payload.TitleData = [];
        }

        if (parameters.GetCharacterList)
        {
            payload.CharacterList = [];
        }

        if (parameters.GetCharacterInventories)
        {
            payload.CharacterInventories = [];
        }

        return payload;
    }

    /// <summary>
    /// An unknown player gives null, and the caller decides what that means: AccountInfo refuses,
    /// Payload passes it on. isOwn adds the user name and the creation time, so it may be true only
    /// for the caller's own id.
    /// </summary>
    private static async Task<UserAccountInfo?> Account(Call call, string playerId, bool isOwn)
    {
        var row = await call.Store.Player(playerId);
        return row is null ? null
            : isOwn ? new UserAccountInfo { PlayFabId = row.Id, Created = row.Created, Username = row.Username, DisplayName = row.DisplayName }
            : new UserAccountInfo { PlayFabId = row.Id, DisplayName = row.DisplayName };
    }

    /// <summary>Another player's profile shows their name only: their linked accounts and times are their own business.</summary>
    private static async Task<PlayerProfileModel> Profile(Call call, string playerId, PlayerProfileViewConstraints? constraints)
    {
        // Unlike Account, this throws for an unknown player, so callers needn't test the result.
        var row = await call.Store.Player(playerId) ?? throw new Refusal(BackendErrorCode.ProfileNotFound, "No such player.");
        constraints ??= new PlayerProfileViewConstraints();
        // Constraints can hide but not reveal: the times and linked accounts need both their flag
        // and the caller's own id. Linked accounts take a second query, which runs only when they
        // will be shown.
        var isOwn = playerId == call.Player;
        return new PlayerProfileModel
        {
            PlayerId = row.Id,
            DisplayName = constraints.ShowDisplayName ? row.DisplayName : null,
            Created = isOwn && constraints.ShowCreated ? row.Created : null,
            LastLogin = isOwn && constraints.ShowLastLogin ? row.LastLogin : null,
            LinkedAccounts = isOwn && constraints.ShowLinkedAccounts ? await call.Store.Identities(playerId) : null,
        };
    }

    private static async Task<GetAccountInfoResult> AccountInfo(Call call, GetAccountInfoRequest request)
    {
        // The && binds first: an e-mail address must come without an id or user name. Without an
        // address any mix passes, and the order of the cases below decides which field counts.
        Require(request.Email is null || request.PlayFabId is null && request.Username is null, "Name one player.");
        if (request.Email is { } email)
        {
            // Nobody finds out whose an address is by asking.
            var own = await call.Store.Player(call.Player);
            return own?.Email == email ? new GetAccountInfoResult { AccountInfo = await Account(call, call.Player, true) }
                : throw new Refusal(BackendErrorCode.AccountNotFound, "No such player.");
        }

        // A non-empty id comes first. If neither id, user name nor display name is given, the
        // caller is meant; otherwise the names are searched. A request with only TitleDisplayName
        // "Ada" thus becomes FindPlayer(null, null, "Ada").
        var id = request.PlayFabId is { Length: > 0 } named ? named
            : request.Username is null && request.TitleDisplayName is null ? call.Player
            : await call.Store.FindPlayer(request.Username, null, request.TitleDisplayName);
        // Callers who find themselves by name count as own and get the full view; all others get
        // id and display name.
        var info = id is null ? null : await Account(call, id, id == call.Player);
        return info is null ? throw new Refusal(BackendErrorCode.AccountNotFound, "No such player.") : new GetAccountInfoResult { AccountInfo = info };
    }

    private static async Task<EmptyResult> Link(Call call, LoginIdentityProvider provider, string? id, bool? force)
    {
        Require(id is { Length: > 0 and <= 256 }, "The id must be 1 to 256 characters.");
        // Force is off unless the request asks for it. The store is told of it because only the
        // store can see whether the id is already linked elsewhere.
        var outcome = await call.Store.Link(call.Player, provider, IdentityDigest.Of(provider, id!), force ?? false);
        // Whatever isn't one of the two named outcomes counts as success, so a new kind of failure
        // in LinkOutcome needs an arm of its own, or the client is told that the link was made.
        return outcome switch
        {
            LinkOutcome.ClaimedByAnother => throw new Refusal(BackendErrorCode.LinkedAccountAlreadyClaimed, "That id belongs to another account."),
            LinkOutcome.AlreadyLinkedHere => throw new Refusal(BackendErrorCode.AccountAlreadyLinked, "That id is linked to this account already."),
            _ => new EmptyResult(),
        };
    }

    private static async Task<EmptyResult> Unlink(Call call, LoginIdentityProvider provider, string? id)
    {
        Require(id is { Length: > 0 and <= 256 }, "The id must be 1 to 256 characters.");
        // False means there was nothing to remove, which is refused, so unlinking the same id a
        // second time doesn't succeed quietly.
        return await call.Store.Unlink(call.Player, provider, IdentityDigest.Of(provider, id!)) ? new EmptyResult()
            : throw new Refusal(BackendErrorCode.AccountNotLinked, "That id is not linked to this account.");
    }

    private static async Task<UpdateUserDataResult> UpdateData(Call call, int kind, UpdateUserDataRequest request)
    {
        var (data, remove) = (request.Data ?? [], request.KeysToRemove ?? []);
        // Written and removed keys share one limit: 3 values and 2 removals count as 5, and a key
        // in both lists counts twice. A request that changes nothing is refused.
        Require(data.Count + remove.Count is > 0 and <= MostKeysPerWrite, $"A write changes 1 to {MostKeysPerWrite} keys.");
        Require(data.Keys.Concat(remove).All(key => key is { Length: > 0 and <= LongestKey } && !key.Any(char.IsControl)), $"Keys are 1 to {LongestKey} printable characters.");
        // Null is no way to delete a value; a key is removed by naming it in KeysToRemove. An
        // empty string is an allowed value.
        Require(data.Values.All(value => value is not null && value.Length <= LongestValue), $"A value is at most {LongestValue} characters.");
        var version = await call.Store.WriteData(call.Player, kind, data, request.Permission ?? UserDataPermission.Private, remove, MostKeysPerPlayer, Call.Now);
        // Null from WriteData means the player would hold too many keys. That can't be checked up
        // here, since only the store knows which keys exist already and which ones this write
        // replaces.
        return version is { } written ? new UpdateUserDataResult { DataVersion = written } : throw new Refusal(BackendErrorCode.InvalidParams, $"A player keeps at most {MostKeysPerPlayer} keys.");
    }

    private static async Task<GetLeaderboardResult> Leaderboard(Call call, GetLeaderboardRequest request)
    {
        Require(request.StatisticName is { Length: > 0 and <= 64 }, "StatisticName is required.");
        // No count gives 10, 0 gives 1 and 500 gives 100.
        var count = Math.Clamp(request.MaxResultsCount ?? 10, 1, 100);
        // Null puts no limit on who is ranked. With FriendsOnly the caller is added to the list,
        // as Friends doesn't stand for the player too.
        List<string>? among = request.FriendsOnly ? [call.Player, .. await call.Store.Friends(call.Player)] : null;
        var start = Math.Max(0, request.StartPosition);
        if (request.Around)
        {
            var player = string.IsNullOrEmpty(request.PlayFabId) ? call.Player : request.PlayFabId;
            // Puts the player near the middle of the page: position 12 with a count of 10 starts
            // at 7, and position 3 would start at -2 and is raised to 0. A player without a
            // position gets the top of the board. StartPosition is ignored in this case.
            start = await call.Store.Position(request.StatisticName!, player, among) is { } position ? Math.Max(0, position - (count / 2)) : 0;
        }

        var entries = await call.Store.Leaderboard(request.StatisticName!, start, count, among);
        // The profile is built from what the entry already holds, which saves a player lookup for
        // each row and shows nothing beyond id and name.
        foreach (var entry in entries)
        {
            entry.Profile = new PlayerProfileModel { PlayerId = entry.PlayFabId, DisplayName = entry.DisplayName };
        }

        return new GetLeaderboardResult { Leaderboard = entries };
    }

    private static async Task<PurchaseItemResult> Purchase(Call call, PurchaseItemRequest request)
    {
        // The price is the catalogue's: a client that names another is refused, never charged what it chose.
        var item = call.Settings.Catalog.FirstOrDefault(entry => entry.ItemId == request.ItemId) ?? throw new Refusal(BackendErrorCode.ItemNotFound, "No such item in the catalogue.");
        if (request.VirtualCurrency is null || item.VirtualCurrencyPrices?.GetValueOrDefault(request.VirtualCurrency) is not { } price || price != request.Price)
        {
            throw new Refusal(BackendErrorCode.WrongPrice, "The item is not sold at that price in that currency.");
        }

        // The balance isn't read beforehand: the store charges and grants in one call, and answers
        // null when the funds fall short.
        var instance = await call.Store.Purchase(call.Player, item, request.VirtualCurrency, price, Call.Now)
            ?? throw new Refusal(BackendErrorCode.InsufficientFunds, "The balance is too low.");
        return new PurchaseItemResult { Items = [instance] };
    }
}

/// <summary>Salted and stretched, so a leaked table gives no password away.</summary>
public static class Passwords
{
    /// <summary>
    /// The count is written into each hash, so raising it affects new hashes only, and stored ones
    /// still verify with their own.
    /// </summary>
    private const int Iterations = 100_000;

    /// <summary>
    /// Gives four fields divided by $: the scheme, the iteration count, the salt and the hash.
    /// Base64 never contains a $, so Matches can split them again. The fresh salt makes two hashes
    /// of one password differ.
    /// </summary>
    public static string Hash(string password)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        var hash = Rfc2898DeriveBytes.Pbkdf2(password, salt, Iterations, HashAlgorithmName.SHA256, 32);
        return $"pbkdf2-sha256${Iterations}${Convert.ToBase64String(salt)}${Convert.ToBase64String(hash)}";
    }

    /// <summary>
    /// Repeats the derivation with the stored salt and iteration count and compares the results.
    /// SHA-256 and the 32 bytes are fixed here as in Hash, so the two methods must change together.
    /// </summary>
    public static bool Matches(string password, string stored)
    {
        var parts = stored.Split('$');
        // Text without exactly four fields, or with a count that isn't an integer, matches no
        // password.
        if (parts.Length != 4 || !int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var iterations))
        {
            return false;
        }

        var hash = Rfc2898DeriveBytes.Pbkdf2(password, Convert.FromBase64String(parts[2]), iterations, HashAlgorithmName.SHA256, 32);
        // The comparison takes the same time wherever the bytes differ, whereas an ordinary one
        // stops at the first difference and so shows how much was right.
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromBase64String(parts[3]));
    }
}
