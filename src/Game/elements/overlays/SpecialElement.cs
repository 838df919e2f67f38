namespace Game;

/// <summary>Tells the goals that the tile it is on has been carpeted.</summary>
public sealed class SpecialElement : Component
{
    public SpecialType specialType = SpecialType.CARPET;

    public static event Action<SpecialElementInfo>? OnSpecialElementRemoveFromTargetEvent;

    public void ReflectTarget() => OnSpecialElementRemoveFromTargetEvent?.Invoke(new SpecialElementInfo(Transform.Position, specialType, 1));
}
