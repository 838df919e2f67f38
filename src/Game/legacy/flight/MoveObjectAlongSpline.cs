/*
 * Start runs MoveAgents, which launches one copy of the agent object per path, with a pause
 * between launches. Each copy flies its own path, then Arrive picks the reaction for this
 * component's arrival kind. All three reactions end in Count, which destroys the copy. The last
 * arrival sets both flags, calls OnAgentReachedFinalPoint and destroys this component's own
 * object. Paths must therefore be filled before MoveAgents reads them, and the callback assigned
 * before the last arrival.
 */
namespace Legacy;

/// <summary>
/// Sends reward objects one after another along drawn paths and says when the last has arrived. Each arrival is counted
/// once, whatever reactions it runs: the older flight counted one arrival up to three times and reported completion early.
/// </summary>
public sealed class MoveObjectAlongSpline : Component
{
    public AgentDetail agent = new();
    public Action? OnAgentReachedFinalPoint;
    public int numberOfAgentReachedFinalPoint;

    public bool allAgentReached { get; set; }

    public bool isAllAgentReached { get; set; }

    /// <summary>How a flight ends, beside its counting.</summary>
    public enum Arrival
    {
        Plain,
        Star,
        PowerUp,
    }

    /// <summary>The reaction every arrival of this component runs.</summary>
    public Arrival arrival;

    public static Vector3[] ConvertToVector3(IReadOnlyList<Vector2> points)
    {
        var converted = new Vector3[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            converted[i] = new Vector3(points[i].X, points[i].Y, 0);
        }

        return converted;
    }

    public IEnumerator<Wait> MoveAgents()
    {
        for (var i = 0; i < agent.numberOfAgents; i++)
        {
            // Completion needs numberOfAgents arrivals, so pathCreaters must hold at least that
            // many entries: 3 agents with 2 paths stop here after two launches.
            if (agent.agent is null || i >= agent.pathCreaters.Length)
            {
                yield break;
            }

            var walker = Instantiate(agent.agent, Transform);
            walker.SetActive(true);
            if (RewardPotAnimation.isRewardgiven)
            {
                foreach (var picture in walker.GetComponentsInChildren<Image>())
                {
                    picture.FadeTo(0, 1.4f);
                }
            }

            var points = agent.pathCreaters[i].path.points;
            // Must come before the points are read below, since it may replace the first and last
            // of them.
            AimStar(walker, points);
            if (points.Count == 0)
            {
                // An empty path has no first point to start from, so the copy arrives at once and
                // still counts towards completion.
                Arrive(walker);
                continue;
            }

            walker.Transform.Position = new Vector3(points[0].X, points[0].Y, 0);
            var flight = walker.Transform.MoveAlong(ConvertToVector3(points), agent.time, PathType.CatmullRom);
            (agent.curve is null ? flight.SetEase(Ease.Linear) : flight.SetEase(agent.curve)).OnComplete(() => Arrive(walker));
            yield return Wait.Frame;
            // A frame has passed, and a very short flight may already have ended and destroyed the
            // copy, so it is tested again.
            if (walker && walker.GetComponentInChildren<ParticleSystem>() is { } effect)
            {
                effect.Play();
            }

            // The pause runs from launch, not arrival: with a time of 1 and a delay of 0.2, the
            // second copy leaves while the first is still flying.
            yield return Wait.Seconds(agent.delayBetweenAgents);
        }
    }

    public void OnReachFinalPoint(SceneObject walker) => Count(walker);

    public void StarReachFinalPoint(SceneObject walker)
    {
        if (SelectedRoomState.instance is { } selected && selected)
        {
            selected.hud?.SetActive(false);
            selected.downButton?.SetActive(false);
        }

        UpgradePanelState.instance?.taskPanel?.SetActive(false);
        // Only a copy whose first child is the coin particle bounces the coin counter; its
        // collision reaction is called by hand with the counter as the object hit.
        if (FirstChild(walker)?.Name.Contains("Coin_Particle_1", StringComparison.Ordinal) == true && TaskState.instance?.coinHudPos is { } coins)
        {
            Bounce(coins, 1.5f);
            walker.GetComponent<RewardCollisionDetection>()?.OnTriggerEnter2D(coins.SceneObject);
        }

        Count(walker);
    }

    public void PowerUpsReachFinalPoint(SceneObject walker)
    {
        if (TaskState.instance?.playButton is { } play)
        {
            play.SceneObject.GetComponent<Animator>()?.Enabled = false;
            Bounce(play, 1.6f);
            walker.GetComponent<RewardCollisionDetection>()?.OnTriggerEnter2D(play.SceneObject);
        }

        Count(walker);
        // MoveAgents reads this flag for each copy, so after the first arrival later copies are
        // not faded, unless it is set again.
        RewardPotAnimation.isRewardgiven = false;
    }

    protected override void Start() => StartRoutine(MoveAgents());

    private static SceneObject? FirstChild(SceneObject walker) => walker.Transform.ChildCount > 0 ? walker.Transform.GetChild(0).SceneObject : null;

    /// <summary>
    /// Ends at scale 1 whatever scale the target had before.
    /// </summary>
    private static void Bounce(Transform target, float scale) =>
        Tweens.Sequence(target).Append(target.ScaleTo(scale, 0.2f)).Append(target.ScaleTo(1, 0.2f));

    /// <summary>
    /// Redirects an "EarnStar" copy while the task screen is open, keeping the middle points. It
    /// writes into the path's own list, so the change outlasts this flight; a path of one point
    /// ends up holding the target.
    /// </summary>
    private static void AimStar(SceneObject walker, List<Vector2> points)
    {
        var task = TaskState.instance;
        if (RoomsManager.instance is not { } rooms || !rooms || task is null || !task || task.taskScreen is not { ActiveSelf: true }
            || FirstChild(walker) is not { } first || !first.Name.Contains("EarnStar", StringComparison.Ordinal) || points.Count == 0)
        {
            return;
        }

        if (rooms.starHUDPos is { } from && rooms.starImg is { } to)
        {
            (points[0], points[^1]) = (new Vector2(from.Position.X, from.Position.Y), new Vector2(to.Position.X, to.Position.Y));
        }

        first.Transform.LocalScale = new Vector3(0.5f);
    }

    private void Arrive(SceneObject walker)
    {
        switch (arrival)
        {
            case Arrival.Star: StarReachFinalPoint(walker); break;
            case Arrival.PowerUp: PowerUpsReachFinalPoint(walker); break;
            default: OnReachFinalPoint(walker); break;
        }
    }

    private void Count(SceneObject walker)
    {
        numberOfAgentReachedFinalPoint++;
        Destroy(walker);
        // With 3 agents the first two arrivals return here and the third goes on; the flag stops
        // any later arrival from completing again.
        if (numberOfAgentReachedFinalPoint < agent.numberOfAgents || allAgentReached)
        {
            return;
        }

        (allAgentReached, isAllAgentReached) = (true, true);
        // The flags are already true when the callback runs, and this object is destroyed only
        // after it.
        OnAgentReachedFinalPoint?.Invoke();
        Destroy(SceneObject);
    }

    public sealed class AgentDetail
    {
        public SceneObject? agent;
        /// <summary>
        /// Copy i flies path i, so the order here is the launch order.
        /// </summary>
        public PathCreator[] pathCreaters = [];
        public int numberOfAgents;
        public float delayBetweenAgents;
        public float time = 1;
        public Curve? curve;
    }
}
