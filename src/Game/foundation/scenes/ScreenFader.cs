namespace Game;

/// <summary>Covers the screen while the scene changes: with black, with black and then a tip, or with clouds.</summary>
public sealed class ScreenFader : Component
{
    public const string Show = "Show";
    public const string Hide = "Hide";
    public const string CloudIn = "CloudIn";
    public const string CloudOut = "CloudOut";

    private const float SoundVolume = 0.7f;
    private const float SettleTime = 0.1f;
    private const float LoadingTextDelay = 1;
    private const float BlackAfterTipsDelay = 0.3f;
    private const float ChangeStartDelay = 0.4f;
    private const float ChangeFinishDelay = 1.4f;

    public static ScreenFader? instance;

    /// <summary>The tip to show next.</summary>
    public static int powerUpsUIIndex;

    public AudioClip? fade_outSFX;
    public AudioClip? fade_inSFX;
    public bool useBlackScreen;
    public bool useCloudScreen;
    public SceneObject[] powerUps_UI = [];

    public delegate void MovingToScreen();

    public static event MovingToScreen? moveRoom;

    /// <summary>Raised, like <see cref="OnSceneChangeFinish"/>, only while the home scene is being uncovered.</summary>
    public static event Action? OnSceneChangeStart;

    public static event Action? OnSceneChangeFinish;

    /// <summary>The name of the scene unloaded last.</summary>
    public static string? PreviousScene { get; private set; }

    /// <summary>The overlays stop pointers by themselves; code that reads keys asks this.</summary>
    public static bool IsCovering => instance && (IsUp(instance.Black) || IsUp(instance.Clouds));

    private Animator Black => Transform.GetChild(2).RequireComponent<Animator>();

    private Animator Tips => Transform.GetChild(3).RequireComponent<Animator>();

    private Animator Clouds => Transform.GetChild(4).RequireComponent<Animator>();

    private SceneObject LoadingText => Transform.GetChild(5).SceneObject;

    public void GotoScene(int sceneIndex, bool useBlack, bool useCloud)
    {
        (useBlackScreen, useCloudScreen) = (useBlack, useCloud);
        FadeIn(() => Load(sceneIndex));
    }

    /// <summary>Covers the screen until the next scene has loaded.</summary>
    public void FadeIn(Action? onComplete)
    {
        FadeInSFX();
        AwaitScene();
        if (useCloudScreen)
        {
            After(LoadingTextDelay, () => LoadingText.SetActive(true));
            After(Play(Clouds, CloudIn) + SettleTime, onComplete);
        }
        else
        {
            After(Play(Black, Show), useBlackScreen ? onComplete : () => ShowNextTip(onComplete));
        }
    }

    public void FadeOut(Action? onComplete)
    {
        // Overlapping changes may have raised both kinds of cover, and none may stay up.
        var blackLength = Uncover();
        if (useCloudScreen)
        {
            After(Clouds.CurrentStateLength() + SettleTime, onComplete);
            return;
        }

        After(blackLength, () =>
        {
            moveRoom?.Invoke();
            onComplete?.Invoke();
        });
        After(ChangeStartDelay, () =>
        {
            FadeOutSFX();
            RaiseAtHome(OnSceneChangeStart);
        });
        After(ChangeFinishDelay, () => RaiseAtHome(OnSceneChangeFinish));
    }

    public void FadeInSFX() => SoundManager.Instance.PlaySound(fade_inSFX, false, SoundVolume, 0);

    public void FadeOutSFX() => SoundManager.Instance.PlaySound(fade_outSFX, false, SoundVolume, 0);

    protected override void Awake()
    {
        if (instance && instance != this)
        {
            Destroy(SceneObject);
            return;
        }

        instance = this;
        SceneObject.DontDestroyOnLoad();
        Scenes.Unloaded += static scene => PreviousScene = scene.Name;
    }

    private static float Play(Animator overlay, string trigger)
    {
        overlay.SetTrigger(trigger);
        return overlay.CurrentStateLength();
    }

    /// <summary>An overlay's clips keep its only child active for as long as any of it can be seen.</summary>
    private static bool IsUp(Animator overlay) => overlay.Transform.GetChild(0).SceneObject.ActiveSelf;

    private static void Lift(Animator overlay, string trigger)
    {
        if (IsUp(overlay))
        {
            overlay.SetTrigger(trigger);
        }
    }

    private static void RaiseAtHome(Action? listeners)
    {
        if (Scenes.Active.Name == GameScenes.HomeName)
        {
            listeners?.Invoke();
        }
    }

    private void After(float seconds, Action? action) => Timer.Schedule(this, seconds, () => action?.Invoke());

    private void ShowNextTip(Action? onComplete)
    {
        var shown = powerUpsUIIndex % powerUps_UI.Length;
        powerUpsUIIndex = shown + 1;
        for (var i = 0; i < powerUps_UI.Length; i++)
        {
            powerUps_UI[i].SetActive(i == shown);
        }

        After(Play(Tips, Show) + SettleTime, onComplete);
    }

    private void Load(int sceneIndex)
    {
        // An overlapping change may have used up the subscription made when this one began.
        AwaitScene();
        if (Scenes.LoadAsync(sceneIndex) is null)
        {
            OnSceneLoaded(Scenes.Active);
        }
    }

    private void AwaitScene()
    {
        Scenes.Loaded -= OnSceneLoaded;
        Scenes.Loaded += OnSceneLoaded;
    }

    private void OnSceneLoaded(Scene scene)
    {
        FadeOut(null);
        Scenes.Loaded -= OnSceneLoaded;
    }

    /// <returns>The length of the black overlay's clip.</returns>
    private float Uncover()
    {
        Lift(Clouds, CloudOut);
        LoadingText.SetActive(false);
        if (IsUp(Tips))
        {
            Lift(Tips, Hide);
            After(BlackAfterTipsDelay, () => Lift(Black, Hide));
        }
        else
        {
            Lift(Black, Hide);
        }

        return Black.CurrentStateLength();
    }
}
