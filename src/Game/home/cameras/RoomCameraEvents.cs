namespace PrimaryMeta;

/// <summary>
/// What the home's screens and rooms tell its cameras and effects. The rooms, the task start, the variant choice,
/// the room completion and the episode transition raise these as they happen.
/// </summary>
public static class RoomCameraEvents
{
    /// <summary>A decoration task has started.</summary>
    public static event Action<IDecorationTask>? OnTaskZoomEvent;

    /// <summary>A room has been activated, with half its width and half its height in world units.</summary>
    public static event Action<float, float>? SetCamDefaultSizeEvent;

    /// <summary>True when the episode panel starts showing, false when it has been hidden.</summary>
    public static event Action<bool>? OnCamZoomOutEvent;

    /// <summary>The finish control of the room completion.</summary>
    public static event Action? OnFinishButtonClickedEvent;

    /// <summary>An option has been bought.</summary>
    public static event Action? OnItemPurchasedEvent;

    /// <summary>The previewed options were turned down.</summary>
    public static event Action? OnItemRejected;

    public static void TaskStarted(IDecorationTask task) => OnTaskZoomEvent?.Invoke(task);

    public static void RoomActivated(float halfWidth, float halfHeight) => SetCamDefaultSizeEvent?.Invoke(halfWidth, halfHeight);

    public static void EpisodeCamZoomOut(bool turnOffCamBoundaries) => OnCamZoomOutEvent?.Invoke(turnOffCamBoundaries);

    public static void RoomCompletionFinished() => OnFinishButtonClickedEvent?.Invoke();

    public static void ItemPurchased() => OnItemPurchasedEvent?.Invoke();

    public static void ItemRejected() => OnItemRejected?.Invoke();
}
