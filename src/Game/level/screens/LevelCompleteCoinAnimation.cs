/*
 * Flies a letter along a curve while a separate routine times its spin, the counter's jump and the
 * hiding. No callback joins the two, so their lengths must be changed together.
 */
namespace Game;

/// <summary>One coin letter of the win's banner: it spins up and flies into the coin counter, which jumps as it lands.</summary>
public sealed class LevelCompleteCoinAnimation : Component
{
    private const float Flight = 0.8f;
    private const float Bend = 1.7f;

    public Transform? startPos;
    public Transform? endPos;
    public Animator? animator;

    /// <summary>The picture of the counter that receives the letters.</summary>
    public Transform? counter;

    private readonly Vector3[] path = new Vector3[4];

    public void OnLevelCompleteCoinAnim()
    {
        if (startPos is null || endPos is null)
        {
            return;
        }

        var (start, end) = (startPos.Position, endPos.Position);
        // The offset is the line from start to end turned a quarter, times 0.17. From (0,0) to
        // (10,0) it is (0,1.7), so the curve passes (3.3,1.7) and (6.6,0.85).
        var side = new Vector3(-(end.Y - start.Y), end.X - start.X, 0) * (Bend / 10);
        (path[0], path[1], path[2], path[3]) = (start, Vector3.Lerp(start, end, 0.33f) + side, Vector3.Lerp(start, end, 0.66f) + (side * 0.5f), end);
        Transform.Position = start;
        Transform.MoveAlong(path, Flight, PathType.CatmullRom).SetEase(Ease.Linear).OnComplete(() => animator?.SetTrigger("Stop"));
        if (SceneObject.ActiveInHierarchy)
        {
            StartRoutine(Spin());
        }
    }

    protected override void Awake() => animator ??= GetComponent<Animator>();

    private IEnumerator<Wait> Spin()
    {
        yield return Wait.Seconds(0.15f);
        animator?.SetTrigger("Start");
        yield return Wait.Seconds(0.55f);
        animator?.SetTrigger("Stop");
        counter?.PunchScale(new Vector3(0.3f), 0.1f, 10, 1);
        // The waits add up to 0.875 s, just past the 0.8 s flight, so the letter is hidden only
        // after it has landed.
        yield return Wait.Seconds(0.1f + 0.075f);
        SceneObject.SetActive(false);
    }
}
