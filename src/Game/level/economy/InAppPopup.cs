using PrimaryMeta;

namespace Game;

/// <summary>
/// The small shop popup of the home: the first booster pack of the economy table, and the way to the shop for it.
/// Its button opens it on the popup stack, beside the screens.
/// </summary>
public sealed class InAppPopup : BasePopUp
{
    public Label? coinsText;
    public Label? drillnbombText;
    public Label? rainbowText;
    public Label? rocketText;
    public Label? hammerText;
    public Label? priceText;

    public void ChangeToInappPopupState() => PopUpHandler.Instance.ChangePopupState(PopupStates.INAPPPOPUP, false);

    public override void OnPopupEnabled()
    {
        base.OnPopupEnabled();
        if (InAppPurchaser.BoosterPacksData is not [var pack, ..])
        {
            return;
        }

        static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        coinsText?.Text = Text(pack.Coins);
        drillnbombText?.Text = Text(pack.DrillNBomb);
        rainbowText?.Text = Text(pack.Rainbow);
        rocketText?.Text = Text(pack.Rocket);
        hammerText?.Text = Text(pack.Hammer);
        priceText?.Text = InAppPurchaser.Instance && InAppPurchaser.Instance!.localPriceWithProductId.TryGetValue(pack.SKUName, out var price) ? price : pack.Price;
    }

    /// <summary>Closes the popup and opens the shop, where the pack is paid.</summary>
    public void OpenShop()
    {
        Close();
        Screens.Open(EState.STORE);
    }

    public void Close()
    {
        if (PopUpHandler.Instance.currentBasePopup == this)
        {
            PopUpHandler.Instance.DeletePopupFromStack();
        }
        else
        {
            OnPopupDisabled();
        }
    }
}
