/*
 * Compares the current layout with the target and builds the LayoutTransition that leads from one
 * to the other, looking up callouts and characters in the holders. The two-layout GetTransition
 * tests its cases in order, the first match wins, and it gives null when none fits; the other
 * overload builds the swap for a newcomer. Both pass the result through
 * SetLayoutTransitionDetails, which hands it the choices and the dim.
 */
namespace NarrativeTool;

/// <summary>Picks the transition a pair of layouts needs and fills in its data.</summary>
public sealed class LayoutTransitionHandler(CharactersHolder charactersHolder, CalloutsHolder calloutsHolder, ChoicesHandler choicesHandler, BackgroundTransitionHandler backgroundTransitionHandler)
{
    public readonly CharactersHolder charactersHolder = charactersHolder;
    public readonly CalloutsHolder calloutsHolder = calloutsHolder;
    public readonly ChoicesHandler choicesHandler = choicesHandler;
    public readonly BackgroundTransitionHandler backgroundTransitionHandler = backgroundTransitionHandler;

    /// <summary>
    /// False only for None to None. GetTransition does not rule that pair out itself: its first
    /// test would match and build an InTransition.
    /// </summary>
    public static bool HasValidTransition(Layout layout, Layout target) =>
        layout.layoutDetails.calloutType != CalloutType.None || target.layoutDetails.calloutType != CalloutType.None;

    public LayoutTransition? GetTransition(Layout layout, Layout target)
    {
        var current = layout.layoutDetails;
        var next = target.layoutDetails;
        LayoutTransition? transition;
        if (current.calloutType == CalloutType.None)
        {
            transition = new InTransition(new() { otherCallout = CalloutOf(next), currentCharacter = Speaker(next), otherCharacter = Partner(next) });
        }
        else if (next.calloutType == CalloutType.None)
        {
            transition = new OutTransition(new() { currentCallout = CalloutOf(current), currentCharacter = Speaker(current), otherCharacter = Partner(current) });
        }
        else if (current.calloutType == next.calloutType && layout.HasCharacter(next.speaking) && next.speaking != current.speaking)
        {
            // Same callout type, and the new speaker is already on stage: A speaks to B, then B to
            // A. A speaker from outside fails HasCharacter and falls through to the later tests.
            transition = new ForegroundBackgroundTransition(new()
            {
                currentCallout = CalloutOf(current), otherCallout = CalloutOf(next), currentCharacter = Speaker(next), otherCharacter = Partner(next),
            });
        }
        else if (current.calloutType != next.calloutType)
        {
            // Tested before the choices flag, so a change of both type and choices lands here; the
            // new choices still arrive through SetLayoutTransitionDetails.
            var data = new TransitionData { currentCallout = CalloutOf(current), otherCallout = CalloutOf(next) };
            // Leaving Normal moves out the old layout's pair; any other change of type brings in
            // the new layout's pair.
            if (current.calloutType == CalloutType.Normal)
            {
                (data.currentCharacter, data.otherCharacter) = (Speaker(current), Partner(current));
                transition = new HideCharactersTransition(data);
            }
            else
            {
                (data.currentCharacter, data.otherCharacter) = (Speaker(next), Partner(next));
                transition = new ShowCharactersTransition(data);
            }
        }
        else if (current.isChoices != next.isChoices)
        {
            // No characters are needed; the callouts are passed so that they can react as the
            // choices hide and show.
            transition = new ChoicesTransition(new() { currentCallout = CalloutOf(current), otherCallout = CalloutOf(next) });
        }
        else
        {
            transition = null;
        }

        SetLayoutTransitionDetails(transition, target);
        return transition;
    }

    /// <summary>The character swap, run after the look-ahead found a newcomer.</summary>
    public LayoutTransition GetTransition(Layout target, TransitionData? previousTransition, bool isSpeakingCharacterReplacing)
    {
        var next = target.layoutDetails;
        var data = new TransitionData { otherCharacter = Partner(next), currentCharacter = Speaker(next), otherCallout = CalloutOf(next) };
        // The data has no currentCallout, because OutInTransition takes the old callout and the
        // leaving character from previousTransition.
        var transition = new OutInTransition(data, previousTransition, isSpeakingCharacterReplacing, charactersHolder, next);
        SetLayoutTransitionDetails(transition, target);
        return transition;
    }

    /// <summary>
    /// Writes into the data object the transition already holds, so it must run before
    /// StartTransition. The choices are the target's, since OnShowChoices shows them; null is
    /// accepted because a pair may need no transition.
    /// </summary>
    public void SetLayoutTransitionDetails(LayoutTransition? transition, Layout target)
    {
        if (transition is null)
        {
            return;
        }

        var data = transition.transitionData;
        (data.isChoicesOn, data.choices) = (target.layoutDetails.isChoices, target.layoutDetails.choices);
        (data.choicesHandler, data.backgroundTransitionHandler) = (choicesHandler, backgroundTransitionHandler);
    }

    private Callout? CalloutOf(LayoutDetails details) => calloutsHolder.GetCallout(details.calloutType, details.speaking);

    private Character? Speaker(LayoutDetails details) => charactersHolder.GetCharacter(details.speaking);

    private Character? Partner(LayoutDetails details) => charactersHolder.GetCharacter(details.GetNonSpeakingCharacterName);
}
