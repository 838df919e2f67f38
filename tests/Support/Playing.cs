namespace TestSupport;

/// <summary>Working the game's screens as a player does. Each move waits for the transition it starts.</summary>
public static class Playing
{
    private const float TransitionSeconds = 0.6f;

    public static HashSet<string> ShownTexts() => [.. Scenes.FindAll<Label>().Select(label => label.Text)];

    public static Vector2 PositionOf(string name)
    {
        var target = Scenes.FindByName(name)!.Transform;

        // A canvas on its own camera stays put while the rooms camera pans and zooms.
        return target.GetComponentInParent<Canvas>() switch
        {
            { Mode: CanvasMode.Overlay } => target.Position.ToVector2(),
            { Mode: CanvasMode.Camera, WorldCamera: { } camera } => camera.WorldToScreen(target.Position),
            _ => Camera.Main!.WorldToScreen(target.Position),
        };
    }

    public static void TapOn(this HeadlessHost host, string name)
    {
        host.Tap(PositionOf(name));
        host.StepSeconds(TransitionSeconds);
    }

    public static void PressBack(this HeadlessHost host)
    {
        host.Input.PressKey(Key.Back);
        host.StepSeconds(TransitionSeconds);
    }
}
