namespace Game;

/// <summary>Opens the out-of-moves offer when a level is lost, and plays on with what the player bought there.</summary>
public sealed class MatchThreeUIController : Component
{
    public const string ResultKey = "Result";

    /// <summary>The first controller created.</summary>
    public static MatchThreeUIController? instance;

    public void LevelLost(int lostNumber)
    {
        Log.Error("Level Lost");
        Prefs.SetString(ResultKey, "loss");
        if (PreFailState.OfferFor(lostNumber) is null && StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.PREFAILONE) is PreFailState offer)
        {
            // A table with no offers to make: the loss is settled as if the offer had been declined.
            offer.Close(canClose: true);
            return;
        }

        StateMachineHandler.Instance.ChangeState(EState.PREFAILONE, true, true, true, 0);
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        MatchThreeController.RegisterOnLooseCallback(LevelLost, false);
        PreFailState.OnPlayAgainWithExtraMovesEvent += MatchThreeController.FirstPlayAfterLoose;
    }

    protected override void OnDestroy()
    {
        MatchThreeController.UnRegisterOnLooseCallback(LevelLost);
        PreFailState.OnPlayAgainWithExtraMovesEvent -= MatchThreeController.FirstPlayAfterLoose;
    }
}
