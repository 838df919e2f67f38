namespace Game;

/// <summary>
/// The referee of a level: it counts the moves and decides, on a settled board, whether the level is won or lost. Its
/// state and events are static, so that anything can listen without a reference. This file holds them; the rules are
/// in MatchThreeController.Rules.cs, the boards of a large level in MatchThreeController.SubBoards.cs.
/// </summary>
public sealed partial class MatchThreeController : Component
{
    public static int numberOfmovesLeft;

    /// <summary>The moves at the start, to tell whether a move has been made.</summary>
    public static int maxMoves;

    /// <summary>The goals as the tracker last reported them, for those who listen late.</summary>
    public static List<LevelTargetData>? previousTargetData;

    /// <summary>The goals as the level began.</summary>
    public static readonly List<LevelTargetData> intialTargetData = [];

    private static int lossCount;

    public InputController inputController = null!;
    public LevelTarget levelTarget = null!;

    public static event Action<int>? OnMovesChanged;

    public static event Action? OnLevelGenerated;

    /// <summary>A logic count has changed.</summary>
    public static event Action<List<LevelTargetData>?>? OnTargetChange;

    /// <summary>A count the cells show has changed.</summary>
    public static event Action<List<LevelTargetData>?>? OnTargetChanged;

    /// <summary>The level is won, with this many moves left. Raised once.</summary>
    public static event Action<int>? OnTargetCompleted;

    /// <summary>The moves have run out before the goals were met; with the losses of the level so far.</summary>
    public static event Action<int>? OnLoose;

    /// <summary>Play goes on with the moves of the out-of-moves offer.</summary>
    public static event Action? OnFirstRetry;

    public static event Action? OnSecondRetry;

    /// <summary>The win's banner has ended, with the moves left.</summary>
    public static event Action<int>? OnLevelRewardGiven;

    /// <summary>The goals of the current board are met: blockers that go with the board may clear.</summary>
    public static event Action? DestroyBlockEvent;

    /// <summary>Play moves on to the next board, if there is one.</summary>
    public static event Action? OnActiveBoardTargetFinished;

    /// <summary>Losses in this level so far, held below the number of out-of-moves offers.</summary>
    public static int gameLostNumber
    {
        get => lossCount;
        set => lossCount = value;
    }

    /// <summary>The controller of the level being played. Test it for liveness before use.</summary>
    public static MatchThreeController? Instance { get; private set; }

    public static void RegisterOnLevelGGeneratedCallback(Action callback, bool triggerCallback)
    {
        OnLevelGenerated += callback;
        if (triggerCallback)
        {
            callback();
        }
    }

    public static void UnRegisterOnLevelGGeneratedCallback(Action callback) => OnLevelGenerated -= callback;

    public static void RegisterOnMoveChangedCallback(Action<int> callback, bool triggerCallback)
    {
        OnMovesChanged += callback;
        if (triggerCallback)
        {
            callback(numberOfmovesLeft);
        }
    }

    public static void UnRegisterOnMoveChangedCallback(Action<int> callback) => OnMovesChanged -= callback;

    public static void RegisterOnLooseCallback(Action<int> callback, bool triggerCallaback)
    {
        OnLoose += callback;
        if (triggerCallaback)
        {
            callback(gameLostNumber);
        }
    }

    public static void UnRegisterOnLooseCallback(Action<int> callback) => OnLoose -= callback;

    public static void RegisterOnTargetCompleted(Action<int> callback, bool triggerCallback)
    {
        OnTargetCompleted += callback;
        if (triggerCallback)
        {
            callback(numberOfmovesLeft);
        }
    }

    public static void UnRegisterOnTargetCompleted(Action<int> callback) => OnTargetCompleted -= callback;

    public static void RegisterOnTargetChanged(Action<List<LevelTargetData>?> callback, bool triggerCallaback)
    {
        OnTargetChanged += callback;
        if (triggerCallaback)
        {
            callback(previousTargetData);
        }
    }

    public static void UnRegisterOnTargetChanged(Action<List<LevelTargetData>?> callback) => OnTargetChanged -= callback;

    public static void RegisterOnTargetChange(Action<List<LevelTargetData>?> callback, bool triggerCallaback)
    {
        OnTargetChange += callback;
        if (triggerCallaback)
        {
            callback(previousTargetData);
        }
    }

    public static void UnRegisterOnTargetChange(Action<List<LevelTargetData>?> callback) => OnTargetChange -= callback;

    /// <summary>The losses after one more, held below the number of offers, and at least 1 so that an offer row is named.</summary>
    public static int NextLossCount(int losses, int offers) => Math.Max(1, Math.Min(losses + 1, offers - 1));

    /// <summary>Sets the moves left and announces them.</summary>
    internal static void SetMovesLeft(int moves)
    {
        numberOfmovesLeft = moves;
        if (moves > 0 && Instance)
        {
            Instance.isLossDeclared = false;
        }

        OnMovesChanged?.Invoke(moves);
    }

    internal static void AnnounceLevelGenerated() => OnLevelGenerated?.Invoke();

    internal static void AnnounceTargetCompleted() => OnTargetCompleted?.Invoke(numberOfmovesLeft);

    internal static void AnnounceActiveBoardTargetFinished() => OnActiveBoardTargetFinished?.Invoke();

    internal static void AnnounceFirstRetry() => OnFirstRetry?.Invoke();

    internal static void AnnounceSecondRetry() => OnSecondRetry?.Invoke();
}
