namespace Game;

/// <summary>Picks the level's backdrop.</summary>
public sealed class SetGameBG : Component
{
    /// <summary>For ordinary levels, then for endless ones.</summary>
    public Sprite?[] bg_Images = [];

    /// <summary>The same for landscape screens.</summary>
    public Sprite?[] bg_WideImages = [];

    protected override void OnEnable()
    {
        var kind = MatchThreeState.IsLevelInfinte ? 1 : 0;
        var (tall, wide) = (bg_Images[kind], bg_WideImages.ElementAtOrDefault(kind));
        ((Screen.Aspect >= 1 ? wide ?? tall : tall ?? wide)?.Texture)?.Prepare();
        RequireComponent<SpriteRenderer>().Sprite = bg_Images[kind];
        if (GetComponent<BackdropFit>() is { } fit)
        {
            (fit.tall, fit.wide) = (bg_Images[kind], bg_WideImages.ElementAtOrDefault(kind));
        }
    }
}
