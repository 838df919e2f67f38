/*
 * Checks two helpers of AnimatorHandler: playing an animation with a callback at its end, and
 * showing dialogue with highlighted words, at once or letter by letter. Both depend on the host's
 * clock, so the tests step it and record the frame numbers in which callbacks arrive. xUnit
 * creates a new instance for each case, which gives a fresh host, label and list.
 */
namespace Game.Tests;

public sealed class AnimatorHandlerTests : IDisposable
{
    private const string Orange = "<b><color=#ffb300ff>";
    private const string Blue = "<b><color=#2fd2ffff>";
    private const string End = "</color></b>";

    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before the label is created.
    /// </summary>
    private readonly GameHost host = new();
    private readonly Label label = RectTransform.Create("Line").SceneObject.AddComponent<Label>();
    private readonly List<int> callFrames = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 60 frames a second the one-second clip ends in frame 61 and the half-second fallback in
    /// frame 31. For sceneChangeInFrame, 0 means no change and -1 a change before the first step,
    /// which leaves the clip unplayed.
    /// </summary>
    [Theory]
    [InlineData("Pop", 0, 61)]
    [InlineData("Pop", 5, 61)]
    [InlineData("Pop", -1, 31)]
    [InlineData("Unknown", 0, 31)]
    public void TheCallbackComesOnceAfterTheClipOrAfterHalfASecondWithoutOne(string trigger, int sceneChangeInFrame, int frame)
    {
        var animator = new SceneObject().AddComponent<Animator>(a => a.Controller = new AnimatorController().On("Pop", new AnimationClip("Pop", 1)));
        var typed = new List<int>();

        AnimatorHandler.PlayAnimation(animator, trigger, NoteCall);
        AnimatorHandler.PlayAnimation(animator, trigger, 7, typed.Add);
        if (sceneChangeInFrame != 0)
        {
            host.Step(Math.Max(0, sceneChangeInFrame));
            host.OpenScene(() => { });
        }

        // Runs well past both deadlines, so a repeated callback would appear as a second entry.
        host.StepSeconds(3);
        Assert.Equal([frame], callFrames);
        Assert.Equal([7], typed);
    }

    /// <summary>
    /// Angle brackets give orange, square brackets and the player's name blue. An unclosed marker
    /// is closed at the end of the text, and a stray closing one is dropped.
    /// </summary>
    [Theory]
    [InlineData("Hello <PlayerName>, meet <Sam>!", $"Hello {Blue}Ann{End}, meet {Orange}Sam{End}!")]
    [InlineData("a <b [c] d> e", $"a {Orange}b {Blue}c{End} d{End} e")]
    [InlineData("never <closed", $"never {Orange}closed{End}")]
    [InlineData("never] opened>.", "never opened.")]
    public void MarkersBecomeHighlights(string dialogue, string shown)
    {
        Prefs.SetString("PlayerName", "Ann");

        AnimatorHandler.ShowText(label, dialogue, 0, out _, NoteCall);

        Assert.Equal(shown, label.Text);
        // With a delay of 0 the callback arrives in frame 0, before any step.
        Assert.Equal([0], callFrames);
    }

    [Fact]
    public void LettersComeOneByOneUntilTheTypewriterIsStopped()
    {
        AnimatorHandler.ShowText(label, "a<bc>", 0.1f, out var routine, NoteCall);
        Assert.Equal("a", label.Text);
        host.StepSeconds(0.1f);

        AnimatorHandler.StopTextAnimation(routine);
        // Stopping null must do nothing, so callers need not check whether a text is running.
        AnimatorHandler.StopTextAnimation(null);
        host.StepSeconds(1);

        // The highlight is already closed around the half-shown word. "c" never follows, and
        // stopping does not count as finishing, so no callback comes.
        Assert.Equal($"a{Orange}b{End}", label.Text);
        Assert.Empty(callFrames);
    }

    private void NoteCall() => callFrames.Add(Time.FrameCount);
}
