namespace Game;

/// <summary>
/// Keeps another object out of sight once this one shows: the level-end bonus's tap-to-skip prompt sits where the
/// power-up buttons are, which have nothing left to do once the level is won.
/// </summary>
public sealed class HiddenWhileShown : Component
{
    public SceneObject? hidden;

    protected override void OnEnable() => hidden?.SetActive(false);
}
