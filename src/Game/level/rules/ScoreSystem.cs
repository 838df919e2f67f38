namespace Game;

/// <summary>
/// The coins of a won level: the table's base, the moves left and a little luck at the win, then a few for each
/// special the bonus round sets off, each sent flying to the counter. They are paid in one credit when the round ends.
/// </summary>
public sealed class ScoreSystem : Component
{
    /// <summary>The coins earned in this level so far.</summary>
    public static int coinAmount;

    /// <summary>The difficulty of the level being played.</summary>
    public static Difficuilty difficulty;

    /// <summary>The coin that flies from a special to the counter.</summary>
    public SceneObject? coin;

    public Transform? coinEndPosition;

    /// <summary>Where flying coins are placed: the layer the counter is on.</summary>
    public Transform? coinLayer;

    public bool targetCompleted;

    public int extraMoveAmount;

    private readonly Vector3[] path = new Vector3[4];

    /// <summary>Raised once at the win, with the coins, the kind of reward and the level number.</summary>
    public static event Action<int, States, string>? OnMatchCompleted;

    public enum States
    {
        IAP = 0,
        MATCH3 = 1,
        DAILYREWARD = 2,
        EPISODE = 3,
    }

    /// <summary>The coins a special pays when the bonus round sets it off; 0 for anything else.</summary>
    public static int CoinsFor(ItemType type) => type switch
    {
        ItemType.ROCKET or ItemType.PLANE => 1,
        ItemType.BOMB => 2,
        ItemType.RAINBOW => 5,
        _ => 0,
    };

    public static bool IsBooster(ItemType type) => CoinsFor(type) > 0;

    public void OnTargetCompleted(int movesRemaining)
    {
        targetCompleted = true;
        var luck = Rng.Range(0, 5);
        extraMoveAmount = movesRemaining + luck;
        coinAmount = BaseCoins() + extraMoveAmount;
        OnMatchCompleted?.Invoke(coinAmount, States.MATCH3, $"{Board.Instance.levelData.LevelNo}");
        if (!MatchThreeState.IsLevelInfinte)
        {
            CurrencyHandler.CreditStars(Board.Instance.levelData.rewardStars);
        }
    }

    public void OnItemDestroyed(DestroyItemInfo itemInfo)
    {
        if (!targetCompleted || !itemInfo.ingameElement || itemInfo.numberOfItemDestroyedToConsider == 0)
        {
            return;
        }

        var coins = CoinsFor(itemInfo.ingameElement.currentItemType);
        if (coins == 0)
        {
            return;
        }

        coinAmount += coins;
        SendCoin(itemInfo.position);
    }

    public void OnAllPowerupsBlasted(bool isSkipped) => CurrencyHandler.CreditCoins(coinAmount, "game_currency", "match3_completion");

    protected override void Awake()
    {
        MatchThreeController.RegisterOnTargetCompleted(OnTargetCompleted, false);
        IngameElement.OnItemDestroyedEvent += OnItemDestroyed;
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent += OnAllPowerupsBlasted;
    }

    protected override void OnDestroy()
    {
        MatchThreeController.UnRegisterOnTargetCompleted(OnTargetCompleted);
        IngameElement.OnItemDestroyedEvent -= OnItemDestroyed;
        PostTargetFinishTasks.OnAllPowersBlastedInBoardEvent -= OnAllPowerupsBlasted;
    }

    /// <summary>A table without rewards was refused when it was read, so this only guards a level played before any table.</summary>
    private static int BaseCoins() =>
        IAPReadDataHandler.iapReadData?.GratificationRewardData is [var win, ..] ? win.Coins : 0;

    private void SendCoin(Vector3 from)
    {
        if (coin is null || coinEndPosition is null)
        {
            return;
        }

        var start = FlightSpace.PlaceOf(from, coinLayer);
        var end = coinLayer is null ? FlightSpace.WorldOf(coinEndPosition) : coinEndPosition.Position;
        var flier = ObjectPool.Spawn(coin, start, 0, coinLayer);
        var bend = (end - start) * 0.5f;
        (path[0], path[1], path[2], path[3]) = (start, start + new Vector3(-bend.Y, bend.X, 0) * 0.3f, end - (bend * 0.3f), end);
        flier.Transform.MoveAlong(path, 1, PathType.CatmullRom).OnComplete(() => ObjectPool.Despawn(flier));
    }
}
