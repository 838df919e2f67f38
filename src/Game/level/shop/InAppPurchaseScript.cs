namespace Game;

/// <summary>The older shop screen.</summary>
public sealed class InAppPurchaseScript : Component
{
    private const string CatalogueKey = "IAPJSONData";

    /// <summary>The catalogue, as the older loader stored it.</summary>
    public static string IAPJSONData
    {
        get => Prefs.GetString(CatalogueKey, "null");
        set => Prefs.SetString(CatalogueKey, value);
    }
}
