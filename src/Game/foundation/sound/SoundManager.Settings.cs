namespace Game;

public partial class SoundManager
{
    private const string SettingsKey = "SoundSettings";

    public SoundSettings Settings = new();

    /// <summary>A list, not an event: every pooled effect source joins it when it plays, and adding to an event allocates.</summary>
    private static readonly List<Action<bool>> SfxListeners = [];

    public static event Action<bool>? OnMusicChangeEvent;

    public static void RegisterOnSFXChange(Action<bool> callback, bool triggerCalback)
    {
        if (triggerCalback)
        {
            callback(Instance.Settings.SfxOn);
        }

        SfxListeners.Add(callback);
    }

    public static void UnRegisterOnSFXChange(Action<bool> callback)
    {
        // As an event forgets a handler: its latest subscription.
        var index = SfxListeners.LastIndexOf(callback);
        if (index >= 0)
        {
            SfxListeners.RemoveAt(index);
        }
    }

    public static void RegisterOnMusicChange(Action<bool> callback, bool triggerCalback)
    {
        if (triggerCalback)
        {
            callback(Instance.Settings.MusicOn);
        }

        OnMusicChangeEvent += callback;
    }

    public static void UnRegisterOnMusicChange(Action<bool> callback) => OnMusicChangeEvent -= callback;

    /// <summary>Flips the music switch and returns its new state.</summary>
    public virtual bool SetMusic() => Flip(ref Settings.MusicOn, OnMusicChangeEvent);

    /// <summary>Flips the effects switch and returns its new state.</summary>
    public virtual bool SetSfx()
    {
        var isOn = Flip(ref Settings.SfxOn, null);
        foreach (var listener in SfxListeners.ToArray())
        {
            listener(isOn);
        }

        return isOn;
    }

    public virtual void SaveSoundSettings() => SaveLoadManager.Save(Settings, SettingsKey);

    public virtual void LoadSoundSettings() => Settings = SaveLoadManager.Load<SoundSettings>(SettingsKey) ?? Settings;

    protected override void OnEnable() => LoadSoundSettings();

    protected override void OnDisable() => SaveSoundSettings();

    private bool Flip(ref bool isOn, Action<bool>? changed)
    {
        isOn = !isOn;
        SaveSoundSettings();
        changed?.Invoke(isOn);
        return isOn;
    }
}
