/*
 * Paints the lives count and the countdown to the next life, and opens and closes the lives panel.
 * Enabling subscribes to the life controller and paints its present values; from then on its timer
 * event repaints both labels until disabling unsubscribes. The static isLifePanelEnabled is shared
 * with MenuSystem, which ignores the back key while it is set and so leaves the press to Update
 * here.
 */
using System.Globalization;

namespace Legacy;

/// <summary>The top bar: lives and the time to the next one; its button opens the lives panel.</summary>
public sealed class TopHubUI : Component
{
    public static bool isLifePanelEnabled;

    public AudioClip? popSelectSfx;
    public Label? livesText;
    public Label? timerText;
    public Button? lifeButton;
    public SceneObject? hud;
    public SceneObject? downButtons;
    public MenuSystem? menuSystem;

    /// <summary>The lives panel of this scene.</summary>
    public SceneObject? livesPanel;

    /// <summary>
    /// At or above maxLives the wait is ignored and the text is "Full". Below it, 125 seconds gives
    /// 125 / 60 = 2 and 125 % 60 = 5, so "02:05".
    /// </summary>
    public static string TimerText(int currentLife, int currentLiveWaitTime, int maxLives) =>
        currentLife >= maxLives ? "Full" : $"{currentLiveWaitTime / 60 % 60:00}:{currentLiveWaitTime % 60:00}";

    public void ShowLifePanel()
    {
        PlayPopSelectSFX();
        if (!UpgradePanelState.IsTaskPanelOpen)
        {
            livesPanel?.SetActive(true);
        }

        isLifePanelEnabled = true;
    }

    public void CloseLifePanel()
    {
        livesPanel?.SetActive(false);
        isLifePanelEnabled = false;
        // Runs the hooks of the screen being left and of the room screen. The HUD and camera lines
        // come after it, so they have the last word over whatever those hooks switch.
        menuSystem?.changeState(StateID.SelectedRoomState, false, true);
        hud?.SetActive(true);
        downButtons?.SetActive(true);
        if (Camera.Main is { } camera)
        {
            camera.OrthographicSize = GlobalData.cameraOrthoSize;
            camera.Transform.Position = new Vector3(0, 0, -10);
        }
    }

    public void OnTimerUpdate(int currentLife, int currentLiveWaitTime)
    {
        livesText?.Text = currentLife.ToString(CultureInfo.InvariantCulture);
        timerText?.Text = TimerText(currentLife, currentLiveWaitTime, LifeController.Instance?.lifeData.maxNoOfLife ?? 5);
    }

    public void PlayPopSelectSFX() => SoundManager.Instance.PlaySound(popSelectSfx, false, 0.7f);

    protected override void Start() => lifeButton?.Clicked += ShowLifePanel;

    protected override void OnEnable()
    {
        if (LifeController.Instance is { } lives && lives)
        {
            lives.OnTimerUpdateEvent += OnTimerUpdate;
            // The event brings later changes, so without this call the labels would keep old text
            // until the next tick.
            OnTimerUpdate(lives.currentLive, lives.CurrentLiveWaitTime);
        }
    }

    protected override void OnDisable()
    {
        if (LifeController.Instance is { } lives && lives)
        {
            lives.OnTimerUpdateEvent -= OnTimerUpdate;
        }
    }

    protected override void Update()
    {
        if (Input.KeyDown(Key.Back) && isLifePanelEnabled && !UpgradePanelState.IsTaskPanelOpen)
        {
            CloseLifePanel();
        }
    }
}
