namespace TestSupport;

/// <summary>Working the game's screens as a player does. Each move waits for the transition it starts.</summary>
public static class Playing
{
    private const float TransitionSeconds = 0.6f;

    public static HashSet<string> ShownTexts() => [.. Scenes.FindAll<Label>().Select(label => label.Text)];

    /// <summary>Where an object, or a descendant of it, is on the screen.</summary>
    public static Vector2 PositionOf(string name, string? descendant = null)
    {
        var named = Scenes.FindByName(name)!.Transform;
        var target = descendant is null ? named : named.Find(descendant)!;
        return target.GetComponentInParent<Canvas>() is { Mode: CanvasMode.Overlay } ? target.Position.ToVector2() : Camera.Main!.WorldToScreen(target.Position);
    }

    public static void TapOn(this HeadlessHost host, string name, string? descendant = null)
    {
        host.Tap(PositionOf(name, descendant));
        host.StepSeconds(TransitionSeconds);
    }

    public static void PressBack(this HeadlessHost host)
    {
        host.Input.PressKey(Key.Back);
        host.StepSeconds(TransitionSeconds);
    }
}
