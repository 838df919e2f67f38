using Game;
using PrimaryMeta;
using TestSupport;

namespace Desktop.Tests;

/// <summary>The home scene with its living room's furniture as cut-outs under one task, driven through a task's zoom and effects.</summary>
public static class RoomEffectScenes
{
    public const int TaskZoom = 30;
    public const int Bought = 31;
    public const int EffectsLoop = 32;
    public const int KitchenTaskZoom = 33;

    public static IEnumerable<SceneDescription> All =>
    [
        new(TaskZoom, "NewSelectRoom", () => InHome(Drive.TaskZoom)),
        new(Bought, "NewSelectRoom", () => InHome(Drive.Bought)),
        new(EffectsLoop, "NewSelectRoom", () => InHome(Drive.EffectsLoop)),
        new(KitchenTaskZoom, "NewSelectRoom", InKitchen),
    ];

    private enum Drive
    {
        TaskZoom,
        Bought,
        EffectsLoop,
    }

    private static void InHome(Drive drive)
    {
        HomeScene.Build();
        var task = RoomFurniture.Build();
        new SceneObject("Driver").AddComponent<Driver>(driver => (driver.drive, driver.task) = (drive, task));
    }

    /// <summary>The kitchen's first tasks started from a check-list row: the camera flies to the floor and a variant is previewed.</summary>
    private static void InKitchen()
    {
        HomeScene.Build();
        new SceneObject("Kitchen driver").AddComponent<KitchenDriver>();
    }

    private sealed class KitchenDriver : Component
    {
        protected override void Start() => StartRoutine(Run());

        private static void Click(string name) => Scenes.FindByName(name)!.GetComponent<Button>()!.Click();

        private static void StartFirstRow()
        {
            var canvas = StateMachineHandler.Instance;
            var row = canvas.TextButton("task", ButtonColor.Green).Sized(10, 10).At(Anchor.Center, 0, -2000);
            var star = row.Picture("UI/star").Sized(10);
            var label = canvas.Label("-1", TextStyle.Outlined);
            label.Picture("UI/star").Sized(10);
            label.SceneObject.SetActive(false);
            ToDoHandler.Instance!.CollectStarToDoTask(0, star.Transform, row, label);
        }

        private static IEnumerator<Wait> Run()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            CurrencyHandler.CreditStars(5);

            // The main menu's own follow-up check comes first.
            yield return Wait.Seconds(2.5f);
            StartFirstRow();
            yield return Wait.Seconds(4);
            StartFirstRow();
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.ITEMSELECT) && !StateMachineHandler.Instance.IsInTransition);
            yield return Wait.Seconds(0.6f);
            Click("variant 1");
        }
    }

    private sealed class Driver : Component
    {
        public Drive drive;
        public FakeDecorationTask task = null!;

        protected override void Start() => StartRoutine(Run());

        private IEnumerator<Wait> Run()
        {
            yield return Wait.Until(() => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            yield return Wait.Seconds(0.5f);
            var couch = Scenes.FindByName("home_couch")!.Transform.Position;
            (task.taskPosition, task.zoomThreshold) = (couch, 2);
            if (drive == Drive.TaskZoom)
            {
                RoomCameraEvents.TaskStarted(task);
                yield return Wait.Seconds(0.6f);
                task.Preview(1);
                yield break;
            }

            do
            {
                task.Preview(1);
                yield return Wait.Seconds(2.4f);
                RoomCameraEvents.ItemPurchased();
                task.FinishAnimation();
                yield return Wait.Seconds(1.2f);
            }
            while (drive == Drive.EffectsLoop);
        }
    }
}
