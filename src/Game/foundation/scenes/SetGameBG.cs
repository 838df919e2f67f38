namespace Game;

/// <summary>Picks the level's backdrop.</summary>
public sealed class SetGameBG : Component
{
    /// <summary>For ordinary levels, then for endless ones.</summary>
    public Sprite?[] bg_Images = [];

    protected override void OnEnable() => RequireComponent<SpriteRenderer>().Sprite = bg_Images[MatchThreeState.IsLevelInfinte ? 1 : 0];
}
