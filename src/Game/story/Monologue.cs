/*
 * Speaks the lines in lineKeys one after another, starting when the screen reports that it is
 * shown. Advance handles each tap according to whether a line is still being typed and whether
 * another follows. Enabling resets to the first line, so a reopened screen starts over, and
 * disabling stops the typing.
 */
namespace Game;

/// <summary>Types a character's lines on the narrative screen. A tap finishes the line, brings the next, or closes the screen.</summary>
public sealed class Monologue : Component
{
    public const string SpeakTrigger = "Speak";

    private const float SecondsPerLetter = 0.025f;

    public BaseState screen = null!;
    public Animator speaker = null!;
    public Label label = null!;
    /// <summary>
    /// Needs at least one key, since the first Speak reads index 0.
    /// </summary>
    public string[] lineKeys = [];

    private Routine typing;
    private int line;

    public void Advance()
    {
        // Taps are ignored while the screen is still opening or already closing.
        if (screen.PopupStatus != PopupStatus.Shown)
        {
            return;
        }

        if (typing is { IsRunning: true })
        {
            // Types the same line again with no delay, which shows it whole; the line number stays
            // put, so the next tap moves on.
            Type(0);
        }
        else if (++line < lineKeys.Length)
        {
            Speak();
        }
        else
        {
            screen.OnCloseButtonClick(false);
        }
    }

    protected override void Awake() => screen.OnShownEvent += Speak;

    protected override void OnEnable() => (line, label.Text) = (0, "");

    protected override void OnDisable() => AnimatorHandler.StopTextAnimation(typing);

    private void Speak()
    {
        AnimatorHandler.PlayAnimation(speaker, SpeakTrigger, null);
        Type(SecondsPerLetter);
    }

    /// <summary>
    /// Stops the earlier routine first, so that two never write to the label at once.
    /// </summary>
    private void Type(float secondsPerLetter)
    {
        AnimatorHandler.StopTextAnimation(typing);
        AnimatorHandler.ShowText(label, Localization.Get(lineKeys[line]), secondsPerLetter, out typing, null);
    }
}
