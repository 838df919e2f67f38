/*
 * Shows the shop and passes the player's choices to InAppPurchaser, whose static events link the
 * otherwise separate components here. InAppUIHandler fills the shelves when enabled, sends a
 * tapped pack's index to BuyProductID and opens the reward panel when OnRewardAddedEvent brings
 * amounts. TestStorePanel waits for OnPaymentRequestedEvent, keeps that purchase until a button
 * settles it, then asks for delivery or reports failure. StoreState handles leaving the screen.
 * Listeners are added in OnEnable and removed in OnDisable, so a disabled component does not
 * react.
 */
using Platform;

namespace Game;

public class TextComponent
{
    public Label? priceText;
    public Label? coinsText;
}

public sealed class TextComponentBooster : TextComponent
{
    public Label? rainbowText;
    public Label? rocketText;
    public Label? drillnbombText;
    public Label? hammerText;
}

public sealed class TextComponentKeys
{
    public Label? priceText;
    public Label? coinsText;
}

public sealed class RewardUIComponent
{
    public SceneObject? parentObj;
    public Label? rewardText;

    /// <summary>
    /// Shows the row only for a positive amount: 5 gives "+5", while 0 or less hides the row and
    /// leaves its old text unseen.
    /// </summary>
    public void SetRewardData(int amount)
    {
        parentObj?.SetActive(amount > 0);
        if (amount > 0)
        {
            rewardText?.Text = "+" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}

/// <summary>What a granted pack added, a row for each kind.</summary>
public sealed class RewardScreenUIHandler : Component
{
    public RewardUIComponent[] rewardUIComponents = [];

    public void Activate(int[] rewards)
    {
        SceneObject.SetActive(true);
        // Amounts and rows are matched by position, so both must keep the same order. The loop
        // ends with the shorter array; rows beyond the last amount keep the state they had.
        for (var i = 0; i < rewards.Length && i < rewardUIComponents.Length; i++)
        {
            rewardUIComponents[i].SetRewardData(rewards[i]);
        }
    }
}

/// <summary>The shop's shelves: the packs of the economy table with their prices, and the wallet's totals.</summary>
public sealed class InAppUIHandler : Component
{
    private const float TapVolume = 0.7f;

    public TextComponent[] coinPacksTextComponents = [];
    public TextComponentBooster[] boosterPacksTextComponents = [];
    public TextComponentKeys[] keysPacksTextComponents = [];
    public Label? coinsText;
    public Label? keyText;
    public RewardScreenUIHandler? rewardScreenUIHandler;
    public AudioClip? clickSFX;

    public void UpdateUI()
    {
        // Without a purchaser the price table is empty, and an SKU missing from it gives a blank
        // label, so the shelves can be filled before prices are known.
        var prices = InAppPurchaser.Instance?.localPriceWithProductId ?? [];
        string Price(string sku) => prices.TryGetValue(sku, out var label) ? label : "";
        static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        static void Show(Label? label, string text) => label?.Text = text;
        // Zip pairs the first label row with the first pack and so on, stopping at the shorter
        // side. Reordering the rows in the scene would put prices on the wrong packs.
        foreach (var (row, pack) in coinPacksTextComponents.Zip(InAppPurchaser.CoinPacksData))
        {
            Show(row.priceText, Price(pack.SKUName));
            Show(row.coinsText, Text(pack.Coins));
        }

        foreach (var (row, pack) in boosterPacksTextComponents.Zip(InAppPurchaser.BoosterPacksData))
        {
            Show(row.priceText, Price(pack.SKUName));
            Show(row.coinsText, Text(pack.Coins));
            Show(row.rainbowText, Text(pack.Rainbow));
            Show(row.rocketText, Text(pack.Rocket));
            Show(row.drillnbombText, Text(pack.DrillNBomb));
            Show(row.hammerText, Text(pack.Hammer));
        }

        foreach (var (row, pack) in keysPacksTextComponents.Zip(InAppPurchaser.KeyPacksData))
        {
            Show(row.priceText, Price(pack.SKUName));
            // Coins is already text in a key pack, so it is shown as it stands.
            Show(row.coinsText, pack.Coins);
        }
    }

    /// <summary>
    /// The index goes to the purchaser unchanged, so each button must carry the number BuyProductID
    /// expects. A missing clip or sound manager only skips the sound.
    /// </summary>
    public void OnPurchaseButtonClick(int index)
    {
        if (clickSFX is not null && SoundManager.Instance)
        {
            SoundManager.Instance.PlaySound(clickSFX, false, TapVolume, 0);
        }

        InAppPurchaser.Instance?.BuyProductID(index);
    }

    public void EnableRewardScreen(int[] rewards) => rewardScreenUIHandler?.Activate(rewards);

    protected override void OnEnable()
    {
        UpdateUI();
        InAppPurchaser.OnRewardAddedEvent += EnableRewardScreen;
        CurrencyHandler.RegisterOnCoinChangeEvent(UpdateCoinsText, true);
        CurrencyHandler.RegisterOnKeysChangeEvent(UpdateKeyText, true);
    }

    /// <summary>
    /// Takes back the same three methods OnEnable registered; leaving one out would have it called
    /// once more per change after each reopening.
    /// </summary>
    protected override void OnDisable()
    {
        InAppPurchaser.OnRewardAddedEvent -= EnableRewardScreen;
        CurrencyHandler.UnRegisterOnCoinChangeEvent(UpdateCoinsText);
        CurrencyHandler.UnRegisterOnKeysChangeEvent(UpdateKeyText);
    }

    private void UpdateCoinsText(CoinsUpdateParameters change) => coinsText?.Text = change.latestTotal.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void UpdateKeyText(KeyUpdateParameters change) => keyText?.Text = change.latestTotal.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>The test store's panel, in developer mode: it says plainly that no money is taken, and lets the payment complete or fail.</summary>
public sealed class TestStorePanel : Component
{
    public SceneObject? panel;
    public Label? productText;

    /// <summary>
    /// The purchase awaiting an answer, or null when there is none. A newer request replaces it.
    /// </summary>
    private StorePurchase? waiting;

    public void Complete() => Settle(true);

    public void Fail() => Settle(false);

    protected override void OnEnable() => InAppPurchaser.OnPaymentRequestedEvent += Show;

    protected override void OnDisable() => InAppPurchaser.OnPaymentRequestedEvent -= Show;

    private void Show(StorePurchase purchase)
    {
        waiting = purchase;
        productText?.Text = InAppPurchaser.ProductName(purchase.productId);
        panel?.SetActive(true);
    }

    private void Settle(bool completed)
    {
        panel?.SetActive(false);
        // With nothing waiting, a button only hides the panel, so a second tap cannot settle the
        // same purchase twice.
        if (waiting is not { } purchase)
        {
            return;
        }

        // Cleared before the calls below, so that a request raised during them is not wiped out.
        waiting = null;
        // The outcome is recorded first, because DeliverCompleted is given no purchase and has to
        // find the completed ones itself.
        TestStore.Settle(purchase.transactionId, completed);
        if (completed)
        {
            InAppPurchaser.Instance?.DeliverCompleted();
        }
        else
        {
            InAppPurchaser.ReportFailure(purchase.productId);
        }
    }
}

/// <summary>The shop screen. Back first closes the panel of what was just added.</summary>
public sealed class StoreState : BaseState
{
    public SceneObject? rewardPopup;
    public SceneObject? content;

    public void OnEscapeClicked()
    {
        // The popup is tested for liveness before its state is read; with no popup, back leaves
        // the shop straight away.
        if (rewardPopup && rewardPopup.ActiveSelf)
        {
            OnTapContinue();
        }
        else
        {
            OnCloseButtonClick(false);
        }
    }

    /// <summary>Back to the screen that opened the shop, in the home or over the out-of-moves offer alike.</summary>
    public override void OnCloseButtonClick(bool goToDefaultState) => base.OnCloseButtonClick(false);

    public void OnTapContinue() => rewardPopup?.SetActive(false);

    public void Close() => base.OnCloseButtonClick(false);

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += OnEscapeClicked;
    }

    protected override void OnDisable()
    {
        // Undone in the reverse order of OnEnable: the back listener goes before the base state
        // shuts down.
        OnBack.OnBackButtonClickedEvent -= OnEscapeClicked;
        base.OnDisable();
    }
}
