namespace Game;

/// <summary>The backgrounds of a booster slot: unselected, selected and locked.</summary>
public sealed class BoostersSpritesHolder
{
    public Sprite?[] BGSelectDeselectSprites = [null, null, null];
}
