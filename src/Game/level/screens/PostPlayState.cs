namespace Game;

/// <summary>The screen over the board while a won level celebrates.</summary>
public sealed class PostPlayState : BaseState
{
    public Image? background;
    public Sprite?[] bgImages = [];

    protected override void OnEnable()
    {
        base.OnEnable();
        OnBack.OnBackButtonClickedEvent += IgnoreBack;
        if (background is not null && bgImages.Length > 1)
        {
            background.Sprite = bgImages[MatchThreeState.IsLevelInfinte ? 1 : 0];
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnBack.OnBackButtonClickedEvent -= IgnoreBack;
    }

    /// <summary>Back would return to play after the level is won.</summary>
    private static void IgnoreBack()
    {
    }
}
