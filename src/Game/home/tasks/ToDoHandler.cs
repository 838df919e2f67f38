namespace PrimaryMeta;

/// <summary>
/// Starts a decoration task from its check-list row: checks the row's own star price, flies that many stars from
/// the balance to the row, takes them, and moves on to the variant choice.
/// </summary>
public sealed class ToDoHandler : Component
{
    public const int SEGMENT_COUNT = 50;

    public SceneObject star_OnPath = null!;
    public Transform starHUDPos = null!;
    public Transform star_Parent = null!;
    public List<Vector3> routesList = [];
    public List<Vector3> pathsForStar = [];
    public int curveCount;

    public static ToDoHandler? Instance { get; private set; }

    /// <summary>What the task being started was charged, given back if its variant choice is left; none when nothing was.</summary>
    public static int? PaidForCurrentStart { get; set; }

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    /// <summary>The start price of the task in row <paramref name="index"/> of the active-task room.</summary>
    public static int PriceOf(int index) =>
        Decoration.CurrentActiveTaskRoomData.currentTasksIds is var ids && index >= 0 && index < ids.Count ? SeasonsHandler.StartPriceOf(ids[index]) : 0;

    public static Vector3 CalculateCubicBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return (u * u * u * p0) + (3 * u * u * t * p1) + (3 * u * t * t * p2) + (t * t * t * p3);
    }

    /// <summary>The tap on a check-list row: its position among the active-task room's current tasks, its star, button and "-N" label.</summary>
    public void CollectStarToDoTask(int index, Transform starImg, Button button, Label starDeduct)
    {
        ChangeRoom();
        if (Decoration.CurrentActiveTaskRoomData.allTaskCompleted)
        {
            StartRoutine(StateChange());
            return;
        }

        Decoration.currentTaskAt = index;
        GameProgressHandler.SaveData();
        var price = PriceOf(index);
        if (CurrencyHandler.GetStars < price)
        {
            AskForStars();
            return;
        }

        button.Interactable = false;
        StartRoutine(MoveObject(starHUDPos.Position, starImg.Position, index, starImg.LocalScale, button, starDeduct, PlayStarAnimation));
    }

    public void OnTapStar() => StateMachineHandler.Instance.ChangeState(EState.NOSTARSTATE, true, true, true, 0);

    /// <summary>Shows the active-task room when another is shown.</summary>
    public void ChangeRoom()
    {
        var decoration = Decoration;
        if (decoration.IsCurrentActiveRoom)
        {
            return;
        }

        var seasons = SeasonsHandler.Instance;
        seasons.CurrentSeason?.CurrentRoom?.Deactivate();
        decoration.CurrentSeasonData.SetRoomCurrentIndex(decoration.CurrentActiveTaskSeasonData.numberOfUnlockedRooms);
        GameProgressHandler.SaveData();
        seasons.CurrentSeason?.CurrentRoom?.Activate(decoration.currentSeasonIndex);
    }

    public void GetPoint()
    {
        for (var curve = 0; curve < curveCount; curve++)
        {
            for (var j = 1; j <= SEGMENT_COUNT; j++)
            {
                var at = curve * 3;
                pathsForStar.Add(CalculateCubicBezierPoint((float)j / SEGMENT_COUNT, routesList[at], routesList[at + 1], routesList[at + 2], routesList[at + 3]));
            }
        }
    }

    public IEnumerator<Wait> MoveObject(Vector3 startPos, Vector3 endPos, int index, Vector3 starScale, Button button, Label starDeduct, Action<int, Button, Label> callback)
    {
        var count = PriceOf(index);

        // Each start draws its own curve, even while the stars of an earlier one are still on their way.
        routesList.Clear();
        pathsForStar.Clear();
        routesList.AddRange([startPos, new Vector3(startPos.X + 1, -1 - MathF.Abs(endPos.Y), 0), new Vector3(startPos.X * 0.5f, endPos.Y - 1.1f, 0), endPos]);
        curveCount = routesList.Count / 3;
        GetPoint();
        var path = pathsForStar.ToArray();
        for (var i = 0; i < count; i++)
        {
            var star = Instantiate(star_OnPath, star_Parent);
            star.SetActive(true);
            star.Transform.Position = starHUDPos.Position;
            star.Transform.MoveAlong(path, 1, PathType.CatmullRom).OnComplete(() => Destroy(star));
            star.Transform.ScaleTo(starScale, 1);
            yield return Wait.Seconds(0.2f);
        }

        yield return Wait.Seconds(0.75f);
        callback(index, button, starDeduct);
    }

    /// <summary>Takes the stars as the last one lands; a debit the wallet refuses stops the start and gives the row back.</summary>
    public void PlayStarAnimation(int index, Button button, Label starDeduct)
    {
        var price = PriceOf(index);
        if (!CurrencyHandler.DeductStars(price))
        {
            Log.Error($"The start of task row {index} was not paid: {price} stars were refused.");
            button.Interactable = true;
            AskForStars();
            return;
        }

        PaidForCurrentStart = price;
        button.SceneObject.SetActive(false);
        var label = starDeduct.Transform;
        starDeduct.SceneObject.SetActive(true);
        label.Position = button.Transform.Position;
        starDeduct.FadeTo(1, 0);
        label.MoveTo(button.Transform.Position + new Vector3(0, 1, 0), 0.75f).OnComplete(() =>
        {
            starDeduct.SceneObject.SetActive(false);
            ChangeState(index);
        });
        starDeduct.FadeTo(0, 0.75f);
        if (label.ChildCount > 0 && label.GetChild(0).GetComponent<Image>() is { } icon)
        {
            icon.FadeTo(0, 0.75f);
        }
    }

    public void ChangeState(int index)
    {
        var machine = StateMachineHandler.Instance;
        machine.OnStateChangeFinished += OnNotifyTask;
        var room = SeasonsHandler.Instance.CurrentSeason?.CurrentRoom;
        var id = Decoration.CurrentRoomData.currentTasksIds[index];
        var isUpgradable = room?.tasks.ElementAtOrDefault(id)?.Details?.isUpgradable ?? false;
        machine.ChangeState(isUpgradable ? EState.ITEMSELECT : EState.ITEMPURCHASE, true, true, true, 0);
    }

    // Only the first finished change hands the task on: a second hand-over would buy it twice.
    public void OnNotifyTask(EState previousState, EState currentState)
    {
        StateMachineHandler.Instance.OnStateChangeFinished -= OnNotifyTask;
        if (SeasonsHandler.Instance.CurrentSeason?.CurrentRoom is { } room)
        {
            RoomCameraEvents.TaskStarted(room.CurrentTask);
        }

        if (currentState == EState.ITEMPURCHASE)
        {
            Game.Timer.Schedule(this, 0.5f, OnTaskClick);
        }
        else
        {
            OnTaskClick();
        }
    }

    public void OnTaskClick()
    {
        SeasonsHandler.Instance.OnTaskClick();
        StateMachineHandler.Instance.OnStateChangeFinished -= OnNotifyTask;
    }

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => Task.RegisterOnTaskPurchasedEvent(ForgetPayment);

    protected override void OnDisable() => Task.UnregisterOnTaskPurchasedEvent(ForgetPayment);

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    // A bought task keeps what its start cost.
    private static void ForgetPayment() => PaidForCurrentStart = null;

    private static void AskForStars()
    {
        var noLives = LifeController.Instance is { } lives && lives.currentLive <= 0;
        StateMachineHandler.Instance.ChangeState(noLives ? EState.LIFEHUD : EState.NOSTARFORLEVELPLAY, true, true, true, 0);
    }

    private IEnumerator<Wait> StateChange()
    {
        StateMachineHandler.Instance.ChangeState(EState.ROOMREWARDSTATE, true, true, true, 0);
        yield return Wait.Seconds(0.5f);
    }
}
