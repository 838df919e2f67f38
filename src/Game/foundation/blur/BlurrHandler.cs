/*
 * Follows the state machine's changes and animates three settings of the screen blur. Entering the
 * narrative state starts BlurrIn and leaving it starts BlurrOut, each after its own delay.
 * Subscription lasts only while this component is enabled. Both routines start their tweens on the
 * blur itself, which is what lets KillTweens stop them all together.
 */
namespace Game;

/// <summary>Blurs the room while the narrative screen is up.</summary>
public sealed class BlurrHandler : Component
{
    public float timeForBlurrTransisition;
    public float timeOutBlurrTransistion = 3;
    public float inDelay = 0.3f;
    public float outDelay = 0.2f;
    public float interpolatedValue;
    public int targetIteration = 2;
    public int targetDownSample = 2;
    public ScreenBlur blur = null!;

    public void OnStateChangeStarted(EState currentState, EState goingState)
    {
        if (goingState == EState.NARRATIVE)
        {
            // A blur-out still under way would switch the effect off behind the narrative that has just opened.
            StopAllRoutines();
            // Stopping the routines ends only a blur-out still waiting for its delay; tweens
            // already started run on their own and have to be killed separately.
            blur.KillTweens();
            StartRoutine(BlurrIn(inDelay));
        }

        if (currentState == EState.NARRATIVE)
        {
            StartRoutine(BlurrOut(outDelay));
        }
    }

    public IEnumerator<Wait> BlurrIn(float delay)
    {
        yield return Wait.Seconds(delay);
        blur.Enabled = true;
        // Starts from a clear picture, since the tween below begins at whatever value the blur
        // holds.
        blur.Interpolation = 0;
        TweenInterpolation(interpolatedValue, timeForBlurrTransisition);
        TweenIterations(targetIteration, timeForBlurrTransisition / 2);
        TweenDownsample(targetDownSample, timeForBlurrTransisition / 2);
    }

    public IEnumerator<Wait> BlurrOut(float delay)
    {
        yield return Wait.Seconds(delay);
        TweenDownsample(0, timeOutBlurrTransistion / 2);
        TweenIterations(0, timeOutBlurrTransistion);
        // Only the interpolation switches the effect off. It takes the full time, as the
        // iterations do, while the downsample takes half, so with 3 seconds the blur is disabled
        // after all three have run.
        TweenInterpolation(0, timeOutBlurrTransistion).OnComplete(() => blur.Enabled = false);
    }

    protected override void OnEnable() => StateMachineHandler.Instance.OnStateChangeStarted += OnStateChangeStarted;

    protected override void OnDisable() => StateMachineHandler.Instance.OnStateChangeStarted -= OnStateChangeStarted;

    private Tween TweenInterpolation(float to, float time) => Tweens.Value(blur, blur.Interpolation, to, time, value => blur.Interpolation = value);

    /// <summary>
    /// The tween runs on fractions but the setting is whole, so going from 0 to 2 moves in steps
    /// through 1.
    /// </summary>
    private void TweenIterations(int to, float time) => Tweens.Value(blur, blur.Iterations, to, time, value => blur.Iterations = Maths.RoundToInt(value));

    private void TweenDownsample(int to, float time) => Tweens.Value(blur, blur.Downsample, to, time, value => blur.Downsample = Maths.RoundToInt(value));
}
