namespace Platform;

/// <summary>The one short message that should be on the screen. The game draws it.</summary>
public sealed class Toasts
{
    private const float ShortSeconds = 2;
    private const float LongSeconds = 3.5f;

    private string? message;
    private double hideAt;

    public string? Visible => Time.Unscaled < hideAt ? message : null;

    public void Show(string text, bool isShort) => (message, hideAt) = (text, Time.Unscaled + (isShort ? ShortSeconds : LongSeconds));

    public void Cancel() => message = null;
}
