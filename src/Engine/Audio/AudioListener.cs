namespace Engine;

/// <summary>The player's ears. Sounds have no position, so there is one for the whole run.</summary>
public static class AudioListener
{
    /// <summary>Multiplies the volume of every source.</summary>
    public static float Volume
    {
        get => Host.Current.Audio.Volume;
        set => Host.Current.Audio.Volume = Maths.Clamp01(value);
    }
}
