/*
 * Drives the tutorial overlay with simulated taps and checks which of them close a step, what is
 * saved when one closes, and whether other input is held off meanwhile. The constructor opens a
 * small scene with the services, an interface camera and three sheets, and the tests hand the
 * sheets' transforms to RunFTUEData as the places to point at. Steps run in the order of
 * OnboardingID, so a test that needs a later step must first close those before it. xUnit makes a
 * new instance per test case, so the host and the targets are not shared.
 */
namespace Game.Tests;

/// <summary>The tutorial overlay over a screen of three targets, with the interface camera the home has.</summary>
public sealed class TutorialOverlayTests : IDisposable
{
    private readonly GameHost host = new(options => options.WithBareScenes(), withStory: true);
    /// <summary>
    /// Filled by the scene built in the constructor, in the order upper left, right, bottom; the
    /// tests pick targets by that index.
    /// </summary>
    private readonly List<Transform> targets = [];

    public TutorialOverlayTests() => host.OpenScene(() =>
    {
        PersistentServices.AddController();
        Stage.AddUiCamera();
        var canvas = Ui.Canvas("Screens").OnUiCamera();
        foreach (var (x, y) in new[] { (-200f, 300f), (200f, 0f), (0f, -300f) })
        {
            var target = canvas.Sheet(Color.White).Sized(120, 120).At(x, y);
            targets.Add(target.Transform);
        }
    });

    private static FTUEHandler Overlay => FTUEHandler.Instance;

    private static OnboardingID Saved => GameProgressHandler.GameProgressData.secondaryMetaData!.onboardingProgress;

    public void Dispose() => host.Dispose();

    [Fact]
    public void OnlyTheNextStepRunsAndATapOnItsTargetClosesAndSavesIt()
    {
        // With nothing closed yet the next step is SecondaryMetaBtn, so a request for CatalogueBtn
        // is dropped and the overlay stays inactive.
        Overlay.RunFTUEData(OnboardingID.CatalogueBtn, [targets[0]]);
        Assert.False(Overlay.IsActive);

        Overlay.RunFTUEData(OnboardingID.SecondaryMetaBtn, [targets[0]]);
        Assert.True(Overlay.IsActive);
        Assert.False(EventSystem.Enabled);
        host.Step();

        TapAt(targets[1]);
        Assert.True(Overlay.IsActive);
        TapAt(targets[0]);
        Assert.False(Overlay.IsActive);
        Assert.True(EventSystem.Enabled);
        Assert.Equal(OnboardingID.SecondaryMetaBtn, Saved);
        Assert.Equal(OnboardingID.CatalogueBtn, Overlay.NextOnboardingID);
    }

    [Fact]
    public void ThePressThatOpenedAStepDoesNotCloseItButTheNextDoes()
    {
        host.Input.Press(Playing.PositionOf(targets[0]));
        host.Step();
        // The step opens while the press is still held on its own target, so neither that press
        // nor its release may count as the closing tap.
        Overlay.RunFTUEData(OnboardingID.SecondaryMetaBtn, [targets[0]]);
        host.Step();
        Assert.True(Overlay.IsActive);
        host.Input.Release(Playing.PositionOf(targets[0]));
        host.Step();
        TapAt(targets[0]);
        Assert.False(Overlay.IsActive);
    }

    [Fact]
    public void StepsChainedFromACompletionKeepTheOverlayActiveAndTheInputOff()
    {
        var activeThroughout = true;
        // Samples the overlay at the moment a step reports its end; a gap between two chained
        // steps would turn the flag false for good.
        Signals.Get<FTUEDeactivatedSignal>().AddListener(_ => activeThroughout &= Overlay.IsActive);
        Overlay.RunFTUEData(OnboardingID.SecondaryMetaBtn, [targets[0]]).SetOnComplete(() =>
            Overlay.RunFTUEData(OnboardingID.CatalogueBtn, [targets[1]]).SetTapAnywhere().SetOnComplete(() =>
                Overlay.RunFTUEData(OnboardingID.FirstCatalogueTreasure, [targets[2]]), false), false);
        host.Step();
        TapAt(targets[0]);
        // Away from the second step's target, but that step takes a tap anywhere. The tap also
        // lies on the third step's target, and Saved staying at CatalogueBtn shows that one tap
        // closes one step.
        TapAt(targets[2]);
        Assert.True(activeThroughout);
        Assert.True(Overlay.IsActive);
        Assert.False(EventSystem.Enabled);
        Assert.Equal(OnboardingID.CatalogueBtn, Saved);
    }

    [Fact]
    public void AStepWithMoreTargetsThanMasksPlacesEveryMaskAndShowsThoseItHas()
    {
        // Closes the steps before CatalogueChest one by one, because the overlay refuses a step
        // that is not next.
        for (var id = OnboardingID.SecondaryMetaBtn; id < OnboardingID.CatalogueChest; id++)
        {
            Overlay.RunFTUEData(id, [targets[0]]).SetTapAnywhere();
            host.Step();
            TapAt(targets[0]);
        }

        Overlay.RunFTUEData(OnboardingID.CatalogueChest, targets);
        var masks = Overlay.maskShapes;
        Assert.Equal(targets.Select(target => target.Position), masks.Select(mask => mask.Transform.Position));
        Assert.Equal([true, true, false], masks.Select(mask => mask.SceneObject.ActiveSelf));
    }

    [Fact]
    public void WithoutACameraNamedForTheInterfaceAStepStillClosesThroughTheInterfaceCamera()
    {
        // The tag stays as it was, so the overlay must still find this camera without relying on
        // its name.
        Scenes.FindByTag(AutoSetCanvasCamera.UiCameraTag)!.Name = "Front Camera";
        Overlay.RunFTUEData(OnboardingID.SecondaryMetaBtn, [targets[0]]);
        Assert.Equal("Front Camera", Overlay.camera!.SceneObject.Name);
        host.Step();
        TapAt(targets[0]);
        Assert.False(Overlay.IsActive);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ANarrationThatDoesNotStartOrIsSwitchedOffEndsTheBridgeAndTheStepFollowsAtOnce(bool switchedOff)
    {
        var bridge = Overlay.narrativeController!;
        bridge.disableNarration = switchedOff;
        var completed = 0;
        // No frame is stepped before the count is checked, so the completion has to run inside
        // this call.
        Overlay.SetNarration(FTUENarrativeId.Index2).SetOnComplete(() => completed++);
        Assert.Equal(1, completed);
        Assert.False(Overlay.IsActive);
        Assert.True(FTUENarrativeController.isNarrativeShown);
    }

    private void TapAt(Transform target)
    {
        host.Tap(Playing.PositionOf(target));
        // Gives the overlay two frames to react before the caller asserts.
        host.Step(2);
    }
}
