namespace TestSupport;

/// <summary>
/// The kitchen as a player has it before fitting the cupboards (clutter cleared, floor laid, walls painted), and the
/// cupboards' task worked as the player does: started from its check-list row, a variant previewed, then bought.
/// </summary>
public static class KitchenCupboards
{
    public const int TaskId = 3;

    private const int Season = 0;
    private const int Kitchen = 0;

    /// <summary>The variant shown while the cupboards' task is open, and what its confirm buys.</summary>
    public const int Variant = 1;

    public static PrimaryMeta.Task Task => SeasonsHandler.Instance.seasons[Season].rooms[Kitchen]!.tasks[TaskId];

    /// <summary>The cupboards' picture, which shines while previewed and sparkles along its outline once bought.</summary>
    public static SpriteRenderer Piece => Task.Transform.Find("Furniture")!.GetComponent<SpriteRenderer>()!;

    /// <summary>Marks the tasks before the cupboards bought, each in the variant of its turn, and shows the kitchen again.</summary>
    /// <remarks>The home reads the saved progress again once its downloads have run, a moment after the menu is up: call it after that.</remarks>
    public static void PrepareRoom()
    {
        var room = GameProgressHandler.GameProgressData.primaryMetaData.seasonsData[Season].roomsData[Kitchen];
        for (var id = 0; id < TaskId; id++)
        {
            var variant = id % 3;
            room.tasksData[id] = new TaskData { purchasedIndices = [variant], selectedIndex = variant };
        }

        for (var id = TaskId; id < room.tasksData.Length; id++)
        {
            room.tasksData[id] = new TaskData();
        }

        (room.currentTaskIndex, room.allTaskCompleted, room.currentTasksIds) = (TaskId, false, [TaskId]);
        SeasonsHandler.Instance.ActivateRoom(Season, Kitchen);

        // Tasks the room's set-up has started already show what they had then; this shows what they have now.
        var tasks = SeasonsHandler.Instance.seasons[Season].rooms[Kitchen]!.tasks;
        for (var id = 0; id < TaskId; id++)
        {
            tasks[id].OnItemSelect(room.tasksData[id].selectedIndex);
        }

        CurrencyHandler.CreditStars(Task.Details!.startToCompleteTask);
    }

    /// <summary>The current task's row on the check-list, tapped: its star flies off and its variant panel comes up.</summary>
    public static void StartCurrentTask()
    {
        var canvas = StateMachineHandler.Instance;
        var row = canvas.TextButton("task", ButtonColor.Green).Sized(10, 10).At(Anchor.Center, 0, -2000);
        var star = row.Picture("UI/star").Sized(10);
        var label = canvas.Label("-1", TextStyle.Outlined);
        label.Picture("UI/star").Sized(10);
        label.SceneObject.SetActive(false);
        ToDoHandler.Instance!.CollectStarToDoTask(0, star.Transform, row, label);
    }

    /// <summary>Whether the variant panel is up and settled, ready for taps.</summary>
    public static bool IsChoosing => StateMachineHandler.Instance.IsCurrentState(EState.ITEMSELECT) && !StateMachineHandler.Instance.IsInTransition;

    public static void Preview() => Press("variant " + Variant);

    public static void Buy() => Press("variants.confirm");

    /// <summary>The panel's own button, as a tap on it would press it.</summary>
    private static void Press(string name)
    {
        var button = Scenes.FindByName(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"There is no button {name}.");
        if (!button.AcceptsInput)
        {
            throw new InvalidOperationException($"The button {name} cannot be pressed now.");
        }

        button.Click();
    }
}
