/*
 * Sets up the booster pictures by building a real level or home scene and adding a Driver
 * component to it. The Driver waits for the progress to load, writes the level the picture needs
 * and empties one powerup, then waits until the state machine reaches the state of play or menu.
 * After that it refreshes the boosters' locks and opens the requested screen, or selects the
 * hammer when no screen is given. The level must be in place before the locks are refreshed.
 */
using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>
/// The level and home scenes driven to one of the booster screens, for pictures of them: with every booster open, at
/// the level where one opens, or before any has.
/// </summary>
public static class BoosterScenes
{
    public const int Powerups = 20;
    public const int PowerupShop = 21;
    public const int PowerupUnlock = 22;
    public const int Cards = 23;
    public const int BoosterShop = 24;
    public const int BoosterUnlock = 28;
    public const int LockedCards = 29;

    public static IEnumerable<SceneDescription> All =>
    [
        new(Powerups, "GameScene", () => InLevel(null)),
        new(PowerupShop, "GameScene", () => InLevel(EState.POWERUPPURCHASESTATE)),
        new(PowerupUnlock, "GameScene", () => InLevel(EState.UNLOCKPOWERUP)),
        new(Cards, "NewSelectRoom", () => InHome(EState.MATCHTHREE)),
        new(BoosterShop, "NewSelectRoom", () => InHome(EState.BOOSTERPURCHASESTATE)),
        new(BoosterUnlock, "NewSelectRoom", () => InHome(EState.UNLOCKBOOSTER, GlobalConstants.BOOSTERUNLOCKLEVELS[0])),
        new(LockedCards, "NewSelectRoom", () => InHome(EState.MATCHTHREE, 5)),
    ];

    private static void InLevel(EState? screen)
    {
        // A level chosen beforehand is kept; 3 is the fallback when none is set.
        LevelScene.LevelOverride ??= 3;
        LevelScene.Build();
        new SceneObject("Driver").AddComponent<Driver>(driver => (driver.screen, driver.playing) = (screen, EState.GAMEPLAYSTATE));
    }

    private static void InHome(EState screen, int level = 30)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Driver").AddComponent<Driver>(driver => (driver.screen, driver.playing, driver.level) = (screen, EState.MAINMENU, level));
    }

    private sealed class Driver : Component
    {
        public EState? screen;
        public EState playing;
        public int level = 30;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator<Wait> Run()
        {
            // The powerup unlock picture ignores the level field and uses 17. The others take the
            // field: 30 by default, 5 for the locked cards, the first booster unlock level for the
            // booster unlock.
            var reached = screen == EState.UNLOCKPOWERUP ? 17 : level;
            yield return Wait.Until(() => GameProgressHandler.IsProgressLoaded);
            GameProgressHandler.GameProgressData.gameData.currentLevel = reached;
            CurrencyHandler.PowerupData[1].powerupsCount = 0;
            (BaseBoosters.powerUpType, UIBooster.boosterType) = ("XHAMMER", "Lava");
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(playing));
            yield return Wait.Seconds(0.5f);

            // The home's title hands over with the progress read again.
            GameProgressHandler.GameProgressData.gameData.currentLevel = reached;
            foreach (var booster in Scenes.FindAll<BaseBoosters>())
            {
                // The call takes the locked state, hence the negation. It makes boosters that were
                // built under another level show the lock that fits this one.
                booster.OnBoosterLockStatusUpdated(!booster.IsUnlocked);
            }

            if (screen is { } shown)
            {
                StateMachineHandler.Instance.ChangeState(shown, true, true, true, 0);
            }
            else
            {
                // Without a screen the picture shows the level with the hammer selected; if no
                // hammer is found, the level stays as it is.
                Scenes.Find<HammerBooster>()?.OnBoosterSelected();
            }
        }
    }
}
