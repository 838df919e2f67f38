/*
 * Static events from the season, menu, tutorial and timer code start a check, which picks a node
 * list, keeps it in currentNodes and asks the state machine for the narrative screen. When that
 * state change finishes, activation and the first node are announced. Taps and skips then move
 * currentNodeIndex and announce the node they land on. A missing list or an index outside it
 * closes the narrative and clears the shared state, which lets the next check through.
 */
using ChallengeEvents;

namespace NarrativeTool;

/// <summary>
/// Decides which narrative is due from the player's progress, opens the narrative screen and walks the node list as the
/// player taps, skips and chooses. It draws nothing: the layout player listens to its events.
/// </summary>
public sealed class Controller : Component
{
    public List<NodeData>? currentNodes;
    /// <summary>
    /// Position in currentNodes; -1 means the narrative has ended and the next OnNodeActivate
    /// closes it.
    /// </summary>
    public int currentNodeIndex;
    public int numberOfTasksNarrativeAppeared;

    public static Action<NarrativeType>? OnNarrativeActivatedEvent;
    public static Action<Layout>? OnNodeActivatedEvent;
    public static Action<NarrativeType>? OnNarrativeDeactivatedEvent;
    public static Action<int>? OnNumberOfTasksUpdatedEvent;
    public static Action<NodeData>? OnNextNodeDataTriggeredEvent;
    public static Action? OnNarrativeNotFoundEvent;

    /// <summary>
    /// True from the request for the narrative screen until its state change finishes.
    /// </summary>
    private bool isStarting;

    public ReadDataHandler ReadDataHandler { get; private set; } = null!;

    public Events.ReadDataHandler EventsReadDataHandler { get; private set; } = null!;

    public NarrativeType NarrativeType { get; private set; }

    /// <summary>A narrative is on its way to the screen or on it.</summary>
    public bool IsRunning => currentNodes is not null && (isStarting || currentNodeIndex >= 0);

    /// <summary>
    /// An index past the array gives no room instead of throwing, so a missing room reads as false.
    /// </summary>
    public bool IsRoomExits =>
        SeasonsHandler.Instance is { CurrentSeason.rooms: { Length: > 0 } rooms } && rooms.ElementAtOrDefault(Decoration.CurrentRoomIndex) is { } room && room;

    private static PrimaryMetaData Decoration => GameProgressHandler.GameProgressData.primaryMetaData;

    /// <summary>
    /// A check while a narrative runs leaves it be: the home's follow-up check comes on its own clock and would otherwise start
    /// the running narrative again from its first line.
    /// </summary>
    public void CheckNarrative()
    {
        if (IsRunning)
        {
            return;
        }

        var room = Decoration.CurrentRoomData;
        // The first branch that fits decides. A finished room whose closing narrative was shown
        // picks no list, so currentNodes normally stays null and the call at the end raises the
        // not-found event.
        if (GlobalConstants.LaunchStatus == ELaunchStatus.GameLaunched)
        {
            FindNodesOf(DialogueType.GameIntro);
        }
        else if (room.isIntroFinished)
        {
            if (room.allTaskCompleted)
            {
                if (!room.isFinishNarrativeShown)
                {
                    FindNodesOf(DialogueType.Finish);
                }
            }
            else if (!room.CurrentTaskData.isNarrativeShown && HasTaskNarrative())
            {
                FindNodesOf(DialogueType.Normal);
            }
            else if (!FTUENarrativeController.isNarrativeShown)
            {
                FindNodesOf(DialogueType.FTUE);
            }
        }
        else if (IsRoomExits)
        {
            FindNodesOf(DialogueType.ClientIntro);
        }
        else
        {
            // The room is not there yet, so a fetch is started and the check ends without the
            // not-found event. The saved season index serves when no season is loaded.
            SeasonsHandler.Instance?.FetchRoomsAround(SeasonsHandler.Instance.CurrentSeason?.seasonIndex ?? Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex, OnDownloadFailed);
            return;
        }

        OnNarrativeDataFetched();
    }

    public void CheckEventNarrative(ChallengeEventType challengeEventType, DialogueType dialogueType)
    {
        if (IsRunning)
        {
            return;
        }

        // Set before the lookup; OnNarrativeDataFetched puts it back to None when the event has no
        // lines.
        NarrativeType = NarrativeType.Event;
        currentNodeIndex = 0;
        currentNodes = EventsReadDataHandler.GetNodeData(challengeEventType, dialogueType);
        OnNarrativeDataFetched();
    }

    public void OnTimerEventStatusChanged(DialogueType dialogueType) => CheckEventNarrative(ChallengeEventType.CompleteTask, dialogueType);

    public void OnClick(ButtonType buttonType)
    {
        if (currentNodes is null)
        {
            return;
        }

        if (buttonType == ButtonType.Tap)
        {
            // Move first, then announce: OnNodeActivate shows the node the move landed on, or
            // closes the narrative when there is none.
            Advance(withGameIntro: true);
            OnNodeActivate();
        }
        else if (buttonType == ButtonType.Skip)
        {
            Skip();
            OnNodeActivate();
        }
    }

    public void OnTap() => OnClick(ButtonType.Tap);

    public void OnSkip() => OnClick(ButtonType.Skip);

    /// <summary>Lets the layout player prepare a newcomer while the line is typed.</summary>
    public void GetNextNode()
    {
        if (currentNodes is null || currentNodeIndex < 0 || currentNodeIndex + 1 >= currentNodes.Count)
        {
            return;
        }

        var current = currentNodes[currentNodeIndex];
        var next = currentNodes[currentNodeIndex + 1];
        // Only a step between two Normal callouts is announced ahead. The index stays put, so the
        // next tap still makes the step.
        if (next.calloutType == current.calloutType && current.calloutType == CalloutType.Normal)
        {
            OnNextNodeDataTriggeredEvent?.Invoke(next);
        }
    }

    protected override void Awake()
    {
        ReadDataHandler = new ReadDataHandler();
        EventsReadDataHandler = new Events.ReadDataHandler();
    }

    protected override void OnEnable()
    {
        // These events are static and can outlive this component, so each subscription needs its
        // match in OnDisable; otherwise a disabled controller would still react, and enabling it
        // again would run the handlers twice.
        SeasonsHandler.OnNarrativeCheckEvent += CheckNarrative;
        MenuStatesHandler.OnNarrativeCheckEvent += CheckNarrative;
        FTUENarrativeController.OnNarrativeCheckEvent += CheckNarrative;
        LayoutHandler.OnButtonClickedEvent += OnClick;
        LayoutHandler.OnShowingTextEvent += GetNextNode;
        TimerEventState.OnTimerEventStatusChangedEvent += OnTimerEventStatusChanged;
    }

    protected override void OnDisable()
    {
        SeasonsHandler.OnNarrativeCheckEvent -= CheckNarrative;
        MenuStatesHandler.OnNarrativeCheckEvent -= CheckNarrative;
        FTUENarrativeController.OnNarrativeCheckEvent -= CheckNarrative;
        LayoutHandler.OnButtonClickedEvent -= OnClick;
        LayoutHandler.OnShowingTextEvent -= GetNextNode;
        TimerEventState.OnTimerEventStatusChangedEvent -= OnTimerEventStatusChanged;
        // Drops the hook of a narrative that is still waiting for its screen.
        StateMachineHandler.Instance?.OnStateChangeFinished -= OnStateChanged;
    }

    private static void OnDownloadFailed(string error)
    {
        if (!NetworkUtility.HasNetworkReachability)
        {
            StateMachineHandler.Instance.ChangeState(EState.NOINTERNETPOPUPFORASSET, true, true, false, 0);
        }
    }

    /// <summary>Only some tasks are introduced by the story; one that is not counts as introduced, so the tutorial's narrations still come.</summary>
    private bool HasTaskNarrative() =>
        ReadDataHandler.GetNodeData(DialogueType.Normal, Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex, Decoration.CurrentTaskId) is { Count: > 0 };

    private void FindNodesOf(DialogueType dialogueType)
    {
        currentNodeIndex = 0;
        NarrativeType = dialogueType switch
        {
            DialogueType.Normal => NarrativeType.Task,
            DialogueType.GameIntro => NarrativeType.GameIntro,
            DialogueType.ClientIntro => NarrativeType.EpisodeIntro,
            DialogueType.Finish => NarrativeType.EpisodeFinish,
            DialogueType.FTUE => NarrativeType.FTUE,
            _ => NarrativeType,
        };
        // Tutorial lines are looked up by the current tutorial narrative id under season 0 and
        // room 0, not by the player's place in the game.
        currentNodes = dialogueType == DialogueType.FTUE
            ? ReadDataHandler.GetNodeData(DialogueType.FTUE, 0, 0, (int)FTUEHandler.Instance.CurrentNarrativeId)
            : ReadDataHandler.GetNodeData(dialogueType, Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex, Decoration.CurrentTaskId);
    }

    private void OnNarrativeDataFetched()
    {
        // A missing list and an empty one are treated alike: the state is cleared so that a later
        // check can run.
        if (currentNodes is not { Count: > 0 })
        {
            currentNodes = null;
            NarrativeType = NarrativeType.None;
            OnNarrativeNotFoundEvent?.Invoke();
            return;
        }

        // The flag and the listener come before ChangeState, so a change that finishes at once is
        // still caught.
        isStarting = true;
        StateMachineHandler.Instance.OnStateChangeFinished += OnStateChanged;
        StateMachineHandler.Instance.ChangeState(EState.NARRATIVE, true, false, false, 0);
    }

    private void OnStateChanged(EState previous, EState current)
    {
        // Unhooks itself, or later state changes would activate the narrative again.
        StateMachineHandler.Instance.OnStateChangeFinished -= OnStateChanged;
        isStarting = false;
        // Goes out before the first node, because the layout player empties its layout on
        // activation.
        OnNarrativeActivatedEvent?.Invoke(NarrativeType);
        OnNodeActivate();
    }

    private void OnNodeActivate()
    {
        if (currentNodes is null || currentNodeIndex < 0 || currentNodeIndex >= currentNodes.Count)
        {
            OnNarrativeDeactivate();
            return;
        }

        var node = currentNodes[currentNodeIndex];
        if (node.canAddTask || node.isChoice)
        {
            // A counted node adds at least one: nodes with 0 and then 2 tasks bring the total to 1
            // and then 3. The total is sent before the node, so the layout player has it when the
            // line shows.
            numberOfTasksNarrativeAppeared += Math.Max(1, node.NumberOfTasks);
            OnNumberOfTasksUpdatedEvent?.Invoke(numberOfTasksNarrativeAppeared);
        }

        OnNodeActivatedEvent?.Invoke(new Layout(node.ToLayoutDetails()!));
    }

    /// <summary>
    /// The link in nextNode.taskId decides the step. For a node of task "12", an empty link ends
    /// the narrative, "12" goes to the next index, and "15" loads task 15 from index 0. Text that
    /// is no integer leaves no list, which OnNodeActivate closes.
    /// </summary>
    private void Advance(bool withGameIntro)
    {
        var node = currentNodes![currentNodeIndex];
        var next = node.nextNode.taskId;
        if (string.IsNullOrEmpty(next))
        {
            // A tapped game intro runs straight on into the room's intro. The list is swapped
            // without a second activation event, and the type becomes EpisodeIntro, which is what
            // deactivation then reports.
            if (withGameIntro && NarrativeType == NarrativeType.GameIntro)
            {
                GlobalConstants.LaunchStatus = ELaunchStatus.GameIntroShown;
                AWS.AnalyticsManager.RaiseFtue(AWS.Ftue._game_intro_end);
                FindNodesOf(DialogueType.ClientIntro);
            }
            else
            {
                currentNodeIndex = -1;
            }
        }
        else if (string.Equals(next, node.nodeID.taskId, StringComparison.Ordinal))
        {
            currentNodeIndex++;
        }
        else
        {
            currentNodeIndex = 0;
            currentNodes = int.TryParse(next, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var taskId)
                ? ReadDataHandler.GetNodeData(DialogueType.Normal, Decoration.currentSeasonIndex, Decoration.CurrentRoomIndex, taskId)
                : null;
        }
    }

    /// <summary>
    /// Steps on without showing nodes until the story ends or a choice needs the player. With a
    /// choice at index 3, a skip from 0 passes 1 and 2 and stops on 3, which OnClick then shows.
    /// </summary>
    private void Skip()
    {
        while (true)
        {
            if (currentNodes is null || string.IsNullOrEmpty(currentNodes[currentNodeIndex].nextNode.taskId))
            {
                currentNodeIndex = -1;
                return;
            }

            Advance(withGameIntro: false);
            if (currentNodes is not { } nodes || currentNodeIndex >= nodes.Count)
            {
                return;
            }

            if (nodes[currentNodeIndex].isChoice)
            {
                // A choice without a link leads nowhere, so it ends the narrative instead of being
                // shown.
                if (string.IsNullOrEmpty(nodes[currentNodeIndex].nextNode.taskId))
                {
                    currentNodeIndex = -1;
                }

                return;
            }
        }
    }

    private void OnNarrativeDeactivate()
    {
        // Cleared before the event, so a listener that checks for the next narrative is not turned
        // away by IsRunning. The total is reset without an update event, so listeners keep the
        // last one they received.
        currentNodes = null;
        numberOfTasksNarrativeAppeared = 0;
        OnNarrativeDeactivatedEvent?.Invoke(NarrativeType);
    }
}
