namespace Game;

public enum BoosterType
{
    Drill,
    Lava,
    Rocket,
}

/// <summary>A pre-level booster as the cards see it: the count left to show, and whether one is set aside for the next level.</summary>
public sealed class BoosterTypeData(int quantity, BoosterType boosterType, bool canUseBooster)
{
    public int quantity = quantity;
    public BoosterType boosterType = boosterType;
    public bool canUseBooster = canUseBooster;
}

/// <summary>
/// Holds the boosters chosen before a level across the change into it, puts their pieces on the board when play
/// starts and only then pays for them. It also puts down the pieces that come with bought extra moves.
/// </summary>
public sealed class BoosterManager : PersistentSingleton<BoosterManager>
{
    public List<BoosterTypeData> typeData = [];

    private Action? placeOnce;

    /// <summary>The pieces each booster puts down, in the order of the tiles it is given.</summary>
    public static IReadOnlyList<ItemType> PiecesOf(BoosterType type) => type switch
    {
        BoosterType.Drill => [ItemType.ROCKET, ItemType.BOMB],
        BoosterType.Lava => [ItemType.RAINBOW],
        _ => [],
    };

    /// <summary>The count to show; a booster already chosen stays chosen.</summary>
    public int GetBoosterValueByType(BoosterType type)
    {
        Refresh();
        return typeData.Find(entry => entry.boosterType == type)?.quantity ?? -1;
    }

    public bool IsReserved(BoosterType type) => typeData.Find(entry => entry.boosterType == type)?.canUseBooster ?? false;

    /// <param name="canUse">False when the card sets a unit aside, true when it gives it back.</param>
    public void SetBoosterValueByType(BoosterType type, int value, bool canUse)
    {
        if (typeData.Find(entry => entry.boosterType == type) is { } entry)
        {
            (entry.quantity, entry.canUseBooster) = (value, !canUse);
        }
    }

    public void LoadData()
    {
        typeData.Clear();
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            typeData.Add(new(CurrencyHandler.BoosterData[(int)type].boostersCount, type, false));
        }
    }

    public void ResetUseValueOfData() => LoadData();

    /// <summary>Pays one unit of each chosen booster, by difference, so that a count changed meanwhile is not overwritten.</summary>
    public void SaveData()
    {
        foreach (var entry in typeData.Where(entry => entry.canUseBooster))
        {
            CurrencyHandler.DebitSelectableBoosters((int)entry.boosterType, 1);
        }

        ResetUseValueOfData();
    }

    protected override void OnEnable()
    {
        MatchThreeController.RegisterOnLevelGGeneratedCallback(OnLevelGenerated, false);
        MatchThreeController.OnFirstRetry += SetBoosterAfterOutOfMove;
    }

    protected override void OnDisable()
    {
        MatchThreeController.UnRegisterOnLevelGGeneratedCallback(OnLevelGenerated);
        MatchThreeController.OnFirstRetry -= SetBoosterAfterOutOfMove;
        Unsubscribe();
    }

    /// <summary>Counts from the wallet, less what is still set aside. The list is first read here, for the save is read after the service wakes.</summary>
    private void Refresh()
    {
        if (typeData.Count == 0)
        {
            LoadData();
            return;
        }

        foreach (var entry in typeData)
        {
            entry.quantity = CurrencyHandler.BoosterData[(int)entry.boosterType].boostersCount - (entry.canUseBooster ? 1 : 0);
        }
    }

    private void OnLevelGenerated()
    {
        Unsubscribe();
        placeOnce = SetBoosterInMap;
        if (Board.Instance.levelData.isLevelMultiboard)
        {
            MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent += placeOnce;
        }
        else
        {
            PrePlay.RegisterOnPrePlayPopupClosedEvent(placeOnce);
        }
    }

    private void Unsubscribe()
    {
        if (placeOnce is { } pending)
        {
            MultipleBoardsViewportHandler.OnBoardTweenFinishedEvent -= pending;
            PrePlay.UnregisterOnPrePlayPopupClosedEvent(pending);
            placeOnce = null;
        }
    }

    private void SetBoosterInMap()
    {
        Unsubscribe();
        PaperPlane.IsPaperplaneBoosterActivated = false;
        foreach (var entry in typeData.Where(entry => entry.canUseBooster))
        {
            PaperPlane.IsPaperplaneBoosterActivated |= entry.boosterType == BoosterType.Rocket;
            Place(PiecesOf(entry.boosterType));
        }

        SaveData();
    }

    private void SetBoosterAfterOutOfMove()
    {
        var offers = IAPReadDataHandler.iapReadData?.ExtraMovesPurchaseData;
        if (offers is null || (uint)(MatchThreeController.gameLostNumber - 1) >= (uint)offers.Count)
        {
            return;
        }

        foreach (var (type, count) in offers[MatchThreeController.gameLostNumber - 1].Pieces())
        {
            SetBoosterInMapAfterOutOfMove(type, count);
        }
    }

    private static void SetBoosterInMapAfterOutOfMove(ItemType type, int count) => Place(Enumerable.Repeat(type, count).ToList());

    /// <summary>Turns random normal pieces into the given ones; the pieces replaced count for no goal.</summary>
    private static void Place(IReadOnlyList<ItemType> pieces)
    {
        if (pieces.Count == 0 || !Board.Instance)
        {
            return;
        }

        var board = Board.Instance;
        var tiles = board.GetRandomGridWithNormalTiles(pieces.Count);
        for (var k = 0; k < tiles.Count && k < pieces.Count; k++)
        {
            var tile = tiles[k];
            tile.IsOccupied = false;
            if (tile.item is { } old)
            {
                old.numberOfItems = 0;
                old.DestroyItem(new DestroyInfo { itemDestroyAnimation = ItemDestroyAnimation.NONE, time = 0, convertableToCarpet = false });
            }

            board.combineManager.GenerateNewItem(new NextItemData(tile, pieces[k], Rng.Value < 0.5f, null, 1));
        }
    }
}
