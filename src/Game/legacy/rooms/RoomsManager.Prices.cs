namespace Legacy;

public sealed partial class RoomsManager
{
    /// <summary>After a confirmed choice: the chosen variant is marked taken and the labels go down, as labels only.</summary>
    public void DebitCoins(char c)
    {
        var manager = upgradeScreenObjects.upgradeScreen?.GetComponent<InteriorUpgradeManager>();
        if (debitCoins)
        {
            manager?.MarkTaken(selectedIndex);
            VariantPrices.AfterChoice(valueOfVarient, selectedIndex);
            RoomsData.instance!.SetObjectValue(0, roomID, taskID);
        }

        manager?.SetUpgradeProps(0, roomID, taskID);
        manager?.UpdateUI();
    }
}
