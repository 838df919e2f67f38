/*
 * Plays one clip at a time for an animator: Advance moves the time, raises the events passed and
 * ends the pass, while Pose writes the tracks' values to their targets. The animator calls Uncover
 * on its layers, last to first, before posing them first to last, so that each partial weight
 * blends over values free of the last blend. Events and tracks may run game code that enters
 * another clip midway, which the entry count reveals.
 */
namespace Engine;

/// <summary>One layer of one animator at work: its clip, its time and the components the clip's tracks found.</summary>
internal sealed class AnimatorLayer(Animator animator, AnimatorController.LayerGraph graph)
{
    private readonly List<Component?> targets = [];
    private readonly Stack<(Property Property, object Target, Vector4 Value)> covered = [];
    private double time;
    private double eventsDoneUntil;
    private bool hasEnded;
    /// <summary>
    /// Goes up with each Enter, so a caller that kept the old count notices even a restart of the
    /// same clip.
    /// </summary>
    private int entries;

    public AnimatorController.LayerGraph Graph => graph;

    public AnimationClip? Clip { get; private set; }

    public float Weight { get; set; } = graph.Weight;

    public void Enter(AnimationClip? clip)
    {
        (Clip, time, eventsDoneUntil, hasEnded) = (clip, 0, -1, false);
        // Events start as done until -1, so one at time 0 is still due.
        entries++;
        targets.Clear();
    }

    public void Advance(float seconds)
    {
        if (Clip is not { } clip || hasEnded)
        {
            return;
        }

        var entry = entries;
        time += seconds;
        RaiseEvents(clip, entry);
        if (entry == entries && Time.HasReached(time, clip.Length))
        {
            EndPass(clip);
        }
    }

    /// <summary>Puts back what lay under a partial weight, so that blending never feeds on its own result.</summary>
    public void Uncover()
    {
        while (covered.TryPop(out var under))
        {
            under.Property.Set(under.Target, under.Value);
        }
    }

    /// <param name="holdsLastPose">Whether a clip that has ended still writes its values.</param>
    public void Pose(bool holdsLastPose)
    {
        if (Clip is not { } clip || Weight <= 0 || (hasEnded && !holdsLastPose))
        {
            return;
        }

        // Switching a child on runs game code, which may start another clip.
        for (int i = 0, entry = entries; i < clip.Tracks.Count && entry == entries; i++)
        {
            if (TargetOf(clip.Tracks[i], i) is { } target)
            {
                Sample(clip.Tracks[i], target, MathF.Min((float)time, clip.Length));
            }
        }
    }

    private Component? TargetOf(Track track, int index)
    {
        if (index == targets.Count)
        {
            targets.Add(null);
        }

        // A target not found, or destroyed since, is looked up again at each pose.
        return targets[index] is { IsDestroyed: false } known ? known : targets[index] = track.FindTarget(animator.Transform);
    }

    private void Sample(Track track, object target, float clipTime)
    {
        if (Weight >= 1 || track.Blended is not { } property)
        {
            track.Sample(target, clipTime);
            return;
        }

        var under = property.Get(target);
        covered.Push((property, target, under));
        track.Sample(target, clipTime);
        // At weight 0.25, a clip's 20 over an underlying 10 gives 12.5.
        property.Set(target, Vector4.Lerp(under, property.Get(target), Weight));
    }

    private void RaiseEvents(AnimationClip clip, int entry)
    {
        (var since, eventsDoneUntil) = (eventsDoneUntil, time);
        foreach (var (at, call) in clip.Events)
        {
            // Due when after the last time handled and no later than the present one.
            if (entry == entries && !Time.HasReached(since, at) && Time.HasReached(time, at) && call.FindTarget(animator.Transform) is { } target)
            {
                Host.Current.Guard(static args => args.call.Sample(args.target, 0), (call, target), target);
            }
        }
    }

    private void EndPass(AnimationClip clip)
    {
        var follower = graph.Followers.GetValueOrDefault(clip);
        // A follower wins over looping. The overshoot carries into the next pass: length 2 at time
        // 4.5 goes on from 0.5.
        if (clip.IsLooping && follower is null)
        {
            (time, eventsDoneUntil) = (clip.Length > 0 ? Math.Max(0, time - clip.Length) % clip.Length : 0, -1);
            return;
        }

        var entry = entries;
        // Time is capped at the clip's length, so its final values are written even when a frame
        // steps past them.
        Pose(holdsLastPose: true);
        if (entry == entries)
        {
            hasEnded = true;
            if (follower is not null)
            {
                Enter(follower);
            }
        }

        // Comes after the follower is entered, so listeners already see it as the current clip.
        animator.NotifyClipEnded(clip);
    }
}
