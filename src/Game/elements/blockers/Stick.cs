/*
 * Breaking by hand goes through the tile, which is given the side and told to include the
 * neighbour; DestroyStick itself only plays the break and removes the object. Init must come
 * first, as it sets the tile and side.
 */
namespace Game;

/// <summary>A wall between two tiles, known to both.</summary>
public class Stick : Component
{
    private const float ShakeTime = 0.2f;

    public Transform visual = null!;
    public SceneObject? particle;

    private BackgroundTile grid = null!;
    private Direction side;
    private bool isBreaking;

    public void Init(BackgroundTile g, Direction d)
    {
        (grid, side) = (g, d);
        Transform.Position = g.Transform.Position;
        Transform.Rotation = d.ToAngle();
    }

    public void DestroyStick()
    {
        // The object outlives the first call by ShakeTime, so a repeated call must not restart the
        // break.
        if (isBreaking)
        {
            return;
        }

        isBreaking = true;
        visual.PunchRotation(12, ShakeTime);
        Destroy(SceneObject, ShakeTime);
        if (particle)
        {
            ObjectPool.Spawn(particle, visual.Position);
        }
    }

    public virtual void DestroyStickManually() => grid.DestroyStick(side, destroyneighbour: true);
}
