namespace Game;

/// <summary>A test panel's buttons that claim a win or a loss. Nothing in the game listens.</summary>
public sealed class InstantWinLooseHandler : Component
{
    public Button? win;
    public Button? loose;

    public static event Action? OnClickWinEvent;

    public static event Action? OnClickLooseEvent;

    public void OnClickWin() => OnClickWinEvent?.Invoke();

    public void OnClickLoose() => OnClickLooseEvent?.Invoke();

    protected override void OnEnable()
    {
        win?.Clicked += OnClickWin;
        loose?.Clicked += OnClickLoose;
    }

    protected override void OnDisable()
    {
        win?.RemoveAllListeners();
        loose?.RemoveAllListeners();
    }
}
