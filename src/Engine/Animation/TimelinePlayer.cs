namespace Engine;

/// <summary>
/// Plays a <see cref="Timeline"/> in scaled time, from its start. It stops at the timeline's end or when told to, and
/// says so through <see cref="Stopped"/> either way; the tweens it began that are still running end with the stop.
/// </summary>
public sealed class TimelinePlayer : Component
{
    [NotCloned] private readonly List<Tween> running = [];
    [NotCloned] private int next;

    public Timeline? Timeline { get; set; }

    /// <summary>Begins the timeline whenever the component is enabled.</summary>
    public bool PlayOnEnable { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the timeline began.</summary>
    public float Time { get; private set; }

    public event Action<TimelinePlayer>? Stopped;

    public void Play()
    {
        EndTweens();
        (Time, next, IsPlaying) = (0, 0, Timeline is not null);
        Advance(0);
    }

    public void Stop()
    {
        if (!IsPlaying)
        {
            return;
        }

        IsPlaying = false;
        EndTweens();
        Stopped?.Invoke(this);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (IsPlaying)
        {
            Advance(Engine.Time.Delta);
        }
    }

    private void Advance(float seconds)
    {
        Time += seconds;
        var clips = Timeline!.Clips;
        while (IsPlaying && next < clips.Count && clips[next].At <= Time)
        {
            var clip = clips[next++];
            clip.Call?.Invoke();
            if (clip.Begin?.Invoke() is { IsActive: true } tween)
            {
                running.Add(tween);
            }
        }

        if (IsPlaying && Time >= Timeline.Duration)
        {
            Stop();
        }
    }

    private void EndTweens()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }
}
