namespace Engine;

/// <summary>
/// Pointer events. A notice goes to the nearest object, from the one hit up through its ancestors, that has an
/// enabled handler of its kind, and there to all of them.
/// </summary>
public static class EventSystem
{
    /// <summary>The switch for all pointer events. Every scene begins with it on.</summary>
    public static bool Enabled
    {
        get => Host.Current.Pointers.SilencedScene != Scenes.Active;
        set => Host.Current.Pointers.SilencedScene = value ? null : Scenes.Active;
    }

    public static bool IsPointerOverUi => IsOverUi(Input.PointerPosition);

    public static bool IsOverUi(Vector2 screen) => Host.Current.Ui.Raycast(screen);

    /// <summary>The object a press at a screen position would hit: a graphic, else a collider that the main camera sees.</summary>
    public static SceneObject? Raycast(Vector2 screen) =>
        Host.Current.Ui.Raycast(screen)?.SceneObject
        ?? (Camera.Main is { } camera ? Physics.OverlapPoint(camera.ScreenToWorld(screen).ToVector2(), camera.CullingMask)?.SceneObject : null);
}
