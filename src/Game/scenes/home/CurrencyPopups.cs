/*
 * Builds the popups for missing stars and keys, each a card with a bobbing icon and a note from
 * Reason and one button below. The star popups pass their click methods straight to the buttons,
 * while the key popup hands its button to the state.
 */
namespace Game;

/// <summary>The popups that say stars or keys are short, and that levels are where they are earned.</summary>
public static class CurrencyPopups
{
    public static void BuildStars(StateMachineHandler screens)
    {
        var (play, card) = screens.Popup<NoStarForPlayLevelState>(EState.NOSTARFORLEVELPLAY, "stars.short", 600);
        Reason(card, "UI/star", "stars.note");
        card.TextButton("home.play", ButtonColor.Green, play.PlayLevel).Sized(320, 110).At(Anchor.Bottom, 0, 90);

        var (info, infoCard) = screens.Popup<NoStarState>(EState.NOSTARSTATE, "stars.title", 560);
        Reason(infoCard, "UI/star", "stars.info");
        infoCard.TextButton("common.ok", ButtonColor.Green, info.TapToContinue).Sized(260, 100).At(Anchor.Bottom, 0, 80);
    }

    public static void BuildKeys(StateMachineHandler screens)
    {
        var (keys, card) = screens.Popup<NotEnoughKeysState>(EState.NOTENOUGHKEYS, "keys.title", 600);
        Reason(card, "UI/key", "keys.note");
        // No click action is given, so the state has to attach its own through playButton.
        keys.playButton = card.TextButton("home.play", ButtonColor.Green).Sized(320, 110).At(Anchor.Bottom, 0, 90);
    }

    private static void Reason(RectTransform card, string picture, string noteKey)
    {
        var icon = card.Picture(picture).Sized(150).At(0, 70);
        // The clip sets the height itself, so its 70 must match the position given above or the
        // icon jumps. First and last keys are equal, which keeps the loop smooth.
        var bob = new AnimationClip("Bob", 2, isLooping: true).Y("", (0, 70), (1, 82), (2, 70)).Rotation("", (0, -4), (1, 4), (2, -4));
        icon.SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().Start(bob));
        card.Text(noteKey, TextStyle.Body with { Size = 32 }).Sized(480, 100).At(0, -70);
    }
}
