namespace Game;

public sealed class HintsManager : Component
{
#pragma warning disable CS0067
    public static event Action? OnBoardShuffleEvent;

    public static event Action? OnBoardShuffleWithAtLeastOneMatchEvent;

    public static event Action? OnBoardShuffleEndStartEvent;

    public static event Action? OnBoardResetEvent;
#pragma warning restore CS0067
}
