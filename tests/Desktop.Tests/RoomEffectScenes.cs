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

    public static IEnumerable<SceneDescription> All =>
    [
        new(TaskZoom, "NewSelectRoom", () => InHome(Drive.TaskZoom)),
        new(Bought, "NewSelectRoom", () => InHome(Drive.Bought)),
        new(EffectsLoop, "NewSelectRoom", () => InHome(Drive.EffectsLoop)),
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
