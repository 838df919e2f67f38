namespace Game;

/// <summary>The player's two switches. The field names are those of the stored JSON.</summary>
public sealed class SoundSettings
{
    public bool MusicOn = true;
    public bool SfxOn = true;
}
