namespace Legacy;

/// <summary>The variant cards: the screen, a marker per card and a picture per card, whose grandparent is the card.</summary>
public sealed class UpgradeScreenObjects
{
    public SceneObject? upgradeScreen;
    public SceneObject[] highLight = [];
    public Image[] itemImage = [];
}
