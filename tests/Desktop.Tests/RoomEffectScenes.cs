using Game;
using PrimaryMeta;
using TestSupport;

namespace Desktop.Tests;

/// <summary>The home with the kitchen ready for its cupboards, whose task is started, previewed and bought through its own buttons.</summary>
public static class RoomEffectScenes
{
    public const int TaskZoom = 30;
    public const int Bought = 31;
    public const int EffectsLoop = 32;
    public const int KitchenTaskZoom = 33;

    public static IEnumerable<SceneDescription> All =>
    [
        new(TaskZoom, "NewSelectRoom", () => InKitchen(Drive.TaskZoom)),
        new(Bought, "NewSelectRoom", () => InKitchen(Drive.Bought)),
        new(EffectsLoop, "NewSelectRoom", () => InKitchen(Drive.EffectsLoop)),
        new(KitchenTaskZoom, "NewSelectRoom", InKitchen),
    ];

    private enum Drive
    {
        TaskZoom,
        Bought,
        EffectsLoop,
    }

    private static void InKitchen(Drive drive)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Driver").AddComponent<Driver>(driver => driver.drive = drive);
    }

    /// <summary>The kitchen's first tasks started from a check-list row: the camera flies to the floor and a variant is previewed.</summary>
    private static void InKitchen()
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Kitchen driver").AddComponent<KitchenDriver>();
    }

    private sealed class KitchenDriver : Component
    {
        protected override void Start() => StartRoutine(Run());

        private static void Click(string name) => Scenes.FindByName(name)!.GetComponent<Button>()!.Click();

        private static IEnumerator<Wait> Run()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            CurrencyHandler.CreditStars(5);

            // The main menu's own follow-up check comes first.
            yield return Wait.Seconds(2.5f);
            KitchenCupboards.StartCurrentTask();
            yield return Wait.Seconds(4);
            KitchenCupboards.StartCurrentTask();
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.ITEMSELECT) && !StateMachineHandler.Instance.IsInTransition);
            yield return Wait.Seconds(0.6f);
            Click("variant 1");
        }
    }

    /// <summary>
    /// The cupboards' task: the camera flies to it and variant 1 shines in place. Once bought it sparkles; the effects
    /// loop goes on to the table and the lamps, the room's last tasks, in the same way.
    /// </summary>
    private sealed class Driver : Component
    {
        public Drive drive;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator<Wait> Run()
        {
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));

            // Staged in the scene's first second, which a run's report counts as loading: no player rebuilds a room from outside.
            yield return Wait.Seconds(0.5f);
            KitchenCupboards.PrepareRoom();
            yield return Wait.Seconds(MenuStatesHandler.NextStateDelay + 1);
            var tasks = drive == Drive.EffectsLoop ? 3 : 1;
            for (var task = 0; task < tasks; task++)
            {
                CurrencyHandler.CreditStars(2);
                KitchenCupboards.StartCurrentTask();
                yield return Wait.Until(static () => KitchenCupboards.IsChoosing);
                yield return Wait.Seconds(0.6f);
                KitchenCupboards.Preview();
                if (drive == Drive.TaskZoom)
                {
                    yield break;
                }

                yield return Wait.Seconds(2.4f);
                KitchenCupboards.Buy();
                yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU) && !StateMachineHandler.Instance.IsInTransition);
                yield return Wait.Seconds(1);
            }
        }
    }
}
