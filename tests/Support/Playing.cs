namespace TestSupport;

/// <summary>Working the game's screens as a player does. Each move waits for the transition it starts.</summary>
public static class Playing
{
    private const float TransitionSeconds = 0.6f;

    public static HashSet<string> ShownTexts() => [.. Scenes.FindAll<Label>().Select(label => label.Text)];

    public static Vector2 PositionOf(string name) => PositionOf(Scenes.FindByName(name)!.Transform);

    public static Vector2 PositionOf(Transform target) => ScreenPointOf(target, target.Position.ToVector2());

    /// <summary>Where a point of the world that a thing stands in shows on the screen.</summary>
    public static Vector2 ScreenPointOf(Transform target, Vector2 world) => target.GetComponentInParent<Canvas>() switch
    {
        { Mode: CanvasMode.Overlay } => world,

        // A canvas on its own camera stays put while the rooms camera pans and zooms.
        { Mode: CanvasMode.Camera, WorldCamera: { } camera } => camera.WorldToScreen(world.ToVector3()),
        _ => Camera.Main!.WorldToScreen(world.ToVector3()),
    };

    public static void TapOn(this HeadlessHost host, string name)
    {
        host.Tap(PositionOf(name));
        host.StepSeconds(TransitionSeconds);
    }

    /// <summary>
    /// Taps a control as a player must: only where it shows, inside the screen and on top of whatever else is there.
    /// </summary>
    /// <exception cref="InvalidOperationException">The control is off the window, or under another, where no player could tap it.</exception>
    public static void TapOnSeen(this HeadlessHost host, string name)
    {
        var (at, target) = (PositionOf(name), Scenes.FindByName(name)!.Transform);
        var hit = EventSystem.Raycast(at)?.Transform;
        if (!Screen.Bounds.Contains(at) || hit is null || !(IsWithin(hit, target) || IsWithin(target, hit)))
        {
            throw new InvalidOperationException($"{name} is at {at} on a screen of {Screen.Size}, under {hit?.Name ?? "nothing"}.");
        }

        host.Tap(at);
        host.StepSeconds(TransitionSeconds);
    }

    public static void PressBack(this HeadlessHost host)
    {
        host.Input.PressKey(Key.Back);
        host.StepSeconds(TransitionSeconds);
    }

    private static bool IsWithin(Transform node, Transform ancestor)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
