/*
 * Starts walker i on curve i, reusing walkers from earlier runs and instantiating missing ones; it
 * must run as a routine, because its waits space the starts out.
 */
namespace Game;

/// <summary>A design tool: sends one walker along each of a set of curves, a little apart.</summary>
public sealed class PathWalkerGenerator : Component
{
    public PathWalker? pathWalkerprefab;
    public float time = 0.1f;
    public List<PathWalker> pathWalkers = [];

    public IEnumerator<Wait> GenerateWalker(List<PathCreator> pathCreators)
    {
        for (var i = 0; i < pathCreators.Count; i++)
        {
            if (i >= pathWalkers.Count)
            {
                if (!pathWalkerprefab)
                {
                    yield break;
                }

                pathWalkers.Add(Instantiate(pathWalkerprefab, Transform));
            }

            var walker = pathWalkers[i];
            walker.pathCreator = pathCreators[i];
            walker.ResetPathInfo();
            // Gives the walker a frame to move onto the new curve before its particles play.
            yield return Wait.Frame;
            walker.GetComponentInChildren<ParticleSystem>()?.Play();
            yield return Wait.Seconds(time);
        }
    }
}
