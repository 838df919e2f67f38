namespace Engine;

/// <summary>Cuts off the pictures and pointer targets of its descendants at its rectangle.</summary>
public sealed class Mask : Widget
{
    protected override void OnEnable() => RectTransform.Clips = true;

    protected override void OnDisable() => RectTransform.Clips = false;
}
