/*
 * Checks how an Animator moves between clips, keeps time, blends layers and raises events. Each
 * test gets its own headless host, spawns a doll whose controller it describes, steps the host by
 * frames or seconds, and reads the arm's x. The two shared clips tell themselves apart by that
 * number: idle holds the arm at 1, while wave moves it from 10 to 20.
 */
namespace Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly AnimationClip idle = new AnimationClip("Idle", 1, isLooping: true).X("Arm", (0, 1), (1, 1));
    private readonly AnimationClip wave = new AnimationClip("Wave", 0.5f).X("Arm", (0, 10), (0.5f, 20));

    public void Dispose() => host.Dispose();

    [Fact]
    public void ATriggeredClipEndsAfterExactlyItsLengthAndLeadsOn()
    {
        var animator = Spawn(new AnimatorController().Start(idle).On("Go", wave).After(wave, idle));
        var ended = new List<(string, float)>();
        animator.ClipEnded += clip => ended.Add((clip.Name, ArmOf(animator)));
        host.StepSeconds(2.3f);

        animator.SetTrigger("Go");

        // Read before any step: the trigger switches clips at once and the arm already has wave's
        // first value.
        Assert.Equal((0.5f, 10), (animator.CurrentStateLength(), ArmOf(animator)));
        // Half a second at 60 steps a second is exactly 30, with no extra frame at the change of
        // clips.
        Assert.Equal(30, host.StepUntil(() => ended.Count > 0));
        host.StepSeconds(2);
        // The arm stood at wave's last value when the event was raised, and two seconds of looping
        // idle added no further entry.
        Assert.Equal([("Wave", 20)], ended);
        Assert.Equal((idle, 1), (animator.CurrentClip(), ArmOf(animator)));
    }

    [Fact]
    public void ATriggerWaitsForItsTransitionUnlessItIsReset()
    {
        // No start clip is given, so nothing plays at first, and Install begins at -1 to keep the
        // way from wave to idle shut.
        var animator = Spawn(new AnimatorController().On("Go", wave, from: idle).Parameter("Install", -1).When(a => a.GetInteger("Install") == 0, idle, wave));
        Assert.Equal((0, true, false), (animator.PlayingClipCount(), animator.HasParameter("Go"), animator.HasParameter("Hide")));

        animator.SetTrigger("Go");
        // Go was set while nothing played and stayed pending; entering idle opens its transition,
        // so wave is current straight away.
        animator.Play("Idle");
        Assert.Same(wave, animator.CurrentClip());

        animator.SetTrigger("Go");
        // Without the reset, Go would still be pending when Install leads back to idle, and would
        // send the animator on to wave again.
        animator.ResetTrigger("Go");
        animator.SetInteger("Install", 0);
        host.Step(2);
        Assert.Same(idle, animator.CurrentClip());
    }

    [Fact]
    public void DisablingPausesAndDeactivatingStartsOver()
    {
        var animator = Spawn(new AnimatorController().Start(idle).On("Go", wave));
        animator.SetTrigger("Go");
        host.Step(15);

        animator.Enabled = false;
        // A full second is twice wave's length, so a clip that ran on while disabled could not
        // still be at 15, its halfway value.
        host.Step(60);
        animator.Enabled = true;
        Assert.Equal(15, ArmOf(animator), 0.01f);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal((idle, 1), (animator.CurrentClip(), ArmOf(animator)));
    }

    [Fact]
    public void APausedAnimatorStartsOverTooWhenItsObjectIsDeactivated()
    {
        var animator = Spawn(new AnimatorController().Start(idle).On("Go", wave));
        animator.SetTrigger("Go");
        animator.Enabled = false;

        // The animator is already disabled here, so starting over cannot depend on it being
        // switched off together with its object.
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        animator.Enabled = true;

        Assert.Same(idle, animator.CurrentClip());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.25f, 5)]
    [InlineData(1, 20)]
    public void ALayerCountsByItsWeight(float weight, float x)
    {
        var animator = Spawn(new AnimatorController().Layer(weight: 0).Start(wave));
        animator.SetLayerWeight(1, weight);

        // One second outlasts wave, which holds its last value of 20; a weight of 0.25 then gives
        // 5.
        host.StepSeconds(1);

        Assert.Equal(x, ArmOf(animator), 0.001f);
    }

    [Fact]
    public void FramesAndEventsComeRoundInEveryLoopOnTheCopysOwnComponents()
    {
        Sprite[] frames = [new(Texture.White), new(Texture.White)];
        var seen = new List<(int Frame, SpriteRenderer Renderer)>();
        var blink = new AnimationClip("Blink", 0.5f, isLooping: true)
            .Frames("Arm", frames)
            .Event<SpriteRenderer>("Arm", 0.25f, renderer => seen.Add((Time.FrameCount, renderer)))
            .X("Missing", (0, 1));
        var arm = Spawn(new AnimatorController().Start(blink)).GetComponentInChildren<SpriteRenderer>()!;

        // Each picture lasts 15 steps and a loop 30, so step 44 is the last on the first picture
        // and step 45 brings the second, together with the event's second call.
        host.Step(44);
        Assert.Same(frames[0], arm.Sprite);
        host.Step();

        Assert.Same(frames[1], arm.Sprite);
        Assert.Equal([(15, arm), (45, arm)], seen);
    }

    /// <summary>
    /// Returns the animator of an instantiated copy, not the template's, so clips must find the
    /// copy's own arm. The arm is the only child, which ArmOf relies on.
    /// </summary>
    private static Animator Spawn(AnimatorController controller)
    {
        var template = Template.Create("Doll");
        new SceneObject("Arm", template.Transform).AddComponent<SpriteRenderer>();
        return EngineObject.Instantiate(template.AddComponent<Animator>(animator => animator.Controller = controller));
    }

    private static float ArmOf(Animator animator) => animator.Transform.GetChild(0).LocalPosition.X;
}
