namespace Game;

/// <summary>A settings button that flips the music or the effects switch and shows its state.</summary>
public sealed class ToggleMusicSfxButton : Component
{
    private const float ClickVolume = 0.7f;

    public bool isAttachedOnMusicButton;
    public Image? BGImage;
    public Image? IconImage;
    public Sprite? BGon;
    public Sprite? BGoff;
    public Sprite? Iconon;
    public Sprite? Iconoff;
    public AudioClip? clickSFX;

    public bool IsMusicEnabled => SoundManager.Instance.Settings.MusicOn;

    public bool IsSfxEnabled => SoundManager.Instance.Settings.SfxOn;

    /// <summary>What the scene binds the button's click to.</summary>
    public void OnClick()
    {
        var sound = SoundManager.Instance;
        sound.PlaySound(clickSFX, false, ClickVolume);
        Show(isAttachedOnMusicButton ? sound.SetMusic() : sound.SetSfx());
    }

    protected override void Start() => Show(isAttachedOnMusicButton ? IsMusicEnabled : IsSfxEnabled);

    private void Show(bool isOn)
    {
        BGImage?.Sprite = isOn ? BGon : BGoff;
        IconImage?.Sprite = isOn ? Iconon : Iconoff;
    }
}
