namespace Game;

/// <summary>Lets a clip's events switch masks on and off.</summary>
public sealed class AnimationHandler : Component
{
    public Mask? maskToEnable;
    public Mask? maskToDisable;

    public void EnableMask() => maskToEnable?.Enabled = true;

    public void DisableMask() => maskToDisable?.Enabled = false;
}
