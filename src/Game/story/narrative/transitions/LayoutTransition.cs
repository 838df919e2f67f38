/*
 * Moves the screen from one narrative layout to the next as a chain of callbacks, each step
 * starting the next when it reports back. StartTransition brings in the dim if asked, hides the
 * choices, then enters the subclass's OnChoicesHidden, which moves callouts and characters and
 * leads to OnTransitionFinished. From there OnHideBG takes the dim away if asked and raises
 * OnTransitionFinishedEvent. The subclasses read their callouts and characters from one
 * TransitionData, which must be filled before the start.
 */
using NarrativeTool.Extensions;

namespace NarrativeTool;

/// <summary>A change from one node's layout to the next, as a chain of animations; it reports its end once.</summary>
public abstract class LayoutTransition(TransitionData transitionData)
{
    public TransitionData transitionData = transitionData;

    public OneShotEvent OnTransitionFinishedEvent { get; } = new();

    protected TransitionData Data => transitionData;

    public virtual void StartTransition()
    {
        if (Data.backgroundStatus == BackgroundStatus.Show && Data.backgroundTransitionHandler is { } background)
        {
            background.Show(OnHideChoices);
        }
        else
        {
            OnHideChoices();
        }
    }

    public virtual void OnHideChoices()
    {
        if (Data.choicesHandler is not { } choices)
        {
            OnChoicesHidden();
            return;
        }

        // Subscribed before HideChoices, so the chain still goes on if the choices settle during
        // that call. OnChoicesHiding only lets the old callout react; OnChoicesHidden is what
        // carries the transition forward.
        choices.OnChoicesStabledEvent.Add(OnChoicesHidden);
        choices.HideChoices(OnChoicesHiding);
    }

    public virtual void OnChoicesHiding() => Data.currentCallout?.OnHideChoices();

    public abstract void OnChoicesHidden();

    public virtual void OnTransitionFinished() => OnHideBG();

    public virtual void OnShowingChoices() => Data.otherCallout?.OnShowChoices();

    /// <summary>
    /// StartTransition's chain does not reach this. It needs choicesHandler to be set, which
    /// SetLayoutTransitionDetails does, and shows the target layout's choices.
    /// </summary>
    public void OnShowChoices() => Data.choicesHandler.ShowChoices(Data.isChoicesOn, Data.choices, OnShowingChoices);

    public void OnHideBG()
    {
        if (Data.backgroundStatus == BackgroundStatus.Hide && Data.backgroundTransitionHandler is { } background)
        {
            background.Hide(FinishTransition);
        }
        else
        {
            OnTransitionFinishedEvent.Raise();
        }
    }

    public void FinishTransition() => OnTransitionFinishedEvent.Raise();
}

/// <summary>The first node: speaker in, partner in behind, then the callout.</summary>
public sealed class InTransition : LayoutTransition
{
    /// <summary>
    /// SetLayoutTransitionDetails later leaves backgroundStatus alone, so Show is still in place
    /// when StartTransition reads it.
    /// </summary>
    public InTransition(TransitionData transitionData)
        : base(transitionData) => transitionData.backgroundStatus = BackgroundStatus.Show;

    public override void OnChoicesHidden()
    {
        Data.currentCharacter.SetStatus(CharacterStatus.In, () => Data.otherCallout.SetStatus(CalloutStatus.In, OnTransitionFinished));
        // With a null callback nothing waits for the partner; the callout follows the speaker's
        // entrance alone.
        Data.otherCharacter.SetStatus(CharacterStatus.BackgroundIn, null);
    }
}

/// <summary>The end: the callout leaves, then both characters, then the dim.</summary>
public sealed class OutTransition : LayoutTransition
{
    public OutTransition(TransitionData transitionData)
        : base(transitionData) => transitionData.backgroundStatus = BackgroundStatus.Hide;

    public override void OnChoicesHidden() => Data.currentCallout.SetStatus(CalloutStatus.Out, () =>
    {
        Data.otherCharacter.SetStatus(CharacterStatus.BackgroundOut, null);
        // Only the speaker's exit ends the transition; the Hide status then makes OnHideBG fade
        // the dim before the event is raised.
        Data.currentCharacter.SetStatus(CharacterStatus.Out, OnTransitionFinished);
    });
}

/// <summary>The partner on stage speaks: the old speaker steps back, the new one forward.</summary>
public sealed class ForegroundBackgroundTransition(TransitionData transitionData) : LayoutTransition(transitionData)
{
    /// <summary>
    /// Data holds the next layout's pair: if A spoke to B and B now answers, currentCharacter is B,
    /// who comes forward, and otherCharacter is A.
    /// </summary>
    public override void OnChoicesHidden() => Data.currentCallout.SetStatus(CalloutStatus.Out, () =>
    {
        Data.otherCharacter.SetStatus(CharacterStatus.Background, null);
        Data.currentCharacter.SetStatus(CharacterStatus.Foreground, () => Data.otherCallout.SetStatus(CalloutStatus.In, OnTransitionFinished));
    });
}

/// <summary>From a speech bubble to a card: the characters leave it the stage.</summary>
public sealed class HideCharactersTransition(TransitionData transitionData) : LayoutTransition(transitionData)
{
    public override void OnChoicesHidden() => Data.currentCallout.SetStatus(CalloutStatus.Out, () =>
    {
        // The card waits for the old speaker to be gone, so the two do not share the stage.
        Data.currentCharacter.SetStatus(CharacterStatus.Out, () => Data.otherCallout.SetStatus(CalloutStatus.In, OnTransitionFinished));
        Data.otherCharacter.SetStatus(CharacterStatus.BackgroundOut, null);
    });
}

/// <summary>From a card back to speech: the characters come back.</summary>
public sealed class ShowCharactersTransition(TransitionData transitionData) : LayoutTransition(transitionData)
{
    public override void OnChoicesHidden() => Data.currentCallout.SetStatus(CalloutStatus.Out, () =>
    {
        Data.currentCharacter.SetStatus(CharacterStatus.In, () => Data.otherCallout.SetStatus(CalloutStatus.In, OnTransitionFinished));
        Data.otherCharacter.SetStatus(CharacterStatus.BackgroundIn, null);
    });
}

/// <summary>Only the choices change.</summary>
public sealed class ChoicesTransition(TransitionData transitionData) : LayoutTransition(transitionData)
{
    /// <summary>
    /// The choices are hidden by now and nothing else has to move, so the chain goes straight to
    /// its end.
    /// </summary>
    public override void OnChoicesHidden() => OnTransitionFinished();
}
