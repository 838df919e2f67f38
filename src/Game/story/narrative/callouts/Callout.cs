/*
 * Drives one speech callout through its animations and its line of text. Setting CalloutStatus
 * runs Show or Hide, and both end in OnAnimationFinished, which raises OnStabilisedEvent. ShowText
 * clears the label, then types the line through OnTextFadeIn and Type or hands a card to
 * CalloutExtensions.SetText, and OnTextShownEvent reports the end. These steps share the dialogue
 * key, the letter count and the typing routine, so the old routine is stopped before a new line
 * starts.
 */
using ChallengeEvents;
using NarrativeTool.Extensions;

namespace NarrativeTool;

/// <summary>A speech callout of the narrative screen: comes in, shows a line (typed or at once), goes out.</summary>
public sealed class Callout(CalloutDetails calloutDetails)
{
    public const float SecondsPerLetter = 0.025f;

    public readonly CalloutDetails calloutDetails = calloutDetails;
    public bool IsShowing;
    public Routine typingRoutine;
    public string dialogue = "";

    /// <summary>
    /// Holds the current status, despite its name. It starts as Out, so a new callout ignores a
    /// request to go out.
    /// </summary>
    private CalloutStatus previous;
    /// <summary>
    /// Letters drawn in the current line, without its tags, as counted by
    /// NarrativeText.Highlighted; Type stops at this number.
    /// </summary>
    private int letters;

    public OneShotEvent OnStabilisedEvent { get; } = new();

    public OneShotEvent OnTextShownEvent { get; } = new();

    public OneShotEvent OnShowingTextEvent { get; } = new();

    public CalloutStatus CalloutStatus
    {
        get => previous;
        set
        {
            if (value == previous)
            {
                return;
            }

            // Stored before Show or Hide runs, so setting the same status again from a callback
            // returns at once and does not replay the animation.
            previous = value;
            if (value == CalloutStatus.In)
            {
                Show();
            }
            else
            {
                Hide();
            }
        }
    }

    private Label? Text => calloutDetails.dialogueDetails.text;

    private SceneObject Root => calloutDetails.animator.SceneObject;

    public void Show()
    {
        IsShowing = true;
        Root.SetActive(true);
        calloutDetails.SetDetailsInCallout();
        PlayAnimation("Show");
    }

    public void Hide()
    {
        // A text with its own animator fades out first and OnHide follows when that ends; until
        // then IsShowing stays true.
        if (calloutDetails.calloutType == CalloutType.Normal && calloutDetails.dialogueDetails.animator is { } textAnimator)
        {
            AnimatorHandler.PlayAnimation(textAnimator, "Hide", OnHide);
        }
        else
        {
            OnHide();
        }
    }

    public void OnHide()
    {
        // Must be false before the animation starts, because OnAnimationFinished reads it to
        // decide whether the root stays active.
        IsShowing = false;
        ClearText();
        PlayAnimation("Hide");
    }

    public void OnAnimationFinished()
    {
        OnStabilisedEvent.Raise();
        // IsShowing is read after the event, so a listener that brings the callout back in keeps
        // the root active.
        Root.SetActive(IsShowing);
    }

    public void ShowText(string dialogue)
    {
        ClearText();
        // Kept in the field because OnTextFadeIn takes no argument and may run only when the text
        // animation ends.
        this.dialogue = dialogue;
        switch (calloutDetails.calloutType)
        {
            case CalloutType.Normal when calloutDetails.dialogueDetails.animator is { } textAnimator:
                AnimatorHandler.PlayAnimation(textAnimator, "Show", OnTextFadeIn);
                break;
            case CalloutType.Normal:
                OnTextFadeIn();
                break;
            case CalloutType.File:
                AWS.AnalyticsManager.RaiseFtue(AWS.Ftue._client_file, 0);
                goto case CalloutType.ThankYouCard;
            case CalloutType.ThankYouCard:
                CalloutExtensions.SetText(this, dialogue);
                OnTextShown();
                break;
            case CalloutType.Event:
                OnTextFadeIn();
                break;
            default:
                OnTextShown();
                break;
        }
    }

    /// <summary>The rest of the line at once.</summary>
    public void ShowWholeText(string dialogue)
    {
        this.dialogue = dialogue;
        AnimatorHandler.StopTextAnimation(typingRoutine);
        if (Text is { } text)
        {
            // OnTextFadeIn puts the full line in the label before typing, so lifting the limit is
            // enough to show the rest.
            text.Layout.VisibleCharacters = int.MaxValue;
        }

        OnTextShown();
    }

    public void OnTextFadeIn()
    {
        OnShowingTextEvent.Raise();
        if (Text is not { } text)
        {
            // With no label there is nothing to type, but the end is still reported, or a listener
            // waiting for it would not go on.
            OnTextShown();
            return;
        }

        var line = Localization.Get(dialogue);
        if (calloutDetails.calloutType == CalloutType.Event && GameProgressHandler.GetEventCacheData(ChallengeEventType.CompleteTask) is { } running)
        {
            // The figures go in before Highlighted runs, so that their letters are counted and
            // typed too.
            line = NarrativeText.WithEventFigures(line, running.taskToComplete, running.timeSpan);
        }

        text.Text = NarrativeText.Highlighted(line, PlayerName, out letters);
        // Hidden before the routine starts, so the whole line is not drawn ahead of its first
        // step.
        text.Layout.VisibleCharacters = 0;
        typingRoutine = AnimatorHandler.Instance.StartRoutine(Type(text));
    }

    public void OnTextShown() => OnTextShownEvent.Raise();

    public void OnShowingText() => OnShowingTextEvent.Raise();

    public void OnShowChoices() => SetTriggers("ChoicesOn");

    public void OnHideChoices() => SetTriggers("ChoicesOff");

    public void PlayAnimation(string trigger) => AnimatorHandler.PlayAnimation(calloutDetails.animator, trigger, OnAnimationFinished);

    public void PlayAnimation(string trigger, Action callback) => AnimatorHandler.PlayAnimation(calloutDetails.animator, trigger, callback);

    internal static string? PlayerName =>
        GameProgressHandler.IsProgressLoaded ? GameProgressHandler.GameProgressData.primaryMetaData.playerName : Prefs.GetString("PlayerName");

    internal void ClearText()
    {
        AnimatorHandler.StopTextAnimation(typingRoutine);
        Text?.Text = "";
    }

    /// <summary>
    /// Sets the triggers directly with no callback, so switching choices on or off does not raise
    /// OnStabilisedEvent.
    /// </summary>
    private void SetTriggers(string trigger)
    {
        calloutDetails.animator.SetTrigger(trigger);
        calloutDetails.dialogueDetails.animator?.SetTrigger(trigger);
    }

    // One letter more each step; the line itself was laid out once.
    private IEnumerator<Wait> Type(Label text)
    {
        // Three letters give limits 0, 1 and 2, each held for 0.025 seconds, and the limit is
        // lifted after about 0.075; a line without letters is reported as shown at once.
        for (var shown = 0; shown < letters; shown++)
        {
            text.Layout.VisibleCharacters = shown;
            yield return Wait.Seconds(SecondsPerLetter);
        }

        text.Layout.VisibleCharacters = int.MaxValue;
        OnTextShown();
    }
}
