/*
 * Dresses one tile for either of two roles, chosen in SetProperties. An inventory tile shows
 * whether its treasure is bought and, when clicked, raises InventoryTreasureSelectedEvent. A
 * placement tile raises ItemSelectTreasureSelectedEvent, to which the placement tiles themselves
 * listen, so one click moves the glow from tile to tile. Both events are static, so a tile has to
 * take its handler off when disabled.
 */
using System.Globalization;

namespace SecondaryMeta;

/// <summary>A treasure's tile: in the inventory it starts a placement, in the placement list it previews a variant.</summary>
public sealed class TreasureHandlerUI : Component
{
    public Label? treasureHeading;
    public Image? treasureImage;
    public Button? treasureButton;
    public Label? rarity;
    public List<Image> stars = [];
    public Sprite? lockedStarImage;
    public Sprite? unlockedStarImage;
    public Image? glowBG;
    public SceneObject? notificationIcon;
    public TreasureData? itemSelectTreasure;

    public static event Action<TreasureData>? InventoryTreasureSelectedEvent;

    public static event Action<TreasureData>? ItemSelectTreasureSelectedEvent;

    public void SetProperties(TreasureData data, Transform parent, bool isInventoryTreasure, int activeTreasureIndex)
    {
        Transform.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalScale = Vector3.One;
        if (isInventoryTreasure)
        {
            InitInventoryTreasureButton(data);
            CheckForUnlockedTreasures(data);
        }
        else
        {
            InitItemSelectTreasureButton(data, activeTreasureIndex);
            // Removed first, so that a tile filled again without being disabled still listens
            // once.
            ItemSelectTreasureSelectedEvent -= SetGlow;
            ItemSelectTreasureSelectedEvent += SetGlow;
        }
    }

    public void InitInventoryTreasureButton(TreasureData data)
    {
        SceneObject.Name = data.treasureName;
        treasureHeading?.Text = data.treasureName;
        SetPicture(data);
        // An unbought treasure is shown at 30 percent opacity.
        treasureImage?.Color = data.isBought ? Color.White : new Color(1, 1, 1, 0.3f);
        treasureButton?.RemoveAllListeners();
        // The handler holds on to this data, which is why the old ones are cleared above: a reused
        // tile would otherwise select its former treasure too.
        treasureButton?.Clicked += () => GoToItemSelect(data);
        // Only a treasure that is bought and not yet installed can be placed from here.
        treasureButton?.SceneObject.SetActive(data.isBought && !data.isInstalled);
        EnableStars(data);
    }

    public void CheckForUnlockedTreasures(TreasureData data)
    {
        var pending = GameProgressHandler.GameProgressData.secondaryMetaData.zones[data.zoneIndex].categoryTreasureIndicesList;
        // The list already belongs to the zone, so category and treasure are enough to find the
        // entry.
        notificationIcon?.SetActive(pending.Exists(entry => entry.categoryIndex == data.categoryIndex && entry.treasureIndex == data.index));
    }

    public void EnableStars(TreasureData treasure)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            // The number of visible stars gives the rating, and their sprite tells whether the
            // treasure is bought.
            stars[i].SceneObject.SetActive(i < treasure.stars);
            stars[i].Sprite = treasure.isBought ? unlockedStarImage : lockedStarImage;
        }
    }

    public void GoToItemSelect(TreasureData treasure)
    {
        // One selection per filling: the button stays without a handler until the tile is
        // initialised again.
        treasureButton?.RemoveAllListeners();
        InventoryTreasureSelectedEvent?.Invoke(treasure);
    }

    /// <summary>
    /// Goes through the button, so it runs whatever handlers are attached at the moment.
    /// </summary>
    public void TriggerInstallBtn() => treasureButton?.Click();

    public void InitItemSelectTreasureButton(TreasureData data, int activeTreasureIndex)
    {
        SceneObject.Name = data.treasureName;
        treasureHeading?.Text = data.treasureName;
        SetPicture(data);
        treasureImage?.Color = Color.White;
        rarity?.Text = data.stars.ToString(CultureInfo.InvariantCulture);
        // Sets the glow for the opening choice; SetGlow moves it after each later selection.
        glowBG?.SceneObject.SetActive(activeTreasureIndex == data.index);
        itemSelectTreasure = data;
        treasureButton?.SceneObject.SetActive(true);
        treasureButton?.RemoveAllListeners();
        treasureButton?.Clicked += () => ChangeTreasure(data);
        EnableStars(data);
    }

    public void ChangeTreasure(TreasureData changedTreasure) => ItemSelectTreasureSelectedEvent?.Invoke(changedTreasure);

    /// <summary>
    /// Zone and category are compared too, as the index alone is not unique.
    /// </summary>
    public void SetGlow(TreasureData treasure) =>
        glowBG?.SceneObject.SetActive(itemSelectTreasure is { } own && own.zoneIndex == treasure.zoneIndex && own.categoryIndex == treasure.categoryIndex && own.index == treasure.index);

    /// <summary>
    /// Does nothing for an inventory tile, which never joined the event.
    /// </summary>
    protected override void OnDisable() => ItemSelectTreasureSelectedEvent -= SetGlow;

    private void SetPicture(TreasureData data)
    {
        // Any missing link, such as no UIData or an index out of range, gives null, and the
        // picture is then loaded by its path.
        var scene = UIData.Instance?.UIZones.ElementAtOrDefault(data.zoneIndex)?.categoryObjects.ElementAtOrDefault(data.categoryIndex)?.treasures.ElementAtOrDefault(data.index);
        treasureImage?.Sprite = scene?.Icon ?? Resources.LoadSprite(TreasureCard.PicturePath(data));
    }
}
