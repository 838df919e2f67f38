/*
 * Runs the timer event's popup from its goal to its reward. ShowPanel fills the texts and bubbles
 * from the saved entry and, by its status, hooks the intro narrative or the draw to OnShownEvent.
 * The draw passes from RewardPickAndDrop through SelectReward to OnShowReward, which displays the
 * reward and calls GiveReward to pay it. OnRewardShown then allows the closing tap, and
 * OnRewardHidden reports the end. The saved reward list links these steps: it holds the
 * candidates, then the one chosen, then nothing once paid.
 */
using ChallengeEvents;
using NarrativeTool;

namespace Game;

/// <summary>
/// The timer event's popup: the goal, the progress, the time left and three rewards that may be won. Once the goal is
/// met it draws one and pays it. The payment and the event's completion are stored in one save, so a restart while the
/// reward shows neither pays it again nor loses it.
/// </summary>
public sealed class TimerEventState : BaseState
{
    private const float DrawSeconds = 0.8f;
    private const float ShowSeconds = 0.5f;

    public static Action<string, string, ChallengeEventType>? OnRewardCollectEvent;

    public RectTransform[] bubbleBooster = [];

    /// <summary>The picture inside each bubble.</summary>
    public Image[] bubblePictures = [];
    /// <summary>
    /// Indexed by the numeric value of RewardType, so its order must follow the enum; a type past
    /// its end gets no picture.
    /// </summary>
    public Sprite?[] rewardImages = [];
    public EventsController? eventsController;
    public SceneObject[] toBeDisabledOnSuccess = [];
    public SceneObject? rewardPanel;
    public Image? rewardImage;
    public Label? rewardText;
    public Label? targetText;
    public Label? progressText;
    public Label? showHintText;
    public Image? progressImage;
    public Button? collectButton;
    public Reward[] rewards = [];
    /// <summary>
    /// The bubbles' resting places, taken before any draw moves them and restored on each later
    /// show.
    /// </summary>
    public Vector3[] rewardObjectsPositions = [];
    /// <summary>
    /// True only between the reward being fully shown and the tap that dismisses it.
    /// </summary>
    public bool canTap;
    public string hintTextString = "";
    public string targetString = "Complete tasks in {0} to win reward ";
    public string progressString = " {0} / {1} ";
    public DialogueType DialogueType;
    public bool isIntroNarrativeShown;

    /// <summary>The name of the room whose tasks count.</summary>
    public Func<string>? roomName;

    /// <summary>
    /// Set when a draw begins and cleared by the closing tap, so a second trigger in between cannot
    /// draw again.
    /// </summary>
    private bool isDrawing;

    public static event Action? OnGetInfiniteLifeEvent;

    public static event Action? OnRewardHiddenEvent;

    /// <summary>The event's narrative is due; the narrative controller plays it.</summary>
    public static event Action<DialogueType>? OnTimerEventStatusChangedEvent;

    /// <summary>1 while unlimited lives, won in the timer event, are running.</summary>
    public static int IsRewardActive
    {
        get => Prefs.GetInt("IsRewardActive");
        set => Prefs.SetInt("IsRewardActive", value);
    }

    /// <summary>The minutes of unlimited lives granted.</summary>
    public static float InfinteLifeTimespan
    {
        get => Prefs.GetFloat("InfinteLifeTimespan");
        set => Prefs.SetFloat("InfinteLifeTimespan", value);
    }

    private static EventCacheData? Entry => GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) : null;

    /// <summary>The hint over the candidates there are: an interrupted draw leaves fewer than three, and the names missing are cut with their joins.</summary>
    public static string Hint(string format, int tasks, string duration, IReadOnlyList<string> candidates)
    {
        var count = Math.Min(candidates.Count, 3);
        // With two candidates "{2}, {3} or {4}!" keeps up to {3} and becomes "{2}, {3}!"; with one
        // it becomes "{2}!". With none the cut starts after {1}. This relies on the placeholders
        // standing in rising order. A format without {4} is left whole, and its missing names
        // print as empty text.
        if (count < 3 && format.IndexOf("{4}", StringComparison.Ordinal) is >= 0 and var last)
        {
            var kept = "{" + (count + 1) + "}";
            var cutFrom = format.IndexOf(kept, StringComparison.Ordinal) is >= 0 and var at ? at + kept.Length : last;
            format = string.Concat(format.AsSpan(0, cutFrom), format.AsSpan(last + 3));
        }

        var names = new object[5];
        (names[0], names[1]) = (tasks, duration);
        for (var i = 0; i < 3; i++)
        {
            names[i + 2] = i < count ? candidates[i] : "";
        }

        return string.Format(System.Globalization.CultureInfo.InvariantCulture, format, names);
    }

    /// <summary>
    /// Falls back to the enum's own name when the table has no entry for the type.
    /// </summary>
    public static string RewardName(RewardType type) => Localization.Table.Find("event.reward." + type, 0) is null ? type.ToString() : Localization.Get("event.reward." + type);

    public static string GetRemainingTime(double seconds) => EventClock.Words(seconds);

    public override void ShowPanel(bool showWithAnimation)
    {
        base.ShowPanel(showWithAnimation);
        targetText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, targetString, roomName?.Invoke() ?? "");
        if (Entry is not { } entry)
        {
            return;
        }

        progressText?.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, progressString, entry.taskDone, entry.taskToComplete);
        // The cast keeps the fraction: 3 of 4 gives 0.75, where integer division would give 0. A
        // goal of zero counts as full.
        progressImage?.FillAmount = entry.taskToComplete > 0 ? Math.Clamp((float)entry.taskDone / entry.taskToComplete, 0, 1) : 1;
        // The first call draws and saves the candidates; later ones return the saved list, so
        // reopening the popup offers the same rewards. The list is empty when no event data has
        // been read.
        rewards = eventsController?.ReadDataHandler?.TimerRewardHandler?.GetRewardsList(3) ?? [];
        hintTextString = Hint(Localization.Get("event.hint"), entry.taskToComplete, GetRemainingTime(entry.timeSpan), [.. rewards.Select(reward => RewardName(reward.Type))]);
        showHintText?.Text = hintTextString;
        // Taken only while the array is too short, in practice on the first show; taking it again
        // after a draw would record the moved bubble's place.
        if (rewardObjectsPositions.Length < bubbleBooster.Length)
        {
            rewardObjectsPositions = [.. bubbleBooster.Select(bubble => bubble.LocalPosition)];
        }

        for (var i = 0; i < bubbleBooster.Length; i++)
        {
            var bubble = bubbleBooster[i];
            // After an interrupted draw one saved reward is left, so only the first bubble shows.
            bubble.SceneObject.SetActive(i < rewards.Length);
            bubble.LocalPosition = rewardObjectsPositions[i];
            bubble.LocalScale = Vector3.One;
            if (i < rewards.Length && i < bubblePictures.Length && (int)rewards[i].Type < rewardImages.Length)
            {
                bubblePictures[i].Sprite = rewardImages[(int)rewards[i].Type];
            }
        }

        rewardPanel?.SetActive(false);
        collectButton?.SceneObject.SetActive(false);
        foreach (var shown in toBeDisabledOnSuccess)
        {
            shown.SetActive(true);
        }

        // The narrative waits for the panel to be shown, and is skipped once any narrative of this
        // event has been triggered on this instance.
        if (entry.status <= EventStatus.JustStarted && !isIntroNarrativeShown)
        {
            OnShownEvent += OnEventStartPopupShown;
        }

        // A won event goes straight to the draw once the panel is shown, with the goal's objects
        // hidden.
        if (entry.status == EventStatus.Succeeded)
        {
            OnShownEvent += RewardPickAndDrop;
            foreach (var shown in toBeDisabledOnSuccess)
            {
                shown.SetActive(false);
            }
        }
    }

    public void OnEventStartPopupShown()
    {
        OnShownEvent -= OnEventStartPopupShown;
        OnEventNarrativeTrigger(DialogueType.EventInro);
    }

    public void OnEventSuccessPopupShown() => OnEventNarrativeTrigger(DialogueType.EventSuccess);

    /// <summary>Without a narrative controller to play it, nothing holds the panel.</summary>
    public void OnEventNarrativeTrigger(DialogueType type)
    {
        // Set even when nobody listens, so the intro is not tried again on the next show.
        isIntroNarrativeShown = true;
        if (OnTimerEventStatusChangedEvent is not { } play)
        {
            return;
        }

        isForceOn = true;
        // Handler and type are in place before play is called, so a narrative that ends at once is
        // still handled correctly.
        Controller.OnNarrativeDeactivatedEvent += OnNarrationFinished;
        DialogueType = type;
        play(type);
    }

    public void OnNarrationFinished(NarrativeType type)
    {
        // Only the success narrative leads into the draw; after the intro the panel is just
        // released.
        if (DialogueType == DialogueType.EventSuccess)
        {
            RewardPickAndDrop();
        }

        OnNarrationFinished();
    }

    public void OnNarrationFinished()
    {
        isForceOn = false;
        Controller.OnNarrativeDeactivatedEvent -= OnNarrationFinished;
    }

    public void RewardPickAndDrop()
    {
        OnShownEvent -= RewardPickAndDrop;
        // isDrawing is tested first because GetRandomReward narrows the saved list to the chosen
        // reward. An empty list, as after payment, yields none and ends here.
        if (isDrawing || eventsController?.ReadDataHandler?.TimerRewardHandler?.GetRandomReward() is not { } reward)
        {
            return;
        }

        // The bubble is found by type among the candidates on show; no match gives −1, raised to 0
        // so the first bubble stands in.
        var index = Math.Max(0, Array.FindIndex(rewards, candidate => candidate.Type == reward.Type));
        SelectReward(new RewardDetails(reward.Type, index));
    }

    public void SelectReward(RewardDetails details)
    {
        isDrawing = true;
        if (details.index < bubbleBooster.Length)
        {
            var bubble = bubbleBooster[details.index].Transform;
            bubble.PunchScale(new Vector3(0.3f), DrawSeconds / 2, 8, 1);
            bubble.LocalMoveTo(Vector3.Zero, DrawSeconds).SetEase(Ease.InOutSine);
        }

        // Waits as long as the bubble needs to reach the centre, so the reward panel replaces it
        // on arrival.
        StartRoutine(After(DrawSeconds, () => OnShowReward(details)));
    }

    public void OnShowReward(RewardDetails details)
    {
        // Must come before GiveReward, which empties the saved list that SetRewardUI reads the
        // quantity from.
        SetRewardUI(details);
        rewardPanel?.SetActive(true);
        rewardPanel?.Transform.PunchScale(new Vector3(0.25f), ShowSeconds, 6, 1);
        StartRoutine(After(ShowSeconds, OnRewardShown));
        GiveReward();
    }

    public void SetRewardUI(RewardDetails details)
    {
        if (details.index < bubbleBooster.Length)
        {
            bubbleBooster[details.index].SceneObject.SetActive(false);
        }

        rewardImage?.Sprite = (int)details.rewardType < rewardImages.Length ? rewardImages[(int)details.rewardType] : null;
        // After the draw the saved list holds just the chosen reward; if the type is not found,
        // the label shows its name without an amount.
        var quantity = Array.Find(GameProgressHandler.GameProgressData.gameData.rewards ?? [], saved => saved.Type == details.rewardType)?.Quantity;
        rewardText?.Text = quantity is { } amount ? $"{RewardName(details.rewardType)} ×{amount}" : RewardName(details.rewardType);
    }

    /// <summary>The saved list is cleared and the event completed in memory first, so that the credit's save stores all three at once.</summary>
    public void GiveReward()
    {
        var data = GameProgressHandler.GameProgressData;
        // An empty list means there is nothing to pay, so a repeated call credits nothing.
        if (data.gameData.rewards is not [var reward, ..])
        {
            return;
        }

        data.gameData.rewards = [];
        if (GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) is { } entry)
        {
            entry.status = EventStatus.Completed;
        }

        if (reward.Type == RewardType.InfiniteLives)
        {
            // Written before the credit and the event below, so listeners of
            // OnGetInfiniteLifeEvent find the flag and the minutes already set.
            IsRewardActive = 1;
            InfinteLifeTimespan = reward.Quantity;
        }

        GlobalData.SetValuesForEventReward(reward.Type, reward.Quantity, "", "");
        GameProgressHandler.SaveData();
        if (reward.Type == RewardType.InfiniteLives)
        {
            OnGetInfiniteLifeEvent?.Invoke();
        }

        OnRewardCollectEvent?.Invoke("reward", reward.Type.ToString(), ChallengeEventType.CompleteTask);
    }

    public void OnRewardShown()
    {
        canTap = true;
        collectButton?.SceneObject.SetActive(true);
    }

    public void OnTapToContinue()
    {
        if (!canTap)
        {
            return;
        }

        // Cleared at once, so further taps during the shrink do nothing.
        canTap = false;
        isDrawing = false;
        collectButton?.SceneObject.SetActive(false);
        rewardPanel?.Transform.ScaleTo(0, ShowSeconds / 2).OnComplete(OnRewardHidden);
    }

    public void OnRewardHidden()
    {
        rewardPanel?.SetActive(false);
        // The shrink left the scale at 0; without this the panel would be invisible when next
        // activated.
        rewardPanel?.Transform.LocalScale = Vector3.One;
        OnRewardHiddenEvent?.Invoke();
    }

    public override void HidePanel(bool hideWithAnimation)
    {
        // A panel closed before it was fully shown must not leave a handler behind to start a
        // narrative or draw on a later show.
        OnShownEvent -= OnEventStartPopupShown;
        OnShownEvent -= RewardPickAndDrop;
        base.HidePanel(hideWithAnimation);
    }

    private IEnumerator<Wait> After(float seconds, Action then)
    {
        yield return Wait.Seconds(seconds);
        then();
    }
}
