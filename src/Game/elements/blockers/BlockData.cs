namespace Game;

/// <summary>What all blockers of one kind share. The tile copies the three flags.</summary>
public sealed class BlockData : Asset
{
    public BlockType type;

    /// <summary>Holds its item in place. A blocker that does not travels with the item.</summary>
    public bool isItemBlocked;
    public bool isItemSwipable;
    public bool canParticipateInCombination;
    public bool spreadCarpetOnLastLayerDestroyed;

    /// <summary>The pictures of each layer: entry k shows while k is the top layer.</summary>
    public List<Sprite?> forntLayeredSprite = [];
    public List<Sprite?> backLayeredSprite = [];
    public string name = "";
    public AudioClip? breakSound;
}
