namespace Game;

/// <summary>Waits for animations on an object of its own, so that the callback comes even when the caller has been hidden.</summary>
public sealed partial class AnimatorHandler : Component
{
    private const float WaitWithoutClip = 0.5f;

    private static AnimatorHandler? _instance;

    public static AnimatorHandler Instance => _instance ? _instance : _instance = new SceneObject(nameof(AnimatorHandler)).AddComponent<AnimatorHandler>();

    /// <summary>Calls back once after the triggered clip, or after half a second when no clip plays.</summary>
    public static void PlayAnimation(Animator animator, string trigger, Action? OnAnimationCallback)
    {
        animator.SetTrigger(trigger);
        if (OnAnimationCallback is not null)
        {
            Instance.StartRoutine(CallAfterClip(animator, OnAnimationCallback));
        }
    }

    /// <inheritdoc cref="PlayAnimation(Animator, string, Action)"/>
    public static void PlayAnimation<T>(Animator animator, string trigger, T data, Action<T>? OnAnimationCallback) =>
        PlayAnimation(animator, trigger, OnAnimationCallback is null ? null : () => OnAnimationCallback(data));

    protected override void Awake() => SceneObject.DontDestroyOnLoad();

    private static IEnumerator<Wait> CallAfterClip(Animator animator, Action callback)
    {
        yield return Wait.Frame;
        var clip = animator ? animator.CurrentClip() : null;
        yield return Wait.Seconds(clip?.Length ?? WaitWithoutClip);
        callback();
    }
}
