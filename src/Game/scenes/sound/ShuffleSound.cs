namespace Game;

/// <summary>Tells the player by ear that the board has run out of moves and is being shuffled.</summary>
public sealed class ShuffleSound : Component
{
    private const float Volume = 0.7f;

    protected override void OnEnable() => HintsManager.OnBoardShuffleEvent += Play;

    protected override void OnDisable() => HintsManager.OnBoardShuffleEvent -= Play;

    private static void Play() => SoundManager.Instance.PlaySound(Clips.Shuffle, false, Volume);
}
