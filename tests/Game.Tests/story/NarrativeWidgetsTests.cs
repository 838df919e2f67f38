/*
 * Checks the wrappers around story callouts and characters without running a story. One test
 * follows when the callback of SetStatus fires, at once or after an animation; the other checks
 * which wrapper the holders return for a name or a kind of callout.
 */
using NarrativeTool;
using NarrativeTool.Extensions;

namespace Game.Tests;

public sealed class NarrativeWidgetsTests : IDisposable
{
    private readonly GameHost host = new(options => options.WithBareScenes(), withStory: true);

    public NarrativeWidgetsTests() => host.OpenScene(PersistentServices.AddController);

    public void Dispose() => host.Dispose();

    [Fact]
    public void AStatusAlreadyHeldCallsBackAtOnceAndANewOneOnceItsAnimationHasPlayed()
    {
        // The clip lasts 0.2 seconds, so the half second stepped further down is enough for it to
        // end.
        var show = new AnimationClip("Show", 0.2f).Alpha("", (0, 0), (0.2f, 1));
        var root = RectTransform.Create("Callout").SceneObject.AddComponent<Animator>(animator => animator.Controller = new AnimatorController().On("Show", show));
        var callout = new Callout(new CalloutDetails { calloutType = CalloutType.Normal, animator = root });
        var character = new Character(CharacterNamesEnum.Hana, new CharacterDetails { animator = root, image = root.SceneObject.AddComponent<Image>() });
        var calls = new List<string>();

        // Both wrappers begin as Out, so asking for Out changes nothing and calls back within the
        // call. SetStatus also accepts a null callout and still calls back, so a caller waiting on
        // it is not left hanging.
        callout.SetStatus(CalloutStatus.Out, () => calls.Add("callout out"));
        character.SetStatus(CharacterStatus.Out, () => calls.Add("character out"));
        ((Callout?)null).SetStatus(CalloutStatus.In, () => calls.Add("no callout"));
        Assert.Equal(["callout out", "character out", "no callout"], calls);

        callout.SetStatus(CalloutStatus.In, () => calls.Add("callout in"));
        // Still three calls: the callback for a real change must wait for frames to pass.
        Assert.Equal(3, calls.Count);
        host.StepSeconds(0.5f);
        Assert.Equal("callout in", calls[^1]);
    }

    [Fact]
    public void TwoCharactersOfOnePortraitHaveTheirOwnWrappersAndTheSpeakerNoneFindsOnlyTheCalloutForAnyone()
    {
        var animator = RectTransform.Create("Portrait").SceneObject.AddComponent<Animator>();
        // The two names are combined as flags in one set of details. Each name gets its own
        // wrapper, so their statuses stay apart, yet both point at the same details and animator.
        var shared = new CharacterDetails { characterName = CharacterNamesEnum.Theo | CharacterNamesEnum.Greta, animator = animator };
        var cast = new CharactersHolder([shared]);
        Assert.NotSame(cast.GetCharacter(CharacterNamesEnum.Theo), cast.GetCharacter(CharacterNamesEnum.Greta));
        Assert.Same(shared, cast.GetCharacter(CharacterNamesEnum.Greta)!.characterDetails);
        Assert.Null(cast.GetCharacter(CharacterNamesEnum.None));

        var forLumi = new CalloutDetails { calloutType = CalloutType.Normal, character = CharacterNamesEnum.Lumi, animator = animator };
        var forAnyone = new CalloutDetails { calloutType = CalloutType.Normal, character = CharacterNamesEnum.Any, animator = animator };
        var callouts = new CalloutsHolder([forLumi, forAnyone]);
        // Both callouts are of the Normal kind; Lumi gets the one made for her, while a speaker of
        // None falls to the one for Any. The kind must match as well, so File finds nothing.
        Assert.Same(forLumi, callouts.GetCallout(CalloutType.Normal, CharacterNamesEnum.Lumi)!.calloutDetails);
        Assert.Same(forAnyone, callouts.GetCallout(CalloutType.Normal, CharacterNamesEnum.None)!.calloutDetails);
        Assert.Null(callouts.GetCallout(CalloutType.File, CharacterNamesEnum.Lumi));
    }
}
