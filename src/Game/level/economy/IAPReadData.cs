namespace Game;

/// <summary>The economy table. Only the rows that level play reads so far are taken from the file.</summary>
public sealed class IAPReadData
{
    public List<ExtraMovesPurchaseData> ExtraMovesPurchaseData = [];
}
