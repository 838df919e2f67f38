/*
 * Replaces one character with a newcomer: the old one leaves, the newcomer enters, and if the
 * target's callout belongs to another character than the previous one, a nested
 * ForegroundBackgroundTransition swaps speaker and callout. Who leaves comes from the previous
 * transition's data, who enters from its own. It starts straight at OnChoicesHidden, so showing
 * the dim and hiding the choices are not part of its chain.
 */
using NarrativeTool.Extensions;

namespace NarrativeTool;

/// <summary>A character who was not on stage takes a place, prepared one node ahead.</summary>
public sealed class OutInTransition(TransitionData transitionData, TransitionData? previousTransitionData, bool isSpeakingCharacterReplacing, CharactersHolder charactersHolder, LayoutDetails target)
    : LayoutTransition(transitionData)
{
    public bool isSpeakingCharacterReplacing = isSpeakingCharacterReplacing;
    public TransitionData? previousTransitionData = previousTransitionData;

    public override void StartTransition() => OnChoicesHidden();

    public override void OnChoicesHiding()
    {
    }

    public override void OnShowingChoices()
    {
    }

    public override void OnChoicesHidden()
    {
        if (isSpeakingCharacterReplacing)
        {
            previousTransitionData?.currentCharacter.SetStatus(CharacterStatus.Out, OnCurrentCharacterOut);
        }
        else
        {
            previousTransitionData?.otherCharacter.SetStatus(CharacterStatus.BackgroundOut, OnCurrentCharacterOut);
        }

        // Without a previous transition the calls above are skipped and nobody has to leave, so
        // the entrance is started directly.
        if (previousTransitionData is null)
        {
            OnCurrentCharacterOut();
        }
    }

    public override void OnTransitionFinished() => OnHideBG();

    private void OnCurrentCharacterOut()
    {
        var speakerRecord = charactersHolder.GetCharacter(target.speaking)?.characterDetails;
        // With Lumi as the target's speaker the newcomer is the partner; otherwise it is the
        // speaker.
        var entering = speakerRecord?.characterName == CharacterNamesEnum.Lumi ? Data.otherCharacter : Data.currentCharacter;
        entering.SetStatus(isSpeakingCharacterReplacing ? CharacterStatus.In : CharacterStatus.BackgroundIn, OnTargetCharacterIn);
    }

    private void OnTargetCharacterIn()
    {
        var previousCallout = previousTransitionData?.otherCallout;
        // Two missing callouts also compare equal and end here.
        if (Data.otherCallout?.calloutDetails.character == previousCallout?.calloutDetails.character)
        {
            OnTransitionFinished();
            return;
        }

        var swap = new ForegroundBackgroundTransition(new TransitionData
        {
            currentCallout = previousCallout,
            otherCallout = Data.otherCallout,
            currentCharacter = Data.currentCharacter,
            otherCharacter = Data.otherCharacter,
        });
        // The swap has no choices or background handler, so it goes straight to its callouts, and
        // its end becomes this transition's end. Subscribing first catches a swap that finishes
        // within StartTransition.
        swap.OnTransitionFinishedEvent.Add(OnTransitionFinished);
        swap.StartTransition();
    }
}
