namespace Game;

/// <summary>Hides its object when it first wakes.</summary>
public sealed class AutoHide : Component
{
    public bool autoHide;

    protected override void Awake() => SceneObject.SetActive(!autoHide);
}
