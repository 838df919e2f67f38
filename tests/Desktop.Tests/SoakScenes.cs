using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>
/// A long run through the game for the memory it keeps: from the start, every room of the first season in turn, the
/// rooms screen, then a level, each round another, and home again through the game's own fades: some 25 minutes of
/// play, four times through the levels. The run report's resident figure at the end, idle in the menu after the last
/// round (some 95000 frames), is what long play leaves behind.
/// </summary>
public static class SoakScenes
{
    public const int Rounds = 90;

    private const int RoundsPlayed = 48;

    private static readonly int[] Levels = [1, 5, 9, 14, 15, 20, 30, 75, 120, 189, 113, 148];

    public static IEnumerable<SceneDescription> All => [new(Rounds, "Soak", Build)];

    private static void Build()
    {
        LoadingScene.Build();
        var driver = new SceneObject("Soak");
        driver.DontDestroyOnLoad();
        driver.AddComponent<Driver>();
    }

    private sealed class Driver : Component
    {
        protected override void Start() => StartRoutine(Play());

        private static bool AtHome() => Scenes.Active.BuildIndex == GameScenes.Home && StateMachineHandler.Instance
            && StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU);

        private static IEnumerator<Wait> Play()
        {
            for (var round = 0; round < RoundsPlayed; round++)
            {
                yield return Wait.Until(AtHome);
                yield return Wait.Seconds(2);
                for (var room = 0; room < RoomStage.BuiltInRooms.Length; room++)
                {
                    SeasonsHandler.Instance.ActivateRoom(0, room);
                    yield return Wait.Seconds(3);
                }

                Screens.Open(EState.ROOMSELECTION);
                yield return Wait.Seconds(3);
                Screens.Open(EState.MAINMENU);
                yield return Wait.Seconds(1);

                LevelScene.LevelOverride = Levels[round % Levels.Length];
                CUtils.LoadScene(GameScenes.Level, useScreenFader: true, useBlack: false, useCloud: true);
                yield return Wait.Until(static () => Scenes.Active.BuildIndex == GameScenes.Level);
                yield return Wait.Seconds(8);
                LevelScene.LevelOverride = null;
                CUtils.LoadScene(GameScenes.Home, useScreenFader: true, useBlack: false, useCloud: true);
                yield return Wait.Until(static () => Scenes.Active.BuildIndex == GameScenes.Home);
            }

            Console.WriteLine($"{RoundsPlayed} rounds played");
        }
    }
}
