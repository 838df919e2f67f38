namespace Game;

/// <summary>Opens the out-of-moves offer when a level is lost.</summary>
public sealed class MatchThreeUIController : Component
{
    public const string ResultKey = "Result";

    /// <summary>The first controller created.</summary>
    public static MatchThreeUIController? instance;

    public void LevelLost(int lostNumber)
    {
        Log.Error("Level Lost");
        Prefs.SetString(ResultKey, "loss");
        StateMachineHandler.Instance.ChangeState(EState.PREFAILONE, true, true, true, 0);
    }

    protected override void Awake()
    {
        if (!instance)
        {
            instance = this;
        }

        MatchThreeController.RegisterOnLooseCallback(LevelLost, false);
    }

    protected override void OnDestroy() => MatchThreeController.UnRegisterOnLooseCallback(LevelLost);
}
