/*
 * Sends the player's trades, shop actions, profile and friend changes, statistics and leaderboard
 * queries to the PlayFab client API, and keeps selected answers in a shared PlayFabDataCache. The
 * services derive from CacheService, and their usual path is to collect issue lines, pass them to
 * Refuses, send the request and finish in a callback. Where a callback updates the cache, it does
 * so before it calls the caller's delegate. A true result means that the request was sent, not
 * that it succeeded. Leaderboard queries take their options and delegates from a request object
 * and meet in one private method, Board.
 */
using kvLanternway;
using Platform.Online;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Quen.Modules.PlayFabFramework;

/// <summary>
/// Options common to the four leaderboard queries. The delegates are read from this object when the
/// reply comes in, so don't reuse or change an instance while its query is still running.
/// </summary>
public abstract class LeaderboardBaseRequest
{
    /// <summary>
    /// Must be set by the caller: Board refuses an empty name.
    /// </summary>
    public string statisticName = "";
    /// <summary>
    /// Unsigned, so a negative count can't be expressed; Board caps it at int.MaxValue before the
    /// cast to the API's int.
    /// </summary>
    public uint maxResult = 10;
    /// <summary>
    /// Null is passed on as it is and names no particular version.
    /// </summary>
    public int? leaderboardVersion;
    public RetrieveLeaderboardSuccessfulDelegate? successCallback;
    public RetrieveGenericTypeOrDataFailedDelegate<PlayerLeaderboardTypes>? failureCallback;
}

public sealed class LeaderboardRequest : LeaderboardBaseRequest
{
    /// <summary>
    /// Capped at int.MaxValue when the request is built, so 3000000000 is sent as 2147483647 and
    /// does not wrap to a negative position.
    /// </summary>
    public ulong startPoint;
}

public sealed class LeaderboardAroundPlayerRequest : LeaderboardBaseRequest
{
    public string playerPlayFabId = "";
}

/// <summary>
/// Adds the friend sources to the common options. The Friends method copies them into the API
/// request, so a new option here has no effect until it is copied there as well.
/// </summary>
public abstract class FriendLeaderboardBaseRequest : LeaderboardBaseRequest
{
    public bool includeFacebookFriends = true;
    public bool includeSteamFriends = true;
    public string xboxToken = "";
}

public sealed class FriendLeaderboardRequest : FriendLeaderboardBaseRequest
{
    public ulong startPoint;
}

public sealed class FriendLeaderboardAroundPlayerRequest : FriendLeaderboardBaseRequest
{
    public string playerPlayFabId = "";
}

/// <summary>
/// One inventory reply in a single object. RetrievePlayerInventories replaces missing collections
/// with empty ones, so its receivers can loop over them without null checks.
/// </summary>
public sealed class UserInventoryData
{
    public List<ItemInstance> userInventories = [];
    public Dictionary<string, int> virtualCurrencies = [];
    public Dictionary<string, VirtualCurrencyRechargeTime> virtualCurrencyRechargeTimes = [];
}

/// <summary>Shared by the services below: the guard, the report and the failure hand-over.</summary>
public abstract class CacheService(PlayFabDataCache? dataCache)
{
    /// <summary>
    /// Null when the service was made with its parameterless constructor. Refuses returns true in
    /// that case, which is why code that runs after a passed guard may use the null-forgiving
    /// operator on it.
    /// </summary>
    private protected PlayFabDataCache? _dataCache = dataCache;

    /// <summary>A service made without a cache can run nothing.</summary>
    private protected bool Refuses(string report = "", string warning = PlayFabDataCache.IssuesWarning) =>
        _dataCache is null || _dataCache.RefusesSignedOut() || PlayFabDataCache.Refuses(report, warning);

    /// <summary>
    /// Adapts the caller's optional delegate to the error callback the API expects, so that
    /// failures go through the same hand-over in PlayFabDataCache.
    /// </summary>
    private protected static Action<PlayFabError> Failed(APIExecutionFailedDelegate? failureCallback) => error => PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error);

    /// <summary>
    /// Yields the issue text when a check fails and an empty string otherwise. Results can thus be
    /// joined with +, and one refusal reports every failed check; an empty total means that no
    /// check failed.
    /// </summary>
    private protected static string Line(bool fails, string line) => fails ? line : "";

    private protected static List<string> Cleaned(List<string>? list)
    {
        // Removes blank entries from the caller's own list, not from a copy, so the caller sees
        // the shorter list afterwards. The list must therefore be resizable and must not be in the
        // middle of an enumeration.
        list?.RemoveAll(entry => entry.IsNullOrEmpty());
        return list ?? [];
    }
}

/// <summary>Gifts and trades of items between players. A gift is a trade that asks nothing back.</summary>
public sealed class Gifting(PlayFabDataCache? dataCache) : CacheService(dataCache)
{
    /// <summary>
    /// Leaves the cache null, so each method of this class refuses before it sends anything.
    /// </summary>
    public Gifting()
        : this(null)
    {
    }

    public bool SendGift(List<string>? playerPlayFabIDs, List<string>? offeredItems, RetrieveGenericDataOrTypeSuccessfulDelegate<TradeInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        // Cleaning comes before the counts are checked, so a null list or one holding only blank
        // IDs counts as empty and is refused.
        var (players, items) = (Cleaned(playerPlayFabIDs), Cleaned(offeredItems));
        if (Refuses(Line(players.Count == 0, "- You need to select at-least on friend to send Gift.\n") + Line(items.Count == 0, "- You must sent at-lease one item gift.\n")))
        {
            return false;
        }

        PlayFabClientAPI.OpenTrade(new OpenTradeRequest { AllowedPlayerIds = players, OfferedInventoryInstanceIds = items },
            result => PlayFabDataCache.PassRetrieveGenericDataOrType(successCallback, result.Trade!), Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Offered and requested items must both be non-empty after cleaning. An empty player list is
    /// no obstacle here and is sent on as it is, whereas SendGift refuses it.
    /// </summary>
    public bool OpenTrade(List<string>? playFabIDs, List<string>? offeredItems, List<string>? requestedItem, RetrieveGenericDataOrTypeSuccessfulDelegate<TradeInfo>? successCallback,
        APIExecutionFailedDelegate? failureCallback)
    {
        var (players, offered, requested) = (Cleaned(playFabIDs), Cleaned(offeredItems), Cleaned(requestedItem));
        if (Refuses(Line(offered.Count == 0, "- You must offer at-lease one item to sent in-lieu of item(s) you are requesting.\n")
            + Line(requested.Count == 0, "- You must request at-least on item back in-lieu of item(s) you are offering.\n")))
        {
            return false;
        }

        PlayFabClientAPI.OpenTrade(new OpenTradeRequest { AllowedPlayerIds = players, OfferedInventoryInstanceIds = offered, RequestedCatalogItemIds = requested },
            result => PlayFabDataCache.PassRetrieveGenericDataOrType(successCallback, result.Trade!), Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Returns nothing, and on a refusal it calls neither delegate, so a caller must not wait for
    /// an answer in that case. Missing trade lists in the reply are handed over as empty ones.
    /// </summary>
    public void RetriveGiftOrTradeList(TradeListDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (!Refuses())
        {
            PlayFabClientAPI.GetPlayerTrades(new GetPlayerTradesRequest(), result => successCallback?.Invoke(result.OpenedTrades ?? [], result.AcceptedTrades ?? []), Failed(failureCallback));
        }
    }

    /// <summary>
    /// Needs both the trade's ID and the ID of the player who opened it, since the request carries
    /// the two together.
    /// </summary>
    public bool AcceptGiftOrTrade(string? giftTradeID, string? offeringPlayerID, RetrieveGenericDataOrTypeSuccessfulDelegate<TradeInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses(Line(giftTradeID.IsNullOrEmpty(), "- Please provide trade ID to accept Gift or Trade.\n")
            + Line(offeringPlayerID.IsNullOrEmpty(), "- Please provide Player's PlayFab ID who has created trade or gift.\n")))
        {
            return false;
        }

        PlayFabClientAPI.AcceptTrade(new AcceptTradeRequest { TradeId = giftTradeID, OfferingPlayerId = offeringPlayerID },
            result => PlayFabDataCache.PassRetrieveGenericDataOrType(successCallback, result.Trade!), Failed(failureCallback));
        return true;
    }

    public bool CancelGiftOrTrade(string? giftTradeID, RetrieveGenericDataOrTypeSuccessfulDelegate<TradeInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses(Line(giftTradeID.IsNullOrEmpty(), "- Please provide trade ID to accept Gift or Trade.\n")))
        {
            return false;
        }

        PlayFabClientAPI.CancelTrade(new CancelTradeRequest { TradeId = giftTradeID },
            result => PlayFabDataCache.PassRetrieveGenericDataOrType(successCallback, result.Trade!), Failed(failureCallback));
        return true;
    }
}

/// <summary>The catalogue, the player's items and currencies, purchases and coupons. The service sets the prices and credits; this only asks.</summary>
public sealed class ShopSystem(PlayFabDataCache? dataCache) : CacheService(dataCache)
{
    public ShopSystem()
        : this(null)
    {
    }

    public bool RetrieveInventoriesFromCatalog(string? catalogVersion, RetrieveGenericListOfDataSuccessfulDelegate<CatalogItem>? successfulCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses())
        {
            return false;
        }

        PlayFabClientAPI.GetCatalogItems(new GetCatalogItemsRequest { CatalogVersion = catalogVersion }, result =>
        {
            // The cache takes in the new catalogue before the delegate runs. The delegate gets the
            // reply's own list, or an empty one when the reply has none.
            _dataCache!.productList = ListArrayExtensions.Copy(_dataCache.productList, result.Catalog)!;
            PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successfulCallback, result.Catalog ?? []);
        }, Failed(failureCallback));
        return true;
    }

    public bool RetrievePlayerInventories(RetrieveGenericDataOrTypeSuccessfulDelegate<UserInventoryData>? successfulCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses())
        {
            return false;
        }

        PlayFabClientAPI.GetUserInventory(new GetUserInventoryRequest(), result =>
        {
            // Items and balances are both brought up to date from the same reply, which also
            // replaces any balance estimated by a purchase or a currency change. Recharge times
            // are not cached and reach only the delegate.
            _dataCache!.playerInventories = ListArrayExtensions.Copy(_dataCache.playerInventories, result.Inventory)!;
            _dataCache.playerCurrencyBalance = KeyValuePairExtensions.Copy(_dataCache.playerCurrencyBalance, result.VirtualCurrency);
            PlayFabDataCache.PassRetrieveGenericDataOrType(successfulCallback, new UserInventoryData
            {
                userInventories = result.Inventory ?? [], virtualCurrencies = result.VirtualCurrency ?? [], virtualCurrencyRechargeTimes = result.VirtualCurrencyRechargeTimes ?? [],
            });
        }, Failed(failureCallback));
        return true;
    }

    /// <summary>The service turns this down: no client may grant items, to itself or to anybody else.</summary>
    public bool GarantInventoryItemToPlayer(string? playerPlayFabID, List<string>? itemCatalogIDs, string? annotation, int? cloudScriptRevision, bool genratePlayStreamEvent,
        RetrieveGenericDataOrTypeSuccessfulDelegate<ExecuteCloudScriptResult>? successfulCallback, APIExecutionFailedDelegate? failureCallback)
    {
        var report = Line(playerPlayFabID.IsNullOrEmpty(), "- Please enter valid Player's unique PlayFab ID.\n");
        // Null is tested apart from empty because Cleaned turns null into an empty list, which
        // would hide the difference between the two messages.
        if (itemCatalogIDs is null)
        {
            report += "- Item's catalog ID is not allowed null value..\n";
        }
        else if (Cleaned(itemCatalogIDs).Count == 0)
        {
            report += "- Please enter at-least on Item's catalog ID to grant user.\n";
        }

        if (Refuses(report))
        {
            return false;
        }

        // The Cleaned call above has already taken blank IDs out of this same list, so none are
        // written here. Serializing now takes a snapshot that later changes to the caller's list
        // can't alter. The dictionary keys are the argument names the cloud script receives, so
        // they have to stay in step with it.
        var parameter = JsonSerializer.SerializeToElement(new Dictionary<string, object?> { ["playerPlayFabId"] = playerPlayFabID, ["itemsCatalogIDs"] = itemCatalogIDs, ["annotation"] = annotation });
        // Without a revision the request selects "Live" and fills SpecificRevision with 1; with
        // revision 7 it selects "Specific" and sends 7.
        PlayFabClientAPI.ExecuteCloudScript(
            new ExecuteCloudScriptRequest
            {
                FunctionName = "grantItemsToUser", FunctionParameter = parameter, RevisionSelection = cloudScriptRevision is null ? "Live" : "Specific",
                SpecificRevision = cloudScriptRevision ?? 1, GeneratePlayStreamEvent = genratePlayStreamEvent,
            },
            result =>
            {
                Log.Info(JsonSerializer.Serialize(result));
                PlayFabDataCache.PassRetrieveGenericDataOrType(successfulCallback, result);
            },
            error =>
            {
                Log.Warning($"Cloud Script Execution Failed: {error.GenerateErrorReport()}");
                PlayFabDataCache.PassAPIExecutionFailedCallback(failureCallback, error);
            });
        return true;
    }

    public bool PurchaseInventoryItem(string? itemCatalogID, string? virtualCurrenciesCode, int priceGoingToPay, string? catalogVersion, string? characterID, string? storeID,
        RetrieveGenericListOfDataSuccessfulDelegate<ItemInstance>? successfulCallback, APIExecutionFailedDelegate? failureCallback)
    {
        // A price of 0 passes and only negative ones are refused. The joined lines let one refusal
        // name every missing argument.
        if (Refuses(Line(itemCatalogID.IsNullOrEmpty(), "- Please provide proper Item's catalog ID to proceed with purchase.\n")
            + Line(virtualCurrenciesCode.IsNullOrEmpty(), "- Please provide proper valid virtual currency code to pay for the purchase.\n")
            + Line(priceGoingToPay < 0, "- Payment must be in a postivate value.\n")))
        {
            return false;
        }

        PlayFabClientAPI.PurchaseItem(
            new PurchaseItemRequest { CharacterId = characterID, ItemId = itemCatalogID, Price = priceGoingToPay, VirtualCurrency = virtualCurrenciesCode, CatalogVersion = catalogVersion, StoreId = storeID },
            result =>
            {
                var items = result.Items ?? [];
                // Adds the bought items to the cached inventory at once, so it is current without
                // another inventory read.
                _dataCache!.playerInventories = ListArrayExtensions.Merge(_dataCache.playerInventories, items);

                // A currency the cache has not seen counts from 0 until the next inventory read brings the service's balance.
                foreach (var item in items.Where(item => item.UnitCurrency.HasValue()))
                {
                    // Charges each returned item at its own unit price: with a balance of 100 and
                    // two items at 40, the cache goes to 60 and then 20. Items without a currency
                    // code are filtered out above, as there is no balance to charge.
                    _dataCache.playerCurrencyBalance[item.UnitCurrency!] = _dataCache.playerCurrencyBalance.GetValueOrDefault(item.UnitCurrency!) - (int)item.UnitPrice;
                }

                PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successfulCallback, items);
            }, Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Takes the ID of an owned item instance, not a catalogue ID. The uses that remain go to the
    /// delegate only; the cached inventory is not touched here.
    /// </summary>
    public bool ConsumeItemFromCurrentPlayer(string? itemInstanceID, int consumeCount, string? characterID, RetrieveGenericDataOrTypeSuccessfulDelegate<AddOrConsumeItemOrCurrency>? successfulCallback,
        APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses(Line(itemInstanceID.IsNullOrEmpty(), "- Please provide proper Item's catalog ID to proceed with purchase.\n") + Line(consumeCount < 0, "- Consumption must be in positive value.\n")))
        {
            return false;
        }

        PlayFabClientAPI.ConsumeItem(new ConsumeItemRequest { ItemInstanceId = itemInstanceID, ConsumeCount = consumeCount, CharacterId = characterID },
            result => PlayFabDataCache.PassRetrieveGenericDataOrType(successfulCallback, new AddOrConsumeItemOrCurrency { itemOrCurrencyCode = result.ItemInstanceId ?? "", remainBalanceOrUses = result.RemainingUses }),
            Failed(failureCallback));
        return true;
    }

    /// <summary>The service refuses it, as a client never credits itself; the expected balance stays until the next inventory read.</summary>
    public bool AddVirtualCurrencyForPlayer(string? virtualCurrencyCode, int amountToAdd, RetrieveGenericDataOrTypeSuccessfulDelegate<AddOrConsumeItemOrCurrency>? successfulCallback,
        APIExecutionFailedDelegate? failureCallback) =>
        ChangeCurrency(virtualCurrencyCode, amountToAdd, "- Currency addition must be in positive value.\n",
            "There are few issue with provided data. Please check below given list of issues.\n{0}", PlayFabClientAPI.AddUserVirtualCurrency, successfulCallback, failureCallback);

    /// <summary>
    /// Passes the count twice: negated as the change to the cached balance, and as it is for the
    /// amount to send. Consuming 30 gives a change of -30 and a sent amount of 30.
    /// </summary>
    public bool ConsumeVirtualCurrencyFromPlayer(string? virtualCurrencyCode, int consumeCount, RetrieveGenericDataOrTypeSuccessfulDelegate<AddOrConsumeItemOrCurrency>? successfulCallback,
        APIExecutionFailedDelegate? failureCallback) =>
        ChangeCurrency(virtualCurrencyCode, -consumeCount, "- Consumption must be in positive value.\n", PlayFabDataCache.IssuesWarning, PlayFabClientAPI.SubtractUserVirtualCurrency,
            successfulCallback, failureCallback, consumeCount);

    public bool RedeemCoupon(string? couponCode, string? characterID, string? catalogVersion, RetrieveGenericListOfDataSuccessfulDelegate<ItemInstance>? successfulCallback,
        APIExecutionFailedDelegate? failureCallback)
    {
        PlayFabClientAPI.RedeemCoupon(new RedeemCouponRequest { CharacterId = characterID, CouponCode = couponCode, CatalogVersion = catalogVersion }, result =>
        {
            // The cache can be null here because nothing earlier in this method rules it out. The
            // granted items then go to the delegate only.
            if (_dataCache is not null)
            {
                _dataCache.playerInventories = ListArrayExtensions.Merge(_dataCache.playerInventories, result.GrantedItems);
            }

            PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successfulCallback, result.GrantedItems ?? []);
        }, Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Shared by adding and consuming currency. The signed change adjusts the cached balance, while
    /// the amount, which defaults to the change, is what the service receives. With 100 cached,
    /// consuming 30 merges 70 into the cache before the request is sent; the reply's balance is
    /// merged later.
    /// </summary>
    private bool ChangeCurrency(string? code, int change, string negativeLine, string warning,
        Action<ModifyUserVirtualCurrencyRequest, Action<ModifyUserVirtualCurrencyResult>, Action<PlayFabError>> send,
        RetrieveGenericDataOrTypeSuccessfulDelegate<AddOrConsumeItemOrCurrency>? successfulCallback, APIExecutionFailedDelegate? failureCallback, int? amount = null)
    {
        // The sign check has to use this value and not the change, which is negative for every
        // ordinary consumption. A consumption of -5 is refused, while 0 passes.
        var sent = amount ?? change;
        if (Refuses(Line(code.IsNullOrEmpty(), "- Please provide valid virtual currency code to consume.\n") + Line(sent < 0, negativeLine), warning))
        {
            return false;
        }

        // A code not yet cached counts from 0.
        KeyValuePairExtensions.Merge(_dataCache!.playerCurrencyBalance, new Dictionary<string, int> { [code!] = _dataCache.playerCurrencyBalance.GetValueOrDefault(code!) + change });
        send(new ModifyUserVirtualCurrencyRequest { VirtualCurrency = code, Amount = sent }, result =>
        {
            // The service's balance takes the place of the estimate made before sending. If the
            // reply names no currency, the requested code is used, so the balance still lands
            // under the right key.
            KeyValuePairExtensions.Merge(_dataCache.playerCurrencyBalance, new Dictionary<string, int> { [result.VirtualCurrency ?? code!] = result.Balance });
            PlayFabDataCache.PassRetrieveGenericDataOrType(successfulCallback, new AddOrConsumeItemOrCurrency { itemOrCurrencyCode = result.VirtualCurrency ?? "", remainBalanceOrUses = result.Balance });
        }, Failed(failureCallback));
        return true;
    }
}

/// <summary>The player's profile and display name, and their friends.</summary>
public sealed class PlayerProfile(PlayFabDataCache? dataCache) : CacheService(dataCache)
{
    public PlayerProfile()
        : this(null)
    {
    }

    /// <summary>
    /// The empty ID makes the longer overload use the signed-in player's ID.
    /// </summary>
    public void RetrievePlayerProfile(RetrieveGenericDataOrTypeSuccessfulDelegate<PlayerProfileModel>? successCallback, APIExecutionFailedDelegate? failureCallback) =>
        RetrievePlayerProfile("", successCallback, failureCallback);

    /// <summary>
    /// Gives no return value and calls neither delegate when it refuses, so callers can't rely on
    /// an answer.
    /// </summary>
    public void RetrievePlayerProfile(string? playerPlayFabID, RetrieveGenericDataOrTypeSuccessfulDelegate<PlayerProfileModel>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses())
        {
            return;
        }

        // Fills in the signed-in player's ID, so the request names a player even when the caller
        // gave none.
        var id = playerPlayFabID.IsNullOrEmpty() ? _dataCache!.currentPlayersPlayFabID : playerPlayFabID;
        // The constraints come from requestParameters, which may be null, while friend lists and
        // leaderboards use playerProfileConstraints. A change to one setting doesn't affect the
        // other.
        PlayFabClientAPI.GetPlayerProfile(new GetPlayerProfileRequest { PlayFabId = id, ProfileConstraints = _dataCache!.requestParameters?.ProfileConstraints }, result =>
        {
            // Compares the ID in the reply, not the requested one, so looking up another player
            // never overwrites the signed-in player's cached profile.
            if (result.PlayerProfile?.PlayerId == _dataCache.currentPlayersPlayFabID)
            {
                _dataCache.playerProfileInfo = result.PlayerProfile;
            }

            PlayFabDataCache.PassRetrieveGenericDataOrType(successCallback, result.PlayerProfile!);
        }, Failed(failureCallback));
    }

    public bool UpdatePlayersTitleDisplayName(string? displayName, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses(Line(displayName.IsNullOrEmpty(), "- Empty display name is not allowed.\n")))
        {
            return false;
        }

        PlayFabClientAPI.UpdateUserTitleDisplayName(new UpdateUserTitleDisplayNameRequest { DisplayName = displayName }, result =>
        {
            // Prefers the name the service returned, and uses the requested one only if the reply
            // has none. Only the name changes in the cached profile; its other fields stay.
            _dataCache!.playerProfileInfo.DisplayName = result.DisplayName ?? displayName;
            Log.Info($"{_dataCache.playerProfileInfo.DisplayName} == {displayName}");
            PlayFabDataCache.PassAPIExecutionSuccessfulCallback(successCallback);
        }, Failed(failureCallback));
        return true;
    }

    public bool AddFriend(string? friendID, PlayerIDTypes idType, RetrieveGenericDataOrTypeSuccessfulDelegate<bool>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        // The enum check is needed because the last case of the switch below catches everything
        // else: without it, an undefined value would be sent as a title display name.
        if (Refuses(Line(friendID.IsNullOrEmpty(), "- Empty Friend ID is not allowed.\n")) || !Enum.IsDefined(idType))
        {
            return false;
        }

        // Sets just one of the four identifying fields, so the service knows which kind of ID it
        // was given.
        var request = idType switch
        {
            PlayerIDTypes.PlayFabID => new AddFriendRequest { FriendPlayFabId = friendID },
            PlayerIDTypes.Username => new AddFriendRequest { FriendUsername = friendID },
            PlayerIDTypes.Email => new AddFriendRequest { FriendEmail = friendID },
            _ => new AddFriendRequest { FriendTitleDisplayName = friendID },
        };
        // A successful call can still hand over false, since the delegate receives the service's
        // Created flag and not merely the fact that the call went through.
        PlayFabClientAPI.AddFriend(request, result => successCallback?.Invoke(result.Created), Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Accepts only a PlayFab ID, unlike AddFriend, so a caller holding a username or email must
    /// look up the ID first.
    /// </summary>
    public bool RemoveFriend(string? friendPlayFabID, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses(Line(friendPlayFabID.IsNullOrEmpty(), "- Empty Friend ID is not allowed.\n")))
        {
            return false;
        }

        PlayFabClientAPI.RemoveFriend(new RemoveFriendRequest { FriendPlayFabId = friendPlayFabID }, _ => PlayFabDataCache.PassAPIExecutionSuccessfulCallback(successCallback), Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// The flag governs Facebook friends only; Steam friends are always left out of this request.
    /// On a refusal neither delegate is called.
    /// </summary>
    public void RetrieveFriendList(bool includeFacebookFriends, RetrieveGenericListOfDataSuccessfulDelegate<FriendInfo>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (!Refuses())
        {
            PlayFabClientAPI.GetFriendsList(
                new GetFriendsListRequest { IncludeFacebookFriends = includeFacebookFriends, IncludeSteamFriends = false, ProfileConstraints = _dataCache!.playerProfileConstraints },
                result => PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successCallback, result.Friends ?? []), Failed(failureCallback));
        }
    }
}

/// <summary>The player's statistics and the four kinds of leaderboard.</summary>
public sealed class StatisticLeaderboard(PlayFabDataCache? manager) : CacheService(manager)
{
    public StatisticLeaderboard()
        : this(null)
    {
    }

    /// <summary>
    /// Wraps the single value in a list for the overload below, which does the sending for all
    /// three forms.
    /// </summary>
    public bool UpdateStatistics(string statisticID, int value, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback) =>
        !Refuses() && UpdateStatistics([new StatisticUpdate { StatisticName = statisticID, Value = value }], successCallback, failureCallback);

    public bool UpdateStatistics(List<StatisticUpdate>? statsToUpdate, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses())
        {
            return false;
        }

        // Null and empty lists are both refused, each with its own warning, so no request goes out
        // without statistics.
        if (statsToUpdate is null || statsToUpdate.Count == 0)
        {
            Log.Warning(statsToUpdate is null ? "Statistics data is not allowed to null" : "Empty statistics data is now allowed to update.");
            return false;
        }

        PlayFabClientAPI.UpdatePlayerStatistics(new UpdatePlayerStatisticsRequest { Statistics = statsToUpdate }, _ => PlayFabDataCache.PassAPIExecutionSuccessfulCallback(successCallback),
            Failed(failureCallback));
        return true;
    }

    public bool UpdateStatistics(Dictionary<string, int>? statisticsDataToUpdate, APIExecutionSuccessfulDelegate? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (Refuses())
        {
            return false;
        }

        if (statisticsDataToUpdate is null)
        {
            Log.Warning("Statistics data is not allowed to null");
            return false;
        }

        // Drops entries with a blank name and hands the rest to the list overload. From a blank
        // name with 5 and "wins" with 3, only "wins" is sent; if nothing is left, that overload
        // warns and returns false.
        return UpdateStatistics([.. statisticsDataToUpdate.Where(entry => entry.Key.HasValue()).Select(entry => new StatisticUpdate { StatisticName = entry.Key, Value = entry.Value })],
            successCallback, failureCallback);
    }

    public bool RetrievePlayersStatistics(List<string>? statsList, RetrieveGenericListOfDataSuccessfulDelegate<StatisticValue>? successCallback, APIExecutionFailedDelegate? failureCallback)
    {
        if (statsList is null || statsList.Count == 0)
        {
            Log.Warning(statsList is null ? "Statistics list is not allowed to null while retrive operation" : "Empty statistics list now allowed while retrive operation.");
            return false;
        }

        PlayFabClientAPI.GetPlayerStatistics(new GetPlayerStatisticsRequest { StatisticNames = statsList }, result =>
        {
            // Caching comes first, so the delegate already finds the versions in the cache.
            // Without a cache this step does nothing and the delegate still gets the values.
            CacheStatisticAndVersionInfo(result.Statistics ?? []);
            PlayFabDataCache.PassRetrieveGenericListOfDataDelegate(successCallback, result.Statistics ?? []);
        }, Failed(failureCallback));
        return true;
    }

    /// <summary>
    /// Records the version and entry of each statistic by name. It is public and checks for a null
    /// cache itself, so it can be called without going through a guard.
    /// </summary>
    public void CacheStatisticAndVersionInfo(List<StatisticValue> statistics)
    {
        if (_dataCache is null)
        {
            return;
        }

        foreach (var statistic in statistics)
        {
            // The stored version only moves up: with 3 held, an incoming 2 is ignored and a 4
            // replaces it. A name not seen before is stored with whatever version it brings.
            if (!_dataCache.statsNVersion.TryGetValue(statistic.StatisticName, out var held) || held < statistic.Version)
            {
                _dataCache.statsNVersion[statistic.StatisticName] = statistic.Version;
            }

            // Keeps the list to one entry per name, however often the same statistic is retrieved.
            if (!_dataCache.playerStatistics.Exists(value => value.StatisticName == statistic.StatisticName))
            {
                _dataCache.playerStatistics.Add(statistic);
            }
        }
    }

    /// <summary>
    /// Like the three methods below, fills in only what is special to its kind of board and leaves
    /// the checks, the common fields and the sending to Board.
    /// </summary>
    public bool RetriveLeaderboard(LeaderboardRequest requestOptions) =>
        Board(requestOptions, PlayerLeaderboardTypes.Regular, new GetLeaderboardRequest { StartPosition = (int)Math.Min(requestOptions.startPoint, int.MaxValue) });

    /// <summary>
    /// Centres the board on a player through the Around flag, so there is no start position to set.
    /// </summary>
    public bool RetrieveLeaderboardAroundPlayer(LeaderboardAroundPlayerRequest requestOptions) =>
        Board(requestOptions, PlayerLeaderboardTypes.RegularAroundPlayer, new GetLeaderboardRequest { PlayFabId = requestOptions.playerPlayFabId, Around = true });

    public bool RetrieveFriendsLeaderboard(FriendLeaderboardRequest requestOptions) =>
        Board(requestOptions, PlayerLeaderboardTypes.Friend, Friends(requestOptions, new GetLeaderboardRequest { StartPosition = (int)Math.Min(requestOptions.startPoint, int.MaxValue) }));

    public bool RetrieveFriendLeaderboardAroundPlayer(FriendLeaderboardAroundPlayerRequest requestOptions) =>
        Board(requestOptions, PlayerLeaderboardTypes.FriendAroundPlayer, Friends(requestOptions, new GetLeaderboardRequest { PlayFabId = requestOptions.playerPlayFabId, Around = true }));

    /// <summary>
    /// Lets Board report success without testing for a missing delegate.
    /// </summary>
    public static void OnRetriveLeaderboardSuccessfulEventHelper(RetrieveLeaderboardSuccessfulDelegate? successCallback, PlayerLeaderboardTypes type, DateTime? nextReset, List<PlayerLeaderboardEntry> data) =>
        successCallback?.Invoke(type, nextReset, data);

    /// <summary>
    /// Marks the request as friends-only and copies the friend sources into it. It changes and
    /// returns the same object, which lets the callers nest it inside their call to Board.
    /// </summary>
    private static GetLeaderboardRequest Friends(FriendLeaderboardBaseRequest options, GetLeaderboardRequest request)
    {
        (request.FriendsOnly, request.IncludeFacebookFriends, request.IncludeSteamFriends, request.XboxToken) = (true, options.includeFacebookFriends, options.includeSteamFriends, options.xboxToken);
        return request;
    }

    /// <summary>
    /// Common end of the four queries. The request arrives with the fields of its kind already set,
    /// and this adds the name, size, version and constraints. The type is not sent: it only labels
    /// the log lines and tells the delegates which board they are getting, so it must match the
    /// request.
    /// </summary>
    private bool Board(LeaderboardBaseRequest options, PlayerLeaderboardTypes type, GetLeaderboardRequest request)
    {
        if (Refuses())
        {
            return false;
        }

        if (options.statisticName.IsNullOrEmpty())
        {
            Log.Info("Empty leaderboard is not allowed.");
            return false;
        }

        (request.StatisticName, request.MaxResultsCount, request.Version, request.ProfileConstraints) =
            (options.statisticName, (int)Math.Min(options.maxResult, int.MaxValue), options.leaderboardVersion, _dataCache!.playerProfileConstraints);
        PlayFabClientAPI.GetLeaderboard(request, result =>
        {
            Log.Info(type is PlayerLeaderboardTypes.Regular or PlayerLeaderboardTypes.FriendAroundPlayer ? $"Get Leaderboard is successful for {type}" : $"Get Leaderboard is Successful for {type}");
            // A missing leaderboard is handed over as an empty list, so the delegate can loop over
            // it directly.
            OnRetriveLeaderboardSuccessfulEventHelper(options.successCallback, type, result.NextReset, result.Leaderboard ?? []);
        }, error =>
        {
            // The full error report is logged before the hand-over, so a failure leaves a trace
            // even when the caller gave no failure delegate.
            Log.Info($"Get Leaderboard is failed for {type}\n{error.GenerateErrorReport()}");
            PlayFabDataCache.PassDataOperationFiledCallback(options.failureCallback, type, error);
        });
        return true;
    }
}
