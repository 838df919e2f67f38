namespace Game;

/// <summary>The parameters of one destruction: a value, so that a hit costs nothing to make or to keep for later.</summary>
public struct DestroyInfo
{
    public DestroyInfo()
    {
    }

    /// <summary>The centre of a merge or a blast; none for a plain destruction.</summary>
    public NextItemData? nextItemData;
    public ItemDestroyAnimation itemDestroyAnimation = ItemDestroyAnimation.SCALEINFADE;

    /// <summary>The delay of a timed destruction, in seconds.</summary>
    public float time = 0.3f;
    public bool convertableToCarpet;
    public bool playDestroyEffectSound = true;
    public bool isDestroyedByBooster;
}
