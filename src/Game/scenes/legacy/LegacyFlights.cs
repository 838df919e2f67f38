/*
 * Builds the pot's burst as a template with two flights under it, five coins and three power-ups.
 * Burst hands the pot and the two HUD targets to BurstPaths, while Flight gives each group its own
 * paths and mover, and Agent makes the object that the mover is given. The path objects are
 * created bare here, with no points set.
 */
namespace Legacy;

/// <summary>The pot's burst: coins fly to the coin counter and power-ups to the play button, along bowed paths.</summary>
public static class LegacyFlights
{
    private const int Coins = 5;

    public static SceneObject Burst(RectTransform parent, Transform pot, LegacyHudParts hud)
    {
        var burst = Template.Create("Burst");
        burst.AddComponent<BurstPaths>(paths => (paths.from, paths.coins, paths.powerups) = (pot, hud.Coins, hud.Play));
        Flight(burst, "Coin Flight", Agent("Coin_Particle_1", "UI/coin"), Coins, MoveObjectAlongSpline.Arrival.Star);
        Flight(burst, "Power-up Flight", Agent("PowerUp", "Items/rainbow"), 3, MoveObjectAlongSpline.Arrival.PowerUp);
        return burst;
    }

    private static void Flight(SceneObject burst, string name, SceneObject agent, int count, MoveObjectAlongSpline.Arrival arrival)
    {
        var flight = RectTransform.Create(name, burst.Transform).SceneObject;
        agent.Transform.SetParent(flight.Transform, false);
        var paths = new PathCreator[count];
        // One path per agent: count sizes this array and also goes to numberOfAgents, so the coin
        // flight gets five of each.
        for (var i = 0; i < count; i++)
        {
            paths[i] = new SceneObject($"Path {i}", flight.Transform).AddComponent<PathCreator>();
        }

        flight.AddComponent<MoveObjectAlongSpline>(move =>
        {
            move.agent = new MoveObjectAlongSpline.AgentDetail { agent = agent, pathCreaters = paths, numberOfAgents = count, delayBetweenAgents = 0.12f, time = 0.9f };
            move.arrival = arrival;
        });
    }

    private static SceneObject Agent(string name, string picture)
    {
        var agent = RectTransform.Create("Agent").SceneObject;
        var face = RectTransform.Create(name, agent.Transform).Sized(72);
        face.SceneObject.AddComponent<Image>(image => (image.Sprite, image.RaycastTarget) = (Ui.Art(picture), false));
        agent.AddComponent<RewardCollisionDetection>();
        // Switched off only once its parts are on, so the agent goes into its flight inactive.
        agent.SetActive(false);
        return agent;
    }
}
