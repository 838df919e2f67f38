/*
 * Stages the home's decoration screens from a given amount of progress. A Stager waits for the
 * main menu, writes finished tasks into the first room's saved data, activates that room and
 * applies the saved choices to its objects, then opens the screen asked for. A negative task count
 * takes a shorter path: it moves to the second season and opens the screen without decorating.
 * Saved data comes first, because the later steps read the chosen variants from it.
 */
using Game;
using NarrativeTool;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The home's decoration screens staged on the kitchen, for pictures: the check list playing a finished task, the reward, the completion, edit mode, the way out to the episode, the rooms after a season, the banner, the villa's teaser and the menu over a half-decorated kitchen.</summary>
public static class HomeFlowScenes
{
    public const int CheckList = 50;
    public const int Reward = 51;
    public const int Completion = 52;
    public const int Editing = 53;
    public const int Episode = 54;
    public const int Rooms = 55;
    public const int Banner = 56;
    public const int Teaser = 57;
    public const int Decorated = 58;

    public static IEnumerable<SceneDescription> All =>
    [
        new(CheckList, "NewSelectRoom", () => HomeThen(3, finishedLast: true, EState.CHECKLISTSTATE)),
        new(Reward, "NewSelectRoom", () => HomeThen(6, finishedLast: false, EState.ROOMREWARDSTATE)),
        new(Completion, "NewSelectRoom", () => HomeThen(6, finishedLast: false, EState.ROOMCOMPLETIONSTATE)),
        new(Editing, "NewSelectRoom", () => HomeThen(4, finishedLast: false, EState.EDITMODE)),
        new(Episode, "NewSelectRoom", () => HomeThen(2, finishedLast: false, EState.EPISODETRANSITION)),
        new(Rooms, "NewSelectRoom", () => HomeThen(-1, finishedLast: false, EState.ROOMSELECTION)),
        new(Banner, "NewSelectRoom", () => HomeThen(2, finishedLast: false, EState.NONE)),
        new(Teaser, "NewSelectRoom", () => HomeThen(0, finishedLast: false, EState.SKYVILLA)),
        new(Decorated, "NewSelectRoom", () => HomeThen(4, finishedLast: false, EState.MAINMENU)),
    ];

    /// <summary>
    /// Done is the number of finished tasks in the first room, or negative for a finished first
    /// season. FinishedLast also records the last of them as newly finished.
    /// </summary>
    private static void HomeThen(int done, bool finishedLast, EState screen)
    {
        StoryScenes.BuildHomeWithoutStory();
        new SceneObject("Stager").AddComponent<Stager>(stager => (stager.done, stager.finishedLast, stager.screen) = (done, finishedLast, screen));
    }

    private sealed class Stager : Component
    {
        public int done;
        public bool finishedLast;
        public EState screen;

        protected override void Start() => StartRoutine(Stage());

        private IEnumerator<Wait> Stage()
        {
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            yield return Wait.Seconds(1.5f);
            var progress = GameProgressHandler.GameProgressData;
            progress.gameData.stars = 12;
            // The sign of done picks the path: -1, used for the rooms picture, leaves the first
            // room's tasks alone.
            if (done < 0)
            {
                // The first season done, the second one's first room current.
                GameProgressHandler.GoTo(1, 0);
                foreach (var room in progress.primaryMetaData.seasonsData[0].roomsData)
                {
                    (room.isRoomRewardStateShown, room.isFinishNarrativeShown) = (true, true);
                }
            }
            else
            {
                Decorate(progress.primaryMetaData.seasonsData[0].roomsData[0]);
            }

            // The season path ends here, since the first room is no longer the current one and has
            // no staged choices to apply.
            if (done < 0)
            {
                StateMachineHandler.Instance.ChangeState(screen, true, true, true, 0);
                yield break;
            }

            SeasonsHandler.Instance.ActivateRoom(0, 0);
            var tasks = SeasonsHandler.Instance.seasons[0].rooms[0]!.tasks;
            for (var id = 0; id < Math.Max(done, 0); id++)
            {
                // Shows the variant that Decorate saved for the task, so the room on screen agrees
                // with the saved progress.
                tasks[id].OnItemSelect(progress.primaryMetaData.seasonsData[0].roomsData[0].tasksData[id].selectedIndex);
            }

            yield return Wait.Seconds(0.5f);
            var machine = StateMachineHandler.Instance;
            // NONE is not opened as a screen here; it stands for the banner, which is raised by
            // announcing two added tasks.
            if (screen == EState.NONE)
            {
                LayoutHandler.RaiseTasksAdded(2);
            }
            else if (screen == EState.EDITMODE)
            {
                // Edit mode is entered through the menu's own button rather than by a direct
                // change of state.
                Scenes.Find<MenuState>()!.editButton!.Click();
            }
            else
            {
                machine.ChangeState(screen, true, true, true, 0);
            }
        }

        /// <summary>
        /// Writes the first done tasks as bought and sets the room's progress to match.
        /// </summary>
        private void Decorate(RoomData room)
        {
            for (var id = 0; id < done; id++)
            {
                // Upgradable tasks take variants in turn, so ids 0, 1, 2 and 3 get 0, 1, 2 and 0;
                // a task without upgrades has to take 0.
                var variant = SeasonsHandler.Instance.seasons[0].rooms[0]!.tasks[id].Details!.isUpgradable ? id % 3 : 0;
                room.tasksData[id] = new TaskData { purchasedIndices = [variant], selectedIndex = variant };
            }

            room.currentTaskIndex = done;
            // With 4 done in a longer room, task 4 becomes the current one. Once done reaches the
            // number of tasks, the room counts as completed and no current task is left, which
            // keeps an id past the end out of the list.
            room.allTaskCompleted = done >= room.tasksData.Length;
            room.currentTasksIds = room.allTaskCompleted ? [] : [done];
            // Marked as shown for the completion picture, which comes after the reward; the reward
            // picture itself needs it unset.
            room.isRoomRewardStateShown = screen == EState.ROOMCOMPLETIONSTATE;
            if (finishedLast)
            {
                CUtils.RoomProgressFlipValue = 400;
                // Task ids count from 0, so with 3 done the last finished one is 2 and the entry
                // ends in _0_0_2.
                GameProgressHandler.GameProgressData.primaryMetaData.previousTasks.Add($"0$_0_0_{done - 1}");
            }
        }
    }
}
