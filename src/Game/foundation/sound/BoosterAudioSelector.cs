/*
 * Subscribes to a static event while enabled and passes one clip per destroyed rocket or bomb to
 * the shared SoundManager.
 */
namespace Game;

/// <summary>Sounds the end of each rocket and bomb on the board.</summary>
public sealed class BoosterAudioSelector : Component
{
    private const float Volume = 0.7f;

    public AudioClip? bomb_SFX;
    public AudioClip? drill_SFX;

    protected override void OnEnable() => IngameElement.OnItemDestroyedEvent += OnItemDestroyed;

    protected override void OnDisable() => IngameElement.OnItemDestroyedEvent -= OnItemDestroyed;

    private void OnItemDestroyed(DestroyItemInfo info)
    {
        var type = info.ingameElement.currentItemType;
        if (type is ItemType.ROCKET or ItemType.BOMB)
        {
            // A clip left unset is silent, and the volume is multiplied by SoundData.SfxVolume.
            SoundManager.Instance.PlaySound(type == ItemType.ROCKET ? drill_SFX : bomb_SFX, false, Volume);
        }
    }
}
