/*
 * Fills one card from a treasure and the record that holds its zone. InitCard finds the zone and
 * category through the treasure's own indices, writes the texts, picture and stars, then has
 * MetaTwoCollectionHandler work out the flags that decide the label. The inventory tiles also use
 * PicturePath, as their fallback picture.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>A treasure's card in the catalogue and the collect screen: its name, zone, stars and label.</summary>
public sealed class TreasureCard : Component
{
    public Label? zoneName;
    public Label? treasureName;
    public Label? price;
    public Image? treasureIcon;
    public Image? cardLabel;
    public Label? labelText;
    public SceneObject?[] stars = [];
    public Sprite? zoneCompleteLabel;
    public Sprite? categoryCompleteLabel;
    public Sprite? newCardLabel;

    public TreasureCollectionFlags Flags { get; private set; }

    /// <summary>Where a treasure's picture is kept.</summary>
    public static string PicturePath(TreasureData treasure) => $"Art/Treasures/z{treasure.zoneIndex}_c{treasure.categoryIndex}_t{treasure.index}";

    /// <summary>
    /// A cost of zero or less reads "FREE"; 250 reads "250".
    /// </summary>
    public static string PriceText(TreasureData treasure) => treasure.cost <= 0 ? "FREE" : treasure.cost.ToString(CultureInfo.InvariantCulture);

    public void InitCard(TreasureData treasure, SecondaryMetaData record)
    {
        // The treasure's zone and category indices must exist in this record, or the lookup
        // throws.
        var zone = record.zones[treasure.zoneIndex];
        treasureName?.Text = treasure.treasureName;
        zoneName?.Text = zone.zoneName;
        price?.Text = PriceText(treasure);
        treasureIcon?.Sprite = Resources.LoadSprite(PicturePath(treasure));
        for (var i = 0; i < stars.Length; i++)
        {
            // With three stars, positions 0 to 2 show and the rest are hidden.
            stars[i]?.SetActive(i < treasure.stars);
        }

        Flags = MetaTwoCollectionHandler.CheckTreasureForCatalogueIndicators(zone, zone.categories[treasure.categoryIndex], treasure);
        cardLabel?.SceneObject.SetActive(Flags != TreasureCollectionFlags.NONE);
        labelText?.Text = MetaTwoCollectionHandler.GetLabelForFlag(Flags);
        // Ranked as in GetLabelForFlag, so that picture and text agree.
        cardLabel?.Sprite = Flags.HasFlag(TreasureCollectionFlags.ZONE_COMEPLETION) ? zoneCompleteLabel
            : Flags.HasFlag(TreasureCollectionFlags.CATEGORY_COMPLETION) ? categoryCompleteLabel
            : Flags.HasFlag(TreasureCollectionFlags.NEW_CARD) ? newCardLabel : null;
    }
}
