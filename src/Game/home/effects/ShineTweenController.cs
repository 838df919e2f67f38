namespace PrimaryMeta;

/// <summary>
/// Everything the furniture shine has changed, so that it can all be stopped and put back at once: the running tweens,
/// the sprites wearing the shine and the animators paused for it. The component connects it to what ends a shine.
/// </summary>
public sealed class ShineTweenController : Component
{
    private const float ClearDelay = 0.1f;

    public static readonly List<SpriteRenderer> previousSrList = [];
    public static readonly List<Tween> tweener = [];
    public static readonly List<Tween> tweenerWidth = [];
    public static readonly List<Tween> tweenerColor = [];
    public static readonly List<Animator> animators = [];

    public static IDecorationTask? previousTask;
    public static bool stopTween = true;
    public static Material? otherMaterial;

    [NotCloned] private StateMachineHandler? machine;

    /// <summary>Stops every tween where it is, without its completion, and restores what the shine changed.</summary>
    public static void KillTweens()
    {
        foreach (var list in (ReadOnlySpan<List<Tween>>)[tweener, tweenerWidth, tweenerColor])
        {
            foreach (var tween in list)
            {
                tween.Kill();
            }

            list.Clear();
        }

        foreach (var animator in animators)
        {
            if (animator)
            {
                animator.Enabled = true;
            }
        }

        foreach (var sprite in previousSrList)
        {
            Restore(sprite);
        }

        previousSrList.Clear();
        animators.Clear();
    }

    /// <summary>Puts a sprite back to its normal look.</summary>
    public static void Restore(SpriteRenderer? sprite)
    {
        if (sprite)
        {
            (sprite.Material, sprite.Color) = (otherMaterial, Color.White);
        }
    }

    public void DisbaleTweens() => KillTweens();

    public void StartWaitAndKillTweens() => Tweens.Delay(this, ClearDelay, KillTweens);

    public void KillTweenOnStateChange(EState previousState, EState currentState)
    {
        if (currentState == EState.MAINMENU)
        {
            StartWaitAndKillTweens();
        }
    }

    protected override void OnEnable()
    {
        RoomCameraEvents.OnItemPurchasedEvent += DisbaleTweens;
        RoomCameraEvents.OnItemRejected += StartWaitAndKillTweens;
        ListenToStateMachine();
    }

    protected override void Start() => ListenToStateMachine();

    protected override void OnDisable()
    {
        RoomCameraEvents.OnItemPurchasedEvent -= DisbaleTweens;
        RoomCameraEvents.OnItemRejected -= StartWaitAndKillTweens;
        if (machine)
        {
            machine.OnStateChangeFinished -= KillTweenOnStateChange;
        }

        machine = null;
    }

    /// <summary>The state machine may wake after this component.</summary>
    private void ListenToStateMachine()
    {
        if (!machine && StateMachineHandler.Instance is { } handler && handler)
        {
            machine = handler;
            machine.OnStateChangeFinished += KillTweenOnStateChange;
        }
    }
}
