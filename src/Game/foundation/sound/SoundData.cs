namespace Game;

/// <summary>The tuning of the <see cref="SoundManager"/>.</summary>
public sealed class SoundData : Asset
{
    /// <summary>Carries an <see cref="AudioSource"/> and a <see cref="DespawnAudiosource"/>.</summary>
    public required SceneObject audioSourcePrefab;
    public float MusicVolume = 0.25f;
    public float SfxVolume = 1;
    public List<AudioHighpassFilterSettings> audioHighpassFilterSettings = [];

    public AudioHighpassFilterSettings? GetAudioHighpassFilterSetting(EState state) =>
        audioHighpassFilterSettings.Find(preset => preset.state == state);
}
