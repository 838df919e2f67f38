/*
 * Starts a random clip from one of four lists in response to scene loads, screen changes, retries
 * and the move count. Each request ends in Play, which stops the routine in progress and starts
 * Begin; that may first fade out the old music, then hands the clip to SoundManager. Screen
 * changes also move the source's volume and the high-pass filter. OnEnable and OnDisable pair the
 * subscriptions, but the state machine's own event is attached only when StateMachineInitEvent is
 * raised.
 */
namespace Game;

/// <summary>Chooses the music by scene, screen and moves left; ducks it under popups and thins it out in the store.</summary>
public sealed class BackgroundMusic : PersistentHumbleSingleton<BackgroundMusic>
{
    internal const float FullVolume = 0.5f;

    private const float DuckedVolume = 0.2f;
    private const float FadeTime = 1;
    private const float HandOverTime = 0.3f;
    private const float SilenceTime = 0.8f;
    private const int TenseMovesLeft = 5;
    /// <summary>
    /// A high-pass filter cuts what lies below its cutoff, so the closing sweep goes this low
    /// before the filter is switched off, which avoids an audible jump.
    /// </summary>
    private const float OpenCutoff = 10;

    public AudioClip[] bgMetaMusicClips = [];
    public AudioClip[] bgMatch3MusicClips = [];
    public AudioClip[] levelResultMusics = [];
    public AudioClip[] tenseMusics = [];
    public AudioHighPassFilter? highPassFilter;

    private AudioSource source = null!;
    private Tween sourceTweener;

    // Of its own, so that the choice of music never shifts the board's luck.
    private Random random = null!;

    // All music comes in with the same fade, whichever one is passed.
    public void PlayMetaMusic(bool waitForPreviousMusicToFade, SoundManager.VolumeFade? volumeFade = null) =>
        Play(bgMetaMusicClips, waitForPreviousMusicToFade);

    public void PlayGameMusic(bool waitForPreviousMusicToFade, SoundManager.VolumeFade? volumeFade = null) =>
        Play(bgMatch3MusicClips, waitForPreviousMusicToFade);

    public void PlayTensceMusic(bool waitForPreviousMusicToFade, SoundManager.VolumeFade? volumeFade = null) =>
        Play(tenseMusics, waitForPreviousMusicToFade);

    public void PlayLevelResultMusics(bool waitForPreviousMusicToFade, SoundManager.VolumeFade? volumeFade = null) =>
        Play(levelResultMusics, waitForPreviousMusicToFade);

    protected override void Awake()
    {
        base.Awake();

        // Not in Start: its scene is announced as loaded before that.
        source = this.GetOrAddComponent<AudioSource>();
        random = new Random(Host.Current.Options.Seed);
    }

    protected override void OnEnable()
    {
        Scenes.Loaded += OnSceneLoaded;
        StateMachineHandler.StateMachineInitEvent += OnStateMachineCreated;
        MatchThreeController.RegisterOnMoveChangedCallback(OnMovesChanged, false);
        MatchThreeController.OnFirstRetry += OnExtraMovesPurchaseAndRetry;
        MatchThreeController.OnSecondRetry += OnExtraMovesPurchaseAndRetry;
    }

    protected override void OnDisable()
    {
        Scenes.Loaded -= OnSceneLoaded;
        StateMachineHandler.StateMachineInitEvent -= OnStateMachineCreated;
        MatchThreeController.UnRegisterOnMoveChangedCallback(OnMovesChanged);
        MatchThreeController.OnFirstRetry -= OnExtraMovesPurchaseAndRetry;
        MatchThreeController.OnSecondRetry -= OnExtraMovesPurchaseAndRetry;

        // A player that is being replaced has just heard of the new scene's screens; the last scene's may be gone.
        if (StateMachineHandler.Instance)
        {
            StateMachineHandler.Instance.OnStateChangeStarted -= OnStateChangeStarted;
        }
    }

    private static void FadeOut(float time) => SoundManager.Instance.FadeOutMusic(new(Ease.Linear, 0, time));

    private void OnSceneLoaded(Scene scene)
    {
        // A store that went with its scene never announced that it closed.
        highPassFilter?.KillTweens();
        highPassFilter?.Enabled = false;
        if (scene.Name is GameScenes.HomeName or GameScenes.CollectionName)
        {
            PlayMetaMusic(false);
        }
    }

    private void OnStateMachineCreated()
    {
        // Removing first keeps the handler attached once, even if the same state machine is
        // announced again.
        StateMachineHandler.Instance.OnStateChangeStarted -= OnStateChangeStarted;
        StateMachineHandler.Instance.OnStateChangeStarted += OnStateChangeStarted;
    }

    private void OnMovesChanged(int movesLeft)
    {
        // Only a count of exactly 5 starts the tense music, so going on to 4 or 3 does not restart
        // it.
        if (movesLeft == TenseMovesLeft)
        {
            PlayTensceMusic(true);
        }
    }

    /// <summary>
    /// The retry and pre-fail screens have faded the music out, so the game music must be started
    /// again, with nothing left to wait for.
    /// </summary>
    private void OnExtraMovesPurchaseAndRetry() => PlayGameMusic(false);

    private void OnStateChangeStarted(EState currentState, EState goingState)
    {
        if (goingState is EState.POSTPLAY or EState.RETRYMENU or EState.PREFAILONE or EState.PREFAILTWO)
        {
            // Cancels a Begin that is still waiting, which would otherwise start its clip over the
            // silence.
            StopAllRoutines();
            FadeOut(SilenceTime);
            return;
        }

        // Does not return, so the result screen also goes through the filter and volume steps
        // below.
        if (goingState == EState.LEVELRESULT)
        {
            PlayLevelResultMusics(false);
        }

        FilterForStore(currentState, goingState);
        DuckFor(goingState);
    }

    private void FilterForStore(EState currentState, EState goingState)
    {
        if (highPassFilter is not { } filter || SoundManager.Instance.data?.GetAudioHighpassFilterSetting(EState.STORE) is not { } preset)
        {
            return;
        }

        if (currentState == EState.STORE)
        {
            // Sweep returns the cutoff's tween, so the filter stays on until the cutoff has come
            // all the way down.
            Sweep(OpenCutoff, 1).OnComplete(() => filter.Enabled = false);
        }
        else if (goingState == EState.STORE)
        {
            filter.Enabled = true;
            // Starts from the filter's present values, so a store reopened halfway through the
            // closing sweep carries on from there.
            Sweep(preset.targetCutoffFrequency, preset.targetHighPassResonance);
        }

        Tween Sweep(float cutoff, float resonance)
        {
            // The sweep of a store closed a moment ago would switch the filter off under the reopened one.
            filter.KillTweens();
            Tweens.Value(filter, filter.Resonance, resonance, preset.time, value => filter.Resonance = value);
            return Tweens.Value(filter, filter.CutoffFrequency, cutoff, preset.time, value => filter.CutoffFrequency = value);
        }
    }

    private void DuckFor(EState state)
    {
        // A state without a panel leaves the volume as it is; otherwise it moves to 0.2 for a
        // popup or 0.5 for a full screen.
        if (StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(state) is { } panel)
        {
            // Two live tweens would pull the same volume towards different targets.
            sourceTweener.Kill();
            sourceTweener = source.VolumeTo(panel.isPopup ? DuckedVolume : FullVolume, FadeTime);
        }
    }

    private void Play(AudioClip[] clips, bool waitForPreviousMusicToFade)
    {
        // A player created on demand has no clips.
        if (clips.Length > 0)
        {
            StopAllRoutines();
            // The upper bound is exclusive, so three clips give index 0, 1 or 2; the same clip may
            // come up twice running.
            StartRoutine(Begin(clips[random.Next(clips.Length)], waitForPreviousMusicToFade));
        }
    }

    private IEnumerator<Wait> Begin(AudioClip clip, bool waitForPreviousMusicToFade)
    {
        if (waitForPreviousMusicToFade)
        {
            FadeOut(HandOverTime);
            // Waits as long as the fade lasts, so that the new clip begins when the old one has
            // gone quiet.
            yield return Wait.Seconds(HandOverTime);
        }

        SoundManager.Instance.PlayMusic(source, clip, true, FullVolume, new(Ease.Linear, FullVolume, FadeTime));
    }
}
