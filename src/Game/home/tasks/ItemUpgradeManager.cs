/*
 * Turns the variant panel's taps into previews, purchases and refusals. OnItemSelect stores the
 * focus in currentSelected, which OnItemPurchase later reads, so selection has to come before
 * buying. Both, like OnItemReject, branch on edit mode: there EditModeHandler finishes the work,
 * otherwise SeasonsHandler does. ItemSelectState hears of a new focus through OnItemSelectedEvent
 * and moves the glow.
 */
namespace PrimaryMeta;

/// <summary>The variant panel's controls: previews the tapped variant, buys the one in focus, or leaves the choice.</summary>
public sealed class ItemUpgradeManager : Component
{
    /// <summary>
    /// The first index that is paid for here; 0 to 2 go straight to Buy.
    /// </summary>
    public const int PremiumVariant = 3;

    /// <summary>The variant in focus; 0 each time the panel is enabled.</summary>
    public int currentSelected;

    public ItemSelectState? panel;

    public static event Action<int>? OnItemSelectedEvent;

    private static bool IsEditing => EditModeHandler.Instance is { isEditModeActivated: true };

    public void OnItemSelect(int index)
    {
        currentSelected = index;
        if (IsEditing)
        {
            ItemSelectState.CurrentTask?.OnItemSelect(index);
        }
        else
        {
            SeasonsHandler.Instance.OnItemSelect(index);
        }

        // Raised after the preview call, with the same index, so the glow follows the variant just
        // previewed.
        OnItemSelectedEvent?.Invoke(currentSelected);
    }

    public void OnItemPurchase()
    {
        if (IsEditing)
        {
            SeasonsHandler.Instance.OnEditModeActivate();
            EditModeHandler.Instance?.OnItemPurchase(currentSelected);
            RoomCameraEvents.ItemPurchased();
            // Edit mode ends here: no currency is deducted in this method, and the panel is not
            // hidden by it.
            return;
        }

        if (currentSelected < PremiumVariant)
        {
            Buy();
            return;
        }

        var task = ItemSelectState.CurrentTask;
        var details = task?.Details;
        if (details is null)
        {
            return;
        }

        // A coin price wins over a star price. With 500 coins and 2 stars only the 500 coins are
        // deducted; with 0 coins the 2 stars are.
        var coins = details.coinsToUpgrade[currentSelected];
        if (coins > 0)
        {
            PayOrRefuse(CurrencyHandler.DeductCoins(coins, "task", details.taskName), "No enough coins to purchase premium furniture");
        }
        else
        {
            PayOrRefuse(CurrencyHandler.DeductStars(details.starsToUpgrade[currentSelected]), "No enough stars to purchase premium furniture");
        }
    }

    public void OnItemReject()
    {
        // The back button also lands here, so a press while another state is current must not
        // reject anything.
        if (!StateMachineHandler.Instance.IsCurrentState(EState.ITEMSELECT))
        {
            return;
        }

        if (IsEditing)
        {
            SeasonsHandler.Instance.OnEditModeActivate();
            EditModeHandler.Instance?.OnItemReject();
        }
        else
        {
            SeasonsHandler.Instance.OnItemReject();
            StateMachineHandler.Instance.ChangeState(EState.MAINMENU, true, true, false, 0);
        }

        RoomCameraEvents.ItemRejected();
    }

    protected override void OnEnable()
    {
        // In edit mode the focus starts where the glow is, on the variant the room shows.
        currentSelected = IsEditing ? EditModeHandler.Instance!.StartingVariant : 0;
        OnBack.OnBackButtonClickedEvent += OnItemReject;
    }

    protected override void OnDisable() => OnBack.OnBackButtonClickedEvent -= OnItemReject;

    private void Buy()
    {
        SeasonsHandler.Instance.OnItemPurchase(currentSelected);
        RoomCameraEvents.ItemPurchased();
        panel?.ForceHidePanel(true);
    }

    /// <summary>
    /// The deduction has already been tried when this runs, as callers pass its result. Both
    /// outcomes hide the panel, but only a paid one reaches the purchase.
    /// </summary>
    private void PayOrRefuse(bool isPaid, string refusal)
    {
        if (isPaid)
        {
            Buy();
            return;
        }

        Log.Error(refusal);
        panel?.ForceHidePanel(true);
    }
}
