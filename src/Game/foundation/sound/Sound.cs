namespace Game;

/// <summary>The clip player of the older menu screens. The instance created last wins.</summary>
public sealed class Sound : Component
{
    public static Sound? instance;

    public AudioSource audioSource = null!;
    public AudioSource? loopAudioSource;

    /// <summary>In the order of <see cref="Button"/>, from <see cref="Button.DEFAULT"/>.</summary>
    public AudioClip?[] buttonClips = [];

    /// <summary>In the order of <see cref="Others"/>.</summary>
    public AudioClip?[] otherClips = [];

    public enum Button
    {
        NONE,
        DEFAULT,
        POPUPOPEN,
        POPUPCLOSE,
    }

    public enum Others
    {
        ActionPhase,
        Bomb,
        BombAndRowClear,
        CharacterDialog,
        CoinGroup,
        CoinStarSingle,
        DoTaskFurDrop,
        TaskSelection,
        GemsGroup,
        HammerDropClear,
        Loading,
        Loss,
        MatchFailed,
        MatchSuccess,
        Rainbow,
        RoomComplete,
        RowColClear,
        Win,
        Rocket_Plane,
    }

    public void PlayButton(Button b)
    {
        if (b != Button.NONE)
        {
            audioSource.PlayOneShot(buttonClips[(int)b - 1]);
        }
    }

    public void Play(Others clip, float volume)
    {
        audioSource.Volume = volume;
        audioSource.PlayOneShot(otherClips[(int)clip]);
    }

    protected override void Awake() => instance = this;
}
