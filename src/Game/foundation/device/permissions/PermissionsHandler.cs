namespace Game;

/// <summary>The gate of the download chain: every scene load and every permission answer starts a run.</summary>
public sealed class PermissionsHandler : Component
{
    /// <summary>The game's own explanation, shown before the device asks.</summary>
    public SceneObject? permisionsPopup;
    public AudioClip? popupSFX;

    public static event Action? OnPermissionAcceptedEvent;

    public static event Action? OnPermissionRejectedEvent;

    public void OnPermissionAccepted()
    {
        if (popupSFX is not null)
        {
            SoundManager.Instance.PlaySound(popupSFX, false, 0.7f, 0);
        }

        permisionsPopup?.SetActive(false);
        QuenPermissionGranter.GrantPermission(QuenPermissionGranter.QuenAndroidPermission.WRITE_EXTERNAL_STORAGE);
    }

    /// <summary>Accepts whatever the stored flags say: the game's own files need no permission.</summary>
    public void CheckPermissionStatus() => OnPermissionStatusChanged(true);

    protected override void Awake()
    {
        Scenes.Loaded += OnSceneLoaded;
        QuenPermissionGranter.OnPermissionStatusChangedEvent += OnPermissionStatusChanged;
    }

    protected override void OnDestroy()
    {
        Scenes.Loaded -= OnSceneLoaded;
        QuenPermissionGranter.OnPermissionStatusChangedEvent -= OnPermissionStatusChanged;
    }

    private void OnSceneLoaded(Scene scene) => CheckPermissionStatus();

    private void OnPermissionStatusChanged(bool isAccepted) => (isAccepted ? OnPermissionAcceptedEvent : OnPermissionRejectedEvent)?.Invoke();
}
