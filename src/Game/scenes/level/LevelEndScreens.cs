namespace Game;

/// <summary>What ends a level. The result screens and the out-of-moves offer are still to come; until then both ends lead back.</summary>
public static class LevelEndScreens
{
    public static void Build(StateMachineHandler screens)
    {
        screens.SceneObject.AddComponent<MatchThreeUIController>();
        screens.Screen<BaseState>(EState.PREFAILONE);
        screens.Screen<SceneChangeState>(EState.SCENECHANGE);
        screens.SceneObject.AddComponent<LevelEndStandIn>();
    }
}
