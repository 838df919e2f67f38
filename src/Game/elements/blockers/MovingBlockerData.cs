namespace Game;

/// <summary>The looks of a kind of moving blocker: a picture and a tint per layer, and the burst of each layer lost.</summary>
public sealed class MovingBlockerData : Asset
{
    public List<Sprite?> layeredSprites = [];
    public List<Color> layeredTints = [];
    public List<SceneObject?> particleEffects = [];
    public float punchScale = 0.25f;
    public float punchTime = 0.3f;
    public AudioClip? hitSound;
}
