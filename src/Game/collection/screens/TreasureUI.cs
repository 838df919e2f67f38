namespace SecondaryMeta;

/// <summary>One treasure's visual in its slot of the villa.</summary>
public sealed class TreasureUI : Component
{
    public Sprite? icon;
    public AnimationClip? animationClip;
    public int index;
    public int categoryIndex;
    public int zoneIndex;

    public Sprite? Icon => icon;

    public void EnableTreasure() => SceneObject.SetActive(true);

    public void DisableTreasure() => SceneObject.SetActive(false);
}
