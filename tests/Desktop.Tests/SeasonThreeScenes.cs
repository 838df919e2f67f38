using Game;
using PrimaryMeta;

namespace Desktop.Tests;

/// <summary>The third season's rooms, which come as packages: the courtyard bare and furnished, the fitness room furnished, and the room selection on its tab.</summary>
public static class SeasonThreeScenes
{
    public const int CourtyardBare = 44;
    public const int CourtyardFurnished = 45;
    public const int FitnessFurnished = 46;
    public const int ThirdTab = 47;

    public static IEnumerable<SceneDescription> All =>
    [
        new(CourtyardBare, "NewSelectRoom", () => HomeIn(0, furnished: false, rooms: false)),
        new(CourtyardFurnished, "NewSelectRoom", () => HomeIn(0, furnished: true, rooms: false)),
        new(FitnessFurnished, "NewSelectRoom", () => HomeIn(1, furnished: true, rooms: false)),
        new(ThirdTab, "NewSelectRoom", () => HomeIn(0, furnished: false, rooms: true)),
    ];

    private static void HomeIn(int room, bool furnished, bool rooms)
    {
        HomeScene.Build();
        new SceneObject("Stager").AddComponent<Stager>(stager => (stager.room, stager.furnished, stager.rooms) = (room, furnished, rooms));
    }

    private sealed class Stager : Component
    {
        private const int Season = 2;

        public int room;
        public bool furnished;
        public bool rooms;

        protected override void Start() => StartRoutine(Stage());

        // The saved progress is read again once the download chain has run, a moment after the menu is up.
        private IEnumerator<Wait> Stage()
        {
            yield return Wait.Until(static () => StateMachineHandler.Instance.IsCurrentState(EState.MAINMENU));
            // And past the follow-up screens queued at the start, which would open the reward of a room found finished.
            yield return Wait.Seconds(1.5f + MenuStatesHandler.NextStateDelay + 1);
            var decoration = GameProgressHandler.GameProgressData.primaryMetaData;
            GameProgressHandler.GoTo(Season, room);
            foreach (var finished in decoration.seasonsData.SelectMany(season => season.roomsData).Where(data => data.allTaskCompleted))
            {
                (finished.isRoomRewardStateShown, finished.isFinishNarrativeShown) = (true, true);
            }

            if (rooms)
            {
                StateMachineHandler.Instance.ChangeState(EState.ROOMSELECTION, true, true, true, 0);
                yield break;
            }

            var seasons = SeasonsHandler.Instance.seasons;
            SeasonsHandler.Instance.FetchRoomsAround(Season, room, null);
            yield return Wait.Until(() => seasons[Season].rooms.ElementAtOrDefault(room) is not null);
            var shown = seasons[Season].rooms[room]!;
            var data = decoration.seasonsData[Season].roomsData[room];
            if (furnished)
            {
                // Every task bought, in turns of the variants, the premium one where there is one.
                for (var id = 0; id < shown.tasks.Length; id++)
                {
                    var details = shown.tasks[id].Details!;
                    var variant = !details.isUpgradable ? 0 : details.isPremium && id % 2 == 1 ? 3 : id % 3;
                    data.tasksData[id] = new TaskData { purchasedIndices = [variant], selectedIndex = variant };
                }

                // Rewarded and its completion seen already, so that the room is seen as it stays.
                (data.currentTaskIndex, data.allTaskCompleted, data.currentTasksIds) = (shown.tasks.Length, true, []);
                (data.isRoomRewardStateShown, data.isFinishNarrativeShown) = (true, true);
            }

            SeasonsHandler.Instance.ActivateSeasonAndRoom(Season, room);
            for (var id = 0; furnished && id < shown.tasks.Length; id++)
            {
                shown.tasks[id].OnItemSelect(data.tasksData[id].selectedIndex);
            }
        }
    }
}
