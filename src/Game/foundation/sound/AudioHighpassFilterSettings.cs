namespace Game;

/// <summary>How the music is thinned out while a screen is open.</summary>
public sealed class AudioHighpassFilterSettings
{
    public string name = "";
    public EState state;
    public float targetCutoffFrequency;
    public float targetHighPassResonance;
    public float time;
}
