/*
 * Selecting an option raises the task's event, which every enabled sprite listening to that task
 * answers by starting its own shine. Tweens, animators and the sprites that shone last are held in
 * the static ShineTweenController, so all instances share one registry and one gate, stopTween.
 * Enabling must come first, since it finds the task, captures the resting material and subscribes;
 * disabling unsubscribes and restores the sprite.
 */
namespace PrimaryMeta;

/// <summary>
/// Makes a sprite of a task's furniture shine while an option of the task is previewed: a highlight sweeps across it and
/// narrows away, and the sprite keeps pulsing until the registry is cleared.
/// </summary>
public sealed class ShineController : Component
{
    public Material? shineMaterial;
    public ShineAnimationProperties shineData = new();
    public IDecorationTask? task;
    public Animator? animator;
    public int currentIndex;
    public SpriteRenderer? spriteRenderer;

    [NotCloned] private Action<int>? onItemSelected;
    /// <summary>
    /// The task actually subscribed to, kept apart from the public field so that disabling detaches
    /// from the same one even if that field has been reassigned.
    /// </summary>
    [NotCloned] private IDecorationTask? listenedTask;

    public void OnItemSeleted(int index)
    {
        currentIndex = index;
        DoShine();
    }

    public void DoShine()
    {
        // Without a state machine the state counts as NONE, so nothing shines.
        var state = StateMachineHandler.Instance ? StateMachineHandler.Instance.currentState : EState.NONE;
        if (state is not (EState.ITEMSELECT or EState.MAINMENU) || !spriteRenderer || shineMaterial is null)
        {
            return;
        }

        // The first request of a frame clears the last shine; the other sprites of the same piece join the new one.
        if (ShineTweenController.stopTween)
        {
            ShineTweenController.KillTweens();
            ShineTweenController.stopTween = false;
            StartRoutine(AllowClearingNextFrame());
        }

        if (animator)
        {
            animator.Enabled = false;
            ShineTweenController.animators.Add(animator);
        }

        // For a change from task A to B, B's first sprite restores A's sprites and records B; B's
        // next sprite then finds its own task here and leaves its siblings shining.
        if (ShineTweenController.previousTask is { } previous && previous != task)
        {
            foreach (var shone in ShineTweenController.previousSrList)
            {
                ShineTweenController.Restore(shone);
            }

            ShineTweenController.previousSrList.Clear();
        }

        ShineTweenController.previousTask = task;
        ShineTweenController.previousSrList.Add(spriteRenderer);
        // The callbacks below use these locals, so reassigning the fields cannot redirect a
        // running shine.
        var (sprite, data, material) = (spriteRenderer, shineData, shineMaterial);
        sprite.Material = material;
        material.SetFloat(ShineMaterial.Width, data.startWidth);
        material.SetFloat(ShineMaterial.TimeController, 0);
        material.SetFloat(ShineMaterial.Intensity, data.Intensity);
        ShineMaterial.SetColor(material, data.color);
        // With the default tuning the sweep ends at 2, then the colour swings between white and
        // 0.8 grey, 0.5 each way. Meanwhile the width shrinks from 0.2 to 0, and at 2.3 the
        // resting material returns; the pulse goes on because it drives the sprite's colour, not
        // the material.
        ShineTweenController.tweener.Add(material.FloatTo(ShineMaterial.TimeController, 1, data.animationTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            sprite.Color = Color.White;
            var dim = new Color(data.shineStrength, data.shineStrength, data.shineStrength);
            ShineTweenController.tweenerColor.Add(sprite.ColorTo(dim, data.shineLoopTime).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, LoopType.Yoyo));
            ShineTweenController.tweenerWidth.Add(material.FloatTo(ShineMaterial.Width, 0, data.widthFadeTime).OnComplete(() => sprite.Material = ShineTweenController.otherMaterial));
        }));
    }

    protected override void OnEnable()
    {
        task ??= GetComponentInParent<IDecorationTask>();
        animator ??= GetComponentInParent<Animator>();
        spriteRenderer ??= GetComponent<SpriteRenderer>();
        // Captured once for all sprites, before any shine from here replaces a material.
        if (ShineTweenController.otherMaterial is null && spriteRenderer)
        {
            ShineTweenController.otherMaterial = spriteRenderer.Material;
        }

        if (task is not null)
        {
            onItemSelected ??= OnItemSeleted;
            (listenedTask = task).OnItemSelectedEvent += onItemSelected;
        }
    }

    protected override void OnDisable()
    {
        if (listenedTask is not null)
        {
            listenedTask.OnItemSelectedEvent -= onItemSelected;
            listenedTask = null;
        }

        ShineTweenController.Restore(spriteRenderer);
    }

    /// <summary>
    /// Holds the gate shut for one frame: of three sprites answering one selection, only the first
    /// clears the registry.
    /// </summary>
    private static IEnumerator<Wait> AllowClearingNextFrame()
    {
        yield return Wait.Frame;
        ShineTweenController.stopTween = true;
    }
}
