/*
 * Lets a caller change the state of a callout, a character or the choice panel without checking
 * for null first. SetStatus registers the callback and then sets the status, whose animation
 * raises OnStabilisedEvent at its end. ShowChoices and HideChoices instead call back before their
 * animation starts, and the panel's settling is reported by OnChoicesStabledEvent.
 */
namespace NarrativeTool.Extensions;

public static class CalloutExtensions
{
    /// <summary>
    /// Calls back once the callout has settled. A callout already in that status has nothing to play, so it calls back at
    /// once: waiting for its next animation would stall the narrative.
    /// </summary>
    public static void SetStatus(this Callout? callout, CalloutStatus status, Action? callback)
    {
        if (callout is null || callout.CalloutStatus == status)
        {
            callback?.Invoke();
            return;
        }

        if (callback is not null)
        {
            // Added before the status changes, because the setter starts the animation and one
            // that ended at once would be missed.
            callout.OnStabilisedEvent.Add(callback);
        }

        callout.CalloutStatus = status;
    }

    public static void ResetText(this Callout? callout) => callout?.ClearText();

    /// <summary>Cards show their line at once, with the player's name as typed and no highlights.</summary>
    public static void SetText(this Callout? callout, string dialogue)
    {
        // Other callout types, a missing callout and a missing label are left untouched; typed
        // lines go through Callout.OnTextFadeIn.
        if (callout is not { calloutDetails: { calloutType: CalloutType.File or CalloutType.ThankYouCard, dialogueDetails.text: { } text } })
        {
            return;
        }

        // The player's name goes in unescaped, so tags must be off for a "<" in it to show as
        // typed.
        text.Layout.FollowTags = false;
        text.Layout.VisibleCharacters = int.MaxValue;
        text.Text = NarrativeText.Plain(Localization.Get(dialogue), Callout.PlayerName);
    }
}

public static class CharacterExtensions
{
    /// <inheritdoc cref="CalloutExtensions.SetStatus"/>
    public static void SetStatus(this Character? character, CharacterStatus status, Action? callback)
    {
        if (character is null || character.CharacterStatus == status)
        {
            callback?.Invoke();
            return;
        }

        if (callback is not null)
        {
            character.OnStabilisedEvent.Add(callback);
        }

        character.CharacterStatus = status;
    }
}

public static class ChoicesExtensions
{
    public static void ShowChoices(this ChoicesHandler? handler, bool isChoicesOn, List<Choice>? choices, Action? callback)
    {
        if (handler is null)
        {
            callback?.Invoke();
            return;
        }

        // With nothing to show the callback is not called; OnChoicesStabled raises its event
        // instead, and closes the panel if it is not on.
        if (!isChoicesOn || !handler.SetData(choices))
        {
            handler.OnChoicesStabled();
            return;
        }

        callback?.Invoke();
        // Set before the animation, because OnChoicesStabled hides the buttons and the panel
        // whenever this is false.
        handler.isChoicesOn = true;
        handler.animator.SceneObject.SetActive(true);
        AnimatorHandler.PlayAnimation(handler.animator, "ChoicesOn", handler.OnChoicesStabled);
    }

    public static void HideChoices(this ChoicesHandler? handler, Action? callback)
    {
        if (handler is null)
        {
            callback?.Invoke();
            return;
        }

        if (!handler.isChoicesOn)
        {
            handler.OnChoicesStabled();
            return;
        }

        callback?.Invoke();
        // Cleared first, so that the end of the animation deactivates the buttons and the panel.
        handler.isChoicesOn = false;
        AnimatorHandler.PlayAnimation(handler.animator, "ChoicesOff", handler.OnChoicesStabled);
    }
}
