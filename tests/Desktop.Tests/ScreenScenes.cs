using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>
/// The home or a level with one of its screens opened straight, for pictures of each screen at each window shape:
/// scene <see cref="Home"/> + n opens the screen of state n over the home's main menu, <see cref="Level"/> + n over a
/// level in play.
/// </summary>
public static class ScreenScenes
{
    public const int Home = 100;
    public const int Level = 200;

    public static IEnumerable<SceneDescription> All =>
    [
        .. Enum.GetValues<EState>().Select(state => new SceneDescription(Home + (int)state, GameScenes.HomeName, () => InHome(state))),
        .. Enum.GetValues<EState>().Select(state => new SceneDescription(Level + (int)state, GameScenes.LevelName, () => InLevel(state))),
    ];

    private static void InHome(EState state)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Opener").AddComponent<Opener>(opener => (opener.playing, opener.screen) = (EState.MAINMENU, state));
    }

    private static void InLevel(EState state)
    {
        LevelScene.LevelOverride ??= 3;
        LevelScene.Build();
        new SceneObject("Opener").AddComponent<Opener>(opener => (opener.playing, opener.screen) = (EState.GAMEPLAYSTATE, state));
    }

    private sealed class Opener : Component
    {
        public EState playing;
        public EState screen;

        protected override void Start() => StartRoutine(Open());

        private IEnumerator<Wait> Open()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(playing));
            yield return Wait.Seconds(0.5f);
            if (screen != playing)
            {
                StateMachineHandler.Instance.ChangeState(screen, true, true, true, 0);
            }
        }
    }
}
