/*
 * Drives the level and home scenes to the screens around the end of a level. Level pictures and
 * the lives picture use a ScreenDriver, which waits for the expected state and then triggers the
 * win, the loss or a screen change. The title and the two home screens go through IntroducedRoom
 * instead, which starts with just the services, adjusts the saved progress and then loads the home
 * itself. Win and loss run the private methods of the match rules by name, so the game's own steps
 * lead to the screen.
 */
using System.Reflection;
using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>
/// The game's level and home scenes, driven straight to one of the screens that end a level, for pictures of them:
/// a win and a loss are declared as the rules declare them, once the board is in play.
/// </summary>
public static class EndScreenScenes
{
    public const int Win = 10;
    public const int Loss = 11;
    public const int Quit = 12;
    public const int Lives = 13;
    public const int Retry = 14;
    public const int Pause = 15;
    public const int Title = 16;
    public const int ExitQuestion = 17;
    public const int ComingSoon = 18;
    public const int RetryWithBooster = 19;

    public static IEnumerable<SceneDescription> All =>
    [
        new(Win, "GameScene", () => WithDriver(Drive.Win)),
        new(Loss, "GameScene", () => WithDriver(Drive.Loss)),
        new(Quit, "GameScene", () => WithDriver(Drive.Quit)),
        new(Retry, "GameScene", () => WithDriver(Drive.Retry)),
        new(RetryWithBooster, "GameScene", () => WithDriver(Drive.RetryWithBooster)),
        new(Pause, "GameScene", () => WithDriver(Drive.Pause)),
        new(Lives, "NewSelectRoom", () =>
        {
            // Lives is shown in the home, so this scene is built without a level and the driver
            // takes its own branch for it.
            StoryScenes.BuildHomeWithoutStory();
            new SceneObject("Driver").AddComponent<ScreenDriver>(driver => driver.drive = Drive.Lives);
        }),
        new(Title, "Title", () => HomeOn(null)),
        new(ExitQuestion, "ExitQuestion", () => HomeOn(EState.EXITGAME)),
        new(ComingSoon, "ComingSoon", () => HomeOn(EState.COMMINGSOONSTATE)),
    ];

    private enum Drive
    {
        Win,
        Loss,
        Quit,
        Lives,
        Retry,
        RetryWithBooster,
        Pause,
    }

    private static void WithDriver(Drive drive)
    {
        // Level 1 is used unless an override was set earlier.
        LevelScene.LevelOverride ??= 1;
        LevelScene.Build();
        new SceneObject("Driver").AddComponent<ScreenDriver>(driver => driver.drive = drive);
    }

    private sealed class ScreenDriver : Component
    {
        public Drive drive;

        protected override void Start() => StartRoutine(Run());

        /// <summary>
        /// Runs a private, parameterless method of the match rules by its name. Static methods are
        /// invoked without a target, others on the current controller. Renaming such a method still
        /// compiles, but the lookup then gives null and the scene fails when it runs.
        /// </summary>
        private static void Call(string method)
        {
            var rules = typeof(MatchThreeController);
            var flags = BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance;
            var found = rules.GetMethod(method, flags)!;
            found.Invoke(found.IsStatic ? null : MatchThreeController.Instance, null);
        }

        private IEnumerator<Wait> Run()
        {
            // This has to come before the wait for play below, because the home scene goes to the
            // main menu and the routine would otherwise wait on a level state.
            if (drive == Drive.Lives)
            {
                yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
                LifeController.Instance?.ReduceLives(2);
                StateMachineHandler.Instance.ChangeState(EState.LIFEHUD, true, true, true, 0);
                yield break;
            }

            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.GAMEPLAYSTATE));
            // Half a second of play passes before the ending is triggered.
            yield return Wait.Seconds(0.5f);
            switch (drive)
            {
                case Drive.Win:
                    Call("AnnounceTargetCompleted");
                    break;
                case Drive.Loss:
                    Call("OnLevelFail");
                    break;
                case Drive.Quit:
                    StateMachineHandler.Instance.ChangeState(EState.QUIT, true, true, true, 0);
                    break;
                case Drive.Retry or Drive.RetryWithBooster:
                    if (drive == Drive.RetryWithBooster)
                    {
                        // Level and counts are written before LoadData, so that the manager reads
                        // a player at level 30 holding 2, 5 and 1 of the three boosters.
                        GameProgressHandler.GameProgressData.gameData.currentLevel = 30;
                        (CurrencyHandler.BoosterData[0].boostersCount, CurrencyHandler.BoosterData[1].boostersCount, CurrencyHandler.BoosterData[2].boostersCount) = (2, 5, 1);
                        BoosterManager.Instance.LoadData();
                    }

                    Call("OnLevelFail");
                    // The retry screen is reached by way of the first fail screen, so the routine
                    // waits for that state and then closes it as its close button would.
                    yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.PREFAILONE));
                    StateMachineHandler.Instance.GetStateObjectAcoordingToEnum(EState.PREFAILONE)!.OnCloseButtonClick(false);
                    break;
                case Drive.Pause:
                    Scenes.Find<SettingButtonUIHandler>()?.OnClickPauseMenu();
                    break;
            }
        }
    }

    /// <summary>Opens the home as it is once its room has been introduced, which starts on the title.</summary>
    private static void HomeOn(EState? screen)
    {
        // Just the services are added here; the home scene is loaded later by the component, after
        // the progress has been changed.
        PersistentServices.AddController();
        new SceneObject("Driver").AddComponent<IntroducedRoom>(driver => driver.screen = screen);
    }

    /// <summary>Opens the home as it is once its room has been introduced, which starts on the title, and then one of its screens.</summary>
    private sealed class IntroducedRoom : Component
    {
        public EState? screen;

        protected override void Start()
        {
            // The routine loads another scene halfway through, so its object has to outlive the
            // current one or the steps after the load would not run.
            SceneObject.DontDestroyOnLoad();
            StartRoutine(Run());
        }

        private IEnumerator<Wait> Run()
        {
            // The progress is read in the first frames.
            yield return Wait.Seconds(0.3f);
            // True for the title picture, which names no screen, and false for the exit question
            // and the coming-soon screen. It is set before the load so that the home starts with
            // it.
            GameProgressHandler.GameProgressData.primaryMetaData.CurrentRoomData.isIntroFinished = screen is null;
            Scenes.Load(GameScenes.Home);
            if (screen is { } shown)
            {
                // Gives the freshly loaded home time to start before its state is changed.
                yield return Wait.Seconds(0.5f);
                StateMachineHandler.Instance.ChangeState(shown, true, true, true, 0);
            }
        }
    }
}
