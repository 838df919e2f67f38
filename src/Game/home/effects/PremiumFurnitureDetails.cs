namespace PrimaryMeta;

/// <summary>One premium option of the current room, for its list.</summary>
public sealed class PremiumFurnitureDetails
{
    public bool isPurchased;
    public Sprite? icon;
}
