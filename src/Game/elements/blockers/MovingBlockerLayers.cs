namespace Game;

/// <summary>The layer rules that the cookie and the walnut share.</summary>
public static class MovingBlockerLayers
{
    /// <summary>An index the pictures cannot show is brought within them, and logged.</summary>
    public static int Clamp(int index, MovingBlockerData data, ItemType type)
    {
        var top = Math.Max(0, data.layeredSprites.Count - 1);
        if (index >= 0 && index <= top)
        {
            return index;
        }

        Log.Warning($"A {type} cannot start with layer {index}; it starts with {Math.Clamp(index, 0, top)}.");
        return Math.Clamp(index, 0, top);
    }

    public static void Show(SpriteRenderer visual, MovingBlockerData data, int index)
    {
        if (index < 0)
        {
            return;
        }

        if (index < data.layeredSprites.Count && data.layeredSprites[index] is { } sprite)
        {
            visual.Sprite = sprite;
        }

        visual.Color = data.layeredTints.Count > 0 ? data.layeredTints[Math.Min(index, data.layeredTints.Count - 1)] : Color.White;
    }

    /// <summary>The burst of the layer just lost: entry 0 is the break itself.</summary>
    public static void Burst(IngameElement blocker, MovingBlockerData data, int index)
    {
        if (index + 1 >= 0 && index + 1 < data.particleEffects.Count && data.particleEffects[index + 1] is { } effect)
        {
            ObjectPool.Spawn(effect, blocker.Transform.Position, 0, blocker.Transform);
        }
    }
}
