/*
 * Turns the portal entrance to its tile's direction and plays the optional effect and sound and a
 * scale punch when PortalOut, which decides when an item goes in, calls PlaySuck.
 */
namespace Game;

public sealed class PortalIn : Component
{
    /// <summary>
    /// PortalOut reads the entrance tile from here and stays idle while it is null.
    /// </summary>
    public BackgroundTile grid = null!;
    public SceneObject? suckEffect;
    public AudioClip? suckSound;

    public void Init(BackgroundTile grid)
    {
        this.grid = grid;
        Transform.Rotation = grid.currentGridDirection.ToAngle();
    }

    public void PlaySuck()
    {
        if (suckEffect)
        {
            ObjectPool.Spawn(suckEffect, Transform.Position);
        }

        if (suckSound is not null)
        {
            SoundManager.Instance.PlaySound(suckSound, false, 0.6f, 0);
        }

        Transform.PunchScale(new Vector3(0.15f), 0.2f);
    }
}
