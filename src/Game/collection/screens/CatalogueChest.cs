/*
 * Sells one catalogue chest. Enabling it wires the button, and a click checks the keys and draws
 * the treasures before the collect screen opens and the sale is announced with its price. No keys
 * are taken here. The click unwires the button, and InitChest wires it again after a failed draw
 * or when the catalogue is next shown after a sale.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>A chest of the catalogue: its treasures are drawn when it is bought and paid for when the collect flow ends.</summary>
public sealed class CatalogueChest : Component
{
    public Button? buyButton;
    public int keyCost = 90;
    public Label? keyCostText;
    public int highestRarity = 3;
    public bool isMultipleTreasureChest;
    public int multipleChestTreasureCount = 5;
    public List<TreasureData> chestTreasures = [];
    public CatalogueState? state;

    /// <summary>A chest was bought: its treasures, whether it is the multiple chest, and its price.</summary>
    public static event Action<List<TreasureData>, bool, int>? OnCollectTreasureEvent;

    public void InitChest()
    {
        keyCostText?.Text = keyCost.ToString(CultureInfo.InvariantCulture);
        buyButton?.RemoveAllListeners();
        buyButton?.Clicked += StartPurchase;
        // Drops the subscription made after a sale, so it runs once; removing a handler that was
        // not added does nothing.
        state?.OnShownEvent -= InitChest;
    }

    public void StartPurchase()
    {
        // Unwired before the checks, so a second click cannot start another purchase.
        buyButton?.RemoveAllListeners();
        if (CurrencyHandler.GetKeys < keyCost)
        {
            CatalogueState.NotEnoughKeys(state, addToStack: false);
            return;
        }

        BuyTreasure();
    }

    public void BuyTreasure()
    {
        if (!InitChestTreasureList())
        {
            InitChest();
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.COLLECTTREASURE, true, true, false, 0);
        // The list itself is passed, not a copy, so the Clear at the next draw would empty it for
        // a receiver that kept it.
        OnCollectTreasureEvent?.Invoke(chestTreasures, isMultipleTreasureChest, keyCost);
        state?.OnShownEvent += InitChest;
    }

    /// <returns>False when the draw found too few treasures; the chest is then not sold.</returns>
    public bool InitChestTreasureList()
    {
        chestTreasures.Clear();
        if (!isMultipleTreasureChest)
        {
            return GetTreasureFromGacha(false);
        }

        // Only this position asks for the highest rarity: with 5 treasures and lucky at 2,
        // positions 0, 1, 3 and 4 pass false.
        var lucky = Rng.Range(0, multipleChestTreasureCount);
        for (var position = 0; position < multipleChestTreasureCount; position++)
        {
            if (position == lucky)
            {
                Log.Info($"You got lucky. Index: {position}");
            }

            if (!GetTreasureFromGacha(position == lucky))
            {
                return false;
            }
        }

        return true;
    }

    public bool GetTreasureFromGacha(bool getHighestRarityTreasure)
    {
        if (GachaController.GetTreasureForChest(getHighestRarityTreasure, highestRarity, chestTreasures) is not { } treasure)
        {
            Log.Error("The chest could not be filled, so it is not sold.");
            return false;
        }

        chestTreasures.Add(treasure);
        return true;
    }

    protected override void Awake() => state ??= SceneObject.GetComponentInParent<CatalogueState>();

    protected override void OnEnable()
    {
        // A new list instead of a Clear leaves a list already handed to a receiver untouched.
        chestTreasures = [];
        InitChest();
    }

    protected override void OnDisable() => buyButton?.RemoveAllListeners();
}
