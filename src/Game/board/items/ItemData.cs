namespace Game;

/// <summary>What all items of one kind share.</summary>
public sealed class ItemData : Asset
{
    public ItemType type;

    /// <summary>What stops the item's fall.</summary>
    public int itemLayerMask = BoardLayers.ObstaclesMask;

    /// <summary>Tiles a second, before <see cref="curve"/> multiplies it.</summary>
    public float speed = 3;

    /// <summary>The factor on the speed over the first second of a fall.</summary>
    public Curve curve = Curve.Linear;
    public Sprite? sprite;
    public bool isItemBlocked;
    public bool isItemSwipable;
    public bool canParticipateInCombination;
    public bool canBlockRocket;
    public AudioClip? itemSFX;
}
