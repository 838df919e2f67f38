using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The home with the kitchen bare, half done, all but its lamps done and finished, for pictures and frame times of a decorated room.</summary>
public static class RoomScenes
{
    public const int Bare = 40;
    public const int Half = 41;
    public const int Finished = 42;
    public const int Choosing = 43;
    public const int LampsNext = 44;

    public static IEnumerable<SceneDescription> All =>
    [
        new(Bare, "NewSelectRoom", () => HomeWith(0)),
        new(Half, "NewSelectRoom", () => HomeWith(3)),
        new(Finished, "NewSelectRoom", () => HomeWith(6)),
        new(Choosing, "NewSelectRoom", () => HomeWith(3, choosing: true)),
        new(LampsNext, "NewSelectRoom", () => HomeWith(5)),
    ];

    private static void HomeWith(int done, bool choosing = false)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Decorator").AddComponent<Decorator>(decorator => (decorator.done, decorator.choosing) = (done, choosing));
    }

    /// <summary>Marks the first tasks of the kitchen bought, in turns of the three variants, and shows the room again.</summary>
    private sealed class Decorator : Component
    {
        public int done;
        public bool choosing;

        protected override void Start() => StartRoutine(Decorate());

        // The saved progress is read again once the download chain has run, a moment after the menu is up. Staged within
        // the scene's first second, which a run's report counts as loading: no player rebuilds a room from outside.
        private IEnumerator<Wait> Decorate()
        {
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            yield return Wait.Seconds(0.5f);
            var room = GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[0].roomsData[0];
            for (var id = 0; id < done; id++)
            {
                var variant = SeasonsHandler.Instance.seasons[0].rooms[0]!.tasks[id].Details!.isUpgradable ? id % 3 : 0;
                room.tasksData[id] = new TaskData { purchasedIndices = [variant], selectedIndex = variant };
            }

            room.currentTaskIndex = done;
            room.allTaskCompleted = done >= room.tasksData.Length;
            room.currentTasksIds = room.allTaskCompleted ? [] : [done];
            SeasonsHandler.Instance.ActivateRoom(0, 0);

            // Tasks the room set-up has started already show what they had then; this shows what they have now.
            var tasks = SeasonsHandler.Instance.seasons[0].rooms[0]!.tasks;
            for (var id = 0; id < done; id++)
            {
                tasks[id].OnItemSelect(room.tasksData[id].selectedIndex);
            }

            // The next task's start, past its payment: the variant panel over the room, with the first variant in place.
            if (choosing)
            {
                yield return Wait.Seconds(MenuStatesHandler.NextStateDelay + 1);
                ToDoHandler.Instance!.ChangeState(0);
            }
        }
    }
}
