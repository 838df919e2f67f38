/*
 * Plays the reveal of a purchase and then makes the purchase. A catalogue card or chest event
 * stores the treasures, price and source; the screen's shown event starts the reveal; OnTap then
 * moves it on through ShowTreasure, OnTreasuresCollected and ChangeState, which calls Commit and
 * returns to the catalogue. CollectState says which step a tap performs, and TapState blocks taps
 * while a clip plays. The handover must come before the screen is shown, as OnPopupOpened does
 * nothing with an empty list.
 */
namespace SecondaryMeta;

/// <summary>
/// Reveals a purchase one treasure a tap, then a chest's summary, and buys it at the end in one step: the keys are
/// taken if they still cover the price, the treasures recorded, and both saved in the same write. Nothing is taken or
/// recorded before that step, so a quit or a close during the reveal costs nothing and gives nothing.
/// </summary>
public sealed class CollectTreasuresUIController : Component
{
    public bool isChest;
    public Animator? multiTreasureChestAnimator;
    public Animator? singleTreasureChestAnimator;
    public Animator? treasureAnimator;
    public Animator? treasureCollectAnimator;
    public TreasureCard? treasureCard;
    public TreasureCard?[] treasureCardsCollection = [];
    public CollectTreasureState? collectTreasureState;
    public SecondaryMetaDataHolder secondaryMetaDataObjet = SecondaryMetaDataHolder.Shared;
    /// <summary>
    /// Number of treasures revealed so far, and so the position of the next one.
    /// </summary>
    public int currentTreasureIndex;

    private int price;
    private string source = "";

    /// <summary>The purchase is being bought: the rules record it and save.</summary>
    public static event Action<List<TreasureData>, bool>? TreasureBoughtEvent;

    /// <summary>A treasure was bought: the source, its analytics name and detail.</summary>
    public static event Action<string, string, string>? OnTreasurePurchasedEvent;

    public TapState TapState { get; private set; }

    public CollectType CollectType { get; private set; }

    public List<TreasureData> Treasures { get; private set; } = [];

    public CollectState CollectState { get; private set; }

    public static string ItemName(TreasureData treasure, SecondaryMetaData record) =>
        $"{record.zones[treasure.zoneIndex].categories[treasure.categoryIndex].categoryName}_{treasure.treasureName}";

    /// <summary>
    /// Zone 2 with 3 stars gives z2_r3.
    /// </summary>
    public static string Detail(TreasureData treasure) => $"z{treasure.zoneIndex}_r{treasure.stars}";

    /// <summary>
    /// A cost below 0 is taken as 0. A tutorial card arrives here with cost 0, so Commit asks for 0
    /// keys.
    /// </summary>
    public void OnCollectTreasureFromCatalogue(TreasureData treasure)
    {
        (CollectType, isChest, Treasures, CollectState) = (CollectType.Item, false, [treasure], CollectState.None);
        (price, source) = (Math.Max(treasure.cost, 0), "store");
        FillSummary();
    }

    /// <summary>
    /// The list is copied, so a later change to the caller's list does not alter what is revealed
    /// or bought. keyCost is one price for the whole chest; the treasures' own costs are not added
    /// up.
    /// </summary>
    public void OnCollectTreasuresFromChest(List<TreasureData> treasures, bool isMultipleTreasureChest, int keyCost)
    {
        CollectType = isMultipleTreasureChest ? CollectType.MultipleItemChest : CollectType.SingleItemChest;
        (isChest, Treasures, CollectState) = (true, [.. treasures], CollectState.None);
        (price, source) = (keyCost, isMultipleTreasureChest ? "gatcha_5" : "gatcha_1");
        FillSummary();
    }

    public void OnPopupOpened()
    {
        if (Treasures.Count == 0)
        {
            return;
        }

        (currentTreasureIndex, CollectState) = (0, CollectState.Collecting);
        // A catalogue card has no chest to open, so its treasure is shown straight away.
        if (CollectType == CollectType.Item)
        {
            OnChestOpened();
            return;
        }

        var chest = CollectType == CollectType.MultipleItemChest ? multiTreasureChestAnimator : singleTreasureChestAnimator;
        chest?.SceneObject.SetActive(true);
        Play(chest, "Show", OnChestOpened);
    }

    public void OnTap()
    {
        if (TapState == TapState.Blocked)
        {
            return;
        }

        // Blocked until the clip this tap starts has ended. On the closing step it stays blocked,
        // so another tap cannot commit twice, and the next reveal unblocks it once its first
        // treasure has been shown.
        TapState = TapState.Blocked;
        switch (CollectState)
        {
            // Treasure 0 was shown on opening, leaving the index at 1. In a chest of five, four
            // taps show treasures 1 to 4, and the fifth finds 5 < 5 false and goes to the summary.
            case CollectState.Collecting when currentTreasureIndex < Treasures.Count:
                treasureCard?.InitCard(Treasures[currentTreasureIndex], secondaryMetaDataObjet.secondaryMetaData);
                ShowTreasure();
                break;
            case CollectState.Collecting:
                OnTreasuresCollected();
                break;
            case CollectState.ShowingCollected:
                Play(treasureCollectAnimator, "Hide", () =>
                {
                    treasureCollectAnimator?.SceneObject.SetActive(false);
                    ChangeState();
                });
                break;
        }
    }

    /// <summary>The purchase, in one step and one save. Reported only once made.</summary>
    /// <returns>Whether it was bought.</returns>
    public bool Commit()
    {
        var record = secondaryMetaDataObjet.secondaryMetaData;
        // A chest's deduction names no item; its treasures are named one by one in the loop below.
        var (item, detail) = isChest ? ("", "") : (ItemName(Treasures[0], record), Detail(Treasures[0]));
        var isBought = false;
        MetaTwoDataController.SaveOnce(() =>
        {
            // The deduction comes first: if it fails, the action ends before the treasures are
            // recorded.
            if (!CurrencyHandler.DeductKeys(price, source, item, detail))
            {
                return;
            }

            TreasureBoughtEvent?.Invoke(Treasures, isChest);
            isBought = true;
        });
        if (!isBought)
        {
            Log.Error("Not Enough Keys");
            return false;
        }

        foreach (var treasure in Treasures)
        {
            OnTreasurePurchasedEvent?.Invoke(source, ItemName(treasure, record), Detail(treasure));
        }

        return true;
    }

    protected override void OnEnable()
    {
        CollectState = CollectState.None;
        CatalogueTreasure.OnCollectTreasureEvent += OnCollectTreasureFromCatalogue;
        CatalogueChest.OnCollectTreasureEvent += OnCollectTreasuresFromChest;
        collectTreasureState?.OnShownEvent += OnPopupOpened;
    }

    protected override void OnDisable()
    {
        CatalogueTreasure.OnCollectTreasureEvent -= OnCollectTreasureFromCatalogue;
        CatalogueChest.OnCollectTreasureEvent -= OnCollectTreasuresFromChest;
        collectTreasureState?.OnShownEvent -= OnPopupOpened;
    }

    private void OnChestOpened()
    {
        treasureCard?.InitCard(Treasures[0], secondaryMetaDataObjet.secondaryMetaData);
        ShowTreasure();
    }

    private void ShowTreasure()
    {
        // Set before Play, because without an animator Play calls back at once, and blocking after
        // that would leave taps blocked.
        TapState = TapState.Blocked;
        // The index still counts the treasures before this one, so the chest's Collect trigger
        // starts with the second.
        if (currentTreasureIndex >= 1 && CollectType == CollectType.MultipleItemChest)
        {
            multiTreasureChestAnimator?.SetTrigger("Collect");
        }

        treasureAnimator?.SceneObject.SetActive(true);
        Play(treasureAnimator, CollectType == CollectType.Item ? "Buy" : "Show", () => TapState = TapState.Unblocked);
        currentTreasureIndex++;
    }

    private void OnTreasuresCollected()
    {
        CollectState = CollectState.ShowingCollected;
        if (CollectType == CollectType.Item)
        {
            Play(treasureAnimator, "Hide", () =>
            {
                treasureAnimator?.SceneObject.SetActive(false);
                ChangeState();
            });
            return;
        }

        (CollectType == CollectType.MultipleItemChest ? multiTreasureChestAnimator : singleTreasureChestAnimator)?.SceneObject.SetActive(false);
        treasureAnimator?.SceneObject.SetActive(false);
        treasureCollectAnimator?.SceneObject.SetActive(true);
        Play(treasureCollectAnimator, "Show", () => TapState = TapState.Unblocked);
    }

    private void ChangeState()
    {
        // Commit needs Treasures, so it runs before the list is replaced, and before the catalogue
        // returns, so that its cards are bound to the list as the purchase left it.
        Commit();
        (CollectState, Treasures) = (CollectState.None, []);
        StateMachineHandler.Instance.ChangeState(EState.CATALOGUE, true, false, false, 0);
    }

    private void FillSummary()
    {
        // Card slots beyond the treasure count are hidden: one treasure and five slots leave four
        // off. Treasures beyond the last slot get no summary card, but are still bought.
        for (var i = 0; i < treasureCardsCollection.Length; i++)
        {
            if (treasureCardsCollection[i] is not { } card)
            {
                continue;
            }

            card.SceneObject.SetActive(i < Treasures.Count);
            if (i < Treasures.Count)
            {
                card.InitCard(Treasures[i], secondaryMetaDataObjet.secondaryMetaData);
            }
        }
    }

    /// <summary>Without its clip in the scene, a step ends at once.</summary>
    private static void Play(Animator? animator, string trigger, Action then)
    {
        if (animator)
        {
            AnimatorHandler.PlayAnimation(animator!, trigger, then);
        }
        else
        {
            then();
        }
    }
}
