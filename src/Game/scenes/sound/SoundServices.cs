/*
 * Creates three objects under the given root: the sound manager, the resource holder with the
 * clips for buttons, popups and play, and the music player. Their data is built here in code and
 * assigned while each component is being added. Effects come from Clips, while music is loaded by
 * name from its own folder.
 */
namespace Game;

/// <summary>The persistent sound services, with their clips and tuning.</summary>
public static class SoundServices
{
    public static void AddTo(Transform root)
    {
        new SceneObject("SoundManager", root).AddComponent<SoundManager>(manager => manager.data = CreateSoundData());
        new SceneObject("GameResource", root).AddComponent<GameResource>(resource => resource.audioClipData = CreateClipData());
        AddMusic(new SceneObject("BackgroundMusic", root));
    }

    /// <summary>
    /// Builds the template for a sound effect's source and the high-pass setting for the store
    /// screen. The template gets both its components before it is warmed, so that what is warmed is
    /// complete.
    /// </summary>
    private static SoundData CreateSoundData()
    {
        var effectSource = Template.Create("SoundEffect");
        effectSource.AddComponent<AudioSource>();
        effectSource.AddComponent<DespawnAudiosource>();
        Template.Warm(effectSource);
        return new SoundData
        {
            audioSourcePrefab = effectSource,
            audioHighpassFilterSettings =
            [
                new() { name = "Shop radio", state = EState.STORE, targetCutoffFrequency = 700, targetHighPassResonance = 1.3f, time = 0.5f },
            ],
        };
    }

    /// <summary>
    /// Clips are read once, here, and the data then keeps them. The first popup entry names no
    /// state, while the won and lost entries each name theirs; the won entry sets no disappear
    /// sound.
    /// </summary>
    private static AudioClipData CreateClipData() => new()
    {
        objectFallClip = Clips.Landing,
        buttonClickAudioData =
        [
            new() { type = ButtonAudioClipType.CLOSE, clip = Clips.Close },
            new() { type = ButtonAudioClipType.SELECT, clip = Clips.Tap },
        ],
        popupAudioData =
        [
            new() { name = "Any popup", appear = Clips.PopupIn, disappear = Clips.PopupOut },
            new() { name = "Level won", state = EState.LEVELCOMPLETE, appear = Clips.Win },
            new() { name = "Level lost", state = EState.RETRYMENU, appear = Clips.Lose, disappear = Clips.PopupOut },
        ],
        worldClip = Clips.Collect,
        combineSound = Clips.Combine,
        taskZoomClip = Clips.Zoom,
        boosterCreationSound = Clips.SpecialCreated,
    };

    private static void AddMusic(SceneObject player)
    {
        player.AddComponent<AudioSource>();
        player.AddComponent<DespawnMusicAudioSource>();
        // The filter starts switched off, so music plays unfiltered at first. It is added before
        // BackgroundMusic because that component is handed the reference.
        var filter = player.AddComponent<AudioHighPassFilter>(filter => filter.Enabled = false);
        player.AddComponent<BackgroundMusic>(music =>
        {
            music.bgMetaMusicClips = Music("home");
            music.bgMatch3MusicClips = Music("level");
            music.levelResultMusics = Music("result");
            music.tenseMusics = Music("tense");
            music.highPassFilter = filter;
        });
    }

    /// <summary>
    /// A missing file gives an empty array and not one holding null, so users of these lists must
    /// check the length before picking a clip.
    /// </summary>
    private static AudioClip[] Music(string name) => Resources.LoadClip("Audio/Music/" + name) is { } clip ? [clip] : [];
}
