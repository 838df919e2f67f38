namespace Game;

/// <summary>
/// Closes its popup through the popup's "hide" animation. On the goals panel before a level it is the way into the
/// level: once the panel has gone, the scene left is recorded for the way back, and the level scene opens.
/// </summary>
public sealed class AnimationManager : Component
{
    public const string LevelTargetPanel = "LevelTargetPanel";

    /// <summary>The scene a level was entered from, for the screens that end it.</summary>
    public const string PreviousSceneIndexKey = "PreviousSceneIndex";

    private const string HideTrigger = "hide";
    private const float Volume = 0.7f;

    /// <summary>False while a popup is closing.</summary>
    public static bool canBack = true;

    public AudioClip? popSelectSfx;
    public AudioClip? popCloseSfx;
    public SceneObject? prePlayObject;

    private bool IsNamed(string name) => SceneObject.Name == name;

    private Animator? Animator => Transform.ChildCount > 0 ? Transform.GetChild(0).GetComponent<Animator>() : null;

    private SceneObject? Video => Transform.Find("Image/Video")?.SceneObject;

    /// <summary>The Play button of a popup. Taps while a popup closes are ignored.</summary>
    public void Play()
    {
        if (!canBack)
        {
            return;
        }

        var hasLives = GameProgressHandler.GameProgressData.gameData.lives >= 0;
        if (hasLives)
        {
            CloseMenu();
            prePlayObject?.SetActive(true);
        }

        if (IsNamed("MenuPlay") && hasLives)
        {
            CloseMenu();
            Scenes.FindByName("Canvas")?.Transform.Find("PrePlay")?.SceneObject.SetActive(true);
        }
        else if (IsNamed("MenuPause"))
        {
            CloseMenu();
        }
    }

    public void CloseMenu()
    {
        Log.Info("Level start");
        PlayPopSelectSFX();
        canBack = false;
        if (Animator is { } animator)
        {
            animator.SetTrigger(HideTrigger);
            Timer.Schedule(this, animator.CurrentStateLength(), AfterHiding);
            return;
        }

        if (IsNamed("MenuComplete") || IsNamed("MenuFailed"))
        {
            GoTo(GameScenes.Home);
        }

        canBack = true;
        SceneObject.SetActive(false);
    }

    public void CloseDialog()
    {
        PopCloseSFX();
        if (Animator is { } animator)
        {
            animator.SetTrigger(HideTrigger);
            Timer.Schedule(this, animator.CurrentStateLength(), () => SceneObject.SetActive(false));
        }
    }

    public void ButtonGotoScene(int index)
    {
        CloseMenu();
        GoTo(index);
    }

    public void PlayPopSelectSFX() => SoundManager.Instance.PlaySound(popSelectSfx, false, Volume, 0);

    public void PopCloseSFX() => SoundManager.Instance.PlaySound(popCloseSfx, false, Volume, 0);

    protected override void OnEnable() => Video?.SetActive(false);

    protected override void OnDisable() => Video?.SetActive(true);

    private static void GoTo(int sceneIndex)
    {
        var change = new SceneObject(nameof(global::Game.ButtonGotoScene)).AddComponent<ButtonGotoScene>(link =>
            (link.sceneIndex, link.useScreenFader, link.useBlack) = (sceneIndex, true, sceneIndex == GameScenes.Home));
        change.OnButtonClick();
    }

    private void AfterHiding()
    {
        if (IsNamed(LevelTargetPanel))
        {
            LocalDataHandler.Api.Save(Scenes.Active.BuildIndex, PreviousSceneIndexKey);
            GoTo(GameScenes.Level);
        }

        if (IsNamed("MenuFailed"))
        {
            GoTo(GameScenes.Home);
        }

        canBack = true;
        SceneObject.SetActive(false);
    }
}
