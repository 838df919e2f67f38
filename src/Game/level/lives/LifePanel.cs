/*
 * Draws the lives state from LifeController and passes button clicks on. While the panel is
 * enabled, timer ticks and life changes both end in OnTimerUpdate, which redraws the whole panel
 * from a count and a wait in seconds. Refill goes straight to the controller, while sending and
 * asking are only announced through static events once the network is reachable. Each subscription
 * made in OnEnable has its counterpart in OnDisable.
 */
namespace Game;

/// <summary>The lives popup: the count, the time to the next life, a refill for coins, and asking friends.</summary>
public sealed class LifePanel : BaseState
{
    public Button? sendLife;
    public Button? askLife;
    public Button? refillLife;
    public Label? timeToNextLifetext;
    public Label? numberOfLife;
    public Label? refillCostText;

    /// <summary>Shown in place of the time while the lives are full.</summary>
    public SceneObject? fullNote;

    /// <summary>
    /// Static, so a listener needs no panel instance, but stays subscribed after the panel closes
    /// until it removes itself.
    /// </summary>
    public static event Action? OnSendLife;

    public static event Action? OnAskLife;

    public void SendLife()
    {
        if (!NetworkUtility.HasNetworkReachability)
        {
            Screens.Open(EState.NOINTERNETPOPUP);
            return;
        }

        OnSendLife?.Invoke();
    }

    public void AskLife()
    {
        if (!NetworkUtility.HasNetworkReachability)
        {
            Screens.Open(EState.NOINTERNETPOPUP);
            return;
        }

        OnAskLife?.Invoke();
    }

    public void RefillLife() => LifeController.Instance?.RefillLife();

    /// <summary>
    /// Fullness is judged against LivesClock.Full: at 4 lives the countdown and refill button show,
    /// at 5 the note replaces them. A wait of 1799 reads "29:59", but 3600 reads "00:00", since
    /// hours are dropped.
    /// </summary>
    public void OnTimerUpdate(int currentLife, int currentLiveWaitTime)
    {
        var full = currentLife >= LivesClock.Full;
        numberOfLife?.Text = $"{currentLife}";
        timeToNextLifetext?.Text = Localization.Format("lives.next", LivesClock.Countdown(currentLiveWaitTime));
        timeToNextLifetext?.SceneObject.SetActive(!full);
        refillLife?.SceneObject.SetActive(!full);
        fullNote?.SetActive(full);
        if (LifeController.Instance is { } lives)
        {
            refillCostText?.Text = $"{lives.refillCost}";
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        refillLife?.Clicked += RefillLife;
        sendLife?.Clicked += SendLife;
        askLife?.Clicked += AskLife;
        FBManager.OnStateChangeEvent += OpenNoInternet;
        // Without a controller the stored count is drawn once, with no wait, and nothing updates
        // it afterwards.
        if (LifeController.Instance is not { } lives)
        {
            OnTimerUpdate(GameProgressHandler.GameProgressData.gameData.lives, 0);
            return;
        }

        lives.OnTimerUpdateEvent += OnTimerUpdate;
        // The stored count goes into the controller before the first draw, which reads it back
        // from there.
        lives.currentLive = GameProgressHandler.GameProgressData.gameData.lives;
        lives.RegisterLivesChangedEvent(OnLivesChanged, false);
        OnTimerUpdate(lives.currentLive, lives.CurrentLiveWaitTime);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        refillLife?.Clicked -= RefillLife;
        sendLife?.Clicked -= SendLife;
        askLife?.Clicked -= AskLife;
        // The event is static: left subscribed, a closed panel would still open the popup.
        FBManager.OnStateChangeEvent -= OpenNoInternet;
        if (LifeController.Instance is { } lives)
        {
            lives.OnTimerUpdateEvent -= OnTimerUpdate;
            lives.UnregisterLivesChangedEvent(OnLivesChanged);
        }
    }

    /// <summary>The social button pressed without a network, while this popup is open.</summary>
    private void OpenNoInternet() => Screens.Open(EState.NOINTERNETPOPUP);

    /// <summary>
    /// Only the total is taken from the change; the wait is read from the controller, or is 0
    /// without one.
    /// </summary>
    private void OnLivesChanged(LivesUpdateParameters change) => OnTimerUpdate(change.latestTotal, LifeController.Instance?.CurrentLiveWaitTime ?? 0);
}
