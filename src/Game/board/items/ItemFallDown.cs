/*
 * Update first pulls the picture back to its local zero, then swings it along the given direction,
 * loop by loop, with the amplitude divided after each. StartFallDownAnimation restarts both phases
 * even in mid-bounce, and the pull then begins from wherever the picture is. The animator is off
 * from the start until the last loop ends.
 */
namespace Game;

/// <summary>Bounces an item's picture after a landing or a blast. It is enabled only while it bounces.</summary>
public sealed class ItemFallDown : Component
{
    private const float ReturnSpeed = 10;
    private const float RestDistance = 0.01f;

    public ItemSpringData settleData = null!;
    public Animator? animator;

    private ItemSpringData currentSpringData = null!;
    private Vector3 dir;
    private bool isReturning;
    private float amplitude;
    private float progress;
    private int loop;

    public ItemFallDown() => Enabled = false;

    public static void PullTowardsRest(Transform picture, float dt) =>
        picture.LocalPosition = Maths.MoveTowards(picture.LocalPosition, Vector3.Zero, ReturnSpeed * dt);

    public void StartFallDownAnimation(Vector3 direction, ItemSpringData? springData)
    {
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        currentSpringData = springData ?? settleData;
        (dir, isReturning, amplitude, progress, loop) = (direction, true, currentSpringData.amplitude, 0, 0);
        animator?.Enabled = false;
        Enabled = true;
    }

    public void StopAllCouroutine() => Enabled = false;

    protected override void OnDisable() => Enabled = false;

    protected override void Update()
    {
        // Once false, this stays false until the next start, so the swing's own offset is not
        // pulled back.
        isReturning &= Transform.LocalPosition.Length() > RestDistance;
        if (isReturning)
        {
            PullTowardsRest(Transform, Time.Delta);
            return;
        }

        var spring = currentSpringData;
        progress += Time.Delta / spring.oneLoopTime;
        if (progress < 1)
        {
            // Within one loop the curve is read from 0 up to the frequency.
            Transform.LocalPosition = dir * spring.curve.Evaluate(progress * spring.frequency) * amplitude;
            return;
        }

        Transform.LocalPosition = Vector3.Zero;
        (progress, amplitude) = (0, amplitude / spring.amplitudeDamping);
        // The count comes after a loop has played, so even 0 loops gives one. With amplitude 0.05
        // and damping 4, a second loop swings by 0.0125.
        if (++loop >= spring.numberOfLoops)
        {
            animator?.Enabled = true;
            Enabled = false;
        }
    }
}
