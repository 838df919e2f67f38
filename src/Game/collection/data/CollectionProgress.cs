namespace SecondaryMeta;

/// <summary>What the rules tell the inventory: the zone it opens on, and whether it hands over to a zone's reward.</summary>
public static class CollectionProgress
{
    public static int inventoryZoneIndex;
    public static bool showZoneReward;
}
