namespace Game;

/// <summary>Tags a button with its kind of click. It plays nothing itself: <see cref="ButtonFeedback"/> sounds every button.</summary>
public sealed class ButtonSound : Component
{
    public bool useButtonCallback = true;
    public ButtonAudioClipType type;
    public Button? button;

    protected override void Awake() => button = GetComponent<Button>();
}
