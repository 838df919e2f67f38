namespace Legacy;

/// <summary>Draws the paths of a burst of rewards when it is made, from where it bursts to the counters it flies to.</summary>
public sealed class BurstPaths : Component
{
    public Transform? from;
    public Transform? coins;
    public Transform? powerups;

    protected override void Awake()
    {
        foreach (var flight in SceneObject.GetComponentsInChildren<MoveObjectAlongSpline>(true))
        {
            var to = flight.arrival == MoveObjectAlongSpline.Arrival.PowerUp ? powerups : coins;
            if (from is null || to is null)
            {
                continue;
            }

            foreach (var creator in flight.agent.pathCreaters)
            {
                creator.path.points.Clear();
                foreach (var point in PathGenerator.GetSplinePoints(from.Position, to.Position))
                {
                    creator.path.points.Add(new Vector2(point.X, point.Y));
                }
            }
        }
    }
}
